using Gatewise.Core;

namespace Gatewise.Editing.History;

/// <summary>
/// Names for the board's elements that outlive rebuilding them: an element built again by an undo takes the
/// name of the one it stands for, so the next step still sees it as the same element.
/// </summary>
public sealed class PieceIds
{
    private readonly Dictionary<LC_LogicObjectBase, int> _ids = new(ReferenceEqualityComparer.Instance);
    private int _next = 1;

    internal int Of(LC_LogicObjectBase _element)
    {
        if (!_ids.TryGetValue(_element, out var id))
        {
            id = _next++;
            _ids[_element] = id;
        }

        return id;
    }

    internal void Assign(LC_LogicObjectBase _element, int _id) => _ids[_element] = _id;

    /// <summary>
    /// Forgets every element but these. Pools hand the same object out again, so a name kept for an element that
    /// left the board would pass to an unrelated new one.
    /// </summary>
    public void Keep(IEnumerable<LC_LogicObjectBase> _elements)
    {
        var keep = new HashSet<LC_LogicObjectBase>(_elements, ReferenceEqualityComparer.Instance);
        foreach (var element in _ids.Keys.ToList())
        {
            if (!keep.Contains(element))
            {
                _ids.Remove(element);
            }
        }
    }

    internal void Clear()
    {
        _ids.Clear();
        _next = 1;
    }
}
