using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

/// <summary>The verdict card of the gaming screen: between the menu button and the run bar, clear of the board's presses.</summary>
internal static class VerdictCardTemplate
{
    private const float Height = 76f;
    private const float Top = 34f;

    /// <summary>Clear of the menu button at the left and of the run bar (660 wide, 36 from the edge) at the right.</summary>
    private const float Left = 228f;
    private const float Right = 36f + 660f + 24f;

    public static VerdictCard Build(Transform _parent)
    {
        // Stretched between the two, so that a narrower window narrows the card rather than lay it over the run bar.
        var panel = ViewKit.Panel(_parent, "VerdictCard", Anchor.TopLeft, Vector2.Zero, Vector2.Zero, ViewStyle.Card);
        var rect = panel.SceneObject.GetComponent<RectLayout>()!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SetOffsets(new Vector2(Left, -Top - Height), new Vector2(-Right, -Top));
        panel.RaycastTarget = false;
        var card = panel.SceneObject.AddComponent<VerdictCard>();
        var icon = ViewKit.Panel(panel.Transform, "Icon", Anchor.Left, new Vector2(44), new Vector2(22, 0), ViewStyle.FailMark,
            SpriteNames.IconCross);
        icon.RaycastTarget = false;
        card.m_ImageIcon = icon;
        card.m_GoodColor = ViewStyle.PassMark;
        card.m_BadColor = ViewStyle.FailMark;
        card.m_TextLine = ViewKit.ValueLabel(panel.Transform, "TextLine", string.Empty, ViewStyle.BodySize, Anchor.Left, Vector2.Zero,
            Vector2.Zero, ViewStyle.Ink, TextAlign.MiddleLeft);
        card.m_TextLine.SceneObject.GetComponent<RectLayout>()!.Stretch(80f, 0f, 16f, 0f);
        panel.SceneObject.SetActive(false);
        return card;
    }
}
