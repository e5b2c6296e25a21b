using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

/// <summary>The verdict card of the gaming screen: over the top of the board, between the lists, clear of the board's presses.</summary>
internal static class VerdictCardTemplate
{
    private const float Height = 76f;

    /// <summary>
    /// Level with the top of the condition list, right of it (36 + 300 from the edge) and left of the run and
    /// edit bars (the wider edit bar, 36 from the edge): the row above belongs to the menu and the share bar.
    /// </summary>
    private const float Top = 132f;
    private const float Left = 36f + 300f + 24f;
    private const float Right = 36f + EditBarTemplate.Width + 24f;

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
            IconNames.IconCross);
        icon.RaycastTarget = false;
        card.m_ImageIcon = icon;
        card.m_GoodColor = ViewStyle.PassMark;
        card.m_BadColor = ViewStyle.FailMark;
        card.m_GoodSprite = IconNames.IconCheck;
        card.m_BadSprite = IconNames.IconCross;
        // A narrow window wraps the line onto a second one rather than let it run past the card.
        card.m_TextLine = ViewKit.ValueLabel(panel.Transform, "TextLine", string.Empty, ViewStyle.BodySize, Anchor.Left, Vector2.Zero,
            Vector2.Zero, ViewStyle.Ink, TextAlign.MiddleLeft);
        card.m_TextLine.Wrap = true;
        card.m_TextLine.SceneObject.GetComponent<RectLayout>()!.Stretch(80f, 0f, 16f, 0f);
        panel.SceneObject.SetActive(false);
        return card;
    }
}
