using System.Runtime.InteropServices;

namespace Tarrowdeep.Bench;

/// <summary>
/// The calling thread's own CPU time. The game's thread does the stepping, the runtime's compiling and collecting
/// and the rasteriser's shader compiles, while the rasteriser's pixel work runs on threads of its own: a slow frame
/// whose main-thread time is ordinary was slowed by the machine, not by the game.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTimeClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Milliseconds of CPU this thread has used; 0 where the clock cannot be read.</summary>
    public static double Milliseconds()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuTimeClock, out var time) != 0) return 0;
        return time.Seconds * 1000.0 + time.Nanoseconds / 1_000_000.0;
    }
}
