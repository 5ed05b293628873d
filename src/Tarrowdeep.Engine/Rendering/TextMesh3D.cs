using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Rendering;

/// <summary>Text drawn in the world at its object's position, facing along the object's -z as placed.</summary>
public sealed class TextMesh3D : Component
{
    public string Text { get; set; } = "";

    /// <summary>Height of a line in scene units.</summary>
    public float CharacterSize { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;
}
