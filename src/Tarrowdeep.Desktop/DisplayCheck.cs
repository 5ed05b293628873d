using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarrowdeep.Desktop;

/// <summary>
/// Makes sure a window can be opened before the game opens its own. Raylib carries on after the window system
/// fails (a display that cannot be reached, no OpenGL 3.3) and then crashes the process, so the first try runs in
/// a child process: its crash becomes the game's own one-line message.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>The hidden option the child runs with.</summary>
    public const string ProbeOption = "--probe-window";

    private static readonly TimeSpan s_probeTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Null when a window can be opened; otherwise why not, in one line.</summary>
    public static string? Problem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display) && !CanConnect(display)) return $"cannot connect to the display \"{display}\"; check DISPLAY, or run it under xvfb-run.";
        var exitCode = RunProbe();
        return exitCode switch
        {
            0 => null,
            null => "the window system did not answer in time.",
            _ => "the window could not be opened: the display has no OpenGL 3.3 (update the graphics driver, or install Mesa's OpenGL).",
        };
    }

    /// <summary>The child's side: open a hidden window and check its OpenGL version. 0 when it works.</summary>
    public static int Probe()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "Tarrowdeep");
        var works = Raylib.IsWindowReady() && Rlgl.GetVersion() >= GlVersion.OpenGl33;
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
        return works ? 0 : 1;
    }

    private static int? RunProbe()
    {
        var program = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        // Started as "dotnet Tarrowdeep.dll", the child needs the assembly too.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet") info.ArgumentList.Add(typeof(DisplayCheck).Assembly.Location);
        info.ArgumentList.Add(ProbeOption);
        try
        {
            using var child = Process.Start(info);
            if (child == null) return 1;
            child.StandardError.ReadToEndAsync();
            child.StandardOutput.ReadToEndAsync();
            if (!child.WaitForExit(s_probeTimeout))
            {
                child.Kill();
                return null;
            }

            return child.ExitCode;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // The check itself could not run; let the window try as before.
            return 0;
        }
    }

    private static bool CanConnect(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libX11 here the probe window decides.
            return true;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
