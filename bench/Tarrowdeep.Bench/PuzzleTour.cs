using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;
using Tarrowdeep.TestScenes;

namespace Tarrowdeep.Bench;

/// <summary>
/// The house's puzzles played in a window, with a screenshot at each: the locked door, the safe, the screwed doors,
/// the grate, the keypad and the code door, a barrel, the wall, the board over the hole, the workbench, and hints
/// for the wrong item. The player is carried from place to place and taps as a player does.
/// "puzzle-tour --out DIR [--lang NAME]" writes the PNGs there.
/// </summary>
public sealed class PuzzleTour : IBenchmark
{
    private HouseWindow _window = null!;
    private HouseTapper _tap = null!;
    private string _out = ".";

    public string Name => "puzzle-tour";

    public string Description => "--out DIR [--lang NAME]: play the house's puzzles in a window and save screenshots of each";

    public int Run(string[] args)
    {
        _out = Path.GetFullPath(TourFolder.Option(args, "--out") ?? "puzzle-tour");
        var language = TourFolder.Option(args, "--lang");
        if (!HouseWindow.HasDisplay) return HouseWindow.RunUnderXvfb(new[] { Name }.Concat(args).ToArray());
        Directory.CreateDirectory(_out);
        if (language != null) VariblesGlobal.SelectLanguage = language;
        // Ghost mode: the enemies never see the player, so the tour is not cut short.
        VariblesGlobal.GameMode = 0;
        using var window = HouseWindow.Open(seed: 3);
        if (window == null) return 1;
        _window = window;
        var walker = new HouseWalker(window.Host, () => window.Frame());
        walker.Frames(30);
        _tap = new HouseTapper(window.Host, walker);
        Tour();
        return 0;
    }

    private void Tour()
    {
        var hall = new Vector3(8.5f, 0f, 2.5f);
        // The green door rattles without its key; with it, it opens.
        _tap.Tap("DoorKeyGreen", hall, Door.Reach);
        Shot("01-green-door-locked");
        Take("gm_KeyGreen");
        _tap.Tap("DoorKeyGreen", hall, Door.Reach);
        Shot("02-green-door-opened");
        // The safe: the wrong tool's hint, then the screwdriver.
        _tap.Tap("DoorSafe", new Vector3(2.5f, 0f, 3.5f), DoorSafe.Reach);
        Shot("03-safe-wrong-item");
        Take("gm_screwdriver");
        _tap.Tap("DoorSafe", new Vector3(2.5f, 0f, 3.5f), DoorSafe.Reach);
        Shot("04-safe-opened");

        // Upstairs: the red door, the wrench, the chest's lid.
        Take("gm_KeyRed");
        _tap.Tap("DoorKeyRed", new Vector3(8f, 3.2f, 3.5f), Door.Reach);
        Shot("05-red-door-opened");
        Take("gm_wrench01", new Vector3(3.5f, 3.2f, 4f));
        for (var i = 1; i <= 4; i++) _tap.Tap("screw" + i, new Vector3(2.5f, 3.2f, 1.6f));
        Frames(6);
        Shot("06-chest-lid-falling");

        // The cellar: the workshop door's screws; it crashes down.
        var cellar = new Vector3(8.8f, -3.2f, 9.0f);
        for (var i = 0; i < 3; i++) _tap.Tap("screwDver" + i, cellar);
        _tap.Tap("screwDver3", cellar);
        Frames(8);
        Shot("07-workshop-door-falling");
        Frames(120);
        for (var i = 5; i <= 8; i++) _tap.Tap("screw" + i, new Vector3(13.2f, -3.2f, 7f));
        Frames(130);
        Take("gm_molotok", new Vector3(13.2f, -3.2f, 7f));
        // The closet's door, the crowbar, the grate.
        Take("gm_wrench01", new Vector3(13.2f, -3.2f, 8f));
        for (var i = 0; i < 4; i++) _tap.Tap("screwDver2" + i, new Vector3(8.8f, -3.2f, 3.0f));
        Frames(130);
        Take("gm_crowbar", new Vector3(12f, -3.2f, 2.5f));
        _tap.Approach(_tap.Get("DoorReshetka"), new Vector3(8.8f, -3.2f, 3.0f), DoorReshetka.Reach);
        Shot("08-grate-shut");
        _tap.Tap("DoorReshetka", new Vector3(8.8f, -3.2f, 3.0f), DoorReshetka.Reach);
        Shot("09-grate-levered-out");

        // The wall: the crowbar is the wrong tool; the hammer knocks it down.
        _tap.Tap("WallBreak", new Vector3(8.8f, -3.2f, 10.7f), WallBreak.Reach);
        Shot("10-wall-wrong-item");
        Take("gm_molotok", new Vector3(9f, -3.2f, 4f));
        _tap.Tap("WallBreak", new Vector3(8.8f, -3.2f, 10.7f), WallBreak.Reach);
        Frames(4);
        Shot("11-wall-breaking");
        Frames(90);
        Shot("12-wall-broken");
        Take("PartPistol", new Vector3(3f, -3.2f, 10f));

        // A barrel: the axe breaks it.
        Take("gm_axe", new Vector3(8.8f, -3.2f, 3f));
        _tap.Tap("ActionBochka", new Vector3(8.8f, -3.2f, 3f), ActionBochka.Reach);
        Frames(4);
        Shot("13-barrel-breaking");
        Frames(90);
        Shot("14-barrel-broken");

        // The saw, the long board, the sawn board over the hole.
        Take("gm_Saw", new Vector3(14f, -3.2f, 11f));
        _tap.Tap("Wood", new Vector3(12.5f, 3.2f, 2f), Wood.Reach);
        Shot("15-board-sawn");
        Take("gm_wood", new Vector3(12.5f, 3.2f, 2f));
        _tap.Approach(_tap.Get("ActionWood"), new Vector3(12.2f, 3.2f, 7f), ActionWood.Reach);
        Shot("16-hole-with-board-in-hand");
        _tap.Tap("ActionWood", new Vector3(12.2f, 3.2f, 7f), ActionWood.Reach);
        Shot("17-board-laid");
        _tap.StandAt(new Vector3(12.0f, 3.2f, 7.0f));
        _tap.Walker.WalkTo(new Vector3(14.6f, 0f, 7.0f), new Vector3(15.0f, 0f, 8.6f), new Vector3(14.0f, 0f, 9.8f));
        Take("PartPistol", new Vector3(13f, 3.2f, 10f));
        Take("gm_tabcode", new Vector3(14f, 3.2f, 11f));
        Shot("18-tablet-code");

        // The keypad: the code door does nothing before the code; the lamp turns green after it.
        _tap.Tap("DoorCode", new Vector3(14.5f, 0f, 10.5f), DoorCode.Reach);
        foreach (var digit in VariblesGlobal.CODEnumberGenerate) _tap.Tap("CODE" + digit, new Vector3(14.8f, 0f, 11.4f), CODE.Reach);
        Shot("19-code-typed");
        _tap.Tap("DoorCode", new Vector3(14.5f, 0f, 10.5f), DoorCode.Reach);
        Shot("20-code-door-opened");

        // The workbench: the stun gun.
        _tap.Tap("warbench", new Vector3(14f, -3.2f, 11f), warbench.Reach);
        Shot("21-stun-gun-assembled");
        Console.WriteLine($"code {VariblesGlobal.CODEnumberGenerate} {VariblesGlobal.CODEnumberGenerateOpen}, parts {VariblesGlobal.PartPistol}, lids {VariblesGlobal.Wrench}/{VariblesGlobal.Wrench2}, doors {VariblesGlobal.Wrench3}/{VariblesGlobal.Wrench4}");
    }

    private void Take(string name, Vector3? from = null)
    {
        _tap.Tap(name, from);
        Frames(2);
        Console.WriteLine($"took {name}: slot \"{VariblesGlobal.SelectObject}\"");
    }

    private void Frames(int count) => _tap.Walker.Frames(count);

    private void Shot(string name)
    {
        _window.Frame(Path.Combine(_out, name + ".png"));
        Console.WriteLine($"{name}: player at {_tap.Walker.Position}, slot \"{VariblesGlobal.SelectObject}\", hint \"{(_window.Host.Scene!.Find("infobox") != null ? VariblesGlobal.infoboxText : "")}\"");
    }
}
