using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Engine.Hosting;

/// <summary>
/// Owns the frame loop. The desktop program and the tests drive the same host: a frame is
/// <see cref="Step"/> with that frame's time, after the driver has queued its input.
/// </summary>
public class GameHost
{
    private readonly PointerRouting _routing = new();
    private readonly int _maxFixedSteps;
    private float _fixedAccumulator;
    private string? _pendingLoad;
    private GameObject? _pressedObject;
    private bool _replacing;

    public GameHost(GameHostOptions options)
    {
        Services = options.Services;
        ButtonKeys = options.ButtonKeys;
        _maxFixedSteps = Math.Max(1, options.MaxFixedStepsPerFrame);
        Content = new ContentRegistry(() => Scene);
        Current = this;
        Engine.Input.Input.Use(InputState);
        Time.Reset();
        Audio.AudioMixer.Reset();
        Rendering.DisplaySettings.Reset();
        GameRandom.Seed(options.Seed);
        Log.ClearErrors();
        options.RegisterContent?.Invoke(Content);
    }

    /// <summary>The host whose frame is running; the static facades read it.</summary>
    public static GameHost? Current { get; private set; }

    public ContentRegistry Content { get; }

    public GameServices Services { get; }

    public InputState InputState { get; } = new();

    /// <summary>Keys that press the on-screen buttons of these names while they are shown; the game's key bindings
    /// replace them when the player rebinds a key.</summary>
    public IReadOnlyList<ButtonKey> ButtonKeys
    {
        get => ButtonKeyTable;
        set => ButtonKeyTable = value.ToArray();
    }

    /// <summary>
    /// The same keys as an array of their own, which the UI walks: a list of this value type read through its
    /// interface is compiled at its first use, which made the game's first key press wait a millisecond.
    /// </summary>
    internal ButtonKey[] ButtonKeyTable { get; private set; } = Array.Empty<ButtonKey>();

    /// <summary>The scene being played, or null before the first load.</summary>
    public Scene? Scene { get; private set; }

    public bool IsInFrame { get; private set; }

    /// <summary>Records every frame's time step, input and a state hash each second, while set.</summary>
    public Replay.ReplayRecorder? Recorder { get; set; }

    /// <summary>Raised after a scene load replaced the scene.</summary>
    public event Action<Scene>? SceneLoaded;

    public static GameHost RequireCurrent() => Current ?? throw new InvalidOperationException("No game host is running.");

    /// <summary>Makes this host the one the static facades read (for programs that keep several).</summary>
    public void MakeCurrent()
    {
        Current = this;
        Engine.Input.Input.Use(InputState);
    }

    /// <summary>Loads a scene at once, outside a frame: the first scene of a run.</summary>
    public void LoadSceneNow(string name)
    {
        if (!Content.HasScene(name))
        {
            Log.Error($"Scene \"{name}\" does not exist.");
            return;
        }

        ReplaceScene(name);
        ApplyPendingLoad();
    }

    /// <summary>Loads a scene built by the given builder, for tests and tools.</summary>
    public Scene LoadSceneNow(string name, Action<Scene> build)
    {
        Content.RegisterScene(name, build);
        ReplaceScene(name);
        ApplyPendingLoad();
        return Scene!;
    }

    internal void RequestLoad(string name)
    {
        if (!Content.HasScene(name))
        {
            Log.Error($"Scene \"{name}\" does not exist; staying in \"{Scene?.Name}\".");
            return;
        }

        _pendingLoad = name;
        // A load asked for while a scene is being built or torn down waits until that has finished.
        if (!IsInFrame && !_replacing) ApplyPendingLoad();
    }

    /// <summary>One frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        MakeCurrent();
        deltaTime = Math.Max(0f, deltaTime);
        IsInFrame = true;
        try
        {
            Recorder?.BeforeFrame(deltaTime, InputState);
            InputState.BeginFrame();
            var scaled = Time.Paused ? 0f : deltaTime * Time.TimeScale;
            Time.UnscaledDeltaTime = deltaTime;
            Time.TimeSinceStartup += deltaTime;
            Time.FrameCount++;
            Services.Tick(deltaTime);
            var scene = Scene;
            if (scene != null)
            {
                scene.RunStarts();
                RunFixedSteps(scene, scaled);
                Time.DeltaTime = scaled;
                Time.GameTime += scaled;
                Time.TimeSinceSceneLoad += scaled;
                RoutePointers(scene);
                scene.RunStarts();
                scene.RunUpdates();
                scene.RunLateUpdates();
                scene.RunSystemsLateFrame();
                scene.FlushDestroyed();
            }
        }
        finally
        {
            IsInFrame = false;
        }

        ApplyPendingLoad();
        Recorder?.AfterFrame(Scene);
    }

    private void RunFixedSteps(Scene scene, float scaled)
    {
        _fixedAccumulator += scaled;
        var steps = 0;
        Time.InFixedStep = true;
        Time.DeltaTime = Time.FixedStep;
        while (_fixedAccumulator >= Time.FixedStep && steps < _maxFixedSteps)
        {
            _fixedAccumulator -= Time.FixedStep;
            steps++;
            scene.RunFixedUpdates();
            scene.RunSystemsFixedStep(Time.FixedStep);
        }

        // A frame too long to catch up drops the rest rather than spiralling.
        if (_fixedAccumulator >= Time.FixedStep) _fixedAccumulator %= Time.FixedStep;
        Time.InFixedStep = false;
    }

    private void RoutePointers(Scene scene)
    {
        var hasPrimary = InputState.TryGetPrimary(out var primary);
        _routing.Input = InputState;
        _routing.Pressed = hasPrimary && primary.PressedThisFrame;
        _routing.Released = hasPrimary && primary.ReleasedThisFrame;
        _routing.IsDown = hasPrimary && primary.Phase != PointerPhase.Ended;
        _routing.Position = hasPrimary ? primary.Position : InputState.PointerPosition;
        _routing.OverUi = false;
        scene.RunSystemsPointerRouting(_routing);

        // World taps reach the world through transparent UI, as the look field covers the whole screen. A paused game
        // takes none, and a press begun before the pause is not released into it.
        if (Time.Paused)
        {
            _pressedObject = null;
            return;
        }

        if (_routing.Pressed)
        {
            _pressedObject = scene.WorldPicker?.Pick(_routing.Position);
            if (_pressedObject != null) Deliver(_pressedObject, down: true);
        }

        if (_routing.Released && _pressedObject != null)
        {
            var target = _pressedObject;
            _pressedObject = null;
            if (!target.IsDestroyed) Deliver(target, down: false);
        }
    }

    private static void Deliver(GameObject target, bool down)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            if (down) component.InvokeOnPointerDown();
            else component.InvokeOnPointerUp();
        }
    }

    private void ApplyPendingLoad()
    {
        while (_pendingLoad != null)
        {
            var name = _pendingLoad;
            _pendingLoad = null;
            ReplaceScene(name);

            // Start the new scene before it is first drawn, so what its Start handlers hide or fill never shows
            // for a frame. A load asked for from one of them waits for this loop.
            IsInFrame = true;
            try
            {
                Scene!.RunStarts();
            }
            finally
            {
                IsInFrame = false;
            }
        }
    }

    private void ReplaceScene(string name)
    {
        _replacing = true;
        try
        {
            BuildScene(name);
        }
        finally
        {
            _replacing = false;
        }
    }

    private void BuildScene(string name)
    {
        MakeCurrent();
        var build = Content.GetSceneBuilder(name)!;
        Scene?.Unload();
        _pressedObject = null;
        _fixedAccumulator = 0f;
        Time.TimeSinceSceneLoad = 0f;
        Time.Paused = false;
        var scene = new Scene(name);
        Scene = scene;
        scene.BuildDepth++;
        try
        {
            build(scene);
        }
        finally
        {
            scene.BuildDepth--;
        }

        Content.WarmPools(scene);
        scene.IsLoaded = true;
        var objects = scene.AllObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].Transform.Parent == null) objects[i].MakeLive();
        }

        SceneLoaded?.Invoke(scene);
    }

    internal Vector2 ScreenSize => InputState.ScreenSize;
}
