namespace Gatewise.Engine.Storage;

/// <summary>
/// The listeners of a setting, called in the order they came, each added and removed at a constant cost. A
/// board shows thousands of texts that listen to the language while they are on screen; a multicast delegate
/// copies its whole list at every add and remove, so placing or clearing such a board cost the square of it.
/// </summary>
internal sealed class ListenerList<T>
{
    private readonly LinkedList<Action<T>> _order = new();
    private readonly Dictionary<Action<T>, List<LinkedListNode<Action<T>>>> _nodes = new();

    public void Add(Action<T>? listener)
    {
        if (listener is null)
        {
            return;
        }

        if (!_nodes.TryGetValue(listener, out var same))
        {
            _nodes[listener] = same = new List<LinkedListNode<Action<T>>>(1);
        }

        same.Add(_order.AddLast(listener));
    }

    /// <summary>Takes out the one of the equal listeners that came last, as a delegate's removal does.</summary>
    public void Remove(Action<T>? listener)
    {
        if (listener is null || !_nodes.TryGetValue(listener, out var same))
        {
            return;
        }

        _order.Remove(same[^1]);
        same.RemoveAt(same.Count - 1);
        if (same.Count == 0)
        {
            _nodes.Remove(listener);
        }
    }

    /// <summary>Calls the listeners there are as it starts, in order; one that leaves meanwhile is still called, as with a delegate.</summary>
    public void Invoke(T value)
    {
        if (_order.Count == 0)
        {
            return;
        }

        var listeners = new Action<T>[_order.Count];
        _order.CopyTo(listeners, 0);
        foreach (var listener in listeners)
        {
            listener(value);
        }
    }

    public void Clear()
    {
        _order.Clear();
        _nodes.Clear();
    }
}
