/*
 * Tests copying, cutting, duplicating and pasting circuits as text through the host's clipboard.
 * The editing bar's buttons handle the whole design, while the key chords handle the selection and
 * paste at the pointer. The tests put gates or clipboard text in place, trigger the action, step
 * the game so that it takes effect, and compare board states or archive strings before and after.
 * Undo and redo are checked alongside, including which gates end up selected.
 */
using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Core;
using Gatewise.Editing;
using Gatewise.Engine.Input;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Editing;

/// <summary>Designs through the system clipboard: the whole board with the editing bar, the selection with the keys.</summary>
public sealed class DesignClipboardTests
{
    /// <summary>A free design as another player would send it: a switch bank, a lamp bank and a NOT gate between them.</summary>
    private const string FROM_ELSEWHERE =
        "@101,-2.888889_0.4444442,3@102,4.888889_0.4444444,3@0,1_0.4444444@@&****-2.888889_2.111094,-0.04999995_0.4444444" +
        "*2.05_0.4444444,4.888889_2.111094";

    /// <summary>An AND gate feeding a NOT gate, the AND gate's first input wired to a switch.</summary>
    private static (Gate And, Gate Not) _TwoWiredGates(EditBoard _board)
    {
        // Uses the level's own switch bank, so the board must be opened on a level that has one.
        // Two wires result: switch to AND, and AND to NOT. Only the second has both ends on the
        // gates.
        var driver = _board.Driver;
        var and = driver.PlaceGate(GateType.AndGate, -0.5f, 1f);
        var not = driver.PlaceGate(GateType.NotGate, 0.8f, -1f);
        driver.Wire(driver.Switches.m_NodePoints[0], BoardDriver.Input(and, 0));
        driver.Wire(BoardDriver.Output(and, 0), BoardDriver.Input(not, 0));
        _board.Game.Step(2);
        return (and, not);
    }

    private static void _PointAt(EditBoard _board, Vector3 _board_point)
    {
        // A paste by key lands at the pointer, so tests call this before the chord. The board
        // position is converted to pixels because the host takes screen coordinates.
        var at = _board.Driver.ScreenOf(_board_point);
        _board.Game.PointerMove(at.X, at.Y);
    }

    [Fact]
    public void The_whole_design_copied_with_the_button_is_built_again_by_paste_design_and_the_paste_is_undone()
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        _TwoWiredGates(board);
        var design = board.State();

        Assert.True(board.Game.ClickIn(UI_PrefabNames.m_MainView, "EditBar/ButtonCopyDesign"));
        // The clipboard must hold exactly the archive string of the current board, which is also
        // the text that the paste reads back.
        Assert.Equal(LC_CircuitManager.Instance.GetArchiveString(), board.Game.Platform.Clipboard);
        Assert.True(board.Driver.Shows(Texts.Get(DesignClipboard.COPIED)));

        board.Menu("ButtonClear");
        board.ConfirmMessage();
        Assert.Empty(board.Level.GetAllGate());
        // The state is taken after the clearing, so the undo below must take back the paste alone
        // and not the clearing with it.
        var cleared = board.State();

        Assert.True(board.Game.ClickIn(UI_PrefabNames.m_MainView, "EditBar/ButtonPasteDesign"));
        board.Game.Step(3);
        Assert.Equal(design, board.State());
        board.Undo();
        Assert.Equal(cleared, board.State());
    }

    [Theory]
    [InlineData(Key.C)]
    [InlineData(Key.X)]
    public void Two_wired_gates_copied_or_cut_are_pasted_at_the_pointer_with_their_wire_and_the_paste_is_one_undo(Key _how)
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var (and, not) = _TwoWiredGates(board);
        // The offset is measured before the cut, which takes both gates off the board.
        var apart = not.Transform.Position - and.Transform.Position;
        board.Chord(Key.A);
        board.Chord(_how);
        Assert.True(board.Driver.Shows(Texts.Get(DesignClipboard.SELECTION_COPIED)));
        // A cut leaves no gates and a copy leaves both. The state recorded next is the one a
        // single undo of the paste must return to.
        Assert.Equal(_how == Key.X ? 0 : 2, board.Level.GetAllGate().Count);
        var before = board.State();

        var target = new Vector3(1f, -4.5f, 0);
        _PointAt(board, target);
        board.Chord(Key.V);
        board.Game.Step(2);

        // Pasted gates come out selected and the originals do not, which is how the two pairs are
        // told apart after a copy.
        var pasted = board.Level.GetAllGate().Where(g => g.m_Select).ToList();
        Assert.Equal([GateType.AndGate, GateType.NotGate], pasted.Select(g => g.m_GateType));
        // The paste is centred: the midpoint of the two gates, not the first gate, must lie within
        // 0.05 of the pointer's position.
        var middle = (pasted[0].Transform.Position + pasted[1].Transform.Position) / 2;
        Assert.True(Vector3.Distance(target, middle) < 0.05f, $"pasted around {middle}, not {target}");
        Assert.True(Vector3.Distance(apart, pasted[1].Transform.Position - pasted[0].Transform.Position) < 1e-3f);
        var joined = Assert.Single(board.Level.GetAllLineWire(), w => w.m_EndNode == BoardDriver.Input(pasted[1], 0));
        Assert.Same(BoardDriver.Output(pasted[0], 0), joined.m_StartNode);

        board.Undo();
        Assert.Equal(before, board.State());
    }

    [Fact]
    public void A_duplicate_redone_is_selected_again_so_delete_takes_it_and_a_deletion_undone_comes_back_selected()
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var (and, not) = _TwoWiredGates(board);
        var originals = new[] { and.Transform.Position, not.Transform.Position };
        var two = board.State();
        board.Chord(Key.A);
        board.Chord(Key.D);
        board.Game.Step(2);
        var four = board.State();

        // After undo and redo the four gates must be back in the same state, with the copies
        // selected and not the originals.
        board.Undo();
        board.Redo();
        Assert.Equal(four, board.State());
        // An undo builds the board again from pooled objects, so the gates are told apart by where they stand.
        var selected = board.Level.GetAllGate().Where(g => g.m_Select).Select(g => g.Transform.Position).ToList();
        Assert.Equal(2, selected.Count);
        Assert.DoesNotContain(selected, originals.Contains);

        // Delete acts on the selection, so getting back exactly the two-gate state proves that the
        // redo had selected the copies.
        board.Game.TapKey(Key.Delete);
        board.Game.Step(2);
        Assert.Equal(two, board.State());

        board.Undo();
        Assert.Equal(four, board.State());
        Assert.Equal(2, board.Level.GetAllGate().Count(g => g.m_Select));
    }

    [Fact]
    public void Ctrl_d_duplicates_the_selection_near_it_clear_of_everything_wired_and_leaves_the_clipboard_alone()
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var (and, not) = _TwoWiredGates(board);
        // A marker text is put in the clipboard so that a duplicate which went through it would be
        // noticed.
        board.Game.Platform.Clipboard = "kept";
        board.Chord(Key.A);
        board.Chord(Key.D);
        board.Game.Step(2);

        Assert.Equal("kept", board.Game.Platform.Clipboard);
        Assert.True(board.Driver.Shows(Texts.Get(DesignClipboard.DUPLICATED)));
        var copies = board.Level.GetAllGate().Where(g => g.m_Select).ToList();
        Assert.Equal([GateType.AndGate, GateType.NotGate], copies.Select(g => g.m_GateType));
        var apart = not.Transform.Position - and.Transform.Position;
        Assert.True(Vector3.Distance(apart, copies[1].Transform.Position - copies[0].Transform.Position) < 1e-3f);
        // The copy must stay near: less than 4 units from its original, while the next check wants
        // nothing reported as lying on top of something else.
        Assert.True(Vector3.Distance(and.Transform.Position, copies[0].Transform.Position) < 4f);
        Assert.Null(EditBoard.OnTop(board.Level));
        // Two original wires and one copy make three. The wire from AND to NOT is duplicated
        // because both ends are selected gates; the one from the switch is not.
        Assert.Equal(3, board.Level.GetAllLineWire().Count);
        Assert.Single(board.Level.GetAllLineWire(), w => w.m_StartNode == BoardDriver.Output(copies[0], 0) && w.m_EndNode == BoardDriver.Input(copies[1], 0));
    }

    [Fact]
    public void A_design_text_from_elsewhere_is_built_by_paste_design_or_added_at_the_pointer_and_other_text_changes_nothing()
    {
        using var board = new EditBoard(GameLevel.FreeLevel);
        // Blanks before the text and a line break after it must be ignored. The archive string
        // afterwards equals the bare text, so positions have to survive reading and writing digit
        // for digit.
        board.Game.Platform.Clipboard = "  " + FROM_ELSEWHERE + "\n";
        Assert.True(board.Game.ClickIn(UI_PrefabNames.m_MainView, "EditBar/ButtonPasteDesign"));
        board.Game.Step(3);
        Assert.Equal(FROM_ELSEWHERE, LC_CircuitManager.Instance.GetArchiveString());
        Assert.Equal(2, board.Level.GetAllLineWire().Count);

        _PointAt(board, new Vector3(0.5f, -2.5f, 0));
        board.Chord(Key.V);
        board.Game.Step(2);
        // Pasting at the pointer adds to the board instead of replacing it: one gate becomes two,
        // two banks become four, and two wires become four.
        Assert.Equal(2, board.Level.GetAllGate().Count);
        Assert.Equal(4, board.Level.GetAllController().Count);
        Assert.Equal(4, board.Level.GetAllLineWire().Count);
        var built = LC_CircuitManager.Instance.GetArchiveString();

        // The rejected texts are an empty one, plain prose, one shaped like a design but with a
        // word as a coordinate, and one of 1,048,577 characters, one more than 1 << 20. Both ways
        // of pasting are tried with each, and the board must stay as built.
        foreach (var text in new[] { string.Empty, "hello, is this the adder?", "@0,one_2&", new string('@', (1 << 20) + 1) })
        {
            board.Game.Platform.Clipboard = text;
            board.Chord(Key.V);
            Assert.True(board.Game.ClickIn(UI_PrefabNames.m_MainView, "EditBar/ButtonPasteDesign"));
            board.Game.Step(3);
            Assert.Equal(built, LC_CircuitManager.Instance.GetArchiveString());
            Assert.True(board.Driver.Shows(Texts.Get(DesignClipboard.NOT_A_DESIGN)));
        }
    }

    [Fact]
    public void A_paste_that_would_take_the_board_past_the_readers_element_limit_is_refused()
    {
        using var board = new EditBoard(GameLevel.FreeLevel);
        var many = string.Concat(Enumerable.Range(0, 600).Select(i => "@0," + (i % 30) + "_" + (i / 30))) + "&";
        board.Game.Platform.Clipboard = many;
        board.Chord(Key.V);
        board.Game.Step(2);
        Assert.Equal(600, board.Level.GetAllGate().Count);

        board.Chord(Key.V);
        board.Game.Step(2);
        // The second paste would make 1200 gates. It is refused as a whole: the count stays at 600
        // and is not filled up to the limit.
        Assert.Equal(600, board.Level.GetAllGate().Count);
        Assert.True(board.Driver.Shows(Texts.Get(DesignClipboard.TOO_MANY)));
    }
}
