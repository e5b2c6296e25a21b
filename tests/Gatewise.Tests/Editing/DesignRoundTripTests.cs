/*
 * Checks that a design text brings back the wiring and not only the elements. _Build draws a named
 * board with the pointer, _Joins describes its wires by element and pin number so that boards made
 * of different objects can be compared, and _Read loads a text and steps the game until a small
 * board is built. The first theory goes from board to text and back; the second gives _Read
 * handwritten texts to find how closely a wire's ends must match the pins.
 */
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Editing;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Editing;

/// <summary>
/// Boards built with the pointer, written as a design text and read back onto a cleared board: every wire
/// joins the same pins of the same elements again, fanned-out pins included; a wire whose pin is not where
/// the text says is not built at all.
/// </summary>
public sealed class DesignRoundTripTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Open(GameLevel.FreeLevel);

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Each name has to match a case in _Build, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Boards => new()
    {
        "one switch fanned out to three gates",
        "a gate output fanned out to two lamps",
        "a chain of three not gates",
        "a half adder's carry into a full adder",
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_read_back_joins_every_wire_to_the_same_pins(string _name)
    {
        _Build(_name);
        var text = LC_CircuitManager.Instance.GetArchiveString();
        var joins = _Joins();
        // Two empty lists would compare as equal, so a board without wires would prove nothing.
        Assert.NotEmpty(joins);

        LC_CircuitManager.Instance.CleanAllGate();
        _Read(text);

        Assert.Equal(joins, _Joins());
        Assert.Equal(text, LC_CircuitManager.Instance.GetArchiveString());
    }

    /// <summary>Two not gates, the first at the origin and the second three units right: output pin at 1.05, input at 1.95.</summary>
    [Theory]
    [InlineData("*1.05_0,1.95_0", 1)]
    [InlineData("*1.05_0,2.2_0", 0)]
    [InlineData("*1_0,1.95_0", 0)]
    [InlineData("*1.05_0,1.9509_0", 1)]
    [InlineData("*1.05_0,1.952_0", 0)]
    [InlineData("*1.05_0,1.95_0.002", 0)]
    [InlineData("*1.05_0,9_9*1.05_0,1.95_0*9_9,1.95_0", 1)]
    public void A_wire_is_built_only_when_both_of_its_pins_are_where_the_text_says(string _wires, int _built)
    {
        // The cases close in on the tolerance from both sides: 1.9509 is 0.0009 off the input pin
        // and still joins, while 1.952 is 0.002 off and does not. The same 0.002 in height also
        // fails. In the last case two of the three wires end at 9_9, where no pin is, and they
        // must not stop the good one between them.
        _Read("@0,0_0@0,3_0&" + _wires);

        var wires = _board.Level.GetAllLineWire();
        Assert.Equal(2, _board.Level.GetAllGate().Count);
        Assert.Equal(_built, wires.Count);
        Assert.All(wires, w => Assert.True(w.m_StartNode is not null && w.m_EndNode is not null));
        // The written text is expected to hold one * for each gate besides one for each wire: two
        // gates and one wire give 3, less 2 gates leaves 1. A dropped wire must not turn up in the
        // text either.
        Assert.Equal(_built, LC_CircuitManager.Instance.GetArchiveString().Count(c => c == '*') - _board.Level.GetAllGate().Count);
    }

    /// <summary>
    /// The switch bank and the lamp bank are placed first on every board, so they are elements 0
    /// and 1 in _Joins and the gates follow from 2.
    /// </summary>
    private void _Build(string _name)
    {
        var switches = _board.Place<InputController>(GateType.InputController, -5, 0);
        var lamps = _board.Place<OutputController>(GateType.OutputController, 5, 0);
        var s = switches.m_NodePoints;
        var l = lamps.m_NodePoints;
        switch (_name)
        {
            case "one switch fanned out to three gates":
                var and = _board.PlaceGate(GateType.AndGate, 0, 2.5f);
                var or = _board.PlaceGate(GateType.OrGate, 0, 0);
                var not = _board.PlaceGate(GateType.NotGate, 0, -2.5f);
                // Arguments are read two at a time as start and end; s[0] begins three wires here,
                // which is the fan-out under test.
                _Wire(s[0], BoardDriver.Input(and, 0), s[0], BoardDriver.Input(or, 0), s[0], BoardDriver.Input(not, 0));
                _Wire(s[1], BoardDriver.Input(and, 1), s[2], BoardDriver.Input(or, 1));
                _Wire(BoardDriver.Output(and, 0), l[0], BoardDriver.Output(or, 0), l[1], BoardDriver.Output(not, 0), l[2]);
                break;
            case "a gate output fanned out to two lamps":
                var xor = _board.PlaceGate(GateType.XOrGate, 0, 0);
                _Wire(s[0], BoardDriver.Input(xor, 0), s[1], BoardDriver.Input(xor, 1));
                _Wire(BoardDriver.Output(xor, 0), l[0], BoardDriver.Output(xor, 0), l[2]);
                break;
            case "a chain of three not gates":
                var first = _board.PlaceGate(GateType.NotGate, -2, 2);
                var second = _board.PlaceGate(GateType.NotGate, 0, 0);
                var third = _board.PlaceGate(GateType.NotGate, 2, -2);
                _Wire(s[1], BoardDriver.Input(first, 0), BoardDriver.Output(first, 0), BoardDriver.Input(second, 0));
                _Wire(BoardDriver.Output(second, 0), BoardDriver.Input(third, 0), BoardDriver.Output(third, 0), l[1]);
                break;
            case "a half adder's carry into a full adder":
                var half = _board.PlaceGate(GateType.HalfAdder, -1.5f, -2f);
                var full = _board.PlaceGate(GateType.FullAdder, 1.5f, 2f);
                _Wire(s[0], BoardDriver.Input(half, 0), s[1], BoardDriver.Input(half, 1), BoardDriver.Output(half, 0), BoardDriver.Input(full, 2));
                _Wire(s[1], BoardDriver.Input(full, 0), s[2], BoardDriver.Input(full, 1));
                _Wire(BoardDriver.Output(half, 1), l[2], BoardDriver.Output(full, 0), l[0], BoardDriver.Output(full, 1), l[1]);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_name), _name, "no such board");
        }
    }

    /// <summary>Draws a wire for each pair of pins with the pointer; each has to stay.</summary>
    private void _Wire(params NodePoint[] _pairs)
    {
        // Steps over pairs, so the number of pins passed has to be even; an odd one would index
        // past the end.
        for (var i = 0; i < _pairs.Length; i += 2)
        {
            Assert.NotNull(_board.Wire(_pairs[i], _pairs[i + 1]));
        }
    }

    /// <summary>Each wire as the elements and pin places it joins, by the elements' order on the board.</summary>
    private List<string> _Joins()
    {
        // Wires are left out before numbering, so an element keeps its number wherever wires stand
        // in the object list.
        var elements = _board.Level.m_ObjectList.Where(o => o is not LineWire).ToList();
        string Place(NodePoint? _pin)
        {
            // A missing pin, or one that no element owns, gives -1 and is written as "none".
            // Otherwise "0.1>2.0" means from pin 1 of element 0 to pin 0 of element 2.
            var owner = elements.FindIndex(e => e.GetNodePoints().Contains(_pin!));
            return owner < 0 ? "none" : owner + "." + elements[owner].GetNodePoints().IndexOf(_pin!);
        }

        // Sorted, so that the order in which the wires were made does not count.
        return _board.Level.GetAllLineWire().Select(w => Place(w.m_StartNode) + ">" + Place(w.m_EndNode)).Order().ToList();
    }

    /// <summary>
    /// Success here means only that the text parsed; wires that meet no pin are dropped without
    /// failing it. The three frames give the build time to finish.
    /// </summary>
    private void _Read(string _text)
    {
        Assert.True(LC_CircuitManager.Instance.ReadDesign(_text).Succeeded);
        _board.Game.Step(3);
    }
}
