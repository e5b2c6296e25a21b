/*
 * Opens levels in windows of several shapes and checks where the things a player must touch end
 * up. LevelsAndWindows supplies the cases, PointsToReach walks the objects of the current level
 * for nodes to test, and Reachable compares each projected point with the panel sizes held in the
 * constants. A second test reads the text on the input pins of the adder levels. The game state is
 * global, so each test sets the progress and the level before it switches to the gaming state.
 */
using System.Numerics;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Editing;
using Gatewise.Engine.Scene;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Levels.Adders;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Qa;

/// <summary>
/// A level opens with everything the player must reach in the open part of the window, whatever its shape: every
/// pin, caption and pick-list entry clear of the condition list, the gate list, the run bar and the window's edges.
/// </summary>
public sealed class BoardFramingTests : GameTest
{
    // The panels over the board, in reference pixels (y down) from the canvas edges: condition list on the left,
    // gate list along the bottom, run bar at the top right.
    private const float ListRight = 336f;
    private const float GateListHeight = 152f;
    private const float RunBarWidth = 696f;
    private const float RunBarBottom = 186f;
    private const float Margin = 16f;

    public static TheoryData<GameLevel> AdderLevels() => new(GameLevel.Bit2Adder, GameLevel.Bit4Adder, GameLevel.Bit8Adder);

    /// <summary>
    /// Crosses three window sizes with seven levels, 21 cases in all; the window varies in the
    /// outer loop, so cases of one size stand together.
    /// </summary>
    public static TheoryData<GameLevel, int, int> LevelsAndWindows()
    {
        var data = new TheoryData<GameLevel, int, int>();
        foreach (var (width, height) in new[] { (1920, 1080), (1024, 768), (1280, 1024) })
        {
            foreach (var level in new[] { GameLevel.NotLevel, GameLevel.XOrLevel, GameLevel.FullAdder, GameLevel.BinaryLevel2,
                         GameLevel.Bit2Adder, GameLevel.Bit4Adder, GameLevel.Bit8Adder })
            {
                data.Add(level, width, height);
            }
        }

        return data;
    }

    /// <summary>
    /// Yields lazily, so it must be enumerated while the level is still current. Objects that are
    /// not controllers are passed over, and only an IntValueController adds a caption and entries
    /// to its pins.
    /// </summary>
    private IEnumerable<(string What, SceneObject Node)> PointsToReach()
    {
        foreach (var element in LC_CircuitManager.Instance.m_CurrentLevelLogic!.m_ObjectList)
        {
            if (element is not Controller controller)
            {
                continue;
            }

            foreach (var pin in controller.GetNodePoints())
            {
                yield return (controller.SceneObject.Name + " pin", pin.SceneObject);
            }

            if (controller is IntValueController number)
            {
                if (number.m_TipsNode is { ActiveInHierarchy: true } caption)
                {
                    yield return (number.m_TextTipsValue!.Content + " caption", caption);
                }

                // An entry counts by its own active flag, not by that of its parents, so entries
                // of a list that is folded away are still checked.
                foreach (var entry in number.m_ValuteItemList!.Children)
                {
                    if (entry.SceneObject.ActiveSelf)
                    {
                        yield return (number.m_TextTipsValue!.Content + " entry", entry.SceneObject);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Takes a point in canvas units with y down. On a canvas of 1920 by 1080 the open part runs
    /// from x 352 to 1904 and y 16 to 912, less the corner where x is above 1208 and y below 202. A
    /// point on a border counts as hidden.
    /// </summary>
    private bool Reachable(Vector2 p)
    {
        var canvas = Game.Engine.Screen.Size / Game.Engine.Screen.CanvasScale;
        return p.X > ListRight + Margin && p.X < canvas.X - Margin && p.Y > Margin && p.Y < canvas.Y - GateListHeight - Margin &&
            !(p.X > canvas.X - RunBarWidth - Margin && p.Y < RunBarBottom + Margin);
    }

    [Theory]
    [MemberData(nameof(LevelsAndWindows))]
    public void A_level_opens_with_every_pin_caption_and_pick_list_entry_in_the_open(GameLevel level, int width, int height)
    {
        Game.Engine.Screen.Size = new Vector2(width, height);
        GameConfig.CURRENT_ARCHIVE_LEVEL = 15;
        LC_WorldManager.Instance.m_CurrentGameLevel = level;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
        Views.HideAllUI(UI_PrefabNames.m_MainView);
        Game.RunFor(1f);

        // Gathers the hidden points before asserting, so one failure names them together with
        // their positions.
        var hidden = PointsToReach().Select(p => (p.What, At: Game.ScreenPointOf(p.Node))).Where(p => !Reachable(p.At)).ToList();
        Assert.True(hidden.Count == 0, string.Join("; ", hidden.Select(p => $"{p.What} at {p.At}")));
    }

    [Theory]
    [MemberData(nameof(AdderLevels))]
    public void The_switches_fed_by_the_addends_show_a_question_mark_from_the_start(GameLevel level)
    {
        GameConfig.CURRENT_ARCHIVE_LEVEL = 15;
        LC_WorldManager.Instance.m_CurrentGameLevel = level;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
        Game.RunFor(0.5f);

        var adder = (AdderLevelBase)LC_CircuitManager.Instance.m_CurrentLevelLogic!;
        var switches = adder.m_CurrentInputController!.m_NodePoints.Concat(adder.m_CurrentInputController2!.m_NodePoints);
        Assert.All(switches, pin => Assert.Equal(NodePoint.TEXT_UNKNOWN, pin.m_TextValue!.Content));
    }
}
