using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Game.scenes;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;
using Tarrowdeep.TestScenes;

namespace Tarrowdeep.Bench;

/// <summary>
/// What the house's puzzles allocate when used, headless: a door's tap, a barrel's break, a lid's fall. Each is
/// set against what the objects it spawns cost when spawned alone, so that the figure beyond them shows.
/// </summary>
public sealed class PuzzleBenchmark : IBenchmark
{
    private const int TapFrames = 4;
    private const int Taps = 15;

    private HeadlessHost _host = null!;

    public string Name => "puzzles";

    public string Description => "a door's tap, a barrel's break and a lid's fall in the house: bytes each, and bytes beyond what they spawn";

    public int Run(string[] args)
    {
        Log.Sink = line => Console.Error.WriteLine(line);
        VariblesGlobal.GameMode = 0;
        var host = _host = new HeadlessHost(new GameHostOptions { Seed = 3, RegisterContent = GameContent.Register });
        host.LoadSceneNow(HouseScene.Name);
        var walker = new HouseWalker(host, () => host.Step(HeadlessHost.DefaultFrameTime));
        var tapper = new HouseTapper(host, walker);
        host.StepSeconds(3f);

        // Each sound and the pieces are made once before anything is measured: a clip is synthesised on its
        // first use, and that is the level's loading, not the puzzle's.
        var aside = walker.Position + new System.Numerics.Vector3(0f, -50f, 0f);
        foreach (var path in new[] { SoundBank.DoorPath, SoundBank.BreakWoodPath, ActionBochka.Pieces }) Resources.Spawn(path, aside, System.Numerics.Quaternion.Identity);
        host.StepSeconds(13f);

        // A room door, tapped open and shut, aimed at afresh each time: its own steps and its creak.
        var doorObject = tapper.Get("DoorLiving");
        var door = Median(Taps, () => tapper.Approach(doorObject, reach: Door.Reach), () => Tap(host));
        var creak = Median(Taps, () => { }, () => Resources.Spawn(SoundBank.DoorPath, aside, System.Numerics.Quaternion.Identity));
        FrameStats.Print("puzzle_door_tap_bytes", door, "bytes");
        FrameStats.Print("puzzle_door_tap_beyond_sound_bytes", door - creak, "bytes");

        // A barrel broken with the axe, against its pieces and the crack of wood spawned alone.
        var pieces = Median(1, () => { }, () =>
        {
            Resources.Spawn(ActionBochka.Pieces, aside, System.Numerics.Quaternion.Identity);
            Resources.Spawn(SoundBank.BreakWoodPath, aside, System.Numerics.Quaternion.Identity);
        });
        tapper.Approach(tapper.Get("ActionBochka"), reach: ActionBochka.Reach);
        VariblesGlobal.SelectObject = ActionBochka.Tool;
        var barrel = Median(1, () => { }, () => Tap(host));
        FrameStats.Print("puzzle_barrel_break_bytes", barrel, "bytes");
        FrameStats.Print("puzzle_barrel_break_beyond_pieces_bytes", barrel - pieces, "bytes");

        // The chest's lid: three screws out, then the fourth drops it (a body and a timer are added to it).
        VariblesGlobal.SelectObject = ScrewedPanel.Tool;
        for (var i = 1; i <= 3; i++) tapper.Tap("screw" + i);
        var lid = Median(1, () => tapper.Approach(tapper.Get("screw4")), () => Tap(host));
        FrameStats.Print("puzzle_lid_fall_bytes", lid, "bytes");
        host.StepSeconds(3f);
        var steady = Median(Taps, () => { }, () => { });
        FrameStats.Print("puzzle_steady_frames_bytes", steady, "bytes");
        return Log.Errors.Count == 0 ? 0 : 1;
    }

    private static void Tap(HeadlessHost host)
    {
        var centre = host.InputState.ScreenSize * 0.5f;
        host.InputState.QueuePointerDown(0, centre);
        host.StepFrames(1);
        host.InputState.QueuePointerUp(0, centre);
    }

    /// <summary>
    /// Bytes of an action and the frames it takes to settle, less as many steady frames; the median of several,
    /// since the enemies' debug lines now and then fall into a measured frame.
    /// </summary>
    private double Median(int times, Action prepare, Action action)
    {
        var samples = new long[times];
        for (var i = 0; i < times; i++)
        {
            prepare();
            _host.StepFrames(TapFrames);
            var before = GC.GetAllocatedBytesForCurrentThread();
            _host.StepFrames(TapFrames);
            var baseline = GC.GetAllocatedBytesForCurrentThread() - before;
            before = GC.GetAllocatedBytesForCurrentThread();
            action();
            _host.StepFrames(TapFrames);
            samples[i] = GC.GetAllocatedBytesForCurrentThread() - before - baseline;
        }

        Array.Sort(samples);
        return samples[times / 2];
    }
}
