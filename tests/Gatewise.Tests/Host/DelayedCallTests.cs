/*
 * Checks that delayed calls count engine time, repeat until stopped, and run as routines on the
 * game root. Each test counts calls and picks run lengths that end just before and just after a
 * due time.
 */
using Gatewise.Frame;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Host;

public sealed class DelayedCallTests : GameTest
{
    [Fact]
    public void A_repeating_call_runs_every_delay_of_engine_time_until_its_handle_stops()
    {
        var calls = 0;
        var handle = LC_Helper.DelayInvoke(() => calls++, 0.5f, inteval: true);

        // Calls fall due at 0.5, 1.0 and 1.5 s: 0.45 s is before the first, and 1.55 s in total is
        // past the third.
        Game.RunFor(0.45f);
        Assert.Equal(0, calls);
        Game.RunFor(1.1f);
        Assert.Equal(3, calls);

        LC_Helper.StopDelayInvoke(handle);
        Game.RunFor(1f);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Stopping_every_routine_on_the_root_cancels_pending_calls()
    {
        var calls = 0;
        LC_Helper.DelayInvoke(() => calls++, 0.2f, inteval: false);
        LC_Helper.DelayInvoke(() => calls++, 0.2f, inteval: true);

        Game.Root.StopAllRoutines();
        Game.RunFor(1f);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void Delays_follow_the_engine_time_scale()
    {
        var calls = 0;
        Game.Engine.Clock.TimeScale = 0.5f;
        LC_Helper.DelayInvoke(() => calls++, 0.5f, inteval: false);

        // At half speed 0.9 s gives 0.45 s of engine time, too little for the 0.5 s delay; 1.1 s
        // gives 0.55 s.
        Game.RunFor(0.9f);
        Assert.Equal(0, calls);
        Game.RunFor(0.2f);
        Assert.Equal(1, calls);
    }
}
