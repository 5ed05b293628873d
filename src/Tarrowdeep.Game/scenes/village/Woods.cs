using System.Numerics;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.house;
using static Tarrowdeep.Game.scenes.village.VillageLayout;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// The trees: a dark band of pines along the fence and across the river, loose groups between the houses, the two
/// stumps the grandmother stops at, and the rusting car that nobody drives any more.
/// </summary>
public static class Woods
{
    /// <summary>Places kept clear of trees: buildings, the lanes' ends, the fire, the yard, the bridge road.</summary>
    private static readonly (Vector2 Min, Vector2 Max)[] s_clear =
    {
        (new Vector2(54f, -80f), new Vector2(80f, -58f)),
        (new Vector2(-17f, 5f), new Vector2(17f, 38f)),
        (new Vector2(-26f, -10f), new Vector2(-14f, 2f)),
        (new Vector2(34f, -2f), new Vector2(46f, 66f)),
        (new Vector2(-92f, -98f), new Vector2(-70f, -74f)),
        (new Vector2(-76f, 12f), new Vector2(-64f, 24f)),
        (new Vector2(63f, 2f), new Vector2(76f, 14f)),
        (new Vector2(57f, 30f), new Vector2(73f, 41f)),
        (new Vector2(-31f, 39f), new Vector2(-21f, 49f)),
        (new Vector2(-64f, 50f), new Vector2(-34f, 66f)),
        (new Vector2(80f, 50f), new Vector2(92f, 64f)),
        (new Vector2(6f, -56f), new Vector2(22f, -40f)),
        (new Vector2(-50f, -32f), new Vector2(-42f, -24f)),
        (new Vector2(26f, -28f), new Vector2(36f, -10f)),
    };

    public static void Build(HouseBuilder b)
    {
        var random = new Random(23);
        // Along the fence inside, a tree every few metres with gaps.
        for (var along = -92f; along < 62f; along += 6.5f)
        {
            TryPine(b, random, new Vector2(-91f + Jitter(random), along + Jitter(random)));
            TryPine(b, random, new Vector2(91f + Jitter(random), along + Jitter(random)));
        }

        for (var along = -90f; along < 92f; along += 6.5f) TryPine(b, random, new Vector2(along + Jitter(random), -91f + Jitter(random)));

        // Groups between the houses.
        for (var i = 0; i < 70; i++)
        {
            TryPine(b, random, new Vector2(random.Next(-88, 88) + 0.5f, random.Next(-88, 58) + 0.5f));
        }

        // The wood beyond the river, thick on both sides of the road.
        for (var x = -98f; x < 100f; x += 5f)
        {
            for (var z = RiverNorth + 5f; z < 118f; z += 6f)
            {
                var at = new Vector2(x + Jitter(random) * 1.5f, z + Jitter(random) * 1.5f);
                if (MathF.Abs(at.X - 40f) < 4.5f) continue;
                VillageKit.Pine(b, new Vector3(at.X, 0f, at.Y), 9f + (float)random.NextDouble() * 7f);
            }
        }

        Stump(b, HumanMa.Stump1Anchor, TreeStump1, 0.55f);
        Stump(b, HumanMa.Stump2Anchor, TreeStump2, 0.5f);
        CarWreck(b);
    }

    private static float Jitter(Random random) => (float)random.NextDouble() * 2.4f - 1.2f;

    private static void TryPine(HouseBuilder b, Random random, Vector2 at)
    {
        var height = 7f + (float)random.NextDouble() * 7f;
        foreach (var (min, max) in s_clear)
        {
            if (at.X > min.X - 2f && at.X < max.X + 2f && at.Y > min.Y - 2f && at.Y < max.Y + 2f) return;
        }

        // Nothing on a lane or just beside it.
        foreach (var (from, to, width) in Terrain.Lanes)
        {
            if (DistanceToSegment(at, from, to) < width * 0.5f + 2.5f) return;
        }

        VillageKit.Pine(b, new Vector3(at.X, 0f, at.Y), height);
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static void Stump(HouseBuilder b, string name, Vector3 at, float radius)
    {
        b.Block(name, at + new Vector3(0f, 0.3f, 0f), new Vector3(radius * 2f, 0.6f, radius * 2f), Surface.Bark, shape: Shape.Cylinder);
        b.Decor("stumpTop", at + new Vector3(-radius * 0.8f, 0.6f, -radius * 0.8f), at + new Vector3(radius * 0.8f, 0.62f, radius * 0.8f), Surface.Wood);
        b.Block("axeInStump", at + new Vector3(0.1f, 0.75f, 0f), new Vector3(0.04f, 0.3f, 0.18f), Surface.RustyMetal, 30f, collider: false);
    }

    /// <summary>An old saloon on blocks: no wheels, doors gone dull, the first wheel may lie beside it.</summary>
    private static void CarWreck(HouseBuilder b)
    {
        var car = b.Group("carWreck", VillageLayout.CarWreck, new Vector3(1.8f, 1.4f, 4.3f), 35f);
        b.Part(car.Transform, new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 0.6f, 4.3f), Surface.RustyMetal);
        b.Part(car.Transform, new Vector3(0f, 1.15f, -0.2f), new Vector3(1.6f, 0.5f, 2.2f), Surface.CarPaint);
        b.Part(car.Transform, new Vector3(0f, 1.15f, 0.92f), new Vector3(1.5f, 0.42f, 0.04f), Surface.NightWindow);
        b.Part(car.Transform, new Vector3(0f, 1.15f, -1.32f), new Vector3(1.5f, 0.42f, 0.04f), Surface.NightWindow);
        foreach (var (x, z) in new[] { (-0.6f, 1.4f), (0.6f, 1.4f), (-0.6f, -1.4f), (0.6f, -1.4f) })
        {
            b.Part(car.Transform, new Vector3(x, 0.15f, z), new Vector3(0.35f, 0.3f, 0.35f), Surface.Stone);
        }

        b.Part(car.Transform, new Vector3(0f, 0.62f, 2.17f), new Vector3(1.4f, 0.2f, 0.05f), Surface.Metal);
    }
}
