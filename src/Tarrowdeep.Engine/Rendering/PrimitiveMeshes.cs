/*
 * Generates vertex and triangle data for simple shapes centred on the origin and returns each as a
 * mesh. Every shape method fills its own MeshBuilder, so calls share no state, and each call
 * builds a new mesh. Curved shapes lay down rows of vertices that Grid joins into quads, while
 * Face and Cap make the flat parts. Vertices must be added row by row from the top, because Grid
 * finds its corners by arithmetic on their indices.
 */
using System.Numerics;

namespace Tarrowdeep.Engine.Rendering;

/// <summary>Builds the shared unit primitives once.</summary>
internal static class PrimitiveMeshes
{
    /// <summary>
    /// The faces share no vertices: each adds four of its own, 24 in total, so every corner can
    /// carry three different normals and the edges stay sharp.
    /// </summary>
    public static Mesh Box()
    {
        var b = new MeshBuilder();
        Face(b, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(b, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return b.Build("Box");
    }

    public static Mesh Plane()
    {
        var b = new MeshBuilder();
        var n = Vector3.UnitY;
        var v0 = b.AddVertex(new Vector3(-0.5f, 0, -0.5f), n, new Vector2(0, 0));
        var v1 = b.AddVertex(new Vector3(0.5f, 0, -0.5f), n, new Vector2(1, 0));
        var v2 = b.AddVertex(new Vector3(0.5f, 0, 0.5f), n, new Vector2(1, 1));
        var v3 = b.AddVertex(new Vector3(-0.5f, 0, 0.5f), n, new Vector2(0, 1));
        b.AddQuad(v0, v1, v2, v3);
        return b.Build("Plane");
    }

    /// <summary>
    /// Both arguments must be at least 1, since zero would divide zero by zero and give NaN
    /// positions.
    /// </summary>
    public static Mesh Sphere(int segments, int rings)
    {
        var b = new MeshBuilder();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            // The inclusive bound repeats the first column at the end of the row: same position,
            // but U is 1 instead of 0, so the texture does not run backwards across the last quad.
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(n * 0.5f, n, new Vector2((float)s / segments, (float)r / rings));
            }
        }

        Grid(b, 0, segments + 1, rings);
        return b.Build("Sphere");
    }

    public static Mesh Cylinder(int segments)
    {
        var b = new MeshBuilder();
        for (var ring = 0; ring < 2; ring++)
        {
            var y = ring == 0 ? 0.5f : -0.5f;
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
                b.AddVertex(new Vector3(n.X * 0.5f, y, n.Z * 0.5f), n, new Vector2((float)s / segments, ring));
            }
        }

        // The side's vertices carry horizontal normals, so the caps add their own rim vertices
        // with vertical normals to keep the rim a hard edge.
        Grid(b, 0, segments + 1, 1);
        Cap(b, segments, 0.5f, Vector3.UnitY);
        Cap(b, segments, -0.5f, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    public static Mesh Capsule(int segments, int capRings)
    {
        var b = new MeshBuilder();
        var rings = capRings * 2 + 1;
        for (var r = 0; r <= rings; r++)
        {
            // The upper cap's rings, then the lower cap's, with the straight part between the two middle rings.
            var upper = r <= capRings;
            // With capRings 4, rows 0 to 4 sweep phi from 0 to 90 degrees around y 0.5, and rows 5
            // to 9 sweep 90 to 180 degrees around y -0.5. Both middle rows sit at 90 degrees, so
            // the quads between them form the straight wall, and the whole capsule is 2 high.
            var phi = upper ? MathF.PI * 0.5f * r / capRings : MathF.PI * 0.5f * (1f + (float)(r - capRings - 1) / capRings);
            var centreY = upper ? 0.5f : -0.5f;
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(n * 0.5f + new Vector3(0, centreY, 0), n, new Vector2((float)s / segments, (float)r / rings));
            }
        }

        Grid(b, 0, segments + 1, rings);
        return b.Build("Capsule");
    }

    private static void Face(MeshBuilder b, Vector3 normal, Vector3 u, Vector3 v)
    {
        var centre = normal * 0.5f;
        var v0 = b.AddVertex(centre - u * 0.5f - v * 0.5f, normal, new Vector2(0, 0));
        var v1 = b.AddVertex(centre + u * 0.5f - v * 0.5f, normal, new Vector2(1, 0));
        var v2 = b.AddVertex(centre + u * 0.5f + v * 0.5f, normal, new Vector2(1, 1));
        var v3 = b.AddVertex(centre - u * 0.5f + v * 0.5f, normal, new Vector2(0, 1));
        b.AddQuad(v0, v1, v2, v3);
    }

    /// <summary>
    /// Here rows counts the gaps between vertex rows, so rows + 1 vertex rows must already exist
    /// from index first. With rowLength 9, r 1 and s 2 give a = 11 and c = 20, hence the quad 11,
    /// 12, 21, 20.
    /// </summary>
    private static void Grid(MeshBuilder b, int first, int rowLength, int rows)
    {
        for (var r = 0; r < rows; r++)
        {
            for (var s = 0; s < rowLength - 1; s++)
            {
                var a = first + r * rowLength + s;
                var c = a + rowLength;
                b.AddQuad(a, a + 1, c + 1, c);
            }
        }
    }

    private static void Cap(MeshBuilder b, int segments, float y, Vector3 normal)
    {
        var centre = b.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        // Read after the centre is added, so it is the index of the first rim vertex.
        var first = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var theta = 2f * MathF.PI * s / segments;
            var x = MathF.Cos(theta) * 0.5f;
            var z = MathF.Sin(theta) * 0.5f;
            b.AddVertex(new Vector3(x, y, z), normal, new Vector2(x + 0.5f, z + 0.5f));
        }

        for (var s = 0; s < segments; s++) b.AddTriangle(centre, first + s, first + s + 1);
    }
}
