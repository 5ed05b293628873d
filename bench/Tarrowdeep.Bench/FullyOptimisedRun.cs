using System.Diagnostics;

namespace Tarrowdeep.Bench;

/// <summary>
/// The bot's games run a few seconds each in a fresh process: tiered compilation would spend them in code compiled
/// quickly and then compiled again. Such a benchmark runs itself again with every method optimised the first time.
/// </summary>
public static class FullyOptimisedRun
{
    private const string Switch = "DOTNET_TieredCompilation";

    /// <summary>True when this process already runs without tiering (or was asked to run as it is).</summary>
    public static bool IsOptimised => Environment.GetEnvironmentVariable(Switch) != null;

    /// <summary>Runs the benchmark again in a process without tiered compilation; returns its exit code.</summary>
    public static int Restart(string name, string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        info.ArgumentList.Add(typeof(FullyOptimisedRun).Assembly.Location);
        info.ArgumentList.Add(name);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        info.Environment[Switch] = "0";
        using var process = Process.Start(info)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
