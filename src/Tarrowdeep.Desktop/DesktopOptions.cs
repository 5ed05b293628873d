/*
 * Turns the argument list into one settings object that DesktopApp reads as it starts and in its
 * frame loop. Parse walks the arguments once from left to right: switches set a flag, while
 * options with a value fetch it through a local function that moves the same index on. The first
 * bad argument ends the walk through Fail, so a caller gets either a complete object or null with
 * a reason. Rules that span two options are checked only after the walk.
 */
using System.Globalization;

namespace Tarrowdeep.Desktop;

/// <summary>The command line of the desktop program; every bad value gets a message that names it.</summary>
public sealed class DesktopOptions
{
    public const string Usage = """
        Usage: tarrowdeep [options]
          --scene NAME       start in that scene instead of the first one
          --lang NAME        interface language (English, Russian, German, Turkish, Spanish, Japanese)
          --seed N           seed of the game's random numbers
          --frames N         quit after N frames (stepped at a fixed 1/60 s)
          --screenshot FILE  save a PNG of the last frame before quitting
          --windowed         start in a window (the default)
          --fullscreen       start full screen (F11 or Alt+Enter toggles)
          --debug-view       draw trigger volumes, colliders, the navigation mesh and agents' paths
          --no-sound         do not open the sound device
          --show-fps         show the frame-rate label (lowest and highest over two seconds) in every scene
          --record FILE      record the run (seed, version, every frame's time step and input, a state
                             hash each second) into FILE; a recorded run keeps off the network
          --replay FILE      play a recorded run back and report the first second that differs
          --headless         with --replay: play it without a window, as fast as it goes
          --help             show this text
        """;

    /// <summary>
    /// Null lets the run start in the content's first scene; a replay takes its scene from the
    /// recording instead.
    /// </summary>
    public string? Scene { get; private set; }

    /// <summary>The names "--scene" takes, in order.</summary>
    public static IEnumerable<string> SceneNames() => Game.scenes.GameContent.SceneNames.Order(StringComparer.Ordinal);

    public string? Language { get; private set; }

    /// <summary>
    /// Null makes the run take its seed from the system's tick count, so 0 is a real seed and not a
    /// sign for "none".
    /// </summary>
    public int? Seed { get; private set; }

    /// <summary>
    /// Null runs until the window closes or the game asks to quit. A number also fixes the time
    /// step of a normal run at 1/60 s and turns the frame pacing off.
    /// </summary>
    public int? Frames { get; private set; }

    public string? Screenshot { get; private set; }

    public bool Fullscreen { get; private set; }

    public bool DebugView { get; private set; }

    public bool Sound { get; private set; } = true;

    public bool ShowFps { get; private set; }

    public bool Help { get; private set; }

    public string? Record { get; private set; }

    public string? Replay { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>The options, or null and a one-line reason.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument and moves the loop's own index past it, so the loop does not
            // read the value as an option. An argument that starts with "--" stays for the next
            // round: "--scene --fullscreen" gives null here and fails as a missing name. A single
            // dash passes, so "--seed -5" works.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }

            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a bad argument later in the line still
                    // returns an error instead of the options.
                    options.Help = true;
                    break;
                case "--windowed":
                    // Written out although it is the default, so that the later of "--windowed"
                    // and "--fullscreen" wins.
                    options.Fullscreen = false;
                    break;
                case "--fullscreen":
                    options.Fullscreen = true;
                    break;
                case "--debug-view":
                    options.DebugView = true;
                    break;
                case "--no-sound":
                    options.Sound = false;
                    break;
                case "--show-fps":
                    options.ShowFps = true;
                    break;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--record":
                    var record = Value();
                    if (string.IsNullOrWhiteSpace(record)) return Fail("--record needs a file name", out error);
                    // The recording is saved only after the run ends, so a missing folder is
                    // reported now, before a whole run is lost. The folder is null when the path
                    // is a root, and the check is skipped.
                    var recordFolder = Path.GetDirectoryName(Path.GetFullPath(record));
                    if (recordFolder != null && !Directory.Exists(recordFolder)) return Fail($"--record: the folder \"{recordFolder}\" does not exist", out error);
                    options.Record = Path.GetFullPath(record);
                    break;
                case "--replay":
                    var replay = Value();
                    if (string.IsNullOrWhiteSpace(replay)) return Fail("--replay needs a file name", out error);
                    options.Replay = Path.GetFullPath(replay);
                    break;
                case "--scene":
                    // Only a missing name is caught here; whether the scene exists is checked in
                    // DesktopApp.Run, once the host has its content.
                    options.Scene = Value();
                    if (string.IsNullOrWhiteSpace(options.Scene)) return Fail("--scene needs a scene name", out error);
                    break;
                case "--lang":
                    options.Language = Value();
                    if (string.IsNullOrWhiteSpace(options.Language)) return Fail("--lang needs a language name", out error);
                    // The resolved name serves only this check; the option keeps the text as it
                    // was typed.
                    var language = Platform.LanguageNames.FromOverride(options.Language);
                    if (language == null || Array.IndexOf(Platform.LanguageNames.Known, language) < 0)
                    {
                        return Fail($"there is no language \"{options.Language}\"; languages: {string.Join(", ", Platform.LanguageNames.Known)}", out error);
                    }

                    break;
                case "--seed":
                    var seed = Value();
                    // A missing value is null, which fails to parse like any other bad text, as
                    // does a number outside the int range such as 2147483648.
                    if (!int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)) return Fail($"--seed needs a whole number, not \"{seed}\"", out error);
                    options.Seed = s;
                    break;
                case "--frames":
                    var frames = Value();
                    if (!int.TryParse(frames, NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) || f <= 0) return Fail($"--frames needs a positive whole number, not \"{frames}\"", out error);
                    options.Frames = f;
                    break;
                case "--screenshot":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file)) return Fail("--screenshot needs a file name", out error);
                    if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return Fail($"--screenshot saves PNG files; \"{file}\" does not end in .png", out error);
                    var folder = Path.GetDirectoryName(Path.GetFullPath(file));
                    if (folder != null && !Directory.Exists(folder)) return Fail($"--screenshot: the folder \"{folder}\" does not exist", out error);
                    options.Screenshot = Path.GetFullPath(file);
                    break;
                default:
                    return Fail($"unknown option \"{arg}\"", out error);
            }
        }

        // Checked after the loop so that the order of the options does not matter: "--headless
        // --replay FILE" is as good as the reverse.
        if (options.Record != null && options.Replay != null) return Fail("--record and --replay cannot go together", out error);
        if (options.Headless && options.Replay == null) return Fail("--headless plays a replay; it needs --replay FILE", out error);
        return options;
    }

    /// <summary>
    /// Returns null typed as the options, so a caller can set the error and leave Parse in a single
    /// return statement; the half-filled object is dropped.
    /// </summary>
    private static DesktopOptions? Fail(string message, out string error)
    {
        error = message;
        return null;
    }
}
