/*
 * Bakes the meshes of static renderers into shared world-space vertex and index arrays, kept in
 * regions keyed by grid cell and light room. Adding or removing a renderer only edits its region's
 * lists and marks it dirty; the merging waits for Update, which must therefore run before the
 * regions' meshes are read. Update also compares stored transform versions with the current ones,
 * so a moved renderer is noticed without any call. A dirty region is rebuilt whole, split into
 * several meshes where 16-bit indices demand it.
 */
using System.Numerics;

namespace Tarrowdeep.Engine.Rendering;

/// <summary>
/// Groups static renderers by a grid of cells and merges each cell's meshes into world-space meshes, so a house
/// of thousands of boxes draws in a few calls, each with the lights nearest to it.
/// </summary>
public sealed class StaticBatcher
{
    public const float CellSize = 8f;

    /// <summary>
    /// Finds a region by key, while the list gives it the index that renderers store in
    /// StaticRegion. Regions are not dropped or reordered, even when emptied, so those indices stay
    /// valid.
    /// </summary>
    private readonly Dictionary<(long Cell, int Room), StaticRegion> _byKey = new();
    private readonly List<StaticRegion> _regions = new();

    public IReadOnlyList<StaticRegion> Regions => _regions;

    /// <summary>
    /// Packs three cell numbers into one long, 21 bits each. Floor rather than truncation keeps the
    /// cells on both sides of zero apart: x = 7.9 gives cell 0, x = 8 gives 1, and x = -0.5 gives
    /// -1, which the mask turns into 2097151.
    /// </summary>
    public static long KeyFor(Vector3 point)
    {
        var x = (long)MathF.Floor(point.X / CellSize) & 0x1FFFFF;
        var y = (long)MathF.Floor(point.Y / CellSize) & 0x1FFFFF;
        var z = (long)MathF.Floor(point.Z / CellSize) & 0x1FFFFF;
        return (x << 42) | (y << 21) | z;
    }

    /// <summary>Puts the renderer in the region of its cell and light room: a region never spans two rooms, so each room's surfaces get its own lamps.</summary>
    internal void Add(MeshRenderer renderer, Func<Vector3, int>? roomOf = null)
    {
        var centre = WorldCentre(renderer);
        // The key is taken once, from the centre at this moment: a renderer that moves later is
        // baked again in the same region. Without a room lookup the room is -1, as for a point in
        // no room.
        var key = (KeyFor(centre), roomOf?.Invoke(centre) ?? -1);
        if (!_byKey.TryGetValue(key, out var region))
        {
            region = new StaticRegion(key.Item1, key.Item2);
            _byKey[key] = region;
            _regions.Add(region);
        }

        renderer.StaticRegion = _regions.IndexOf(region);
        region.Renderers.Add(renderer);
        // Versions run parallel to Renderers, index by index, so both lists must be changed
        // together.
        region.TransformVersions.Add(renderer.Transform.Version);
        region.Dirty = true;
    }

    internal void Remove(MeshRenderer renderer)
    {
        if (renderer.StaticRegion < 0) return;
        var region = _regions[renderer.StaticRegion];
        var index = region.Renderers.IndexOf(renderer);
        if (index >= 0)
        {
            region.Renderers.RemoveAt(index);
            region.TransformVersions.RemoveAt(index);
            region.Dirty = true;
        }

        renderer.StaticRegion = -1;
    }

    internal void MarkChanged(MeshRenderer renderer)
    {
        if (renderer.StaticRegion >= 0) _regions[renderer.StaticRegion].Dirty = true;
    }

    /// <summary>Rebuilds the regions whose renderers were added, removed, changed or moved. Allocates only then.</summary>
    public void Update()
    {
        for (var r = 0; r < _regions.Count; r++)
        {
            var region = _regions[r];
            var versions = region.TransformVersions;
            // Goes through the whole list even once the region is dirty; a version left stale here
            // would cause another rebuild at the next update.
            for (var i = 0; i < versions.Count; i++)
            {
                var now = region.Renderers[i].Transform.Version;
                if (versions[i] == now) continue;
                versions[i] = now;
                region.Dirty = true;
            }

            if (!region.Dirty) continue;
            region.Dirty = false;
            Rebuild(region);
        }
    }

    /// <summary>
    /// Uses the middle of the mesh's bounds, not the object's origin, so geometry modelled
    /// off-centre is filed where it really lies.
    /// </summary>
    private static Vector3 WorldCentre(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh;
        return renderer.Transform.TransformPoint((mesh.BoundsMin + mesh.BoundsMax) * 0.5f);
    }

    private static void Rebuild(StaticRegion region)
    {
        region.Meshes.Clear();
        // Goes up on every rebuild, even one that leaves no meshes, so a changed number means that
        // the baked data was replaced.
        region.Version++;
        var start = 0;
        while (start < region.Renderers.Count)
        {
            // Take renderers until the next would overflow 16-bit indices.
            var vertices = 0;
            var indices = 0;
            var end = start;
            while (end < region.Renderers.Count)
            {
                var mesh = region.Renderers[end].Mesh;
                // The end > start test lets each batch take at least one renderer, without which
                // the outer loop could not advance. With 24-vertex boxes a batch holds 2730 (65520
                // vertices), so 3000 boxes become two meshes.
                if (vertices + mesh.VertexCount > MergedMesh.MaxVertices && end > start) break;
                vertices += mesh.VertexCount;
                indices += mesh.Indices.Length;
                end++;
            }

            region.Meshes.Add(Merge(region.Renderers, start, end, vertices, indices));
            start = end;
        }
    }

    private static MergedMesh Merge(List<MeshRenderer> renderers, int start, int end, int vertexCount, int indexCount)
    {
        var merged = new MergedMesh(vertexCount, indexCount, end - start);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var v = 0;
        var ix = 0;
        for (var r = start; r < end; r++)
        {
            var renderer = renderers[r];
            var mesh = renderer.Mesh;
            var material = renderer.Material;
            var world = renderer.Transform.LocalToWorldMatrix;
            // Normals go through the inverse transpose so stretched boxes keep true normals.
            var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
            var color = material.Color;
            var emission = material.Emission;
            var cr = Color.ToByte(color.R);
            var cg = Color.ToByte(color.G);
            var cb = Color.ToByte(color.B);
            var ca = Color.ToByte(color.A);
            var flip = world.GetDeterminant() < 0f;
            var part = r - start;
            merged.PartIndexStarts[part] = ix;
            merged.PartVertexStarts[part] = v;
            // Compares references: only the shared box instance counts, not another mesh with the
            // same shape.
            merged.PartIsBox[part] = ReferenceEquals(mesh, Mesh.Box);
            var partMin = new Vector3(float.MaxValue);
            var partMax = new Vector3(float.MinValue);
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                // Indices are written before the vertex loop moves v on, so v is still the part's
                // first vertex and shifts local indices into the merged arrays.
                merged.Indices[ix++] = (ushort)(v + mesh.Indices[i]);
                // A mirroring transform turns the winding inside out; swap two corners to keep faces outward.
                merged.Indices[ix++] = (ushort)(v + mesh.Indices[flip ? i + 2 : i + 1]);
                merged.Indices[ix++] = (ushort)(v + mesh.Indices[flip ? i + 1 : i + 2]);
            }

            for (var i = 0; i < mesh.VertexCount; i++, v++)
            {
                var p = Vector3.Transform(mesh.Positions[i], world);
                var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                // A normal scaled to almost nothing cannot be normalised without risking NaN, so
                // it falls back to straight up.
                n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
                partMin = Vector3.Min(partMin, p);
                partMax = Vector3.Max(partMax, p);
                merged.Positions[v * 3] = p.X;
                merged.Positions[v * 3 + 1] = p.Y;
                merged.Positions[v * 3 + 2] = p.Z;
                merged.Normals[v * 3] = n.X;
                merged.Normals[v * 3 + 1] = n.Y;
                merged.Normals[v * 3 + 2] = n.Z;
                merged.Uvs[v * 2] = mesh.Uvs[i].X;
                merged.Uvs[v * 2 + 1] = mesh.Uvs[i].Y;
                merged.Patterns[v * 2] = (float)material.Pattern;
                merged.Patterns[v * 2 + 1] = material.PatternScale;
                merged.Emissions[v * 4] = emission.R;
                merged.Emissions[v * 4 + 1] = emission.G;
                merged.Emissions[v * 4 + 2] = emission.B;
                merged.Colors[v * 4] = cr;
                merged.Colors[v * 4 + 1] = cg;
                merged.Colors[v * 4 + 2] = cb;
                merged.Colors[v * 4 + 3] = ca;
            }

            // An empty mesh would otherwise keep the inverted float extremes as its bounds.
            merged.PartBoundsMin[part] = mesh.VertexCount > 0 ? partMin : Vector3.Zero;
            merged.PartBoundsMax[part] = mesh.VertexCount > 0 ? partMax : Vector3.Zero;
            if (mesh.VertexCount > 0)
            {
                min = Vector3.Min(min, partMin);
                max = Vector3.Max(max, partMax);
            }
        }

        // The extra last entry closes the final part, so that part p can be read as start[p] to
        // start[p + 1] without a special case.
        merged.PartIndexStarts[end - start] = ix;
        merged.PartVertexStarts[end - start] = v;

        merged.BoundsMin = vertexCount > 0 ? min : Vector3.Zero;
        merged.BoundsMax = vertexCount > 0 ? max : Vector3.Zero;
        return merged;
    }

}
