using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Rendering;

/// <summary>
/// Draws its object's mesh; switching it off hides the object while its colliders stay. A static renderer is
/// merged with its neighbours when the scene first draws, for speed; moving one later rebuilds its region.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Mesh _mesh = Mesh.Box;
    private Material _material = new();

    public Mesh Mesh
    {
        get => _mesh;
        set { _mesh = value; MarkChanged(); }
    }

    /// <summary>This renderer's own material; assign a shared one to make many surfaces alike.</summary>
    public Material Material
    {
        get => _material;
        set { _material = value; MarkChanged(); }
    }

    /// <summary>Never moves: walls, floors, furniture. Set by the builder before the scene starts.</summary>
    public bool Static { get; set; }

    internal int RenderIndex { get; set; } = -1;

    internal int StaticRegion { get; set; } = -1;

    /// <summary>Call after changing the material's values of a static renderer so its region is rebuilt.</summary>
    public void MarkChanged()
    {
        if (Static && RenderIndex >= 0 && Scene.TryGetSystem<RenderWorld>(out var world)) world.MarkStaticChanged(this);
    }

    protected override void OnEnable() => Scene.GetSystem<RenderWorld>().Add(this);

    protected override void OnDisable()
    {
        if (Scene.TryGetSystem<RenderWorld>(out var world)) world.Remove(this);
    }
}
