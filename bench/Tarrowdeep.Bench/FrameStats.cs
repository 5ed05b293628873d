/*
 * Stores frame times in a buffer sized up front, then reports percentiles from a sorted copy and
 * prints them as result lines.
 */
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

    public static void Print(string name, double value, string unit) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###} {unit}"));
}
