using System.Numerics;

namespace Tarrowdeep.Engine.Rendering;

/// <summary>
/// Triangles in an object's local space. Front faces wind counter-clockwise as seen from outside; the built-in
/// primitives are shared, so never change their arrays.
/// </summary>
public sealed class Mesh
{
    private static Mesh? s_box;
    private static Mesh? s_sphere;
    private static Mesh? s_cylinder;
    private static Mesh? s_capsule;
    private static Mesh? s_plane;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException($"Mesh \"{name}\": every vertex needs one normal and one uv.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh \"{name}\": the index count is not a multiple of three.");
        for (var i = 0; i < indices.Length; i++)
        {
            if ((uint)indices[i] >= (uint)positions.Length) throw new ArgumentException($"Mesh \"{name}\": index {indices[i]} is out of range.");
        }

        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < positions.Length; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }

        BoundsMin = positions.Length > 0 ? min : Vector3.Zero;
        BoundsMax = positions.Length > 0 ? max : Vector3.Zero;
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public int[] Indices { get; }

    public Vector3 BoundsMin { get; }

    public Vector3 BoundsMax { get; }

    public int VertexCount => Positions.Length;

    /// <summary>A cube of side 1 centred on the origin.</summary>
    public static Mesh Box => s_box ??= PrimitiveMeshes.Box();

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere => s_sphere ??= PrimitiveMeshes.Sphere(16, 12);

    /// <summary>A cylinder of diameter 1 and height 1 along y, centred on the origin.</summary>
    public static Mesh Cylinder => s_cylinder ??= PrimitiveMeshes.Cylinder(16);

    /// <summary>A capsule of diameter 1 and total height 2 along y, centred on the origin.</summary>
    public static Mesh Capsule => s_capsule ??= PrimitiveMeshes.Capsule(16, 6);

    /// <summary>A 1 by 1 square in the x-z plane facing +y.</summary>
    public static Mesh Plane => s_plane ??= PrimitiveMeshes.Plane();

    /// <summary>A mesh from a flat list of triangle corners; normals are the faces' own.</summary>
    public static Mesh FromTriangles(string name, IReadOnlyList<Vector3> corners)
    {
        var count = corners.Count - corners.Count % 3;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        var indices = new int[count];
        for (var i = 0; i < count; i += 3)
        {
            var a = corners[i];
            var b = corners[i + 1];
            var c = corners[i + 2];
            var cross = Vector3.Cross(b - a, c - a);
            // Counter-clockwise seen from outside in a left-handed frame points the cross product inwards.
            var normal = cross.LengthSquared() > 1e-20f ? -Vector3.Normalize(cross) : Vector3.UnitY;
            for (var k = 0; k < 3; k++)
            {
                positions[i + k] = corners[i + k];
                normals[i + k] = normal;
                uvs[i + k] = new Vector2(corners[i + k].X + corners[i + k].Z, corners[i + k].Y);
                indices[i + k] = i + k;
            }
        }

        return new Mesh(name, positions, normals, uvs, indices);
    }
}
