/*
 * Enters the first level at several window sizes and compares the guide bubble's rectangle with
 * everything it must leave visible. It does so in two phases, because the bubble has a different
 * place while the help card is open and after it is closed. Controls are compared as rectangles,
 * while the pins on the board are projected through the main camera to points in the same canvas
 * units.
 */
using System.Numerics;
using Gatewise.App;
using Gatewise.Core.Controllers;
using Gatewise.Desktop.Host;
using Gatewise.Editing;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Tests.Harness;
using Gatewise.Tests.Ui.Layout;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

/// <summary>The guide of the first level never hides what it talks about, at any window size.</summary>
public sealed class GuidePlacementTests : GameTest
{
    /// <summary>
    /// Names of children of the main view, looked up one by one; a name that no longer exists fails
    /// the test as a missing object, not as an overlap.
    /// </summary>
    private static readonly string[] s_named =
    [
        "RunBar", "EditBar", "GateList", "ContitionList", "ButtonMenu",
    ];

    [Theory]
    [InlineData(WindowLimits.MinimumWidth, WindowLimits.MinimumHeight)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1920)]
    public void The_guide_stands_above_the_help_card_and_clear_of_the_controls_once_the_card_is_closed(int width, int height)
    {
        var game = Game;
        // The size is set before the level opens, so the views are laid out for this window from
        // the start.
        game.Engine.Screen.Size = new Vector2(width, height);
        LC_WorldManager.Instance.m_CurrentGameLevel = GameLevel.NotLevel;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
        game.RunFor(1.5f);

        var help = game.ScreenRectOf(game.InView("UI_NotLevelHelpView", "Content")!)!.Value;
        Assert.Equal(0f, ViewLayoutProbe.Overlap(BubbleBox(game), help));

        Assert.True(game.ClickIn("UI_NotLevelHelpView", "Content/BackButton"));
        // Gives the bubble time to take its new place, after which its rectangle has to be
        // measured again.
        game.RunFor(1f);
        Assert.True(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_GuidView));
        var bubble = BubbleBox(game);
        foreach (var name in s_named)
        {
            var control = game.ScreenRectOf(game.InView(UI_PrefabNames.m_MainView, name)!)!.Value;
            Assert.True(ViewLayoutProbe.Overlap(bubble, control) == 0f, $"the guide {bubble} covers {name} {control}");
        }

        // Pixels divided by the canvas scale give canvas units, the measure used for the bubble.
        // The upper bounds subtract the bubble's own size, so its far edges stay inside too: in a
        // window 1000 wide, a bubble of 300 may start at 700 at most.
        var window = game.Engine.Screen.Size / game.Engine.Screen.CanvasScale;
        Assert.InRange(bubble.X, 0, window.X - bubble.Width);
        Assert.InRange(bubble.Y, 0, window.Y - bubble.Height);
        var level = LC_CircuitManager.Instance.m_CurrentLevelLogic!;
        var camera = ClientAPP.Instance!.m_MainCamera!.GetComponent<Camera>()!;
        foreach (var bank in new Controller[] { level.m_CurrentInputController!, level.m_CurrentOutputController! })
        {
            foreach (var pin in bank.m_NodePoints)
            {
                // Pins live in the world and not in the UI, so each goes through the camera to
                // pixels and then to canvas units before the comparison.
                var at = camera.WorldToScreenPoint(pin.Transform.Position) / game.Engine.Screen.CanvasScale;
                Assert.False(bubble.Contains(at), $"the guide {bubble} covers a pin at {at}");
            }
        }
    }

    private static LayoutRect BubbleBox(HeadlessGame game) => game.ScreenRectOf(game.InView(UI_PrefabNames.m_GuidView, "Bubble")!)!.Value;
}
