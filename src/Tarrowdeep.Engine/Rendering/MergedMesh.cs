using System.Numerics;

namespace Tarrowdeep.Engine.Rendering;

/// <summary>
/// Static geometry of one region baked into world space, ready to upload: per vertex a position, normal, uv,
/// pattern (id, scale), emission and base colour; 16-bit indices. Each merged renderer stays a part of its own,
/// with its bounds, so that a renderer can leave out the parts hidden behind others.
/// </summary>
public sealed class MergedMesh
{
    public const int MaxVertices = 65535;

    internal MergedMesh(int vertexCount, int indexCount, int partCount)
    {
        PartIndexStarts = new int[partCount + 1];
        PartVertexStarts = new int[partCount + 1];
        PartBoundsMin = new Vector3[partCount];
        PartBoundsMax = new Vector3[partCount];
        PartIsBox = new bool[partCount];
        Positions = new float[vertexCount * 3];
        Normals = new float[vertexCount * 3];
        Uvs = new float[vertexCount * 2];
        Patterns = new float[vertexCount * 2];
        Emissions = new float[vertexCount * 4];
        Colors = new byte[vertexCount * 4];
        Indices = new ushort[indexCount];
    }

    public float[] Positions { get; }

    public float[] Normals { get; }

    public float[] Uvs { get; }

    /// <summary>Pattern id and repeats per unit, two floats a vertex.</summary>
    public float[] Patterns { get; }

    /// <summary>Emission colour and 0, four floats a vertex.</summary>
    public float[] Emissions { get; }

    /// <summary>Base colour as RGBA bytes.</summary>
    public byte[] Colors { get; }

    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length / 3;

    /// <summary>How many renderers were merged; part p is renderer p of the merge, in order.</summary>
    public int PartCount => PartBoundsMin.Length;

    /// <summary>Part p's triangles are the indices from <c>PartIndexStarts[p]</c> up to <c>PartIndexStarts[p + 1]</c>.</summary>
    public int[] PartIndexStarts { get; }

    /// <summary>Part p's vertices, likewise; a box's are its six faces, four corners each, each face's in order round it.</summary>
    public int[] PartVertexStarts { get; }

    public Vector3[] PartBoundsMin { get; }

    public Vector3[] PartBoundsMax { get; }

    /// <summary>The part is the shared unit box, transformed: a solid whose faces can hide what lies behind them.</summary>
    public bool[] PartIsBox { get; }

    /// <summary>Part p's pattern: one material's, the same on all its vertices.</summary>
    public TexturePattern PartPattern(int part) =>
        PartVertexStarts[part] < PartVertexStarts[part + 1] ? (TexturePattern)Patterns[PartVertexStarts[part] * 2] : TexturePattern.None;

    public Vector3 BoundsMin { get; internal set; }

    public Vector3 BoundsMax { get; internal set; }

    public Vector3 Centre => (BoundsMin + BoundsMax) * 0.5f;

    /// <summary>Half the diagonal of the bounds: lights farther than their range from this are left out.</summary>
    public float Radius => (BoundsMax - BoundsMin).Length() * 0.5f;
}
