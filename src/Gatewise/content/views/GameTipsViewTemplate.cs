using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

internal static class GameTipsViewTemplate
{
    [Template(UI_PrefabNames.GameTipsView)]
    private static SceneObject Build()
    {
        var root = ViewKit.Root(UI_PrefabNames.GameTipsView, canvasGroup: false);
        var tips = root.AddComponent<UI_GameTipsView>();
        // The tip drifts up towards the top of the screen; its pill rides below the moving point, so that it ends its
        // way clear of the run bar in the top right corner.
        tips.m_ImageTips = ViewKit.Panel(root.Transform, "ImageTips", Anchor.Center, new Vector2(620, 84), new Vector2(0, -150),
            ViewStyle.SlateRaised.WithAlpha(0.94f), SpriteNames.Pill);
        tips.m_ImageTips.RaycastTarget = false;
        tips.m_TextTips = ViewKit.ValueLabel(tips.m_ImageTips.Transform, "TextTips", string.Empty, ViewStyle.BodySize, Anchor.Center,
            new Vector2(590, 72), Vector2.Zero, ViewStyle.InkOnDark);
        return root;
    }
}
