using System.Diagnostics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Game.scenes;

namespace Tarrowdeep.Bench;

/// <summary>The house, "game", headless with the player walking a fixed route: frame time and allocation.</summary>
public sealed class HouseBenchmark : IBenchmark
{
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 6000;

    public string Name => "house";

    public string Description => "the scene \"game\" with the player walking a fixed route: frame p50/p99 and bytes per frame";

    public int Run(string[] args)
    {
        Log.Sink = line => Console.Error.WriteLine(line);
        var host = new HeadlessHost(new GameHostOptions { Seed = 1, RegisterContent = GameContent.Register });
        host.LoadSceneNow(HouseScene.Name);
        var route = new HouseRoute(host);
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
        return Log.Errors.Count == 0 ? 0 : 1;
    }
}
