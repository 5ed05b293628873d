using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarrowdeep.Bench;

/// <summary>
/// The bot's games run under a second each in a fresh process, so how the code gets compiled weighs as much as the
/// game. Such a benchmark runs itself again from a copy of the bench compiled ahead together with the runtime's own
/// libraries (one ReadyToRun image, so calls into them inline; made here when the build is newer than it), with
/// tiered compilation tuned for a short run: no profiling tier, and hot methods recompiled at once rather than after
/// the start-up delay. One cold bridge game: 145 times real time with every method fully optimised on first call,
/// 179 with this tuning, 186 with it and the bench alone compiled ahead, 207 with the libraries in the same image.
/// </summary>
public static class FullyOptimisedRun
{
    private const string Marker = "TARROWDEEP_BENCH_TUNED";
    private const string InstructionSets = "-p:PublishReadyToRunCrossgen2ExtraArgs=--instruction-set:x86-64-v3";

    private static readonly (string Name, string Value)[] s_tuning =
    {
        ("DOTNET_TieredPGO", "0"),
        ("DOTNET_TC_CallCountingDelayMs", "0"),
    };

    /// <summary>True when this process already runs tuned (or was asked to run as it is, by setting the runtime's own switches).</summary>
    public static bool IsOptimised =>
        Environment.GetEnvironmentVariable(Marker) != null
        || Environment.GetEnvironmentVariable("DOTNET_TieredCompilation") != null
        || Environment.GetEnvironmentVariable("DOTNET_TieredPGO") != null;

    /// <summary>Runs the benchmark again in a tuned process, from the ahead-compiled copy where one can be made; returns its exit code.</summary>
    public static int Restart(string name, string[] args)
    {
        var copy = AheadCompiledCopy();
        var info = new ProcessStartInfo(copy ?? "dotnet") { UseShellExecute = false };
        if (copy == null) info.ArgumentList.Add(typeof(FullyOptimisedRun).Assembly.Location);
        info.ArgumentList.Add(name);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        info.Environment[Marker] = "1";
        foreach (var (variable, value) in s_tuning) info.Environment[variable] = value;
        using var process = Process.Start(info)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>
    /// The program of the bench published self-contained with one ReadyToRun image beside this build ("r2r"), published
    /// again when any of this build's assemblies is newer; null (run this build as it is) where the project is not
    /// found or the publish fails.
    /// </summary>
    public static string? AheadCompiledCopy()
    {
        var built = AppContext.BaseDirectory;
        var project = FindProject(built);
        if (project == null) return null;
        var copyFolder = Path.Combine(built, "r2r");
        var program = Path.GetFileNameWithoutExtension(typeof(FullyOptimisedRun).Assembly.Location);
        if (OperatingSystem.IsWindows()) program += ".exe";
        var copy = Path.Combine(copyFolder, program);
        if (IsUpToDate(built, copy)) return copy;

        // Benches started side by side would each publish into the same folder: one publishes, the others wait for it.
        using var publishing = WaitForPublishLock(copyFolder + ".lock");
        if (IsUpToDate(built, copy)) return copy;

        Console.Error.WriteLine("bench: compiling the bench ahead (ReadyToRun, with the runtime), as the player's build is; once per build, some 30 s...");
        var publish = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var arg in new[]
                 {
                     "publish", project, "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained", "true",
                     "--nologo", "-p:PublishReadyToRun=true", "-p:PublishReadyToRunComposite=true", "-o", copyFolder,
                 })
        {
            publish.ArgumentList.Add(arg);
        }

        // As scripts/play.sh builds the game: for processors with AVX2, so that the libraries' vector code is not
        // left for the runtime to compile at its first call (a processor without it runs the copy with the compiler).
        if (RuntimeInformation.ProcessArchitecture == Architecture.X64) publish.ArgumentList.Add(InstructionSets);

        using var process = Process.Start(publish)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode == 0 && File.Exists(copy))
        {
            // The publish may leave an unchanged assembly with its old time: the copy is as new as the build it came from.
            File.SetLastWriteTimeUtc(copy, DateTime.UtcNow);
            return copy;
        }

        Console.Error.WriteLine(output);
        Console.Error.WriteLine("bench: the ahead-compiled copy could not be made; running this build as it is");
        return null;
    }

    private static bool IsUpToDate(string built, string copy) =>
        File.Exists(copy) && !IsNewerThan(built, File.GetLastWriteTimeUtc(copy));

    private static FileStream? WaitForPublishLock(string path)
    {
        for (var attempt = 0; attempt < 1200; attempt++)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException)
            {
                Thread.Sleep(250);
            }
        }

        return null; // held for five minutes: publish anyway rather than never run
    }

    private static bool IsNewerThan(string folder, DateTime time) =>
        Directory.EnumerateFiles(folder, "*.dll").Any(file => File.GetLastWriteTimeUtc(file) > time);

    /// <summary>The bench's project file, found from its build folder (bin/Release/net10.0 under the project).</summary>
    private static string? FindProject(string built)
    {
        for (var folder = new DirectoryInfo(built); folder != null; folder = folder.Parent)
        {
            var project = Path.Combine(folder.FullName, "Tarrowdeep.Bench.csproj");
            if (File.Exists(project)) return project;
        }

        return null;
    }
}
