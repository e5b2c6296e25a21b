using System.Numerics;
using Gatewise.Editing;
using Gatewise.Engine;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;

namespace Gatewise.Ui;

/// <summary>The selection rectangle being drawn, as a translucent box over the board between its two corners.</summary>
public sealed class UI_SelectionBox : Behaviour
{
    /// <summary>The translucent box; active exactly while a selection rectangle is being drawn.</summary>
    public RectLayout? m_Box;

    /// <inheritdoc/>
    protected override void Update()
    {
        var rectangle = LC_CircuitManager.Instance.m_SelectionRectangle;
        var engine = GameEngine.CurrentOrNull;
        if (m_Box is null || engine is null)
        {
            return;
        }

        if (m_Box.SceneObject.ActiveSelf != rectangle.Active)
        {
            m_Box.SceneObject.SetActive(rectangle.Active);
        }

        if (!rectangle.Active)
        {
            return;
        }

        // Screen points run from the top left, y down; the box is anchored at the top left of the view.
        var scale = engine.Screen.CanvasScale;
        var min = Vector2.Min(rectangle.FromScreen, rectangle.ToScreen) / scale;
        var max = Vector2.Max(rectangle.FromScreen, rectangle.ToScreen) / scale;
        m_Box.AnchoredPosition = new Vector2(min.X, -min.Y);
        m_Box.SizeDelta = max - min;
    }
}
