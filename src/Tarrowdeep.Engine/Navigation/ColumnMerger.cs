namespace Tarrowdeep.Engine.Navigation;

/// <summary>
/// One grid column's solid intervals, sorted by their bottoms as they come and merged where they touch; its floors
/// are the walkable tops with room for the agent above them.
/// </summary>
internal sealed class ColumnMerger
{
    private const float MergeGap = 0.01f;

    private float[] _low = new float[32];
    private float[] _high = new float[32];
    private bool[] _walk = new bool[32];
    private int _count;

    public void Clear() => _count = 0;

    /// <summary>Adds an interval; of two with the same bottom, the one added first stays first.</summary>
    public void Add(float low, float high, bool walkableTop)
    {
        if (_count == _low.Length)
        {
            Array.Resize(ref _low, _count * 2);
            Array.Resize(ref _high, _count * 2);
            Array.Resize(ref _walk, _count * 2);
        }

        // Insertion sort; columns hold few intervals.
        var i = _count++;
        while (i > 0 && _low[i - 1] > low)
        {
            _low[i] = _low[i - 1];
            _high[i] = _high[i - 1];
            _walk[i] = _walk[i - 1];
            i--;
        }

        _low[i] = low;
        _high[i] = high;
        _walk[i] = walkableTop;
    }

    /// <summary>Merges the intervals and writes the column's floors from <paramref name="at"/> on; returns how many.</summary>
    public int WriteFloors(float agentHeight, int column, float[] floors, float[] ceilings, int[] owners, int at)
    {
        var low = _low;
        var high = _high;
        var walk = _walk;
        var merged = 0;
        for (var i = 0; i < _count; i++)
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

        var written = 0;
        for (var i = 0; i < merged; i++)
        {
            if (!walk[i]) continue;
            var ceiling = i + 1 < merged ? low[i + 1] : float.MaxValue;
            if (ceiling - high[i] < agentHeight) continue;
            floors[at + written] = high[i];
            ceilings[at + written] = ceiling;
            owners[at + written] = column;
            written++;
        }

        return written;
    }
}
