using System.Diagnostics;
using Tarrowdeep.Game.scenes.sandbox;
using Tarrowdeep.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Tarrowdeep.Tests.Desktop;

/// <summary>
/// Runs the real program on the showcase scene in a virtual X display of the test's own: what it drew (not blank, glyphs in the
/// panel's text regions), a click and a key reaching the buttons, and the message without a display.
/// </summary>
public class DesktopWindowTests
{
    private readonly ITestOutputHelper _output;

    public DesktopWindowTests(ITestOutputHelper output)
    {
        _output = output;
    }

    [Fact]
    public async Task The_sandbox_draws_its_world_and_its_texts()
    {
        using var display = VirtualDisplay.Start("1280x720x24");
        if (display == null)
        {
            _output.WriteLine("SKIPPED: no X server (Xvfb) could be started for the window.");
            return;
        }

        var shot = Path.Combine(Path.GetTempPath(), $"tarrowdeep-sandbox-{Environment.ProcessId}.png");
        File.Delete(shot);
        var info = TheProgram("--scene", SandboxScene.Name, "--frames", "120", "--screenshot", shot, "--no-sound");
        display.Use(info);
        var (exitCode, _, errors) = await RunToEnd(info);
        Assert.True(exitCode == 0, "exit code " + exitCode + ": " + errors);
        Assert.DoesNotContain("error:", errors);
        Assert.DoesNotContain("built-in font", errors);
        // Every variant of the lit shader compiled, whichever the sandbox uses.
        Assert.DoesNotContain("did not compile", errors);
        var image = PngImage.Load(shot);
        Assert.Equal(1280, image.Width);
        Assert.Equal(720, image.Height);

        // Not blank: many distinct colours across the frame, and the world's middle is not one flat colour.
        Assert.True(image.DistinctColours(0, 0, 1280, 720) > 500, "the frame looks blank");
        Assert.True(image.DistinctColours(500, 300, 300, 200) > 50, "the world view looks empty");

        // The panel's title and the six-language line (at the canvas's scale of 2/3) hold bright glyph pixels on
        // the dark panel; an empty band of the panel has none.
        Assert.True(image.BrightPixels(40, 40, 360, 32, 150) > 150, "no title glyphs");
        Assert.True(image.BrightPixels(40, 108, 390, 50, 150) > 300, "no glyphs in the six-language line");
        Assert.True(image.BrightPixels(40, 160, 150, 30, 150) < 20, "the empty band of the panel is not empty");
        File.Delete(shot);
    }

    [Fact]
    public async Task A_mouse_click_and_a_key_press_in_the_window_reach_the_buttons()
    {
        using var display = DisplayWithXdotool();
        if (display == null) return;

        // The program runs in the virtual display while xdotool clicks the panel's two buttons (the first plays a
        // sound, heard or, without a sound device, silently) and presses Q (the drop button's key), each held for
        // a quarter of a second so that several frames see it.
        const string script = """
            dotnet "$1" --scene sandbox --frames 900 & app=$!
            win=$(xdotool search --sync --onlyvisible --name Tarrowdeep | head -n 1)
            sleep 1.2
            xdotool mousemove --window "$win" 133 283 mousedown 1 sleep 0.25 mouseup 1 sleep 0.3
            xdotool mousemove --window "$win" 333 283 mousedown 1 sleep 0.25 mouseup 1 sleep 0.3 keydown q sleep 0.25 keyup q
            wait $app
            """;
        var info = ShellWithTheProgram(script);
        display.Use(info);
        var (exitCode, _, log) = await RunToEnd(info);
        Assert.Equal(0, exitCode);
        // The game's own errors start their line; the sound system's libraries may print theirs without a device.
        Assert.DoesNotContain(log.Split('\n'), line => line.StartsWith("error:", StringComparison.Ordinal));
        Assert.Contains("sandbox: Beep!", log);
        Assert.Contains("sandbox: Дверь открыта — ドアが開いた", log);
        Assert.Contains("sandbox: Q: dropped", log);
    }

    [Fact]
    public async Task A_run_recorded_in_the_window_replays_headless_to_the_same_hashes()
    {
        using var display = DisplayWithXdotool();
        if (display == null) return;

        // A click captures the mouse, W walks, the mouse turns the view, Esc frees it and Esc pauses. The player's own
        // folders are a temporary one, so the recording starts from no options and no save.
        var folder = Directory.CreateTempSubdirectory("tarrowdeep-replay").FullName;
        var file = Path.Combine(folder, "run.tdrp");
        const string script = """
            dotnet "$1" --scene game --no-sound --frames 420 --seed 5 --record "$2" & app=$!
            win=$(xdotool search --sync --onlyvisible --name Tarrowdeep | head -n 1)
            sleep 1.5
            xdotool mousemove --window "$win" 640 300 mousedown 1 sleep 0.25 mouseup 1 sleep 0.3
            xdotool keydown w sleep 0.8 keyup w mousemove_relative 60 5 sleep 0.3
            xdotool keydown Escape sleep 0.25 keyup Escape sleep 0.3 keydown Escape sleep 0.25 keyup Escape
            wait $app
            """;
        var info = ShellWithTheProgram(script, file);
        display.Use(info);
        info.Environment["XDG_CONFIG_HOME"] = folder;
        info.Environment["XDG_DATA_HOME"] = folder;
        var (recordExit, _, log) = await RunToEnd(info);
        Assert.True(recordExit == 0, log);

        var replay = TheProgram("--replay", file, "--headless");
        replay.Environment.Remove("DISPLAY");
        var (replayExit, output, _) = await RunToEnd(replay);
        Assert.Equal(0, replayExit);
        Assert.Contains("seconds match the recording (420 frames)", output);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Without_a_display_the_program_says_so_in_one_line_and_fails()
    {
        var info = TheProgram();
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        var (exitCode, _, errors) = await RunToEnd(info);

        Assert.Equal(1, exitCode);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("no display", lines[0]);
    }

    [Fact]
    public async Task Without_a_sound_device_the_program_says_so_in_one_line_among_its_own_and_plays_on()
    {
        using var display = Directory.Exists("/dev/snd") ? null : VirtualDisplay.Start("640x360x24");
        if (display == null)
        {
            _output.WriteLine("SKIPPED: needs an X server (Xvfb) and a machine without a sound device.");
            return;
        }

        var config = Directory.CreateTempSubdirectory("tarrowdeep-config").FullName;
        var info = TheProgram("--scene", "main", "--frames", "30");
        display.Use(info);
        info.Environment["XDG_CONFIG_HOME"] = config;
        var (exitCode, _, errors) = await RunToEnd(info);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Directory.Delete(config, recursive: true);

        Assert.Equal(0, exitCode);
        Assert.Single(lines, l => l.Contains("No sound device", StringComparison.Ordinal));
        // The sound libraries' own complaints, about thirty lines of them, stay off the console.
        Assert.True(lines.Length <= 2, string.Join("\n", lines));
    }

    // Each row: what is wrong around the program, and the one line it must give instead of crashing. Without the
    // check before the window, the first two were segmentation faults (exit 139).
    [Theory]
    [InlineData("a display that cannot be reached", "cannot connect to the display")]
    [InlineData("no OpenGL 3.3", "no OpenGL 3.3")]
    [InlineData("a screenshot that cannot be written", "Could not write the screenshot")]
    public async Task A_start_that_cannot_work_gives_one_line_and_a_failing_exit_code(string what, string expected)
    {
        var unreachable = what == "a display that cannot be reached";
        using var display = unreachable ? null : VirtualDisplay.Start("640x360x24");
        if (!unreachable && display == null)
        {
            _output.WriteLine("SKIPPED: no X server (Xvfb) could be started.");
            return;
        }

        var info = TheProgram("--frames", "3", "--no-sound");
        if (unreachable) info.Environment["DISPLAY"] = ":4242";
        else display!.Use(info);
        // The old OpenGL is the program's alone.
        if (what == "no OpenGL 3.3") info.Environment["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        if (what == "a screenshot that cannot be written")
        {
            info.ArgumentList.Add("--screenshot");
            info.ArgumentList.Add("/proc/tarrowdeep-shot.png");
        }

        var (exitCode, _, errors) = await RunToEnd(info);
        Assert.True(exitCode == 1, $"{what}: exit code {exitCode}: {errors}");
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(lines, l => l.Contains(expected, StringComparison.Ordinal));
        if (what != "a screenshot that cannot be written") Assert.Single(lines);
    }

    private static string ProgramPath => typeof(Tarrowdeep.Desktop.Program).Assembly.Location;

    /// <summary>The desktop program with these arguments, its output and errors read by <see cref="RunToEnd"/>.</summary>
    private static ProcessStartInfo TheProgram(params string[] args)
    {
        var info = Redirected("dotnet");
        info.ArgumentList.Add(ProgramPath);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return info;
    }

    /// <summary>A shell script that runs the program as "$1" beside xdotool; further arguments are "$2" on.</summary>
    private static ProcessStartInfo ShellWithTheProgram(string script, params string[] args)
    {
        var info = Redirected("sh");
        foreach (var arg in new[] { "-c", script, "sh", ProgramPath }.Concat(args)) info.ArgumentList.Add(arg);
        return info;
    }

    private static ProcessStartInfo Redirected(string file) =>
        new(file) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false, StandardErrorEncoding = System.Text.Encoding.UTF8 };

    /// <summary>Runs to its end, within two minutes, reading both streams as it goes so that neither fills up.</summary>
    private static async Task<(int ExitCode, string Output, string Errors)> RunToEnd(ProcessStartInfo info)
    {
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = await process.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await process.WaitForExitAsync(timeout.Token);
        return (process.ExitCode, output, await errors);
    }

    private VirtualDisplay? DisplayWithXdotool()
    {
        var display = VirtualDisplay.CanRun("xdotool") ? VirtualDisplay.Start("1280x720x24") : null;
        if (display == null) _output.WriteLine("SKIPPED: Xvfb or xdotool is not installed, or no X server could be started.");
        return display;
    }
}
