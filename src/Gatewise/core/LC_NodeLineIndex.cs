using Gatewise.Engine.Scene;

namespace Gatewise.Core;

/// <summary>
/// The level's index from a pin to the wires that start or end at it, each pin's wires in the order of the
/// level's object list. The level enters a wire when it appends it and takes it out when it drops it; a wire
/// re-files itself when one of its ends changes. Pin queries read it without scanning the board. It watches
/// the pins that have wires, so a wire is routed again only when one of its pins moved (<see cref="Updates"/>).
/// </summary>
public sealed class LC_NodeLineIndex : IPlacementWatcher
{
    private static readonly List<LineWire> s_None = new();

    private readonly Dictionary<NodePoint, List<LineWire>> _ByNode = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<List<LineWire>> _Spare = new();
    private long _NextOrder;

    /// <summary>An empty index, as a level starts with before its first wire.</summary>
    public LC_NodeLineIndex() => Updates = new WireUpdates(this);

    /// <summary>The wires that have something to do on the next frame.</summary>
    public WireUpdates Updates { get; }

    /// <summary>Enters a wire that was just appended to the object list.</summary>
    public void Add(LineWire line)
    {
        if (line._Index == this)
        {
            return;
        }

        line._Index?.Remove(line);
        line._Index = this;
        line._IndexOrder = _NextOrder++;
        _Attach(line, line.m_StartNode);
        _Attach(line, line.m_EndNode);
        Updates.Wake(line);
    }

    /// <summary>Takes out a wire that left the object list.</summary>
    public void Remove(LineWire line)
    {
        if (line._Index != this)
        {
            return;
        }

        _Unfile(line, line.m_StartNode);
        _Unfile(line, line.m_EndNode);
        Updates.Forget(line);
        line._Index = null;
    }

    /// <summary>Forgets every wire (the level handed its board back).</summary>
    public void Clear()
    {
        Updates.Clear();
        foreach (var (node, lines) in _ByNode)
        {
            _Unwatch(node);
            foreach (var line in lines)
            {
                line._Index = null;
            }

            lines.Clear();
            _Spare.Push(lines);
        }

        _ByNode.Clear();
    }

    /// <summary>The wires touching <paramref name="node"/>, in object-list order; read-only, not a copy.</summary>
    public IReadOnlyList<LineWire> LinesOf(NodePoint? node) =>
        node is not null && _ByNode.TryGetValue(node, out var lines) ? lines : s_None;

    internal void OnEndChanged(LineWire line, NodePoint? oldNode, NodePoint? newNode)
    {
        if (oldNode == newNode)
        {
            return;
        }

        _Detach(line, oldNode);
        _Attach(line, newNode);
        Updates.Wake(line);
    }

    void IPlacementWatcher.PlacementChanged(Transform transform)
    {
        if (transform.SceneObject.GetComponent<NodePoint>() is { } node && _ByNode.TryGetValue(node, out var lines))
        {
            Updates.PinMoved(transform, lines);
        }
    }

    private void _Attach(LineWire line, NodePoint? node)
    {
        if (node is null)
        {
            return;
        }

        if (!_ByNode.TryGetValue(node, out var lines))
        {
            lines = _Spare.Count > 0 ? _Spare.Pop() : new List<LineWire>(2);
            _ByNode.Add(node, lines);
            node.Transform.PlacementWatcher = this;
        }
        else if (lines.Contains(line))
        {
            return;
        }

        var at = lines.Count;
        while (at > 0 && lines[at - 1]._IndexOrder > line._IndexOrder)
        {
            at--;
        }

        lines.Insert(at, line);
    }

    /// <summary>Takes the wire off a pin it no longer touches at either end.</summary>
    private void _Detach(LineWire line, NodePoint? node)
    {
        if (line.m_StartNode != node && line.m_EndNode != node)
        {
            _Unfile(line, node);
        }
    }

    private void _Unfile(LineWire line, NodePoint? node)
    {
        if (node is null || !_ByNode.TryGetValue(node, out var lines))
        {
            return;
        }

        lines.Remove(line);
        if (lines.Count == 0)
        {
            _ByNode.Remove(node);
            _Spare.Push(lines);
            _Unwatch(node);
        }
    }

    private void _Unwatch(NodePoint node)
    {
        if (node.Transform.PlacementWatcher == this)
        {
            node.Transform.PlacementWatcher = null;
        }
    }
}
