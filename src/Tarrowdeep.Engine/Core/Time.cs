namespace Tarrowdeep.Engine.Core;

/// <summary>Frame and game clocks, written by the host each frame.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    /// <summary>Seconds of this frame; inside a fixed step, the fixed step.</summary>
    public static float DeltaTime { get; internal set; }

    public static float FixedDeltaTime => FixedStep;

    /// <summary>Seconds of unscaled frame time, whatever handler is running.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Game time in seconds since the host started (scaled).</summary>
    public static float GameTime { get; internal set; }

    /// <summary>Seconds since the application started (unscaled).</summary>
    public static float TimeSinceStartup { get; internal set; }

    public static float TimeSinceSceneLoad { get; internal set; }

    public static long FrameCount { get; internal set; }

    public static float TimeScale { get; set; } = 1f;

    public static bool InFixedStep { get; internal set; }

    /// <summary>
    /// The game is paused: game time stands, no fixed steps (no physics) run, only components marked
    /// <see cref="RunsWhilePausedAttribute"/> get their frame handlers, world taps wait and sounds hold. A scene load
    /// ends a pause.
    /// </summary>
    public static bool Paused { get; set; }

    internal static void Reset()
    {
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        GameTime = 0;
        TimeSinceStartup = 0;
        TimeSinceSceneLoad = 0;
        FrameCount = 0;
        TimeScale = 1f;
        InFixedStep = false;
        Paused = false;
    }
}
