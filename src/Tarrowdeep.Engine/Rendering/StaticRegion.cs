namespace Tarrowdeep.Engine.Rendering;

/// <summary>The static renderers in one cell of space and the meshes they were merged into.</summary>
public sealed class StaticRegion
{
    internal StaticRegion(long key, int room = -1)
    {
        Key = key;
        Room = room;
    }

    public long Key { get; }

    /// <summary>The light room (<see cref="RenderWorld.AddLightRoom"/>) the region's renderers stand in, or −1.</summary>
    public int Room { get; }

    internal List<MeshRenderer> Renderers { get; } = new();

    internal List<int> TransformVersions { get; } = new();

    /// <summary>The merged meshes; more than one when the region holds more than 65,535 vertices.</summary>
    public List<MergedMesh> Meshes { get; } = new();

    /// <summary>Changes whenever <see cref="Meshes"/> is rebuilt, so a renderer knows to upload again.</summary>
    public int Version { get; internal set; }

    internal bool Dirty { get; set; } = true;

    public int RendererCount => Renderers.Count;
}
