/*
 * Loads each listed menu scene into a headless host of its own, runs it through the warm-up
 * frames, then times the frames that follow and prints their figures, with the bytes they
 * allocated, under a name made from the scene's.
 */
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Engine.Platform.Fakes;
using Tarrowdeep.Game.scenes;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Bench;

/// <summary>A steady frame of each menu screen, headless: its time and what it allocates.</summary>
public sealed class MenuBenchmark : IBenchmark
{
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 3000;
    private static readonly string[] s_scenes = { "main", "pregame", "chapters", "PanelSetup", "Policy", "infocharacter" };

    public string Name => "menus";

    public string Description => "steady frames of the menu screens: time and allocation";

    public int Run(string[] args)
    {
        foreach (var name in s_scenes)
        {
            // A new host for each scene, with its saves kept in memory, so that no menu starts
            // from the host or the save store of the one measured before it.
            var host = new HeadlessHost(new GameHostOptions
            {
                Seed = 1,
                RegisterContent = GameContent.Register,
                Services = new GameServices().Set<ISaveFileStore>(new MemorySaveFileStore()).Set<ISystemServices>(new RecordingSystemServices { ApplicationId = StoreLink.ApplicationId }),
            });
            host.LoadSceneNow(name);
            // Stepped outside Measure, so that the scene's first frames count neither as time nor
            // as allocation.
            host.StepFrames(WarmupFrames);
            var stats = FrameStats.Measure(MeasuredFrames, () => host.Step(HeadlessHost.DefaultFrameTime), out var allocated);
            stats.PrintFrames($"menus_{name}", allocated, MeasuredFrames);
        }

        return 0;
    }
}
