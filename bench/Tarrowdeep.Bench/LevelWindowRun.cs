using System.Diagnostics;
using System.Globalization;
using Tarrowdeep.Engine.Input;

namespace Tarrowdeep.Bench;

/// <summary>
/// Times every frame of a level's route in a window, from the scene's first frame on, as a player meets them: the
/// frames that upload the scene, the sounds the walk starts, the settings panel opened and shut, the enemies
/// replanning. Prints the median frame rate, the slow tail against the median, and with "--slowest" which
/// frames were slowest; "--compiles" lists the methods the runtime compiled on the way, by frame; "--scale 0.5"
/// draws the world at half the window's resolution, as the render-scale option does; "--lang Japanese" plays it in
/// that language.
/// </summary>
internal sealed class LevelWindowRun
{
    private const int MaxFrames = 4000;

    private readonly string _prefix;
    private readonly FrameStats _stats = new(MaxFrames);
    private readonly double[] _times = new double[MaxFrames];
    private readonly double[] _stepTimes = new double[MaxFrames];
    private readonly double[] _threadTimes = new double[MaxFrames];
    private readonly double[] _stepThreadTimes = new double[MaxFrames];
    private readonly int[] _collections = new int[MaxFrames];
    private HouseWindow _window = null!;
    private int _frames;

    public LevelWindowRun(string prefix)
    {
        _prefix = prefix;
    }

    public HouseWindow Window => _window;

    /// <summary>One timed frame: a step of the host and its drawing.</summary>
    public void Frame()
    {
        var thread = ThreadClock.Milliseconds();
        var collections = GC.CollectionCount(0);
        var start = Stopwatch.GetTimestamp();
        _window.Frame();
        var end = Stopwatch.GetTimestamp();
        _stats.Add(start, end);
        if (_frames < MaxFrames)
        {
            _times[_frames] = (end - start) * 1000.0 / Stopwatch.Frequency;
            _stepTimes[_frames] = (_window.SteppedAt - start) * 1000.0 / Stopwatch.Frequency;
            _threadTimes[_frames] = ThreadClock.Milliseconds() - thread;
            _stepThreadTimes[_frames] = _window.SteppedThreadMs - thread;
            _collections[_frames] = GC.CollectionCount(0) - collections;
        }

        _frames++;
    }

    /// <summary>The options of a benchmark's own command line that its window runs take too.</summary>
    public static string[] PassedOn(string[] args)
    {
        var passed = new List<string>();
        if (Array.IndexOf(args, "--slowest") >= 0) passed.Add("--slowest");
        var frames = Array.IndexOf(args, "--frames");
        if (frames >= 0 && frames + 1 < args.Length) passed.AddRange(["--frames", args[frames + 1]]);
        var lang = Array.IndexOf(args, "--lang");
        if (lang >= 0 && lang + 1 < args.Length) passed.AddRange(["--lang", args[lang + 1]]);
        return passed.ToArray();
    }

    /// <summary>Presses and releases a key over three frames, as a quick finger would.</summary>
    public void Key(Key key)
    {
        _window.Host.InputState.QueueKeyDown(key);
        Frame();
        _window.Host.InputState.QueueKeyUp(key);
        Frame();
        Frame();
    }

    /// <param name="args">"WIDTH HEIGHT [--slowest] [--frames N,N] [--scale S] [--lang NAME]", as the benchmark passes them to itself.</param>
    public int Run(string scene, int seed, string[] args, Action<LevelWindowRun> route)
    {
        var width = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : HouseWindow.Width;
        var height = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : HouseWindow.Height;
        var scaleAt = Array.IndexOf(args, "--scale");
        var scale = scaleAt >= 0 && scaleAt + 1 < args.Length ? float.Parse(args[scaleAt + 1], CultureInfo.InvariantCulture) : 1f;
        Tarrowdeep.Engine.Rendering.DisplaySettings.RenderScale = scale;
        var langAt = Array.IndexOf(args, "--lang");
        if (langAt >= 0 && langAt + 1 < args.Length) Tarrowdeep.Game.state.VariblesGlobal.SelectLanguage = args[langAt + 1];
        using var window = HouseWindow.Open(seed, scene, width, height, sound: true);
        if (window == null) return 1;
        _window = window;
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        using var compiles = Array.IndexOf(args, "--compiles") >= 0 ? new LateCompiles(() => _frames) : null;
        route(this);
        compiles?.Stop();
        // The rasteriser's threads count too: under a busy machine this moves less than the wall clock does.
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / _frames;

        var p50 = _stats.Percentile(50) / 1000.0;
        var p99 = _stats.Percentile(99) / 1000.0;
        var size = (height == HouseWindow.Height ? "" : $"_{height}p") + (scale < 1f ? FormattableString.Invariant($"_scale{scale * 100:0}") : "");
        FrameStats.Print($"{_prefix}_render_fps{size}_p50", 1000.0 / p50, "fps");
        FrameStats.Print($"{_prefix}_render_frame_ms{size}_p99", p99, "ms");
        FrameStats.Print($"{_prefix}_render_frame_ms{size}_p99_over_p50", p99 / p50, "x");
        FrameStats.Print($"{_prefix}_render_frame_ms{size}_max_over_p50", _stats.Percentile(100) / 1000.0 / p50, "x");
        FrameStats.Print($"{_prefix}_render_cpu_ms_per_frame{size}", cpu, "ms");
        // The game's own thread, whose time the machine's load hardly stretches: where the hitches of the game are.
        var thread = _threadTimes[..Math.Min(_frames, MaxFrames)].Order().ToArray();
        var threadP50 = thread[(thread.Length - 1) / 2];
        FrameStats.Print($"{_prefix}_render_game_thread_ms{size}_p50", threadP50, "ms");
        FrameStats.Print($"{_prefix}_render_game_thread_ms{size}_p99_over_p50", thread[(int)Math.Ceiling(0.99 * thread.Length) - 1] / threadP50, "x");
        FrameStats.Print($"{_prefix}_render_first_frame_ms{size}", _times[0], "ms");
        FrameStats.Print($"{_prefix}_render_sounds_made_ahead_ms{size}", window.ClipsMadeMilliseconds, "ms");
        FrameStats.Print($"{_prefix}_render_frames{size}", _frames, "frames");
        FrameStats.Print($"{_prefix}_render_draw_calls{size}", window.DrawCalls, "calls");
        if (Array.IndexOf(args, "--slowest") >= 0) PrintSlowest(p50);
        // "--frames 400,401": those frames too, whether slow or not (a panel's first open, a sound's first play).
        var framesAt = Array.IndexOf(args, "--frames");
        if (framesAt >= 0 && framesAt + 1 < args.Length)
        {
            Console.WriteLine("  frames asked for:");
            foreach (var part in args[framesAt + 1].Split(','))
            {
                if (int.TryParse(part, CultureInfo.InvariantCulture, out var i) && i >= 0 && i < Math.Min(_frames, MaxFrames)) PrintFrame(i, p50);
            }
        }

        if (compiles != null)
        {
            foreach (var (frame, method) in compiles.Methods) Console.WriteLine(FormattableString.Invariant($"  compiled in frame {frame}: {method}"));
        }

        return 0;
    }

    private void PrintSlowest(double p50)
    {
        var count = Math.Min(_frames, MaxFrames);
        Console.WriteLine("  slowest frames:");
        foreach (var i in Enumerable.Range(0, count).OrderByDescending(i => _times[i]).Take(15)) PrintFrame(i, p50);
        Console.WriteLine("  most game-thread time:");
        foreach (var i in Enumerable.Range(0, count).OrderByDescending(i => _threadTimes[i]).Take(10)) PrintFrame(i, p50);
        var collected = Enumerable.Range(0, count).Where(i => _collections[i] > 0).ToList();
        Console.WriteLine($"  frames with a collection: {collected.Count} ({string.Join(", ", collected.Take(20))})");
    }

    private void PrintFrame(int i, double p50)
    {
        var collected = _collections[i] > 0 ? ", collected" : "";
        Console.WriteLine(FormattableString.Invariant(
            $"  frame {i}: {_times[i]:0.0} ms ({_times[i] / p50:0.00} x): step {_stepTimes[i]:0.0} ms, game thread's CPU {_threadTimes[i]:0.0} ms ({_threadTimes[i] - _stepThreadTimes[i]:0.0} drawing){collected}"));
    }
}
