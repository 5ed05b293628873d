using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.models;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>The village's recurring pieces: plank sheds, pines, fence runs, posts and lamps.</summary>
public static class VillageKit
{
    /// <summary>
    /// Walls and fences stop the navigation mesh only where they cover a cell's centre: at the village's cells of
    /// 0.25 anything thinner than this could let the dog walk through.
    /// </summary>
    public const float NavSolid = 0.3f;

    public const float ShedWall = NavSolid;

    /// <summary>Doorways wide enough for the coarse cells of the village's navigation mesh to pass an agent.</summary>
    public const float DoorWidth = 1.4f;

    private static readonly Color s_lampLight = new(1.0f, 0.72f, 0.42f);

    /// <summary>Which wall of a shed has its doorway.</summary>
    public enum Side
    {
        North,
        South,
        East,
        West,
    }

    /// <summary>
    /// A shed of plank walls between two floor corners, with one doorway (<paramref name="doorAt"/> metres from the
    /// wall's west or south end), a board floor and a gable roof with its ridge along the longer side. Returns the
    /// wall height.
    /// </summary>
    public static float Shed(HouseBuilder b, Vector3 min, Vector3 max, Side door, float doorAt, float doorWidth = DoorWidth,
        float height = 2.6f, Surface walls = Surface.GreyBoards, Surface roof = Surface.Corrugated)
    {
        var y = min.Y;
        var north = door == Side.North ? new[] { Opening.Door(min.X + doorAt, doorWidth) } : Array.Empty<Opening>();
        var south = door == Side.South ? new[] { Opening.Door(min.X + doorAt, doorWidth) } : Array.Empty<Opening>();
        var east = door == Side.East ? new[] { Opening.Door(min.Z + doorAt, doorWidth) } : Array.Empty<Opening>();
        var west = door == Side.West ? new[] { Opening.Door(min.Z + doorAt, doorWidth) } : Array.Empty<Opening>();
        b.WallAlongX(min.X, max.X, min.Z + ShedWall * 0.5f, y, height, ShedWall, walls, walls, south);
        b.WallAlongX(min.X, max.X, max.Z - ShedWall * 0.5f, y, height, ShedWall, walls, walls, north);
        b.WallAlongZ(min.Z + ShedWall, max.Z - ShedWall, min.X + ShedWall * 0.5f, y, height, ShedWall, walls, walls, west);
        b.WallAlongZ(min.Z + ShedWall, max.Z - ShedWall, max.X - ShedWall * 0.5f, y, height, ShedWall, walls, walls, east);
        b.Solid("shedFloor", new Vector3(min.X, y, min.Z), new Vector3(max.X, y + 0.04f, max.Z), Surface.DarkPlanks);
        Roof(b, min, max, y + height, 1.1f, roof, walls);
        return height;
    }

    /// <summary>A gable roof over a footprint, overhanging a little, its ridge along the longer side.</summary>
    public static GameObject Roof(HouseBuilder b, Vector3 min, Vector3 max, float eaves, float rise, Surface surface,
        Surface gableSurface = Surface.GreyBoards)
    {
        var size = max - min;
        var alongZ = size.Z >= size.X;
        var width = (alongZ ? size.X : size.Z) + 0.6f;
        var length = (alongZ ? size.Z : size.X) + 0.6f;
        var roof = b.Block("roof", new Vector3((min.X + max.X) * 0.5f, eaves + rise * 0.5f, (min.Z + max.Z) * 0.5f),
            new Vector3(width, rise, length), surface, alongZ ? 0f : 90f, collider: false);
        roof.GetComponent<MeshRenderer>()!.Mesh = VillageMeshes.Gable;
        // The triangles under the roof at both short ends.
        var gableRise = rise * (width - 0.6f) / width;
        for (var end = -1; end <= 1; end += 2)
        {
            var centre = alongZ
                ? new Vector3((min.X + max.X) * 0.5f, eaves + gableRise * 0.5f, end < 0 ? min.Z + 0.08f : max.Z - 0.08f)
                : new Vector3(end < 0 ? min.X + 0.08f : max.X - 0.08f, eaves + gableRise * 0.5f, (min.Z + max.Z) * 0.5f);
            var gable = b.Block("gable", centre, new Vector3(width - 0.6f, gableRise, 0.14f), Surface.GreyBoards, alongZ ? 0f : 90f, collider: false);
            gable.GetComponent<MeshRenderer>()!.Mesh = VillageMeshes.Gable;
            gable.GetComponent<MeshRenderer>()!.Material = SurfacePalette.Of(gableSurface);
        }

        return roof;
    }

    /// <summary>A pine: a dark trunk the player bumps into and three tiers of needles above it.</summary>
    public static void Pine(HouseBuilder b, Vector3 foot, float height, Transform? parent = null)
    {
        var trunk = height * 0.035f + 0.12f;
        b.Block("pineTrunk", foot + new Vector3(0f, height * 0.2f, 0f), new Vector3(trunk, height * 0.4f, trunk), Surface.Bark,
            collider: true, parent: parent, shape: Shape.Cylinder);
        for (var tier = 0; tier < 3; tier++)
        {
            var width = height * (0.42f - tier * 0.1f);
            var tierHeight = height * (0.42f - tier * 0.06f);
            var bottom = height * (0.22f + tier * 0.24f);
            var cone = b.Block("pineNeedles", foot + new Vector3(0f, bottom + tierHeight * 0.5f, 0f), new Vector3(width, tierHeight, width),
                Surface.PineNeedles, tier * 23f, collider: false, parent: parent);
            cone.GetComponent<MeshRenderer>()!.Mesh = VillageMeshes.Cone;
        }
    }

    /// <summary>A board fence from one point to another on the ground: posts every 2.5 m, two rails, a solid core.</summary>
    public static void Fence(HouseBuilder b, Vector3 from, Vector3 to, float height = 1.6f)
    {
        var length = Vector3.Distance(from, to);
        if (length < 0.05f) return;
        var along = (to - from) / length;
        var yaw = MathF.Atan2(along.X, along.Z) * EulerMath.RadToDeg;
        var middle = (from + to) * 0.5f;
        b.Block("fence", middle + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.08f, height, length), Surface.GreyBoards, yaw, collider: false);
        // The boards are thin; what stops the player and the dog is a core as thick as the mesh needs.
        var core = b.Scene.CreateObject("fenceCore", b.Root);
        core.Transform.Position = middle + new Vector3(0f, height * 0.5f, 0f);
        core.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        core.Transform.LocalScale = new Vector3(NavSolid, height, length);
        core.AddComponent<Engine.Physics.BoxCollider>();
        b.Block("fenceRail", middle + new Vector3(0f, height * 0.75f, 0f), new Vector3(0.16f, 0.1f, length), Surface.DarkWood, yaw, collider: false);
        b.Block("fenceRail", middle + new Vector3(0f, height * 0.3f, 0f), new Vector3(0.16f, 0.1f, length), Surface.DarkWood, yaw, collider: false);
        var posts = Math.Max(2, (int)(length / 2.5f) + 1);
        for (var i = 0; i < posts; i++)
        {
            var at = from + along * (length * i / (posts - 1));
            b.Block("fencePost", at + new Vector3(0f, (height + 0.2f) * 0.5f, 0f), new Vector3(0.16f, height + 0.2f, 0.16f), Surface.DarkWood, yaw, collider: false);
        }
    }

    /// <summary>A lantern on a post or a wall: its light and a warm glass the player sees from afar.</summary>
    public static Light Lamp(HouseBuilder b, string name, Vector3 at, float intensity, float range, Color? color = null)
    {
        b.Block("lampCap", at + new Vector3(0f, 0.16f, 0f), new Vector3(0.3f, 0.05f, 0.3f), Surface.Metal, collider: false);
        var glass = b.Block(name, at, new Vector3(0.18f, 0.26f, 0.18f), Surface.LampShade, collider: false, shape: Shape.Cylinder);
        return ModelKit.AddLight(glass, color ?? s_lampLight, intensity, range);
    }

    /// <summary>A lantern on a wooden post standing on the ground.</summary>
    public static Light PostLamp(HouseBuilder b, string name, Vector3 foot, float intensity = 1.1f, float range = 14f)
    {
        b.Block("lampPost", foot + new Vector3(0f, 1.5f, 0f), new Vector3(0.14f, 3f, 0.14f), Surface.DarkWood);
        b.Block("lampArm", foot + new Vector3(0.25f, 2.95f, 0f), new Vector3(0.55f, 0.08f, 0.08f), Surface.DarkWood, collider: false);
        return Lamp(b, name, foot + new Vector3(0.45f, 2.7f, 0f), intensity, range);
    }
}
