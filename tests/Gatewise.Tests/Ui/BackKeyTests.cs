using Gatewise.Engine.Input;
using Gatewise.Frame.States;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

public sealed class BackKeyTests : UiTestGame
{
    [Fact]
    public void Escape_closes_the_dialog_on_top_and_then_walks_back_through_the_screens()
    {
        Assert.True(ClickIn(UI_PrefabNames.m_StartView, "ButtonSetting"));
        Game.TapKey(Key.Escape);
        Assert.False(Views.IsAlive(UI_PrefabNames.m_SettingView));
        Assert.True(Views.IsAlive(UI_PrefabNames.m_StartView));

        Assert.True(ClickIn(UI_PrefabNames.m_StartView, "ButtonStart"));
        Game.RunFor(1f);
        Assert.True(ClickIn(UI_PrefabNames.m_SelectView, "ChapterNode/ChapterOne"));
        Game.RunFor(0.3f);
        Game.TapKey(Key.Escape);
        Game.RunFor(0.3f);
        Assert.True(Views.IsAlive(UI_PrefabNames.m_SelectView));
        Game.TapKey(Key.Escape);
        Assert.True(Views.IsAlive(UI_PrefabNames.m_StartView));
    }

    [Fact]
    public void Escape_in_a_level_closes_the_guide_and_the_help_and_then_asks_before_leaving()
    {
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
        Game.TapKey(Key.Escape);
        Assert.False(Views.IsAlive(UI_PrefabNames.m_GuidView));
        Game.TapKey(Key.Escape);
        Assert.False(Views.IsAlive("UI_NotLevelHelpView"));

        Game.TapKey(Key.Escape);
        Assert.True(Views.IsAlive(UI_PrefabNames.m_MessageBoxView));
        Game.TapKey(Key.Escape);
        Assert.False(Views.IsAlive(UI_PrefabNames.m_MessageBoxView));
        Assert.True(Views.IsAlive(UI_PrefabNames.m_MainView));
    }
}
