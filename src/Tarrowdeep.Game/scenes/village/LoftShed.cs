using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.world;
using static Tarrowdeep.Game.scenes.village.VillageLayout;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// The tall shed in the south-west corner: a store below with the nails on a barrel, and a hay loft above,
/// reached only by a ladder up the west wall to the loft door. The broken ladder lies against the wall; mended,
/// the long ladder stands with its foot where the climb's view starts.
/// </summary>
public static class LoftShed
{
    private const float Height = 6.9f;
    private const float Wall = VillageKit.NavSolid;

    /// <summary>The loft door in the west wall, seen from the ladder's foot.</summary>
    private const float LoftDoorSouth = -91.4f;
    private const float LoftDoorNorth = -89.2f;
    private const float LoftDoorTop = 6.5f;

    public static readonly Vector3 Nails = new(-82.3f, 0.9f, -93.6f);
    public static readonly Vector3 DarkKey = new(-83.2f, LoftFloor + 0.02f, -92.6f);

    public static void Build(HouseBuilder b)
    {
        const float w = LoftShedWest, e = LoftShedEast, s = LoftShedSouth, n = LoftShedNorth;
        var doorAt = -91f;
        b.WallAlongZ(s, n, e - Wall * 0.5f, 0f, Height, Wall, Surface.GreyBoards, Surface.GreyBoards, Opening.Door(doorAt, VillageKit.DoorWidth));
        b.WallAlongX(w, e, s + Wall * 0.5f, 0f, Height, Wall, Surface.GreyBoards, Surface.GreyBoards);
        b.WallAlongX(w, e, n - Wall * 0.5f, 0f, Height, Wall, Surface.GreyBoards, Surface.GreyBoards);
        // The west wall, whole below the loft and open at the loft door.
        var x = w + Wall * 0.5f;
        b.Solid("wall", new Vector3(w, 0f, s + Wall), new Vector3(w + Wall, LoftFloor, n - Wall), Surface.GreyBoards);
        b.Solid("wall", new Vector3(w, LoftFloor, s + Wall), new Vector3(w + Wall, Height, LoftDoorSouth), Surface.GreyBoards);
        b.Solid("wall", new Vector3(w, LoftFloor, LoftDoorNorth), new Vector3(w + Wall, Height, n - Wall), Surface.GreyBoards);
        b.Solid("wall", new Vector3(w, LoftDoorTop, LoftDoorSouth), new Vector3(w + Wall, Height, LoftDoorNorth), Surface.GreyBoards);
        b.Decor("loftDoorLeaf", new Vector3(x - 0.9f, LoftFloor + 0.05f, LoftDoorNorth + 0.02f), new Vector3(x - 0.1f, LoftDoorTop - 0.05f, LoftDoorNorth + 0.08f), Surface.DarkPlanks);
        b.Decor("hoistBeam", new Vector3(w - 1.2f, Height - 0.2f, -90.4f), new Vector3(w + 0.4f, Height, -90.2f), Surface.DarkWood);
        b.Decor("hoistRope", new Vector3(w - 1.05f, 3.6f, -90.33f), new Vector3(w - 1.0f, Height - 0.2f, -90.27f), Surface.Fabric);

        b.Solid("shedFloor", new Vector3(w, 0f, s), new Vector3(e, 0.04f, n), Surface.DarkPlanks);
        b.Solid("loftFloor", new Vector3(w + Wall, LoftFloor - 0.15f, s + Wall), new Vector3(e - Wall, LoftFloor, n - Wall), Surface.FloorPlanks);
        VillageKit.Roof(b, new Vector3(w, 0f, s), new Vector3(e, 0f, n), Height, 2.2f, Surface.Corrugated);
        for (var z = s + 1.5f; z < n - 1f; z += 2.2f)
        {
            b.Decor("joist", new Vector3(w + Wall, LoftFloor - 0.35f, z), new Vector3(e - Wall, LoftFloor - 0.15f, z + 0.15f), Surface.DarkWood);
        }

        // Below: barrels, a cart wheel, sacks; the nails on the barrel by the door.
        b.Block("barrel", new Vector3(-82.3f, 0.45f, -93.6f), new Vector3(0.7f, 0.9f, 0.7f), Surface.DarkWood, shape: Shape.Cylinder);
        b.Block("barrel", new Vector3(-83.2f, 0.45f, -94.1f), new Vector3(0.7f, 0.9f, 0.7f), Surface.DarkWood, shape: Shape.Cylinder);
        b.Solid("sacks", new Vector3(-88.5f, 0f, -94.7f), new Vector3(-86.6f, 0.7f, -93.4f), Surface.Fabric);
        b.Decor("hangingScythe", new Vector3(-86f, 1.2f, -85.72f), new Vector3(-84.4f, 1.3f, -85.68f), Surface.RustyMetal);
        VillageKit.Lamp(b, "loftShedLamp", new Vector3(-81.5f, 2.6f, -88.4f), 0.6f, 7f);

        // Above: loose hay and a lantern left burning.
        b.Decor("loftHay", new Vector3(-85.5f, LoftFloor, -85.7f - 3f), new Vector3(-80.7f, LoftFloor + 0.6f, -85.7f), Surface.Hay);
        b.Solid("loftBale", new Vector3(-82.5f, LoftFloor, -94.8f), new Vector3(-80.7f, LoftFloor + 0.7f, -93.9f), Surface.Hay);
        VillageKit.Lamp(b, "loftLantern", new Vector3(-84f, LoftFloor + 0.4f, -93.6f), 0.7f, 6f);
        b.Point(CameraLadderDefaultPos.LoftPointName, TpLadder);

        Ladders(b);
    }

    /// <summary>
    /// The broken ladder, lying against the wall with its rungs gone, and the long ladder it becomes: from the
    /// ground up to the loft door, its foot at the climb's start.
    /// </summary>
    private static void Ladders(HouseBuilder b)
    {
        var broken = b.Group("ladderBroken", new Vector3(-90.3f, 0f, -88.2f), new Vector3(0.6f, 1.2f, 2.8f));
        broken.AddComponent<ladderBroken>();
        Rails(b, broken.Transform, 2.8f, 10f, new[] { 0.4f, 1.3f });
        var brokenRung = b.Part(broken.Transform, new Vector3(0f, 0.35f, 0.6f), new Vector3(0.5f, 0.05f, 0.05f), Surface.DarkWood);
        brokenRung.Transform.LocalEulerAngles = new Vector3(0f, 0f, 18f);

        // The mended ladder leans from its foot on the ground to the sill of the loft door.
        var foot = new Vector3(LadderFoot.X - 0.25f, 0f, LadderFoot.Z);
        var top = new Vector3(LoftShedWest - 0.08f, LoftFloor + 0.9f, LadderFoot.Z);
        var length = Vector3.Distance(foot, top);
        var ladder = b.Point(ladderBroken.MendedName, (foot + top) * 0.5f);
        var tilt = MathF.Atan2(top.X - foot.X, top.Y - foot.Y);
        ladder.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -tilt);
        for (var side = -1; side <= 1; side += 2)
        {
            b.Part(ladder.Transform, new Vector3(0f, 0f, side * 0.25f), new Vector3(0.07f, length, 0.07f), Surface.Wood, name: "ladderRail");
        }

        for (var y = -length * 0.5f + 0.3f; y < length * 0.5f - 0.1f; y += 0.32f)
        {
            b.Part(ladder.Transform, new Vector3(0f, y, 0f), new Vector3(0.05f, 0.05f, 0.5f), Surface.PaintedWood, name: "ladderRung");
        }

        // Its box covers the lower part only, where a player at its foot taps it: one leaving the loft steps off
        // over its top.
        var box = ladder.AddComponent<Engine.Physics.BoxCollider>();
        box.Size = new Vector3(0.12f, length * 0.55f, 0.6f);
        box.Center = new Vector3(0f, -length * 0.2f, 0f);
        box.BlocksNavigation = false;
        ladder.AddComponent<Tarrowdeep.Game.world.ladder>();
    }

    private static void Rails(HouseBuilder b, Transform broken, float length, float pitch, float[] rungs)
    {
        foreach (var side in new[] { -0.25f, 0.25f })
        {
            var rail = b.Part(broken, new Vector3(side, 0.5f, 0f), new Vector3(0.07f, 0.07f, length), Surface.Wood, name: "ladderRail");
            rail.Transform.LocalEulerAngles = new Vector3(-pitch, 0f, 0f);
        }

        foreach (var at in rungs) b.Part(broken, new Vector3(0f, 0.3f + at * 0.15f, at - length * 0.5f), new Vector3(0.5f, 0.05f, 0.05f), Surface.PaintedWood, name: "ladderRung");
    }
}
