using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;
using Tarrowdeep.TestScenes;

namespace Tarrowdeep.Bench;

/// <summary>
/// A walk through the house in the window, the way a player plays it, with screenshots on the way: the player's
/// room, an item in the hand, the storeroom's door onto the broken floor, the duct up to the attic and back, the hall,
/// the laundry, the kitchen, a hiding place, the cellar.
/// "house-tour --out DIR" writes the PNGs there.
/// </summary>
public sealed class HouseTour : IBenchmark
{
    private HouseWindow _window = null!;
    private HouseWalker _walker = null!;
    private string _out = ".";

    public string Name => "house-tour";

    public string Description => "--out DIR: walk the house in a window and save screenshots of its rooms";

    public int Run(string[] args)
    {
        _out = args.Length == 2 && args[0] == "--out" ? Path.GetFullPath(args[1]) : Path.GetFullPath("house-tour");
        if (!HouseWindow.HasDisplay) return HouseWindow.RunUnderXvfb(Name, "--out", _out);
        Directory.CreateDirectory(_out);
        // Ghost mode: the enemies never see the player, so the walk is not cut short by a catch.
        VariblesGlobal.GameMode = 0;
        using var window = HouseWindow.Open(seed: 3);
        if (window == null) return 1;
        _window = window;
        _walker = new HouseWalker(window.Host, () => window.Frame());
        _walker.Frames(30);
        OpenThePuzzleDoors();
        Tour();
        return 0;
    }

    /// <summary>The rooms behind the locked, screwed and coded doors are part of this walk; the puzzle tour plays those doors.</summary>
    private void OpenThePuzzleDoors()
    {
        var scene = _window.Host.Scene!;
        var red = scene.Find("DoorKeyRed")!.GetComponent<Door>()!;
        red.Lock = false;
        red.OpenClose();
        VariblesGlobal.CODEnumberGenerateOpen = DoorCode.Unlocked;
        scene.Find("DoorCode")!.GetComponent<DoorCode>()!.OpenClose();
        ScrewedDoor.Fall(scene, "Dver", null);
        foreach (var screw in new[] { "screwDver0", "screwDver1", "screwDver2", "screwDver3" }) scene.Find(screw)?.Destroy();
        _walker.Frames(150);
    }

    private void Tour()
    {
        Shot("1-players-room", new Vector3(0.8f, 4.0f, 13.2f));
        // Out into the upper hall and into the red-key room for the wrench.
        _walker.WalkTo(new Vector3(5.0f, 0, 10.55f), new Vector3(7.2f, 0, 10.55f));
        Shot("2-upper-hall", new Vector3(8.5f, 4.2f, 1.0f));
        _walker.WalkTo(new Vector3(7.2f, 0, 3.55f), new Vector3(4.6f, 0, 3.55f));
        Tap("gm_wrench01");
        Shot("3-wrench-in-hand", new Vector3(1.0f, 4.0f, 2.0f));
        // Round the stairwell into the storeroom, crouch and crawl up the duct to the attic.
        _walker.WalkTo(new Vector3(7.2f, 0, 3.55f), new Vector3(7.2f, 0, 0.8f), new Vector3(10.4f, 0, 0.8f), new Vector3(12.3f, 0, 0.75f));
        Shot("4-storeroom", new Vector3(13.8f, 3.8f, 1.0f));
        // To the storeroom's door onto the broken floor, and back to the duct's mouth.
        _walker.WalkTo(new Vector3(12.6f, 0, 1.6f), new Vector3(12.6f, 0, 5.3f));
        Shot("4b-hole", new Vector3(13.3f, 2.6f, 7.2f));
        _walker.WalkTo(new Vector3(12.6f, 0, 1.6f), new Vector3(12.3f, 0, 0.75f));
        Key(Tarrowdeep.Engine.Input.Key.C);
        _walker.WalkTo(new Vector3(13.8f, 0, 0.75f), new Vector3(13.8f, 0, 2.0f));
        Shot("5-duct", new Vector3(13.8f, 5.5f, 5.5f));
        _walker.WalkTo(new Vector3(13.8f, 0, 5.7f), new Vector3(13.8f, 0, 7.0f));
        Key(Tarrowdeep.Engine.Input.Key.C);
        Shot("6-attic", new Vector3(0.2f, 7.5f, 7.0f));
        // Back down the duct, stand up, and down the stairs to the hall.
        Key(Tarrowdeep.Engine.Input.Key.C);
        _walker.WalkTo(new Vector3(13.8f, 0, 5.0f), new Vector3(13.8f, 0, 0.75f), new Vector3(12.3f, 0, 0.75f));
        Key(Tarrowdeep.Engine.Input.Key.C);
        _walker.WalkTo(new Vector3(10.4f, 0, 0.8f), new Vector3(9.0f, 0, 2.0f), new Vector3(8.8f, 0, 7.0f), new Vector3(10.4f, 0, 7.0f),
            new Vector3(10.4f, 0, 0.7f), new Vector3(9.0f, 0, 1.0f));
        Shot("7-hall", new Vector3(8.5f, 1.2f, 13.5f));
        // Through the laundry's back door and on into the kitchen; then the living room's wardrobe to hide in.
        _walker.WalkTo(new Vector3(10.4f, 0, 0.8f), new Vector3(11.8f, 0, 0.8f));
        Shot("7b-laundry", new Vector3(14.5f, 0.8f, 3.5f));
        _walker.WalkTo(new Vector3(13.55f, 0, 5.3f), new Vector3(13.55f, 0, 6.6f), new Vector3(12.6f, 0, 8.0f));
        Shot("8-kitchen", new Vector3(15.5f, 1.0f, 13.0f));
        // Through the code door into the garage, and back.
        _walker.WalkTo(new Vector3(14.8f, 0, 10.55f), new Vector3(17.2f, 0, 10.55f));
        Shot("8b-garage", new Vector3(19.6f, 0.8f, 7.0f));
        _walker.WalkTo(new Vector3(14.8f, 0, 10.55f), new Vector3(12.6f, 0, 8.0f));
        _walker.WalkTo(new Vector3(11.8f, 0, 7.55f), new Vector3(8.6f, 0, 7.55f), new Vector3(8.6f, 0, 12.75f), new Vector3(5.0f, 0, 12.75f), new Vector3(1.5f, 0, 7.0f));
        Shot("9-living-room", new Vector3(0.5f, 1.0f, 11.0f));
        Shot("9b-wardrobe", new Vector3(1.4f, 1.2f, 5.4f));
        Tap("wardrobeMainRoom");
        _walker.Frames(20);
        _window.Frame(Path.Combine(_out, "10-hidden.png"));
        Console.WriteLine($"hidden: PlayerHide {VariblesGlobal.PlayerHide}");
        Key(Tarrowdeep.Engine.Input.Key.Space);
        Console.WriteLine($"out: PlayerHide {VariblesGlobal.PlayerHide}");
        // Down to the cellar.
        _walker.WalkTo(new Vector3(5.0f, 0, 12.75f), new Vector3(8.6f, 0, 12.75f), new Vector3(8.6f, 0, 5.5f), new Vector3(6.67f, 0, 6.0f), new Vector3(6.67f, 0, 11.8f),
            new Vector3(8.5f, 0, 12.5f));
        Shot("11-cellar", new Vector3(9.0f, -2.4f, 1.0f));
        // Into the workshop: with both parts found, the workbench assembles the stun gun, taken in place of the wrench.
        _walker.WalkTo(new Vector3(10.5f, 0, 12.55f), new Vector3(12.6f, 0, 12.0f), new Vector3(14.6f, 0, 9.0f));
        VariblesGlobal.PartPistol = 2;
        VariblesGlobal.Ammo = 1;
        _walker.WalkTo(new Vector3(13.8f, 0, 12.1f));
        Tap("warbench");
        Tap("gm_Pistol");
        _walker.Frames(3);
        Shot("12-stun-gun-in-hand", new Vector3(12.0f, -2.0f, 8.0f));
        Console.WriteLine($"wrench back in the world: {_window.Host.Scene!.Find("gm_wrench01") != null}, charges {VariblesGlobal.Ammo}");
        Key(Tarrowdeep.Engine.Input.Key.F);
        _window.Frame(Path.Combine(_out, "13-stun-gun-fired.png"));
        Console.WriteLine($"fired: charges left {VariblesGlobal.Ammo}, charge in flight {_window.Host.Scene!.FindWithTag("bullet") != null}");
        // And drop it on the floor.
        Key(Tarrowdeep.Engine.Input.Key.Q);
        var dropped = _window.Host.Scene!.Find("gm_Pistol");
        Shot("14-dropped", dropped?.Transform.Position ?? new Vector3(13.8f, -3.2f, 12.9f));
    }

    /// <summary>Taps the nearest active object of that name (there are several batteries and drinks).</summary>
    private void Tap(string name)
    {
        GameObject? nearest = null;
        foreach (var candidate in _window.Host.Scene!.AllObjects)
        {
            if (candidate.Name != name || !candidate.ActiveInHierarchy) continue;
            if (nearest == null || Vector3.Distance(candidate.Transform.Position, _walker.Position) < Vector3.Distance(nearest.Transform.Position, _walker.Position))
                nearest = candidate;
        }

        _walker.Tap(nearest ?? throw new InvalidOperationException($"no \"{name}\" in the house"));
        Console.WriteLine($"tapped {name}: slot \"{VariblesGlobal.SelectObject}\"");
    }

    /// <summary>Looks at a point, lets the view settle, and saves the frame.</summary>
    private void Shot(string name, Vector3 lookAt)
    {
        _walker.LookAt(lookAt);
        _walker.Frames(10);
        _window.Frame(Path.Combine(_out, name + ".png"));
        Console.WriteLine($"{name}: player at {_walker.Position}, slot \"{VariblesGlobal.SelectObject}\"");
    }

    private void Key(Key key)
    {
        _window.Host.InputState.QueueKeyDown(key);
        _walker.Frames(1);
        _window.Host.InputState.QueueKeyUp(key);
        _walker.Frames(2);
    }
}
