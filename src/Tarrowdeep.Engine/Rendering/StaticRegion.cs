namespace Tarrowdeep.Engine.Rendering;

/// <summary>The static renderers in one cell of space and the meshes they were merged into.</summary>
public sealed class StaticRegion
{
    internal StaticRegion(long key)
    {
        Key = key;
    }

    public long Key { get; }

    internal List<MeshRenderer> Renderers { get; } = new();

    internal List<int> TransformVersions { get; } = new();

    /// <summary>The merged meshes; more than one when the region holds more than 65,535 vertices.</summary>
    public List<MergedMesh> Meshes { get; } = new();

    /// <summary>Changes whenever <see cref="Meshes"/> is rebuilt, so a renderer knows to upload again.</summary>
    public int Version { get; internal set; }

    internal bool Dirty { get; set; } = true;

    public int RendererCount => Renderers.Count;
}
