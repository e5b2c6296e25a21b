/*
 * Starts routines on one host after a second of engine time and compares NextWakeUp with the time
 * expected for each case. The answer is a point on the engine's clock and not a length of waiting.
 * Wait, Frames and WaitFor are the three kinds of waiting the cases are built from.
 */
using System.Collections;
using Gatewise.Engine.Routines;
using Gatewise.Engine.Scene;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Engine;

/// <summary>The moment a clock that jumps (the checker's) must stop at so that no routine sleeps past its wait.</summary>
public sealed class NextWakeUpTests
{
    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// The clock stands at 1.0 when a case begins, so a wait of 0.5 is due at 1.5. 1.0 means due at
    /// once, and infinity that no wait can end by itself.
    /// </summary>
    public static TheoryData<string, double> Waits => new()
    {
        { "nothing running", double.PositiveInfinity },
        { "half a second", 1.5 },
        { "two waits, the earlier wins", 1.25 },
        { "a frame", 1.0 },
        { "a routine still going", 1.75 },
        { "a routine that has ended", 1.0 },
        { "a held host", double.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void The_next_wake_up_is_the_earliest_wait_that_can_end(string _case, double _expected)
    {
        using var f = new BareEngine();
        f.Step(60);
        var host = new SceneObject("host").AddComponent<Host>();
        Assert.Equal(1.0, f.Engine.Clock.Time, 3);
        // "nothing running" has no branch, so its host starts no routine.
        switch (_case)
        {
            case "half a second":
                host.StartRoutine(Wait(0.5f));
                break;
            case "two waits, the earlier wins":
                host.StartRoutine(Wait(0.5f));
                host.StartRoutine(Wait(0.25f));
                break;
            case "a frame":
                host.StartRoutine(Frames());
                break;
            case "a routine still going":
                // The outer routine has no time of its own; 1.75 comes from the inner wait, 1.0 +
                // 0.75.
                host.StartRoutine(WaitFor(host.StartRoutine(Wait(0.75f))));
                break;
            case "a routine that has ended":
                var inner = host.StartRoutine(Wait(0.75f));
                host.StartRoutine(WaitFor(inner));
                // Once the inner routine is stopped the outer one has nothing left to wait for, so
                // the answer is 1.0 and no longer 1.75.
                inner.Stop();
                break;
            case "a held host":
                host.StartRoutine(Wait(0.5f));
                // A paused host's wait cannot end, so its 1.5 must not be reported.
                f.Engine.Routines.SetPaused(host, true);
                break;
        }

        Assert.Equal(_expected, f.Engine.Routines.NextWakeUp(), 3);
    }

    private static IEnumerator Wait(float _seconds)
    {
        yield return new WaitSeconds(_seconds);
    }

    private static IEnumerator Frames()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator WaitFor(Routine _other)
    {
        yield return _other;
    }
}
