using System.Collections;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Timing;

namespace Gatewise.Engine.Routines;

/// <summary>
/// Resumes stepped routines. A routine yields null (next frame), <see cref="WaitSeconds"/>,
/// <see cref="WaitForEndOfFrame"/> or another <see cref="Routine"/> (resume once it is done).
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Clock _clock;
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _scratch = new();
    private readonly Dictionary<Behaviour, double> _pausedSince = new(ReferenceEqualityComparer.Instance);

    internal RoutineScheduler(Clock clock) => _clock = clock;

    internal int Count => _running.Count;

    /// <summary>
    /// The engine time at which a routine next wants to run: the end of the earliest timed wait, or now for one
    /// waiting for a frame or for a routine that has ended; infinity when nothing waits but on routines still
    /// going or on a held host (only its release wakes it). A host that need not show every frame (the checker)
    /// advances its clock straight to it.
    /// </summary>
    public double NextWakeUp()
    {
        var next = double.PositiveInfinity;
        foreach (var r in _running)
        {
            var wake = r.IsDone || _pausedSince.ContainsKey(r.Host) ? double.PositiveInfinity
                : r.Waiting switch
                {
                    WaitSeconds => r.ResumeAt,
                    Routine { IsDone: false } => double.PositiveInfinity,
                    _ => _clock.Time,
                };
            next = Math.Min(next, wake);
        }

        return next;
    }

    internal Routine Start(Behaviour host, IEnumerator steps)
    {
        var routine = new Routine(host, steps);
        if (!host.IsActiveAndEnabled)
        {
            GameEngine.CurrentOrNull?.Log.Warning($"routine not started: '{host.SceneObject.Name}' is inactive");
            routine.Stop();
            return routine;
        }

        routine.Step(_clock.Time, _clock.FrameCount);
        if (!routine.IsDone)
        {
            _running.Add(routine);
        }

        return routine;
    }

    internal void StopAll(Behaviour host)
    {
        foreach (var r in _running)
        {
            if (r.Host == host)
            {
                r.Stop();
            }
        }
    }

    /// <summary>Whether <paramref name="host"/> still has a routine that has not ended or been stopped.</summary>
    public bool HasRoutines(Behaviour host) => _running.Exists(r => r.Host == host && !r.IsDone);

    internal bool IsPaused(Behaviour host) => _pausedSince.ContainsKey(host);

    /// <summary>
    /// Holds or releases a host's routines. A held routine is not resumed, and on release its time wait is
    /// lengthened by the time it was held, so it ends as far into its wait as it was when held.
    /// </summary>
    public void SetPaused(Behaviour host, bool paused)
    {
        if (paused)
        {
            _pausedSince.TryAdd(host, _clock.Time);
            return;
        }

        if (!_pausedSince.Remove(host, out var since))
        {
            return;
        }

        foreach (var r in _running)
        {
            if (r.Host == host)
            {
                r.Delay(_clock.Time - since);
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over, except those waiting for the end of the frame.</summary>
    internal void ResumeFrame() => Resume(endOfFrame: false);

    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        var now = _clock.Time;
        var frame = _clock.FrameCount;
        _scratch.Clear();
        _scratch.AddRange(_running);
        foreach (var r in _scratch)
        {
            if (!r.IsDone && !_pausedSince.ContainsKey(r.Host) && IsReady(r, now, frame, endOfFrame))
            {
                r.Step(now, frame);
            }
        }

        _scratch.Clear();
        _running.RemoveAll(static r => r.IsDone);
    }

    private static bool IsReady(Routine r, double now, long frame, bool endOfFrame)
    {
        if (r.Waiting is WaitForEndOfFrame)
        {
            return endOfFrame;
        }

        if (endOfFrame)
        {
            return false;
        }

        return r.Waiting switch
        {
            WaitSeconds => frame > r.YieldFrame && now >= r.ResumeAt - 1e-9,
            Routine other => other.IsDone,
            _ => frame > r.YieldFrame,
        };
    }
}
