using System.Numerics;
using Tarrowdeep.Game.world;
using static Tarrowdeep.Game.scenes.house.HouseLayout;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// The upper floor: the player's room, the red-key room with the chest, the storeroom with the board and the duct,
/// the corridor with the broken floor, and the room beyond it.
/// </summary>
public static class UpperFloor
{
    private const float Y = HouseLayout.UpperY;
    private const float H = RoomHeight;
    private const float Outer = HouseBuilder.ExteriorWall;
    private const float Inner = HouseBuilder.InteriorWall;

    /// <summary>The storeroom's door into the corridor runs east from here, onto the hole's west rim.</summary>
    public const float StoreroomDoorStart = 12.1f;

    public static void Build(HouseBuilder b)
    {
        var wallFace = HallEast - Inner * 0.5f;
        // One slab with the stairwell cut out, one for the east side with the broken boards cut out.
        Shell.Slab(b, 0, HallEast, 0, Depth, Y, Surface.DarkPlanks, Surface.Ceiling, (StairsUpWest, wallFace + 0.01f, StairsUpStart, StairsUpEnd));
        Shell.Slab(b, HallEast, Width, 0, Depth, Y, Surface.FloorPlanks, Surface.Ceiling, (HoleWest, HoleEast, CorridorSouth + Inner * 0.5f, CorridorNorth - Inner * 0.5f));
        Shell.Finish(b, 0, HallWest, 0, Depth, Y, Surface.FloorPlanks);
        Walls(b);
        Shell.Railing(b, new Vector3(StairsUpWest - 0.04f, Y, StairsUpStart - 0.04f), new Vector3(StairsUpWest - 0.04f, Y, StairsUpEnd - 0.6f));
        Shell.Railing(b, new Vector3(StairsUpWest - 0.04f, Y, StairsUpStart - 0.04f), new Vector3(wallFace, Y, StairsUpStart - 0.04f));
        PlayerRoom(b);
        RedRoom(b);
        Storeroom(b);
        FarRoom(b);
        // The hatch to the attic, shut, in the hall ceiling.
        // Nailed down from above: the attic is reached only through the duct.
        b.Block("HatchAttic", new Vector3(7.8f, Y + H - 0.03f, 9.5f), new Vector3(1.0f, 0.05f, 1.0f), Surface.DarkPlanks, collider: true)
            .AddComponent<DoorV2>().Lock = true;
        b.Decor("hatchFrame", new Vector3(7.2f, Y + H - 0.02f, 8.9f), new Vector3(8.4f, Y + H - 0.005f, 10.1f), Surface.DarkWood);
    }

    private static void Walls(HouseBuilder b)
    {
        var h = H + Slab;
        b.WallAlongX(0, HallWest, 0, Y, h, Outer, Surface.Brick, Surface.WallpaperRose, Opening.Window(2f));
        b.WallAlongX(HallWest, HallEast, 0, Y, h, Outer, Surface.Brick, Surface.Wallpaper, Opening.Window(7.6f, 1.0f));
        b.WallAlongX(HallEast, Width, 0, Y, h, Outer, Surface.Brick, Surface.Plaster, Opening.Window(12f, 1.0f));
        b.WallAlongX(0, HallWest, Depth, Y, h, Outer, Surface.Wallpaper, Surface.Brick, Opening.Window(2.2f));
        b.WallAlongX(HallWest, HallEast, Depth, Y, h, Outer, Surface.Wallpaper, Surface.Brick, Opening.Window(8.0f, 1.0f));
        b.WallAlongX(HallEast, Width, Depth, Y, h, Outer, Surface.WallpaperGreen, Surface.Brick, Opening.Window(12.6f));
        b.WallAlongZ(0, 8, 0, Y, h, Outer, Surface.Brick, Surface.WallpaperRose, Opening.Window(3f));
        b.WallAlongZ(8, Depth, 0, Y, h, Outer, Surface.Brick, Surface.Wallpaper, Opening.Window(11f));
        b.WallAlongZ(0, CorridorSouth, Width, Y, h, Outer, Surface.Plaster, Surface.Brick);
        b.WallAlongZ(CorridorSouth, CorridorNorth, Width, Y, h, Outer, Surface.Plaster, Surface.Brick);
        b.WallAlongZ(CorridorNorth, Depth, Width, Y, h, Outer, Surface.WallpaperGreen, Surface.Brick, Opening.Window(10.5f));

        b.WallAlongZ(0, 8, HallWest, Y, H, Inner, Surface.WallpaperRose, Surface.Wallpaper, Opening.Door(3f));
        b.WallAlongZ(8, Depth, HallWest, Y, H, Inner, Surface.Wallpaper, Surface.Wallpaper, Opening.Door(10f));
        b.WallAlongZ(0, CorridorSouth, HallEast, Y, H, Inner, Surface.Wallpaper, Surface.Plaster, Opening.Door(0.25f));
        b.WallAlongZ(CorridorSouth, CorridorNorth, HallEast, Y, H, Inner, Surface.Wallpaper, Surface.Plaster, Opening.Door(6.4f));
        b.WallAlongZ(CorridorNorth, Depth, HallEast, Y, H, Inner, Surface.Wallpaper, Surface.WallpaperGreen);
        b.WallAlongX(0, HallWest, 8, Y, H, Inner, Surface.WallpaperRose, Surface.Wallpaper);
        // The storeroom's door opens onto the hole's rim (the corridor's own door leaf stands open west of it): the
        // hole, and the drop to the kitchen, are reached without crossing the top of the stairs, which the
        // grandfather watches from his post through the stairwell.
        b.WallAlongX(HallEast, Width, CorridorSouth, Y, H, Inner, Surface.Plaster, Surface.Plaster, Opening.Door(StoreroomDoorStart, 1.0f));
        b.WallAlongX(HallEast, Width, CorridorNorth, Y, H, Inner, Surface.Plaster, Surface.WallpaperGreen, Opening.Door(14.5f));
    }

    private static void PlayerRoom(HouseBuilder b)
    {
        Furniture.Bed(b, "playerBed", new Vector3(1.0f, Y, 12.6f), 90f);
        Furniture.Table(b, "playerDesk", new Vector3(4.6f, Y, 13.5f), 1.2f, 0.6f);
        Furniture.Chair(b, "playerChair", new Vector3(4.6f, Y, 12.95f), 180f);
        Furniture.Wardrobe(b, "playerWardrobe", new Vector3(0.5f, Y, 9.0f), 270f, 1.0f);
        Furniture.Rug(b, new Vector3(3.0f, Y, 11.0f), 1.8f, 1.4f, Surface.Fabric);
        Furniture.Picture(b, new Vector3(3.2f, Y + 1.7f, 8f + Inner * 0.5f), Vector3.UnitZ, 0.5f, 0.7f);
        Signs.Caption(b, 7, new Vector3(3.2f, Y + 1.2f, 8f + Inner * 0.5f + 0.02f), 180f, 0.07f);
    }

    private static void RedRoom(HouseBuilder b)
    {
        Furniture.OpenBox(b, "chest", new Vector3(2.5f, Y, 0.6f), 1.2f, 0.55f, 0.6f, 180f, Surface.DarkWood);
        Furniture.ScrewedLid<screwObject>(b, new Vector3(2.5f, Y + 0.58f, 0.6f), new Vector3(1.24f, 0.06f, 0.64f), Surface.Wood, firstScrew: 1);

        Furniture.Table(b, "redRoomTable", new Vector3(4.2f, Y, 5.8f), 1.4f, 0.7f, 90f);
        Furniture.Shelf(b, "redRoomShelf", new Vector3(0.4f, Y, 6.4f), 1.2f, 270f);
        Furniture.Crate(b, "redRoomCrate", new Vector3(5.2f, Y, 0.7f), 0.7f, 20f);
    }

    private static void Storeroom(HouseBuilder b)
    {
        Duct.Build(b);
        Furniture.Shelf(b, "storeShelf", new Vector3(11.3f, Y, 3.6f), 2.2f, 270f, 2.0f, 5);
        Furniture.Crate(b, "storeCrate", new Vector3(15.3f, Y, 0.8f), 0.8f, 5f);
        Furniture.Crate(b, "storeCrate", new Vector3(15.3f, Y, 2.0f), 0.7f, -10f);
        Furniture.Crate(b, "storeCrate", new Vector3(15.25f, Y + 0.7f, 1.9f), 0.5f, 25f);
        // The long board that the saw cuts into the bridge over the broken floor.
        b.Block(nameof(Wood), new Vector3(12.4f, Y + 0.05f, 4.2f), new Vector3(0.3f, 0.06f, 2.8f), Surface.Wood).AddComponent<Wood>();
    }

    private static void FarRoom(HouseBuilder b)
    {
        Furniture.Table(b, "farRoomDesk", new Vector3(15.2f, Y, 11.5f), 1.3f, 0.65f, 270f);
        Furniture.Bed(b, "farRoomBed", new Vector3(12.2f, Y, 12.85f), 180f);
        Furniture.Cabinet(b, "farRoomDrawers", new Vector3(11.35f, Y, 9.2f), 1.0f, 0.9f, 0.5f, 270f, Surface.DarkWood);
        // The broken boards hang from the far edge of the hole; the laid board covers them later.
        b.Block("brokenBoards", new Vector3(HoleEast - 0.05f, Y - 0.25f, 7.0f), new Vector3(0.05f, 0.35f, 1.6f), Surface.DarkPlanks, 8f, collider: false);
        Furniture.Picture(b, new Vector3(13.0f, Y + 1.6f, Depth - Outer * 0.5f), -Vector3.UnitZ, 0.6f, 0.4f);
    }
}
