using System.Numerics;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Levels;

namespace Gatewise.Editing.Selection;

/// <summary>
/// The elements selected on the board, several at once: each carries its own selection flag (so each shows its
/// halo), and these helpers gather, toggle and remove them together.
/// </summary>
public static class BoardSelection
{
    /// <summary>The selected gates and banks, in board order.</summary>
    public static List<LC_LogicObjectBase> Elements(Level _level) =>
        _level.m_ObjectList.Where(e => e.m_Select && e is Gate or Controller).ToList();

    /// <summary>Everything the player placed: the gates and the banks and number elements of their own.</summary>
    public static void SelectAllPlaced(Level _level)
    {
        foreach (var element in _level.m_ObjectList)
        {
            element.SetSelect(element is Gate or Controller { m_CanRemove: true });
        }
    }

    /// <summary>Selects the gates and banks whose centre lies in the board rectangle between two corners.</summary>
    public static void SelectInside(Level _level, Vector3 _corner, Vector3 _opposite)
    {
        var min = Vector2.Min(new Vector2(_corner.X, _corner.Y), new Vector2(_opposite.X, _opposite.Y));
        var max = Vector2.Max(new Vector2(_corner.X, _corner.Y), new Vector2(_opposite.X, _opposite.Y));
        foreach (var element in _level.m_ObjectList)
        {
            var at = element.Transform.Position;
            if (element is Gate or Controller && at.X >= min.X && at.X <= max.X && at.Y >= min.Y && at.Y <= max.Y)
            {
                element.SetSelect(true);
            }
        }
    }

    /// <summary>
    /// Removes every selected element the level lets go, one at a time through the level's own rule, so a
    /// fixed bank or a wire the level laid stays as it stays for the delete button.
    /// </summary>
    public static void RemoveSelected(Level _level)
    {
        var chosen = _level.m_ObjectList.Where(e => e.m_Select).ToList();
        foreach (var element in chosen)
        {
            if (!_level.m_ObjectList.Contains(element))
            {
                continue;
            }

            _level.ReSetAllObjSelect();
            element.SetSelect(true);
            _level.RemoveSelectElement();
        }

        _level.ReSetAllObjSelect();
    }
}
