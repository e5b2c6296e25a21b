/*
 * Builds the settings dialog as rows going down one card, each with a label at the left and its
 * controls to the right. Build keeps a running height y, lowers it by RowHeight before each new
 * row and passes it to RowLabel and Choice, which place their parts from it. Toggles that exclude
 * one another share a ToggleGroup made by Group. The controls go into the view's fields, while the
 * buttons are wired to its methods directly.
 */
using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Content.Texts;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

internal static class SettingViewTemplate
{
    private const float RowHeight = 84f;

    /// <summary>Tall enough that the last row keeps more than a row's gap above the buttons; the about card covers it whole.</summary>
    internal static readonly Vector2 CardSize = new(960, 820);
    /// <summary>
    /// Labels are 160 wide, so they end at 220 and leave 20 before the controls start at 240.
    /// </summary>
    private const float LabelX = 60f;
    private const float ControlX = 240f;

    [Template(UI_PrefabNames.m_SettingView)]
    private static SceneObject Build()
    {
        var root = ViewKit.Dialog<UI_SettingView>(UI_PrefabNames.m_SettingView, CardSize, out var view, out var card);
        ViewKit.Label(card, "Title", TextId.SettingsTitle, ViewStyle.TitleSize, Anchor.Top, new Vector2(600, 70), new Vector2(0, -30));
        ViewKit.IconButton(card, "ButtonClose", IconNames.IconClose, Anchor.TopRight, 60, new Vector2(-20, -20), view.OnBtnCloseClick);

        // Heights are negative because they count down from the card's top edge. The six rows
        // start at -130, -214, -298, -382, -466 and -550.
        var y = -130f;
        RowLabel(card, "Volume", TextId.SettingsVolume, y);
        // The slider is 48 high and a label 56, so an offset of 22 instead of 18 keeps their
        // middles level, both 46 below y.
        view.m_SliderAudioVolume = ViewKit.Slider(card, "SliderAudioVolume", Anchor.TopLeft, 560, new Vector2(ControlX, y - 22));
        // Gives the slider a full starting value without raising its change event, so building the
        // template does not count as a change by the player.
        view.m_SliderAudioVolume.SetValueWithoutNotify(1f);

        y -= RowHeight;
        RowLabel(card, "Wires", TextId.SettingsWires, y);
        var lines = Group(card, "LineGroup");
        view.m_ToggleLineTypeCurve = Choice(card, "ToggleLineTypeCurve", TextId.SettingsWireCurve, 0, y, lines);
        view.m_ToggleLineTypeLine = Choice(card, "ToggleLineTypeLine", TextId.SettingsWireLine, 1, y, lines);
        view.m_ToggleLineTypeAngle = Choice(card, "ToggleLineTypeAngle", TextId.SettingsWireAngle, 2, y, lines);

        y -= RowHeight;
        RowLabel(card, "Language", TextId.SettingsLanguage, y);
        var languages = Group(card, "LanguageGroup");
        view.m_ToggleLanguageCn = Choice(card, "ToggleLanguageCn", TextId.LanguageChinese, 0, y, languages);
        view.m_ToggleLanguageEng = Choice(card, "ToggleLanguageEng", TextId.LanguageEnglish, 1, y, languages);

        y -= RowHeight;
        RowLabel(card, "Check", TextId.SettingsCheck, y);
        var checks = Group(card, "CheckGroup");
        view.m_ToggleCheckOne = Choice(card, "ToggleCheckOne", TextId.SettingsCheckOne, 0, y, checks);
        view.m_ToggleCheckAll = Choice(card, "ToggleCheckAll", TextId.SettingsCheckAll, 1, y, checks);

        y -= RowHeight;
        RowLabel(card, "Vibration", TextId.SettingsVibration, y);
        // With no group the toggle is a plain on and off switch, as is the grid one below.
        view.m_ToggleVibrate = Choice(card, "ToggleVibrate", TextId.SettingsVibrationOn, 0, y, null);

        y -= RowHeight;
        RowLabel(card, "Grid", TextId.SettingsGrid, y);
        view.m_ToggleSnapGrid = Choice(card, "ToggleSnapGrid", TextId.SettingsSnapGrid, 0, y, null);

        ViewKit.Button(card, "ButtonAuthor", TextId.SettingsAuthor, Anchor.Bottom, ViewStyle.ButtonSize, new Vector2(-160, 44), view.OnBtnAuthorClick);
        ViewKit.Button(card, "ButtonSupport", TextId.SettingsSupport, Anchor.Bottom, ViewStyle.ButtonSize, new Vector2(160, 44), view.OnBtnSupportClick,
            primary: true);
        return root;
    }

    private static void RowLabel(Transform card, string name, TextId label, float y) =>
        ViewKit.Label(card, "Label" + name, label, ViewStyle.BodySize, Anchor.TopLeft, new Vector2(160, 56), new Vector2(LabelX, y - 18),
            ViewStyle.InkMuted, TextAlign.MiddleLeft);

    /// <summary>
    /// The group object has no layout or picture; it exists to carry the component that ties the
    /// toggles together.
    /// </summary>
    private static ToggleGroup Group(Transform card, string name) =>
        new SceneObject(name, card).AddComponent<ToggleGroup>();

    /// <summary>
    /// Columns are 210 apart for toggles 200 wide, so columns 0, 1 and 2 start at 240, 450 and 660.
    /// The third ends at 860, inside the 960 wide card.
    /// </summary>
    private static Toggle Choice(Transform card, string name, TextId label, int column, float y, ToggleGroup? group) =>
        ViewKit.Toggle(card, name, label, Anchor.TopLeft, new Vector2(ControlX + (column * 210), y - 18), group);
}
