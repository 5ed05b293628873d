/*
 * Builds everything at CampfireCentre in one pass of Build. Ash, embers, burning logs and stones
 * are parts of one ring group, placed in its local space, while the light, seats, tripod and
 * kettle add their offsets to the centre themselves. The flame is a child of the light object, and
 * the CampfireFlicker on that object drives both once the scene runs.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.house;
using static Tarrowdeep.Game.scenes.village.VillageLayout;
using Tarrowdeep.Game.scenes.models;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// The campfire on the village green: a ring of stones ("campfireStones", one of the grandmother's haunts), logs
/// burning down to embers under a flickering orange light, logs to sit on, and a kettle on a tripod.
/// </summary>
public static class Campfire
{
    private static readonly Color s_fire = new(1f, 0.55f, 0.22f);

    public static void Build(HouseBuilder b)
    {
        var c = CampfireCentre;
        var ring = b.Group(HumanMa.CampfireAnchor, c, new Vector3(1.8f, 0.3f, 1.8f));
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.Tau / 10f;
            var stone = b.Part(ring.Transform, new Vector3(MathF.Cos(a) * 0.85f, 0.12f, MathF.Sin(a) * 0.85f), new Vector3(0.34f, 0.24f, 0.28f), Surface.Stone, Shape.Sphere);
            // 57 is close to the degrees in a radian, so the yaw follows the stone's place on the
            // ring: stone 5 has a at about 3.14 and a yaw of about 179.
            stone.Transform.LocalEulerAngles = new Vector3(0f, a * 57f, 0f);
        }

        b.Part(ring.Transform, new Vector3(0f, 0.03f, 0f), new Vector3(1.4f, 0.05f, 1.4f), Surface.Ash, Shape.Cylinder);
        // The embers reach from 0.03 to 0.13, above the ash's top at 0.055, and are narrower, so a
        // rim of ash stays visible.
        b.Part(ring.Transform, new Vector3(0f, 0.08f, 0f), new Vector3(0.9f, 0.1f, 0.9f), Surface.Embers, Shape.Cylinder);
        for (var i = 0; i < 4; i++)
        {
            var log = b.Part(ring.Transform, new Vector3(0f, 0.22f, 0f), new Vector3(0.16f, 1.0f, 0.16f), Surface.Bark, Shape.Cylinder);
            log.Transform.LocalEulerAngles = new Vector3(70f, i * 90f + 20f, 0f);
        }

        var fire = b.Point("campfireLight", c + new Vector3(0f, 0.9f, 0f));
        // CampfireFlicker overwrites this strength from its own BaseIntensity, also 1.6, so a
        // lasting change of brightness belongs there.
        ModelKit.AddLight(fire, s_fire, 1.6f, 16f);
        // The flicker finds the flame by this name among the light's children; under another name
        // or parent it would stay still.
        var flame = b.Scene.CreateObject(CampfireFlicker.FlameName, fire.Transform);
        flame.Transform.LocalPosition = new Vector3(0f, -0.45f, 0f);
        // Only the width and depth last: the flicker resets the height to between 0.6 and 0.9.
        flame.Transform.LocalScale = new Vector3(0.55f, 0.75f, 0.55f);
        var flameLook = flame.AddComponent<MeshRenderer>();
        flameLook.Mesh = VillageMeshes.Cone;
        flameLook.Material = new Material(new Color(1f, 0.6f, 0.2f)) { Emission = new Color(1f, 0.55f, 0.15f), Unlit = true };
        fire.AddComponent<CampfireFlicker>();

        // Seats round the fire, a tripod with a kettle.
        (Vector3 Offset, float Yaw)[] seats = { (new Vector3(-2.6f, 0f, 0.3f), 0f), (new Vector3(2.5f, 0f, -0.6f), 10f), (new Vector3(0.2f, 0f, 2.7f), 90f) };
        foreach (var (offset, yaw) in seats)
        {
            var seat = b.Block("seatLog", c + offset + new Vector3(0f, 0.22f, 0f), new Vector3(0.45f, 1.8f, 0.45f), Surface.Bark, yaw, shape: Shape.Cylinder);
            // This replaces the rotation Block was given, so the yaw goes in again, in radians,
            // with a quarter turn of pitch that lays the upright cylinder flat.
            seat.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw * EulerMath.DegToRad, MathF.PI / 2f, 0f);
        }

        foreach (var a in new[] { 0f, 2.1f, 4.2f })
        {
            var leg = b.Block("tripodLeg", c + new Vector3(MathF.Cos(a) * 0.45f, 0.75f, MathF.Sin(a) * 0.45f), new Vector3(0.05f, 1.6f, 0.05f), Surface.RustyMetal, collider: false);
            leg.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a))), -0.3f);
        }

        b.Block("kettle", c + new Vector3(0f, 0.85f, 0f), new Vector3(0.3f, 0.26f, 0.3f), Surface.RustyMetal, collider: false, shape: Shape.Sphere);
        b.Decor("kettleChain", c + new Vector3(-0.01f, 0.95f, -0.01f), c + new Vector3(0.01f, 1.5f, 0.01f), Surface.Metal);
    }
}
