using System.Diagnostics;

namespace Tarrowdeep.Desktop;

/// <summary>
/// The speed report of a run of a fixed number of frames (--frames): the median frame of the second half, past
/// the warm-up, and what the second half allocated a frame. Records nothing when no frame count was asked for.
/// </summary>
internal sealed class FrameTiming
{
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
        Console.WriteLine(FormattableString.Invariant($"tarrowdeep: {frames} frames, median {median:0.0} ms ({1000.0 / median:0} fps) over the last {half.Length}, {drawCalls} draw calls, {(double)allocated / half.Length:0} bytes allocated a frame"));
    }
}
