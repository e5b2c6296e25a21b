/*
 * Plays the first level from start view to completion using simulated clicks and drags.
 * OpenFirstLevel goes through the chapter list and closes the guide and help, DragGateOut and Wire
 * build the circuit, and the test runs it, repeats it and leaves. The steps depend on one another,
 * since each click needs the view opened by the one before, and the pauses give views time to
 * finish moving.
 */
using System.Numerics;
using Gatewise.App;
using Gatewise.Core;
using Gatewise.Editing;
using Gatewise.Engine.Rendering;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Levels;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

/// <summary>The player's way through the views: start, chapter, level, build, play, level complete.</summary>
public sealed class PlayThroughTests : GameTest
{
    private const string Main = UI_PrefabNames.m_MainView;
    private const string Select = UI_PrefabNames.m_SelectView;

    /// <summary>
    /// Read from the manager on each use, so it can be called once a level has been entered and
    /// follows whichever level is current.
    /// </summary>
    private Level Level => LC_CircuitManager.Instance.m_CurrentLevelLogic!;

    /// <summary>
    /// The camera yields screen pixels, while the pointer helpers work in canvas units, hence the
    /// division: at a canvas scale of 2, pixel 800 becomes 400.
    /// </summary>
    private Vector2 ScreenOf(Vector3 world) =>
        ClientAPP.Instance!.m_MainCamera!.GetComponent<Camera>()!.WorldToScreenPoint(world) / Game.Engine.Screen.CanvasScale;

    private Vector2 ScreenOf(NodePoint pin) => ScreenOf(pin.Transform.Position);

    private void OpenFirstLevel()
    {
        Assert.True(Views.IsAlive(UI_PrefabNames.m_StartView));
        Assert.True(ClickIn(UI_PrefabNames.m_StartView, "ButtonStart"));
        Assert.True(Views.IsAlive(Select));
        Assert.False(Views.IsAlive(UI_PrefabNames.m_StartView));
        Game.RunFor(1f);

        Assert.True(ClickIn(Select, "ChapterNode/ChapterOne"));
        Game.RunFor(0.3f);
        Assert.True(ClickIn(Select, "LevelNode/Card/Levels/LevelNotLevel"));
        Assert.True(Views.IsAlive(Main));
        Assert.True(Views.IsAlive(UI_PrefabNames.m_GuidView));
        Assert.True(Views.IsAlive("UI_NotLevelHelpView"));

        // Both dialogs lie over the board and have to be closed before gates can be dragged. The
        // guide goes first, then the help.
        Game.RunFor(0.3f);
        Assert.True(ClickIn(UI_PrefabNames.m_GuidView, "Bubble/ButtonClose"));
        Assert.True(ClickIn("UI_NotLevelHelpView", "Content/BackButton"));
        Assert.False(Views.IsAlive("UI_NotLevelHelpView"));
        Game.RunFor(1f);
    }

    /// <summary>
    /// Exactly one object may be added by the drag. New objects go to the end of m_ObjectList, so
    /// the last entry is the gate just created.
    /// </summary>
    private Gate DragGateOut(GateType type, Vector3 to)
    {
        var before = Level.m_ObjectList.Count;
        Assert.True(DragFrom(Main, "GateList/Content/Gate" + type + "/Face", ScreenOf(to)));
        Assert.Equal(before + 1, Level.m_ObjectList.Count);
        return Assert.IsAssignableFrom<Gate>(Level.m_ObjectList[^1]);
    }

    private void Wire(NodePoint from, NodePoint to) => Game.Drag(ScreenOf(from), ScreenOf(to));

    [Fact]
    public void A_new_player_builds_the_not_gate_plays_it_and_sees_the_level_complete()
    {
        OpenFirstLevel();
        var gate = DragGateOut(GateType.NotGate, Vector3.Zero);
        var input = gate.m_NodePoints.First(p => p.m_NodeType == NodeType.InPut);
        var output = gate.m_NodePoints.First(p => p.m_NodeType == NodeType.OutPut);
        // The signal path is input controller, gate, output controller, so two wires complete the
        // circuit.
        Wire(Level.m_CurrentInputController!.m_NodePoints[0], input);
        Wire(output, Level.m_CurrentOutputController!.m_NodePoints[0]);
        Assert.Equal(2, Level.GetAllLineWire().Count);

        Assert.True(ClickIn(Main, "RunBar/TogglePlay"));
        // Eight seconds of game time must be enough for the circuit to run through the level's
        // conditions and bring up the success card.
        Game.RunFor(8f);

        Assert.True(Views.IsAlive(UI_PrefabNames.m_SurcessView));
        Views.GetUIScript<UI_MainView>(Main, out var main);
        Assert.All(main!.m_ContitionListView!.m_ContitionList, row => Assert.True(row.m_ImageResoultFlag!.SceneObject.ActiveSelf));
        Assert.Equal(2, GameConfig.CURRENT_ARCHIVE_LEVEL);
        Views.GetUIScript<UI_SurcessView>(UI_PrefabNames.m_SurcessView, out var done);
        Assert.Matches("^耗时[0-9]+秒$", done!.m_TextTimeCount!.Content);
        Game.RunFor(1f);
        // Scale zero means the panel for unlocked gates stays hidden, even a second after the card
        // appeared.
        Assert.Equal(Vector3.Zero, done.m_UnLockGateView!.Transform.LocalScale);

        Assert.True(ClickIn(UI_PrefabNames.m_SurcessView, "Content/ButtonAgain"));
        Assert.All(main.m_ContitionListView.m_ContitionList, row => Assert.False(row.m_ImageResoultFlag!.SceneObject.ActiveSelf));
        // Playing again keeps the construction: one gate and two wires make 3. Controllers are in
        // the list too but are left out of the count.
        Assert.Equal(3, Level.m_ObjectList.Count(o => o is LineWire or Gate));
        Assert.False(main.m_TogglePlay!.IsOn);
        Assert.False(LC_CircuitManager.Instance.m_Playing);

        Assert.True(ClickIn(Main, "RunBar/TogglePlay"));
        Game.RunFor(8f);
        Assert.True(Views.IsAlive(UI_PrefabNames.m_SurcessView));
        // Solving the same level a second time must leave the progress at 2, not raise it to 3.
        Assert.Equal(2, GameConfig.CURRENT_ARCHIVE_LEVEL);
        Assert.True(ClickIn(UI_PrefabNames.m_SurcessView, "Content/ButtonAgain"));

        // Leaving takes three presses: unfold the menu, choose exit, confirm. The pauses let the
        // menu and the message box open before the next click.
        Assert.True(ClickIn(Main, "ButtonMenu"));
        Game.RunFor(0.3f);
        Assert.True(ClickIn(Main, "MenuList/ButtonExit"));
        Game.RunFor(0.3f);
        Assert.True(ClickIn(UI_PrefabNames.m_MessageBoxView, "Content/ButtonOK"));
        Assert.True(Views.IsAlive(Select));
        Assert.False(Views.IsAlive(Main));
    }
}
