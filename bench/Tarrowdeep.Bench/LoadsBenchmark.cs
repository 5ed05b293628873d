using System.Globalization;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Bench;

/// <summary>
/// The program's menus and the house, loaded over and over in a window the way a player clicks through them:
/// main, the mode screen, the chapter screen, the house, its settings, and back to main. Prints how much the
/// resident memory grew between the 50th load and the last, each read after a full collection, so that a scene
/// that leaves something behind (objects, meshes, textures, sounds) shows as growth. Without a display it runs
/// itself again under xvfb-run.
/// </summary>
internal sealed class LoadsBenchmark : IBenchmark
{
    private const int DefaultLoads = 2_000;
    private const int BaselineLoad = 50;
    private const int MaxWaitFrames = 600;

    public string Name => "loads";

    public string Description => "[--loads N] click main, pregame, chapters, the house, settings, main in a window N times (2000): loads_rss_growth_mb";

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
        host.SceneLoaded += _ => loaded++;
        double baseline = -1;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (loaded < loads)
        {
            if (!Step(window, loads, ref loaded, ref baseline)) return 1;
        }

        var growth = ResidentMegabytesAfterCollection() - baseline;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"loads_count {loaded} loads"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"loads_seconds {clock.Elapsed.TotalSeconds:0.0} s"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"loads_rss_growth_mb {growth:0.00} MB"));
        return 0;
    }

    /// <summary>One click of the route from the scene on screen; false when the route is stuck.</summary>
    private static bool Step(HouseWindow window, int loads, ref int loaded, ref double baseline)
    {
        var scene = window.Host.Scene!.Name;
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
                if (window.Host.Scene.Find("BtnBrightnessDone") != null) Click(window, "BtnBrightnessDone");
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
        if (before < BaselineLoad && loaded >= BaselineLoad) baseline = ResidentMegabytesAfterCollection();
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
        GameObject? button = null;
        for (var i = 0; i < MaxWaitFrames && button == null; i++)
        {
            button = window.Host.Scene!.Find(name);
            if (button == null) window.Frame();
        }

        var rect = button?.GetComponent<RectTransform>();
        if (rect == null) return false;
        window.Frame();
        var centre = rect.ScreenRect.Centre;
        window.Host.InputState.QueuePointerDown(0, centre);
        window.Frame();
        window.Host.InputState.QueuePointerUp(0, centre);
        window.Frame();
        window.Frame();
        return true;
    }

    private static double ResidentMegabytesAfterCollection()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (!line.StartsWith("VmRSS:", StringComparison.Ordinal)) continue;
            var kilobytes = long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            return kilobytes / 1024.0;
        }

        return 0;
    }
}
