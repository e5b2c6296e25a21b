using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Ui;

/// <summary>
/// A thin bar that shows that a list scrolls and which part of it is in view: the thumb's length is the share
/// in view, its place the place of the view. The bar is hidden while everything is in view.
/// </summary>
public sealed class ScrollIndicator : Behaviour
{
    /// <summary>Shares this close to all count as all.</summary>
    public const float AllInView = 0.995f;

    /// <summary>The scroll area whose view the bar follows.</summary>
    public ScrollArea? Area { get; set; }

    /// <summary>The bar along the list (shown or hidden as a whole) and the thumb inside it, anchored at its left.</summary>
    public RectLayout? Track { get; set; }

    /// <summary>The thumb inside <see cref="Track"/>, sized and placed as the share of the list in view.</summary>
    public RectLayout? Thumb { get; set; }

    internal bool IsShown => Track is not null && Track.SceneObject.ActiveSelf;

    /// <inheritdoc/>
    protected internal override void Update() => Refresh();

    internal void Refresh()
    {
        if (Area is null || Track is null || Thumb is null)
        {
            return;
        }

        var (start, size) = Area.VisibleShare();
        var scrolls = size < AllInView;
        if (Track.SceneObject.ActiveSelf != scrolls)
        {
            Track.SceneObject.SetActive(scrolls);
        }

        if (!scrolls)
        {
            return;
        }

        var width = Track.Size.X;
        Thumb.SizeDelta = Thumb.SizeDelta with { X = width * size };
        Thumb.AnchoredPosition = Thumb.AnchoredPosition with { X = width * start };
    }
}
