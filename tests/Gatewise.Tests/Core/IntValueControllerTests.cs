/*
 * Covers the number element, a controller that shows one integer, has a single pin and offers a
 * pick list of numbers. The helper sets the controller type and calls Init; the tests then fill
 * the list, tap the element or its entries, and read the number, the label and the scale of the
 * list. The list opens and closes by scaling, so tests wait 0.3 s of game time before reading the
 * final scale. Several checks mark where the element differs from the pin banks.
 */
using Gatewise.Core.Controllers;
using Gatewise.Editing;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Core;

public sealed class IntValueControllerTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Bare();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Input and output elements share one template, so the type is set here, before Init runs.
    /// </summary>
    private IntValueController Element(ControllerType type)
    {
        var element = _board.Element<IntValueController>("IntValueNode");
        element.m_ControllerType = type;
        element.Init();
        return element;
    }

    /// <summary>
    /// Reads the children of the list afresh on each call, because SetValueItemList replaces them.
    /// </summary>
    private static List<SceneObject> Entries(IntValueController element) =>
        element.m_ValuteItemList!.Children.Select(c => c.SceneObject).ToList();

    [Fact]
    public void Init_hides_the_caption_and_entry_template_shows_0_and_keeps_the_pin()
    {
        var element = Element(ControllerType.Input);

        Assert.Equal(GateType.IntValue, element.m_GateType);
        Assert.Equal("0", element.m_TextValue!.Content);
        Assert.False(element.m_TipsNode!.ActiveSelf);
        Assert.False(element.m_ValueItemObj!.ActiveSelf);
        // The pin comes with the template and Init keeps it, whereas the tests give a bank its
        // pins through CreateNodePoint after Init.
        var pin = Assert.Single(element.m_NodePoints);
        Assert.Same(element, pin.m_Belongs);
        Assert.True(pin.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_pick_list_offers_its_entries_and_a_tap_on_one_takes_its_number_and_closes_it()
    {
        var element = Element(ControllerType.Input);
        element.SetTipsValue(true, "加数一");
        element.SetValueItemList(new List<string> { "0", "10", "12" });
        _board.Game.RunFor(0.3f);

        Assert.Equal("加数一", element.m_TextTipsValue!.Content);
        var entries = Entries(element);
        Assert.Equal(new[] { "0", "10", "12" }, entries.Select(e => e.GetComponentInChildren<Text>()!.Content));
        Assert.All(entries, e => Assert.True(e.ActiveSelf));
        Assert.Equal(System.Numerics.Vector3.One, element.m_ValuteItemList!.LocalScale);

        _board.Tap(entries[1]);
        // The number comes from the text of the entry and not from its position: the entry at
        // index 1 reads "10", so the value is 10.
        Assert.Equal(10, element.m_IntValue);
        Assert.Equal("10", element.m_TextValue!.Content);
        _board.Game.RunFor(0.3f);
        Assert.Equal(System.Numerics.Vector3.Zero, element.m_ValuteItemList.LocalScale);

        // A new list replaces the three old entries instead of adding to them.
        element.SetValueItemList(new List<string> { "7" });
        Assert.Single(Entries(element));
    }

    [Fact]
    public void An_entry_without_text_closes_the_list_without_changing_the_number()
    {
        var element = Element(ControllerType.Input);
        element.UpdateIntValue(3);
        var blank = new SceneObject("blank");

        // Neither an object without a Text nor a null entry may change the 3 that was set; the
        // click sound is still played.
        element.OnValueItemClick(blank);
        element.OnValueItemClick(null);

        Assert.Equal(3, element.m_IntValue);
        Assert.Contains(_board.Game.Audio.Played, p => p.Clip == "btn_click");
    }

    [Theory]
    [InlineData(ControllerType.Output, false, false)]
    [InlineData(ControllerType.Input, true, false)]
    [InlineData(ControllerType.Input, false, true)]
    public void A_tap_selects_and_opens_the_pick_list_only_on_an_input_and_not_while_a_run_is_going(ControllerType type, bool playing, bool opens)
    {
        var element = Element(type);
        object? selected = null;
        UT_EventDispatcher.Instance.RegisterEvent(EVENT_ID.Controller_Select_Event, o => { selected = o; return false; });
        // The run has to be going before the tap, because the tap is what checks for it.
        if (playing)
        {
            Levels.EndlessRun.Build(_board.Level);
            GameConfig.CIRCUIT_CHECK_TYPE = CircuitCheckType.One;
            LC_CircuitManager.Instance.CircuitPlaying();
        }

        _board.Frame();
        _board.Tap(element.m_ImageFlag!.SceneObject);
        _board.Game.RunFor(0.3f);

        // The select event comes in all three cases; only opening the list depends on the type and
        // on the run.
        Assert.Same(element, selected);
        Assert.Equal(opens ? 1f : 0f, element.m_ValuteItemList!.LocalScale.X);
        // This is the message a bank logs when tapped. The number element handles its taps itself
        // and must not write it.
        Assert.False(_board.Game.Log.Contains("controller select click"));
    }

    [Fact]
    public void The_pin_stays_clear_of_a_bank_set_230_units_beside_the_element()
    {
        var element = Element(ControllerType.Output);
        // 1200 less the bank's 970 gives the 230 units between the two centres.
        element.Transform.LocalPosition = new System.Numerics.Vector3(1200f, 0f, 0f);
        var lamps = _board.Bank<OutputController>("OutputController", 3, 970f);
        _board.Frame();

        var pin = element.m_NodePoints[0].Transform.Position;
        Assert.All(lamps.m_NodePoints, lamp =>
            Assert.True(System.Numerics.Vector3.Distance(pin, lamp.Transform.Position) >= 2f * GameConfig.CHECK_NODE_DOWN_DISTANCE));
    }

    [Fact]
    public void The_element_ignores_heights_and_runs_and_pin_creation_only_empties_it()
    {
        var element = Element(ControllerType.Input);
        var size = element.m_ImageFlag!.Layout!.SizeDelta;

        element.SetControllerHeight(5000f);
        element.RunLogic();
        // The element keeps the size of its template whatever height is asked for, and a run
        // leaves its finish flag unset.
        Assert.Equal(size, element.m_ImageFlag.Layout.SizeDelta);
        Assert.False(element.m_RunLogicFinish);

        // The call drops the template's pin and creates none, so an element that needs its pin
        // must not be sent through CreateNodePoint.
        element.CreateNodePoint(3);
        Assert.Empty(element.m_NodePoints);
    }
}
