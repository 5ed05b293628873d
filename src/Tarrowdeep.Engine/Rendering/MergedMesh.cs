using System.Numerics;

namespace Tarrowdeep.Engine.Rendering;

/// <summary>
/// Static geometry of one region baked into world space, ready to upload: per vertex a position, normal, uv,
/// pattern (id, scale), emission and base colour; 16-bit indices.
/// </summary>
public sealed class MergedMesh
{
    public const int MaxVertices = 65535;

    internal MergedMesh(int vertexCount, int indexCount)
    {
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

    public Vector3 BoundsMin { get; internal set; }

    public Vector3 BoundsMax { get; internal set; }

    public Vector3 Centre => (BoundsMin + BoundsMax) * 0.5f;

    /// <summary>Half the diagonal of the bounds: lights farther than their range from this are left out.</summary>
    public float Radius => (BoundsMax - BoundsMin).Length() * 0.5f;
}
