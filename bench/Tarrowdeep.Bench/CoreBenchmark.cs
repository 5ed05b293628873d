/*
 * Prints what the engine core costs without a window. Run steps a scene of 1,000 objects and
 * reports frame percentiles and bytes per frame, then MeasureSpawnDestroy builds a second host and
 * reports the mean cost of a spawn cycle. Both work untimed for 1.5 seconds before their clocks
 * start. The private components at the end are the load placed on the objects.
 */
using System.Diagnostics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;

namespace Tarrowdeep.Bench;

/// <summary>The frame loop's own cost: 1,000 objects with a per-frame, a fixed-step and an inert component each.</summary>
public sealed class CoreBenchmark : IBenchmark
{
    private const int ObjectCount = 1000;
    // Long enough in time for the runtime to finish recompiling the hot paths with full optimisation.
    private static readonly TimeSpan s_warmup = TimeSpan.FromSeconds(1.5);
    /// <summary>
    /// With 10,000 samples the printed p99 is the 9,900th smallest frame time, and the same number
    /// divides the byte total.
    /// </summary>
    private const int MeasuredFrames = 10_000;
    private const int SpawnIterations = 2000;

    public string Name => "core";

    public string Description => "frame loop, allocation and spawn/destroy cost of the engine core";

    public int Run(string[] args)
    {
        var host = new HeadlessHost(new GameHostOptions { Seed = 1 });
        host.LoadSceneNow("bench", scene =>
        {
            for (var i = 0; i < ObjectCount; i++)
            {
                var o = scene.CreateObject("object" + i);
                o.AddComponent<Spinner>();
                o.AddComponent<Drifter>();
                o.AddComponent<Inert>();
            }
        });
        var warmup = Stopwatch.StartNew();
        while (warmup.Elapsed < s_warmup) host.Step(HeadlessHost.DefaultFrameTime);

        var stats = FrameStats.Measure(MeasuredFrames, () => host.Step(HeadlessHost.DefaultFrameTime), out var allocated);
        stats.PrintFrames("core", allocated, MeasuredFrames);
        FrameStats.Print("core_spawn_destroy_us", MeasureSpawnDestroy(), "us");
        return 0;
    }

    private static double MeasureSpawnDestroy()
    {
        var host = new HeadlessHost(new GameHostOptions
        {
            Seed = 1,
            RegisterContent = content => content.RegisterResource("crate", root =>
            {
                root.AddComponent<Spinner>();
                // Nine children under the root make each crate ten objects, so one spawn builds a
                // small hierarchy.
                for (var i = 0; i < 9; i++) root.Scene.CreateObject("part" + i, root.Transform).AddComponent<Inert>();
            }),
        });
        host.LoadSceneNow("empty", _ => { });
        var warmup = Stopwatch.StartNew();
        while (warmup.Elapsed < s_warmup) Cycle(host);
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < SpawnIterations; i++) Cycle(host);
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / SpawnIterations;
    }

    private static void Cycle(HeadlessHost host)
    {
        Resources.Spawn("crate")!.Destroy();
        // The step lies inside the timed cycle, so the printed microseconds cover a spawn, a
        // destroy and one frame.
        host.Step(HeadlessHost.DefaultFrameTime);
    }

    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.Rotate(0f, 30f * Time.DeltaTime, 0f);
    }

    private sealed class Drifter : Component
    {
        private float _phase;

        protected override void FixedUpdate()
        {
            _phase += Time.DeltaTime;
            // Keeps the phase from growing without end: 1.01 becomes 0.01, and one subtraction is
            // enough while a step is under a second.
            if (_phase > 1f) _phase -= 1f;
        }
    }

    private sealed class Inert : Component
    {
    }
}
