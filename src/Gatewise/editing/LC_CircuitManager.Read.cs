using System.Collections;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Engine.Logging;
using Gatewise.Frame;
using Gatewise.Frame.Types;
using Gatewise.Levels;

namespace Gatewise.Editing;

/// <summary>
/// Reading a design onto the board as the player does: the whole text is parsed before anything on the
/// board changes, so a text that does not parse leaves the board exactly as it was.
/// </summary>
public sealed partial class LC_CircuitManager
{
    /// <summary>
    /// Elements (with their wires) a read clears from the board in one frame: handing them back to the pool
    /// costs more than building them, so the share is smaller than <see cref="ELEMENTS_PER_FRAME"/>.
    /// </summary>
    public const int CLEARED_PER_FRAME = 100;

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

        ClientAPP.Instance?.StartRoutine(_ClearThenBuild(parsed.Design!, _built));
        return parsed;
    }

    /// <summary>
    /// Clears the board and builds the design. A board of up to <see cref="CLEARED_PER_FRAME"/> removable
    /// elements is cleared at once, as the clear button does; a bigger one a share per frame, since handing
    /// a thousand gates and their wires back to the pool takes longer than a frame.
    /// </summary>
    private IEnumerator _ClearThenBuild(ArchiveDesign _design, Action? _built)
    {
        var level = m_CurrentLevelLogic;
        if (level is null)
        {
            yield break;
        }

        var removable = level.m_ObjectList.FindAll(o => o is Gate or Controller { m_CanRemove: true });
        if (removable.Count <= CLEARED_PER_FRAME)
        {
            CleanAllGate();
        }
        else
        {
            for (var i = 0; i < removable.Count; i++)
            {
                if (i > 0 && i % CLEARED_PER_FRAME == 0)
                {
                    yield return null;
                    if (m_CurrentLevelLogic != level)
                    {
                        yield break;
                    }
                }

                _Remove(level, removable[i]);
            }
        }

        var build = BuildArchive(_design, _built);
        while (build.MoveNext())
        {
            yield return build.Current;
        }
    }

    private static void _Remove(Level _level, LC_LogicObjectBase _element)
    {
        if (!_level.m_ObjectList.Contains(_element))
        {
            return;
        }

        if (_element is Gate gate)
        {
            _level.RemoveAGate(gate);
        }
        else
        {
            _level.RemoveController(_element as Controller);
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
