/*
 * Checks the edit history by comparing board.State() texts taken before and after an edit with
 * those that undo and redo bring back. One theory runs the edits named by Edits: _LevelFor picks
 * the level, _Prepare fills the board, and _Make performs the edit through the same taps, drags
 * and menus a player uses. The other tests cover the history itself: the order of its steps, edits
 * that span several frames, its length, its end with the level, and its dealings with runs, pass
 * marks and the toolbar buttons.
 */
using System.Numerics;
using Gatewise.Core.Controllers;
using Gatewise.Editing;
using Gatewise.Engine.Input;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Editing;

/// <summary>Every kind of edit, made as the player makes it, is undone and redone exactly, measured by the board's text.</summary>
public sealed class UndoRedoTests
{
    /// <summary>
    /// Design text that the "read a design" edit puts in the store under the free level's name, so
    /// that the read button has something to load.
    /// </summary>
    private const string SAVED_FREE = "@101,-2.888889_0.4444442,3@102,4.888889_0.4444444,3@0,1_0.4444444@@&****-2.888889_2.111094,-0.04999995_0.4444444";

    /// <summary>
    /// Each name must have a case in _Make, and one in _LevelFor unless the AND level suits it. A
    /// name without a case in _Make changes nothing and fails the before-and-after check.
    /// </summary>
    public static TheoryData<string> Edits() => new()
    {
        "place a gate", "move a gate", "delete a gate", "draw a wire", "delete a wire", "clear the board",
        "add a bank", "add a number element", "add a bank pin", "remove a bank pin", "read a design", "pick a number",
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void An_edit_is_undone_with_ctrl_z_and_redone_with_ctrl_shift_z_and_ctrl_y(string _edit)
    {
        using var board = new EditBoard(_LevelFor(_edit));
        _Prepare(board, _edit);
        // Taken after _Prepare, so one undo has to return to the prepared board and not to the
        // empty one.
        var before = board.State();

        _Make(board, _edit);
        var after = board.State();
        // Guards the rest of the test: if the edit did nothing, undo and redo would match
        // trivially.
        Assert.NotEqual(before, after);

        board.Undo();
        Assert.Equal(before, board.State());
        board.Redo();
        Assert.Equal(after, board.State());
        // The second undo sets the board up for the other redo shortcut, so both are tried on the
        // same edit.
        board.Undo();
        Assert.Equal(before, board.State());
        board.Redo(_withY: true);
        Assert.Equal(after, board.State());
    }

    [Fact]
    public void Steps_undo_in_reverse_order_back_to_the_opened_board_and_a_new_edit_drops_what_was_undone()
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var states = new List<string> { board.State() };
        var gate = board.Driver.PlaceGate(GateType.AndGate, 0, 0);
        states.Add(board.State());
        board.Driver.Wire(board.Driver.Switches.m_NodePoints[0], BoardDriver.Input(gate, 0));
        states.Add(board.State());
        board.Move(gate, new Vector3(120, -150, 0));
        states.Add(board.State());

        // Four states are recorded for three edits, so the loop starts at index 2 and undoes the
        // move, the wire and the gate in turn.
        for (var i = states.Count - 2; i >= 0; i--)
        {
            board.Undo();
            Assert.Equal(states[i], board.State());
        }

        // One undo past the start must do nothing, leaving the opened board in place.
        board.Undo();
        Assert.Equal(states[0], board.State());
        Assert.False(board.History.CanUndo);

        board.Redo();
        Assert.Equal(states[1], board.State());
        // Placing a gate after a redo starts a new branch: the undone wire and move are dropped,
        // so the redo below must not bring the wire back.
        board.Driver.PlaceGate(GateType.NotGate, 0, 300);
        board.Game.Step();
        Assert.False(board.History.CanRedo);
        board.Redo();
        Assert.NotEqual(states[2], board.State());
    }

    [Fact]
    public void A_design_built_over_several_frames_is_one_step()
    {
        using var board = new EditBoard(GameLevel.FreeLevel);
        var empty = board.State();
        // Ten more gates than two frames can build, so the design needs at least a third frame and
        // could be split into several steps if the history recorded per frame.
        var gates = LC_CircuitManager.ELEMENTS_PER_FRAME * 2 + 10;
        board.Game.Platform.Clipboard = string.Concat(Enumerable.Range(0, gates).Select(i => "@0," + (i % 40) * 2 + "_" + (i / 40) * 2)) + "&";
        Assert.True(board.Game.ClickIn(UI_PrefabNames.m_MainView, "EditBar/ButtonPasteDesign"));
        board.Game.Step(6);
        Assert.Equal(gates, board.Level.GetAllGate().Count);
        var built = board.State();

        // A single undo must remove the whole design, however many frames it took to build.
        board.Undo();
        Assert.Equal(empty, board.State());
        board.Redo();
        Assert.Equal(built, board.State());

        // Clearing a board this big takes several frames too, before the new design is built.
        board.Game.Platform.Clipboard = "@0,1_1&";
        Assert.True(board.Game.ClickIn(UI_PrefabNames.m_MainView, "EditBar/ButtonPasteDesign"));
        board.Game.Step(12);
        Assert.Single(board.Level.GetAllGate());
        // Clearing the old gates and building the new one form one step, so one undo brings the
        // full design back.
        board.Undo();
        Assert.Equal(built, board.State());
    }

    [Fact]
    public void Two_hundred_and_ten_moves_are_all_undone_and_the_history_ends_with_the_level()
    {
        using var board = new EditBoard(GameLevel.NotLevel);
        var gate = board.Driver.PlaceGate(GateType.NotGate, 0, 0);
        var placed = board.State();
        for (var i = 0; i < 210; i++)
        {
            // The target alternates between two spots and shifts by i % 7, giving (150, 100), (1,
            // 0), (152, 100) and so on, so consecutive moves always end in different places.
            var spot = i % 2 == 0 ? new Vector3(150, 100, 0) : new Vector3(0, 0, 0);
            gate = board.Level.GetAllGate()[0];
            board.Move(gate, new Vector3(spot.X + (i % 7), spot.Y, 0));
        }

        // The 210 moves and the placing of the gate make 211 steps, so nothing has been dropped
        // from the history.
        Assert.Equal(211, board.History.UndoCount);
        // Undoing just the moves leaves the placement step, so the board must match the text taken
        // right after it.
        for (var i = 0; i < 210; i++)
        {
            board.Undo();
        }

        Assert.Equal(placed, board.State());

        // Leaving the level and opening it again must start an empty history, and an undo there
        // must not touch the reopened board.
        board.Driver.SwitchTo(LC_StateFactory.StateType.StateType_Game_City);
        board.Game.Step(2);
        board.Driver.Open(GameLevel.NotLevel);
        Assert.False(board.History.CanUndo);
        var opened = board.State();
        board.Undo();
        Assert.Equal(opened, board.State());
    }

    [Fact]
    public void Nothing_is_undone_while_a_run_goes_and_an_undo_after_its_verdict_stops_it_first()
    {
        using var board = new EditBoard(GameLevel.NotLevel);
        var gate = board.Driver.PlaceGate(GateType.NotGate, 0, 0);
        board.Driver.Wire(board.Driver.Switches.m_NodePoints[0], BoardDriver.Input(gate, 0));
        var halfWired = board.State();
        board.Driver.Wire(BoardDriver.Output(gate, 0), board.Driver.Lamps.m_NodePoints[0]);
        var wired = board.State();
        board.Driver.Play();
        board.Game.RunFor(0.2f);
        // A fifth of a second into the run there is no verdict yet, so the undo must be ignored
        // and the run must go on.
        board.Undo();
        Assert.Equal(wired, board.State());
        Assert.True(LC_CircuitManager.Instance.m_Playing);

        board.Game.RunFor(6f);
        Assert.Equal(["success"], board.Driver.Events);
        UI_Manager.Instance.HideUI(UI_PrefabNames.m_SurcessView);
        board.Game.Step(2);
        // After the verdict Play is still pressed; this one undo has to stop it and also take back
        // the last wire.
        board.Undo();
        Assert.False(LC_CircuitManager.Instance.m_Playing);
        Assert.Equal(halfWired, board.State());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pass_marks_stay_through_an_undo_that_removes_nothing_and_go_with_one_that_removes_a_wire(bool _lastStepIsAWire)
    {
        using var board = new EditBoard(GameLevel.NotLevel);
        var gate = board.Driver.PlaceGate(GateType.NotGate, 0, 0);
        board.Driver.Wire(board.Driver.Switches.m_NodePoints[0], BoardDriver.Input(gate, 0));
        board.Driver.Wire(BoardDriver.Output(gate, 0), board.Driver.Lamps.m_NodePoints[0]);
        // Adding a move makes it the last step, so the undo under test shifts the gate back and
        // keeps both wires; without it, the last step is the second wire.
        if (!_lastStepIsAWire)
        {
            board.Move(gate, new Vector3(60, 150, 0));
        }

        board.Driver.PlayFor(6f);
        Assert.All(board.Driver.Marks(), Assert.True);
        UI_Manager.Instance.HideUI(UI_PrefabNames.m_SurcessView);
        board.Game.Step(2);

        board.Undo();
        Assert.Equal(_lastStepIsAWire ? 1 : 2, board.Level.GetAllLineWire().Count);
        Assert.Equal(0f, board.Level.GetAllGate()[0].Transform.Position.X, 3);
        // The marks survive when the circuit that earned them is still whole, and are cleared when
        // the undo breaks it.
        Assert.All(board.Driver.Marks(), m => Assert.Equal(!_lastStepIsAWire, m));
    }

    [Fact]
    public void The_undo_and_redo_buttons_do_the_same_and_are_dimmed_when_nothing_is_left()
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var undo = board.Game.InView(UI_PrefabNames.m_MainView, "EditBar/ButtonUndo")!.GetComponent<Gatewise.Engine.Ui.Button>()!;
        var redo = board.Game.InView(UI_PrefabNames.m_MainView, "EditBar/ButtonRedo")!.GetComponent<Gatewise.Engine.Ui.Button>()!;
        Assert.False(undo.Interactable);
        Assert.False(redo.Interactable);
        var before = board.State();
        board.Driver.PlaceGate(GateType.AndGate, 0, 0);
        // The buttons are read after two frames, once the new history has had time to reach them.
        board.Game.Step(2);
        var after = board.State();
        Assert.True(undo.Interactable);

        Assert.True(board.Game.ClickIn(UI_PrefabNames.m_MainView, "EditBar/ButtonUndo"));
        board.Game.Step(2);
        Assert.Equal(before, board.State());
        // There was one edit, so a single undo empties the undo side and fills the redo side; the
        // redo below swaps them back.
        Assert.False(undo.Interactable);
        Assert.True(redo.Interactable);

        Assert.True(board.Game.ClickIn(UI_PrefabNames.m_MainView, "EditBar/ButtonRedo"));
        board.Game.Step(2);
        Assert.Equal(after, board.State());
        Assert.False(redo.Interactable);
    }

    private static GameLevel _LevelFor(string _edit) => _edit switch
    {
        "add a bank" or "add a number element" or "add a bank pin" or "remove a bank pin" or "read a design" => GameLevel.FreeLevel,
        "pick a number" => GameLevel.Bit2Adder,
        _ => GameLevel.AndLevel,
    };

    /// <summary>A board with something on it: two gates, wired to the switches and to each other.</summary>
    private static void _Prepare(EditBoard _board, string _edit)
    {
        // The switch is on the level, not the edit, so edits that share a level share a start. The
        // adder level has no case and stays as it opened.
        var driver = _board.Driver;
        switch (_LevelFor(_edit))
        {
            case GameLevel.AndLevel:
                var and = driver.PlaceGate(GateType.AndGate, 0, 0);
                var not = driver.PlaceGate(GateType.NotGate, 150, -250);
                driver.Wire(driver.Switches.m_NodePoints[0], BoardDriver.Input(and, 0));
                driver.Wire(BoardDriver.Output(and, 0), BoardDriver.Input(not, 0));
                break;
            case GameLevel.FreeLevel:
                // The bank comes first because the wire below starts at its third pin, and the
                // bank edits in _Make look for it as controller 0.
                _board.DragFromElementList(GateType.InputController, new Vector3(-400, 0, 0));
                driver.PlaceGate(GateType.NotGate, 0, 0);
                driver.Wire(_board.Level.GetAllController()[0].m_NodePoints[2], BoardDriver.Input(_board.Level.GetAllGate()[0], 0));
                break;
        }
    }

    private static void _Make(EditBoard _board, string _edit)
    {
        // Performs the edit as one history step. Index 0 refers to the first gate, wire or bank
        // laid down by _Prepare, so the order there matters here.
        var driver = _board.Driver;
        var level = _board.Level;
        switch (_edit)
        {
            case "place a gate":
                driver.PlaceGate(GateType.OrGate, -150, 250);
                break;
            case "move a gate":
                _board.Move(level.GetAllGate()[0], new Vector3(100, 200, 0));
                break;
            case "delete a gate":
                // The tap selects the gate, which is what Delete then acts on.
                _board.TapBoard(level.GetAllGate()[0].Transform.Position);
                _board.Game.TapKey(Key.Delete);
                break;
            case "draw a wire":
                // Input 0 of the AND gate was wired by _Prepare and would refuse a second wire, so
                // this one goes to input 1.
                driver.Wire(driver.Switches.m_NodePoints[1], BoardDriver.Input(level.GetAllGate()[0], 1));
                break;
            case "delete a wire":
                _board.TapBoard(EditBoard.OnWire(level.GetAllLineWire()[0]));
                _board.Game.TapKey(Key.Delete);
                break;
            case "clear the board":
                // Clearing asks for confirmation first, so the board stays unchanged until the
                // message is accepted.
                _board.Menu("ButtonClear");
                _board.ConfirmMessage();
                break;
            case "add a bank":
                _board.DragFromElementList(GateType.OutputController, new Vector3(500, 0, 0));
                break;
            case "add a number element":
                _board.DragFromElementList(GateType.IntValue, new Vector3(0, 400, 0));
                break;
            case "add a bank pin":
                _board.Tap(level.GetAllController()[0].m_ButtonAdd!.SceneObject);
                break;
            case "remove a bank pin":
                _board.Tap(level.GetAllController()[0].m_ButtonDel!.SceneObject);
                break;
            case "read a design":
                // The design must be in the store before the menu entry is used, since that is
                // where it is read from.
                _board.Game.Store.SetString(nameof(GameLevel.FreeLevel), SAVED_FREE);
                _board.Menu("ButtonRead");
                break;
            case "pick a number":
                var number = level.m_ObjectList.OfType<IntValueController>().First();
                // Tapping the flag opens the list of values, which gets 0.3 seconds to appear. The
                // last entry is picked, and it must differ from the current value for the edit to
                // count.
                _board.Tap(number.m_ImageFlag!.SceneObject);
                _board.Game.RunFor(0.3f);
                _board.Tap(number.m_ValuteItemList!.Children[^1].SceneObject);
                break;
        }

        // Two frames let the edit reach the board and the history before the caller reads the
        // state.
        _board.Game.Step(2);
    }
}
