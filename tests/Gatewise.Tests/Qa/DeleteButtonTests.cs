/*
 * Plays the trash button through its full scene path, once with a gate selected and once after the
 * selection was lost. The constructor hides the interface around the main view, and each test then
 * places a gate, taps on the board and clicks the button. The board driver made for the test is
 * disposed after it.
 */
using Gatewise.Tests.Levels;

namespace Gatewise.Tests.Qa;

/// <summary>The trash button of the run bar removes what the player tapped, as the player presses it.</summary>
public sealed class DeleteButtonTests : IDisposable
{
    private const string Delete = "UICanvas/UIRoot/" + UI_PrefabNames.m_MainView + "/RunBar/ButtonDelete";

    private readonly BoardDriver _board = new(GameLevel.NotLevel);

    public DeleteButtonTests() => UI_Manager.Instance.HideAllUI(UI_PrefabNames.m_MainView);

    public void Dispose() => _board.Dispose();

    [Fact]
    public void A_tapped_gate_is_removed_by_the_trash_button_with_its_wires()
    {
        var gate = _board.PlaceGate(GateType.NotGate, 0, 0);
        _board.Wire(_board.Switches.m_NodePoints[0], BoardDriver.Input(gate, 0));
        _board.Tap(gate.Transform.Position);
        Assert.True(gate.m_Select);

        Assert.True(_board.Game.Click(Delete));

        Assert.Empty(_board.Level.GetAllGate());
        Assert.Empty(_board.Level.GetAllLineWire());
    }

    [Fact]
    public void A_press_on_the_board_still_clears_the_selection_and_the_trash_button_then_removes_nothing()
    {
        var gate = _board.PlaceGate(GateType.NotGate, 0, 0);
        _board.Tap(gate.Transform.Position);
        // Two units above the gate is empty board, so this tap deselects. The click below still
        // has to land, which shows that the button was pressed and found nothing to remove.
        _board.Tap(new System.Numerics.Vector3(0, 2, 0));
        Assert.False(gate.m_Select);

        Assert.True(_board.Game.Click(Delete));
        Assert.Single(_board.Level.GetAllGate());
    }
}
