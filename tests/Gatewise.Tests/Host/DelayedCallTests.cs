namespace Gatewise.Tests.Host;

public sealed class DelayedCallTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_repeating_call_runs_every_delay_of_engine_time_until_its_handle_stops()
    {
        var calls = 0;
        var handle = LC_Helper.DelayInvoke(() => calls++, 0.5f, inteval: true);

        _game.RunFor(0.45f);
        Assert.Equal(0, calls);
        _game.RunFor(1.1f);
        Assert.Equal(3, calls);

        LC_Helper.StopDelayInvoke(handle);
        _game.RunFor(1f);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Stopping_every_routine_on_the_root_cancels_pending_calls()
    {
        var calls = 0;
        LC_Helper.DelayInvoke(() => calls++, 0.2f, inteval: false);
        LC_Helper.DelayInvoke(() => calls++, 0.2f, inteval: true);

        _game.Root.StopAllRoutines();
        _game.RunFor(1f);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void Delays_follow_the_engine_time_scale()
    {
        var calls = 0;
        _game.Engine.Clock.TimeScale = 0.5f;
        LC_Helper.DelayInvoke(() => calls++, 0.5f, inteval: false);

        _game.RunFor(0.9f);
        Assert.Equal(0, calls);
        _game.RunFor(0.2f);
        Assert.Equal(1, calls);
    }
}
