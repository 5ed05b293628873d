using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes.house;
using static Tarrowdeep.Game.scenes.village.VillageLayout;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// The valley: grass in tiles (so the campfire and the lamps light the ground near them), muddy lanes, the river
/// in its bed with a bank on each side, the cliffs that close the valley, and the fence that keeps the player in.
/// </summary>
public static class Terrain
{
    /// <summary>Ground tiles match the renderer's merge cells, so each tile takes the lights nearest to it.</summary>
    private const float Tile = 8f;

    /// <summary>The valley's ground ends here on every side; the far bank runs <see cref="FarBankBeyond"/> further north.</summary>
    public const float Edge = 104f;

    public const float FarBankBeyond = 20f;

    /// <summary>The lanes: muddy strips from point to point.</summary>
    public static readonly (Vector2 From, Vector2 To, float Width)[] Lanes =
    {
        (new Vector2(56f, -70f), new Vector2(30f, -40f), 3.5f),
        (new Vector2(30f, -40f), new Vector2(0f, -10f), 3.5f),
        (new Vector2(0f, -10f), new Vector2(0f, 8f), 3f),
        (new Vector2(0f, -10f), new Vector2(-20f, -4f), 3f),
        (new Vector2(0f, -10f), new Vector2(40f, 10f), 3f),
        (new Vector2(40f, 10f), new Vector2(40f, 64f), 3.5f),
        (new Vector2(40f, RiverNorth), new Vector2(40f, 118f), 3.5f),
        (new Vector2(-20f, -4f), new Vector2(-42f, 40f), 2.5f),
        (new Vector2(-42f, 40f), new Vector2(-42f, 56f), 2.5f),
        (new Vector2(-42f, 40f), new Vector2(-60.5f, 63f), 2f),
        (new Vector2(-20f, -4f), new Vector2(-60f, -60f), 2.5f),
        (new Vector2(-60f, -60f), new Vector2(-84f, -84f), 2f),
        (new Vector2(30f, -40f), new Vector2(14f, -48f), 2.5f),
    };

    public static void Build(HouseBuilder b)
    {
        Ground(b);
        River(b);
        Cliffs(b);
        Fences(b);
        foreach (var (from, to, width) in Lanes) Lane(b, from, to, width);
    }

    private static void Ground(HouseBuilder b)
    {
        // One collider for the valley floor south of the river and one for the far bank; the tiles only show.
        Collider(b, "ground", new Vector3(-Edge, -1f, -Edge), new Vector3(Edge, 0f, RiverSouth));
        Collider(b, "groundFarBank", new Vector3(-Edge, -1f, RiverNorth), new Vector3(Edge, 0f, Edge + FarBankBeyond));
        for (var x = -Edge; x < Edge; x += Tile)
        {
            for (var z = -Edge; z < Edge + FarBankBeyond; z += Tile)
            {
                var z1 = MathF.Min(z + Tile, z < RiverSouth ? RiverSouth : Edge + FarBankBeyond);
                if (z < RiverNorth && z + Tile > RiverSouth)
                {
                    // The tile row the river cuts: grass up to the south bank and from the north bank.
                    if (z < RiverSouth) b.Decor("grass", new Vector3(x, -0.1f, z), new Vector3(x + Tile, 0f, RiverSouth), Surface.Grass);
                    if (z + Tile > RiverNorth) b.Decor("grass", new Vector3(x, -0.1f, RiverNorth), new Vector3(x + Tile, 0f, z + Tile), Surface.Grass);
                    continue;
                }

                b.Decor("grass", new Vector3(x, -0.1f, z), new Vector3(x + Tile, 0f, z1), Surface.Grass);
            }
        }
    }

    private static void River(HouseBuilder b)
    {
        b.Solid("riverBed", new Vector3(-Edge, RiverBed - 0.4f, RiverSouth), new Vector3(Edge, RiverBed, RiverNorth), Surface.Mud);
        // The banks: muddy slopes of earth from the grass down to the bed.
        b.Decor("riverBank", new Vector3(-Edge, RiverBed, RiverSouth - 0.02f), new Vector3(Edge, -0.02f, RiverSouth + 0.6f), Surface.Mud);
        b.Decor("riverBank", new Vector3(-Edge, RiverBed, RiverNorth - 0.6f), new Vector3(Edge, -0.02f, RiverNorth + 0.02f), Surface.Mud);
        for (var x = -Edge; x < Edge; x += Tile)
        {
            b.Decor("water", new Vector3(x, WaterLevel - 0.05f, RiverSouth + 0.6f), new Vector3(x + Tile, WaterLevel, RiverNorth - 0.6f), Surface.Water);
        }

        // Stones along the water's edge.
        var random = new Random(31);
        for (var i = 0; i < 60; i++)
        {
            var x = -100f + i * 3.4f + (float)random.NextDouble() * 2f;
            var z = i % 2 == 0 ? RiverSouth + 0.9f : RiverNorth - 0.9f;
            var size = 0.4f + (float)random.NextDouble() * 0.7f;
            b.Block("riverStone", new Vector3(x, WaterLevel + size * 0.2f, z), new Vector3(size * 1.4f, size * 0.6f, size), Surface.Rock,
                (float)random.NextDouble() * 180f, collider: false, shape: Shape.Sphere);
        }
    }

    /// <summary>Rock faces beyond the fence on three sides and beyond the far bank's wood; shown only, the fence holds the player.</summary>
    private static void Cliffs(HouseBuilder b)
    {
        var random = new Random(17);
        for (var along = -110f; along < 110f; along += 9f)
        {
            Rock(b, random, new Vector3(-103f - (float)random.NextDouble() * 4f, 0f, along));
            Rock(b, random, new Vector3(103f + (float)random.NextDouble() * 4f, 0f, along));
            Rock(b, random, new Vector3(along, 0f, -103f - (float)random.NextDouble() * 4f));
            Rock(b, random, new Vector3(along, 0f, 122f + (float)random.NextDouble() * 4f));
        }
    }

    private static void Rock(HouseBuilder b, Random random, Vector3 foot)
    {
        var width = 9f + (float)random.NextDouble() * 8f;
        var height = 14f + (float)random.NextDouble() * 18f;
        var depth = 7f + (float)random.NextDouble() * 5f;
        var yaw = (float)random.NextDouble() * 40f - 20f;
        b.Block("cliff", foot + new Vector3(0f, height * 0.5f - 1f, 0f), new Vector3(width, height, depth), Surface.Rock, yaw, collider: false);
        // A shelf of broken rock at its foot.
        b.Block("scree", foot + new Vector3(0f, 0.8f, 0f), new Vector3(width * 1.1f, 2.2f, depth * 1.5f), Surface.Rock, yaw + 25f,
            collider: false, shape: Shape.Sphere);
    }

    private static void Fences(HouseBuilder b)
    {
        var f = FenceLine;
        VillageKit.Fence(b, new Vector3(-f, 0f, -f), new Vector3(-f, 0f, RiverFence));
        VillageKit.Fence(b, new Vector3(-f, 0f, -f), new Vector3(f, 0f, -f));
        VillageKit.Fence(b, new Vector3(f, 0f, -f), new Vector3(f, 0f, RiverFence));
        // Along the river bank, open at the pier, broken by the boathouse, and shut by the gate on the bridge road.
        VillageKit.Fence(b, new Vector3(-f, 0f, RiverFence), new Vector3(PierWest - 0.5f, 0f, RiverFence));
        VillageKit.Fence(b, new Vector3(PierEast + 0.5f, 0f, RiverFence), new Vector3(BoathouseCentre.X - 6f, 0f, RiverFence));
        VillageKit.Fence(b, new Vector3(BoathouseCentre.X + 6f, 0f, RiverFence), new Vector3(BridgeWest - 0.3f, 0f, RiverFence));
        VillageKit.Fence(b, new Vector3(BridgeEast + 0.3f, 0f, RiverFence), new Vector3(f, 0f, RiverFence));
    }

    /// <summary>A muddy lane laid in short pieces, so each piece is lit by the lamps near it.</summary>
    private static void Lane(HouseBuilder b, Vector2 from, Vector2 to, float width)
    {
        var length = Vector2.Distance(from, to);
        var along = (to - from) / length;
        var yaw = MathF.Atan2(along.X, along.Y) * EulerMath.RadToDeg;
        var pieces = Math.Max(1, (int)MathF.Ceiling(length / Tile));
        for (var i = 0; i < pieces; i++)
        {
            var c = from + along * (length * (i + 0.5f) / pieces);
            b.Block("lane", new Vector3(c.X, 0.004f, c.Y), new Vector3(width, 0.01f, length / pieces + width * 0.5f), Surface.Mud, yaw, collider: false);
        }
    }

    private static void Collider(HouseBuilder b, string name, Vector3 min, Vector3 max)
    {
        var slab = b.Scene.CreateObject(name, b.Root);
        slab.Transform.Position = (min + max) * 0.5f;
        slab.Transform.LocalScale = max - min;
        slab.AddComponent<BoxCollider>();
    }
}
