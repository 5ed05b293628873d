/*
 * Builds the basement's structure and furniture through the shared HouseBuilder, keeping no state
 * of its own. Build lays the floor slab, the outer walls and the dividing walls with their
 * openings, then hands each room to a helper that furnishes it. Every height is an offset from Y,
 * while x and z are house coordinates. The doorways are only gaps here: the grate and the screwed
 * doors come from the Doors plan, whose hinges repeat these positions, so a doorway and its hinge
 * must move together.
 */
using System.Numerics;
using Tarrowdeep.Game.world;
using static Tarrowdeep.Game.scenes.house.HouseLayout;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// The basement: a stone cellar under the hall with barrels and the axe, the workshop behind "Dver", the crowbar's
/// closet behind "Dver2", the low petrol store behind the grate, and the secret room behind the breakable wall.
/// </summary>
public static class Basement
{
    private const float Y = BasementY;
    private const float H = RoomHeight;
    private const float Outer = HouseBuilder.ExteriorWall;
    private const float Inner = HouseBuilder.InteriorWall;

    public static void Build(HouseBuilder b)
    {
        Shell.Slab(b, 0, Width, 0, Depth, Y, Surface.Concrete, Surface.Concrete);
        // Slab is the thickness of a floor, so the outer walls rise past the rooms to cover the
        // edge of the floor above, while the inner walls stop at H.
        var h = H + Slab;
        b.WallAlongX(0, Width, 0, Y, h, Outer, Surface.Stone, Surface.Stone);
        b.WallAlongX(0, Width, Depth, Y, h, Outer, Surface.Stone, Surface.Stone);
        b.WallAlongZ(0, Depth, 0, Y, h, Outer, Surface.Stone, Surface.Stone);
        b.WallAlongZ(0, Depth, Width, Y, h, Outer, Surface.Stone, Surface.Stone);

        // The doorway starts at z 3, where the plan hinges DoorReshetka.
        b.WallAlongZ(0, 8, HallWest, Y, H, Inner, Surface.Stone, Surface.Stone, Opening.Door(3f));
        // The breakable wall fills its own gap in the west wall of the cellar, beside the foot of the stairs.
        const float gapSouth = StairsDownEnd - 1f, gapNorth = StairsDownEnd + 0.4f;
        b.WallAlongZ(8, Depth, HallWest, Y, H, Inner, Surface.Stone, Surface.Stone, new Opening(gapSouth, gapNorth, 0f, 2.2f));
        // The block repeats the opening's bounds, 1.4 wide and 2.2 high; changing one without the
        // other leaves a slit or an overlap.
        b.Solid("WallBreak", new Vector3(HallWest - 0.1f, Y, gapSouth), new Vector3(HallWest + 0.1f, Y + 2.2f, gapNorth), Surface.Brick).AddComponent<WallBreak>();
        // This doorway at z 2 belongs to the door of screwObject4, and the one at z 12 below to
        // that of screwObject3.
        b.WallAlongZ(0, 6, HallEast, Y, H, Inner, Surface.Stone, Surface.Stone, Opening.Door(2f));
        b.WallAlongZ(6, Depth, HallEast, Y, H, Inner, Surface.Stone, Surface.Plaster, Opening.Door(12f));
        b.WallAlongX(0, HallWest, 8, Y, H, Inner, Surface.Stone, Surface.Plaster);
        b.WallAlongX(HallEast, Width, 6, Y, H, Inner, Surface.Stone, Surface.Plaster);

        Cellar(b);
        Workshop(b);
        PetrolStore(b);
        SecretRoom(b);
        Closet(b);
    }

    private static void Cellar(HouseBuilder b)
    {
        Furniture.Barrel(b, "ActionBochka", new Vector3(10.4f, Y, 0.7f)).AddComponent<ActionBochka>();
        Furniture.Barrel(b, "ActionBochka", new Vector3(10.4f, Y, 5.4f)).AddComponent<ActionBochka>();
        Furniture.Barrel(b, "barrelOld", new Vector3(9.7f, Y, 0.6f));
        Furniture.Shelf(b, "cellarShelf", new Vector3(8.6f, Y, 0.4f), 1.6f, 180f, 1.8f, 4);
        Furniture.Crate(b, "cellarCrate", new Vector3(10.3f, Y, 9.0f), 0.7f, 10f);
        // Pipes along the ceiling.
        b.Block("pipe", new Vector3(8.5f, Y + H - 0.2f, Depth * 0.5f), new Vector3(0.12f, 0.12f, Depth - 0.4f), Surface.RustyMetal, 0f, collider: false);
        b.Block("pipe", new Vector3(10.6f, Y + H - 0.3f, Depth * 0.5f), new Vector3(0.08f, 0.08f, Depth - 0.4f), Surface.RustyMetal, 0f, collider: false);
        // Raised 4 mm so that it shows above the floor instead of lying in the same plane.
        b.Decor("stain", new Vector3(8.0f, Y, 3.0f), new Vector3(9.4f, Y + 0.004f, 4.1f), Surface.Ash);
    }

    private static void Workshop(HouseBuilder b)
    {
        var bench = Furniture.Table(b, "warbench", new Vector3(14.2f, Y, 13.3f), 2.2f, 0.8f, 0f, 0.9f, Surface.DarkWood, openBelow: true);
        bench.AddComponent<warbench>();
        // Depth - Outer * 0.5 is the wall's inner face; 0.05 off it, the caption also stands clear
        // of the 0.03 thick tool board below.
        Signs.Caption(b, 3, new Vector3(14.2f, Y + 2.4f, Depth - Outer * 0.5f - 0.05f), 0f, 0.16f);
        b.Part(bench.Transform, new Vector3(0.8f, 1.0f, 0.1f), new Vector3(0.2f, 0.16f, 0.3f), Surface.RustyMetal);
        b.Decor("toolBoard", new Vector3(13.0f, Y + 1.2f, Depth - Outer * 0.5f - 0.03f), new Vector3(15.4f, Y + 2.2f, Depth - Outer * 0.5f), Surface.DarkPlanks);
        Furniture.OpenBox(b, "toolbox", new Vector3(12.2f, Y, 7.0f), 0.8f, 0.4f, 0.45f, 90f, Surface.RedFabric);
        // The box's quarter turn puts its 0.45 depth along x and its 0.8 width along z, so the
        // unturned lid overlaps it by 0.01 on each side. Its underside, 0.43 - 0.025 = 0.405, just
        // clears the 0.4 rim. The screws are named screw5 to screw8.
        Furniture.ScrewedLid<screwObject2>(b, new Vector3(12.2f, Y + 0.43f, 7.0f), new Vector3(0.47f, 0.05f, 0.82f), Surface.RustyMetal, firstScrew: 5);

        Furniture.Shelf(b, "workshopShelf", new Vector3(15.6f, Y, 9.0f), 2.0f, 90f);
    }

    private static void PetrolStore(HouseBuilder b)
    {
        // A low store: its ceiling hangs at 1.9.
        b.Solid("lowCeiling", new Vector3(0, Y + 1.9f, 0), new Vector3(HallWest, Y + H, 8f), Surface.Concrete);
        // At 1.5 high the shelf fits under the 1.9 ceiling, with its three boards at 0.05, 0.75
        // and 1.45.
        Furniture.Shelf(b, "petrolShelf", new Vector3(0.4f, Y, 4.0f), 2.0f, 270f, 1.5f, 3);
        Furniture.Crate(b, "petrolCrate", new Vector3(1.0f, Y, 7.2f), 0.7f, 30f);
    }

    private static void SecretRoom(HouseBuilder b)
    {
        Furniture.Table(b, "secretTable", new Vector3(2.5f, Y, 11.0f), 1.4f, 0.8f, 0f, 0.78f, Surface.DarkWood);
        Furniture.Chair(b, "secretChair", new Vector3(2.5f, Y, 10.3f));
        Furniture.Shelf(b, "secretShelf", new Vector3(0.4f, Y, 12.0f), 1.6f, 270f);
        b.Decor("bones", new Vector3(4.4f, Y, 9.0f), new Vector3(4.9f, Y + 0.08f, 9.3f), Surface.Porcelain);
        Signs.Caption(b, 1, new Vector3(3.0f, Y + 1.9f, Depth - Outer * 0.5f - 0.02f), 0f, 0.07f);
    }

    private static void Closet(HouseBuilder b)
    {
        Furniture.Shelf(b, "closetShelf", new Vector3(15.6f, Y, 3.0f), 2.4f, 90f);
        Furniture.Crate(b, "closetCrate", new Vector3(12.0f, Y, 0.8f), 0.8f, 8f);
    }
}
