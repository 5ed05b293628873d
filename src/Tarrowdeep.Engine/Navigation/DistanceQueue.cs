namespace Tarrowdeep.Engine.Navigation;

/// <summary>
/// The nodes waiting in a distance transform, one bucket per distance below a limit; a bucket is read in the order
/// its nodes came, and may still grow while it is read.
/// </summary>
internal sealed class DistanceQueue
{
    private readonly int[][] _buckets;
    private readonly int[] _counts;

    public DistanceQueue(int limit, int expected)
    {
        _buckets = new int[limit][];
        _counts = new int[limit];
        for (var i = 0; i < limit; i++) _buckets[i] = new int[Math.Max(16, expected / 16)];
    }

    public int Count(int distance) => _counts[distance];

    public int At(int distance, int index) => _buckets[distance][index];

    public void Push(int node, int distance)
    {
        if (distance >= _buckets.Length) return;
        var bucket = _buckets[distance];
        var count = _counts[distance];
        if (count == bucket.Length)
        {
            Array.Resize(ref bucket, count * 2);
            _buckets[distance] = bucket;
        }

        bucket[count] = node;
        _counts[distance] = count + 1;
    }
}
