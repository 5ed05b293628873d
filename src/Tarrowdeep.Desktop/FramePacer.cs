using System.Runtime.InteropServices;

namespace Tarrowdeep.Desktop;

/// <summary>
/// Holds the frame loop to its target rate by sleeping until each frame's deadline, so a menu or a paused
/// level at 60 frames a second leaves the processor idle between frames. The deadline is absolute on the
/// monotonic clock, so the sleep's own lateness never adds up from frame to frame; a frame that ran long
/// starts the count again instead of hurrying the next ones.
/// </summary>
internal sealed partial class FramePacer
{
    /// <summary>The rate while the window is minimised or hidden: enough to notice it coming back.</summary>
    public const int HiddenFrameRate = 10;

    private const int MonotonicClock = 1;
    private const int AbsoluteTime = 1;
    private const long NanosecondsPerSecond = 1_000_000_000L;

    private long _deadline;
    private bool _useNativeSleep = OperatingSystem.IsLinux();

    /// <summary>Frames a second; 0 or less runs as fast as the frames come.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Waits until the next frame is due.</summary>
    public void Wait(bool windowHidden)
    {
        var rate = windowHidden ? HiddenFrameRate : TargetFrameRate;
        if (rate <= 0)
        {
            _deadline = 0;
            return;
        }

        var period = NanosecondsPerSecond / rate;
        var now = Now();
        // Fell behind by a whole frame (a scene load, a stall): count from now rather than race to catch up.
        if (_deadline == 0 || now - _deadline > period) _deadline = now;
        _deadline += period;
        SleepUntil(_deadline);
    }

    private void SleepUntil(long deadline)
    {
        if (_useNativeSleep)
        {
            try
            {
                var until = new TimeSpec { Seconds = deadline / NanosecondsPerSecond, Nanoseconds = deadline % NanosecondsPerSecond };
                // Interrupted by a signal (EINTR): sleep again to the same absolute deadline.
                while (ClockNanosleep(MonotonicClock, AbsoluteTime, ref until, IntPtr.Zero) == 4)
                {
                }

                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _useNativeSleep = false;
            }
        }

        // Elsewhere: whole milliseconds of sleep, then a short spin for the last fraction.
        while (true)
        {
            var left = deadline - Now();
            if (left <= 0) return;
            if (left > 1_500_000) Thread.Sleep((int)((left - 1_000_000) / 1_000_000));
            else Thread.SpinWait(64);
        }
    }

    private long Now()
    {
        if (_useNativeSleep)
        {
            try
            {
                if (ClockGetTime(MonotonicClock, out var now) == 0) return now.Seconds * NanosecondsPerSecond + now.Nanoseconds;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _useNativeSleep = false;
            }
        }

        return (long)(System.Diagnostics.Stopwatch.GetTimestamp() * (NanosecondsPerSecond / (double)System.Diagnostics.Stopwatch.Frequency));
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_nanosleep")]
    private static partial int ClockNanosleep(int clock, int flags, ref TimeSpec request, IntPtr remain);

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
