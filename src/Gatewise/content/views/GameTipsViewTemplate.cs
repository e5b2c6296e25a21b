using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

internal static class GameTipsViewTemplate
{
    /// <summary>The pill's top below the canvas top before the drift: at the drift's end it lies clear below the edit bar.</summary>
    private static readonly float TIP_TOP_AT_REST = EditBarTemplate.Bottom + 22f + UI_GameTipsView.EndPosition.Y;

    [Template(UI_PrefabNames.GameTipsView)]
    private static SceneObject Build()
    {
        var root = ViewKit.Root(UI_PrefabNames.GameTipsView, canvasGroup: false);
        var tips = root.AddComponent<UI_GameTipsView>();
        // The tip drifts up towards the top of the screen. Its pill hangs from the top edge, not the middle, so that on
        // every window it ends its way below the run bar and the edit bar in the top right corner, whose buttons are
        // often the ones the tip answers.
        tips.m_ImageTips = ViewKit.Panel(root.Transform, "ImageTips", Anchor.Top, new Vector2(620, 84), new Vector2(0, -TIP_TOP_AT_REST),
            ViewStyle.SlateRaised.WithAlpha(0.94f), SpriteNames.Pill);
        tips.m_ImageTips.RaycastTarget = false;
        tips.m_TextTips = ViewKit.ValueLabel(tips.m_ImageTips.Transform, "TextTips", string.Empty, ViewStyle.BodySize, Anchor.Center,
            new Vector2(590, 72), Vector2.Zero, ViewStyle.InkOnDark);
        return root;
    }
}
