using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.scenes.models;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.scenes.sandbox;

/// <summary>
/// The locks, breakables and repairs of the house within a few steps of the player, reached with "--scene puzzles":
/// a locked door and its key, the keypad with the code written beside it and the code door, a door held by four
/// screws and the grate across the closet, a barrel and the axe, the thin wall and the hammer, the broken floor
/// with the long board and the saw, the workbench with the stun gun's two parts and the radio, the cable and the
/// wire cutters, the big meat and the knife. For trying them out by hand in a window.
/// </summary>
public sealed class PuzzleRoomScene : ISceneBuilder
{
    public const string Name = "puzzles";

    private const float Half = 5f;
    private const float Height = 3f;
    private const float Wall = HouseBuilder.InteriorWall;

    /// <summary>The gap in the floor the board bridges, across the room's south end.</summary>
    private const float GapNorth = -2.0f;
    private const float GapSouth = -3.5f;

    public string SceneName => Name;

    public void Build(Scene scene)
    {
        scene.CreateObject("VariblesGlobalText").AddComponent<VariblesGlobalText>();
        var world = scene.GetSystem<RenderWorld>();
        world.Ambient = new Color(0.16f, 0.15f, 0.16f);
        world.FogStart = 8f;
        world.FogEnd = 30f;

        var root = scene.CreateObject("Room");
        var b = new HouseBuilder(scene, root.Transform);
        Shell(b);
        LockedDoor(b);
        CodeLock(b);
        Breakables(b);
        BrokenFloor(b);
        CableAndMeat(b);
        ScrewedDoorAndGrate(b);
        WorkbenchAndRadio(b);
        foreach (var at in new[] { new Vector3(0, Height - 0.2f, 1f), new Vector3(-3f, Height - 0.2f, -3f), new Vector3(3f, Height - 0.2f, 3f) })
        {
            var lamp = b.Point("lamp", at);
            ModelKit.AddLight(lamp, new Color(1f, 0.9f, 0.75f), 1.3f, 9f);
        }

        LevelPlayer.Build(scene, new Vector3(0f, 0f, -1f), 0f);
    }

    private static void Shell(HouseBuilder b)
    {
        // The floor in two pieces either side of the gap, a pit under the gap, a ceiling.
        b.Solid("floor", new Vector3(-Half - 2.5f, -0.2f, GapNorth), new Vector3(Half, 0f, Half + 2f), Surface.FloorPlanks);
        b.Solid("floor", new Vector3(-Half, -0.2f, -Half), new Vector3(Half, 0f, GapSouth), Surface.FloorPlanks);
        b.Solid("pit", new Vector3(-Half, -1.2f, GapSouth), new Vector3(Half, -1.0f, GapNorth), Surface.Concrete);
        // Steps at the pit's east end, so that a player who falls in can climb out.
        for (var step = 1; step <= 3; step++)
        {
            var x = Half - 1.3f + step * 0.3f;
            b.Solid("step", new Vector3(x, -1.0f, GapSouth), new Vector3(Half, -1.0f + step * 0.25f, GapNorth), Surface.Concrete);
        }
        b.Solid("ceiling", new Vector3(-Half - 2.5f, Height, -Half), new Vector3(Half + 0.2f, Height + 0.2f, Half + 2f), Surface.Ceiling);
        b.WallAlongX(-Half, Half, -Half, -1.2f, Height + 1.2f, Wall, Surface.Wallpaper, Surface.Wallpaper);
        b.WallAlongX(-Half, Half, Half, 0f, Height, Wall, Surface.Wallpaper, Surface.Plaster, Opening.Door(-0.55f));
        b.WallAlongX(-Half - 2.5f, Half, Half + 2f, 0f, Height, Wall, Surface.Plaster, Surface.Plaster);
        // The east wall reaches down into the pit only beside it: the code door's opening stands on the floor.
        b.WallAlongZ(-Half, GapNorth, Half, -1.2f, Height + 1.2f, Wall, Surface.WallpaperGreen, Surface.Brick);
        b.WallAlongZ(GapNorth, Half + 2f, Half, 0f, Height, Wall, Surface.WallpaperGreen, Surface.Brick, Opening.Door(-0.55f));
        b.WallAlongZ(GapNorth, Half, -Half, 0f, Height, Wall, Surface.Stone, Surface.WallpaperRose, new Opening(1f, 2.4f, 0f, 2.2f));
        b.WallAlongZ(-Half, GapNorth, -Half, -1.2f, Height + 1.2f, Wall, Surface.WallpaperRose, Surface.WallpaperRose);
        b.WallAlongZ(GapNorth, Half + 2f, -Half - 2.5f, 0f, Height, Wall, Surface.Stone, Surface.Stone);
        b.WallAlongX(-Half - 2.5f, -Half, GapNorth, 0f, Height, Wall, Surface.Stone, Surface.Stone);
        // Beyond the code door, a dead end.
        b.Solid("floor", new Vector3(Half, -0.2f, -1.5f), new Vector3(Half + 2f, 0f, 1.5f), Surface.Concrete);
        b.Solid("wall", new Vector3(Half + 2f, 0f, -1.5f), new Vector3(Half + 2.2f, Height, 1.5f), Surface.Brick);
        b.Solid("wall", new Vector3(Half, 0f, -1.7f), new Vector3(Half + 2f, Height, -1.5f), Surface.Brick);
        b.Solid("wall", new Vector3(Half, 0f, 1.5f), new Vector3(Half + 2f, Height, 1.7f), Surface.Brick);
    }

    /// <summary>The red door to the north, locked, and its key on the floor in front of the player.</summary>
    private static void LockedDoor(HouseBuilder b)
    {
        Doors.Build(b, new Doors.DoorPlan("DoorKeyRed", new Vector3(-0.55f, 0f, Half), false, 1.1f, true, Doors.Kind.Locked, KeyRed.Slot));
        ItemObjects.Create(b.Scene, ItemKind.KeyRed, new Vector3(1.0f, 0f, 1.2f), 30f);
        ItemObjects.Create(b.Scene, ItemKind.Wrench, new Vector3(0.3f, 0f, Half + 1.2f), 10f);
    }

    /// <summary>The keypad on the east wall, the code scrawled above it, the code door beside it.</summary>
    private static void CodeLock(HouseBuilder b)
    {
        Doors.Build(b, new Doors.DoorPlan("DoorCode", new Vector3(Half, 0f, -0.55f), true, 1.1f, true, Doors.Kind.Code));
        var face = Half - Wall * 0.5f - 0.01f;
        Keypad.Build(b, face, 0f, 1.0f);
        var code = b.Point(GameLoad.CodeTextName, new Vector3(face - 0.01f, 2.1f, 1.8f), 90f);
        var text = code.AddComponent<TextMesh3D>();
        text.CharacterSize = 0.3f;
        text.Color = new Color(0.55f, 0.08f, 0.06f);
        text.Text = "0000";
    }

    /// <summary>A barrel and the axe, the thin brick wall in the west wall and the hammer.</summary>
    private static void Breakables(HouseBuilder b)
    {
        Furniture.Barrel(b, "ActionBochka", new Vector3(-3.3f, 0f, -1.0f)).AddComponent<ActionBochka>();
        ItemObjects.Create(b.Scene, ItemKind.Axe, new Vector3(-2.3f, 0f, -1.4f), 70f);
        b.Solid("WallBreak", new Vector3(-Half - 0.1f, 0f, 1f), new Vector3(-Half + 0.1f, 2.2f, 2.4f), Surface.Brick).AddComponent<WallBreak>();
        ItemObjects.Create(b.Scene, ItemKind.Hammer, new Vector3(-3.6f, 0f, 1.0f), 20f);
        ItemObjects.Create(b.Scene, ItemKind.PistolPart, new Vector3(-6.5f, 0f, 1.7f), 0f);
    }

    /// <summary>The gap across the south end: the long board and the saw to cut it, and the rim the board is laid on.</summary>
    private static void BrokenFloor(HouseBuilder b)
    {
        b.Solid(nameof(ActionWood), new Vector3(-0.9f, -0.7f, GapSouth), new Vector3(0.9f, -0.01f, GapSouth + 0.06f), Surface.DarkPlanks).AddComponent<ActionWood>();
        b.Solid(ActionWood.LaidBoardName, new Vector3(-0.45f, 0f, GapSouth - 0.3f), new Vector3(0.45f, 0.05f, GapNorth + 0.3f), Surface.Wood);
        b.Block(nameof(Wood), new Vector3(2.8f, 0.03f, -0.5f), new Vector3(0.3f, 0.06f, 2.8f), Surface.Wood).AddComponent<Wood>();
        ItemObjects.Create(b.Scene, ItemKind.Board, new Vector3(3.4f, 0f, -0.5f), 0f);
        ItemObjects.Create(b.Scene, ItemKind.Saw, new Vector3(2.0f, 0f, -1.6f), 40f);
        ItemObjects.Create(b.Scene, ItemKind.PistolPart, new Vector3(0f, 0f, -4.3f), 0f);
    }

    /// <summary>The camera's cable on the north wall with the wire cutters below; the big meat on a hook with the knife.</summary>
    private static void CableAndMeat(HouseBuilder b)
    {
        b.Block(nameof(RedCabel), new Vector3(2.5f, 1.5f, Half - 0.1f), new Vector3(0.03f, 1.6f, 0.03f), Surface.RedFabric).AddComponent<RedCabel>();
        ItemObjects.Create(b.Scene, ItemKind.WireCutters, new Vector3(2.2f, 0f, 4.3f), 0f);
        b.Block(nameof(meatbig), new Vector3(-2.5f, 1.6f, 4.2f), new Vector3(0.35f, 0.6f, 0.3f), Surface.RedFabric, shape: Shape.Sphere).AddComponent<meatbig>();
        ItemObjects.Create(b.Scene, ItemKind.Meat, new Vector3(-2.5f, 0f, 4.2f), 0f);
        ItemObjects.Create(b.Scene, ItemKind.Knife, new Vector3(-1.6f, 0f, 3.8f), 0f);
    }

    /// <summary>
    /// Behind the code door, the workshop's door "Dver" held by four screws, with the crowbar behind it; in the
    /// closet behind the red door, the grate across it and the petrol can beyond.
    /// </summary>
    private static void ScrewedDoorAndGrate(HouseBuilder b)
    {
        const float screwedAt = Half + 1.0f;
        b.WallAlongZ(-1.5f, 1.5f, screwedAt, 0f, Height, Wall, Surface.Brick, Surface.Brick, Opening.Door(-0.55f));
        Doors.Build(b, new Doors.DoorPlan(screwObject3.DoorName, new Vector3(screwedAt, 0f, -0.55f), true, 1.1f, true, Doors.Kind.Screwed));
        ItemObjects.Create(b.Scene, ItemKind.Crowbar, new Vector3(Half + 1.6f, 0f, 0.6f), 30f);

        const float grateAt = 2.5f;
        b.WallAlongZ(Half, Half + 2f, grateAt, 0f, Height, Wall, Surface.Brick, Surface.Brick, Opening.Door(Half + 0.45f));
        Doors.Build(b, new Doors.DoorPlan("DoorReshetka", new Vector3(grateAt, 0f, Half + 0.45f), true, 1.1f, true, Doors.Kind.Grate));
        ItemObjects.Create(b.Scene, ItemKind.Jerrycan, new Vector3(3.8f, 0f, Half + 1.0f), 20f);
    }

    /// <summary>The workbench against the east wall, where the stun gun is assembled from the room's two parts, and the radio on it.</summary>
    private static void WorkbenchAndRadio(HouseBuilder b)
    {
        var bench = Furniture.Table(b, "warbench", new Vector3(Half - 0.45f, 0f, 3.2f), 1.6f, 0.6f, 90f, 0.9f, Surface.DarkWood, openBelow: true);
        bench.AddComponent<warbench>();
        ItemObjects.Create(b.Scene, ItemKind.Pistol, new Vector3(Half - 0.45f, 0.9f, 2.8f), 70f);
        Furniture.Radio(b, new Vector3(Half - 0.45f, 1.02f, 3.7f));
    }
}
