/*
 * Checks the engine's routines and tweens by stepping a bare engine and looking at what they have
 * logged or moved so far. The routine tests share one script, Waits, which logs at its start,
 * after one frame and after half an engine second, so the count of entries tells how far it has
 * come. Its clock is passed in, which lets a test stamp entries with scaled or unscaled time. A
 * step is 1/60 s, so the half second is 30 steps at normal speed.
 */
using System.Collections;
using System.Numerics;
using Gatewise.Engine.Routines;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Tweens;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Engine;

public sealed class RoutineAndTweenTests
{
    private sealed class Host : Behaviour
    {
    }

    private static IEnumerator Waits(List<string> log, Func<double> now)
    {
        log.Add($"begin {now():0.00}");
        yield return null;
        log.Add($"frame {now():0.00}");
        yield return new WaitSeconds(0.5f);
        log.Add($"waited {now():0.00}");
    }

    /// <summary>
    /// A hold must freeze the rest of the wait, neither restarting it nor letting it run on. With
    /// 0.3 and 1.0 the host waits 18 frames, is held for 60 and then has round(0.2 * 60) = 12 left.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1.0f)]
    [InlineData(0.1f, 2.5f)]
    public void A_held_host_resumes_its_waits_as_far_into_them_as_when_it_was_held(float _heldAfter, float _heldFor)
    {
        using var f = new BareEngine();
        var host = new SceneObject("host").AddComponent<Host>();
        var other = new SceneObject("other").AddComponent<Host>();
        var log = new List<string>();
        host.StartRoutine(Waits(log, () => f.Engine.Clock.Time));
        other.StartRoutine(Waits(new List<string>(), () => f.Engine.Clock.Time));
        // This step ends the one-frame wait and starts the half second, so the frames stepped next
        // all count towards it.
        f.Step();
        f.Step((int)MathF.Round(_heldAfter * 60f));
        f.Engine.Routines.SetPaused(host, true);
        Assert.True(f.Engine.Routines.IsPaused(host));
        Assert.False(f.Engine.Routines.IsPaused(other));

        f.Step((int)MathF.Round(_heldFor * 60f));
        Assert.Equal(2, log.Count);
        f.Engine.Routines.SetPaused(host, false);
        var left = (int)MathF.Round((0.5f - _heldAfter) * 60f);
        // One frame short of the remainder must not resume it; the two steps that follow leave a
        // frame of slack for rounding.
        f.Step(left - 1);
        Assert.Equal(2, log.Count);
        f.Step(2);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Routines_wait_frames_and_engine_seconds_scaled_by_the_time_scale()
    {
        using var f = new BareEngine();
        var host = new SceneObject("host").AddComponent<Host>();
        var log = new List<string>();
        f.Engine.Clock.TimeScale = 2f;
        var routine = host.StartRoutine(Waits(log, () => f.Engine.Clock.UnscaledTime));
        // StartRoutine runs the body up to its first yield before it returns, so this entry exists
        // before any step.
        Assert.Equal(["begin 0.00"], log);

        f.Step();
        Assert.Equal("frame 0.02", log[^1]);
        f.Step(14);
        Assert.Equal(2, log.Count);
        f.Step();
        // 0.5 s of engine time at double speed is 0.25 s of real time: 15 frames after the first.
        Assert.Equal("waited 0.27", log[^1]);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Stopped_routines_never_resume_and_deactivation_stops_them()
    {
        using var f = new BareEngine();
        var host = new SceneObject("host").AddComponent<Host>();
        var a = new List<string>();
        var b = new List<string>();
        var ra = host.StartRoutine(Waits(a, () => 0));
        host.StartRoutine(Waits(b, () => 0));
        ra.Stop();
        f.Step(2);
        Assert.Single(a);
        Assert.Equal(2, b.Count);
        host.SceneObject.SetActive(false);
        // 60 frames are twice the wait, so a routine still alive would have logged its third entry
        // by now.
        f.Step(60);
        Assert.Equal(2, b.Count);
    }

    [Fact]
    public void Tweens_land_on_their_end_value_at_their_end_time_and_call_back_once()
    {
        using var f = new BareEngine();
        var obj = new SceneObject("pop");
        obj.Transform.LocalScale = new Vector3(4, 4, 4);
        var completed = 0;
        var tween = Tweens.Scale(obj.Transform, Vector3.One, 0.5f, Ease.OutBack).OnComplete(() => completed++);
        f.Step(15);
        Assert.True(obj.Transform.LocalScale.X < 1f, "out-back overshoots below the target on the way down");
        Assert.Equal(0, completed);
        f.Step(15);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Equal(1, completed);
        Assert.True(tween.IsDone);

        var moved = new SceneObject("moved");
        Tweens.LocalPosition(moved.Transform, new Vector3(10, 0, 0), 1f, Ease.Linear).OnComplete(() => completed++);
        f.Step(30);
        Assert.Equal(5f, moved.Transform.LocalPosition.X, 3);
        // Destroying the object halfway, at 5 of 10, ends the tween without its callback: the
        // shared counter stays at 1 although the next 60 frames run past the tween's end.
        SceneObject.Destroy(moved);
        f.Step(60);
        Assert.Equal(1, completed);
    }
}
