using Gatewise.Core;
using Gatewise.Engine;
using Gatewise.Frame;
using Gatewise.Levels;

namespace Gatewise.Editing.Run;

/// <summary>
/// Pausing and stepping a run. Paused, the run's routines are held and the board's elements are not updated,
/// so values stand still mid-wire. A single step lets the run go on until the board next changes (a value
/// arrives at the end of a wire, a gate steps, a new value sets off), then holds it again.
/// </summary>
public sealed class RunControl
{
    private (int Travelling, int Sure, int Finished, int Ones) _before;

    /// <summary>
    /// True while the run is held where its values are: its routines wait and the board's elements are not updated,
    /// except for a single step.
    /// </summary>
    public bool Paused { get; private set; }

    /// <summary>Paused but let go for one step.</summary>
    public bool Stepping { get; private set; }

    /// <summary>The board's elements advance this frame.</summary>
    public bool Advancing => !Paused || Stepping;

    internal void Pause(bool _paused)
    {
        Stepping = false;
        if (Paused == _paused)
        {
            return;
        }

        Paused = _paused;
        _Hold(_paused);
    }

    /// <summary>Lets a paused run go on to its next event.</summary>
    public void Step(Level _level)
    {
        if (!Paused || Stepping)
        {
            return;
        }

        _before = _Signature(_level);
        Stepping = true;
        _Hold(false);
    }

    /// <summary>Before and after the board's update: a step ends once the board changed, or when nothing is left to run.</summary>
    public void Check(Level _level)
    {
        if (!Stepping)
        {
            return;
        }

        var host = AppRoot.Current;
        var idle = host is null || GameEngine.CurrentOrNull?.Routines.HasRoutines(host) != true;
        var now = _Signature(_level);
        if (now != _before || (idle && now.Travelling == 0))
        {
            Stepping = false;
            _Hold(true);
        }
    }

    /// <summary>The run ended or a level closed: nothing stays held.</summary>
    public void Reset() => Pause(false);

    private static void _Hold(bool _held)
    {
        if (AppRoot.Current is { } host)
        {
            GameEngine.CurrentOrNull?.Routines.SetPaused(host, _held);
        }
    }

    private static (int Travelling, int Sure, int Finished, int Ones) _Signature(Level _level)
    {
        int travelling = 0, sure = 0, finished = 0, ones = 0;
        foreach (var element in _level.m_ObjectList)
        {
            switch (element)
            {
                case LineWire { IsTravelling: true }:
                    travelling++;
                    break;
                case Gate { m_RunLogicFinish: true }:
                    finished++;
                    break;
            }

            var pins = LC_PinGroup.Of(element);
            for (var i = 0; i < pins.Count; i++)
            {
                var pin = pins[i];
                sure += pin.m_MakeSureTheValue ? 1 : 0;
                ones += pin.m_NodeValue ? 1 : 0;
            }
        }

        return (travelling, sure, finished, ones);
    }
}
