using System.Diagnostics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes;

namespace Tarrowdeep.Bench;

/// <summary>The house, "game", headless with the player walking a fixed route: frame time and allocation.</summary>
public sealed class HouseBenchmark : IBenchmark
{
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 6000;

    public string Name => "house";

    private const int WindowWarmupFrames = 120;
    private const int WindowFrames = 600;

    public string Description => "the scene \"game\" with the player walking a fixed route: frame p50/p99, bytes per frame, and the window's fps";

    public int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "--window") return RunWindow();
        var status = RunHeadless();
        var window = HouseWindow.HasDisplay ? RunWindow() : HouseWindow.RunUnderXvfb(Name, "--window");
        return status != 0 ? status : window;
    }

    /// <summary>The same route drawn in the window: step and draw per frame, as the player sees it.</summary>
    private static int RunWindow()
    {
        using var window = HouseWindow.Open();
        if (window == null) return 1;
        var route = new HouseRoute(window.Host, () => window.Frame());
        for (var i = 0; i < WindowWarmupFrames; i++) route.Step();
        var stats = new FrameStats(WindowFrames);
        for (var i = 0; i < WindowFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            route.Step();
            stats.Add(start, Stopwatch.GetTimestamp());
        }

        FrameStats.Print("house_render_fps_p50", 1_000_000.0 / stats.Percentile(50), "fps");
        FrameStats.Print("house_render_frame_ms_p99", stats.Percentile(99) / 1000.0, "ms");
        FrameStats.Print("house_render_draw_calls", window.DrawCalls, "calls");
        var regions = window.Host.Scene!.GetSystem<RenderWorld>().Statics.Regions;
        long vertices = 0, triangles = 0;
        for (var r = 0; r < regions.Count; r++)
        {
            for (var m = 0; m < regions[r].Meshes.Count; m++)
            {
                vertices += regions[r].Meshes[m].VertexCount;
                triangles += regions[r].Meshes[m].Indices.Length / 3;
            }
        }

        FrameStats.Print("house_static_vertices", vertices, "vertices");
        FrameStats.Print("house_static_triangles", triangles, "triangles");
        return 0;
    }

    private static int RunHeadless()
    {
        Log.Sink = line => Console.Error.WriteLine(line);
        // Classic mode: the grandmother patrols and the grandfather guards, both in the frame's cost.
        Tarrowdeep.Game.state.VariblesGlobal.GameMode = 1;
        var host = new HeadlessHost(new GameHostOptions { Seed = 1, RegisterContent = GameContent.Register });
        host.LoadSceneNow(HouseScene.Name);
        var route = new HouseRoute(host, () => host.Step(HeadlessHost.DefaultFrameTime));
        for (var i = 0; i < WarmupFrames; i++) route.Step();

        var stats = new FrameStats(MeasuredFrames);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            route.Step();
            stats.Add(start, Stopwatch.GetTimestamp());
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        FrameStats.Print("house_frame_us_p50", stats.Percentile(50), "us");
        FrameStats.Print("house_frame_us_p99", stats.Percentile(99), "us");
        FrameStats.Print("house_alloc_bytes_per_frame", (double)allocated / MeasuredFrames, "bytes");
        var scene = host.Scene!;
        var enemies = (scene.Find("GrandMA")?.GetComponent<Tarrowdeep.Game.enemies.HumanMa>() != null ? 1 : 0)
            + (scene.Find("GrandPA")?.GetComponent<Tarrowdeep.Game.enemies.HumanPa>() != null ? 1 : 0);
        FrameStats.Print("house_enemies_active", enemies, "enemies");
        FrameStats.Print("house_catches", Tarrowdeep.Game.state.VariblesGlobal.Death, "catches");
        return Log.Errors.Count == 0 ? 0 : 1;
    }
}
