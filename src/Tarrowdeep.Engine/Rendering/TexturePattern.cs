namespace Tarrowdeep.Engine.Rendering;

/// <summary>Procedural surface patterns, painted by the shader from world position so merged meshes keep them.</summary>
public enum TexturePattern
{
    None = 0,
    Checker = 1,
    Planks = 2,
    Bricks = 3,
    Noise = 4,
    Tiles = 5,
    Stripes = 6,
}
