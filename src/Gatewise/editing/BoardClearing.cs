using System.Collections;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Levels;

namespace Gatewise.Editing;

/// <summary>
/// Takes every gate and removable bank off a level's board, with their wires, a share per frame. Each removal
/// here is the player's own delete and costs a walk of the board's lists, so no frame takes more than a share
/// of them; the level's one-pass clear (<see cref="Level.CleanAllGate"/>) does a small board at once.
/// </summary>
public static class BoardClearing
{
    /// <summary>Elements (with their wires) cleared in one frame: at the limits a share costs a few milliseconds.</summary>
    public const int PER_FRAME = 100;

    /// <summary>
    /// Clears the board in shares of <see cref="PER_FRAME"/>, yielding a frame between shares; it stops when the
    /// manager leaves the level. What is placed meanwhile stays: only what was there at the start is cleared.
    /// </summary>
    public static IEnumerator InShares(Level _level)
    {
        var removable = _level.m_ObjectList.FindAll(o => o is Gate or Controller { m_CanRemove: true });
        for (var i = 0; i < removable.Count; i++)
        {
            if (i > 0 && i % PER_FRAME == 0)
            {
                yield return null;
                if (LC_CircuitManager.Instance.m_CurrentLevelLogic != _level)
                {
                    yield break;
                }
            }

            _Remove(_level, removable[i]);
        }
    }

    /// <summary>True when the board holds few enough elements to be cleared in the current frame.</summary>
    public static bool FitsOneFrame(Level _level) =>
        _level.m_ObjectList.Count(o => o is Gate or Controller { m_CanRemove: true }) <= PER_FRAME;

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
}
