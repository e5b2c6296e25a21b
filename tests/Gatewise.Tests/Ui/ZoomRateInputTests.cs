/*
 * Opens a level and its menu, then checks the rate input in two steps: first where it sits and
 * what it shows, then what typing does to it. The layout half compares screen rectangles of the
 * label, field, menu and settings button. The typing half goes through real clicks and keys, and
 * reads the outcome from the camera itself.
 */
using Gatewise.App;
using Gatewise.Engine.Input;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Tests.Ui.Layout;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

/// <summary>The menu's pinch-rate input: a label over it and the rate in use inside it.</summary>
public sealed class ZoomRateInputTests : GameTest
{
    /// <summary>
    /// Ends in a slash so that child names can be appended; the menu's own path is this with the
    /// slash trimmed.
    /// </summary>
    private const string Menu = UiRoot + UI_PrefabNames.m_MainView + "/MenuList/";

    private UI_MainView OpenMenu()
    {
        var view = OpenLevel(GameLevel.AndLevel);
        Assert.True(ClickIn(UI_PrefabNames.m_MainView, "ButtonMenu"));
        Game.RunFor(0.5f);
        return view;
    }

    [Fact]
    public void The_input_shows_the_rate_in_use_under_its_label_and_a_typed_rate_takes_over()
    {
        var view = OpenMenu();
        var camera = ClientAPP.Instance!.m_MainCamera!;
        Assert.Equal(camera.m_distacle_R.ToString(System.Globalization.CultureInfo.InvariantCulture), view.m_InputTest!.Text);
        Assert.Equal(view.m_InputTest.Text, view.m_InputTest.TextComponent!.Content);

        var label = Game.ScreenRectOf(Game.Find(Menu + "InputTestLabel")!)!.Value;
        var field = Game.ScreenRectOf(Game.Find(Menu + "InputTest")!)!.Value;
        var menu = Game.ScreenRectOf(Game.Find(Menu.TrimEnd('/'))!)!.Value;
        // Y grows downwards, so "above" means the label's lower edge is at or before the field's
        // upper one, with half a pixel allowed for rounding.
        Assert.True(label.Max.Y <= field.Y + 0.5f, $"label {label} not above the field {field}");
        Assert.True(label.Y >= menu.Y && field.Max.Y <= menu.Max.Y, "label or field outside the menu");
        var setting = Game.ScreenRectOf(Game.Find(Menu + "ButtonSetting")!)!.Value;
        Assert.Equal(0f, ViewLayoutProbe.Overlap(label, setting));

        Assert.True(ClickIn(UI_PrefabNames.m_MainView, "MenuList/InputTest"));
        // Three taps remove at most three characters. A longer starting rate would leave some of
        // its text in front of the "2", and both checks below would fail.
        Game.TapKey(Key.Backspace);
        Game.TapKey(Key.Backspace);
        Game.TapKey(Key.Backspace);
        Game.TypeText("2");
        Assert.Equal(2f, camera.m_distacle_R);
        Assert.Equal("2", view.m_InputTest.TextComponent.Content);
    }
}
