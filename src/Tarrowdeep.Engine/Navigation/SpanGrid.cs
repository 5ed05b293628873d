namespace Tarrowdeep.Engine.Navigation;

/// <summary>
/// The solid intervals of each grid column in a band of rows, kept as linked lists in flat arrays so that a bake
/// of a large scene makes a handful of arrays rather than a list per column. Bands of one grid are filled and
/// read apart, each on its own thread.
/// </summary>
internal sealed class SpanGrid
{
    private readonly int[] _head;
    private float[] _low;
    private float[] _high;
    private bool[] _walkable;
    private int[] _next;
    private int _count;
    private float[] _floors = Array.Empty<float>();
    private float[] _ceilings = Array.Empty<float>();
    private int[] _owners = Array.Empty<int>();

    /// <summary>Rows <paramref name="firstRow"/> up to <paramref name="endRow"/> (not included) of a grid <paramref name="width"/> wide.</summary>
    public SpanGrid(int width, int firstRow, int endRow, int expectedSpans)
    {
        Width = width;
        FirstRow = firstRow;
        EndRow = endRow;
        _head = new int[width * (endRow - firstRow)];
        Array.Fill(_head, -1);
        var capacity = Math.Max(1024, expectedSpans);
        _low = new float[capacity];
        _high = new float[capacity];
        _walkable = new bool[capacity];
        _next = new int[capacity];
    }

    public int Width { get; }

    public int FirstRow { get; }

    public int EndRow { get; }

    /// <summary>Intervals added so far.</summary>
    public int SpanCount => _count;

    /// <summary>Floors found by <see cref="BuildFloors"/>.</summary>
    public int FloorCount { get; private set; }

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

        var column = (z - FirstRow) * Width + x;
        _low[_count] = low;
        _high[_count] = high;
        _walkable[_count] = walkableTop;
        _next[_count] = _head[column];
        _head[column] = _count;
        _count++;
    }

    /// <summary>
    /// Merges each column's intervals and finds every walkable top with room above it. Writes the band's columns
    /// of <paramref name="first"/> (counted from the band's first floor) and <paramref name="counts"/>, of the whole grid.
    /// </summary>
    public void BuildFloors(float agentHeight, int[] first, int[] counts)
    {
        var columns = Width * (EndRow - FirstRow);
        var offset = FirstRow * Width;
        // There are never more floors than intervals.
        var floors = _floors = new float[_count];
        var ceilings = _ceilings = new float[_count];
        var owners = _owners = new int[_count];
        var nodeCount = 0;
        var merger = new ColumnMerger();
        for (var local = 0; local < columns; local++)
        {
            var column = local + offset;
            first[column] = nodeCount;
            var s = _head[local];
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

            merger.Clear();
            FeedColumn(local, merger);
            nodeCount += merger.WriteFloors(agentHeight, column, floors, ceilings, owners, nodeCount);
            counts[column] = nodeCount - first[column];
        }

        FloorCount = nodeCount;
    }

    /// <summary>True if the band's column (counted from its first row) holds an interval.</summary>
    public bool HasSpans(int local) => _head[local] >= 0;

    /// <summary>Gives the merger the column's intervals, the last added first (as a bake of all the boxes meets them).</summary>
    public void FeedColumn(int local, ColumnMerger merger)
    {
        for (var s = _head[local]; s >= 0; s = _next[s]) merger.Add(_low[s], _high[s], _walkable[s]);
    }

    /// <summary>The floors <see cref="BuildFloors"/> found, the band's own first.</summary>
    public float[] Floors => _floors;

    public float[] Ceilings => _ceilings;

    public int[] Owners => _owners;

    /// <summary>Copies the band's floors into the grid's nodes from <paramref name="start"/> on, and moves its columns' firsts there.</summary>
    public void CopyFloors(NodeSet nodes, int start)
    {
        Array.Copy(_floors, 0, nodes.Y, start, FloorCount);
        Array.Copy(_ceilings, 0, nodes.Ceiling, start, FloorCount);
        Array.Copy(_owners, 0, nodes.Column, start, FloorCount);
        var end = EndRow * Width;
        for (var column = FirstRow * Width; column < end; column++) nodes.ColumnFirst[column] += start;
    }
}
