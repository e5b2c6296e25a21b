/*
 * Plays whole designs, right and wrong, and checks what the player is shown at the end: events,
 * row marks, the verdict card, the marks on the board and the success view. A test opens a
 * BoardDriver on a level, wires a design, runs the game long enough, then reads the main view and
 * BoardMarks through MainView, CardLine and Marks. Positions pass through Sorted before they are
 * compared, so the order in which marks were created does not matter. Later tests edit the board
 * after a run and check that the edit ends the run and clears its verdict.
 */
using System.Numerics;
using Gatewise.App;
using Gatewise.Content.Board;
using Gatewise.Core;
using Gatewise.Editing;
using Gatewise.Engine.Scene;
using Gatewise.Frame;
using Gatewise.Frame.Types;
using Gatewise.Levels;
using Gatewise.Levels.Adders;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Levels;

/// <summary>What a run tells the player at its end: success only when earned, and a failure that explains itself.</summary>
public sealed class VerdictTests
{
    /// <summary>
    /// Asserts that the view exists before handing it out, so a missing main view fails here and
    /// not as a null reference in the caller.
    /// </summary>
    private static UI_MainView MainView()
    {
        Assert.True(UI_Manager.Instance.GetUIScript<UI_MainView>(UI_PrefabNames.m_MainView, out var main));
        return main!;
    }

    /// <summary>
    /// Looks at the card's active flag before its text, so a hidden card gives null whatever text
    /// it still holds.
    /// </summary>
    private static string? CardLine()
    {
        var card = MainView().m_VerdictCard!;
        return card.SceneObject.ActiveSelf ? card.m_TextLine!.Content : null;
    }

    /// <summary>The marks of one kind on the board, by the board position they mark.</summary>
    private static List<Vector3> Marks(Transform? _holder, string _name) =>
        _holder is null
            ? new List<Vector3>()
            : _holder.Children.ToList().Where(c => c.Name == _name).Select(c => c.Position).ToList();

    private static bool SuccessViewOpen => UI_Manager.Instance.IsAlive(UI_PrefabNames.m_SurcessView);

    /// <summary>
    /// Each case plays every number that has a row and then one that has none: 6 is missing from 1,
    /// 2, 3, 4, 5, 7, and 4 is missing from 1, 2, 3, 5, 7, 15.
    /// </summary>
    [Theory]
    [InlineData(GameLevel.BinaryLevel, new[] { 1, 2, 3, 4, 5, 7 }, 6)]
    [InlineData(GameLevel.BinaryLevel2, new[] { 1, 2, 3, 5, 7, 15 }, 4)]
    public void Once_every_row_is_marked_a_check_that_matched_no_row_raises_no_success(GameLevel _level, int[] _rows, int _stray)
    {
        using var board = BoardDriver.Open(_level, CircuitCheckType.One);
        // In mode One a Play checks only the number now on the switches, so each row needs a Play
        // of its own.
        foreach (var n in _rows)
        {
            SetNumber(board, n);
            board.Play();
            board.Game.Step();
        }

        board.Game.RunFor(2f);
        Assert.Equal(new[] { "success" }, board.Events);
        // Closed by hand, so that an open success view at the end could only come from the second
        // check.
        UI_Manager.Instance.HideUI(UI_PrefabNames.m_SurcessView);

        SetNumber(board, _stray);
        board.Play();
        board.Game.RunFor(2f);

        Assert.Equal(new[] { "success", "error" }, board.Events);
        Assert.All(board.Marks(), Assert.True);
        Assert.False(SuccessViewOpen);
        Assert.Equal(VerdictTexts.NO_ROW_FOR_INPUTS, CardLine());
    }

    [Fact]
    public void A_replay_in_mode_all_raises_success_once_at_the_end_of_each_run()
    {
        using var board = BoardDriver.Open(GameLevel.AndLevel);
        GateLessonTests.WireSingleGate(board, board.PlaceGate(GateType.AndGate, 0, 0), crossed: false);
        board.PlayFor(30f);
        Assert.Equal(new[] { "success" }, board.Events);
        UI_Manager.Instance.HideUI(UI_PrefabNames.m_SurcessView);

        // The marks of the first run stay: the second run must not announce success at every row.
        board.Play();
        // With rows checked about one second apart, 2 s falls inside the second run. All marks are
        // still set from the first run, so a success raised on marks alone would already show as a
        // second one here.
        board.Game.RunFor(2f);
        Assert.All(board.Marks(), Assert.True);
        Assert.Equal(1, board.Successes);

        board.Game.RunFor(30f);
        Assert.Equal(new[] { "success", "success" }, board.Events);
        Assert.True(SuccessViewOpen);
    }

    [Fact]
    public void The_level_complete_view_opens_a_beat_after_the_success_with_the_last_row_still_on_the_board()
    {
        using var board = BoardDriver.Open(GameLevel.AndLevel);
        GateLessonTests.WireSingleGate(board, board.PlaceGate(GateType.AndGate, 0, 0), crossed: false);
        var lamp = board.Lamps.m_NodePoints[0];
        board.Play();
        // Steps frame by frame to stop right at the success, before the delayed view can open. The
        // limit of 1800 steps makes a run without success fail at the assertion below and not loop
        // forever.
        for (var i = 0; i < 60 * 30 && board.Successes == 0; i++)
        {
            board.Game.Step();
        }

        Assert.Equal(1, board.Successes);
        Assert.False(SuccessViewOpen);
        // The two waits bracket the delay: 0.8 of it must leave the view closed, and 0.4 more, 1.2
        // in total, must have opened it.
        board.Game.RunFor(LC_CircuitManager.SUCCESS_VIEW_DELAY * 0.8f);
        Assert.False(SuccessViewOpen);
        Assert.Equal("1", lamp.m_TextValue!.Content);

        board.Game.RunFor(LC_CircuitManager.SUCCESS_VIEW_DELAY * 0.4f);
        Assert.True(SuccessViewOpen);
        Assert.Equal("1", lamp.m_TextValue!.Content);
        // The last row of the AND table is 1 and 1 giving 1, so both switches on, the lamp at 1
        // and full wires show that nothing was reset under the view.
        Assert.Equal(new[] { true, true }, board.Switches.m_NodePoints.Select(p => p.m_NodeValue));
        Assert.All(board.Level.GetAllLineWire(), w => Assert.Equal(1f, w.m_LineRender!.GetFloat(LineWire.WIRE_PROGRESS)));
    }

    [Fact]
    public void A_failed_row_gets_a_cross_its_actual_outputs_and_the_wrong_lamp_the_value_it_should_have()
    {
        using var board = BoardDriver.Open(GameLevel.AndLevel);
        // An OR on the AND level agrees in row 0, where both inputs are 0, and first differs in
        // row 1, where one input is on: it gives 1 and the table wants 0.
        GateLessonTests.WireSingleGate(board, board.PlaceGate(GateType.OrGate, 0, 0), crossed: false);

        board.Play();
        board.Game.RunFor(20f);

        var rows = MainView().m_ContitionListView!.m_ContitionList;
        Assert.True(rows[0].m_ImageResoultFlag!.SceneObject.ActiveSelf);
        Assert.False(rows[0].m_ImageFailFlag!.SceneObject.ActiveSelf);
        Assert.True(rows[1].m_ImageFailFlag!.SceneObject.ActiveSelf);
        Assert.False(rows[1].m_ImageResoultFlag!.SceneObject.ActiveSelf);
        Assert.Equal(VerdictTexts.Actual("1"), rows[1].m_TextActual!.Content);
        Assert.True(rows[1].m_TextActual!.SceneObject.ActiveInHierarchy);
        // The run ends at the first wrong row, so the rows after it were not checked and must show
        // neither a cross nor an output.
        Assert.All(rows.Skip(2), r => Assert.False(r.m_ImageFailFlag!.SceneObject.ActiveSelf || r.m_TextActual!.SceneObject.ActiveSelf));
        Assert.Equal(VerdictTexts.RowFailed(1, "0", "1"), CardLine());

        var lamp = board.Lamps.m_NodePoints[0];
        Assert.Equal(new[] { lamp.Transform.Position }, Marks(BoardMarks.Over, "WrongLamp"));
        var badge = Assert.Single(BoardMarks.Over!.Children.ToList(), c => c.Name == "ShouldBe");
        Assert.Equal(VerdictTexts.ShouldBe(false), badge.SceneObject.GetComponentInChildren<Gatewise.Engine.Ui.Text>()!.Content);
        Assert.Equal("1", lamp.m_TextValue!.Content);
    }

    [Fact]
    public void In_mode_one_outputs_that_differ_name_the_row_of_the_switches_and_a_passed_row_says_what_to_do_next()
    {
        using var board = BoardDriver.Open(GameLevel.AndLevel, CircuitCheckType.One);
        GateLessonTests.WireSingleGate(board, board.PlaceGate(GateType.OrGate, 0, 0), crossed: false);
        board.Set(board.Switches.m_NodePoints[0], true);
        board.Set(board.Switches.m_NodePoints[1], true);
        board.Play();
        board.Game.RunFor(10f);
        // The first switch is the high bit of the row index: on and on is row 3, and on and off is
        // row 2. An OR is right in row 3 and gives 1 for the wanted 0 in row 2.
        Assert.Equal(VerdictTexts.RowPassed(3), CardLine());
        Assert.Empty(board.Events);

        board.Set(board.Switches.m_NodePoints[1], false);
        // Flipping a switch is an edit, so the message of the earlier run must go before the next
        // Play.
        Assert.Null(CardLine());
        board.Play();
        board.Game.RunFor(10f);

        Assert.Equal(VerdictTexts.RowFailed(2, "0", "1"), CardLine());
        Assert.True(MainView().m_ContitionListView!.m_ContitionList[2].m_ImageFailFlag!.SceneObject.ActiveSelf);
        Assert.NotEqual(VerdictTexts.NO_ROW_FOR_INPUTS, CardLine());
    }

    [Fact]
    public void A_wrong_lamp_is_traced_back_through_its_gates_to_its_switches_and_nothing_else_is()
    {
        // The half adder's carry built wrong as (NOT a) OR b; the sum is a correct XOR and must stay unmarked.
        using var board = BoardDriver.Open(GameLevel.HalfAdder);
        var a = board.Switches.m_NodePoints[0];
        var b = board.Switches.m_NodePoints[1];
        var carry = board.Lamps.m_NodePoints[0];
        var not = board.PlaceGate(GateType.NotGate, -1.5f, 2f);
        var or = board.PlaceGate(GateType.OrGate, 1.5f, 2f);
        var xor = board.PlaceGate(GateType.XOrGate, 0f, -2f);
        // The order matters: the first four wires lead to the carry lamp and the last three belong
        // to the XOR, and the check on the trace bands takes the first four.
        var traced = new[]
        {
            board.Wire(a, BoardDriver.Input(not, 0)), board.Wire(BoardDriver.Output(not, 0), BoardDriver.Input(or, 0)),
            board.Wire(b, BoardDriver.Input(or, 1)), board.Wire(BoardDriver.Output(or, 0), carry),
            board.Wire(a, BoardDriver.Input(xor, 0)), board.Wire(b, BoardDriver.Input(xor, 1)),
            board.Wire(BoardDriver.Output(xor, 0), board.Lamps.m_NodePoints[1]),
        };
        Assert.All(traced, Assert.NotNull);

        board.Play();
        board.Game.RunFor(20f);

        // Row 0 has a and b at 0. NOT a is 1, so the OR lights the carry where 0 is wanted, while
        // the XOR gives the right sum of 0. The texts list the carry first: "0 0" wanted, "1 0"
        // shown.
        Assert.Equal(VerdictTexts.RowFailed(0, "0 0", "1 0"), CardLine());
        var bands = BoardMarks.Under!.Children.ToList().Where(c => c.Name == "TraceBand")
            .Select(c => c.SceneObject.GetComponent<Gatewise.Engine.Rendering.PolylineDrawer>()!.Points.ToList()).ToList();
        // The count rules out bands on the XOR's wires; the loop then finds a band with the same
        // points for each wire of the carry path.
        Assert.Equal(4, bands.Count);
        foreach (var wire in traced.Take(4))
        {
            Assert.Contains(bands, points => points.SequenceEqual(wire!.m_LineRender!.Points.ToList()));
        }

        Assert.Equal(Sorted(new[] { not.Transform.Position, or.Transform.Position }), Sorted(Marks(BoardMarks.Under, "TraceGate")));
        Assert.Equal(Sorted(new[] { a.Transform.Position, b.Transform.Position }), Sorted(Marks(BoardMarks.Over, "Source")));
        Assert.Equal(new[] { carry.Transform.Position }, Marks(BoardMarks.Over, "WrongLamp"));
    }

    [Fact]
    public void On_an_adder_level_the_failed_row_shows_the_sum_and_each_wrong_lamp_the_bit_of_the_right_sum()
    {
        // Sum bits reversed: 0, 3 and 4 still come out right, 2 + 3 shows 6 instead of 5.
        using var board = BoardDriver.Open(GameLevel.Bit2Adder);
        // Only the two low bits trade places and the carry stays. 5 is 101 and becomes 110, which
        // is 6; 0, 3 and 4 have equal low bits (00, 11, 00) and so read the same.
        AdderBuilder.Build(board, 2, _reverseSums: true);
        board.Play();
        board.Game.RunFor(30f);

        Assert.Equal(new[] { true, true, true, false, false }, board.Marks());
        Assert.Equal(VerdictTexts.RowFailed(3, "5", "6"), CardLine());
        Assert.Equal(VerdictTexts.Actual("6"), MainView().m_ContitionListView!.m_ContitionList[3].m_TextActual!.Content);
        var lamps = board.Lamps.m_NodePoints;
        Assert.Equal(Sorted(new[] { lamps[1].Transform.Position, lamps[2].Transform.Position }), Sorted(Marks(BoardMarks.Over, "WrongLamp")));
        // Sorted from top to bottom, so the expected texts can be written in order: the upper
        // wrong lamp should be 0 and the lower one 1, the two low bits of 5.
        var badges = BoardMarks.Over!.Children.ToList().Where(c => c.Name == "ShouldBe")
            .Select(c => (c.Position.Y, c.SceneObject.GetComponentInChildren<Gatewise.Engine.Ui.Text>()!.Content))
            .OrderByDescending(b => b.Y).Select(b => b.Content);
        Assert.Equal(new[] { VerdictTexts.ShouldBe(false), VerdictTexts.ShouldBe(true) }, badges);
    }

    /// <summary>
    /// The number is the count of free pins. Without a gate these are the two switches and the
    /// lamp; with one wire missing they are the gate's second input and the second switch.
    /// </summary>
    public static TheoryData<string, int> BuildErrors => new() { { "no gate", 3 }, { "one wire missing", 2 } };

    [Theory]
    [MemberData(nameof(BuildErrors))]
    public void A_build_error_rings_every_unwired_pin_until_the_next_edit(string _board, int _free)
    {
        using var board = BoardDriver.Open(GameLevel.AndLevel);
        var expected = board.Switches.m_NodePoints.Concat(board.Lamps.m_NodePoints).ToList();
        Gate? gate = null;
        if (_board == "one wire missing")
        {
            gate = board.PlaceGate(GateType.AndGate, 0, 0);
            board.Wire(board.Switches.m_NodePoints[0], BoardDriver.Input(gate, 0));
            board.Wire(BoardDriver.Output(gate, 0), board.Lamps.m_NodePoints[0]);
            expected = new List<NodePoint> { BoardDriver.Input(gate, 1), board.Switches.m_NodePoints[1] };
        }

        board.Play();
        board.Game.RunFor(3f);
        // Stopping does not take the marks and the card away; only the edit further down does.
        board.Stop();

        Assert.Equal(Level.BUILD_ERROR_TIP, board.ErrorTip);
        // Ties the number in the test data to the pins listed here, because the card text below is
        // built from that number.
        Assert.Equal(_free, expected.Count);
        Assert.Equal(Sorted(expected.Select(p => p.Transform.Position)), Sorted(Marks(BoardMarks.Over, "FreePin")));
        Assert.Equal(gate is null ? VerdictTexts.NO_GATE : VerdictTexts.FreePins(_free), CardLine());

        // The new gate brings unwired pins of its own, yet no ring may remain: an edit clears the
        // marks and does not work them out again.
        board.PlaceGate(GateType.NotGate, 0, -2.5f);
        Assert.Empty(Marks(BoardMarks.Over, "FreePin"));
        Assert.Null(CardLine());
    }

    /// <summary>The failed run (a build error or a wrong row) and the edit made after it.</summary>
    public static TheoryData<string, string> Edits => new()
    {
        { "build", "place" }, { "build", "wire" }, { "build", "flip" }, { "build", "delete" }, { "build", "move" },
        { "build", "clear" }, { "build", "read" }, { "logic", "place" }, { "logic", "flip" }, { "logic", "delete" },
        { "logic", "move" }, { "logic", "clear" }, { "logic", "read" },
    };

    /// <summary>
    /// The "logic" failure has no "wire" edit, because its board is already fully wired; the
    /// "build" failure leaves the second switch and the gate's second input free.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edits))]
    public void After_a_failed_run_the_first_edit_stops_the_run_and_takes_effect(string _failure, string _edit)
    {
        using var board = BoardDriver.Open(GameLevel.AndLevel);
        var gate = board.PlaceGate(_failure == "logic" ? GateType.OrGate : GateType.AndGate, 0, 0);
        var second = board.Switches.m_NodePoints[1];
        board.Wire(board.Switches.m_NodePoints[0], BoardDriver.Input(gate, 0));
        board.Wire(BoardDriver.Output(gate, 0), board.Lamps.m_NodePoints[0]);
        if (_failure == "logic")
        {
            board.Wire(second, BoardDriver.Input(gate, 1));
        }

        var toggle = MainView().m_TogglePlay!;
        // Started through the toggle of the main view, because the test also checks that the edit
        // switches this toggle off.
        toggle.IsOn = true;
        board.Game.RunFor(20f);
        Assert.Equal(_failure == "logic" ? VerdictKind.RowFailed : VerdictKind.BuildError, board.Level.m_Verdict?.m_Kind);
        // A failed run still counts as playing, so the edit below is made during a run and has to
        // end it first.
        Assert.True(LC_CircuitManager.Instance.m_Playing);
        var count = board.Level.m_ObjectList.Count;

        switch (_edit)
        {
            case "place":
                board.PlaceGate(GateType.NotGate, 0, -2.5f);
                Assert.Equal(count + 1, board.Level.m_ObjectList.Count);
                break;
            case "wire":
                Assert.NotNull(board.Wire(second, BoardDriver.Input(gate, 1)));
                break;
            case "flip":
                // Read while the run is still open: the one tap must both stop the run and flip
                // the switch.
                var before = board.Switches.m_NodePoints[0].m_NodeValue;
                board.Tap(board.Switches.m_NodePoints[0].Transform.Position);
                Assert.NotEqual(before, board.Switches.m_NodePoints[0].m_NodeValue);
                break;
            case "delete":
                // The tap selects the gate; the delete event carries no target and acts on the
                // selection.
                board.Tap(gate.Transform.Position);
                UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Delete_Element_Event, null);
                Assert.DoesNotContain(gate, board.Level.m_ObjectList);
                break;
            case "move":
                var from = gate.Transform.Position;
                board.Game.Drag(board.ScreenOf(from), board.ScreenOf(from + new Vector3(0, 1.5f, 0)));
                // The drag covers 1.5 units but only more than 1 is required, so the gate need not
                // land exactly under the pointer.
                Assert.True(gate.Transform.Position.Y > from.Y + 1f);
                break;
            case "read":
                // The design is stored under the level's name, where the read button looks for it.
                // One XOR gate afterwards shows that it replaced the gate on the board.
                board.Game.Store.SetString(nameof(GameLevel.AndLevel), "@@@5,0_0@@@&");
                MainView().OnBtnReadClick();
                board.Game.Step(3);
                Assert.Equal(GateType.XOrGate, Assert.Single(board.Level.GetAllGate()).m_GateType);
                break;
            case "clear":
                MainView().OnBtnAgainClick();
                // Clearing asks for confirmation, so the message box gets time to appear before
                // its OK button is clicked.
                board.Game.RunFor(0.3f);
                Assert.True(board.Game.ClickIn(UI_PrefabNames.m_MessageBoxView, "Content/ButtonOK"));
                Assert.Empty(board.Level.GetAllGate());
                break;
        }

        Assert.False(LC_CircuitManager.Instance.m_Playing);
        Assert.False(toggle.IsOn);
        Assert.Null(board.Level.m_Verdict);
        Assert.Null(CardLine());
        Assert.Null(BoardMarks.Over);
        Assert.All(MainView().m_ContitionListView!.m_ContitionList, r => Assert.False(r.m_ImageFailFlag!.SceneObject.ActiveSelf));
        Assert.Equal(NodePoint.TEXT_UNKNOWN, board.Lamps.m_NodePoints[0].m_TextValue!.Content);
    }

    [Fact]
    public void A_finished_free_design_run_is_stopped_by_the_next_edit()
    {
        using var board = BoardDriver.Open(GameLevel.FreeLevel);
        board.PlaceGate(GateType.NotGate, 0, 0);
        board.Play();
        board.Game.RunFor(5f);
        Assert.Equal(VerdictKind.RunFinished, board.Level.m_Verdict?.m_Kind);
        // The free level has no rows to judge, so a run ends with a verdict but without a card.
        Assert.Null(CardLine());

        board.PlaceGate(GateType.AndGate, 0, 2.5f);

        Assert.False(LC_CircuitManager.Instance.m_Playing);
        Assert.Equal(2, board.Level.GetAllGate().Count);
    }

    [Theory]
    [InlineData(GameLevel.AndLevel, "0 1")]
    [InlineData(GameLevel.Bit2Adder, "? ? ? ?")]
    public void After_a_read_wired_inputs_show_unknown_and_free_switches_their_value(GameLevel _level, string _switches)
    {
        using var board = BoardDriver.Open(_level);
        if (board.Level is AdderLevelBase adder)
        {
            AdderBuilder.Build(board, 2);
            board.Game.Step();
            Assert.Equal("? ? ? ?", Labels(board.Switches.m_NodePoints.Concat(adder.m_CurrentInputController2!.m_NodePoints)));
        }
        else
        {
            GateLessonTests.WireSingleGate(board, board.PlaceGate(GateType.AndGate, 0, 0), crossed: false);
            board.Set(board.Switches.m_NodePoints[1], true);
        }

        var design = LC_CircuitManager.Instance.GetArchiveString();
        var built = (Gates: board.Level.GetAllGate().Count, Wires: board.Level.GetAllLineWire().Count);
        // The board is emptied first, so the gates and wires counted after the read can only come
        // from the archive text.
        board.Level.CleanAllGate();
        // Reading is a routine that the app has to run, hence the steps before the result is
        // checked.
        ClientAPP.Instance!.StartRoutine(LC_CircuitManager.Instance.ReadArchiveString(design));
        board.Game.Step(2);

        Assert.Equal(built, (board.Level.GetAllGate().Count, board.Level.GetAllLineWire().Count));
        Assert.All(board.Level.GetAllGate().SelectMany(g => g.m_NodePoints), p => Assert.Equal(NodePoint.TEXT_UNKNOWN, p.m_TextValue!.Content));
        var switches = board.Level is AdderLevelBase read
            ? board.Switches.m_NodePoints.Concat(read.m_CurrentInputController2!.m_NodePoints)
            : board.Switches.m_NodePoints;
        Assert.Equal(_switches, Labels(switches));
        Assert.All(board.Lamps.m_NodePoints, p => Assert.Equal(NodePoint.TEXT_UNKNOWN, p.m_TextValue!.Content));
    }

    private static string Labels(IEnumerable<NodePoint> _pins) => string.Join(" ", _pins.Select(p => p.m_TextValue!.Content));

    /// <summary>
    /// Orders by X and then by Y with exact comparison; Z is ignored, so points that differ only in
    /// Z count as equal.
    /// </summary>
    private static int Compare(Vector3 _a, Vector3 _b) => _a.X != _b.X ? _a.X.CompareTo(_b.X) : _a.Y.CompareTo(_b.Y);

    private static List<Vector3> Sorted(IEnumerable<Vector3> _points)
    {
        // Sorts a copy, so the caller's sequence keeps its order.
        var list = _points.ToList();
        list.Sort(Compare);
        return list;
    }

    /// <summary>Taps the switches (switch k has weight 2^k) to show the number.</summary>
    private static void SetNumber(BoardDriver _board, int _number)
    {
        var pins = _board.Switches.m_NodePoints;
        for (var k = 0; k < pins.Count; k++)
        {
            // For 6, binary 110, switch 0 goes off and switches 1 and 2 go on. Bits beyond the
            // last switch are dropped.
            _board.Set(pins[k], ((_number >> k) & 1) == 1);
        }
    }
}
