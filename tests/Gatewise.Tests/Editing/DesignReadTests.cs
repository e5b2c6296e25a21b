/*
 * Drives the free level's save and read buttons on the headless host and checks what a read does
 * to the board. Tests build a board with BoardDriver, take GetArchiveString as its text form and
 * compare that with the text after a read. ReadDesign returns the parse result at once but builds
 * over later frames, so the game has to be stepped before the board is looked at. The buttons keep
 * the design in the game's store under the level's name, which lets a test plant or inspect the
 * text directly. _Press makes one whole trip through the menu and leaves it closed for the next.
 */
using System.Numerics;
using Gatewise.Core.Controllers;
using Gatewise.Editing;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Editing;

/// <summary>The read button played through the headless host: a stored text changes the board only when it parses.</summary>
public sealed class DesignReadTests : IDisposable
{

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts on a newly
    /// opened board and Dispose closes it afterwards.
    /// </summary>
    private readonly BoardDriver _board = BoardDriver.Open(GameLevel.FreeLevel);

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// The odd spot sits in a different place each time: a letter as a coordinate, no closing
    /// &amp;, kind number 77, a letter in the second wire, and a stray line after the first. Where
    /// a well-formed element or wire comes before it, a reader that built while it parsed would
    /// leave that piece on the board.
    /// </summary>
    [Theory]
    [InlineData("@0,0_0@1,x_1&")]
    [InlineData("@0,0_0@1,1_1")]
    [InlineData("@0,0_0@77,1_1&")]
    [InlineData("@1,1_1&*0_0,1_1*1_q,2_2")]
    [InlineData("@0,1_2&\n@zz")]
    public void A_stored_text_that_does_not_parse_leaves_the_board_as_it_was_and_says_so(string _stored)
    {
        var gate = _board.PlaceGate(GateType.AndGate, -1, 0);
        var lamps = _board.Place<OutputController>(GateType.OutputController, 3, 0);
        _board.Wire(BoardDriver.Output(gate, 0), lamps.m_NodePoints[1]);
        var before = LC_CircuitManager.Instance.GetArchiveString();
        // ToList takes a copy; the live list compared with itself would pass whatever the read
        // did. Together with the text it shows that the same objects are still there, in the same
        // order.
        var objects = _board.Level.m_ObjectList.ToList();
        // The text goes straight into the store because the save button could only write what a
        // real board produces.
        _board.Game.Store.SetString(nameof(GameLevel.FreeLevel), _stored);

        _Press("ButtonRead");
        // Building is spread over frames, so a few more pass to let a wrongly started rebuild
        // show.
        _board.Game.Step(3);

        Assert.Equal(objects, _board.Level.m_ObjectList);
        Assert.Equal(before, LC_CircuitManager.Instance.GetArchiveString());
        Assert.True(_board.Shows(UI_MainView.UNREADABLE_DESIGN_TIP));
        Assert.False(_board.Shows("读档成功！"));
    }

    [Fact]
    public void Success_is_said_only_once_the_design_is_on_the_board()
    {
        var gate = _board.PlaceGate(GateType.NotGate, 0, 0);
        var lamps = _board.Place<OutputController>(GateType.OutputController, 3, 0);
        _board.Wire(BoardDriver.Output(gate, 0), lamps.m_NodePoints[0]);
        var saved = LC_CircuitManager.Instance.GetArchiveString();
        // Gets the number of wires on the board at each call of the callback. The expected [1]
        // therefore says two things: the callback ran once, and the wire was already there when it
        // did.
        var onBoardWhenSaid = new List<int>();

        var parsed = LC_CircuitManager.Instance.ReadDesign(saved, () => onBoardWhenSaid.Add(_board.Level.GetAllLineWire().Count));
        _board.Game.Step(2);

        Assert.True(parsed.Succeeded);
        Assert.Equal([1], onBoardWhenSaid);
        _Press("ButtonSave");
        // With the board emptied first, the single wire found after the read can only have come
        // from the stored text.
        LC_CircuitManager.Instance.CleanAllGate();
        _board.Game.RunFor(3f);
        _Press("ButtonRead");
        Assert.Single(_board.Level.GetAllLineWire());
        Assert.True(_board.Shows("读档成功！"));
    }

    [Fact]
    public void A_read_during_a_run_stops_the_run_before_the_board_is_rebuilt()
    {
        var switches = _board.Place<InputController>(GateType.InputController, -3, 0);
        var gate = _board.PlaceGate(GateType.NotGate, 0, 0);
        _board.Wire(switches.m_NodePoints[1], BoardDriver.Input(gate, 0));
        _Press("ButtonSave");
        var saved = LC_CircuitManager.Instance.GetArchiveString();
        _board.Play();
        // Short enough that the run is still under way when the read comes; the next assertion
        // makes sure of that.
        _board.Game.RunFor(0.2f);
        Assert.True(LC_CircuitManager.Instance.m_Playing);

        // _Press would also close the menu and let another 0.6 seconds pass. Clicking the entry
        // directly leaves two frames between the read and the checks.
        _OpenMenu();
        Assert.True(_board.Game.ClickIn(UI_PrefabNames.m_MainView, "MenuList/ButtonRead"));
        _board.Game.Step(2);

        Assert.False(LC_CircuitManager.Instance.m_Playing);
        // A toggle that cannot be found counts as off, through the null checks and the final
        // false.
        Assert.False(_board.Game.InView(UI_PrefabNames.m_MainView, "TogglePlay")?.GetComponent<Gatewise.Engine.Ui.Toggle>()?.IsOn ?? false);
        Assert.Equal(saved, LC_CircuitManager.Instance.GetArchiveString());
        // Assert.All passes on an empty list; it is the text comparison above that shows the wire
        // is back.
        Assert.All(_board.Level.GetAllLineWire(), w => Assert.False(w.IsTravelling));
    }

    /// <summary>
    /// Elements dropped where the pointer puts them (positions no one would type), and wires drawn between
    /// drops, so that the object list interleaves elements and wires: the text read back is written again
    /// letter for letter.
    /// </summary>
    [Theory]
    [InlineData(0.6000001f, 0.4444442f, -2.888889f, 1.2345678f)]
    [InlineData(-0.74999994f, 2.111094f, 3.3333333f, -1.0500004f)]
    [InlineData(1.77777f, -1.5555553f, 0.1f, 0.0999999f)]
    public void A_design_the_game_wrote_reads_back_to_the_same_text(float _x1, float _y1, float _x2, float _y2)
    {
        // The order of the steps matters: bank, gate, wire, gate, wire, number, wire. Placing
        // everything first and wiring afterwards would lose the mixed object list this test is
        // about.
        var switches = _board.Place<InputController>(GateType.InputController, _x2 - 3f, _y2);
        var first = _board.PlaceGate(GateType.AndGate, _x1, _y1);
        _board.Wire(switches.m_NodePoints[0], BoardDriver.Input(first, 0));
        var second = _board.PlaceGate(GateType.XOrGate, _x2, _y2);
        _board.Wire(BoardDriver.Output(first, 0), BoardDriver.Input(second, 1));
        var number = _board.Place<IntValueController>(GateType.IntValue, _x1 + 2.5f, _y1 - 2f);
        _board.Wire(number.m_NodePoints[0], BoardDriver.Input(second, 0));
        // The results of the Wire calls are not looked at, so this catches a wire that was refused
        // before it could weaken the comparison below.
        Assert.Equal(3, _board.Level.GetAllLineWire().Count);
        _Press("ButtonSave");
        var saved = _board.Game.Store.GetString(nameof(GameLevel.FreeLevel), string.Empty);

        // The second pass reads over a board that itself came from a read, so a rounding step that
        // drifts a little each time would show. Nothing is cleared in between: the read has to
        // replace the board, and the wire count after the loop would grow if it added to it.
        for (var read = 0; read < 2; read++)
        {
            _Press("ButtonRead");
            _board.Game.Step(2);
            Assert.Equal(saved, LC_CircuitManager.Instance.GetArchiveString());
        }

        Assert.Equal(3, _board.Level.GetAllLineWire().Count);
    }

    [Fact]
    public void A_board_beyond_the_element_limit_is_not_saved_and_the_stored_design_stays()
    {
        _board.PlaceGate(GateType.NotGate, 0, 0);
        _Press("ButtonSave");
        var saved = _board.Game.Store.GetString(nameof(GameLevel.FreeLevel), string.Empty);
        // Together with the not gate already saved this makes MAX_ELEMENTS + 1 elements, one more
        // than the limit. The gates go in rows of 40, so number 85 stands at column 5, row 2.
        for (var i = 0; i < ArchiveLimits.MAX_ELEMENTS; i++)
        {
            _board.Level.CreateGate(GateType.AndGate, false)!.Transform.Position = new Vector3(i % 40, i / 40, 0);
        }

        _board.Game.RunFor(3f);
        _Press("ButtonSave");

        Assert.Equal(saved, _board.Game.Store.GetString(nameof(GameLevel.FreeLevel), string.Empty));
        Assert.True(_board.Shows(UI_MainView.DESIGN_TOO_BIG_TIP));
        Assert.True(_board.Game.Log.Contains(nameof(ArchiveLimits.MAX_ELEMENTS)));
    }

    /// <summary>
    /// A full board read over with a design at the element limit: clearing it and building the design each
    /// take several frames, and no frame removes or adds more than one share of elements and one of wires.
    /// </summary>
    [Fact]
    public void A_design_at_the_element_limit_replaces_a_full_board_a_share_per_frame_and_reads_back_whole()
    {
        var level = _board.Level;
        // Fills the board to exactly the limit, in rows of 40 with 2.5 units between gates. The
        // division i / 40 is done in whole numbers before the multiplication: gate 85 stands at
        // 12.5, 5.
        for (var i = 0; i < ArchiveLimits.MAX_ELEMENTS; i++)
        {
            level.CreateGate(GateType.NotGate, false)!.Transform.Position = new Vector3(i % 40 * 2.5f, i / 40 * 2.5f, 0);
        }

        _board.Game.Step();
        var gates = level.GetAllGate();
        // Chains each gate's output to the next gate's input, which gives one wire fewer than
        // there are gates. The ends are set by hand, so no pointer drag is needed for each wire.
        for (var i = 1; i < gates.Count; i++)
        {
            var line = level.CreateALine(BoardDriver.Output(gates[i - 1], 0).Transform.Position, Vector3.Zero, null)!;
            line.m_StartNode = BoardDriver.Output(gates[i - 1], 0);
            line.m_EndNode = BoardDriver.Input(gates[i], 0);
        }

        var text = LC_CircuitManager.Instance.GetArchiveString();
        var built = false;
        var before = level.m_ObjectList.Count;
        Assert.True(LC_CircuitManager.Instance.ReadDesign(text, () => built = true).Succeeded);
        // The first entry is what the ReadDesign call itself changed before any frame passed; it
        // has to keep to the share as well.
        var changes = new List<int> { level.m_ObjectList.Count - before };
        // The 30 frames are a stop for a read that never finishes; the check of built then fails
        // instead of the test hanging.
        for (var frame = 0; frame < 30 && !built; frame++)
        {
            before = level.m_ObjectList.Count;
            _board.Game.Step();
            changes.Add(level.m_ObjectList.Count - before);
        }

        Assert.True(built);
        Assert.True(changes.Count > 6, string.Join(",", changes));
        // Clearing gives negative changes and building positive ones, hence the absolute value.
        // The bound adds both shares because the object list holds elements and wires together.
        Assert.All(changes, c => Assert.True(Math.Abs(c) <= LC_CircuitManager.ELEMENTS_PER_FRAME + LC_CircuitManager.WIRES_PER_FRAME, string.Join(",", changes)));
        Assert.Equal(text, LC_CircuitManager.Instance.GetArchiveString());
    }

    /// <summary>
    /// The same button opens and closes the menu, so this expects a closed menu. The wait comes
    /// before the caller clicks an entry.
    /// </summary>
    private void _OpenMenu()
    {
        Assert.True(_board.Game.ClickIn(UI_PrefabNames.m_MainView, "ButtonMenu"));
        _board.Game.RunFor(0.3f);
    }

    /// <summary>
    /// Opens the menu, clicks the entry and closes the menu again, so calls can follow each other.
    /// Each call lets about 0.9 seconds of game time pass, which is also time for a read to build a
    /// small board.
    /// </summary>
    private void _Press(string _button)
    {
        _OpenMenu();
        Assert.True(_board.Game.ClickIn(UI_PrefabNames.m_MainView, "MenuList/" + _button));
        _board.Game.RunFor(0.3f);
        Assert.True(_board.Game.ClickIn(UI_PrefabNames.m_MainView, "ButtonMenu"));
        _board.Game.RunFor(0.3f);
    }
}
