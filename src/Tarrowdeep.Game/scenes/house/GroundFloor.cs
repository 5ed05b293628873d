using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.world;
using static Tarrowdeep.Game.scenes.house.HouseLayout;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// The ground floor: the hall with both stairs and the grandfather's post, the living room, the kitchen with the
/// code door to the garage, the bedroom behind the green door, and the laundry.
/// </summary>
public static class GroundFloor
{
    /// <summary>
    /// Heights below are offsets from this floor level, but Markers and Items store absolute
    /// heights and would not follow a change to it.
    /// </summary>
    private const float Y = GroundY;
    private const float H = RoomHeight;
    private const float Outer = HouseBuilder.ExteriorWall;
    private const float Inner = HouseBuilder.InteriorWall;

    /// <summary>The laundry's door into the hall runs north from here, between the front wall and the stairs' foot.</summary>
    public const float LaundryDoorStart = 0.25f;

    /// <summary>The bedroom's green door runs east from here in the wall it shares with the living room.</summary>
    public const float BedroomDoorStart = 3.9f;

    public static void Build(HouseBuilder b)
    {
        // The last tuple is the stairwell: x 6.07 (the hall face of the west wall) to 7.27, z 6.5
        // to 11. Stairs derives the same west edge again, so both must change together.
        Shell.Slab(b, 0, Width, 0, Depth, Y, Surface.DarkPlanks, Surface.Concrete, (HallWest + Inner * 0.5f, StairsDownEast, StairsDownStart, StairsDownEnd));
        // The three finishes cover the kitchen, the two west rooms and the laundry; the hall
        // strip, x 6 to 11, gets none.
        Shell.Finish(b, HallEast, Width, CorridorSouth, Depth, Y, Surface.KitchenTiles);
        Shell.Finish(b, 0, HallWest, 0, Depth, Y, Surface.FloorPlanks);
        Shell.Finish(b, HallEast, Width, 0, CorridorSouth, Y, Surface.Concrete);
        Walls(b);
        Stairs(b);
        Hall(b);
        LivingRoom(b);
        Kitchen(b);
        Bedroom(b);
        Laundry(b);
    }

    private static void Walls(HouseBuilder b)
    {
        var h = H + Slab;
        b.WallAlongX(0, HallWest, 0, Y, h, Outer, Surface.Brick, Surface.WallpaperRose, Opening.Window(2f));
        b.WallAlongX(HallWest, HallEast, 0, Y, h, Outer, Surface.Brick, Surface.Wallpaper, Opening.Door(7.9f, 1.2f));
        b.WallAlongX(HallEast, Width, 0, Y, h, Outer, Surface.Brick, Surface.Plaster, Opening.Window(13f));
        b.WallAlongX(0, HallWest, Depth, Y, h, Outer, Surface.WallpaperGreen, Surface.Brick, Opening.Window(2f));
        b.WallAlongX(HallWest, HallEast, Depth, Y, h, Outer, Surface.Wallpaper, Surface.Brick, Opening.Window(8.6f, 1.0f));
        b.WallAlongX(HallEast, Width, Depth, Y, h, Outer, Surface.Plaster, Surface.Brick, Opening.Window(12.4f));
        b.WallAlongZ(0, 5, 0, Y, h, Outer, Surface.Brick, Surface.WallpaperRose, Opening.Window(2f));
        b.WallAlongZ(5, Depth, 0, Y, h, Outer, Surface.Brick, Surface.WallpaperGreen, Opening.Window(6.5f));
        b.WallAlongZ(0, CorridorSouth, Width, Y, h, Outer, Surface.Plaster, Surface.Brick, Opening.Window(2.4f));
        b.WallAlongZ(CorridorSouth, Depth, Width, Y, h, Outer, Surface.Plaster, Surface.Brick, Opening.Door(10f));

        b.WallAlongZ(0, 5, HallWest, Y, H, Inner, Surface.WallpaperRose, Surface.Wallpaper);
        b.WallAlongZ(5, Depth, HallWest, Y, H, Inner, Surface.WallpaperGreen, Surface.Wallpaper, Opening.Door(12.2f));
        // The laundry's back door, beside the grandfather's post, closes a way round the stairs: hall, kitchen,
        // laundry, hall. Lured to the kitchen corridor, he is behind the stairs and cannot see it.
        b.WallAlongZ(0, CorridorSouth, HallEast, Y, H, Inner, Surface.Wallpaper, Surface.Plaster, Opening.Door(LaundryDoorStart));
        b.WallAlongZ(CorridorSouth, Depth, HallEast, Y, H, Inner, Surface.Wallpaper, Surface.Plaster, Opening.Door(7f));
        // The bedroom opens off the living room, away from the hall the grandfather watches.
        b.WallAlongX(0, HallWest, 5, Y, H, Inner, Surface.WallpaperRose, Surface.WallpaperGreen, Opening.Door(BedroomDoorStart));
        b.WallAlongX(HallEast, Width, CorridorSouth, Y, H, Inner, Surface.Plaster, Surface.Plaster, Opening.Door(13f));
    }

    private static void Stairs(HouseBuilder b)
    {
        var wallFace = HallEast - Inner * 0.5f;
        Shell.StairsNorth(b, StairsUpWest, wallFace, StairsUpStart, StairsUpEnd, Y, UpperY, Y);
        // The banister climbs with the stairs: one post per tread pair and a rail at hand height.
        for (var i = 0; i <= Risers; i += 2)
        {
            var z = StairsUpStart + (StairsUpEnd - StairsUpStart) * i / Risers;
            var tread = Y + (UpperY - Y) * i / Risers;
            b.Decor("baluster", new Vector3(StairsUpWest - 0.04f, tread, z - 0.02f), new Vector3(StairsUpWest + 0.02f, tread + 0.95f, z + 0.02f), Surface.Wood);
        }

        b.Sloped("handrail", new Vector3(StairsUpWest - 0.01f, Y + 0.95f, StairsUpStart), new Vector3(StairsUpWest - 0.01f, UpperY + 0.95f, StairsUpEnd),
            0.07f, 0.06f, Surface.DarkWood, collider: false);

        var holeWest = HallWest + Inner * 0.5f;
        Shell.StairsNorth(b, holeWest, StairsDownEast, StairsDownStart, StairsDownEnd, Y, BasementY, BasementY);
        Shell.Railing(b, new Vector3(StairsDownEast + 0.04f, Y, StairsDownStart + 1.3f), new Vector3(StairsDownEast + 0.04f, Y, StairsDownEnd + 0.04f));
        Shell.Railing(b, new Vector3(holeWest, Y, StairsDownEnd + 0.04f), new Vector3(StairsDownEast + 0.04f, Y, StairsDownEnd + 0.04f));
        CellarHatch(b, holeWest);
    }

    /// <summary>
    /// The cellar hatch at the head of the stairs, hinged along the hall's west wall: thrown open against the wall
    /// at start, it can be let down over the top of the stairs. Enemies bump it open and shut.
    /// </summary>
    private static void CellarHatch(HouseBuilder b, float holeWest)
    {
        const float size = 1.2f;
        // Turned a quarter, the pivot's x runs along the wall and its z across the stairwell.
        var pivot = b.Point("HatchBasement", new Vector3(holeWest, Y, StairsDownStart + size * 0.5f), 90f);
        var box = pivot.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 0.05f, size);
        box.Center = new Vector3(0, -0.025f, size * 0.5f);
        box.BlocksNavigation = false;
        b.Part(pivot.Transform, box.Center, box.Size, Surface.DarkPlanks);
        b.Part(pivot.Transform, new Vector3(0, 0.01f, size - 0.15f), new Vector3(0.2f, 0.03f, 0.04f), Surface.Metal);
        var hatch = pivot.AddComponent<DoorV2>();
        hatch.Angle = -90f;
        hatch.Open = true;
    }

    private static void Hall(HouseBuilder b)
    {
        var bench = Furniture.Table(b, "bench", new Vector3(8.9f, Y, 13.45f), 1.5f, 0.45f, 0f, 0.45f, Surface.DarkWood);
        b.Block(PromoStart.BenchName, new Vector3(8.9f, Y + 0.49f, 13.45f), new Vector3(1.3f, 0.08f, 0.4f), Surface.RedFabric);
        _ = bench;
        // The dresser stands against the hall's east wall north of the kitchen door, away from his post and out of his sight.
        Furniture.Cabinet(b, "hallDresser", new Vector3(10.7f, Y, 11.2f), 0.9f, 0.9f, 0.45f, 90f, Surface.DarkWood);
        Furniture.Shelf(b, "coatRack", new Vector3(6.3f, Y, 4.0f), 0.8f, 270f, 1.7f, 2);
        Furniture.Rug(b, new Vector3(8.4f, Y, 4.0f), 1.4f, 4.0f);
        Furniture.Picture(b, new Vector3(HallWest + Inner * 0.5f, Y + 1.6f, 4.2f), Vector3.UnitX, 0.6f, 0.8f);
        Furniture.Picture(b, new Vector3(8.9f, Y + 1.7f, Depth - Outer * 0.5f), -Vector3.UnitZ, 0.5f, 0.4f);
        // The front door is nailed shut: a leaf in the doorway with planks across it.
        var door = b.Solid("FrontDoor", new Vector3(7.9f, Y, 0.02f), new Vector3(9.1f, Y + Opening.DoorHeight, 0.1f), Surface.PaintedWood);
        _ = door;
        for (var i = 0; i < 3; i++)
        {
            var y = Y + 0.5f + i * 0.6f;
            b.Block("nailedPlank", new Vector3(8.5f, y, 0.16f), new Vector3(1.5f, 0.14f, 0.03f), Surface.DarkPlanks, i * 7f - 7f, collider: false);
        }
    }

    private static void LivingRoom(HouseBuilder b)
    {
        Furniture.Armchair(b, HumanMa.ChairAnchor, new Vector3(2.0f, Y, 9.0f), 240f);
        Furniture.Table(b, HumanMa.TableAnchor, new Vector3(2.9f, Y, 10.4f), 1.1f, 0.6f, 0f, 0.45f);
        Furniture.Table(b, HumanMa.SideTableAnchor, new Vector3(5.3f, Y, 6.0f), 0.5f, 0.5f, 0f, 0.6f, Surface.DarkWood);
        var radio = Furniture.Radio(b, new Vector3(5.3f, Y + 0.72f, 6.0f));
        b.Part(radio.Transform, new Vector3(-0.2f, 0.05f, -0.51f), new Vector3(0.4f, 0.6f, 0.05f), Surface.Fabric);
        b.Part(radio.Transform, new Vector3(0.3f, 0.1f, -0.51f), new Vector3(0.12f, 0.2f, 0.08f), Surface.Porcelain, Shape.Cylinder);
        Furniture.Sofa(b, "sofa", new Vector3(3.0f, Y, 13.35f), 0f);
        Furniture.Shelf(b, "bookcase", new Vector3(5.7f, Y, 9.0f), 1.4f, 90f, 2.0f, 5);
        Furniture.Rug(b, new Vector3(2.9f, Y, 10.2f), 2.6f, 1.8f, Surface.Fabric);
        Fireplace(b, new Vector3(0.15f, Y, 10.5f));
        Furniture.Picture(b, new Vector3(0.15f, Y + 1.9f, 12.6f), Vector3.UnitX, 0.5f, 0.6f);
        // The wardrobe by the south wall is the living room's hiding place.
        Furniture.Wardrobe(b, "wardrobeMainRoom", new Vector3(1.4f, Y, 5.4f), 180f, 1.3f);
    }

    /// <summary>
    /// Takes the point where the wall meets the floor. The group stands half the stone's 0.6 depth
    /// out from it, so the back is flush with the wall, and the 270 degree yaw turns the front (-z)
    /// east into the room.
    /// </summary>
    private static void Fireplace(HouseBuilder b, Vector3 wallFoot)
    {
        var g = b.Group("fireplace", wallFoot + new Vector3(0.3f, 0, 0), new Vector3(0.6f, 1.3f, 1.6f), 270f);
        b.Part(g.Transform, new Vector3(0, 0.65f, 0), new Vector3(1.6f, 1.3f, 0.6f), Surface.Stone);
        // The ash panel reaches z -0.325, 2.5 cm beyond the stone's front, or it would be buried
        // in the block.
        b.Part(g.Transform, new Vector3(0, 0.4f, -0.2f), new Vector3(0.9f, 0.7f, 0.25f), Surface.Ash);
        b.Part(g.Transform, new Vector3(0, 1.33f, -0.05f), new Vector3(1.8f, 0.08f, 0.75f), Surface.DarkWood);
        // Spans 1.35 to 3.05, so it starts inside the mantel and ends inside the ceiling, leaving
        // no gap at either end.
        b.Part(g.Transform, new Vector3(0, 2.2f, 0.1f), new Vector3(0.9f, 1.7f, 0.4f), Surface.Stone);
    }

    private static void Kitchen(HouseBuilder b)
    {
        Furniture.Cabinet(b, HumanMa.FridgeAnchor, new Vector3(15.45f, Y, 13.4f), 0.75f, 1.8f, 0.7f, 90f, Surface.Porcelain);
        Furniture.Table(b, "kitchenTable", new Vector3(13.3f, Y, 9.8f), 1.8f, 1.0f);
        Furniture.Chair(b, "kitchenChair", new Vector3(12.7f, Y, 9.0f), 180f);
        Furniture.Chair(b, "kitchenChair", new Vector3(13.9f, Y, 10.6f));
        Furniture.Chair(b, "kitchenChair", new Vector3(12.0f, Y, 10.0f), 270f);
        b.Block(HumanMa.PumpkinAnchor, new Vector3(13.5f, Y + 0.92f, 9.8f), new Vector3(0.3f, 0.26f, 0.3f), Surface.RedFabric, shape: Shape.Sphere);
        var counter = Furniture.Cabinet(b, "kitchenCounter", new Vector3(13.0f, Y, 13.55f), 3.2f, 0.9f, 0.6f, 0f, Surface.PaintedWood);
        b.Part(counter.Transform, new Vector3(0, 0.92f, 0), new Vector3(3.3f, 0.04f, 0.64f), Surface.Stone);
        b.Part(counter.Transform, new Vector3(-0.6f, 0.9f, 0), new Vector3(0.6f, 0.06f, 0.4f), Surface.Metal);
        Furniture.Cabinet(b, "stove", new Vector3(11.6f, Y, 13.5f), 0.6f, 0.9f, 0.6f, 0f, Surface.RustyMetal);
        Furniture.Shelf(b, "kitchenShelf", new Vector3(11.3f, Y + 1.4f, 11.5f), 1.2f, 270f, 0.8f, 2);
        // The code lock beside the garage door.
        Keypad.Build(b, Width - Outer * 0.5f - 0.01f, Y, 11.3f);
    }

    private static void Bedroom(HouseBuilder b)
    {
        Furniture.Bed(b, "bedGrandparents", new Vector3(2.2f, Y, 1.2f), 0f);
        Furniture.Table(b, "nightstand", new Vector3(0.55f, Y, 0.5f), 0.45f, 0.4f, 0f, 0.55f, Surface.DarkWood);
        Furniture.Wardrobe(b, "bedroomCabinet", new Vector3(5.6f, Y, 0.9f), 90f, 1.0f);
        // The safe is open at the front behind its door, so the car key inside can be taken once the door is off.
        Furniture.OpenBox(b, "safe", new Vector3(0.55f, Y, 3.9f), 0.6f, 0.8f, 0.6f, 270f, Surface.Metal, openFront: true);
        SafeDoor(b, new Vector3(0.87f, Y + 0.4f, 4.18f), 0.56f, 0.76f);
        Furniture.Rug(b, new Vector3(3.0f, Y, 2.9f), 2.0f, 1.2f);
        Furniture.Picture(b, new Vector3(3.0f, Y + 1.7f, 5f - Inner * 0.5f), -Vector3.UnitZ, 0.7f, 0.5f);
    }

    /// <summary>
    /// The safe's door, hinged on its north edge. Prised open, it turns a quarter and slides 1.34 along x; its
    /// pivot stands where that turn and slide together swing the leaf about the hinge, so it looks hinged.
    /// </summary>
    private static void SafeDoor(HouseBuilder b, Vector3 hinge, float width, float height)
    {
        const float turn = -90f;
        // Solve (I - R)(pivot - hinge) = -slide in plan, R the turn about y.
        var r = turn * EulerMath.DegToRad;
        var (cos, sin) = (MathF.Cos(r), MathF.Sin(r));
        var (ax, az, bx, bz) = (1f - cos, -sin, sin, 1f - cos);
        var det = ax * bz - az * bx;
        var dx = (-DoorSafe.Slide * bz) / det;
        var dz = (bx * DoorSafe.Slide) / det;
        var pivot = b.Point("DoorSafe", hinge + new Vector3(dx, 0, dz));
        var leafCentre = new Vector3(-dx, 0, -dz - width * 0.5f);
        var box = pivot.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.04f, height, width);
        box.Center = leafCentre;
        b.Part(pivot.Transform, leafCentre, new Vector3(0.04f, height, width), Surface.RustyMetal);
        b.Part(pivot.Transform, leafCentre + new Vector3(0.03f, 0.1f, 0f), new Vector3(0.12f, 0.03f, 0.12f), Surface.Porcelain, Shape.Cylinder)
            .Transform.LocalEulerAngles = new Vector3(0, 0, 90f);
        b.Part(pivot.Transform, leafCentre + new Vector3(0.04f, -0.1f, 0.15f), new Vector3(0.03f, 0.14f, 0.03f), Surface.Metal);
        pivot.AddComponent<DoorSafe>().Angle = turn;
    }

    private static void Laundry(HouseBuilder b)
    {
        Furniture.Cabinet(b, "washer", new Vector3(15.4f, Y, 5.3f), 0.65f, 0.9f, 0.65f, 90f, Surface.Porcelain);
        Furniture.Shelf(b, "laundryShelf", new Vector3(13.6f, Y, 0.4f), 1.6f, 180f);
        Furniture.Crate(b, "laundryCrate", new Vector3(15.2f, Y, 0.8f), 0.6f, 12f);
        Furniture.Crate(b, "laundryCrate", new Vector3(15.25f, Y + 0.6f, 0.8f), 0.45f, -8f);
    }
}
