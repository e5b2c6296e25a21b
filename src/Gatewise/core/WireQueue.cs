namespace Gatewise.Core;

/// <summary>
/// Wires by their place in the level's object list, the first first: a binary heap on a list that keeps its
/// room, so a frame that queues wires allocates nothing once the board has been busy once.
/// </summary>
internal sealed class WireQueue
{
    private readonly List<(long Order, LineWire Line)> _Heap = new();

    public int Count => _Heap.Count;

    public (long Order, LineWire Line) this[int _i] => _Heap[_i];

    public void Push(LineWire _line)
    {
        _Heap.Add((_line._IndexOrder, _line));
        var i = _Heap.Count - 1;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_Heap[parent].Order <= _Heap[i].Order)
            {
                break;
            }

            _Swap(i, parent);
            i = parent;
        }
    }

    public (long Order, LineWire Line) Pop()
    {
        var first = _Heap[0];
        var last = _Heap.Count - 1;
        _Heap[0] = _Heap[last];
        _Heap.RemoveAt(last);
        _SiftDown(0);
        return first;
    }

    public void Clear() => _Heap.Clear();

    private void _SiftDown(int _i)
    {
        var count = _Heap.Count;
        while (true)
        {
            var smallest = _i;
            var left = (2 * _i) + 1;
            if (left < count && _Heap[left].Order < _Heap[smallest].Order)
            {
                smallest = left;
            }

            if (left + 1 < count && _Heap[left + 1].Order < _Heap[smallest].Order)
            {
                smallest = left + 1;
            }

            if (smallest == _i)
            {
                return;
            }

            _Swap(_i, smallest);
            _i = smallest;
        }
    }

    private void _Swap(int _a, int _b) => (_Heap[_a], _Heap[_b]) = (_Heap[_b], _Heap[_a]);
}
