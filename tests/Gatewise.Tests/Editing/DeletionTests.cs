/*
 * Follows board objects from the board to the pool and back. The constructor builds one circuit of
 * two banks, two gates and five wires. The tests then delete one element or clear the whole board
 * through the buttons, and compare three views that must agree: the level's object list, the wires
 * known to the pins, and the scene nodes under the content or pool node. Placing gates again
 * afterwards shows that the parked scene objects are reused.
 */
using System.Numerics;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Frame;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Editing;

/// <summary>
/// What the trash button or the clear button takes off the board leaves the scene too: the element and every
/// wire on its pins go back to the pool, nothing of them stays on the board, and the pool hands them out again.
/// </summary>
public sealed class DeletionTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Open(GameLevel.FreeLevel);
    private readonly InputController _switches;
    private readonly Gate _and;
    private readonly Gate _not;
    private readonly OutputController _lamps;

    /// <summary>Switches feeding an and gate and a not gate, both feeding the lamps: every element has wires on two sides or more.</summary>
    public DeletionTests()
    {
        _switches = _board.Place<InputController>(GateType.InputController, -5, 0);
        _and = _board.PlaceGate(GateType.AndGate, 0, 2);
        _not = _board.PlaceGate(GateType.NotGate, 0, -2);
        _lamps = _board.Place<OutputController>(GateType.OutputController, 5, 0);
        var s = _switches.m_NodePoints;
        var l = _lamps.m_NodePoints;
        foreach (var (from, to) in new[]
                 {
                     (s[0], BoardDriver.Input(_and, 0)), (s[1], BoardDriver.Input(_and, 1)), (s[1], BoardDriver.Input(_not, 0)),
                     (BoardDriver.Output(_and, 0), l[0]), (BoardDriver.Output(_not, 0), l[2]),
                 })
        {
            // A wire that could not be drawn fails here, before the wire counts in the tests can
            // mislead.
            Assert.NotNull(_board.Wire(from, to));
        }
    }

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Switch 1 feeds both gates, so the switches hold three wires. The AND gate has two inputs and
    /// one output wired, also three, while the NOT gate and the lamps have two each. The sum is 10,
    /// twice the five wires, because a wire is counted at both of its ends.
    /// </summary>
    [Theory]
    [InlineData("switches", 3)]
    [InlineData("and", 3)]
    [InlineData("not", 2)]
    [InlineData("lamps", 2)]
    public void A_deleted_element_and_every_wire_on_its_pins_go_back_to_the_pool(string _which, int _wiresGone)
    {
        var element = _Element(_which);
        // The wires are collected before the deletion, since afterwards the pins can no longer be
        // relied on to name them.
        var wires = element.GetNodePoints().SelectMany(p => _board.Level.LinesOf(p)).Distinct().ToList();
        Assert.Equal(_wiresGone, wires.Count);

        _Delete(element);

        Assert.DoesNotContain(element, _board.Level.m_ObjectList);
        Assert.True(_Parked(element.SceneObject), "the element is parked in the pool");
        Assert.All(wires, w => Assert.DoesNotContain(w, _board.Level.m_ObjectList));
        Assert.All(wires, w => Assert.True(_Parked(w.SceneObject), "each of its wires is parked in the pool"));
        Assert.Equal(5 - _wiresGone, _board.Level.GetAllLineWire().Count);
        // The scene and the level must hold the same objects, so neither a leftover node nor an
        // entry without a visible node gets through.
        Assert.Equal(_OnBoard(), _board.Level.m_ObjectList.ToHashSet());
        // A pin that stays on the board must not still refer to a removed wire.
        Assert.All(_board.Level.GetAllGateNodePoints(), p => Assert.All(_board.Level.LinesOf(p), w => Assert.Contains(w, _board.Level.m_ObjectList)));
    }

    [Fact]
    public void A_deleted_gate_is_the_one_the_pool_hands_out_next()
    {
        // The scene object is remembered before the deletion, to be compared by identity with the
        // one the next AND gate receives.
        var parked = _and.SceneObject;
        _Delete(_and);

        var again = _board.PlaceGate(GateType.AndGate, 0, 4);

        Assert.Same(parked, again.SceneObject);
        Assert.True(again.SceneObject.ActiveInHierarchy);
        Assert.Same(LC_WorldManager.Instance.m_ContentNode!.Transform, again.Transform.Parent);
        // A reused gate must come back without the wires of its former life.
        Assert.All(again.m_NodePoints, p => Assert.Empty(_board.Level.LinesOf(p)));
    }

    [Fact]
    public void The_clear_button_parks_every_element_and_wire_and_the_pool_hands_them_out_again()
    {
        var elements = new LC_LogicObjectBase[] { _switches, _and, _not, _lamps };
        // The wires are listed before the clearing, because they must be checked in the pool
        // afterwards.
        var wires = _board.Level.GetAllLineWire();

        Assert.True(_board.Game.PressMenu("ButtonClear"));
        // The message box gets 0.3 seconds to open before its OK button is clicked.
        _board.Game.RunFor(0.3f);
        Assert.True(_board.Game.ClickIn(UI_PrefabNames.m_MessageBoxView, "Content/ButtonOK"));
        _board.Game.Step();

        Assert.Empty(_board.Level.m_ObjectList);
        Assert.Empty(_OnBoard());
        Assert.All(elements.Concat(wires), e => Assert.True(_Parked(e.SceneObject), e.SceneObject.Name + " is parked in the pool"));
        Assert.All(elements.SelectMany(e => e.GetNodePoints()), p => Assert.Empty(_board.Level.LinesOf(p)));

        var and = _board.PlaceGate(GateType.AndGate, 0, 4);
        var not = _board.PlaceGate(GateType.NotGate, 0, -4);
        // The pool must match by kind: the new AND gate gets the old AND object and the new NOT
        // gate the old NOT object.
        Assert.Same(_and.SceneObject, and.SceneObject);
        Assert.Same(_not.SceneObject, not.SceneObject);
        Assert.NotNull(_board.Wire(BoardDriver.Output(and, 0), BoardDriver.Input(not, 0)));
        // Any of the five parked wires may be handed out, so only membership is checked, not which
        // one it is.
        Assert.Contains(_board.Level.GetAllLineWire()[0], wires);
        Assert.Equal(new HashSet<LC_LogicObjectBase>([and, not, _board.Level.GetAllLineWire()[0]]), _OnBoard());
    }

    /// <summary>
    /// A name other than the first three falls through to the lamps.
    /// </summary>
    private LC_LogicObjectBase _Element(string _which) => _which switch
    {
        "switches" => _switches,
        "and" => _and,
        "not" => _not,
        _ => _lamps,
    };

    /// <summary>Taps the element clear of its pins and presses the trash button, as the player does.</summary>
    private void _Delete(LC_LogicObjectBase _element)
    {
        _board.Tap(_element.Transform.Position + new Vector3(0f, 0.3f, 0f));
        Assert.True(_board.Game.ClickIn(UI_PrefabNames.m_MainView, "RunBar/ButtonDelete"));
        _board.Game.Step();
    }

    /// <summary>
    /// Both conditions are needed: the object must be switched off itself, not merely hidden by a
    /// parent, and it must hang under the pool node.
    /// </summary>
    private bool _Parked(Gatewise.Engine.Scene.SceneObject _object) =>
        !_object.ActiveSelf && _object.Transform.Parent == _board.Game.Root.m_kPoolNode;

    /// <summary>The board objects that are shown on the board's content node.</summary>
    private HashSet<LC_LogicObjectBase> _OnBoard() =>
        LC_WorldManager.Instance.m_ContentNode!.Transform.Children
            .Where(c => c.SceneObject.ActiveSelf)
            .Select(c => c.SceneObject.GetComponent<LC_LogicObjectBase>())
            .OfType<LC_LogicObjectBase>()
            .ToHashSet();
}
