using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

internal static class GuidViewTemplate
{
    [Template(UI_PrefabNames.m_GuidView)]
    private static SceneObject Build()
    {
        var root = ViewKit.Root(UI_PrefabNames.m_GuidView, canvasGroup: false);
        var view = root.AddComponent<UI_GuidView>();
        // Above the help card, so that both can be read; dark, so that it reads as a voice of its own.
        var bubble = ViewKit.Panel(root.Transform, "Bubble", Anchor.Top, new Vector2(1100, 220), new Vector2(0, -28), ViewStyle.SlateRaised);
        view.m_TextStep1 = Step(bubble.Transform, "TextStep1", TextId.GuideStep1);
        view.m_TextStep2 = Step(bubble.Transform, "TextStep2", TextId.GuideStep2);
        view.m_ButtonNextStep = ViewKit.Button(bubble.Transform, "ButtonNextStep", TextId.GuideNext, Anchor.BottomRight, ViewStyle.SmallButtonSize,
            new Vector2(-24, 20), view.OnBtnNexStepClick, primary: true);
        ViewKit.IconButton(bubble.Transform, "ButtonClose", SpriteNames.IconClose, Anchor.TopRight, 52, new Vector2(-14, -14),
            view.OnBtnCloseClick, ViewStyle.Slate, ViewStyle.InkOnDark);
        return root;
    }

    private static TextGCU Step(Transform parent, string name, TextId words)
    {
        var text = ViewKit.Label(parent, name, words, ViewStyle.BodySize, Anchor.TopLeft, new Vector2(960, 130), new Vector2(40, -28),
            ViewStyle.InkOnDark, TextAlign.UpperLeft);
        return text.SceneObject.AddComponent<TextGCU>();
    }
}
