using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.models;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// The house's few lamps: weak yellow bulbs under cloth shades, most rooms lit by one and some by none, and the
/// cellar bulb that fades to black and back (<see cref="LightChange"/>).
/// </summary>
public static class Lamps
{
    private static readonly Color s_bulb = new(1.0f, 0.74f, 0.45f);
    private static readonly Color s_moon = new(0.45f, 0.55f, 0.8f);

    /// <summary>Each lamp: where its bulb hangs, how bright and how far it reaches.</summary>
    public static readonly (Vector3 Bulb, float Intensity, float Range)[] Ceiling =
    {
        (new Vector3(8.5f, 2.55f, 3.2f), 0.9f, 7f),
        (new Vector3(8.5f, 2.55f, 10.5f), 0.7f, 7f),
        (new Vector3(3.0f, 2.5f, 9.5f), 0.9f, 7f),
        (new Vector3(13.5f, 2.5f, 10.0f), 1.0f, 7f),
        // The bedroom's: its walls and floor are drawn together with the hall's and the living room's, each draw with
        // its four strongest lights; a weaker bulb here lost its place and left the safe's corner black.
        (new Vector3(3.0f, 2.5f, 2.5f), 0.85f, 6f),
        (new Vector3(8.2f, 5.75f, 9.4f), 1.0f, 8f),
        (new Vector3(3.0f, 5.7f, 11.0f), 0.8f, 6f),
        // Over the room with the screwed chest in its far corner.
        (new Vector3(3.0f, 5.7f, 4.0f), 0.9f, 6.5f),
        (new Vector3(13.5f, 5.7f, 11.0f), 0.6f, 6f),
        (new Vector3(12.4f, 5.7f, 3.2f), 0.45f, 5f),
        (new Vector3(13.5f, -0.6f, 10.0f), 0.6f, 6f),
        (new Vector3(19.5f, 2.8f, 9.0f), 0.6f, 8f),
        // The laundry and the far end of the upper hall: places an item may lie, too far from any other lamp.
        (new Vector3(13.5f, 2.5f, 3.0f), 0.5f, 6f),
        (new Vector3(8.5f, 5.75f, 2.4f), 0.55f, 6f),
    };

    public static readonly Vector3 CellarBulb = new(8.6f, -0.55f, 6.5f);

    private static readonly Color s_cellarGlow = new(0.75f, 0.68f, 0.58f);

    /// <summary>The basement's weak steady lights: the cellar, the petrol store, the closet, the secret room, the workshop.</summary>
    public static readonly (Vector3 At, float Intensity, float Range)[] BasementGlow =
    {
        (new Vector3(9.6f, -1.3f, 3.0f), 0.9f, 6f),
        (new Vector3(8.6f, -1.2f, 10.5f), 0.6f, 6f),
        (new Vector3(13.5f, -1.2f, 3.0f), 0.4f, 5f),
        (new Vector3(3.0f, -1.0f, 4.0f), 0.55f, 5.5f),
        (new Vector3(3.0f, -1.0f, 11.0f), 0.4f, 5.5f),
        (new Vector3(14.5f, -1.0f, 12.5f), 0.3f, 4f),
    };

    public static void Build(HouseBuilder b)
    {
        for (var i = 0; i < Ceiling.Length; i++) Pendant(b, "lamp", Ceiling[i].Bulb, Ceiling[i].Intensity, Ceiling[i].Range, s_bulb);
        var cellar = Pendant(b, "cellarLamp", CellarBulb, 1.2f, 9f, Color.Grey);
        cellar.AddComponent<LightChange>();
        // The cellar bulb goes black for seconds at a time; a weak steady light in each room below keeps an item on
        // the floor and the doorways in sight while it is out.
        foreach (var (at, intensity, range) in BasementGlow) Glow(b, "basementGlow", at, s_cellarGlow, intensity, range);
        // A little moonlight through the gaps of the attic roof, so the attic is not pitch black.
        var moon = b.Point("moonlight", new Vector3(8.0f, 8.6f, 7.0f));
        ModelKit.AddLight(moon, s_moon, 0.7f, 11f);
        // A lantern left by the written code, and a glimmer in the duct so the crawl is not blind.
        Glow(b, "lantern", new Vector3(1.0f, HouseLayout.AtticY + 0.85f, 7.6f), s_bulb, 0.9f, 6f);
        b.Block("lanternBody", new Vector3(1.0f, HouseLayout.AtticY + 0.63f, 7.6f), new Vector3(0.16f, 0.26f, 0.16f), Surface.LampShade, collider: false, shape: Shape.Cylinder);
        Glow(b, "ductGlimmer", new Vector3(13.8f, HouseLayout.UpperY + 1.9f, 3.6f), s_moon, 0.4f, 4f);
    }

    private static void Glow(HouseBuilder b, string name, Vector3 at, Color color, float intensity, float range) =>
        ModelKit.AddLight(b.Point(name, at), color, intensity, range);

    /// <summary>A bulb on a cord under a shade; returns the object holding its light.</summary>
    private static GameObject Pendant(HouseBuilder b, string name, Vector3 bulb, float intensity, float range, Color color)
    {
        var ceiling = MathF.Floor((bulb.Y + 3.2f) / 3.2f) * 3.2f - 3.2f + HouseLayout.RoomHeight;
        b.Decor("cord", bulb + new Vector3(-0.01f, 0.1f, -0.01f), new Vector3(bulb.X + 0.01f, ceiling, bulb.Z + 0.01f), Surface.Rubber);
        b.Block("shade", bulb + new Vector3(0, 0.08f, 0), new Vector3(0.4f, 0.18f, 0.4f), Surface.LampShade, collider: false, shape: Shape.Cylinder);
        var lamp = b.Block(name, bulb, new Vector3(0.1f, 0.12f, 0.1f), Surface.LampShade, collider: false, shape: Shape.Sphere);
        ModelKit.AddLight(lamp, color, intensity, range);
        return lamp;
    }
}
