/*
 * Checks that a board can be written to design text and rebuilt from it, with elements, pins,
 * wires and their order intact. GetArchiveString writes the board; ReadArchiveString returns a
 * routine that ClientAPP runs, building the elements as it starts and the wires in the frames
 * after, so a test has to step the game before it counts wires. Wires are stored as the positions
 * of their two ends and find their pins by place. Both halves of the text number their entries by
 * the level's one object list, so an element leaves an empty wire slot and a wire an empty element
 * slot.
 */
using System.Numerics;
using Gatewise.App;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Editing;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Editing;

public sealed class ArchiveTests : IDisposable
{
    /// <summary>The worked example: input bank, NOT gate, output bank, and the two wires through the gate.</summary>
    private const string EXAMPLE = "@101,-4_0,1@0,0_0@102,4_0,1@@&****-3.5_0,-0.75_0*0.75_0,3.5_0";

    /// <summary>
    /// xUnit creates the class anew for each case, so every test begins with its own empty free
    /// level.
    /// </summary>
    private readonly BoardDriver _board = BoardDriver.Open(GameLevel.FreeLevel);

    public void Dispose() => _board.Dispose();

    [Theory]
    [InlineData(0f, "0")]
    [InlineData(-4f, "-4")]
    [InlineData(3.5f, "3.5")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1e-5f, "1E-05")]
    [InlineData(-0.74999994f, "-0.7499999")]
    [InlineData(12345678f, "1.234568E+07")]
    public void Floats_are_written_with_seven_significant_digits(float _value, string _text)
    {
        Assert.Equal(_text, ArchiveText.Float(_value));
        Assert.True(ArchiveText.TryFloat(_text, out var back));
        // Compared with the parsed text and not with _value, because seven digits can lose the
        // last bit: -0.74999994 is written as -0.7499999.
        Assert.Equal(float.Parse(_text, System.Globalization.CultureInfo.InvariantCulture), back);
    }

    [Fact]
    public void The_example_builds_its_three_elements_at_their_places()
    {
        // The pins have their usual places here, not those of the example, so this test looks at
        // the elements and leaves the wires alone.
        _Read(EXAMPLE);

        var objects = _board.Level.m_ObjectList;
        Assert.Collection(
            objects,
            o => Assert.Equal((GateType.InputController, 1), _KindAndPins(o)),
            o => Assert.Equal((GateType.NotGate, 2), _KindAndPins(o)),
            o => Assert.Equal((GateType.OutputController, 1), _KindAndPins(o)));
        Assert.Equal(new Vector3(-4, 0, 0), objects[0].Transform.Position);
        Assert.Equal(new Vector3(4, 0, 0), objects[2].Transform.Position);
        // Banks read from a text can be removed by the player.
        Assert.All(objects.OfType<Controller>(), c => Assert.True(c.m_CanRemove));
    }

    [Fact]
    public void With_the_example_pin_layout_the_example_is_written_and_read_exactly()
    {
        var inputs = _board.Place<InputController>(GateType.InputController, -4, 0);
        var gate = _board.PlaceGate(GateType.NotGate, 0, 0);
        var outputs = _board.Place<OutputController>(GateType.OutputController, 4, 0);
        // A placed bank starts with three pins; two are removed to leave the single pin the
        // example gives each bank.
        inputs.DelNodePoint();
        inputs.DelNodePoint();
        outputs.DelNodePoint();
        outputs.DelNodePoint();
        _ExampleLayout(inputs, gate, outputs);
        _board.Game.Step();
        _Join(inputs.m_NodePoints[0], BoardDriver.Input(gate, 0));
        _Join(BoardDriver.Output(gate, 0), outputs.m_NodePoints[0]);

        // Five objects make five slots in each half: the two wires are the empty @@ before the &,
        // and the three elements are the first three * marks after it.
        Assert.Equal(EXAMPLE, LC_CircuitManager.Instance.GetArchiveString());

        LC_CircuitManager.Instance.CleanAllGate();
        ClientAPP.Instance!.StartRoutine(LC_CircuitManager.Instance.ReadArchiveString(EXAMPLE));
        var built = _board.Level.m_ObjectList;
        // The elements already exist when StartRoutine returns, but the wires do not. The pins
        // have to be moved before the next step, or the wire ends at -3.5 and -0.75 would find no
        // pin there.
        _ExampleLayout((Controller)built[0], (Gate)built[1], (Controller)built[2]);
        _board.Game.Step(2);

        Assert.Equal(EXAMPLE, LC_CircuitManager.Instance.GetArchiveString());
        Assert.Equal(2, _board.Level.GetAllLineWire().Count);
    }

    /// <summary>A wire laid as the archive reader lays one (the moved pins are no longer under the pointer's reach).</summary>
    private void _Join(NodePoint _from, NodePoint _to)
    {
        var line = _board.Level.CreateALine(_from.Transform.Position, Vector3.Zero, null)!;
        line.m_StartNode = _from;
        line.m_EndNode = _to;
    }

    /// <summary>Moves the pins where the example has them: bank pins half a unit in, gate pins 0.75 out.</summary>
    private static void _ExampleLayout(Controller _inputs, Gate _gate, Controller _outputs)
    {
        // Local positions are in canvas units of 0.005, so 100 shifts the pins by 0.5: the input
        // pin goes from -4 to -3.5 and the output pin from 4 to 3.5.
        _inputs.m_TransformNodeContent!.LocalPosition = new Vector3(100, 0, 0);
        _outputs.m_TransformNodeContent!.LocalPosition = new Vector3(-100, 0, 0);
        BoardDriver.Input(_gate, 0).Transform.Position = new Vector3(-0.75f, 0, 0);
        BoardDriver.Output(_gate, 0).Transform.Position = new Vector3(0.75f, 0, 0);
    }

    [Fact]
    public void A_board_written_and_read_back_is_rebuilt_with_its_wires()
    {
        var inputs = _board.Place<InputController>(GateType.InputController, -4, 0);
        var gate = _board.PlaceGate(GateType.NotGate, 0, 0);
        var outputs = _board.Place<OutputController>(GateType.OutputController, 4, 0);
        outputs.DelNodePoint();
        _board.Wire(inputs.m_NodePoints[1], BoardDriver.Input(gate, 0));
        _board.Wire(BoardDriver.Output(gate, 0), outputs.m_NodePoints[0]);
        var archive = LC_CircuitManager.Instance.GetArchiveString();
        // The middle pin of three sits level with its bank, hence -4_0; with two pins the first
        // sits about 0.8333 higher. The pattern leaves the last digits open because that value
        // does not end.
        Assert.Matches(@"^@101,-4_0,3@0,0_0@102,4_0,2@@&\*\*\*\*-4_0,-1\.05_0\*1\.05_0,4_0\.8333\d*$", archive);

        LC_CircuitManager.Instance.CleanAllGate();
        Assert.Empty(_board.Level.m_ObjectList);
        _Read(archive);

        Assert.Equal(archive, LC_CircuitManager.Instance.GetArchiveString());
        var wires = _board.Level.GetAllLineWire();
        Assert.Equal(2, wires.Count);
        // Rebuilt wires must be at rest, neither selected nor still being drawn.
        Assert.All(wires, w => Assert.False(w.m_Select || w.IsTravelling));
    }

    [Fact]
    public void The_menu_saves_the_board_under_the_level_and_reads_it_back_with_its_wires()
    {
        var inputs = _board.Place<InputController>(GateType.InputController, -4, 0);
        var gate = _board.PlaceGate(GateType.NotGate, 0, 0);
        _board.Wire(inputs.m_NodePoints[2], BoardDriver.Input(gate, 0));
        var archive = LC_CircuitManager.Instance.GetArchiveString();

        _Menu("ButtonSave");
        // The save goes into the store under the level's name.
        Assert.Equal(archive, _board.Game.Store.GetString(nameof(GameLevel.FreeLevel), string.Empty));
        // The board is not cleared first. Reading must replace what is there, or the gate and its
        // wire would be on the board twice and the text would differ.
        _Menu("ButtonRead");
        _board.Game.Step(2);

        Assert.Equal(archive, LC_CircuitManager.Instance.GetArchiveString());
        Assert.Single(_board.Level.GetAllLineWire());
    }

    [Fact]
    public void Elements_placed_between_wires_keep_their_places_among_them_when_read_back()
    {
        var inputs = _board.Place<InputController>(GateType.InputController, -4, 0);
        var first = _board.PlaceGate(GateType.NotGate, -1, 1);
        _board.Wire(inputs.m_NodePoints[0], BoardDriver.Input(first, 0));
        var second = _board.PlaceGate(GateType.NotGate, -1, -1);
        _board.Wire(inputs.m_NodePoints[1], BoardDriver.Input(second, 0));
        var outputs = _board.Place<OutputController>(GateType.OutputController, 4, 0);
        _board.Wire(BoardDriver.Output(second, 0), outputs.m_NodePoints[0]);
        _board.Wire(BoardDriver.Output(first, 0), outputs.m_NodePoints[1]);
        // Wires are part of this list, so the types record how they lie among the elements: bank,
        // gate, wire, gate, wire, bank, wire, wire.
        var order = _board.Level.m_ObjectList.Select(o => o.GetType()).ToList();
        var archive = LC_CircuitManager.Instance.GetArchiveString();

        LC_CircuitManager.Instance.CleanAllGate();
        _Read(archive);

        Assert.Equal(order, _board.Level.m_ObjectList.Select(o => o.GetType()));
        Assert.Equal(archive, LC_CircuitManager.Instance.GetArchiveString());
    }

    [Fact]
    public void A_number_element_keeps_its_pin_and_its_wires_through_an_archive()
    {
        var number = _board.Place<IntValueController>(GateType.IntValue, -3, 2);
        var gate = _board.PlaceGate(GateType.NotGate, 1, 0);
        // Checked here because a refused wire would leave nothing for the rest of the test to
        // prove.
        Assert.NotNull(_board.Wire(number.m_NodePoints[0], BoardDriver.Input(gate, 0)));
        var archive = LC_CircuitManager.Instance.GetArchiveString();

        LC_CircuitManager.Instance.CleanAllGate();
        _Read(archive);

        var rebuilt = Assert.IsType<IntValueController>(_board.Level.m_ObjectList[0]);
        Assert.Single(rebuilt.m_NodePoints);
        Assert.Single(_board.Level.GetAllLineWire());
        Assert.Equal(archive, LC_CircuitManager.Instance.GetArchiveString());
    }

    [Fact]
    public void A_bank_without_a_pin_count_gets_three_pins()
    {
        _Read("@102,1_2&");

        var bank = Assert.IsType<OutputController>(Assert.Single(_board.Level.m_ObjectList));
        Assert.Equal(3, bank.m_NodePoints.Count);
    }

    /// <summary>
    /// Good elements stand around most of the bad pieces and still must not be built. Besides
    /// malformed numbers, the cases cover values that parse but are out of range: kind 55, pin
    /// counts 0 and 100000000, and the coordinate 1e9.
    /// </summary>
    [Theory]
    [InlineData("@0,0_0@1,x_1@2,3_0&*0_0,1_1", "bad element position in \"1,x_1\"")]
    [InlineData("@0,0_0@55,1_1@2,3_0&", "element kind 55 cannot be made")]
    [InlineData("@0,0_0@101,1_1,z@2,3_0&", "bad pin count")]
    [InlineData("@0,0_0@101,1_1,100000000@2,3_0&", "bad pin count (1 to MAX_BANK_PINS, 256)")]
    [InlineData("@0,0_0@102,1_1,0&", "bad pin count")]
    [InlineData("@0,0_0@1,NaN_0&", "bad element position in \"1,NaN_0\"")]
    [InlineData("@0,0_0@1,1_1", "no \"&\"")]
    [InlineData("@0,0_0@1,1_1&*0_0,1_1&@2,0_0&", "more than one \"&\"")]
    [InlineData("@0,0_0@1,1_1&*0_0,1_1*1_q,2_2", "bad wire position in \"1_q,2_2\"")]
    [InlineData("@0,0_0@1,1e9_0&", "bad element position")]
    public void A_text_with_a_bad_piece_builds_nothing_and_the_log_says_what_is_wrong(string _archive, string _why)
    {
        _Read(_archive);

        Assert.Empty(_board.Level.m_ObjectList);
        var warning = Assert.Single(_board.Game.Log.Lines, l => l.Level == Gatewise.Engine.Logging.LogLevel.Warning && l.Message.StartsWith("archive", StringComparison.Ordinal));
        Assert.Contains(_why, warning.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Unlike a malformed piece, one that stops short is passed over without a warning. In the
    /// first text 0 has no position and 3,1 has no y, which leaves only the gate at -2_2; in the
    /// second, wires 5 and 6_6 lack a second end. An empty text needs no &amp;.
    /// </summary>
    [Theory]
    [InlineData("@0@3,1@@4,-2_2&", 1)]
    [InlineData("@0,0_0@1@2,3_0&*5*6_6", 2)]
    [InlineData("", 0)]
    public void Pieces_with_too_few_fields_are_skipped(string _archive, int _built)
    {
        _Read(_archive);

        Assert.Equal(_built, _board.Level.m_ObjectList.Count);
        Assert.DoesNotContain(_board.Game.Log.Lines, l => l.Level == Gatewise.Engine.Logging.LogLevel.Warning);
    }

    [Fact]
    public void A_bad_wire_after_good_ones_builds_none_of_them()
    {
        var gate = _board.PlaceGate(GateType.AndGate, 0, 0);
        var lamp = _board.Place<OutputController>(GateType.OutputController, 4, 0);
        var outPin = BoardDriver.Output(gate, 0).Transform.Position;
        string At(Vector3 p) => ArchiveText.Float(p.X) + "_" + ArchiveText.Float(p.Y);

        // A good wire, a bad one and another good one, with no elements in the text, so that the
        // wires would join the gate and bank already placed. The first must not appear although it
        // comes before the mistake.
        _Read("&*" + At(outPin) + "," + At(lamp.m_NodePoints[0].Transform.Position) + "*1_q,2_2*" + At(outPin) + "," + At(lamp.m_NodePoints[1].Transform.Position));

        Assert.Empty(_board.Level.GetAllLineWire());
        Assert.Contains(_board.Game.Log.Lines, l => l.Level == Gatewise.Engine.Logging.LogLevel.Warning && l.Message.Contains("\"1_q,2_2\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Fixed_banks_alone_write_empty_slots_and_wires_to_them_are_rebuilt()
    {
        // This opens a second board beside the field's own; the shared circuit manager then
        // answers for the newer one.
        using var board = BoardDriver.Open(GameLevel.NotLevel);
        // The level's two fixed banks take a slot in each half but are not written out, since the
        // level brings them itself.
        Assert.Equal("@@&**", LC_CircuitManager.Instance.GetArchiveString());

        var gate = board.PlaceGate(GateType.NotGate, 0, 0);
        board.Wire(board.Switches.m_NodePoints[0], BoardDriver.Input(gate, 0));
        var archive = LC_CircuitManager.Instance.GetArchiveString();
        board.Level.RemoveALine(board.Level.GetAllLineWire()[0]);
        // Only the part from the & on is read, so the gate still on the board is not built again
        // and the wire has to find existing pins by position.
        ClientAPP.Instance!.StartRoutine(LC_CircuitManager.Instance.ReadArchiveString(archive[archive.IndexOf('&')..]));
        board.Game.Step(2);

        var wire = Assert.Single(board.Level.GetAllLineWire());
        // The very same pin object, which shows that the fixed bank was kept and not rebuilt.
        Assert.Same(board.Switches.m_NodePoints[0], wire.m_StartNode);
    }

    [Fact]
    public void Reading_an_adder_board_again_does_not_double_the_wires_the_level_laid()
    {
        using var board = BoardDriver.Open(GameLevel.Bit2Adder);
        var gate = board.PlaceGate(GateType.HalfAdder, 1.5f, 0f);
        board.Wire(BoardDriver.Output(gate, 0), board.Lamps.m_NodePoints[0]);
        // Counts the wires the level laid itself as well as the one added here. They are all on
        // the board when it is written, so reading it back could lay the level's own a second
        // time.
        var wires = board.Level.GetAllLineWire().Count;
        var archive = LC_CircuitManager.Instance.GetArchiveString();

        LC_CircuitManager.Instance.CleanAllGate();
        ClientAPP.Instance!.StartRoutine(LC_CircuitManager.Instance.ReadArchiveString(archive));
        board.Game.Step(2);

        Assert.Equal(wires, board.Level.GetAllLineWire().Count);
        Assert.Equal(archive, LC_CircuitManager.Instance.GetArchiveString());
    }

    [Fact]
    public void Negative_zero_is_written_as_zero()
    {
        Assert.Equal("0", ArchiveText.Float(-0f));
    }

    [Fact]
    public void An_empty_board_writes_nothing()
    {
        // Nothing at all is written, not even the & that parts the halves.
        Assert.Equal(string.Empty, LC_CircuitManager.Instance.GetArchiveString());
    }

    private void _Menu(string _button)
    {
        // Asserted, so that a button that cannot be pressed fails the test at once and not through
        // a puzzling later difference.
        Assert.True(_board.Game.PressMenu(_button));
    }

    private void _Read(string _archive)
    {
        ClientAPP.Instance!.StartRoutine(LC_CircuitManager.Instance.ReadArchiveString(_archive));
        // Two frames let the routine finish; the wires are not there until the game has stepped.
        _board.Game.Step(2);
    }

    /// <summary>
    /// Gates and banks keep their kind and pins in separate classes, so each has its own case.
    /// Anything else, such as a wire, gives None and 0, which matches no expected element.
    /// </summary>
    private static (GateType, int) _KindAndPins(LC_LogicObjectBase _element) => _element switch
    {
        Gate g => (g.m_GateType, g.m_NodePoints.Count),
        Controller c => (c.m_GateType, c.m_NodePoints.Count),
        _ => (GateType.None, 0),
    };
}
