using System.Numerics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.models;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// The light of the village at night: a cold moon high over the far cliffs, and a few lanterns on posts where the
/// lanes meet, far enough apart that the dark between them stays dark.
/// </summary>
public static class VillageLamps
{
    private static readonly Color s_moon = new(0.5f, 0.6f, 0.9f);

    public static readonly Vector3[] Posts =
    {
        new(32f, 0f, -38f),
        new(2f, 0f, -8f),
        new(38f, 0f, 12f),
        new(-44f, 0f, 38f),
        new(-58f, 0f, 61f),
        new(-58f, 0f, -58f),
        new(16f, 0f, -44f),
        new(-94.5f, 0f, -83.5f),
    };

    public static void Build(HouseBuilder b)
    {
        ModelKit.AddLight(b.Point("moon", new Vector3(-140f, 160f, 160f)), s_moon, 0.45f, 520f);
        for (var i = 0; i < Posts.Length; i++) VillageKit.PostLamp(b, "laneLamp", Posts[i], 1.0f, 13f);
        // The moon itself, low over the cliffs beyond the river.
        var disc = b.Block("moonDisc", new Vector3(-60f, 70f, 190f), new Vector3(9f, 9f, 9f), Surface.Paper, collider: false, shape: Shape.Sphere);
        var look = disc.GetComponent<MeshRenderer>()!;
        look.Material = new Material(new Color(0.75f, 0.78f, 0.85f)) { Unlit = true };
    }
}
