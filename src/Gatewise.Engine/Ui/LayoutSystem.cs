/*
 * Sorts the groups by depth only after an addition, then arranges each in turn.
 */
namespace Gatewise.Engine.Ui;

/// <summary>Arranges every enabled layout group, outer groups before the groups inside them.</summary>
public sealed class LayoutSystem
{
    private readonly List<LayoutGroup> _groups = new();
    private bool _sorted = true;

    internal void Add(LayoutGroup group)
    {
        _groups.Add(group);
        _sorted = false;
    }

    internal void Remove(LayoutGroup group) => _groups.Remove(group);

    internal void Arrange()
    {
        if (!_sorted)
        {
            // An outer group sets the size that a group nested in it reads when arranging its own
            // children.
            _groups.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
            _sorted = true;
        }

        foreach (var g in _groups)
        {
            g.Arrange();
        }
    }
}
