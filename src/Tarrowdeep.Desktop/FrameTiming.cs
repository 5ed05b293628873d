using System.Diagnostics;

namespace Tarrowdeep.Desktop;

/// <summary>
/// The speed report of a run of a fixed number of frames (--frames): the median frame of the second half, past
/// the warm-up, and what the second half allocated a frame. Records nothing when no frame count was asked for.
/// </summary>
internal sealed class FrameTiming
{
    // The first frames build and upload the scene; the second after them is what a player feels as the start.
    private const int FirstFramesSkipped = 5;
    private const int FirstSecondFrames = 60;

    private readonly double[] _times;
    private long _frameStart;
    private long _allocatedAtHalf;

    public FrameTiming(int frames)
    {
        _times = new double[frames];
    }

    /// <param name="done">The frames run before this one.</param>
    public void BeginFrame(int done)
    {
        if (done == _times.Length / 2) _allocatedAtHalf = GC.GetAllocatedBytesForCurrentThread();
        _frameStart = Stopwatch.GetTimestamp();
    }

    /// <param name="done">The frames run, this one included.</param>
    public void EndFrame(int done)
    {
        if (done <= _times.Length) _times[done - 1] = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
    }

    public void Report(int frames, int drawCalls)
    {
        if (_times.Length == 0) return;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtHalf;
        var half = _times[(frames / 2)..frames];
        Array.Sort(half);
        if (half.Length == 0) return;
        var median = half[half.Length / 2];
        var p99 = half[Math.Min(half.Length - 1, half.Length * 99 / 100)];
        Console.WriteLine(FormattableString.Invariant($"tarrowdeep: {frames} frames, median {median:0.0} ms ({1000.0 / median:0} fps) over the last {half.Length}, p99 {p99:0.0} ms ({p99 / median:0.00} x the median), {drawCalls} draw calls, {(double)allocated / half.Length:0} bytes allocated a frame"));

        // The first second after the scene's first frames, where code the runtime compiles late shows as slow frames.
        var first = _times[Math.Min(frames, FirstFramesSkipped)..Math.Min(frames, FirstFramesSkipped + FirstSecondFrames)];
        if (first.Length == 0) return;
        Array.Sort(first);
        Console.WriteLine(FormattableString.Invariant($"tarrowdeep: first second median {first[first.Length / 2]:0.0} ms, slowest {first[^1]:0.0} ms ({first[^1] / median:0.00} x the steady median)"));
    }
}
