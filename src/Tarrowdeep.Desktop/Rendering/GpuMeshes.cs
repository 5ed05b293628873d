using Raylib_cs;
using Tarrowdeep.Engine.Rendering;
using EngineMesh = Tarrowdeep.Engine.Rendering.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace Tarrowdeep.Desktop.Rendering;

/// <summary>
/// Uploads the engine's meshes to the GPU once: shared primitives and hand-made meshes by reference, merged
/// static regions by their version. Every mesh carries all six attributes, so no draw relies on defaults.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    private readonly Dictionary<EngineMesh, RayMesh> _meshes = new();
    private readonly Dictionary<StaticRegion, RegionMeshes> _regions = new();
    private readonly List<EngineMesh> _stale = new();

    public bool TryGet(EngineMesh mesh, out RayMesh gpu)
    {
        if (_meshes.TryGetValue(mesh, out gpu)) return gpu.VaoId != 0;
        gpu = mesh.VertexCount is > 0 and <= MergedMesh.MaxVertices ? Upload(mesh) : default;
        _meshes[mesh] = gpu;
        return gpu.VaoId != 0;
    }

    /// <summary>The uploaded meshes of a region, uploaded again when the region was rebuilt.</summary>
    public List<GpuMergedMesh> Region(StaticRegion region)
    {
        if (_regions.TryGetValue(region, out var uploaded) && uploaded.Version == region.Version) return uploaded.Meshes;
        if (uploaded == null)
        {
            uploaded = new RegionMeshes();
            _regions[region] = uploaded;
        }

        foreach (var old in uploaded.Meshes) old.Dispose();
        uploaded.Meshes.Clear();
        foreach (var merged in region.Meshes) uploaded.Meshes.Add(new GpuMergedMesh(merged));
        uploaded.Version = region.Version;
        return uploaded.Meshes;
    }

    /// <summary>
    /// Frees what a scene that is gone used: its regions and its own meshes. The shared primitives stay for the
    /// next scene; a mesh that the next scene still uses is simply uploaded again.
    /// </summary>
    public void ForgetScene()
    {
        foreach (var region in _regions.Values)
        {
            foreach (var mesh in region.Meshes) mesh.Dispose();
        }

        _regions.Clear();
        _stale.Clear();
        foreach (var (mesh, gpu) in _meshes)
        {
            if (IsPrimitive(mesh)) continue;
            if (gpu.VaoId != 0) Raylib.UnloadMesh(gpu);
            _stale.Add(mesh);
        }

        foreach (var mesh in _stale) _meshes.Remove(mesh);
        _stale.Clear();
    }

    public void Dispose()
    {
        ForgetScene();
        foreach (var mesh in _meshes.Values)
        {
            if (mesh.VaoId != 0) Raylib.UnloadMesh(mesh);
        }

        _meshes.Clear();
    }

    private static bool IsPrimitive(EngineMesh mesh) =>
        ReferenceEquals(mesh, EngineMesh.Box) || ReferenceEquals(mesh, EngineMesh.Sphere) || ReferenceEquals(mesh, EngineMesh.Cylinder)
        || ReferenceEquals(mesh, EngineMesh.Capsule) || ReferenceEquals(mesh, EngineMesh.Plane);

    private static RayMesh Upload(EngineMesh mesh)
    {
        var gpu = Allocate(mesh.VertexCount, mesh.Indices.Length);
        var vertices = gpu.VerticesAs<float>();
        var normals = gpu.NormalsAs<float>();
        var uvs = gpu.TexCoordsAs<float>();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            vertices[i * 3] = mesh.Positions[i].X;
            vertices[i * 3 + 1] = mesh.Positions[i].Y;
            vertices[i * 3 + 2] = mesh.Positions[i].Z;
            normals[i * 3] = mesh.Normals[i].X;
            normals[i * 3 + 1] = mesh.Normals[i].Y;
            normals[i * 3 + 2] = mesh.Normals[i].Z;
            uvs[i * 2] = mesh.Uvs[i].X;
            uvs[i * 2 + 1] = mesh.Uvs[i].Y;
        }

        gpu.TexCoords2As<float>().Clear();
        gpu.TangentsAs<float>().Clear();
        gpu.ColorsAs<byte>().Fill(255);
        var indices = gpu.IndicesAs<ushort>();
        for (var i = 0; i < mesh.Indices.Length; i++) indices[i] = (ushort)mesh.Indices[i];
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <summary>Uploads one merged mesh as it is; the caller unloads it.</summary>
    internal static RayMesh Upload(MergedMesh merged)
    {
        var gpu = Allocate(merged.VertexCount, merged.Indices.Length);
        merged.Positions.CopyTo(gpu.VerticesAs<float>());
        merged.Normals.CopyTo(gpu.NormalsAs<float>());
        merged.Uvs.CopyTo(gpu.TexCoordsAs<float>());
        merged.Patterns.CopyTo(gpu.TexCoords2As<float>());
        merged.Emissions.CopyTo(gpu.TangentsAs<float>());
        merged.Colors.CopyTo(gpu.ColorsAs<byte>());
        merged.Indices.CopyTo(gpu.IndicesAs<ushort>());
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static RayMesh Allocate(int vertexCount, int indexCount)
    {
        var gpu = new RayMesh(vertexCount, indexCount / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocTexCoords2();
        gpu.AllocTangents();
        gpu.AllocColors();
        gpu.AllocIndices();
        return gpu;
    }

    private sealed class RegionMeshes
    {
        public int Version = -1;
        public readonly List<GpuMergedMesh> Meshes = new();
    }
}
