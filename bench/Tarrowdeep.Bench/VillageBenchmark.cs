using System.Diagnostics;
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes;
using Tarrowdeep.Game.scenes.village;
using Tarrowdeep.Game.state;
using Tarrowdeep.TestScenes;

namespace Tarrowdeep.Bench;

/// <summary>
/// The village, "game2", with the grandmother, the grandfather and the dog all active and the player walking a
/// fixed loop from the barn round the green, the campfire and the yard to the bridge gate and back, headless:
/// frame time, allocation and the dog's stuck recoveries; then the same loop drawn in a 1280x720 and a 1920x1080
/// window from the scene's first frame.
/// Ghost mode keeps every enemy walking, looking and patrolling without a catch ending the loop.
/// </summary>
public sealed class VillageBenchmark : IBenchmark
{
    /// <summary>Past the fly-over, which holds everyone for its first fifteen seconds, and a lap's first frames.</summary>
    private const int WarmupFrames = 1200;
    private const int MeasuredFrames = 18000;
    private const int WindowWarmupFrames = 1080;
    private const int WindowFrames = 1200;

    /// <summary>The window's frames where the settings panel opens and shuts, on the walk past the fly-over.</summary>
    private const int PanelOpensAt = 1500;
    private const int PanelShutsAt = 1560;

    private static readonly Vector3[] s_loop =
    {
        new(57f, 0f, -70f), new(50f, 0f, -64f), new(30f, 0f, -40f), new(12f, 0f, -22f), new(0f, 0f, -10f),
        new(-14f, 0f, -6f), new(0f, 0f, -4f), new(20f, 0f, 0f), new(40f, 0f, 10f), new(40f, 0f, 56f),
        new(40f, 0f, 10f), new(20f, 0f, -10f), new(30f, 0f, -40f), new(50f, 0f, -64f),
    };

    /// <summary>The game modes by their number.</summary>
    private static readonly string[] s_modes = { "Ghost", "Classic", "Hard", "Easy" };

    public string Name => "village";

    public string Description => "[--mode Classic]: the scene \"game2\" with all three enemies and the player walking a fixed loop: frame p50/p99, bytes per frame, the dog's stuck recoveries, and the window's fps";

    public int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "--window") return RunWindow(args[1..]);
        // "--mode Classic" lets the enemies catch the walker: the dog's stuck recoveries while it hunts, and the catches.
        var modeIndex = Array.IndexOf(args, "--mode");
        if (modeIndex >= 0 && modeIndex + 1 < args.Length)
        {
            var mode = Array.IndexOf(s_modes, args[modeIndex + 1]);
            if (mode < 0)
            {
                Console.Error.WriteLine("village: --mode Ghost|Classic|Hard|Easy");
                return 2;
            }

            return RunHeadless(mode);
        }

        var status = RunHeadless(0);
        var passed = LevelWindowRun.PassedOn(args);
        var window = HouseWindow.RunAgain([Name, "--window", "1280", "720", .. passed]);
        var fullHd = HouseWindow.RunAgain([Name, "--window", "1920", "1080", .. passed]);
        return status != 0 ? status : window != 0 ? window : fullHd;
    }

    private static int RunHeadless(int mode)
    {
        // The log goes to the console as the game's does, its lines written without strings made for them.
        Log.Writer = Console.Error;
        VariblesGlobal.GameMode = mode;
        var host = new HeadlessHost(new GameHostOptions { Seed = 1, RegisterContent = GameContent.Register });
        host.LoadSceneNow(VillageScene.Name);
        var stats = new FrameStats(MeasuredFrames);
        var frame = 0;
        long allocated = 0;
        var allocatingFrames = 0;
        var restarts = 0;
        var level = host.Scene;
        var stuckBefore = 0;
        void Step()
        {
            if (frame == WarmupFrames) stuckBefore = DogGrandpa.StuckRecoveries;
            // Only the game's frame is counted: the route's driver is not the game.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step(HeadlessHost.DefaultFrameTime);
            var end = Stopwatch.GetTimestamp();
            if (host.Scene != level)
            {
                level = host.Scene;
                restarts++;
            }

            if (frame >= WarmupFrames)
            {
                stats.Add(start, end);
                var spent = GC.GetAllocatedBytesForCurrentThread() - bytes;
                allocated += spent;
                if (spent > 0) allocatingFrames++;
            }

            frame++;
        }

        Walk(host, Step, () => frame >= WarmupFrames + MeasuredFrames);
        var stuck = DogGrandpa.StuckRecoveries - stuckBefore;
        stats.PrintFrames("village", allocated, MeasuredFrames);
        // The frames that allocate are events, not steady frames (the dog's bark, a pooled one-shot sound, no longer is one).
        FrameStats.Print("village_allocating_frames_per_minute", allocatingFrames * 60.0 / (MeasuredFrames * HeadlessHost.DefaultFrameTime), "frames");
        FrameStats.Print("village_stuck_recoveries_per_hour", stuck * 3600.0 / (MeasuredFrames * HeadlessHost.DefaultFrameTime), "per hour");
        var scene = host.Scene!;
        var enemies = (scene.Find("GrandMA")?.GetComponent<HumanMa>() != null ? 1 : 0)
            + (scene.Find("GrandPA")?.GetComponent<HumanPa>() != null ? 1 : 0)
            + (scene.Find(DogGrandpa.ObjectName)?.GetComponent<DogGrandpa>() != null ? 1 : 0);
        FrameStats.Print("village_enemies_active", enemies, "enemies");
        FrameStats.Print("village_dog_patrolling", VariblesGlobal.game2_PosGrandPA, "flag");
        FrameStats.Print("village_catches", VariblesGlobal.Death, "catches");
        FrameStats.Print("village_restarts", restarts, "loads");
        return Log.Errors.Count == 0 && scene.Name == VillageScene.Name ? 0 : 1;
    }

    /// <summary>
    /// The same loop drawn in the window, timed from the scene's first frame: the fly-over, then the walk, with the
    /// settings panel opened and shut on the way.
    /// </summary>
    private static int RunWindow(string[] args)
    {
        VariblesGlobal.GameMode = 0;
        var run = new LevelWindowRun("village");
        return run.Run(VillageScene.Name, seed: 1, args, r =>
        {
            var host = r.Window.Host;
            var frame = 0;
            void Step()
            {
                if (frame == PanelOpensAt || frame == PanelShutsAt) host.InputState.QueueKeyDown(Key.Tab);
                if (frame == PanelOpensAt + 1 || frame == PanelShutsAt + 1) host.InputState.QueueKeyUp(Key.Tab);
                r.Frame();
                frame++;
            }

            Walk(host, Step, () => frame >= WindowWarmupFrames + WindowFrames);
        });
    }

    /// <summary>
    /// Walks the loop with the joystick and the captured mouse until <paramref name="done"/>; the fly-over's frames
    /// pass standing, since it ignores the controls. A leg the walker cannot finish (an enemy in the way) is left
    /// for the next one.
    /// </summary>
    private static void Walk(GameHost host, Action step, Func<bool> done)
    {
        host.InputState.CursorCaptured = true;
        var walker = new HouseWalker(host, () =>
        {
            if (done()) throw new RouteDone();
            step();
        });
        var leg = new Vector3[1];
        try
        {
            while (host.Scene!.Find("PanelBlock") != null) walker.Frames(1);
            for (var i = 0; ; i = (i + 1) % s_loop.Length)
            {
                leg[0] = s_loop[i];
                try
                {
                    walker.WalkTo(leg);
                }
                catch (InvalidOperationException)
                {
                }
            }
        }
        catch (RouteDone)
        {
        }
    }

    private sealed class RouteDone : Exception;
}
