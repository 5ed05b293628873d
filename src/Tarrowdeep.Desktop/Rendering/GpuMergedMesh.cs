using System.Numerics;
using Raylib_cs;
using Tarrowdeep.Engine.Rendering;
using RayMesh = Raylib_cs.Mesh;

namespace Tarrowdeep.Desktop.Rendering;

/// <summary>
/// One merged static mesh on the GPU, drawn as groups of its pieces (<see cref="MeshPieces"/>): each frame every
/// piece is either left out or put in its group, and the index buffer is rewritten, group after group and in the
/// pieces' order within a group, whenever that changes. The vertices stay as uploaded, so whatever is drawn is
/// drawn exactly as before, and a group shaded with only the lights that reach it gets the very sums it got with all.
/// </summary>
internal sealed unsafe class GpuMergedMesh : IDisposable
{
    /// <summary>A piece's group when it is left out: hidden, or facing away from the eye.</summary>
    public const byte Hidden = 0xFF;

    /// <summary>Every mask of the draw's four lights.</summary>
    public const int LightMasks = 1 << RenderWorld.MaxLightsPerDraw;

    /// <summary>Groups of shown pieces: a kind of pattern times <see cref="LightMasks"/> plus a mask of lights.</summary>
    public const int Groups = PatternKindsOf.Count * LightMasks;

    private readonly MergedMesh _source;
    private readonly byte[] _groups;
    private readonly int[] _groupStart = new int[Groups + 1];
    private RayMesh _mesh;

    public GpuMergedMesh(MergedMesh source)
    {
        _source = source;
        Pieces = new MeshPieces(source);
        _groups = new byte[Pieces.Count];
        _mesh = GpuMeshes.Upload(source);
        // As uploaded, every piece is in the first group, in order.
        for (var g = 1; g <= Groups; g++) _groupStart[g] = source.Indices.Length;
    }

    public MeshPieces Pieces { get; }

    /// <summary>The group of a shown piece.</summary>
    public static byte GroupOf(PatternKinds patterns, int lightMask) => (byte)((int)patterns * LightMasks + lightMask);

    /// <summary>The kind of pattern of a group.</summary>
    public static PatternKinds PatternsOf(int group) => (PatternKinds)(group / LightMasks);

    /// <summary>The indices of every shown piece, all groups together, from the start of the buffer.</summary>
    public int ShownIndices => _groupStart[Groups];

    /// <summary>Where a group's indices start in the buffer.</summary>
    public int GroupStart(int group) => _groupStart[group];

    public int GroupLength(int group) => _groupStart[group + 1] - _groupStart[group];

    /// <summary>Puts each piece in its group (or <see cref="Hidden"/>); uploads indices only when that changed.</summary>
    public void Arrange(ReadOnlySpan<byte> groups)
    {
        if (groups.SequenceEqual(_groups)) return;
        groups.CopyTo(_groups);
        var starts = Pieces.IndexStarts;
        var all = _source.Indices;
        Span<int> length = stackalloc int[Groups];
        for (var p = 0; p < _groups.Length; p++)
        {
            if (_groups[p] != Hidden) length[_groups[p]] += starts[p + 1] - starts[p];
        }

        Span<int> next = stackalloc int[Groups];
        var offset = 0;
        for (var g = 0; g < Groups; g++)
        {
            _groupStart[g] = offset;
            next[g] = offset;
            offset += length[g];
        }

        _groupStart[Groups] = offset;
        // The mesh's own index array, whole: its triangle count is what a draw uses, not its size.
        var arranged = new Span<ushort>(_mesh.Indices, all.Length);
        for (var p = 0; p < _groups.Length; p++)
        {
            var g = _groups[p];
            if (g == Hidden) continue;
            var count = starts[p + 1] - starts[p];
            all.AsSpan(starts[p], count).CopyTo(arranged[next[g]..]);
            next[g] += count;
        }

        _mesh.TriangleCount = offset / 3;
        if (offset > 0) Rlgl.UpdateVertexBufferElements(_mesh.VboId[RayMesh.VboIdIndexIndices], _mesh.Indices, offset * sizeof(ushort), 0);
    }

    /// <summary>
    /// Draws a range of the arranged indices with a shader, in world space: the same uniforms raylib's mesh draw
    /// sets for an identity transform, with the frame's model-view-projection, so every pass that draws these
    /// triangles puts them at the same depths to the bit.
    /// </summary>
    public void Draw(Shader shader, int start, int count, in Matrix4x4 modelViewProjection)
    {
        if (count <= 0) return;
        Rlgl.EnableShader(shader.Id);
        var white = Vector4.One;
        var colour = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (colour != -1) Rlgl.SetUniform(colour, &white, (int)ShaderUniformDataType.Vec4, 1);
        var model = shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        if (model != -1) Rlgl.SetUniformMatrix(model, Matrix4x4.Identity);
        var normal = shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
        if (normal != -1) Rlgl.SetUniformMatrix(normal, Matrix4x4.Identity);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], modelViewProjection);
        Rlgl.EnableVertexArray(_mesh.VaoId);
        Rlgl.DrawVertexArrayElements(start, count, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
