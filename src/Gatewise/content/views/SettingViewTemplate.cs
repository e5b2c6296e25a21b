using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

internal static class SettingViewTemplate
{
    private const float RowHeight = 84f;
    private const float LabelX = 60f;
    private const float ControlX = 240f;

    [Template(UI_PrefabNames.m_SettingView)]
    private static SceneObject Build()
    {
        var root = ViewKit.Dialog<UI_SettingView>(UI_PrefabNames.m_SettingView, new Vector2(960, 760), out var view, out var card);
        ViewKit.Label(card, "Title", "设置", ViewStyle.TitleSize, Anchor.Top, new Vector2(600, 70), new Vector2(0, -30));
        ViewKit.IconButton(card, "ButtonClose", SpriteNames.IconClose, Anchor.TopRight, 60, new Vector2(-20, -20), view.OnBtnCloseClick);

        var y = -130f;
        RowLabel(card, "音量", y);
        view.m_SliderAudioVolume = ViewKit.Slider(card, "SliderAudioVolume", Anchor.TopLeft, 560, new Vector2(ControlX, y - 22));
        view.m_SliderAudioVolume.SetValueWithoutNotify(1f);

        y -= RowHeight;
        RowLabel(card, "导线", y);
        var lines = Group(card, "LineGroup");
        view.m_ToggleLineTypeCurve = Choice(card, "ToggleLineTypeCurve", "曲线", 0, y, lines);
        view.m_ToggleLineTypeLine = Choice(card, "ToggleLineTypeLine", "直线", 1, y, lines);
        view.m_ToggleLineTypeAngle = Choice(card, "ToggleLineTypeAngle", "折线", 2, y, lines);

        y -= RowHeight;
        RowLabel(card, "语言", y);
        var languages = Group(card, "LanguageGroup");
        view.m_ToggleLanguageCn = Choice(card, "ToggleLanguageCn", "中文", 0, y, languages);
        view.m_ToggleLanguageEng = Choice(card, "ToggleLanguageEng", "English", 1, y, languages);

        y -= RowHeight;
        RowLabel(card, "检测", y);
        var checks = Group(card, "CheckGroup");
        view.m_ToggleCheckOne = Choice(card, "ToggleCheckOne", "当前输入", 0, y, checks);
        view.m_ToggleCheckAll = Choice(card, "ToggleCheckAll", "全部条件", 1, y, checks);

        y -= RowHeight;
        RowLabel(card, "震动", y);
        view.m_ToggleVibrate = Choice(card, "ToggleVibrate", "开启", 0, y, null);

        y -= RowHeight;
        RowLabel(card, "网格", y);
        view.m_ToggleSnapGrid = Choice(card, "ToggleSnapGrid", "吸附到网格", 0, y, null);

        ViewKit.Button(card, "ButtonAuthor", "作者", Anchor.Bottom, ViewStyle.ButtonSize, new Vector2(-160, 44), view.OnBtnAuthorClick);
        ViewKit.Button(card, "ButtonSupport", "支持我们", Anchor.Bottom, ViewStyle.ButtonSize, new Vector2(160, 44), view.OnBtnSupportClick,
            primary: true);
        return root;
    }

    private static void RowLabel(Transform card, string label, float y) =>
        ViewKit.Label(card, "Label" + label, label, ViewStyle.BodySize, Anchor.TopLeft, new Vector2(160, 56), new Vector2(LabelX, y - 18),
            ViewStyle.InkMuted, TextAlign.MiddleLeft);

    private static ToggleGroup Group(Transform card, string name) =>
        new SceneObject(name, card).AddComponent<ToggleGroup>();

    private static Toggle Choice(Transform card, string name, string label, int column, float y, ToggleGroup? group) =>
        ViewKit.Toggle(card, name, label, Anchor.TopLeft, new Vector2(ControlX + (column * 210), y - 18), group);
}
