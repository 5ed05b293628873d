using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.house;

namespace Tarrowdeep.Game.scenes.models;

/// <summary>Models of the bulky things carried in both hands: a wheel, the petrol can, the board, the paddle, the map, meat.</summary>
internal static class CarryModels
{
    private static readonly Color s_rim = new(0.7f, 0.72f, 0.74f);
    private static readonly Color s_canRed = new(0.72f, 0.1f, 0.06f);
    private static readonly Color s_meat = new(0.62f, 0.14f, 0.14f);
    private static readonly Color s_fat = new(0.92f, 0.85f, 0.78f);
    private static readonly Color s_bone = new(0.93f, 0.9f, 0.82f);
    private static readonly Color s_paperGlow = new(0.4f, 0.37f, 0.3f);

    /// <summary>A car wheel standing up, its axle along x: black tyre, silver rim, dark hub and bolts.</summary>
    public static void Wheel(Transform t)
    {
        var side = new Vector3(0, 0, 90);
        ModelKit.Cylinder(t, new Vector3(0, 0.3f, 0), 0.3f, 0.19f, ModelKit.Rubber, side, "tyre");
        ModelKit.Cylinder(t, new Vector3(0, 0.3f, 0), 0.19f, 0.2f, s_rim, side, "rim");
        ModelKit.Cylinder(t, new Vector3(0, 0.3f, 0), 0.06f, 0.21f, ModelKit.DarkSteel, side, "hub");
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.PI / 2f;
            var at = new Vector3(0, 0.3f + MathF.Sin(angle) * 0.11f, MathF.Cos(angle) * 0.11f);
            ModelKit.Cylinder(t, at, 0.012f, 0.215f, ModelKit.DarkSteel, side, "bolt");
        }
    }

    /// <summary>A red petrol can with its three-bar handle, a black spout cap and the pressed cross on each side.</summary>
    public static void Jerrycan(Transform t)
    {
        ModelKit.Box(t, new Vector3(0, 0.2f, 0), new Vector3(0.16f, 0.4f, 0.34f), s_canRed, name: "body");
        ModelKit.Box(t, new Vector3(0, 0.43f, -0.04f), new Vector3(0.05f, 0.04f, 0.2f), s_canRed, name: "handle");
        ModelKit.Box(t, new Vector3(0, 0.415f, -0.04f), new Vector3(0.052f, 0.02f, 0.12f), ModelKit.Rubber, name: "handleGap");
        ModelKit.Cylinder(t, new Vector3(0, 0.42f, 0.12f), 0.025f, 0.05f, ModelKit.BlackPlastic, new Vector3(20, 0, 0), "cap");
        for (var s = -1; s <= 1; s += 2)
        {
            var x = s * 0.081f;
            ModelKit.Box(t, new Vector3(x, 0.2f, 0), new Vector3(0.004f, 0.03f, 0.4f), ModelKit.DarkSteel, new Vector3(-48, 0, 0), "cross");
            ModelKit.Box(t, new Vector3(x, 0.2f, 0), new Vector3(0.004f, 0.03f, 0.4f), ModelKit.DarkSteel, new Vector3(48, 0, 0), "cross");
        }
    }

    /// <summary>A freshly sawn board, 1.2 long, pale with darker cut ends.</summary>
    public static void Board(Transform t)
    {
        ModelKit.Box(t, new Vector3(0, 0.0125f, 0), new Vector3(0.2f, 0.025f, 1.2f), ModelKit.PaleWood, name: "board");
        ModelKit.Box(t, new Vector3(0, 0.0125f, 0.598f), new Vector3(0.201f, 0.026f, 0.006f), ModelKit.Wood, name: "cutEnd");
        ModelKit.Box(t, new Vector3(0, 0.0125f, -0.598f), new Vector3(0.201f, 0.026f, 0.006f), ModelKit.Wood, name: "cutEnd");
        ModelKit.Box(t, new Vector3(0.04f, 0.0255f, 0.1f), new Vector3(0.01f, 0.001f, 0.9f), ModelKit.Wood, name: "grain");
    }

    /// <summary>A canoe paddle: a round shaft with a T grip and a broad flat blade at the far end.</summary>
    public static void Paddle(Transform t)
    {
        ModelKit.Cylinder(t, new Vector3(0, 0, 0.25f), 0.016f, 0.95f, ModelKit.Wood, new Vector3(90, 0, 0), "shaft");
        ModelKit.Box(t, new Vector3(0, 0, -0.23f), new Vector3(0.12f, 0.03f, 0.035f), ModelKit.Wood, name: "grip");
        ModelKit.Box(t, new Vector3(0, 0, 0.88f), new Vector3(0.17f, 0.018f, 0.42f), ModelKit.PaleWood, name: "blade");
        ModelKit.Box(t, new Vector3(0, 0, 0.66f), new Vector3(0.1f, 0.019f, 0.06f), ModelKit.PaleWood, name: "throat");
    }

    /// <summary>A chunk of raw meat with a strip of fat and the bone sticking out of both ends.</summary>
    public static void Meat(Transform t)
    {
        ModelKit.Sphere(t, new Vector3(0, 0.07f, 0), new Vector3(0.24f, 0.13f, 0.18f), s_meat, "flesh");
        ModelKit.Sphere(t, new Vector3(0.03f, 0.1f, 0.02f), new Vector3(0.16f, 0.09f, 0.14f), s_meat, "flesh");
        ModelKit.Box(t, new Vector3(0, 0.12f, -0.01f), new Vector3(0.2f, 0.02f, 0.03f), s_fat, new Vector3(0, 15, 0), "fat");
        ModelKit.Cylinder(t, new Vector3(0, 0.07f, 0), 0.018f, 0.34f, s_bone, new Vector3(0, 0, 90), "bone");
        ModelKit.Sphere(t, new Vector3(0.17f, 0.07f, 0), new Vector3(0.045f, 0.045f, 0.045f), s_bone, "knuckle");
        ModelKit.Sphere(t, new Vector3(-0.17f, 0.07f, 0), new Vector3(0.045f, 0.045f, 0.045f), s_bone, "knuckle");
    }

    /// <summary>A sheet of paper standing up, facing -z, with the floor plan of the house drawn on it.</summary>
    public static void Map(Transform t)
    {
        // Pale paper catches what little light there is, so the plan reads even when the lamp is behind it.
        ModelKit.Glow(ModelKit.Box(t, new Vector3(0, 0.15f, 0), new Vector3(0.42f, 0.3f, 0.002f), ModelKit.Paper, name: "sheet"), s_paperGlow);
        var plan = ModelKit.Group(t, "plan", new Vector3(0, 0.15f, -0.0015f));
        HousePlan.Draw(plan.Transform);
    }
}
