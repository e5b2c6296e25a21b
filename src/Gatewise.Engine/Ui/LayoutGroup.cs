using System.Numerics;
using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Ui;

/// <summary>
/// Lays out the active children with a rectangle in a row or a column, from the top left, every frame.
/// Children keep their own size along the axis unless the group spreads them; with <see cref="FitContent"/>
/// the group grows or shrinks to hold them (for the content of a scroll area).
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    [NonCloned]
    private readonly List<RectLayout> _children = new();

    /// <summary>Room between the group's left edge and its children, in canvas units.</summary>
    public float PaddingLeft { get; set; }

    /// <summary>Room between the group's right edge and its children, in canvas units.</summary>
    public float PaddingRight { get; set; }

    internal float PaddingTop { get; set; }

    internal float PaddingBottom { get; set; }

    /// <summary>Room between neighbouring children along the axis, in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>Children are sized to fill the group across the axis.</summary>
    public bool ControlCrossSize { get; set; } = true;

    /// <summary>Children share the group's length along the axis equally.</summary>
    public bool SpreadAlongAxis { get; set; }

    /// <summary>The group's own length along the axis follows its content.</summary>
    public bool FitContent { get; set; }

    /// <summary>With spare room along the axis, centre the children instead of starting at the top or left.</summary>
    public bool CenterAlongAxis { get; set; }

    private protected abstract bool Vertical { get; }

    internal int Depth
    {
        get
        {
            var d = 0;
            for (var p = Transform.Parent; p is not null; p = p.Parent)
            {
                d++;
            }

            return d;
        }
    }

    internal void Arrange()
    {
        var self = Transform.Rect;
        if (self is null)
        {
            return;
        }

        _children.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.ActiveSelf && child.Rect is { } r)
            {
                _children.Add(r);
            }
        }

        var along = 0f;
        foreach (var c in _children)
        {
            along += Vertical ? c.SizeDelta.Y : c.SizeDelta.X;
        }

        along += Spacing * Math.Max(0, _children.Count - 1);
        if (FitContent)
        {
            var padding = Vertical ? PaddingTop + PaddingBottom : PaddingLeft + PaddingRight;
            self.SizeDelta = Vertical
                ? new Vector2(self.SizeDelta.X, along + padding - (self.Size.Y - self.SizeDelta.Y))
                : new Vector2(along + padding - (self.Size.X - self.SizeDelta.X), self.SizeDelta.Y);
        }

        var size = self.Size;
        var innerAlong = Vertical ? size.Y - PaddingTop - PaddingBottom : size.X - PaddingLeft - PaddingRight;
        var innerCross = Vertical ? size.X - PaddingLeft - PaddingRight : size.Y - PaddingTop - PaddingBottom;
        var share = _children.Count > 0 ? (innerAlong - (Spacing * (_children.Count - 1))) / _children.Count : 0;
        var cursor = CenterAlongAxis && !SpreadAlongAxis ? Math.Max(0, (innerAlong - along) / 2f) : 0f;
        foreach (var c in _children)
        {
            var length = SpreadAlongAxis ? share : (Vertical ? c.SizeDelta.Y : c.SizeDelta.X);
            var cross = ControlCrossSize ? innerCross : (Vertical ? c.SizeDelta.X : c.SizeDelta.Y);
            var childSize = Vertical ? new Vector2(cross, length) : new Vector2(length, cross);
            var crossOffset = ControlCrossSize ? 0 : (innerCross - cross) / 2f;
            var topLeft = Vertical
                ? new Vector2(PaddingLeft + crossOffset, -(PaddingTop + cursor))
                : new Vector2(PaddingLeft + cursor, -(PaddingTop + crossOffset));
            c.AnchorMin = new Vector2(0, 1);
            c.AnchorMax = new Vector2(0, 1);
            c.SizeDelta = childSize;
            c.AnchoredPosition = topLeft + new Vector2(c.Pivot.X * childSize.X, -(1 - c.Pivot.Y) * childSize.Y);
            cursor += length + Spacing;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => GameEngine.CurrentOrNull?.Layout.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => GameEngine.CurrentOrNull?.Layout.Remove(this);
}

/// <summary>A column of children, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    /// <inheritdoc/>
    private protected override bool Vertical => true;
}

/// <summary>A row of children, left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    /// <inheritdoc/>
    private protected override bool Vertical => false;
}
