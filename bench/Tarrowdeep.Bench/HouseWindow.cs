using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tarrowdeep.Desktop;
using Tarrowdeep.Desktop.Audio;
using Tarrowdeep.Desktop.Controls;
using Tarrowdeep.Desktop.Fonts;
using Tarrowdeep.Desktop.Rendering;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes;

namespace Tarrowdeep.Bench;

/// <summary>
/// A level (the house unless told otherwise) in a window (1280x720 unless told otherwise): the game's host stepped
/// at a fixed 1/60 s and drawn by the desktop renderer and UI painter after every step, with screenshots on
/// request. Without a display it cannot open; the callers run themselves again under xvfb-run.
/// </summary>
public sealed class HouseWindow : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>The virtual display is made big enough for a full HD window.</summary>
    private const string XvfbScreen = "1920x1080x24";

    private readonly FontAtlas _atlas;
    private readonly SceneRenderer _renderer;
    private readonly ScaledWorldTarget _world = new();
    private readonly UiPainter _ui;
    private readonly Vector2 _screen;
    private readonly SoundPlayer? _sound;
    private int _loads;

    private HouseWindow(int seed, string scene, Vector2 screen, bool sound)
    {
        _screen = screen;
        if (sound) _sound = new SoundPlayer(wantSound: true);
        _atlas = new FontAtlas();
        var text = new TextPainter(_atlas);
        _renderer = new SceneRenderer(text);
        _ui = new UiPainter(_atlas, text);
        Host = new HeadlessHost(new GameHostOptions
        {
            Seed = seed,
            RegisterContent = GameContent.Register,
            ButtonKeys = DesktopControls.ButtonKeys,
        });
        Host.InputState.SetScreenSize(_screen);
        Host.SceneLoaded += _ => _loads++;
        // The game makes its sounds while its menus show; a level opened straight away finds them made all the same.
        var made = Stopwatch.StartNew();
        Host.Content.MakeAheadInBackground(_sound != null ? _sound.Prepare : null).Wait();
        ClipsMadeMilliseconds = made.Elapsed.TotalMilliseconds;
        Host.LoadSceneNow(scene);
        // As the game does at every load: the atlas takes in every character of the language's texts, and the
        // scene's own clips are loaded for the audio device.
        new LanguageGlyphs(_atlas).TakeIn();
        _sound?.PrepareScene(Host.Scene!);
    }

    public HeadlessHost Host { get; }

    /// <summary>How long the content made ahead (the sounds' clips) took before the level was opened.</summary>
    public double ClipsMadeMilliseconds { get; }

    /// <summary>The window, or null with a message when none can be opened here.</summary>
    public static HouseWindow? Open(int seed = 1, string scene = HouseScene.Name, int width = Width, int height = Height, bool sound = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Tarrowdeep house");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("house: no window could be opened");
            return null;
        }

        Raylib.SetTargetFPS(0);
        return new HouseWindow(seed, scene, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), sound);
    }

    /// <summary>When the last frame's step of the host ended and its drawing began (a <see cref="Stopwatch"/> timestamp).</summary>
    public long SteppedAt { get; private set; }

    /// <summary>The game thread's own CPU clock (<see cref="ThreadClock"/>) at the same moment.</summary>
    public double SteppedThreadMs { get; private set; }

    /// <summary>How long the collection after the last scene load took, as the game collects behind its loading panel.</summary>
    public double LoadCollectionMilliseconds { get; private set; }

    /// <summary>The mean brightness (0 to 255) of the last frame that saved a screenshot.</summary>
    public float LastBrightness { get; private set; }

    /// <summary>One step of the host and one drawn frame (none after a step that loaded a scene); a screenshot of it when a path is given.</summary>
    public void Frame(string? screenshot = null)
    {
        // Loads are counted, as the game counts them: the scene on screen kept to compare would outlive the collection.
        var loadsBefore = _loads;
        Host.Step(HeadlessHost.DefaultFrameTime);
        SteppedAt = Stopwatch.GetTimestamp();
        SteppedThreadMs = ThreadClock.Milliseconds();
        // As the game does, a step that loaded a scene is not drawn: the new scene's first picture waits for its start.
        if (_loads != loadsBefore && screenshot == null)
        {
            var collecting = Stopwatch.GetTimestamp();
            LoadCollection.Run(_renderer, _ui);
            LoadCollectionMilliseconds = Stopwatch.GetElapsedTime(collecting).TotalMilliseconds;
            Raylib.PollInputEvents();
            return;
        }

        _ui.CollectGlyphs(Host.Scene);
        Raylib.BeginDrawing();
        _world.Draw(_renderer, Host.Scene, _screen);
        // The mouse is held in a level, as a player's would be, and free in a scene without the look field.
        _ui.Draw(Host.Scene, _screen, Host.Scene?.Find(Tarrowdeep.Game.scenes.hud.LevelHud.LookFieldName) != null);
        if (screenshot != null)
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            if (!Raylib.ExportImage(image, screenshot)) Console.Error.WriteLine("house: could not write " + screenshot);
            LastBrightness = MeanBrightness(image);
            Raylib.UnloadImage(image);
        }

        Raylib.EndDrawing();
        _sound?.Update(Host.Scene);
    }

    public int DrawCalls => _renderer.DrawCalls;

    /// <summary>Sampled on every fourth pixel of every fourth row: plenty for a mean.</summary>
    private static float MeanBrightness(Image image)
    {
        double sum = 0;
        var count = 0;
        for (var y = 0; y < image.Height; y += 4)
        {
            for (var x = 0; x < image.Width; x += 4)
            {
                var c = Raylib.GetImageColor(image, x, y);
                sum += (c.R + c.G + c.B) / 3.0;
                count++;
            }
        }

        return count > 0 ? (float)(sum / count) : 0f;
    }

    public void Dispose()
    {
        _sound?.Dispose();
        _ui.Dispose();
        _world.Dispose();
        _renderer.Dispose();
        _atlas.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Runs this benchmark again in a virtual display; returns its exit code.</summary>
    public static int RunUnderXvfb(params string[] args) => RunUnderXvfb(null, args);

    /// <summary>
    /// Runs a level's window route again in a process of its own (under xvfb-run when there is no display), from
    /// the bench compiled ahead as the player's build is: a route timed from the scene's first frame would
    /// otherwise measure the runtime's compiler at every first panel and first catch.
    /// </summary>
    public static int RunAgain(params string[] args)
    {
        var program = FullyOptimisedRun.AheadCompiledCopy();
        if (!HasDisplay) return RunUnderXvfb(program, args);
        var info = new ProcessStartInfo(program ?? "dotnet") { UseShellExecute = false };
        if (program == null) info.ArgumentList.Add(typeof(HouseWindow).Assembly.Location);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <param name="program">The bench's own program, or null to run this build with dotnet.</param>
    private static int RunUnderXvfb(string? program, string[] args)
    {
        var info = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        foreach (var arg in new[] { "-a", "-s", $"-screen 0 {XvfbScreen} -noreset" }) info.ArgumentList.Add(arg);
        if (program != null) info.ArgumentList.Add(program);
        else
        {
            info.ArgumentList.Add("dotnet");
            info.ArgumentList.Add(typeof(HouseWindow).Assembly.Location);
        }

        foreach (var arg in args) info.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(info)!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("house: no display and no xvfb-run to make one (install xvfb)");
            return 1;
        }
    }

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
