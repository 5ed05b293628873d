using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Bench;

/// <summary>
/// The program's menus and the house, loaded over and over in a window the way a player clicks through them:
/// main, the mode screen, the chapter screen, the house, its settings, and back to main. Prints how much the
/// resident memory grew between the 50th load and the last, each read after a full collection, so that a scene
/// that leaves something behind (objects, meshes, textures, sounds) shows as growth. Beside it, the managed heap's
/// part of that growth, how many of the scenes left behind are still reachable (one kept object keeps its whole
/// scene), and what the game's collection after each load costs. Without a display it runs itself again under
/// xvfb-run.
/// </summary>
internal sealed class LoadsBenchmark : IBenchmark
{
    private const int DefaultLoads = 2_000;
    private const int BaselineLoad = 50;
    private const int MaxWaitFrames = 600;

    public string Name => "loads";

    public string Description => "[--loads N] click main, pregame, chapters, the house, settings, main in a window N times (2000): loads_rss_growth_mb, loads_scenes_kept";

    public int Run(string[] args)
    {
        if (!HouseWindow.HasDisplay) return HouseWindow.RunUnderXvfb(new[] { Name }.Concat(args).ToArray());
        var loads = DefaultLoads;
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--loads") loads = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }

        using var window = HouseWindow.Open(seed: 1, scene: SceneNames.Main);
        if (window == null) return 1;
        var host = window.Host;
        var loaded = 0;
        var left = new List<WeakReference>();
        host.SceneLoaded += _ => loaded++;
        var collections = new List<double>();
        var baseline = default(Reading);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (loaded < loads)
        {
            if (!StepAndNote(window, ref loaded, ref baseline, left, collections)) return 1;
        }

        var last = ReadAfterCollection();
        var kept = left.Count(s => s.IsAlive);
        collections.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"loads_count {loaded} loads"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"loads_seconds {clock.Elapsed.TotalSeconds:0.0} s"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"loads_rss_growth_mb {last.ResidentMegabytes - baseline.ResidentMegabytes:0.00} MB"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"loads_managed_growth_mb {last.ManagedMegabytes - baseline.ManagedMegabytes:0.00} MB (heap after the collection: {last.ManagedMegabytes:0.0} MB)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"loads_scenes_kept {kept} of {left.Count} left"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"loads_collection_ms_p50 {collections[collections.Count / 2]:0.0} ms (max {collections[^1]:0.0})"));
        return 0;
    }

    /// <summary>Resident memory and the managed heap, read after a full collection.</summary>
    private readonly record struct Reading(double ResidentMegabytes, double ManagedMegabytes);

    /// <summary>
    /// One step of the route, noting the scene it left and the load's collection. The scene is held weakly from
    /// the start, so that neither the reading after the load nor the caller keeps it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool StepAndNote(HouseWindow window, ref int loaded, ref Reading baseline, List<WeakReference> left, List<double> collections)
    {
        var scene = SceneOnScreen(window);
        var before = loaded;
        if (!Step(window, ref loaded)) return false;
        // Read here, not in the step: a frame's temporaries may hold the scene it left for as long as the frame lasts.
        if (before < BaselineLoad && loaded >= BaselineLoad) baseline = ReadAfterCollection();
        if (ReferenceEquals(scene.Target, window.Host.Scene)) return true;
        left.Add(scene);
        collections.Add(window.LoadCollectionMilliseconds);
        return true;
    }

    /// <summary>The scene on screen, held weakly; out of line, so that no temporary of the caller holds it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference SceneOnScreen(HouseWindow window) => new(window.Host.Scene);

    /// <summary>
    /// One click of the route from the scene on screen; false when the route is stuck. The scene and its objects
    /// are only looked at out of line (<see cref="SceneName"/>, <see cref="Shows"/>, <see cref="CentreOf"/>): a
    /// frame's temporaries may hold what they refer to for as long as the frame lasts, and this frame and
    /// <see cref="Click"/>'s last through the load, whose collection must find the scene left unreferenced, as it
    /// does in the game.
    /// </summary>
    private static bool Step(HouseWindow window, ref int loaded)
    {
        var scene = SceneName(window);
        var before = loaded;
        switch (scene)
        {
            case SceneNames.Main:
            case SceneNames.Pregame:
                if (!Click(window, "BtnStart")) return Stuck(scene, "BtnStart");
                break;
            case SceneNames.Chapters:
                if (!Click(window, "BtnChapter1")) return Stuck(scene, "BtnChapter1");
                break;
            case SceneNames.Game:
                // The brightness check comes before the first game only.
                if (Shows(window, "BtnBrightnessDone")) Click(window, "BtnBrightnessDone");
                if (!Click(window, LevelHud.SettingsButtonName) || !Click(window, "BtnMainMenu")) return Stuck(scene, "the settings' main menu button");
                break;
            default:
                return Stuck(scene, "a known scene");
        }

        var counted = before;
        for (var i = 0; i < MaxWaitFrames && loaded == counted; i++) window.Frame();
        if (loaded == counted) return Stuck(scene, "the next scene");
        // Let the new scene start and draw a few frames, as a player sees it.
        for (var i = 0; i < 5; i++) window.Frame();
        return true;
    }

    private static bool Stuck(string scene, string what)
    {
        Console.Error.WriteLine($"loads: stuck in \"{scene}\": no {what}");
        return false;
    }

    /// <summary>Presses and releases at the button's centre, a frame apart, as a player's click arrives.</summary>
    private static bool Click(HouseWindow window, string name)
    {
        var found = Shows(window, name);
        for (var i = 0; i < MaxWaitFrames && !found; i++)
        {
            window.Frame();
            found = Shows(window, name);
        }

        if (!found) return false;
        window.Frame();
        if (CentreOf(window, name) is not { } centre) return false;
        window.Host.InputState.QueuePointerDown(0, centre);
        window.Frame();
        window.Host.InputState.QueuePointerUp(0, centre);
        window.Frame();
        window.Frame();
        return true;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string SceneName(HouseWindow window) => window.Host.Scene!.Name;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool Shows(HouseWindow window, string name) => window.Host.Scene!.Find(name) != null;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Vector2? CentreOf(HouseWindow window, string name) => window.Host.Scene!.Find(name)?.GetComponent<RectTransform>()?.ScreenRect.Centre;

    private static Reading ReadAfterCollection()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        var managed = GC.GetTotalMemory(forceFullCollection: false) / (1024.0 * 1024.0);
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (!line.StartsWith("VmRSS:", StringComparison.Ordinal)) continue;
            var kilobytes = long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            return new Reading(kilobytes / 1024.0, managed);
        }

        return new Reading(0, managed);
    }
}
