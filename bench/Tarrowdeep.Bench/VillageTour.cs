using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.village;
using Tarrowdeep.Game.state;
using Tarrowdeep.TestScenes;

namespace Tarrowdeep.Bench;

/// <summary>
/// The village in the window, the way a player plays it: the fly-over, then a walk from the barn along the lanes
/// with screenshots of the barn, the campfire, the big house, the gate and the bridge; the dog; the ladder mended
/// and climbed; the bait cut, carried and dropped before the dog; the cable cut, the gate opened, the board sawn
/// and laid, and the walk over the mended bridge. Ghost mode, so that nobody ends the walk early.
/// "village-tour --out DIR [--lang NAME]" writes the PNGs there.
/// </summary>
public sealed class VillageTour : IBenchmark
{
    private HouseWindow _window = null!;
    private HouseWalker _walker = null!;
    private HouseTapper _tapper = null!;
    private TourFolder _folder = null!;

    public string Name => "village-tour";

    public string Description => "--out DIR [--lang NAME]: watch the fly-over, walk the village and play its chains in a window, saving screenshots";

    public int Run(string[] args)
    {
        _folder = TourFolder.FromArgs(Name, args);
        if (!HouseWindow.HasDisplay) return _folder.RunUnderXvfb(Name);
        _folder.Open();
        VariblesGlobal.GameMode = 0;
        using var window = HouseWindow.Open(seed: 3, VillageScene.Name);
        if (window == null) return 1;
        _window = window;
        _walker = new HouseWalker(window.Host, () => window.Frame());
        FlyOver();
        _tapper = new HouseTapper(window.Host, _walker);
        Tour();
        Dog();
        Ladder();
        Bait();
        Bridge();
        return 0;
    }

    private Scene Scene => _window.Host.Scene!;

    private void FlyOver()
    {
        var frame = 0;
        foreach (var at in new[] { 30, 300, 600, 900 })
        {
            while (frame < at - 1)
            {
                _window.Frame();
                frame++;
            }

            _window.Frame(Png($"0-flyover-{at:0000}"));
            frame++;
        }

        while (Scene.Find("PanelBlock") != null && frame < 1400)
        {
            _window.Frame();
            frame++;
        }

        _window.Frame(Png("0-flyover-title"));
        Console.WriteLine($"fly-over over after {frame} frames; PauseGame {VariblesGlobal.PauseGame}");
    }

    private void Tour()
    {
        Shot("1-barn", new Vector3(57f, 1.6f, -70f));
        Shot("1b-barn-inside", new Vector3(76f, 1.2f, -63f));
        _walker.WalkTo(new Vector3(57f, 0, -70f), new Vector3(50f, 0, -64f), new Vector3(30f, 0, -40f));
        Shot("2-lane", new Vector3(0f, 1.5f, -10f));
        _walker.WalkTo(new Vector3(12f, 0, -22f), new Vector3(0f, 0, -10f), new Vector3(-14f, 0, -6f));
        Shot("3-campfire", VillageLayout.CampfireCentre + new Vector3(0f, 0.5f, 0f));
        _walker.WalkTo(new Vector3(0f, 0, -4f));
        Shot("4-big-house", new Vector3(0f, 2.5f, 18f));
        _walker.WalkTo(new Vector3(20f, 0, 0f), new Vector3(40f, 0, 10f), new Vector3(40f, 0, 56f));
        Shot("5-gate", new Vector3(40f, 1.2f, 64f));
        Shot("5b-bridge-through-gate", new Vector3(40f, 0.5f, 80f));
        Console.WriteLine($"tour done at {_walker.Position}");
    }

    /// <summary>Wherever the dog has got to, a look at it from a few steps away.</summary>
    private void Dog()
    {
        var dog = Scene.Find(DogGrandpa.ObjectName)!;
        _tapper.StandAt(FloorNear(dog.Transform.Position, 5f));
        ShotOf("6-dog", dog);
    }

    private void Ladder()
    {
        _tapper.Tap("Gvozdi");
        _tapper.Tap("gm_molotok");
        _tapper.StandAt(new Vector3(-93.5f, 0f, -87.5f));
        Shot("7-ladder-broken", Scene.Find("ladderBroken")!.Transform.Position);
        _tapper.Tap("ladderBroken");
        _tapper.StandAt(new Vector3(-93.5f, 0f, -88f));
        Shot("7b-ladder-mended", Scene.Find("ladderLong811u82")!.Transform.Position);
        _tapper.StandAt(new Vector3(-90.9f, 0f, -90.3f));
        _walker.Tap(Scene.Find("ladderLong811u82")!);
        _walker.Frames(40);
        _window.Frame(Png("7c-climbing"));
        _walker.Frames(220);
        _tapper.StandAt(new Vector3(-84.6f, VillageLayout.LoftFloor, -92.6f));
        Shot("7d-loft", Scene.Find("gm_KeyDark")!.Transform.Position);
        _walker.Tap(Scene.Find("gm_KeyDark")!);
        Console.WriteLine($"loft: player at {_walker.Position}, slot \"{VariblesGlobal.SelectObject}\"");
    }

    /// <summary>The knife, the bait cut from the big meat, and the meat dropped with the drop key a few steps from the dog.</summary>
    private void Bait()
    {
        _tapper.Tap("gm_knife");
        _tapper.Tap("meatbig");
        Shot("8-smokehouse", Scene.Find("meatbig")!.Transform.Position);
        _tapper.Tap("gm_meat");
        var dog = Scene.Find(DogGrandpa.ObjectName)!;
        _tapper.StandAt(FloorNear(dog.Transform.Position, 4f));
        _walker.LookAt(dog.Transform.Position + new Vector3(0f, 0.3f, 0f));
        Press(Tarrowdeep.Engine.Input.Key.Q);
        _walker.Frames(240);
        ShotOf("8b-dog-eating", dog);
        Console.WriteLine($"dog state {dog.GetComponent<DogGrandpa>()!.State}, meal left {dog.GetComponent<DogGrandpa>()!.TimerEat:0.0} s");
    }

    /// <summary>Cutters, the cable, the gate; the saw, the board, the gap; and the walk over.</summary>
    private void Bridge()
    {
        _tapper.Tap("gm_kusachki");
        _tapper.Tap("RedCabel");
        Shot("9-transformer", VillageLayout.Transformer + new Vector3(0f, 1.5f, 0f));
        _tapper.Tap("gm_Saw");
        _tapper.Tap("Wood");
        _tapper.Tap("gm_wood");
        _tapper.StandAt(new Vector3(40.5f, 0f, 61.5f));
        _walker.Tap(Scene.Find("DoorGame2")!);
        _walker.Frames(60);
        Shot("9b-gate-open", new Vector3(40f, 1.2f, 66f));
        _walker.WalkTo(new Vector3(40f, 0f, 66f), new Vector3(40f, 0f, VillageLayout.GapSouth - 0.35f));
        _walker.Tap(Scene.Find("ActionWood")!);
        Shot("9c-bridge-mended", new Vector3(40f, 0f, VillageLayout.GapNorth + 2f));
        var village = Scene;
        _window.Host.InputState.SetJoystick(new Vector2(0f, 1f));
        for (var i = 0; i < 900 && _window.Host.Scene == village; i++) _window.Frame();
        _window.Host.InputState.SetJoystick(Vector2.Zero);
        _walker.Frames(60);
        _window.Frame(Png("9d-over-the-bridge"));
        Console.WriteLine($"over the bridge: scene {Scene.Name}");
    }

    /// <summary>A point on the navigation mesh about <paramref name="distance"/> from a place.</summary>
    private Vector3 FloorNear(Vector3 place, float distance)
    {
        var mesh = Scene.GetSystem<Tarrowdeep.Engine.Navigation.NavMeshSystem>().Mesh;
        for (var k = 0; k < 16; k++)
        {
            var angle = k * MathF.Tau / 16f;
            var probe = place + new Vector3(MathF.Cos(angle) * distance, 0.3f, MathF.Sin(angle) * distance);
            if (mesh.FindNearest(probe, 0.3f, out var floor, out _)) return floor;
        }

        return place + new Vector3(distance, 0f, 0f);
    }

    /// <summary>Looks at a point, lets the view settle, and saves the frame.</summary>
    private void Shot(string name, Vector3 lookAt)
    {
        _walker.LookAt(lookAt);
        _walker.Frames(10);
        _window.Frame(Png(name));
        Console.WriteLine($"{name}: player at {_walker.Position}, slot \"{VariblesGlobal.SelectObject}\"");
    }

    /// <summary>Keeps the view on a moving object for a moment, then saves the frame.</summary>
    private void ShotOf(string name, GameObject target)
    {
        for (var i = 0; i < 4; i++) _walker.LookAt(target.Transform.Position + new Vector3(0f, 0.5f, 0f));
        _window.Frame(Png(name));
        Console.WriteLine($"{name}: player at {_walker.Position}, {target.Name} at {target.Transform.Position}");
    }

    private string Png(string name) => _folder.Png(name);

    private void Press(Key key)
    {
        _window.Host.InputState.QueueKeyDown(key);
        _walker.Frames(1);
        _window.Host.InputState.QueueKeyUp(key);
        _walker.Frames(2);
    }
}
