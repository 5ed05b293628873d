using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>The shared look of every surface of the house: one material each, so the merged house stays cheap.</summary>
public static class SurfacePalette
{
    public static void Paint(MeshRenderer renderer, Surface surface, Shape shape, bool isStatic = true)
    {
        // PENDING: mesh and material once the renderer's model lands.
        _ = renderer;
        _ = surface;
        _ = shape;
        _ = isStatic;
    }
}
