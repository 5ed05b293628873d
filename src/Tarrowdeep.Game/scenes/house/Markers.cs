using System.Numerics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// The house's marker points, hint and watch zones, and the named bits the level start and the enemies look up.
/// The five randomly placed items each have markers on at least two storeys, all outside locked rooms.
/// </summary>
public static class Markers
{
    public static readonly Vector3 SpawnPoint = new(3.0f, HouseLayout.UpperY, 11.0f);

    /// <summary>The first view looks east-north-east: the door of the player's room and his desk.</summary>
    public const float SpawnYaw = 65f;

    /// <summary>
    /// West of the stairs' foot, in line with the way down the hall beside them: walking back from a call he comes
    /// straight south onto it.
    /// </summary>
    public static readonly Vector3 PosGrandPa = new(9.4f, HouseLayout.GroundY, 0.5f);

    /// <summary>
    /// At his post he faces south, as he does when he walks back to it from a call: his wide sight still takes in
    /// the hall, and the stairs down lie behind his back.
    /// </summary>
    public const float PostYaw = 180f;

    /// <summary>
    /// Marker tag, then the points (on the surface an item rests on) it offers. The storeroom's two lie west of the
    /// duct: the corner behind it is walled in by the duct and cannot be reached.
    /// </summary>
    public static readonly (string Tag, Vector3[] Points)[] ItemMarkers =
    {
        (GameLoad.GreenKeyTag, new[] { new Vector3(2.9f, 0.45f, 10.4f), new Vector3(7.0f, 3.2f, 12.6f), new Vector3(6.0f, 7.15f, 8.5f), new Vector3(13.6f, 0.64f, 0.4f) }),
        (GameLoad.RedKeyTag, new[] { new Vector3(13.3f, 0.78f, 9.6f), new Vector3(8.6f, -2.57f, 0.4f), new Vector3(4.6f, 3.98f, 13.5f), new Vector3(12.0f, 3.2f, 5.8f) }),
        (GameLoad.ScrewdriverTag, new[] { new Vector3(14.5f, 0f, 3.0f), new Vector3(10.0f, 6.4f, 6.0f), new Vector3(10.7f, 0.9f, 11.2f), new Vector3(9.0f, -3.2f, 12.5f) }),
        (GameLoad.WireCuttersTag, new[] { new Vector3(5.7f, 0.52f, 8.8f), new Vector3(8.5f, 3.2f, 0.8f), new Vector3(13.8f, 0.94f, 13.55f), new Vector3(3.5f, 6.4f, 11.0f) }),
        (GameLoad.WheelTag, new[] { new Vector3(8.2f, -3.2f, 2.6f), new Vector3(12.4f, 0f, 4.6f), new Vector3(11.9f, 3.2f, 1.9f), new Vector3(7.0f, 3.2f, 1.0f) }),
    };

    /// <summary>Invisible zones: the name their component goes by and the box they cover.</summary>
    public static readonly (string Name, Vector3 Min, Vector3 Max)[] Zones =
    {
        (nameof(Zone1), new Vector3(7.35f, 0f, 0.3f), new Vector3(9.75f, 2.4f, 6.4f)),
        // The corridor's box ends a stride east of the stairs down, so a player can step onto their top from the
        // north without crossing it.
        (nameof(Zone1), new Vector3(8.3f, 0f, 6.45f), new Vector3(10.9f, 2.4f, 8.6f)),
        (nameof(HelpShkaff), new Vector3(0.7f, 0f, 5.8f), new Vector3(2.1f, 2f, 6.8f)),
        (nameof(HelpDiraPol), new Vector3(11.1f, 3.2f, 6.1f), new Vector3(12.5f, 5.2f, 7.9f)),
        (nameof(HelpSafeZona), new Vector3(12.6f, 6.4f, 6.0f), new Vector3(15.0f, 8.4f, 7.6f)),
        (nameof(HelpSafeZona2), new Vector3(1.0f, 6.4f, 4.0f), new Vector3(5.0f, 8.4f, 10.0f)),
        (nameof(HelpCar), new Vector3(16.2f, 0f, 9.4f), new Vector3(17.6f, 2.2f, 11.7f)),
    };

    public static void Build(HouseBuilder b)
    {
        b.Point(PlayerRig.SpawnPointName, SpawnPoint, SpawnYaw);
        b.Point(HumanPa.PostName, PosGrandPa);
        foreach (var (tag, points) in ItemMarkers)
        {
            for (var i = 0; i < points.Length; i++) b.Point(tag + "Marker" + i, points[i], tag: tag);
        }

        foreach (var (name, min, max) in Zones) FitZone(b.Trigger(name, min, max));
        SecurityCamera(b);
        DoorCode(b);
        BrokenFloor(b);
    }

    private static void FitZone(Engine.Core.GameObject zone)
    {
        switch (zone.Name)
        {
            case nameof(Zone1): zone.AddComponent<Zone1>(); break;
            case nameof(HelpShkaff): zone.AddComponent<HelpShkaff>(); break;
            case nameof(HelpDiraPol): zone.AddComponent<HelpDiraPol>(); break;
            case nameof(HelpSafeZona): zone.AddComponent<HelpSafeZona>(); break;
            case nameof(HelpSafeZona2): zone.AddComponent<HelpSafeZona2>(); break;
            case nameof(HelpCar): zone.AddComponent<HelpCar>(); break;
        }
    }

    /// <summary>The camera high in the hall's north-west corner and its red cable running down the wall.</summary>
    private static void SecurityCamera(HouseBuilder b)
    {
        var wall = HouseLayout.Depth - HouseBuilder.ExteriorWall * 0.5f;
        b.Decor("securityCamera", new Vector3(7.3f, 2.55f, wall - 0.35f), new Vector3(7.55f, 2.72f, wall), Surface.Metal);
        b.Decor("securityLens", new Vector3(7.37f, 2.58f, wall - 0.4f), new Vector3(7.48f, 2.69f, wall - 0.35f), Surface.NightWindow);
        b.Block(nameof(RedCabel), new Vector3(7.45f, 1.7f, wall - 0.02f), new Vector3(0.03f, 1.7f, 0.03f), Surface.RedFabric).AddComponent<RedCabel>();
        b.Decor("cableBox", new Vector3(7.35f, 0.7f, wall - 0.08f), new Vector3(7.55f, 0.9f, wall), Surface.RustyMetal);
    }

    /// <summary>The door code, scrawled on the attic's west gable; the level start writes the digits.</summary>
    private static void DoorCode(HouseBuilder b)
    {
        var text = b.Point(GameLoad.CodeTextName, new Vector3(HouseBuilder.ExteriorWall * 0.5f + 0.02f, 7.5f, 7.0f), -90f);
        var mesh = text.AddComponent<TextMesh3D>();
        mesh.CharacterSize = 0.45f;
        mesh.Color = new Color(0.55f, 0.08f, 0.06f);
        mesh.Text = "0000";
    }

    /// <summary>
    /// The gap in the corridor floor: its collider is the far rim, so a tap across the gap reaches it, while the
    /// gap itself stays open.
    /// </summary>
    private static void BrokenFloor(HouseBuilder b)
    {
        var y = HouseLayout.UpperY;
        var z0 = HouseLayout.CorridorSouth + 0.07f;
        var z1 = HouseLayout.CorridorNorth - 0.07f;
        b.Solid(nameof(ActionWood), new Vector3(HouseLayout.HoleEast - 0.06f, y - 0.7f, z0), new Vector3(HouseLayout.HoleEast, y - 0.01f, z1), Surface.DarkPlanks)
            .AddComponent<ActionWood>();
        // The laid board starts active: the hole's component finds it by name, then hides it.
        b.Solid(ActionWood.LaidBoardName, new Vector3(HouseLayout.HoleWest - 0.3f, y, 6.55f), new Vector3(HouseLayout.HoleEast + 0.3f, y + 0.05f, 7.45f), Surface.Wood);
    }
}
