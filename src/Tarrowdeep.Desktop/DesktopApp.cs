using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Tarrowdeep.Desktop.Audio;
using Tarrowdeep.Desktop.Controls;
using Tarrowdeep.Desktop.Fonts;
using Tarrowdeep.Desktop.Platform;
using Tarrowdeep.Desktop.Rendering;
using Tarrowdeep.Desktop.Replays;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.Replay;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Desktop;

/// <summary>
/// The desktop driver of the game host. Each frame: read the window's input into the host, step the host, draw
/// the world and the UI, play the voices. The loop ends on the window's close button, a quit request, or after
/// the frames asked for on the command line.
/// </summary>
internal sealed class DesktopApp : IDisposable
{
    private const float FixedFrame = 1f / 60f;
    private const string WindowTitle = "Tarrowdeep";

    /// <summary>A longer frame (a stall, a dragged window) is stepped as this long, so nothing leaps.</summary>
    private const float MaxFrameTime = 0.1f;

    private readonly DesktopOptions _options;
    private readonly FramePacer _pacer = new();
    private readonly StillFrameDetector _still = new();
    private readonly ScaledWorldTarget _world = new();
    private FontAtlas? _atlas;
    private SceneRenderer? _renderer;
    private UiPainter? _ui;
    private SoundPlayer? _sound;
    private X11TouchScreen? _touch;
    private X11RawButtons? _rawButtons;
    private bool _window;
    private int _appliedVSync = -1;

    public DesktopApp(DesktopOptions options)
    {
        _options = options;
    }

    public int Run()
    {
        // Initialise: the window, the host with the game's content, the drawers and the voices, the first scene.
        Log.Writer = Console.Error;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the software rasteriser of machines without a GPU pays for every sample.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, WindowTitle);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("tarrowdeep: the window could not be opened (no usable display or OpenGL 3.3).");
            return 1;
        }

        _window = true;
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);
        // Raylib's own pacing spins the processor between frames; the frame pacer sleeps instead.
        Raylib.SetTargetFPS(0);
        if (_options.Fullscreen) Raylib.ToggleBorderlessWindowed();

        ReplayPlayer? replay = null;
        GameHost host;
        DesktopSystemServices system = null!;
        string first;
        if (_options.Replay != null)
        {
            // A replay starts as its recording did and takes its input from the file.
            var file = DesktopReplays.Load(_options.Replay, out var error);
            var replayHost = file != null ? DesktopReplays.HostFor(file, headless: false, out system) : null;
            if (file == null || replayHost == null)
            {
                Console.Error.WriteLine("tarrowdeep: " + (file == null ? error : $"the replay starts in scene \"{file.Header.Scene}\", which this game does not have"));
                return 2;
            }

            host = replayHost;
            first = file.Header.Scene;
            replay = new ReplayPlayer(file, GameStateHash.Of);
        }
        else
        {
            var seed = _options.Seed ?? Environment.TickCount;
            host = new GameHost(new GameHostOptions
            {
                Seed = seed,
                RegisterContent = GameContent.Register,
                Services = DesktopServices.Create(_options.Language, out system, recording: _options.Record != null),
                ButtonKeys = DesktopControls.ButtonKeys,
            });
            GameOptions.Load();
            var scene = _options.Scene ?? host.Content.FirstScene;
            if (scene == null || !host.Content.HasScene(scene))
            {
                Console.Error.WriteLine($"tarrowdeep: there is no scene \"{scene}\"; scenes: {string.Join(", ", host.Content.SceneNames.OrderBy(n => n, StringComparer.Ordinal))}");
                return 2;
            }

            first = scene;
            if (_options.Record != null) host.Recorder = new ReplayRecorder(DesktopReplays.HeaderFor(seed, first, system), GameStateHash.Of);
        }

        // The sounds' clips are made, and loaded for the audio device, while the menus show, not at each sound's
        // first play in a level.
        _sound = new SoundPlayer(_options.Sound);
        host.Content.MakeAheadInBackground(_sound.Prepare);
        _atlas = new FontAtlas();
        var text = new TextPainter(_atlas);
        _renderer = new SceneRenderer(text) { DebugView = _options.DebugView };
        if (!_renderer.ShaderValid) Log.Warning("The lit shader did not compile; surfaces are drawn unlit.");
        _ui = new UiPainter(_atlas, text);
        _touch = X11TouchScreen.Open(WindowTitle);
        _rawButtons = X11RawButtons.Open();
        var input = new InputMapper(_touch, _rawButtons);
        var glyphs = new LanguageGlyphs(_atlas);
        // Loads are counted rather than the scene on screen kept to compare: a reference to it would keep the scene
        // left behind through the collection after the load.
        var loads = 0;
        host.SceneLoaded += scene =>
        {
            loads++;
            glyphs.TakeIn();
            _sound.PrepareScene(scene);
            if (_options.ShowFps || GameOptions.ShowFps) FpsLabel.Show(scene);
        };
        if (replay == null) host.LoadSceneNow(first);
        var timing = new FrameTiming(_options.Frames ?? 0);

        var frame = 0;
        var framesSinceLoad = 0;
        var failed = false;
        var lastFrameStart = System.Diagnostics.Stopwatch.GetTimestamp() - (long)(FixedFrame * System.Diagnostics.Stopwatch.Frequency);
        while (!Raylib.WindowShouldClose() && !system.QuitRequested)
        {
            timing.BeginFrame(frame);

            // Update: the window's keys, mouse and pad into the host, then one step of the game. The frame's time
            // is measured here, as the frame pacer's sleep lies outside Raylib's own count.
            var frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
            var realDt = (float)System.Diagnostics.Stopwatch.GetElapsedTime(lastFrameStart, frameStart).TotalSeconds;
            lastFrameStart = frameStart;
            ApplyFramePacing(system);
            ToggleFullscreenOnRequest();
            var loadsBefore = loads;
            float dt;
            if (replay != null)
            {
                // The recording's own input and time step; the window's input is not read.
                Raylib.PollInputEvents();
                if (!replay.Step(host)) break;
                dt = realDt;
            }
            else
            {
                PollInput(input, host);
                // The two frames after a load took the load's time and the new scene's first start and upload:
                // stepped at their real length, the scene's first moments would leap.
                dt = _options.Frames.HasValue || framesSinceLoad < 2 ? FixedFrame : Math.Clamp(realDt, 0f, MaxFrameTime);
                host.Step(dt);
            }

            frame++;
            framesSinceLoad = loads == loadsBefore ? framesSinceLoad + 1 : 0;

            // Draw: the world, then the UI over it; the last frame of a fixed-length run may go to a screenshot.
            // A step that loaded a scene is not drawn: the new scene's components start in the next step, so its
            // first picture, its uploads and its first start all come while the loading panel is still on screen,
            // and so does the collection of the scene that was left.
            var last = _options.Frames.HasValue && frame >= _options.Frames.Value;
            if (framesSinceLoad == 0 && !last)
            {
                LoadCollection.Run(_renderer, _ui);
                Raylib.PollInputEvents();
            }
            else if (!DrawFrame(host, replay != null ? host.InputState.CursorCaptured : input.Captured, last ? _options.Screenshot : null, dt)) failed = true;

            // Sound: the voices follow the sources that the step started, moved and stopped.
            UpdateSound(host);

            timing.EndFrame(frame);
            if (last) break;
            if (!_options.Frames.HasValue) _pacer.Wait(WindowHidden());
        }

        // De-initialising is Dispose's: the voices, the drawers, the fonts, then the window.
        timing.Report(frame, _renderer.DrawCalls);
        if (host.Recorder != null && !DesktopReplays.Save(host.Recorder.File, _options.Record!)) failed = true;
        if (replay != null)
        {
            Console.WriteLine(replay.Report());
            if (replay.FirstDifferingSecond != null) return 1;
        }

        return failed ? 1 : 0;
    }

    public void Dispose()
    {
        _touch?.Dispose();
        _touch = null;
        _rawButtons?.Dispose();
        _rawButtons = null;
        _sound?.Dispose();
        _ui?.Dispose();
        if (_window) _world.Dispose();
        _renderer?.Dispose();
        _atlas?.Dispose();
        if (_window) Raylib.CloseWindow();
        _window = false;
    }

    /// <summary>False when the screenshot asked for could not be written.</summary>
    // The frame loop reads the scene only in these methods of their own: a temporary of the loop's own frame could
    // hold a scene for as long as the loop runs, and so keep the scene left behind through the collection after a load.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void PollInput(InputMapper input, GameHost host) => input.Poll(host.InputState, host.Scene);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void UpdateSound(GameHost host) => _sound!.Update(host.Scene);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool DrawFrame(GameHost host, bool crosshair, string? screenshot, float realDeltaTime)
    {
        var scene = host.Scene;
        var written = true;
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // The crosshair belongs to the player's own view, not to a kill-cam's or a hiding place's (nor to the
        // catch's fade over them).
        crosshair &= scene == null || (Camera.Rendering(scene)?.DrawOverlay ?? true);
        // A menu or a paused level that looks as it did is not drawn again; the window keeps its picture.
        if (!_options.Frames.HasValue && _still.IsUnchanged(scene, screen, crosshair, realDeltaTime))
        {
            Raylib.PollInputEvents();
            return true;
        }

        // Nobody sees a minimised window: the frame only keeps the window's events flowing.
        if (WindowHidden() && screenshot == null)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
            return true;
        }

        _ui!.CollectGlyphs(scene);
        Raylib.BeginDrawing();
        _world.Draw(_renderer!, scene, screen);
        _ui.Draw(scene, screen, crosshair);
        if (screenshot != null)
        {
            // Read the frame back before the buffers swap, so the file holds exactly this frame.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            written = Raylib.ExportImage(image, screenshot);
            if (!written) Log.Error("Could not write the screenshot " + screenshot);
            Raylib.UnloadImage(image);
        }

        Raylib.EndDrawing();
        return written;
    }

    private static bool WindowHidden() => Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();

    /// <summary>The game sets vertical sync and a target frame rate through its system services.</summary>
    private void ApplyFramePacing(DesktopSystemServices system)
    {
        // A run of a fixed number of frames goes as fast as it can.
        if (_options.Frames.HasValue) return;
        if (system.VSyncCount != _appliedVSync)
        {
            _appliedVSync = system.VSyncCount;
            if (_appliedVSync > 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }

        _pacer.TargetFrameRate = system.TargetFrameRate;
    }

    private static void ToggleFullscreenOnRequest()
    {
        // A press is reported only in the frame where the key goes down, so holding the keys
        // toggles once.
        var altEnter = Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || altEnter) Raylib.ToggleBorderlessWindowed();
    }
}
