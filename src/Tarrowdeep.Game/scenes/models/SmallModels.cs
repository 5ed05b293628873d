using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Game.scenes.models;

/// <summary>Models of the small things: keys, the tablet, the stun gun and its part, batteries, drinks, nails.</summary>
internal static class SmallModels
{
    private static readonly Color s_taserYellow = new(0.95f, 0.78f, 0.1f);
    private static readonly Color s_copper = new(0.78f, 0.45f, 0.2f);
    private static readonly Color s_screen = new(0.05f, 0.12f, 0.2f);
    private static readonly Color s_redButton = new(0.7f, 0.1f, 0.1f);
    private static readonly Color s_redWire = new(0.8f, 0.1f, 0.1f);
    private static readonly Color s_spark = new(0.55f, 0.8f, 1f);
    private static readonly Color s_orange = new(0.95f, 0.45f, 0.08f);
    private static readonly Color s_cardboard = new(0.62f, 0.48f, 0.3f);
    private static readonly Color s_drinkGreen = new(0.3f, 0.9f, 0.2f);

    /// <summary>An old bit key with a ring and a large painted tag, so its colour reads from across a room.</summary>
    public static void Key(Transform t, Color color)
    {
        ModelKit.Cylinder(t, new Vector3(0, 0, -0.035f), 0.022f, 0.008f, ModelKit.Brass, name: "bow");
        ModelKit.Cylinder(t, new Vector3(0, 0.001f, -0.035f), 0.011f, 0.01f, ModelKit.Rubber, name: "bowHole");
        ModelKit.Box(t, new Vector3(0, 0, 0.03f), new Vector3(0.008f, 0.008f, 0.09f), ModelKit.Brass, name: "shaft");
        ModelKit.Box(t, new Vector3(0.012f, 0, 0.06f), new Vector3(0.018f, 0.007f, 0.012f), ModelKit.Brass, name: "bit");
        ModelKit.Box(t, new Vector3(0.01f, 0, 0.072f), new Vector3(0.014f, 0.007f, 0.008f), ModelKit.Brass, name: "bit2");
        ModelKit.Box(t, new Vector3(0, 0, -0.085f), new Vector3(0.045f, 0.006f, 0.05f), color, new Vector3(0, 20, 0), "tag");
    }

    public static void CarKey(Transform t)
    {
        ModelKit.Box(t, new Vector3(0, 0, -0.02f), new Vector3(0.034f, 0.014f, 0.05f), ModelKit.BlackPlastic, name: "head");
        ModelKit.Box(t, new Vector3(0, 0.008f, -0.025f), new Vector3(0.014f, 0.003f, 0.014f), s_redButton, name: "button");
        ModelKit.Box(t, new Vector3(0, 0, 0.03f), new Vector3(0.011f, 0.004f, 0.055f), ModelKit.Steel, name: "blade");
        ModelKit.Cylinder(t, new Vector3(0, 0, -0.055f), 0.012f, 0.004f, ModelKit.Steel, name: "ring");
    }

    /// <summary>A tablet standing up, its screen facing -z; the hand's copy writes the door code on it.</summary>
    public static void Tablet(Transform t)
    {
        ModelKit.Box(t, new Vector3(0, 0.1f, 0), new Vector3(0.16f, 0.22f, 0.012f), ModelKit.BlackPlastic, name: "frame");
        ModelKit.Glow(ModelKit.Box(t, new Vector3(0, 0.105f, -0.0065f), new Vector3(0.14f, 0.19f, 0.002f), s_screen, name: "screen"), s_screen);
        ModelKit.Box(t, new Vector3(0, 0.003f, -0.0065f), new Vector3(0.02f, 0.008f, 0.002f), ModelKit.DarkSteel, name: "homeButton");
    }

    /// <summary>A boxy yellow-and-black stun gun with two electrodes at the muzzle.</summary>
    public static void StunGun(Transform t)
    {
        ModelKit.Box(t, new Vector3(0, -0.05f, -0.01f), new Vector3(0.03f, 0.1f, 0.04f), ModelKit.BlackPlastic, new Vector3(-15, 0, 0), "grip");
        ModelKit.Box(t, new Vector3(0, 0.015f, 0.05f), new Vector3(0.036f, 0.045f, 0.16f), ModelKit.BlackPlastic, name: "body");
        ModelKit.Box(t, new Vector3(0, 0.015f, 0.145f), new Vector3(0.04f, 0.05f, 0.035f), s_taserYellow, name: "cartridge");
        ModelKit.Box(t, new Vector3(0, 0.04f, 0.05f), new Vector3(0.012f, 0.006f, 0.12f), s_taserYellow, name: "stripe");
        ModelKit.Box(t, new Vector3(0, -0.02f, 0.02f), new Vector3(0.008f, 0.025f, 0.006f), ModelKit.DarkSteel, name: "trigger");
        ModelKit.Glow(ModelKit.Box(t, new Vector3(0.01f, 0.015f, 0.165f), new Vector3(0.005f, 0.005f, 0.006f), s_spark, name: "electrode"), s_spark);
        ModelKit.Glow(ModelKit.Box(t, new Vector3(-0.01f, 0.015f, 0.165f), new Vector3(0.005f, 0.005f, 0.006f), s_spark, name: "electrode"), s_spark);
    }

    /// <summary>Half a stun gun: the yellow shell open on a copper coil and loose wires.</summary>
    public static void StunGunPart(Transform t)
    {
        ModelKit.Box(t, new Vector3(0, 0.015f, 0), new Vector3(0.05f, 0.03f, 0.11f), s_taserYellow, name: "shell");
        ModelKit.Cylinder(t, new Vector3(0, 0.04f, 0.01f), 0.015f, 0.05f, s_copper, new Vector3(90, 0, 0), "coil");
        ModelKit.Box(t, new Vector3(0.015f, 0.035f, -0.05f), new Vector3(0.004f, 0.004f, 0.05f), s_redWire, new Vector3(0, 25, 0), "wire");
        ModelKit.Box(t, new Vector3(-0.015f, 0.035f, -0.05f), new Vector3(0.004f, 0.004f, 0.05f), ModelKit.Rubber, new Vector3(0, -25, 0), "wire");
    }

    /// <summary>A chunky nine-volt battery, orange and black, terminals up.</summary>
    public static void Battery(Transform t)
    {
        ModelKit.Box(t, new Vector3(0, 0.035f, 0), new Vector3(0.05f, 0.07f, 0.03f), ModelKit.BlackPlastic, name: "body");
        ModelKit.Box(t, new Vector3(0, 0.05f, -0.0155f), new Vector3(0.05f, 0.03f, 0.002f), s_orange, name: "label");
        ModelKit.Cylinder(t, new Vector3(-0.012f, 0.075f, 0), 0.006f, 0.01f, ModelKit.Steel, name: "terminal");
        ModelKit.Cylinder(t, new Vector3(0.012f, 0.075f, 0), 0.007f, 0.01f, ModelKit.Steel, name: "terminal");
    }

    /// <summary>A bright green can with a black band and a silver top.</summary>
    public static void EnergyDrink(Transform t)
    {
        ModelKit.Cylinder(t, new Vector3(0, 0.065f, 0), 0.033f, 0.13f, s_drinkGreen, name: "can");
        ModelKit.Cylinder(t, new Vector3(0, 0.065f, 0), 0.0335f, 0.03f, ModelKit.Rubber, name: "band");
        ModelKit.Cylinder(t, new Vector3(0, 0.132f, 0), 0.028f, 0.006f, ModelKit.Steel, name: "lid");
    }

    /// <summary>A small cardboard box of nails with a few spilled beside it.</summary>
    public static void Nails(Transform t)
    {
        ModelKit.Box(t, new Vector3(0, 0.025f, 0), new Vector3(0.1f, 0.05f, 0.07f), s_cardboard, name: "box");
        for (var i = 0; i < 5; i++)
        {
            var x = -0.04f + i * 0.02f;
            ModelKit.Cylinder(t, new Vector3(x, 0.004f, 0.07f + (i % 2) * 0.015f), 0.0025f, 0.07f, ModelKit.Steel, new Vector3(90, i * 17f, 0), "nail");
        }
    }
}
