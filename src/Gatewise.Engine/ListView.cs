using System.Collections;

namespace Gatewise.Engine;

/// <summary>
/// A read-only view of a list that walks it without allocating: the engine hands these out for
/// children, components and touches, which the game walks every frame.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _list;

    internal ListView(List<T> list) => _list = list;

    /// <summary>How many items the list has now.</summary>
    public int Count => _list.Count;

    /// <summary>The item at <paramref name="index"/>; out of range throws.</summary>
    public T this[int index] => _list[index];

    /// <summary>Walks the list without allocating; the list must not change during the walk.</summary>
    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
