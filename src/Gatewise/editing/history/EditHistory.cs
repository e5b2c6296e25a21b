using Gatewise.Levels;

namespace Gatewise.Editing.History;

/// <summary>
/// The undo and redo history of one visit to a level. Rather than every edit announcing itself, the board is
/// compared after each moment that could have changed it (a release, a key, elements coming or going) once
/// nothing is held or running; a board that differs from the last one kept becomes a new step. So every way of
/// editing is covered, the ones added later too, and a drag is one step however long it lasts.
/// </summary>
public sealed class EditHistory
{
    /// <summary>Steps kept; the oldest are forgotten beyond it.</summary>
    public const int CAPACITY = 500;

    private readonly LinkedList<BoardSnapshot> _undo = new();
    private readonly Stack<BoardSnapshot> _redo = new();
    private readonly PieceIds _ids = new();
    private BoardSnapshot? _current;
    private bool _pending;
    private int _lastCount = -1;

    /// <summary>True when there is a step to go back to (Ctrl+Z, the undo button).</summary>
    public bool CanUndo => _undo.Count > 0;

    /// <summary>
    /// True when an undone step can be made again (Ctrl+Shift+Z, Ctrl+Y, the redo button); a new edit clears it.
    /// </summary>
    public bool CanRedo => _redo.Count > 0;

    /// <summary>How many steps can be undone now, at most <see cref="CAPACITY"/>.</summary>
    public int UndoCount => _undo.Count;

    /// <summary>A level opened: the first quiet frame gives the board the history starts from.</summary>
    public void Begin()
    {
        Drop();
        _pending = true;
    }

    /// <summary>Forgets every step (the level closed).</summary>
    public void Drop()
    {
        _undo.Clear();
        _redo.Clear();
        _ids.Clear();
        _current = null;
        _pending = false;
        _lastCount = -1;
    }

    /// <summary>
    /// Called every frame. <paramref name="_touched"/>: this frame had an input that can edit. <paramref name="_busy"/>:
    /// something is held or running, so the board is not settled yet.
    /// </summary>
    public void Watch(Level _level, bool _touched, bool _busy)
    {
        if (_pending && !_busy)
        {
            Settle(_level);
        }

        if (_touched || _level.m_ObjectList.Count != _lastCount)
        {
            _pending = true;
        }
    }

    /// <summary>Keeps the board as a new step when it differs from the last one kept.</summary>
    public void Settle(Level _level)
    {
        if (_current is null && !_pending)
        {
            return;
        }

        _pending = false;
        _lastCount = _level.m_ObjectList.Count;
        var now = BoardSnapshot.Capture(_level, _ids);
        if (_current is null)
        {
            _current = now;
            return;
        }

        if (now.SameBoard(_current))
        {
            return;
        }

        _undo.AddLast(_current);
        if (_undo.Count > CAPACITY)
        {
            _undo.RemoveFirst();
        }

        _redo.Clear();
        _current = now;
    }

    /// <summary>Puts the board back one step; false when there is none.</summary>
    public bool Undo(Level _level)
    {
        Settle(_level);
        if (_current is null || _undo.Last is not { } last)
        {
            return false;
        }

        _undo.RemoveLast();
        _redo.Push(_current);
        _MoveTo(_level, last.Value);
        return true;
    }

    /// <summary>Takes the last undone step again; false when there is none.</summary>
    public bool Redo(Level _level)
    {
        Settle(_level);
        if (_current is null || _redo.Count == 0)
        {
            return false;
        }

        _undo.AddLast(_current);
        _MoveTo(_level, _redo.Pop());
        return true;
    }

    private void _MoveTo(Level _level, BoardSnapshot _target)
    {
        var marks = _level.m_Condition.m_ConditionList.Select(r => r.m_RunFinishRight).ToArray();
        var losing = _current!.LosesSomethingTo(_target);
        BoardRestore.Apply(_level, _target, _ids);
        if (!losing)
        {
            _RestoreMarks(_level, marks);
        }

        _current = _target;
        _lastCount = _level.m_ObjectList.Count;
        _pending = false;
    }

    /// <summary>Taking the board apart to rebuild it cleared the marks; a step that removes nothing keeps them.</summary>
    private static void _RestoreMarks(Level _level, bool[] _marks)
    {
        var rows = _level.m_Condition.m_ConditionList;
        for (var i = 0; i < rows.Count && i < _marks.Length; i++)
        {
            rows[i].m_RunFinishRight = _marks[i];
            if (_marks[i])
            {
                _level.UpdateContitionListView(i, true);
            }
        }
    }
}
