using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Engine.Input;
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

    /// <summary>Frames of the walk in the window; the settings panel opens at the first and shuts at the second.</summary>
    private const int WindowFrames = 720;
    private const int PanelOpensAt = 400;
    private const int PanelShutsAt = 460;

    public string Description => "the scene \"game\" with the player walking a fixed route: frame p50/p99, bytes per frame, and the window's fps at 720p and 1080p";

    public int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "--window") return RunWindow(args[1..]);
        var status = RunHeadless();
        var passed = LevelWindowRun.PassedOn(args);
        var window = HouseWindow.RunAgain([Name, "--window", "1280", "720", .. passed]);
        var fullHd = HouseWindow.RunAgain([Name, "--window", "1920", "1080", .. passed]);
        return status != 0 ? status : window != 0 ? window : fullHd;
    }

    /// <summary>The same route drawn in the window from the scene's first frame, with the settings panel opened and shut on the way.</summary>
    private static int RunWindow(string[] args)
    {
        var run = new LevelWindowRun("house");
        return run.Run(HouseScene.Name, seed: 1, args, r =>
        {
            var route = new HouseRoute(r.Window.Host, r.Frame);
            for (var i = 0; i < WindowFrames; i++)
            {
                if (i == PanelOpensAt || i == PanelShutsAt) r.Key(Key.Tab);
                else route.Step();
            }

            if (args.Length > 1 && args[1] == "720") PrintStaticSize(r.Window.Host);
        });
    }

    private static void PrintStaticSize(HeadlessHost host)
    {
        var regions = host.Scene!.GetSystem<RenderWorld>().Statics.Regions;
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
    }

    private static int RunHeadless()
    {
        // The log goes to the console as the game's does, its lines written without strings made for them.
        Log.Writer = Console.Error;
        // Classic mode: the grandmother patrols and the grandfather guards, both in the frame's cost.
        Tarrowdeep.Game.state.VariblesGlobal.GameMode = 1;
        var host = new HeadlessHost(new GameHostOptions { Seed = 1, RegisterContent = GameContent.Register });
        host.LoadSceneNow(HouseScene.Name);
        var route = new HouseRoute(host, () => host.Step(HeadlessHost.DefaultFrameTime));
        for (var i = 0; i < WarmupFrames; i++) route.Step();
        var stats = FrameStats.Measure(MeasuredFrames, route.Step, out var allocated);
        stats.PrintFrames("house", allocated, MeasuredFrames);
        var scene = host.Scene!;
        var enemies = (scene.Find("GrandMA")?.GetComponent<Tarrowdeep.Game.enemies.HumanMa>() != null ? 1 : 0)
            + (scene.Find("GrandPA")?.GetComponent<Tarrowdeep.Game.enemies.HumanPa>() != null ? 1 : 0);
        FrameStats.Print("house_enemies_active", enemies, "enemies");
        FrameStats.Print("house_catches", Tarrowdeep.Game.state.VariblesGlobal.Death, "catches");
        return Log.Errors.Count == 0 ? 0 : 1;
    }
}
