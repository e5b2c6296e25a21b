/*
 * Checks the event dispatcher: handlers registered under an event id run in order when it is
 * triggered, and one that returns true is removed after its call. Record makes handlers that write
 * their name and payload to _calls, while Counter counts its calls and gives a handler tied to one
 * object. The dispatcher is a shared static instance, so statics are reset before and after each
 * test.
 */
using Gatewise.Frame;
using Gatewise.Frame.Types;

namespace Gatewise.Tests.Frame;

public sealed class EventDispatcherTests : IDisposable
{
    private readonly List<string> _calls = new();
    private readonly UT_EventDispatcher _dispatcher;

    public EventDispatcherTests()
    {
        // The reset has to come before Instance is read, or the field could hold a dispatcher that
        // still carries another test's handlers.
        Gatewise.Engine.StaticResets.ResetAll();
        _dispatcher = UT_EventDispatcher.Instance;
    }

    public void Dispose() => Gatewise.Engine.StaticResets.ResetAll();

    [Fact]
    public void Handlers_run_in_order_and_a_one_shot_goes_without_skipping_the_next()
    {
        _dispatcher.RegisterEvent(EVENT_ID.Circuit_Play, Record("once", result: true));
        _dispatcher.RegisterEvent(EVENT_ID.Circuit_Play, Record("a", result: false));
        _dispatcher.RegisterEvent(EVENT_ID.Circuit_Play, Record("b", result: false));

        _dispatcher.TriggerEvent(EVENT_ID.Circuit_Play, "payload");
        _dispatcher.TriggerEvent(EVENT_ID.Circuit_Play, null);

        // A null payload adds nothing to the text, so the second round reads "a:" and "b:". The
        // one-shot is gone by then, and b was not passed over when it left.
        Assert.Equal(new[] { "once:payload", "a:payload", "b:payload", "a:", "b:" }, _calls);
        Assert.Equal(2, _dispatcher.m_kEventHandlers[EVENT_ID.Circuit_Play].Count);
    }

    [Fact]
    public void A_handler_added_during_a_dispatch_runs_in_that_dispatch()
    {
        // This handler adds to the list being walked and also removes itself by returning true.
        // Both handlers are one-shots, so the second trigger finds nothing to run.
        _dispatcher.RegisterEvent(EVENT_ID.Circuit_Stop, _ =>
        {
            _calls.Add("first");
            _dispatcher.RegisterEvent(EVENT_ID.Circuit_Stop, Record("late", result: true));
            return true;
        });

        _dispatcher.TriggerEvent(EVENT_ID.Circuit_Stop, null);
        _dispatcher.TriggerEvent(EVENT_ID.Circuit_Stop, null);

        Assert.Equal(new[] { "first", "late:" }, _calls);
    }

    [Fact]
    public void Unregistering_a_handler_registered_twice_leaves_one_copy()
    {
        var target = new Counter();
        _dispatcher.RegisterEvent(EVENT_ID.Delete_Element_Event, target.Handle);
        _dispatcher.RegisterEvent(EVENT_ID.Delete_Element_Event, target.Handle);

        // A new delegate of the same method on the same object counts as the same handler.
        _dispatcher.UnRegisterEvent(EVENT_ID.Delete_Element_Event, new OneParameter(target.Handle));
        _dispatcher.TriggerEvent(EVENT_ID.Delete_Element_Event, null);

        Assert.Equal(1, target.Count);
    }

    [Fact]
    public void Events_nobody_registered_for_and_unknown_handlers_are_ignored()
    {
        var target = new Counter();
        _dispatcher.UnRegisterEvent(EVENT_ID.Circuit_Pause, target.Handle);
        _dispatcher.TriggerEvent(EVENT_ID.Circuit_Pause, null);
        _dispatcher.RegisterEvent(EVENT_ID.Circuit_Error, target.Handle);
        // The same method on another Counter is a different handler, so the registered one stays
        // and is called once.
        _dispatcher.UnRegisterEvent(EVENT_ID.Circuit_Error, new Counter().Handle);

        _dispatcher.TriggerEvent(EVENT_ID.Circuit_Error, null);

        Assert.Equal(1, target.Count);
        // Neither unregistering nor triggering may create an entry for an event without handlers.
        Assert.False(_dispatcher.m_kEventHandlers.ContainsKey(EVENT_ID.Circuit_Pause));
    }

    private OneParameter Record(string name, bool result) => payload =>
    {
        _calls.Add(name + ":" + payload);
        return result;
    };

    private sealed class Counter
    {
        public int Count { get; private set; }

        public bool Handle(object? payload)
        {
            Count++;
            return false;
        }
    }
}
