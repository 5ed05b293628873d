/*
 * Keeps one list of items per integer key and a cursor, _current, below which every list is empty.
 * Push may pull the cursor back and TryPop moves it forward, so the smallest key comes out first.
 */
namespace Tarrowdeep.Engine.Navigation;

/// <summary>A priority queue for small integer keys that only grow, as in a distance transform.</summary>
internal sealed class BucketQueue
{
    private readonly List<List<int>> _buckets = new();
    private int _current;

    public BucketQueue(int capacity)
    {
        _buckets.Add(new List<int>(capacity));
    }

    public void Push(int item, int key)
    {
        while (_buckets.Count <= key) _buckets.Add(new List<int>());
        _buckets[key].Add(item);
        if (key < _current) _current = key;
    }

    public bool TryPop(out int item, out int key)
    {
        while (_current < _buckets.Count)
        {
            var bucket = _buckets[_current];
            if (bucket.Count > 0)
            {
                // Taking from the end avoids shifting the list, so equal keys leave last in, first
                // out.
                item = bucket[^1];
                bucket.RemoveAt(bucket.Count - 1);
                key = _current;
                return true;
            }

            _current++;
        }

        item = -1;
        key = -1;
        return false;
    }
}
