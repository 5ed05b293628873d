using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// Puts the house together from scaled unit primitives: static solids (a renderer and a box collider), decor that
/// only shows, walls with their doorways and windows cut out, tilted slabs, trigger volumes and marker points.
/// Every part is static, so the renderer merges the lot into a few meshes.
/// </summary>
public sealed class HouseBuilder
{
    public const float InteriorWall = 0.14f;
    public const float ExteriorWall = 0.3f;

    // A second skin stands this far proud of the wall core so the two faces never fight for depth.
    private const float SkinGap = 0.004f;
    private const float SkinThickness = 0.01f;

    private readonly List<Opening> _sorted = new();

    public HouseBuilder(Scene scene, Transform root)
    {
        Scene = scene;
        Root = root;
    }

    public Scene Scene { get; }

    public Transform Root { get; }

    /// <summary>A static box between two corners that the player collides with: floors, walls, big furniture.</summary>
    public GameObject Solid(string name, Vector3 min, Vector3 max, Surface surface, Transform? parent = null) =>
        Block(name, (min + max) * 0.5f, Vector3.Abs(max - min), surface, 0f, collider: true, parent: parent);

    /// <summary>A static box between two corners that only shows: trim, clutter, stains.</summary>
    public GameObject Decor(string name, Vector3 min, Vector3 max, Surface surface, Transform? parent = null) =>
        Block(name, (min + max) * 0.5f, Vector3.Abs(max - min), surface, 0f, collider: false, parent: parent);

    /// <summary>A static primitive of the given size centred at a point, turned by <paramref name="yaw"/> degrees about y.</summary>
    public GameObject Block(string name, Vector3 center, Vector3 size, Surface surface, float yaw = 0f, bool collider = true,
        Transform? parent = null, Shape shape = Shape.Box)
    {
        var part = Scene.CreateObject(name, parent ?? Root);
        part.Transform.Position = center;
        if (yaw != 0f) part.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * EulerMath.DegToRad);
        part.Transform.LocalScale = size;
        SurfacePalette.Paint(part.AddComponent<MeshRenderer>(), surface, shape);
        if (collider) part.AddComponent<BoxCollider>();
        return part;
    }

    /// <summary>
    /// A slab whose top face runs along the line from <paramref name="from"/> to <paramref name="to"/>: ramps,
    /// roof planes, the duct's floor and roof.
    /// </summary>
    public GameObject Sloped(string name, Vector3 from, Vector3 to, float width, float thickness, Surface surface, bool collider = true,
        Transform? parent = null)
    {
        var forward = Vector3.Normalize(to - from);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        var part = Scene.CreateObject(name, parent ?? Root);
        part.Transform.Position = (from + to) * 0.5f - up * (thickness * 0.5f);
        part.Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        part.Transform.LocalScale = new Vector3(width, thickness, Vector3.Distance(from, to));
        SurfacePalette.Paint(part.AddComponent<MeshRenderer>(), surface, Shape.Box);
        if (collider) part.AddComponent<BoxCollider>();
        return part;
    }

    /// <summary>
    /// A piece of furniture or a named prop: an unscaled object standing on <paramref name="floorPoint"/>, turned by
    /// <paramref name="yaw"/>, with one box collider of <paramref name="size"/> resting on the floor. Its parts are
    /// added with <see cref="Part"/> in its own frame (x across, y up from the floor, front towards -z).
    /// </summary>
    public GameObject Group(string name, Vector3 floorPoint, Vector3 size, float yaw = 0f, bool collider = true, Transform? parent = null)
    {
        var group = Point(name, floorPoint, yaw, parent: parent);
        if (collider)
        {
            var box = group.AddComponent<BoxCollider>();
            box.Size = size;
            box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        }

        return group;
    }

    /// <summary>A shown-only part of a group, centred at <paramref name="localCenter"/> in the group's frame.</summary>
    public GameObject Part(Transform group, Vector3 localCenter, Vector3 size, Surface surface, Shape shape = Shape.Box, string name = "part")
    {
        var part = Scene.CreateObject(name, group);
        part.Transform.LocalPosition = localCenter;
        part.Transform.LocalScale = size;
        SurfacePalette.Paint(part.AddComponent<MeshRenderer>(), surface, shape);
        return part;
    }

    /// <summary>An invisible trigger volume between two corners (zones, hint areas, the duct).</summary>
    public GameObject Trigger(string name, Vector3 min, Vector3 max, Transform? parent = null)
    {
        var zone = Scene.CreateObject(name, parent ?? Root);
        zone.Transform.Position = (min + max) * 0.5f;
        zone.Transform.LocalScale = Vector3.Abs(max - min);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        return zone;
    }

    /// <summary>An empty object marking a place: markers, anchors, spawn points, door pivots.</summary>
    public GameObject Point(string name, Vector3 position, float yaw = 0f, string tag = GameObject.Untagged, Transform? parent = null)
    {
        var point = Scene.CreateObject(name, parent ?? Root);
        point.Transform.Position = position;
        if (yaw != 0f) point.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * EulerMath.DegToRad);
        point.Tag = tag;
        return point;
    }

    /// <summary>
    /// A wall on the line z = <paramref name="z"/> from x0 to x1, standing on <paramref name="y"/>, with its openings
    /// (in world x) cut out. <paramref name="south"/> faces -z, <paramref name="north"/> faces +z.
    /// </summary>
    public void WallAlongX(float x0, float x1, float z, float y, float height, float thickness, Surface south, Surface north,
        params Opening[] openings) =>
        Wall(x0, x1, z, y, height, thickness, south, north, alongX: true, openings);

    /// <summary>A wall on the line x = <paramref name="x"/> from z0 to z1; <paramref name="west"/> faces -x, <paramref name="east"/> +x.</summary>
    public void WallAlongZ(float z0, float z1, float x, float y, float height, float thickness, Surface west, Surface east,
        params Opening[] openings) =>
        Wall(z0, z1, x, y, height, thickness, west, east, alongX: false, openings);

    private void Wall(float a0, float a1, float across, float y, float height, float thickness, Surface negative, Surface positive,
        bool alongX, Opening[] openings)
    {
        _sorted.Clear();
        _sorted.AddRange(openings);
        _sorted.Sort(static (p, q) => p.Start.CompareTo(q.Start));
        var cursor = a0;
        foreach (var opening in _sorted)
        {
            WallPiece(cursor, opening.Start, across, y, y + height, thickness, negative, positive, alongX);
            WallPiece(opening.Start, opening.End, across, y + opening.Top, y + height, thickness, negative, positive, alongX);
            if (opening.IsWindow)
            {
                WallPiece(opening.Start, opening.End, across, y, y + opening.Bottom, thickness, negative, positive, alongX);
                WindowFill(opening, across, y, thickness, alongX);
            }

            cursor = opening.End;
        }

        WallPiece(cursor, a1, across, y, y + height, thickness, negative, positive, alongX);
    }

    private void WallPiece(float a0, float a1, float across, float y0, float y1, float thickness, Surface negative, Surface positive,
        bool alongX)
    {
        if (a1 - a0 < 0.01f || y1 - y0 < 0.01f) return;
        var half = thickness * 0.5f;
        Solid("wall", Corner(a0, y0, across - half, alongX), Corner(a1, y1, across + half, alongX), negative);
        if (positive == negative) return;
        var skin = half + SkinGap;
        Decor("wall", Corner(a0, y0, across + skin, alongX), Corner(a1, y1, across + skin + SkinThickness, alongX), positive);
    }

    /// <summary>A window at night: a dark pane in the middle of the wall and two boards nailed across it on each side.</summary>
    private void WindowFill(Opening window, float across, float y, float thickness, bool alongX)
    {
        var bottom = y + window.Bottom;
        var top = y + window.Top;
        Solid("window", Corner(window.Start, bottom, across - 0.02f, alongX), Corner(window.End, top, across + 0.02f, alongX), Surface.NightWindow);
        var middle = (bottom + top) * 0.5f;
        for (var side = -1; side <= 1; side += 2)
        {
            var face = across + side * (thickness * 0.5f + 0.015f);
            Decor("board", Corner(window.Start - 0.05f, middle + 0.18f, face - 0.012f, alongX), Corner(window.End + 0.05f, middle + 0.33f, face + 0.012f, alongX), Surface.DarkPlanks);
            Decor("board", Corner(window.Start - 0.05f, middle - 0.4f, face - 0.012f, alongX), Corner(window.End + 0.05f, middle - 0.25f, face + 0.012f, alongX), Surface.DarkPlanks);
            Decor("sill", Corner(window.Start - 0.08f, bottom - 0.05f, face - 0.05f, alongX), Corner(window.End + 0.08f, bottom, face + 0.05f, alongX), Surface.PaintedWood);
        }
    }

    private static Vector3 Corner(float along, float y, float across, bool alongX) =>
        alongX ? new Vector3(along, y, across) : new Vector3(across, y, along);
}
