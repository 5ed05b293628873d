using System.Numerics;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Desktop.Rendering;

/// <summary>
/// The pieces a merged mesh is drawn in: each box part's six faces, each other part whole, in the mesh's index
/// order. A face is flat, so what stands behind its plane meets only its back: the rasteriser culls it when the
/// eye does, and a light there gives each of its pixels exactly nothing (the light's term has max(n·l, 0) in it).
/// Each frame a shown piece gets the mask of the draw's lights that reach it from the front.
/// </summary>
internal sealed class MeshPieces
{
    private const int BoxFaces = 6;
    private const int FaceCorners = 4;
    private const int FaceIndices = 6;

    /// <summary>A light or the eye counts as behind a face only this far behind its plane, for rounding's sake.</summary>
    private const float PlaneMargin = 0.002f;

    /// <summary>A part counts as lit by a light a little beyond the light's range, for rounding's sake.</summary>
    private const float LightReachMargin = 1.01f;

    private readonly int[] _part;
    private readonly Vector3[] _min;
    private readonly Vector3[] _max;
    private readonly Vector3[] _normal;
    private readonly float[] _planeNear;
    private readonly bool[] _flat;
    private readonly float[] _area;

    public MeshPieces(MergedMesh mesh)
    {
        var count = 0;
        for (var p = 0; p < mesh.PartCount; p++) count += IsWholeBox(mesh, p) ? BoxFaces : 1;
        IndexStarts = new int[count + 1];
        _part = new int[count];
        _min = new Vector3[count];
        _max = new Vector3[count];
        _normal = new Vector3[count];
        _planeNear = new float[count];
        _flat = new bool[count];
        _area = new float[count];
        var piece = 0;
        for (var p = 0; p < mesh.PartCount; p++)
        {
            if (!IsWholeBox(mesh, p))
            {
                IndexStarts[piece] = mesh.PartIndexStarts[p];
                _part[piece] = p;
                _min[piece] = mesh.PartBoundsMin[p];
                _max[piece] = mesh.PartBoundsMax[p];
                _area[piece] = Area(mesh, mesh.PartIndexStarts[p], mesh.PartIndexStarts[p + 1]);
                piece++;
                continue;
            }

            for (var f = 0; f < BoxFaces; f++, piece++)
            {
                IndexStarts[piece] = mesh.PartIndexStarts[p] + f * FaceIndices;
                _part[piece] = p;
                Face(mesh, mesh.PartVertexStarts[p] + f * FaceCorners, IndexStarts[piece], piece);
                _area[piece] = Area(mesh, IndexStarts[piece], IndexStarts[piece] + FaceIndices);
            }
        }

        IndexStarts[count] = mesh.Indices.Length;
    }

    public int Count => _part.Length;

    /// <summary>Piece i's indices run from <c>IndexStarts[i]</c> up to <c>IndexStarts[i + 1]</c>.</summary>
    public int[] IndexStarts { get; }

    /// <summary>The part a piece belongs to.</summary>
    public int PartOf(int piece) => _part[piece];

    /// <summary>The piece's surface in square metres.</summary>
    public float Area(int piece) => _area[piece];

    /// <summary>A flat face seen from behind: the rasteriser would cull every one of its triangles.</summary>
    public bool FacesAwayFrom(int piece, Vector3 eye) => _flat[piece] && Vector3.Dot(_normal[piece], eye) < _planeNear[piece] - PlaneMargin;

    /// <summary>
    /// The mask of the lights that may light the piece: within their range of its bounds, and not behind the
    /// plane of a flat face. Each light is its position and range.
    /// </summary>
    public int LightMask(int piece, ReadOnlySpan<Vector4> lights)
    {
        var mask = 0;
        var min = _min[piece];
        var max = _max[piece];
        for (var l = 0; l < lights.Length; l++)
        {
            var at = new Vector3(lights[l].X, lights[l].Y, lights[l].Z);
            var reach = lights[l].W * LightReachMargin;
            if (Vector3.DistanceSquared(Vector3.Clamp(at, min, max), at) >= reach * reach) continue;
            if (_flat[piece] && Vector3.Dot(_normal[piece], at) < _planeNear[piece] - PlaneMargin) continue;
            mask |= 1 << l;
        }

        return mask;
    }

    /// <summary>The unit box with all its faces in the part, as the batcher lays them out.</summary>
    private static bool IsWholeBox(MergedMesh mesh, int part) =>
        mesh.PartIsBox[part]
        && mesh.PartIndexStarts[part + 1] - mesh.PartIndexStarts[part] == BoxFaces * FaceIndices
        && mesh.PartVertexStarts[part + 1] - mesh.PartVertexStarts[part] == BoxFaces * FaceCorners;

    /// <summary>
    /// A box face's bounds, and its plane when its four corners share one normal, lie in the plane it gives and
    /// its first triangle winds round it: otherwise the face is treated as any piece.
    /// </summary>
    private void Face(MergedMesh mesh, int firstCorner, int firstIndex, int piece)
    {
        var normal = Read(mesh.Normals, firstCorner);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var near = float.MaxValue;
        var far = float.MinValue;
        var shared = true;
        for (var c = 0; c < FaceCorners; c++)
        {
            var corner = Read(mesh.Positions, firstCorner + c);
            min = Vector3.Min(min, corner);
            max = Vector3.Max(max, corner);
            var along = Vector3.Dot(normal, corner);
            near = MathF.Min(near, along);
            far = MathF.Max(far, along);
            shared &= Read(mesh.Normals, firstCorner + c) == normal;
        }

        _min[piece] = min;
        _max[piece] = max;
        var a = Read(mesh.Positions, mesh.Indices[firstIndex]);
        var winding = Vector3.Cross(Read(mesh.Positions, mesh.Indices[firstIndex + 1]) - a, Read(mesh.Positions, mesh.Indices[firstIndex + 2]) - a);
        // The engine's frame is left-handed: a face wound counter-clockwise from outside has its cross product inwards.
        var outward = Vector3.Dot(-winding, normal) > 0.99f * winding.Length();
        if (!shared || !outward || far - near > PlaneMargin * 0.5f || MathF.Abs(normal.LengthSquared() - 1f) > 1e-3f) return;
        _flat[piece] = true;
        _normal[piece] = normal;
        _planeNear[piece] = near;
    }

    private static float Area(MergedMesh mesh, int from, int to)
    {
        var area = 0f;
        for (var i = from; i + 2 < to; i += 3)
        {
            var a = Read(mesh.Positions, mesh.Indices[i]);
            area += Vector3.Cross(Read(mesh.Positions, mesh.Indices[i + 1]) - a, Read(mesh.Positions, mesh.Indices[i + 2]) - a).Length() * 0.5f;
        }

        return area;
    }

    private static Vector3 Read(float[] values, int index) => new(values[index * 3], values[index * 3 + 1], values[index * 3 + 2]);
}
