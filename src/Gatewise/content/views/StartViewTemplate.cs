using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;

namespace Gatewise;

internal static class StartViewTemplate
{
    [Template(UI_PrefabNames.m_StartView)]
    private static SceneObject Build()
    {
        var root = ViewKit.Root(UI_PrefabNames.m_StartView);
        var view = root.AddComponent<UI_StartView>();
        var t = root.Transform;
        var bg = ViewKit.Fill(t, "Background").SceneObject.AddComponent<Image>();
        bg.Color = ViewStyle.Slate;

        ViewKit.Panel(t, "Emblem", Anchor.Center, new Vector2(150), new Vector2(0, 300), ViewStyle.Accent, SpriteNames.GateAnd)
            .RaycastTarget = false;
        ViewKit.Label(t, "Title", "Gatewise", 96, Anchor.Center, new Vector2(900, 120), new Vector2(0, 160), ViewStyle.InkOnDark);
        ViewKit.Label(t, "Subtitle", "逻辑电路解谜", ViewStyle.HeadingSize, Anchor.Center, new Vector2(900, 60), new Vector2(0, 70),
            ViewStyle.InkOnDarkMuted);

        ViewKit.Button(t, "ButtonStart", "开始游戏", Anchor.Center, new Vector2(360, 88), new Vector2(0, -60), view.OnBtnStartClick, primary: true);
        ViewKit.Button(t, "ButtonFreeDesign", "自由设计", Anchor.Center, new Vector2(360, 88), new Vector2(0, -176), view.OnBtnFreeDesignClick);
        ViewKit.Button(t, "ButtonSetting", "设置", Anchor.Center, new Vector2(360, 88), new Vector2(0, -292), view.OnBtnSettingClick);
        return root;
    }
}
