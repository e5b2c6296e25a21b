using System.Collections;
using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Routines;

/// <summary>A stepped routine: an iterator resumed by the engine whenever what it waits for has happened.</summary>
public sealed class Routine
{
    private readonly IEnumerator _steps;

    internal Routine(Behaviour host, IEnumerator steps)
    {
        Host = host;
        _steps = steps;
    }

    internal Behaviour Host { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal object? Waiting { get; private set; }

    internal double ResumeAt { get; private set; }

    /// <summary>The frame in which the routine last yielded; frame and time waits end in a later frame.</summary>
    internal long YieldFrame { get; private set; }

    internal void Delay(double seconds) => ResumeAt += seconds;

    /// <summary>Stops the routine for good: it never resumes.</summary>
    public void Stop() => IsDone = true;

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Step(double now, long frame)
    {
        if (IsDone)
        {
            return;
        }

        bool more;
        try
        {
            more = _steps.MoveNext();
        }
        catch (Exception e)
        {
            IsDone = true;
            GameEngine.CurrentOrNull?.Log.Error($"routine on '{Host.SceneObject.Name}' failed: {e}");
            return;
        }

        if (!more || IsDone)
        {
            IsDone = true;
            return;
        }

        Waiting = _steps.Current;
        YieldFrame = frame;
        ResumeAt = Waiting is WaitSeconds w ? now + w.Seconds : 0;
    }
}
