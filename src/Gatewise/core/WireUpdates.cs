using Gatewise.Engine.Scene;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;

namespace Gatewise.Core;

/// <summary>
/// The wires of a board that have something to do on the next frame: a value on its way, an end pin that
/// moved, a new end, a new wire shape. A wire at rest is not updated at all, so a frame costs what changed,
/// not the size of the board. The wires due are updated in the level's object-list order, and a wire woken
/// during the pass (a value arriving starts the next wires) is still updated in that pass when it comes later
/// in the list, as a walk over the whole list would have done; one that comes earlier waits for the next frame.
/// </summary>
public sealed class WireUpdates
{
    private readonly LC_NodeLineIndex _Owner;
    private readonly WireQueue _Due = new();
    private readonly List<LineWire> _Later = new();
    private readonly List<Transform> _Moved = new();
    private bool _Running;
    private long _Cursor;
    private LineType _Shape = (LineType)(-1);
    private int _ScreenEpoch = -1;

    internal WireUpdates(LC_NodeLineIndex _owner) => _Owner = _owner;

    /// <summary>Wires waiting for the next pass (or for the rest of this one).</summary>
    public int DueCount => _Due.Count + _Later.Count;

    /// <summary>
    /// Has the wire updated on the next pass (or later in this one, when it comes after the wire being updated).
    /// </summary>
    public void Wake(LineWire _line)
    {
        if (_line._Index != _Owner || _line._QueuedIn == this)
        {
            return;
        }

        _line._QueuedIn = this;
        if (_Running && _line._IndexOrder <= _Cursor)
        {
            _Later.Add(_line);
        }
        else
        {
            _Due.Push(_line);
        }
    }

    /// <summary>
    /// Updates every wire due, in object-list order, except the one being drawn (it follows the pointer by
    /// itself and is held until it is let go). A wire still busy afterwards stays due for the next frame.
    /// </summary>
    public void Run(List<LC_LogicObjectBase> _all, LineWire? _drawing, float _dt)
    {
        _WakeAllOnNewShape(_all);
        _SettleMovedPins();
        _Running = true;
        _Cursor = long.MinValue;
        while (_Due.Count > 0)
        {
            var (order, line) = _Due.Pop();
            if (_IsDue(line, order))
            {
                _Cursor = order;
                line._QueuedIn = null;
                _Update(line, _drawing, _dt);
            }
        }

        _Running = false;
        _QueueLaterForNextFrame();
    }

    private void _Update(LineWire _line, LineWire? _drawing, float _dt)
    {
        if (!ReferenceEquals(_line, _drawing))
        {
            _line.UpdateLogic(_dt);
        }

        if (ReferenceEquals(_line, _drawing) || _line.KeepsUpdating)
        {
            Wake(_line);
        }
    }

    private void _QueueLaterForNextFrame()
    {
        foreach (var line in _Later)
        {
            if (_IsDue(line, line._IndexOrder))
            {
                _Due.Push(line);
            }
        }

        _Later.Clear();
    }

    /// <summary>
    /// A pin with wires moved: its wires are routed again, and the pin is settled before then so it tells of its next
    /// move.
    /// </summary>
    internal void PinMoved(Transform _pin, IReadOnlyList<LineWire> _lines)
    {
        _Moved.Add(_pin);
        for (var i = 0; i < _lines.Count; i++)
        {
            Wake(_lines[i]);
        }
    }

    /// <summary>Takes a wire out (it left the board); its stale place in the queue is passed over.</summary>
    internal void Forget(LineWire _line)
    {
        if (_line._QueuedIn == this)
        {
            _line._QueuedIn = null;
        }
    }

    /// <summary>
    /// Forgets every wire queued (the board was handed back); each queued wire has a place in one of the two lists.
    /// </summary>
    internal void Clear()
    {
        for (var i = 0; i < _Due.Count; i++)
        {
            Forget(_Due[i].Line);
        }

        foreach (var line in _Later)
        {
            Forget(line);
        }

        _Due.Clear();
        _Later.Clear();
        _Moved.Clear();
    }

    /// <summary>
    /// Every route depends on the wire shape setting and on the screen the board's pins are laid out on.
    /// </summary>
    private void _WakeAllOnNewShape(List<LC_LogicObjectBase> _all)
    {
        var shape = GameConfig.LINE_WIRTE_TYPE_TEMP;
        var epoch = Transform.ScreenEpoch;
        if (shape == _Shape && epoch == _ScreenEpoch)
        {
            return;
        }

        _Shape = shape;
        _ScreenEpoch = epoch;
        foreach (var element in _all)
        {
            if (element is LineWire line)
            {
                Wake(line);
            }
        }
    }

    /// <summary>
    /// A place in the queue still stands when the wire is queued here, on this board, at that place in its list.
    /// </summary>
    private bool _IsDue(LineWire _line, long _order) =>
        _line._QueuedIn == this && _line._Index == _Owner && _line._IndexOrder == _order;

    private void _SettleMovedPins()
    {
        foreach (var pin in _Moved)
        {
            pin.Settle();
        }

        _Moved.Clear();
    }
}
