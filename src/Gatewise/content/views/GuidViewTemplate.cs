using System.Numerics;
using Gatewise.Content.Pictures;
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
        // Dark, so that it reads as a voice of its own. Over a help card it stands above the card, so that both
        // can be read; over the board it stands just above the gate list it points to, right of the condition
        // list and below the board's banks, clear of all it names.
        var bubble = ViewKit.Panel(root.Transform, "Bubble", Anchor.Top, new Vector2(1100, 220), new Vector2(0, -28), ViewStyle.SlateRaised);
        view.m_Bubble = bubble.Layout;
        view.m_PlaceOverDialog = (Anchor.Top, new Vector2(0, -28));
        view.m_PlaceOverBoard = (Anchor.BottomRight, new Vector2(-MainViewTemplate.Margin, MainViewTemplate.GateListTop + 20));
        view.m_TextStep1 = Step(bubble.Transform, "TextStep1", TextId.GuideStep1);
        view.m_TextStep2 = Step(bubble.Transform, "TextStep2", TextId.GuideStep2);
        view.m_ButtonNextStep = ViewKit.Button(bubble.Transform, "ButtonNextStep", TextId.GuideNext, Anchor.BottomRight, ViewStyle.SmallButtonSize,
            new Vector2(-24, 20), view.OnBtnNexStepClick, primary: true);
        ViewKit.IconButton(bubble.Transform, "ButtonClose", IconNames.IconClose, Anchor.TopRight, 52, new Vector2(-14, -14),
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
