using Gatewise.Engine.Rendering;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// The board's wires (by their place in the index) whose value moved on since the last look: the index looks
/// at these, and at those still on their way, instead of reading every wire of the board each frame.
/// </summary>
internal sealed class WokenWires : ILiveWatcher
{
    private readonly Dictionary<PolylineDrawer, int> _places = new();
    private readonly List<int> _woken = new();
    private readonly List<bool> _isWoken = new();

    /// <summary>Forgets every wire: the index is rebuilt and reads them all.</summary>
    public void Clear()
    {
        _places.Clear();
        _woken.Clear();
        _isWoken.Clear();
    }

    /// <summary>Follows the wire at <paramref name="place"/> from now on.</summary>
    public void Watch(PolylineDrawer line, int place)
    {
        line.LiveWatcher = this;
        _places[line] = place;
        _isWoken.Add(false);
    }

    public void LiveChanged(PolylineDrawer line)
    {
        if (_places.TryGetValue(line, out var place) && !_isWoken[place])
        {
            _isWoken[place] = true;
            _woken.Add(place);
        }
    }

    /// <summary>Whether the wire's value moved on since the last <see cref="Done"/>.</summary>
    public bool IsWoken(int place) => _isWoken[place];

    /// <summary>Puts the woken wires and <paramref name="also"/> into <paramref name="into"/> in board order, each once.</summary>
    public void Take(List<int> also, List<int> into)
    {
        into.Clear();
        foreach (var place in also)
        {
            if (!_isWoken[place])
            {
                into.Add(place);
            }
        }

        into.AddRange(_woken);
        into.Sort();
    }

    /// <summary>Starts noting afresh, once the woken wires have been looked at.</summary>
    public void Done()
    {
        foreach (var place in _woken)
        {
            _isWoken[place] = false;
        }

        _woken.Clear();
    }
}
