using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// The house's furniture, each piece one collider around a few shown parts. Pieces stand on a floor point and
/// face -z before their yaw; against a north wall use yaw 0, a south wall 180, a west wall 270, an east wall 90.
/// </summary>
public static class Furniture
{
    /// <summary>
    /// A table; with <paramref name="openBelow"/> its collider is only the top, so an item lying under it can be tapped.
    /// </summary>
    public static GameObject Table(HouseBuilder b, string name, Vector3 at, float width, float depth, float yaw = 0f, float height = 0.78f,
        Surface top = Surface.Wood, bool openBelow = false)
    {
        var g = b.Group(name, at, new Vector3(width, height, depth), yaw, collider: !openBelow);
        if (openBelow)
        {
            var box = g.AddComponent<Tarrowdeep.Engine.Physics.BoxCollider>();
            // The collider is 8 cm thick with its upper face at the table's height: for a height
            // of 0.9 it spans 0.82 to 0.9, around the shown 6 cm top.
            box.Size = new Vector3(width, 0.08f, depth);
            box.Center = new Vector3(0, height - 0.04f, 0);
        }

        b.Part(g.Transform, new Vector3(0, height - 0.03f, 0), new Vector3(width, 0.06f, depth), top);
        var lx = width * 0.5f - 0.06f;
        var lz = depth * 0.5f - 0.06f;
        for (var i = 0; i < 4; i++)
        {
            // Bit 0 of i picks the side in x and bit 1 the side in z, so 0 to 3 give the corners
            // (-, -), (+, -), (-, +) and (+, +). Chair and ScrewedLid place their legs and screws
            // the same way.
            var x = (i & 1) == 0 ? -lx : lx;
            var z = (i & 2) == 0 ? -lz : lz;
            b.Part(g.Transform, new Vector3(x, (height - 0.06f) * 0.5f, z), new Vector3(0.06f, height - 0.06f, 0.06f), Surface.DarkWood);
        }

        return g;
    }

    public static GameObject Chair(HouseBuilder b, string name, Vector3 at, float yaw = 0f)
    {
        var g = b.Group(name, at, new Vector3(0.45f, 0.95f, 0.45f), yaw);
        b.Part(g.Transform, new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.05f, 0.45f), Surface.Wood);
        b.Part(g.Transform, new Vector3(0, 0.72f, 0.2f), new Vector3(0.45f, 0.5f, 0.04f), Surface.Wood);
        for (var i = 0; i < 4; i++)
        {
            var x = (i & 1) == 0 ? -0.19f : 0.19f;
            var z = (i & 2) == 0 ? -0.19f : 0.19f;
            // The legs reach 0.44 while the seat's underside is at 0.425, so they end inside the
            // seat and leave no gap.
            b.Part(g.Transform, new Vector3(x, 0.22f, z), new Vector3(0.04f, 0.44f, 0.04f), Surface.DarkWood);
        }

        return g;
    }

    public static GameObject Armchair(HouseBuilder b, string name, Vector3 at, float yaw = 0f) => Upholstered(b, name, at, yaw, 0.9f, Surface.RedFabric);

    public static GameObject Sofa(HouseBuilder b, string name, Vector3 at, float yaw = 0f) => Upholstered(b, name, at, yaw, 2.0f, Surface.Fabric);

    /// <summary>A seat, its back and two arms under one cover: an armchair or, wider, a sofa.</summary>
    private static GameObject Upholstered(HouseBuilder b, string name, Vector3 at, float yaw, float width, Surface cover)
    {
        // Depth and arm width are fixed, so a wider piece gains only sitting room between the
        // arms: 0.6 in the 0.9 armchair, 1.7 in the 2.0 sofa.
        const float depth = 0.85f;
        const float arm = 0.15f;
        var g = b.Group(name, at, new Vector3(width, 0.95f, depth), yaw);
        b.Part(g.Transform, new Vector3(0, 0.22f, 0), new Vector3(width, 0.44f, depth), cover);
        b.Part(g.Transform, new Vector3(0, 0.68f, 0.33f), new Vector3(width, 0.55f, 0.19f), cover);
        // Arm centres lie half an arm in from the sides, which keeps the outer faces flush with
        // the seat.
        b.Part(g.Transform, new Vector3(-(width - arm) * 0.5f, 0.56f, 0), new Vector3(arm, 0.25f, depth), cover);
        b.Part(g.Transform, new Vector3((width - arm) * 0.5f, 0.56f, 0), new Vector3(arm, 0.25f, depth), cover);
        return g;
    }

    public static GameObject Bed(HouseBuilder b, string name, Vector3 at, float yaw = 0f)
    {
        var g = b.Group(name, at, new Vector3(1.0f, 0.6f, 2.0f), yaw);
        b.Part(g.Transform, new Vector3(0, 0.2f, 0), new Vector3(1.0f, 0.3f, 2.0f), Surface.DarkWood);
        b.Part(g.Transform, new Vector3(0, 0.42f, 0.05f), new Vector3(0.94f, 0.16f, 1.86f), Surface.Fabric);
        // The pillow and headboard are at the -z end, so choose the yaw by where the head should
        // point. The headboard rises to 1.1, well above the 0.6 given for the group.
        b.Part(g.Transform, new Vector3(0, 0.55f, -0.7f), new Vector3(0.7f, 0.12f, 0.35f), Surface.Porcelain);
        b.Part(g.Transform, new Vector3(0, 0.55f, -0.97f), new Vector3(1.0f, 1.1f, 0.06f), Surface.DarkWood);
        b.Part(g.Transform, new Vector3(0, 0.35f, 0.97f), new Vector3(1.0f, 0.7f, 0.06f), Surface.DarkWood);
        return g;
    }

    /// <summary>A tall wardrobe; hiding places use it with their camera inside.</summary>
    public static GameObject Wardrobe(HouseBuilder b, string name, Vector3 at, float yaw = 0f, float width = 1.2f)
    {
        var g = b.Group(name, at, new Vector3(width, 2.1f, 0.62f), yaw);
        b.Part(g.Transform, new Vector3(0, 1.05f, 0.03f), new Vector3(width, 2.1f, 0.56f), Surface.DarkWood);
        // Each leaf is 0.48 of the width, centred a quarter out: at width 1.2 it covers 0.012 to
        // 0.588 from the middle, leaving a 2.4 cm gap between the two. Its back touches the body's
        // front at z -0.25.
        b.Part(g.Transform, new Vector3(-width * 0.25f, 1.05f, -0.27f), new Vector3(width * 0.48f, 1.9f, 0.04f), Surface.Wood);
        b.Part(g.Transform, new Vector3(width * 0.25f, 1.05f, -0.27f), new Vector3(width * 0.48f, 1.9f, 0.04f), Surface.Wood);
        b.Part(g.Transform, new Vector3(-0.06f, 1.1f, -0.3f), new Vector3(0.03f, 0.14f, 0.03f), Surface.Metal);
        b.Part(g.Transform, new Vector3(0.06f, 1.1f, -0.3f), new Vector3(0.03f, 0.14f, 0.03f), Surface.Metal);
        return g;
    }

    /// <summary>Open shelves: every board and side collides on its own, so what lies on a board can be tapped.</summary>
    public static GameObject Shelf(HouseBuilder b, string name, Vector3 at, float width, float yaw = 0f, float height = 1.8f, int boards = 4)
    {
        var g = b.Group(name, at, Vector3.One, yaw, collider: false);
        Side(b, g, new Vector3(-width * 0.5f + 0.02f, height * 0.5f, 0), new Vector3(0.04f, height, 0.4f), Surface.DarkWood);
        Side(b, g, new Vector3(width * 0.5f - 0.02f, height * 0.5f, 0), new Vector3(0.04f, height, 0.4f), Surface.DarkWood);
        for (var i = 0; i < boards; i++)
        {
            // Boards are spread evenly from 0.05 above the floor to 0.05 below the top: height 1.8
            // with four gives 0.05, 0.617, 1.183 and 1.75. Pass at least two; a single board would
            // divide zero by zero and get NaN as its height.
            var y = 0.05f + i * (height - 0.1f) / (boards - 1);
            Side(b, g, new Vector3(0, y, 0), new Vector3(width, 0.03f, 0.4f), Surface.Wood);
        }

        return g;
    }

    public static GameObject Cabinet(HouseBuilder b, string name, Vector3 at, float width, float height, float depth, float yaw = 0f,
        Surface body = Surface.PaintedWood)
    {
        var g = b.Group(name, at, new Vector3(width, height, depth), yaw);
        b.Part(g.Transform, new Vector3(0, height * 0.5f, 0), new Vector3(width, height, depth), body);
        b.Part(g.Transform, new Vector3(0, height * 0.6f, -depth * 0.5f - 0.01f), new Vector3(0.12f, 0.025f, 0.02f), Surface.Metal);
        return g;
    }

    /// <summary>
    /// A box open at the top (a chest, a toolbox) or at the front (a safe), with solid sides, so what lies inside
    /// can be tapped once its lid or door is gone.
    /// </summary>
    public static GameObject OpenBox(HouseBuilder b, string name, Vector3 at, float width, float height, float depth, float yaw, Surface surface,
        bool openFront = false)
    {
        const float wall = 0.04f;
        var g = b.Group(name, at, Vector3.One, yaw, collider: false);
        Side(b, g, new Vector3(0, wall * 0.5f, 0), new Vector3(width, wall, depth), surface);
        Side(b, g, new Vector3(-(width - wall) * 0.5f, height * 0.5f, 0), new Vector3(wall, height, depth), surface);
        Side(b, g, new Vector3((width - wall) * 0.5f, height * 0.5f, 0), new Vector3(wall, height, depth), surface);
        Side(b, g, new Vector3(0, height * 0.5f, (depth - wall) * 0.5f), new Vector3(width, height, wall), surface);
        // The floor, both sides and the back are common to both kinds; an open front gets a top
        // board here, an open top gets a front wall at -z.
        if (openFront) Side(b, g, new Vector3(0, height - wall * 0.5f, 0), new Vector3(width, wall, depth), surface);
        else Side(b, g, new Vector3(0, height * 0.5f, -(depth - wall) * 0.5f), new Vector3(width, height, wall), surface);
        return g;
    }

    /// <summary>
    /// A lid named "Krishka" held down by four screws near its corners, numbered from <paramref name="firstScrew"/>,
    /// each with the screw component <typeparamref name="TScrew"/> that counts it.
    /// </summary>
    public static GameObject ScrewedLid<TScrew>(HouseBuilder b, Vector3 centre, Vector3 size, Surface surface, int firstScrew) where TScrew : Component, new()
    {
        var lid = b.Block(ScrewedPanel.LidName, centre, size, surface);
        for (var i = 0; i < 4; i++)
        {
            var x = centre.X + ((i & 1) == 0 ? -1f : 1f) * (size.X * 0.5f - 0.08f);
            var z = centre.Z + ((i & 2) == 0 ? -1f : 1f) * (size.Z * 0.5f - 0.08f);
            b.Block("screw" + (firstScrew + i), new Vector3(x, centre.Y + size.Y * 0.5f + 0.015f, z), new Vector3(0.05f, 0.03f, 0.05f), Surface.Metal,
                shape: Shape.Cylinder).AddComponent<TScrew>();
        }

        return lid;
    }

    private static void Side(HouseBuilder b, GameObject group, Vector3 local, Vector3 size, Surface surface) =>
        b.Part(group.Transform, local, size, surface).AddComponent<Tarrowdeep.Engine.Physics.BoxCollider>();

    /// <summary>The radio on a table or bench, facing +x: it plays from the start, silent until a tap turns it up.</summary>
    public static GameObject Radio(HouseBuilder b, Vector3 at)
    {
        var radio = b.Block(nameof(RadioAchiv), at, new Vector3(0.36f, 0.24f, 0.18f), Surface.DarkWood, 90f);
        LoopingSound.AddTo(radio, SoundBank.Radio).Spatial = true;
        radio.AddComponent<RadioAchiv>();
        return radio;
    }

    public static GameObject Crate(HouseBuilder b, string name, Vector3 at, float size, float yaw = 0f)
    {
        var g = b.Group(name, at, new Vector3(size, size, size), yaw);
        b.Part(g.Transform, new Vector3(0, size * 0.5f, 0), new Vector3(size, size, size), Surface.DarkPlanks);
        b.Part(g.Transform, new Vector3(0, size * 0.5f, -size * 0.5f - 0.01f), new Vector3(size * 0.9f, 0.08f, 0.02f), Surface.Wood);
        return g;
    }

    public static GameObject Barrel(HouseBuilder b, string name, Vector3 at)
    {
        var g = b.Group(name, at, new Vector3(0.6f, 0.9f, 0.6f));
        b.Part(g.Transform, new Vector3(0, 0.45f, 0), new Vector3(0.6f, 0.9f, 0.6f), Surface.DarkPlanks, Shape.Cylinder);
        // The hoops are 0.62 across against 0.6 for the body, so 1 cm stands out all round instead
        // of being hidden inside it.
        b.Part(g.Transform, new Vector3(0, 0.2f, 0), new Vector3(0.62f, 0.05f, 0.62f), Surface.RustyMetal, Shape.Cylinder);
        b.Part(g.Transform, new Vector3(0, 0.7f, 0), new Vector3(0.62f, 0.05f, 0.62f), Surface.RustyMetal, Shape.Cylinder);
        return g;
    }

    /// <summary>
    /// The point is the middle of the rug. The underside is 1 mm up, so it does not share the
    /// floor's plane.
    /// </summary>
    public static GameObject Rug(HouseBuilder b, Vector3 at, float width, float depth, Surface surface = Surface.RedFabric) =>
        b.Decor("rug", at + new Vector3(-width * 0.5f, 0.001f, -depth * 0.5f), at + new Vector3(width * 0.5f, 0.012f, depth * 0.5f), surface);

    /// <summary>A picture frame hung flat on a wall; <paramref name="normal"/> points from the wall into the room.</summary>
    public static void Picture(HouseBuilder b, Vector3 at, Vector3 normal, float width, float height)
    {
        // The frame stretches along z when the normal points along x, and along x otherwise. The
        // normal should be a unit vector along one of these axes, since the frame is never turned.
        var across = MathF.Abs(normal.X) > 0.5f ? new Vector3(0, 0, 1) : new Vector3(1, 0, 0);
        var half = across * (width * 0.5f) + new Vector3(0, height * 0.5f, 0);
        var depth = normal * 0.03f;
        var frame = b.Decor("picture", at - half, at + half + depth, Surface.DarkWood);
        _ = frame;
        // The inner panel is 5 cm smaller on each side and reaches from 3 to 3.9 cm off the wall;
        // the frame is a solid 3 cm slab and would hide it any further back. Width and height must
        // exceed 0.1.
        var inner = across * (width * 0.5f - 0.05f) + new Vector3(0, height * 0.5f - 0.05f, 0);
        b.Decor("picture", at - inner + depth, at + inner + depth * 1.3f, Surface.Ash);
    }
}
