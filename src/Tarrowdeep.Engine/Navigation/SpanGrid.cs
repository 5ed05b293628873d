namespace Tarrowdeep.Engine.Navigation;

/// <summary>
/// The solid intervals of each grid column, kept as linked lists in flat arrays so that a bake of a large
/// scene makes a handful of arrays rather than a list per column.
/// </summary>
internal sealed class SpanGrid
{
    private const float MergeGap = 0.01f;

    private readonly int[] _head;
    private float[] _low;
    private float[] _high;
    private bool[] _walkable;
    private int[] _next;
    private int _count;

    public SpanGrid(int width, int depth, int expectedSpans)
    {
        Width = width;
        Depth = depth;
        _head = new int[width * depth];
        Array.Fill(_head, -1);
        var capacity = Math.Max(1024, expectedSpans);
        _low = new float[capacity];
        _high = new float[capacity];
        _walkable = new bool[capacity];
        _next = new int[capacity];
    }

    public int Width { get; }

    public int SpanCount => _count;

    public int Depth { get; }

    public void Add(int x, int z, float low, float high, bool walkableTop)
    {
        if (_count == _low.Length)
        {
            var size = _count * 2;
            Array.Resize(ref _low, size);
            Array.Resize(ref _high, size);
            Array.Resize(ref _walkable, size);
            Array.Resize(ref _next, size);
        }

        var column = z * Width + x;
        _low[_count] = low;
        _high[_count] = high;
        _walkable[_count] = walkableTop;
        _next[_count] = _head[column];
        _head[column] = _count;
        _count++;
    }

    /// <summary>Merges each column's intervals and makes a node on every walkable top with room above it.</summary>
    public NodeSet BuildNodes(float agentHeight)
    {
        var columns = Width * Depth;
        // There are never more floors than intervals.
        var floors = new float[_count];
        var ceilings = new float[_count];
        var owners = new int[_count];
        var nodeCount = 0;
        var first = new int[columns];
        var counts = new int[columns];
        var low = new float[32];
        var high = new float[32];
        var walk = new bool[32];
        for (var column = 0; column < columns; column++)
        {
            first[column] = nodeCount;
            var s = _head[column];
            if (s < 0) continue;
            if (_next[s] < 0)
            {
                // One interval: the usual case on open ground.
                if (_walkable[s] && !(float.MaxValue - _high[s] < agentHeight))
                {
                    floors[nodeCount] = _high[s];
                    ceilings[nodeCount] = float.MaxValue;
                    owners[nodeCount] = column;
                    nodeCount++;
                    counts[column] = 1;
                }

                continue;
            }

            var n = 0;
            for (; s >= 0; s = _next[s])
            {
                if (n == low.Length)
                {
                    Array.Resize(ref low, n * 2);
                    Array.Resize(ref high, n * 2);
                    Array.Resize(ref walk, n * 2);
                }

                // Insertion sort by the bottom of the interval; columns hold few intervals.
                var i = n++;
                while (i > 0 && low[i - 1] > _low[s])
                {
                    low[i] = low[i - 1];
                    high[i] = high[i - 1];
                    walk[i] = walk[i - 1];
                    i--;
                }

                low[i] = _low[s];
                high[i] = _high[s];
                walk[i] = _walkable[s];
            }

            var merged = 0;
            for (var i = 0; i < n; i++)
            {
                if (merged > 0 && low[i] <= high[merged - 1] + MergeGap)
                {
                    if (high[i] >= high[merged - 1])
                    {
                        walk[merged - 1] = high[i] > high[merged - 1] + 1e-4f ? walk[i] : walk[merged - 1] || walk[i];
                        high[merged - 1] = high[i];
                    }

                    continue;
                }

                low[merged] = low[i];
                high[merged] = high[i];
                walk[merged] = walk[i];
                merged++;
            }

            for (var i = 0; i < merged; i++)
            {
                if (!walk[i]) continue;
                var ceiling = i + 1 < merged ? low[i + 1] : float.MaxValue;
                if (ceiling - high[i] < agentHeight) continue;
                floors[nodeCount] = high[i];
                ceilings[nodeCount] = ceiling;
                owners[nodeCount] = column;
                nodeCount++;
            }

            counts[column] = nodeCount - first[column];
        }

        var nodes = new NodeSet(first, counts, nodeCount);
        Array.Copy(floors, nodes.Y, nodeCount);
        Array.Copy(ceilings, nodes.Ceiling, nodeCount);
        Array.Copy(owners, nodes.Column, nodeCount);
        return nodes;
    }
}
