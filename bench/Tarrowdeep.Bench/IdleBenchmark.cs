using System.Diagnostics;
using System.Globalization;

namespace Tarrowdeep.Bench;

/// <summary>
/// The real program on its main menu in a 1280x720 window at the default frame cap: how much of the processor it
/// takes while nobody plays, from the kernel's count of its CPU time, for all its threads and for the main
/// thread alone. Without a display it runs itself again under xvfb-run.
/// </summary>
internal sealed class IdleBenchmark : IBenchmark
{
    private const double WarmUpSeconds = 3;
    private const double MeasureSeconds = 10;
    // The kernel reports CPU time in these ticks a second, whatever the machine.
    private const double ClockTicksPerSecond = 100;

    public string Name => "idle";

    public string Description => "the main menu in a window for 10 s: idle_menu_cpu_cores, idle_main_thread_cpu_share";

    public int Run(string[] args)
    {
        if (!HouseWindow.HasDisplay) return HouseWindow.RunUnderXvfb(Name);
        var scratch = Directory.CreateTempSubdirectory("tarrowdeep-idle-");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { typeof(Tarrowdeep.Desktop.Program).Assembly.Location, "--scene", "main", "--no-sound" }) info.ArgumentList.Add(arg);
        // A save and settings of its own, so the player's files are neither read nor touched.
        info.Environment["XDG_DATA_HOME"] = scratch.FullName;
        info.Environment["XDG_CONFIG_HOME"] = scratch.FullName;
        using var program = Process.Start(info)!;
        program.OutputDataReceived += (_, _) => { };
        program.ErrorDataReceived += (_, _) => { };
        program.BeginOutputReadLine();
        program.BeginErrorReadLine();
        try
        {
            Thread.Sleep(TimeSpan.FromSeconds(WarmUpSeconds));
            var (process0, main0) = CpuTicks(program.Id);
            var clock = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(MeasureSeconds));
            var (process1, main1) = CpuTicks(program.Id);
            var wall = clock.Elapsed.TotalSeconds;
            if (program.HasExited)
            {
                Console.Error.WriteLine($"idle: the program ended early (exit {program.ExitCode})");
                return 1;
            }

            Print("idle_menu_cpu_cores", (process1 - process0) / ClockTicksPerSecond / wall, "cores");
            Print("idle_main_thread_cpu_share", (main1 - main0) / ClockTicksPerSecond / wall, "of one core");
            return 0;
        }
        finally
        {
            if (!program.HasExited) program.Kill(entireProcessTree: true);
            program.WaitForExit();
            scratch.Delete(recursive: true);
        }
    }

    private static void Print(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.000} {unit}"));

    /// <summary>User and system ticks of the whole process and of its main thread.</summary>
    private static (long Process, long Main) CpuTicks(int pid) =>
        (Ticks($"/proc/{pid}/stat"), Ticks($"/proc/{pid}/task/{pid}/stat"));

    private static long Ticks(string statFile)
    {
        var stat = File.ReadAllText(statFile);
        // The command name in parentheses may hold spaces; the fields after it are plain numbers.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // utime and stime are the 14th and 15th fields of the line, the 12th and 13th after the name.
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }
}
