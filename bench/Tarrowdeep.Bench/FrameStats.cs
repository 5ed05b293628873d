using System.Diagnostics;

namespace Tarrowdeep.Bench;

/// <summary>Collects per-frame times without allocating while it runs.</summary>
public sealed class FrameStats
{
    private readonly double[] _microseconds;
    private int _count;

    public FrameStats(int capacity)
    {
        _microseconds = new double[capacity];
    }

    /// <summary>
    /// Times <paramref name="frames"/> calls of <paramref name="step"/>, and counts the bytes they allocate on this
    /// thread (the delegate is made before the count starts).
    /// </summary>
    public static FrameStats Measure(int frames, Action step, out long allocatedBytes)
    {
        var stats = new FrameStats(frames);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            step();
            stats.Add(start, Stopwatch.GetTimestamp());
        }

        allocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return stats;
    }

    public void Add(long startTimestamp, long endTimestamp)
    {
        // Samples beyond the capacity are dropped, so the buffer never grows.
        if (_count < _microseconds.Length) _microseconds[_count++] = (endTimestamp - startTimestamp) * 1_000_000.0 / Stopwatch.Frequency;
    }

    public double Percentile(double p)
    {
        if (_count == 0) return 0;
        var sorted = _microseconds[.._count];
        Array.Sort(sorted);
        // Nearest rank: with 4 samples p50 gives ceil(2) - 1 = 1, the second smallest.
        var index = (int)Math.Clamp(Math.Ceiling(p / 100.0 * _count) - 1, 0, _count - 1);
        return sorted[index];
    }

    /// <summary>The frames' median and 99th percentile, and the bytes allocated a frame: PREFIX_frame_us_p50, _p99 and _alloc_bytes_per_frame.</summary>
    public void PrintFrames(string prefix, long allocatedBytes, int frames)
    {
        Print(prefix + "_frame_us_p50", Percentile(50), "us");
        Print(prefix + "_frame_us_p99", Percentile(99), "us");
        Print(prefix + "_alloc_bytes_per_frame", (double)allocatedBytes / frames, "bytes");
    }

    public static void Print(string name, double value, string unit) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###} {unit}"));
}
