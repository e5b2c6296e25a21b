/*
 * Covers the switch bank (InputController) and the lamp bank (OutputController): running, layout,
 * adding and removing pins, loading test rows, build checks and selection. A bank comes from the
 * driver with its pins made; a test then sets pin values, lays wires to gates and calls the bank's
 * methods directly. Frames are stepped only where layout or pointer input is involved, so the
 * logic checks see the effect of a single call. Some tests take parts or the pin pool away to pin
 * down how a bank behaves without them.
 */
using System.Numerics;
using Gatewise.Core.Controllers;
using Gatewise.Core.Gates;
using Gatewise.Frame;
using Gatewise.Frame.Pools;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Core;

public sealed class ControllerTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Bare();

    public void Dispose() => _board.Dispose();

    private static string Label(Controller bank) => bank.m_TextCurrentValue!.Content;

    /// <summary>
    /// Assigns values in pin order. Fewer values than pins leave the rest untouched; more would
    /// index past the pin list and throw.
    /// </summary>
    private static void Set(Controller bank, params bool[] values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            bank.m_NodePoints[i].SetInputValueChange(values[i]);
        }
    }

    [Fact]
    public void The_switch_bank_makes_every_switch_sure_and_shows_their_number_at_run_start()
    {
        var bank = _board.Bank<InputController>("InputController", 3, -600f);
        var gate = _board.Gate<NotGate>(GateType.NotGate, 400f);
        var line = _board.Lay(bank.m_NodePoints[2], gate.m_NodePoints[0]);
        // On, off, on is 4 + 0 + 1 = 5. The pattern reads the same from both ends, so it does not
        // settle the bit order; the lamp test does.
        Set(bank, true, false, true);

        bank.RunLogic();

        Assert.True(bank.m_RunLogicFinish);
        Assert.All(bank.m_NodePoints, n => Assert.True(n.m_MakeSureTheValue));
        Assert.Equal("5", Label(bank));
        // Making the wired switch sure starts the travel on its wire within the same call, before
        // any frame is stepped.
        Assert.True(line.IsTravelling);
    }

    [Fact]
    public void The_lamp_bank_finishes_and_shows_its_number_only_once_every_lamp_is_sure()
    {
        var bank = _board.Bank<OutputController>("OutputController", 3, 600f);
        // Two of three lamps are sure, so the first run must neither finish nor touch the label.
        bank.m_NodePoints[0].SetTheSureValue(false);
        bank.m_NodePoints[1].SetTheSureValue(true);

        bank.RunLogic();
        Assert.False(bank.m_RunLogicFinish);
        Assert.Equal("0", Label(bank));

        bank.m_NodePoints[2].SetTheSureValue(true);
        bank.RunLogic();
        Assert.True(bank.m_RunLogicFinish);
        // Off, on, on gives 0 + 2 + 1 = 3, so the first pin is the highest bit. Counted from the
        // other end it would be 6.
        Assert.Equal("3", Label(bank));

        // Refreshing the pin texts also clears the finish flag, which puts the bank back to not
        // having run.
        bank.UpdateNodeText();
        Assert.False(bank.m_RunLogicFinish);
    }

    [Fact]
    public void Init_and_pin_creation_size_the_bank_and_its_layout_spreads_the_pins()
    {
        var bank = _board.Bank<InputController>("InputController", 3);
        _board.Frame();

        Assert.Equal(ControllerType.Input, bank.m_ControllerType);
        Assert.Equal(GateType.InputController, bank.m_GateType);
        // The type follows the role in the circuit, not the direction of the wire: switches are
        // InPut pins although their wires start at them, and lamps are OutPut pins.
        Assert.All(bank.m_NodePoints, n => Assert.Equal(NodeType.InPut, n.m_NodeType));
        Assert.All(bank.m_NodePoints, n => Assert.Same(bank, n.m_Belongs));
        // The bank's height goes into the X of the picture's size, with 72 as the fixed Y. The
        // buttons sit at half the height above and below the centre, and the number label 80 below
        // the top edge.
        var h = 3 * Controller.NODE_HEIGHT;
        Assert.Equal(new Vector2(h, 72f), bank.m_ImageFlag!.Layout!.SizeDelta);
        Assert.Equal(new Vector3(0f, h / 2f, 0f), bank.m_ButtonAdd!.Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, -h / 2f, 0f), bank.m_ButtonDel!.Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, (h / 2f) - 80f, 0f), bank.m_TextCurrentValue!.Transform.LocalPosition);
        // World positions are divided by the board scale, so they can be compared with heights
        // given in board units.
        var ys = bank.m_NodePoints.Select(n => n.Transform.Position.Y / BoardDriver.Units).ToArray();
        Assert.Equal(Controller.NODE_HEIGHT, ys[0] - ys[1], 2);
        Assert.Equal(Controller.NODE_HEIGHT, ys[1] - ys[2], 2);
        // Three pins are centred on the bank: one height above, zero, and one height below.
        Assert.Equal(0f, ys[1], 2);
        Assert.False(bank.m_ButtonAdd.SceneObject.ActiveSelf);
        Assert.False(bank.m_CanRemove);
    }

    [Fact]
    public void The_plus_button_adds_a_lamp_that_shows_unknown()
    {
        var bank = _board.Bank<OutputController>("OutputController", 3);
        // Init leaves the button hidden, so it has to be shown, and a frame stepped, before a tap
        // is aimed at it.
        bank.SetButtonShow(true);
        _board.Frame();

        _board.Tap(bank.m_ButtonAdd!.SceneObject);

        Assert.Equal(4, bank.m_NodePoints.Count);
        var added = bank.m_NodePoints[3];
        Assert.Equal(NodeType.OutPut, added.m_NodeType);
        Assert.Equal("?", added.m_TextValue!.Content);
        // The height follows the new count at once, from three pins to four.
        Assert.Equal(new Vector2(4 * Controller.NODE_HEIGHT, 72f), bank.m_ImageFlag!.Layout!.SizeDelta);
    }

    [Fact]
    public void The_minus_button_keeps_one_pin_removes_the_last_free_pin_or_else_the_first_with_its_wires()
    {
        var bank = _board.Bank<InputController>("InputController", 3, -600f);
        var gate = _board.Gate<AndGate>(GateType.AndGate, 600f);
        var a = bank.m_NodePoints[0];
        _board.Lay(a, gate.m_NodePoints[0]);

        bank.OnBtnDelClick();
        // Pin 0 is wired while 1 and 2 are free, so the last free pin goes. The second element is
        // compared with itself, so what is proved is the count of two and that the wired pin stays
        // first.
        Assert.Equal(new[] { a, bank.m_NodePoints[1] }, bank.m_NodePoints);

        var b = bank.m_NodePoints[1];
        // With both pins wired there is no free one left, so the next removal takes the first pin
        // and its wire, while b and its wire stay.
        var wireB = _board.Lay(b, gate.m_NodePoints[1]);
        bank.OnBtnDelClick();
        Assert.Equal(new[] { b }, bank.m_NodePoints);
        Assert.False(a.HaveOutputLine());
        Assert.Contains(wireB, _board.Level.m_ObjectList);
        Assert.Equal(new Vector2(Controller.NODE_HEIGHT, 72f), bank.m_ImageFlag!.Layout!.SizeDelta);

        // A bank never drops below one pin through this button, so the call leaves the list as it
        // is.
        bank.OnBtnDelClick();
        Assert.Equal(new[] { b }, bank.m_NodePoints);
    }

    [Fact]
    public void A_test_row_of_the_wrong_length_changes_nothing_and_a_right_one_resets_and_loads_the_switches()
    {
        var bank = _board.Bank<InputController>("InputController", 4);
        // The sure pin is the witness: a row that was accepted would clear it. Neither three
        // values for four pins nor a null row may do so.
        bank.m_NodePoints[0].SetTheSureValue(true);

        bank.SetControllerValue(new List<bool> { true, true, true });
        bank.SetControllerValue(null);
        Assert.True(bank.m_NodePoints[0].m_MakeSureTheValue);
        Assert.False(bank.m_NodePoints[1].m_NodeValue);

        bank.SetControllerValue(new List<bool> { false, true, false, true });
        Assert.Equal(new[] { false, true, false, true }, bank.m_NodePoints.Select(n => n.m_NodeValue));
        // Loading a row leaves the switches unsure, so the bank has to be run again before its
        // values travel.
        Assert.DoesNotContain(bank.m_NodePoints, n => n.m_MakeSureTheValue);
    }

    [Fact]
    public void Build_check_and_wait_of_a_bank()
    {
        var switches = _board.Bank<InputController>("InputController", 2, -600f);
        var lamps = _board.Bank<OutputController>("OutputController", 1, 600f);
        var gate = _board.Gate<AndGate>(GateType.AndGate);
        // A bank with no pins passes the check, because there is no pin that lacks a wire.
        Assert.True(_board.Bank<InputController>("InputController", 0).CheckAllNodeConnect());
        _board.Lay(switches.m_NodePoints[0], gate.m_NodePoints[0]);
        // One wired switch out of two is not enough; the check needs a wire on each pin.
        Assert.False(switches.CheckAllNodeConnect());
        Assert.False(lamps.CheckAllNodeConnect());

        _board.Lay(switches.m_NodePoints[1], gate.m_NodePoints[1]);
        _board.Lay(gate.m_NodePoints[2], lamps.m_NodePoints[0]);
        Assert.True(switches.CheckAllNodeConnect());
        Assert.True(lamps.CheckAllNodeConnect());

        // a wire into a switch (free design) makes the bank wait for it
        _board.Lay(gate.m_NodePoints[2], switches.m_NodePoints[1]);
        Assert.True(switches.CheckNeedWait());
        // One wire leaves each of the two switches and one comes into the second, so incoming and
        // outgoing wires both count.
        Assert.Equal(3, switches.GetConnectLines().Count);
    }

    [Fact]
    public void A_pin_the_pool_cannot_supply_is_skipped_and_the_height_follows_the_pins_that_exist()
    {
        var bank = _board.Bank<InputController>("InputController", 2);
        // The pool is taken away only after the bank has its two pins, so the calls below fail at
        // allocation and not at set-up.
        UT_PrefabPoolManager.Instance!.m_kModelPrefabPoolMap.Remove("NodePoint");

        bank.AddNodePoint();
        bank.CreateNodePoint(3);

        // CreateNodePoint drops the existing pins before it makes new ones. With nothing to
        // allocate the bank ends up empty, and its height is 0 and not that of the three requested
        // pins.
        Assert.Empty(bank.m_NodePoints);
        Assert.Equal(new Vector2(0f, 72f), bank.m_ImageFlag!.Layout!.SizeDelta);
        Assert.True(_board.Game.Log.Contains("Can't Find Pool  : NodePoint"));
    }

    [Fact]
    public void A_bank_without_pictures_buttons_or_labels_still_works()
    {
        var bank = _board.Bank<InputController>("InputController", 2);
        // The parts are cleared after the first Init, so the second Init and the later calls all
        // have to cope with null.
        bank.m_ImageFlag = null;
        bank.m_SelectFlag = null;
        bank.m_ButtonAdd = null;
        bank.m_ButtonDel = null;
        bank.m_TextCurrentValue = null;
        bank.m_TransformNodeContent = null;

        bank.Init();
        bank.SetSelect(true);
        bank.SetButtonShow(true);
        bank.AddNodePoint();
        bank.RunLogic();

        // The second Init keeps the two existing pins, and AddNodePoint brings them to three.
        Assert.Equal(3, bank.m_NodePoints.Count);
        Assert.True(bank.m_Select);
        Assert.True(bank.m_RunLogicFinish);
    }

    [Fact]
    public void Selecting_a_bank_shows_its_mark_and_a_tap_raises_the_select_event()
    {
        var bank = _board.Bank<OutputController>("OutputController", 2);
        object? selected = null;
        UT_EventDispatcher.Instance.RegisterEvent(EVENT_ID.Controller_Select_Event, o => { selected = o; return false; });
        _board.Frame();

        _board.Tap(bank.m_ImageFlag!.SceneObject);
        // The mark is switched on by this explicit call; of the tap, only the event and the log
        // line are checked.
        bank.SetSelect(true);

        Assert.Same(bank, selected);
        Assert.True(bank.m_SelectFlag!.SceneObject.ActiveSelf);
        Assert.True(_board.Game.Log.Contains("controller select click...."));
        bank.SetNodeRotation(new Vector3(0f, 0f, 90f));
        Assert.All(bank.m_NodePoints, n => Assert.Equal(90f, n.Transform.LocalEulerAngles.Z));
    }
}
