using System.Collections;
using Gatewise.Engine.Logging;
using Gatewise.Frame;
using Gatewise.Frame.Types;

namespace Gatewise.Editing;

/// <summary>
/// Reading a design onto the board as the player does: the whole text is parsed before anything on the
/// board changes, so a text that does not parse leaves the board exactly as it was.
/// </summary>
public sealed partial class LC_CircuitManager
{
    /// <summary>
    /// Parses <paramref name="_text"/>; when it parses, stops a run, clears the board and builds the design
    /// over two frames, calling <paramref name="_built"/> once it is all on the board. The result says
    /// whether the text parsed and, if not, why (also written to the log).
    /// </summary>
    public ArchiveParse ReadDesign(string _text, Action? _built = null)
    {
        var parsed = ArchiveParser.Parse(_text);
        if (!parsed.Succeeded)
        {
            Log.Warning("archive not read: " + parsed.Error);
            return parsed;
        }

        if (_Playing)
        {
            UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Circuit_Stop, null);
        }

        _StartBuild(_ClearThenBuild(parsed.Design!, _built));
        return parsed;
    }

    /// <summary>
    /// Clears the board and builds the design. A board of up to <see cref="BoardClearing.PER_FRAME"/> removable
    /// elements is cleared in this frame, a bigger one a share per frame (<see cref="BoardClearing"/>).
    /// </summary>
    private IEnumerator _ClearThenBuild(ArchiveDesign _design, Action? _built)
    {
        var level = m_CurrentLevelLogic;
        if (level is null)
        {
            yield break;
        }

        // A read is an edit: the last run's verdict and its marks go, whatever the board's size.
        StopRunForEdit();
        var clearing = BoardClearing.InShares(level);
        while (clearing.MoveNext())
        {
            yield return clearing.Current;
        }

        if (m_CurrentLevelLogic != level)
        {
            yield break;
        }

        var build = BuildArchive(_design, _built);
        while (build.MoveNext())
        {
            yield return build.Current;
        }
    }

    /// <summary>
    /// The board's design text when it is one that can be read back, else null with the reason in the log:
    /// a board beyond the <see cref="ArchiveLimits"/> is not saved, so what is stored always reads.
    /// </summary>
    public string? GetReadableArchiveString()
    {
        var text = GetArchiveString();
        if (text.Length == 0)
        {
            return text;
        }

        var parsed = ArchiveParser.Parse(text);
        if (parsed.Succeeded)
        {
            return text;
        }

        Log.Warning("archive not saved: " + parsed.Error);
        return null;
    }
}
