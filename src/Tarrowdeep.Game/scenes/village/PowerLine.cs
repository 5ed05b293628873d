using System.Numerics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.models;
using Tarrowdeep.Game.world;
using static Tarrowdeep.Game.scenes.village.VillageLayout;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// The power that keeps the gate live: wires on poles along the river fence from the gate east to the
/// transformer in the corner, and the cable down its side that the wire cutters cut.
/// </summary>
public static class PowerLine
{
    private const float PoleHeight = 4.2f;
    private const float PoleZ = RiverFence - 0.6f;

    public static void Build(HouseBuilder b)
    {
        var previous = new Vector3(BridgeEast + 0.3f, 2.9f, RiverFence);
        for (var x = BridgeEast + 6f; x < Transformer.X - 1f; x += 7f)
        {
            var top = new Vector3(x, PoleHeight, PoleZ);
            b.Block("powerPole", new Vector3(x, PoleHeight * 0.5f, PoleZ), new Vector3(0.22f, PoleHeight, 0.22f), Surface.DarkWood, shape: Shape.Cylinder);
            b.Decor("crossArm", new Vector3(x - 0.5f, PoleHeight - 0.3f, PoleZ - 0.06f), new Vector3(x + 0.5f, PoleHeight - 0.2f, PoleZ + 0.06f), Surface.DarkWood);
            Wire(b, previous, top - new Vector3(0f, 0.25f, 0f));
            previous = top - new Vector3(0f, 0.25f, 0f);
        }

        var t = Transformer;
        b.Solid("transformerPad", t + new Vector3(-1.8f, 0f, -1.4f), t + new Vector3(1.8f, 0.25f, 1.4f), Surface.Concrete);
        b.Solid("transformer", t + new Vector3(-0.8f, 0.25f, -0.6f), t + new Vector3(0.8f, 2.2f, 0.6f), Surface.Metal);
        for (var i = 0; i < 5; i++)
        {
            b.Decor("coolingFin", t + new Vector3(-0.75f + i * 0.35f, 0.4f, 0.6f), t + new Vector3(-0.7f + i * 0.35f, 2.0f, 0.85f), Surface.Metal);
        }

        foreach (var dx in new[] { -0.5f, 0f, 0.5f })
        {
            b.Block("bushing", t + new Vector3(dx, 2.45f, 0f), new Vector3(0.14f, 0.5f, 0.14f), Surface.Porcelain, collider: false, shape: Shape.Cylinder);
        }

        Wire(b, previous, t + new Vector3(0f, 2.65f, 0f));
        b.Decor("warningPlate", t + new Vector3(-0.82f, 1.3f, -0.3f), t + new Vector3(-0.8f, 1.8f, 0.3f), Surface.Paper);
        b.Decor("warningBolt", t + new Vector3(-0.83f, 1.38f, -0.05f), t + new Vector3(-0.82f, 1.72f, 0.05f), Surface.RedFabric);
        // The cable from the box down to the ground, on the side facing the village, where the player can reach it.
        b.Decor("junctionBox", t + new Vector3(-0.3f, 0.6f, -0.75f), t + new Vector3(0.3f, 1.1f, -0.6f), Surface.RustyMetal);
        b.Block(nameof(RedCabel), t + new Vector3(0f, 0.8f, -0.82f), new Vector3(0.06f, 1.0f, 0.06f), Surface.RedFabric, shape: Shape.Cylinder)
            .AddComponent<RedCabel>();
        b.Decor("cableGround", t + new Vector3(-0.03f, 0.25f, -0.86f), t + new Vector3(0.03f, 0.35f, -0.78f), Surface.Rubber);
        ModelKit.AddLight(b.Point("transformerHum", t + new Vector3(0f, 1.4f, 0f)), new Color(0.5f, 0.6f, 1f), 0.35f, 5f);
        // A fence around the pad, open towards the village.
        VillageKit.Fence(b, t + new Vector3(-2.4f, 0f, 2f), t + new Vector3(2.4f, 0f, 2f), 1.8f);
        VillageKit.Fence(b, t + new Vector3(2.4f, 0f, -2f), t + new Vector3(2.4f, 0f, 2f), 1.8f);
    }

    /// <summary>A wire hanging between two points, as three straight pieces that sag in the middle.</summary>
    private static void Wire(HouseBuilder b, Vector3 from, Vector3 to)
    {
        var sag = Vector3.Distance(from, to) * 0.04f;
        var m1 = Vector3.Lerp(from, to, 0.33f) - new Vector3(0f, sag, 0f);
        var m2 = Vector3.Lerp(from, to, 0.67f) - new Vector3(0f, sag, 0f);
        Span(b, from, m1);
        Span(b, m1, m2);
        Span(b, m2, to);
    }

    private static void Span(HouseBuilder b, Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        var wire = b.Block("wire", (from + to) * 0.5f, new Vector3(0.025f, 0.025f, length), Surface.Rubber, collider: false);
        wire.Transform.Rotation = LookRotation(Vector3.Normalize(to - from));
    }

    /// <summary>A rotation that turns +z onto <paramref name="direction"/>.</summary>
    private static System.Numerics.Quaternion LookRotation(Vector3 direction)
    {
        var yaw = MathF.Atan2(direction.X, direction.Z);
        var pitch = -MathF.Asin(Math.Clamp(direction.Y, -1f, 1f));
        return System.Numerics.Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
