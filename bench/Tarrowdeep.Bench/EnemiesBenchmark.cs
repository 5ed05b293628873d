using System.Diagnostics;
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Bench;

/// <summary>
/// Half an hour of the house, headless, with both enemies about in Classic mode and the player hidden in the living
/// room's wardrobe: the frame's cost, its allocation, how often an enemy gave up a goal as stuck, whether the
/// grandmother's patrol reaches every anchor, and the cost of one sight test.
/// </summary>
public sealed class EnemiesBenchmark : IBenchmark
{
    private const float FrameTime = HeadlessHost.DefaultFrameTime;
    private const int WarmupFrames = 600;
    private const float SimulatedMinutes = 30f;
    private const int SightSamples = 20000;

    public string Name => "enemies";

    public string Description => "30 simulated minutes of the house with both enemies and the player hidden: frame p50/p99, bytes per frame, stuck recoveries, anchors reached, sight test (--log: every state change)";

    public int Run(string[] args)
    {
        // "--log" prints every change of an enemy's state with its reason (those lines allocate); otherwise the log
        // stays off, as in a quiet game, and errors are listed at the end.
        Log.Sink = args.Contains("--log") ? Console.Error.WriteLine : null;
        VariblesGlobal.GameMode = 1;
        var host = new HeadlessHost(new GameHostOptions { Seed = 1, RegisterContent = GameContent.Register });
        host.LoadSceneNow(HouseScene.Name);
        host.StepFrames(30, FrameTime);
        var scene = host.Scene!;
        scene.Find("wardrobeMainRoom")!.GetComponent<CameraHide>()!.HideMe();
        var ma = scene.Find("GrandMA")!.GetComponent<HumanMa>()!;
        var pa = scene.Find("GrandPA")!.GetComponent<HumanPa>()!;
        var anchors = new Vector3[HumanMa.HouseAnchors.Length];
        for (var i = 0; i < anchors.Length; i++) anchors[i] = scene.Find(HumanMa.HouseAnchors[i])!.Transform.Position;
        var reached = new bool[anchors.Length];

        for (var i = 0; i < WarmupFrames; i++) host.Step(FrameTime);
        var frames = (int)(SimulatedMinutes * 60f / FrameTime);
        var stats = new FrameStats(frames);
        var stuckBefore = EnemyController.StuckRecoveries;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < frames; f++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step(FrameTime);
            stats.Add(start, Stopwatch.GetTimestamp());
            if (ma.State != EnemyController.StateSearch) continue;
            for (var i = 0; i < anchors.Length; i++)
            {
                if (HumanMa.PositionGo == anchors[i]) reached[i] = true;
            }
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var stuck = EnemyController.StuckRecoveries - stuckBefore;

        var sight = new FrameStats(SightSamples);
        for (var i = 0; i < SightSamples; i++)
        {
            var start = Stopwatch.GetTimestamp();
            ma.SightTest();
            sight.Add(start, Stopwatch.GetTimestamp());
        }

        var reachedCount = reached.Count(r => r);
        stats.PrintFrames("enemies", allocated, frames);
        FrameStats.Print("enemies_stuck_recoveries_per_hour", stuck * 60.0 / SimulatedMinutes, "recoveries");
        FrameStats.Print("enemies_anchors_reached", reachedCount, "of " + anchors.Length);
        FrameStats.Print("enemies_sight_us_p50", sight.Percentile(50), "us");
        Console.Error.WriteLine(FormattableString.Invariant($"player hidden {VariblesGlobal.PlayerHide}, deaths {VariblesGlobal.Death}, grandfather at his post {HumanPa.CameraPosition} ({pa.Transform.Position})"));
        foreach (var error in Log.Errors) Console.Error.WriteLine("error: " + error);
        return Log.Errors.Count == 0 ? 0 : 1;
    }
}
