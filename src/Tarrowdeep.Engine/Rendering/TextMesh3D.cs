using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Rendering;

/// <summary>
/// Text drawn in the world at its object's position, in the object's x-y plane, readable from the object's
/// -z side (put it on a wall with +z pointing into the wall). Lines break at "\n".
/// </summary>
public sealed class TextMesh3D : Component
{
    public string Text { get; set; } = "";

    /// <summary>Height of a line in scene units.</summary>
    public float CharacterSize { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    internal int RenderIndex { get; set; } = -1;

    protected override void OnEnable() => Scene.GetSystem<RenderWorld>().Add(this);

    protected override void OnDisable()
    {
        if (Scene.TryGetSystem<RenderWorld>(out var world)) world.Remove(this);
    }
}
