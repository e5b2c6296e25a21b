using Gatewise.Core;
using Gatewise.Core.Controllers;

namespace Gatewise.Levels;

/// <summary>Taking the board down: the clear button's way and the way a whole board is laid again.</summary>
public partial class Level
{
    /// <summary>Removes every gate and every removable bank, with their wires; the fixed banks stay.</summary>
    public void CleanAllGate()
    {
        for (var i = 0; i < _ObjectList.Count; i++)
        {
            switch (_ObjectList[i])
            {
                case Gate gate:
                    RemoveAGate(gate);
                    i--;
                    break;
                case Controller { m_CanRemove: true } bank:
                    RemoveController(bank);
                    i--;
                    break;
            }
        }
    }

    /// <summary>
    /// <see cref="CleanAllGate"/> and every wire left, the level's own wires between its fixed elements too: the
    /// board down to what the level owns, for laying a whole board again, wires and all.
    /// </summary>
    public void CleanAllGateAndLine()
    {
        CleanAllGate();
        foreach (var line in GetAllLineWire())
        {
            RemoveALine(line);
        }
    }
}
