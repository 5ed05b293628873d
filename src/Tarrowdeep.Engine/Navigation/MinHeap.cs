/*
 * Stores a binary heap in two parallel arrays, with the children of slot i at 2i + 1 and 2i + 2
 * and no child of lower priority value than its parent, so slot 0 is the next to leave.
 */
namespace Tarrowdeep.Engine.Navigation;

/// <summary>A binary min-heap of (item, priority) that grows only when it must; duplicates are allowed.</summary>
internal sealed class MinHeap
{
    private int[] _items;
    private float[] _priorities;
    private int _count;

    public MinHeap(int capacity)
    {
        _items = new int[capacity];
        _priorities = new float[capacity];
    }

    public void Clear() => _count = 0;

    public void Push(int item, float priority)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
            Array.Resize(ref _priorities, _count * 2);
        }

        var i = _count++;
        // Parents slide down into the hole until the new entry fits, which saves a swap per level.
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_priorities[parent] <= priority) break;
            _items[i] = _items[parent];
            _priorities[i] = _priorities[parent];
            i = parent;
        }

        _items[i] = item;
        _priorities[i] = priority;
    }

    public bool TryPop(out int item)
    {
        if (_count == 0)
        {
            item = -1;
            return false;
        }

        item = _items[0];
        // The last entry refills the root's hole and sinks past smaller children. When it was the
        // only one, the loop ends at once and slot 0 is rewritten outside the count.
        var lastItem = _items[--_count];
        var last = _priorities[_count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _count) break;
            if (child + 1 < _count && _priorities[child + 1] < _priorities[child]) child++;
            if (_priorities[child] >= last) break;
            _items[i] = _items[child];
            _priorities[i] = _priorities[child];
            i = child;
        }

        _items[i] = lastItem;
        _priorities[i] = last;
        return true;
    }
}
