using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.scenes.models;

/// <summary>
/// What the breakables leave behind: "BochkaEmu" (a barrel's staves, hoops and ends), "BoxEmu" (a crate's planks)
/// and "WallEmu" (a brick wall's bricks). Each piece is a small body that falls and scatters; the breakables
/// spawn them at a fixed offset from themselves, so each resource builds its pieces back where the whole stood.
/// </summary>
public sealed class BrokenPieces : IResourceBuilder
{
    private static readonly Color s_staves = new(0.27f, 0.18f, 0.1f);
    private static readonly Color s_hoops = new(0.3f, 0.2f, 0.15f);
    private static readonly Color s_planks = new(0.36f, 0.26f, 0.16f);
    private static readonly Color s_brick = new(0.45f, 0.2f, 0.14f);
    private static readonly Color s_mortar = new(0.5f, 0.47f, 0.42f);

    public void Register(ContentRegistry content)
    {
        content.RegisterResource(ActionBochka.Pieces, Barrel);
        content.RegisterResource(ActionBox.Pieces, Crate);
        content.RegisterResource(WallBreak.Pieces, Wall);
    }

    private const int BarrelStaves = 12;

    /// <summary>
    /// How many bodies the pieces of a resource are: the breakables tell the physics as the level is built, so
    /// that room for their heaps is made with the level's.
    /// </summary>
    public static int BodiesOf(string path) => path switch
    {
        ActionBochka.Pieces => BarrelStaves + 4,
        ActionBox.Pieces => 8,
        WallBreak.Pieces => WallBricks(null),
        _ => 0,
    };

    /// <summary>Twelve staves round a barrel 0.6 across and 0.9 tall, two hoops, two ends.</summary>
    private static void Barrel(GameObject root)
    {
        var foot = -ActionBochka.PiecesOffset;
        const int staves = BarrelStaves;
        for (var i = 0; i < staves; i++)
        {
            var angle = i * MathF.Tau / staves;
            var at = foot + new Vector3(MathF.Sin(angle) * 0.27f, 0.45f, MathF.Cos(angle) * 0.27f);
            Piece(root, at, new Vector3(0.14f, 0.86f, 0.03f), s_staves, angle * EulerMath.RadToDeg, 0.4f);
        }

        Piece(root, foot + new Vector3(0, 0.05f, 0), new Vector3(0.5f, 0.03f, 0.5f), s_staves, 0f, 0.6f);
        Piece(root, foot + new Vector3(0, 0.86f, 0), new Vector3(0.5f, 0.03f, 0.5f), s_staves, 20f, 0.6f);
        Piece(root, foot + new Vector3(0.3f, 0.2f, 0), new Vector3(0.04f, 0.05f, 0.5f), s_hoops, 0f, 0.3f);
        Piece(root, foot + new Vector3(-0.3f, 0.7f, 0), new Vector3(0.04f, 0.05f, 0.5f), s_hoops, 0f, 0.3f);
        Finish(root, foot + new Vector3(0, 0.45f, 0), 2.2f);
    }

    /// <summary>The six sides of a crate, as loose planks.</summary>
    private static void Crate(GameObject root)
    {
        var foot = -ActionBox.PiecesOffset;
        const float size = 0.8f;
        for (var side = 0; side < 2; side++)
        {
            var s = side == 0 ? -1f : 1f;
            Piece(root, foot + new Vector3(s * size * 0.5f, size * 0.5f, 0), new Vector3(0.03f, size * 0.9f, size * 0.9f), s_planks, 0f, 0.5f);
            Piece(root, foot + new Vector3(0, size * 0.5f, s * size * 0.5f), new Vector3(size * 0.9f, size * 0.9f, 0.03f), s_planks, 0f, 0.5f);
        }

        for (var i = 0; i < 3; i++) Piece(root, foot + new Vector3((i - 1) * 0.26f, size - 0.02f, 0), new Vector3(0.24f, 0.03f, size * 0.9f), s_planks, 0f, 0.3f);
        Piece(root, foot + new Vector3(0, 0.03f, 0), new Vector3(size * 0.9f, 0.03f, size * 0.9f), s_planks, 0f, 0.5f);
        Finish(root, foot + new Vector3(0, size * 0.5f, 0), 2.5f);
    }

    /// <summary>
    /// Courses of bricks where the wall stood, 1.4 wide and 2.2 high, each course offset by half a brick. They stand
    /// clear of each other and of the gap's sides, lintel and floor: bricks pressed against the masonry round them
    /// would be held there and the wall would never come down.
    /// </summary>
    private static void Wall(GameObject root)
    {
        WallBricks(root);
        // The blow comes from the breaker's side, so the bricks burst from a point behind the wall, low down: out
        // towards him and a little up, and the upper courses topple after them.
        Finish(root, -WallBreak.PiecesOffset + new Vector3(-1.0f, -0.5f, 0f), 2.6f);
    }

    /// <summary>Lays the wall's bricks under <paramref name="root"/>, or only counts them without one.</summary>
    private static int WallBricks(GameObject? root)
    {
        // The wall's centre, seen from where the break spawns its pieces.
        var centre = -WallBreak.PiecesOffset;
        const float width = 1.4f - 2f * WallClearance;
        const float height = 2.2f - WallClearance;
        const float brickLength = 0.35f;
        const float brickHeight = 0.2f;
        const float joint = 0.02f;
        var courses = (int)(height / brickHeight);
        var floor = centre.Y - 1.1f;
        var bricks = 0;
        for (var row = 0; row < courses; row++)
        {
            var y = floor + WallClearance * 0.5f + brickHeight * (row + 0.5f);
            var shift = (row & 1) == 0 ? 0f : brickLength * 0.5f;
            for (var z = -width * 0.5f - shift; z < width * 0.5f - 0.05f; z += brickLength)
            {
                var from = MathF.Max(z, -width * 0.5f);
                var length = MathF.Min(z + brickLength, width * 0.5f) - from - joint;
                if (length < 0.05f) continue;
                bricks++;
                if (root == null) continue;
                var colour = (row + (int)(z * 10f)) % 3 == 0 ? s_mortar : s_brick;
                Piece(root, new Vector3(centre.X, y, centre.Z + from + length * 0.5f), new Vector3(0.16f, brickHeight - joint, length), colour, 0f, 1.2f);
            }
        }

        return bricks;
    }

    /// <summary>Space the bricks leave to the gap's sides and lintel.</summary>
    private const float WallClearance = 0.06f;

    private static void Piece(GameObject root, Vector3 local, Vector3 size, Color colour, float yaw, float mass)
    {
        var piece = root.Scene.CreateObject("piece", root.Transform);
        piece.Transform.LocalPosition = local;
        piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * EulerMath.DegToRad);
        piece.Transform.LocalScale = size;
        piece.AddComponent<MeshRenderer>().Material = new Material(colour);
        piece.AddComponent<BoxCollider>();
        piece.AddComponent<Rigidbody>().Mass = mass;
    }

    private static void Finish(GameObject root, Vector3 centre, float burst)
    {
        var debris = root.AddComponent<Debris>();
        debris.Centre = centre;
        debris.Burst = burst;
    }
}
