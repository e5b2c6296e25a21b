/*
 * Measures the settings card and the about card on screen, for each pair of window size and
 * language in Windows. _OpenSettings applies size and language and shows the view; _Box then gives
 * the screen rectangle of a part of the card, which the tests compare by edges. Y grows downwards,
 * so a gap is the lower part's Y minus the upper part's Max.Y.
 */
using System.Numerics;
using Gatewise.Desktop.Host;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

/// <summary>The settings card and the about card opened from it, at the smallest window and a large one, in both languages.</summary>
public sealed class SettingsCardRoomTests : GameTest
{
    private const string Settings = UI_PrefabNames.m_SettingView;

    public static TheoryData<int, int, LanguageType> Windows() => new()
    {
        { WindowLimits.MinimumWidth, WindowLimits.MinimumHeight, LanguageType.English },
        { WindowLimits.MinimumWidth, WindowLimits.MinimumHeight, LanguageType.Chinese },
        { 1920, 1080, LanguageType.English },
        { 1920, 1080, LanguageType.Chinese },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_last_row_keeps_at_least_a_rows_gap_above_the_buttons(int width, int height, LanguageType language)
    {
        _OpenSettings(width, height, language);

        var rowGap = _Box("LabelGrid").Y - _Box("LabelVibration").Max.Y;
        var buttonGap = _Box("ButtonAuthor").Y - _Box("LabelGrid").Max.Y;
        // Without this, overlapping rows would give a negative gap, which the comparison below
        // would pass too easily.
        Assert.True(rowGap > 0f);
        Assert.True(buttonGap >= rowGap, $"{buttonGap} above the buttons, {rowGap} between rows");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_about_card_opened_from_the_settings_covers_the_settings_card(int width, int height, LanguageType language)
    {
        _OpenSettings(width, height, language);
        // Measured before the about card opens; the card must then reach at least as far on all
        // four sides.
        var settings = _Box("");
        var close = _Box("ButtonClose");

        Assert.True(ClickIn(Settings, "Content/ButtonAuthor"));
        Game.RunFor(0.6f);
        var about = Game.ScreenRectOf(InView(UI_PrefabNames.m_GameVersionViewName, "Content")!)!.Value;

        Assert.True(about.X <= settings.X && about.Y <= settings.Y && about.Max.X >= settings.Max.X && about.Max.Y >= settings.Max.Y,
            $"about {about}, settings {settings}, its close button {close}");
    }

    /// <summary>
    /// Language and window size are set before the view is shown, so it opens with the right texts
    /// and layout; 0.6 seconds let the opening finish before anything is measured.
    /// </summary>
    private void _OpenSettings(int width, int height, LanguageType language)
    {
        GameConfig.LANGUAGE_TYPE_CONFIG = language;
        Game.Engine.Screen.Size = new Vector2(width, height);
        Views.ShowUI(Settings);
        Game.RunFor(0.6f);
    }

    /// <summary>
    /// An empty path means the card itself, any other a part below it; a part that is missing makes
    /// the test fail here.
    /// </summary>
    private LayoutRect _Box(string path) => Game.ScreenRectOf(InView(Settings, path.Length == 0 ? "Content" : "Content/" + path)!)!.Value;
}
