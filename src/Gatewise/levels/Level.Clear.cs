using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Engine.Scene;

namespace Gatewise.Levels;

/// <summary>
/// Taking the board down: the clear button's way and the way a whole board is laid again. Either is one pass:
/// what goes is chosen first, then the object list, the wire index and the pools each let it go in one walk,
/// so a clear costs the board's size. Removing one element at a time walks the lists for each, which on a
/// board of thousands of gates costs the square.
/// </summary>
public partial class Level
{
    /// <summary>Removes every gate and every removable bank, with their wires; the fixed banks stay.</summary>
    public void CleanAllGate() => _TakeDown(false);

    /// <summary>
    /// <see cref="CleanAllGate"/> and every wire left, the level's own wires between its fixed elements too: the
    /// board down to what the level owns, for laying a whole board again, wires and all.
    /// </summary>
    public void CleanAllGateAndLine() => _TakeDown(true);

    private void _TakeDown(bool _everyWire)
    {
        var gone = _Removable(_everyWire);
        if (gone.Count == 0)
        {
            return;
        }

        // Handed back in board order, as removing them one by one would.
        var released = new List<SceneObject>(gone.Count);
        foreach (var element in _ObjectList)
        {
            if (gone.Contains(element))
            {
                released.Add(element.SceneObject);
                if (element is LineWire line)
                {
                    m_NodeLineIndex.Remove(line);
                }
            }
        }

        _ObjectList.RemoveAll(gone.Contains);
        LC_ModelPool.ReleaseAll(released);
        ResetContitionList();
    }

    /// <summary>Every gate and removable bank, and the wires at their pins (or every wire).</summary>
    private HashSet<LC_LogicObjectBase> _Removable(bool _everyWire)
    {
        var gone = new HashSet<LC_LogicObjectBase>(ReferenceEqualityComparer.Instance);
        foreach (var element in _ObjectList)
        {
            if (element is Gate or Controller { m_CanRemove: true })
            {
                gone.Add(element);
                _AddLinesAtPins(gone, element);
            }
            else if (_everyWire && element is LineWire)
            {
                gone.Add(element);
            }
        }

        return gone;
    }

    private void _AddLinesAtPins(HashSet<LC_LogicObjectBase> _gone, LC_LogicObjectBase _element)
    {
        var pins = LC_PinGroup.Of(_element);
        for (var i = 0; i < pins.Count; i++)
        {
            foreach (var line in m_NodeLineIndex.LinesOf(pins[i]))
            {
                _gone.Add(line);
            }
        }
    }
}
