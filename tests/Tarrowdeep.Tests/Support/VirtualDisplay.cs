using System.Diagnostics;

namespace Tarrowdeep.Tests.Support;

/// <summary>
/// A virtual X server of the test's own, started with Xvfb and stopped (with anything it started) when disposed. It
/// replaces xvfb-run, whose server could outlive a run of the suite: a server left behind keeps every file the run
/// had open, the landing lock among them.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The value for DISPLAY, ":N".</summary>
    public string Name { get; }

    public static bool CanStart => CanRun("Xvfb");

    /// <summary>A server with one screen of <paramref name="screen"/> ("1280x720x24"), or null if none started.</summary>
    public static VirtualDisplay? Start(string screen)
    {
        if (!CanStart) return null;
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The server picks a free display and writes its number once it takes connections.
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" }) info.ArgumentList.Add(arg);
        var server = Process.Start(info);
        if (server == null) return null;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(number.Result, out var display))
        {
            Stop(server);
            return null;
        }

        return new VirtualDisplay(server, ":" + display);
    }

    /// <summary>Points a program at this display (and at no other's authority file).</summary>
    public void Use(ProcessStartInfo info)
    {
        info.Environment["DISPLAY"] = Name;
        info.Environment.Remove("XAUTHORITY");
    }

    public void Dispose() => Stop(_server);

    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited)
            {
                server.Kill(entireProcessTree: true);
                server.WaitForExit(10_000);
            }
        }
        catch (InvalidOperationException)
        {
            // Gone already.
        }

        server.Dispose();
    }

    public static bool CanRun(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, tool))) return true;
        }

        return false;
    }
}
