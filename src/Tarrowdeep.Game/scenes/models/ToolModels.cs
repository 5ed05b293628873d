using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Game.scenes.models;

/// <summary>Models of the hand tools, each held by its handle at the origin with the working end along +z.</summary>
internal static class ToolModels
{
    private static readonly Color s_crowbarRed = new(0.7f, 0.12f, 0.08f);
    private static readonly Color s_handleYellow = new(0.92f, 0.72f, 0.1f);
    private static readonly Color s_cutterRed = new(0.8f, 0.16f, 0.12f);

    /// <summary>A hand saw: wooden handle, a long blade that tapers, and a dark toothed edge.</summary>
    public static void Saw(Transform t)
    {
        ModelKit.Box(t, new Vector3(0, 0, 0), new Vector3(0.03f, 0.11f, 0.12f), ModelKit.Wood, name: "handle");
        ModelKit.Box(t, new Vector3(0, 0, -0.01f), new Vector3(0.032f, 0.05f, 0.05f), ModelKit.DarkWood, name: "handleHole");
        ModelKit.Box(t, new Vector3(0, -0.005f, 0.27f), new Vector3(0.003f, 0.1f, 0.42f), ModelKit.Steel, new Vector3(-4, 0, 0), "blade");
        ModelKit.Box(t, new Vector3(0, -0.052f, 0.27f), new Vector3(0.004f, 0.012f, 0.42f), ModelKit.DarkSteel, name: "teeth");
    }

    /// <summary>A felling axe: a long pale haft, a dark head that fans out into a broad blade with a bright edge.</summary>
    public static void Axe(Transform t)
    {
        ModelKit.Box(t, new Vector3(0, 0, 0.22f), new Vector3(0.032f, 0.04f, 0.6f), ModelKit.PaleWood, name: "haft");
        ModelKit.Box(t, new Vector3(0, 0.015f, 0.48f), new Vector3(0.036f, 0.07f, 0.07f), ModelKit.DarkSteel, name: "head");
        ModelKit.Box(t, new Vector3(0, 0.075f, 0.48f), new Vector3(0.016f, 0.07f, 0.11f), ModelKit.DarkSteel, name: "cheek");
        ModelKit.Box(t, new Vector3(0, 0.12f, 0.48f), new Vector3(0.008f, 0.022f, 0.15f), ModelKit.Steel, name: "edge");
        ModelKit.Box(t, new Vector3(0, -0.03f, 0.48f), new Vector3(0.04f, 0.025f, 0.05f), ModelKit.DarkSteel, name: "butt");
    }

    /// <summary>A red crowbar: a long bar with the bent claw at its far end and a flat chisel at the grip.</summary>
    public static void Crowbar(Transform t)
    {
        ModelKit.Box(t, new Vector3(0, 0, 0.2f), new Vector3(0.022f, 0.022f, 0.6f), s_crowbarRed, name: "bar");
        ModelKit.Box(t, new Vector3(0, 0.035f, 0.53f), new Vector3(0.022f, 0.022f, 0.1f), s_crowbarRed, new Vector3(-50, 0, 0), "bend");
        ModelKit.Box(t, new Vector3(0, 0.085f, 0.55f), new Vector3(0.03f, 0.012f, 0.06f), ModelKit.DarkSteel, new Vector3(30, 0, 0), "claw");
        ModelKit.Box(t, new Vector3(0, -0.005f, -0.115f), new Vector3(0.03f, 0.01f, 0.04f), ModelKit.DarkSteel, new Vector3(10, 0, 0), "chisel");
    }

    public static void Screwdriver(Transform t)
    {
        ModelKit.Cylinder(t, new Vector3(0, 0, 0.02f), 0.016f, 0.11f, s_handleYellow, new Vector3(90, 0, 0), "handle");
        ModelKit.Cylinder(t, new Vector3(0, 0, 0.02f), 0.0165f, 0.02f, ModelKit.Rubber, new Vector3(90, 0, 0), "band");
        ModelKit.Cylinder(t, new Vector3(0, 0, 0.14f), 0.0035f, 0.14f, ModelKit.Steel, new Vector3(90, 0, 0), "shaft");
        ModelKit.Box(t, new Vector3(0, 0, 0.215f), new Vector3(0.009f, 0.002f, 0.012f), ModelKit.Steel, name: "tip");
    }

    public static void Knife(Transform t)
    {
        ModelKit.Box(t, new Vector3(0, 0, 0.01f), new Vector3(0.018f, 0.024f, 0.11f), ModelKit.DarkWood, name: "handle");
        ModelKit.Box(t, new Vector3(0, 0.002f, 0.07f), new Vector3(0.02f, 0.03f, 0.01f), ModelKit.Steel, name: "bolster");
        ModelKit.Box(t, new Vector3(0, 0.003f, 0.145f), new Vector3(0.003f, 0.032f, 0.14f), ModelKit.Steel, name: "blade");
        ModelKit.Box(t, new Vector3(0, 0.008f, 0.225f), new Vector3(0.003f, 0.022f, 0.03f), ModelKit.Steel, new Vector3(-30, 0, 0), "point");
    }

    /// <summary>An open-ended spanner: a flat steel bar with a jaw at the far end and a ring at the near end.</summary>
    public static void Wrench(Transform t)
    {
        ModelKit.Box(t, new Vector3(0, 0, 0.08f), new Vector3(0.026f, 0.008f, 0.2f), ModelKit.Steel, name: "bar");
        ModelKit.Box(t, new Vector3(0.022f, 0, 0.2f), new Vector3(0.014f, 0.009f, 0.05f), ModelKit.Steel, new Vector3(0, 15, 0), "jaw");
        ModelKit.Box(t, new Vector3(-0.022f, 0, 0.2f), new Vector3(0.014f, 0.009f, 0.05f), ModelKit.Steel, new Vector3(0, -15, 0), "jaw");
        ModelKit.Cylinder(t, new Vector3(0, 0, -0.03f), 0.025f, 0.009f, ModelKit.Steel, name: "ring");
        ModelKit.Cylinder(t, new Vector3(0, 0, -0.03f), 0.013f, 0.01f, ModelKit.DarkSteel, name: "ringHole");
    }

    /// <summary>Wire cutters: two red plastic handles that spread from a dark steel head.</summary>
    public static void WireCutters(Transform t)
    {
        ModelKit.Box(t, new Vector3(0.018f, 0, 0.0f), new Vector3(0.016f, 0.014f, 0.13f), s_cutterRed, new Vector3(0, -8, 0), "handle");
        ModelKit.Box(t, new Vector3(-0.018f, 0, 0.0f), new Vector3(0.016f, 0.014f, 0.13f), s_cutterRed, new Vector3(0, 8, 0), "handle");
        ModelKit.Cylinder(t, new Vector3(0, 0, 0.075f), 0.013f, 0.018f, ModelKit.DarkSteel, name: "pivot");
        ModelKit.Box(t, new Vector3(0, 0, 0.105f), new Vector3(0.028f, 0.014f, 0.05f), ModelKit.DarkSteel, name: "jaws");
    }

    public static void Hammer(Transform t)
    {
        ModelKit.Box(t, new Vector3(0, 0, 0.1f), new Vector3(0.026f, 0.032f, 0.32f), ModelKit.Wood, name: "handle");
        ModelKit.Box(t, new Vector3(0, 0.02f, 0.27f), new Vector3(0.032f, 0.12f, 0.036f), ModelKit.DarkSteel, name: "head");
        ModelKit.Box(t, new Vector3(0, 0.085f, 0.27f), new Vector3(0.038f, 0.02f, 0.04f), ModelKit.Steel, name: "face");
        ModelKit.Box(t, new Vector3(0, -0.05f, 0.265f), new Vector3(0.02f, 0.04f, 0.03f), ModelKit.DarkSteel, new Vector3(15, 0, 0), "claw");
    }
}
