using System.Numerics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.house;
using static Tarrowdeep.Game.scenes.village.VillageLayout;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// The village's marker points and invisible volumes: the respawn in the barn, the grandfather's post, the dog's
/// patrol points, the markers the level start picks the random items from, the watched zones at the yard gate
/// and the triggers on the grandfather's way.
/// </summary>
public static class VillageMarkers
{
    /// <summary>Marker tag, then the points (on the surface an item rests on) it offers.</summary>
    public static readonly (string Tag, Vector3[] Points)[] ItemMarkers =
    {
        // The keys lie in the two sheds, one on each side of the village.
        (GameLoad.GreenKeyTag, new[] { new Vector3(-73.35f, 0.47f, 16.3f), new Vector3(72.35f, 0.47f, 9.2f) }),
        (GameLoad.RedKeyTag, new[] { new Vector3(-69.5f, 0.8f, 19.8f), new Vector3(71f, 1.4f, 5.8f) }),
        (GameLoad.ScrewdriverTag, new[] { new Vector3(77f, 0.9f, -63.6f), new Vector3(-76.6f, 0.9f, -80.35f), new Vector3(-1.6f, 1.05f, 17.45f) }),
        (GameLoad.WireCuttersTag, new[] { new Vector3(-17.6f, 0f, -2.6f), new Vector3(70f, 0.6f, -63.8f), new Vector3(68.3f, 0.7f, 34.6f) }),
        // The first wheel lies by the old car, on one side or the other.
        (GameLoad.WheelTag, new[] { new Vector3(16.6f, 0f, -46.2f), new Vector3(11.6f, 0f, -50.6f) }),
    };

    /// <summary>Invisible volumes: the name their component goes by and the box they cover.</summary>
    public static readonly (string Name, Vector3 Min, Vector3 Max)[] Zones =
    {
        // Watched ground either side of the path to the yard gate.
        (nameof(Zone2), new Vector3(-10f, 0f, -1f), new Vector3(-2.2f, 2.5f, 7.6f)),
        (nameof(Zone2), new Vector3(2.2f, 0f, -1f), new Vector3(10f, 2.5f, 7.6f)),
        // Inside the yard, just behind the gate: he hears the player sneak in.
        (nameof(game2PaTrigger2), new Vector3(-14.5f, 0f, 8.6f), new Vector3(14.5f, 2.5f, 14f)),
    };

    /// <summary>The band across the grandfather's way from the green to his post: an enemy crossing it sends the dog on patrol.</summary>
    public static readonly (Vector3 Min, Vector3 Max) PatrolTrigger = (new Vector3(12f, 0f, -34f), new Vector3(18f, 3f, 10f));

    public static void Build(HouseBuilder b)
    {
        b.Point(PlayerRig.SpawnPointName, SpawnPoint, SpawnYaw);
        b.Point(HumanPa.PostName, PosGrandPa);
        b.Point(DogGrandpa.DogPos0Name, DogPos0);
        b.Point(DogGrandpa.DogPos1Name, DogPos1);
        b.Point(DogGrandpa.DogPos2Name, DogPos2);
        b.Point(DogGrandpa.DogPos3Name, DogPos3);
        foreach (var (tag, points) in ItemMarkers)
        {
            for (var i = 0; i < points.Length; i++) b.Point(tag + "Marker" + i, points[i], tag: tag);
        }

        foreach (var (name, min, max) in Zones) b.Trigger(name, min, max);
        var patrol = b.Trigger(nameof(game2PaTrigger), PatrolTrigger.Min, PatrolTrigger.Max);
        // Its component switches the renderer off when it starts; it is built off so it never shows.
        var look = patrol.AddComponent<MeshRenderer>();
        look.Mesh = Mesh.Box;
        look.Enabled = false;
    }
}
