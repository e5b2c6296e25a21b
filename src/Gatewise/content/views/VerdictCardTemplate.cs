using System.Numerics;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

/// <summary>The verdict card of the gaming screen: between the menu button and the run bar, clear of the board's presses.</summary>
internal static class VerdictCardTemplate
{
    private static readonly Vector2 CardSize = new(960, 76);
    private static readonly Vector2 CardPosition = new(228, -34);

    public static VerdictCard Build(Engine.Scene.Transform _parent)
    {
        var panel = ViewKit.Panel(_parent, "VerdictCard", Anchor.TopLeft, CardSize, CardPosition, ViewStyle.Card);
        panel.RaycastTarget = false;
        var card = panel.SceneObject.AddComponent<VerdictCard>();
        var icon = ViewKit.Panel(panel.Transform, "Icon", Anchor.Left, new Vector2(44), new Vector2(22, 0), ViewStyle.FailMark,
            SpriteNames.IconCross);
        icon.RaycastTarget = false;
        card.m_ImageIcon = icon;
        card.m_GoodColor = ViewStyle.PassMark;
        card.m_BadColor = ViewStyle.FailMark;
        card.m_TextLine = ViewKit.Label(panel.Transform, "TextLine", string.Empty, ViewStyle.BodySize, Anchor.Left,
            new Vector2(CardSize.X - 96, CardSize.Y), new Vector2(80, 0), ViewStyle.Ink, TextAlign.MiddleLeft);
        panel.SceneObject.SetActive(false);
        return card;
    }
}
