using Tarrowdeep.Desktop.Rendering;

namespace Tarrowdeep.Desktop;

/// <summary>
/// A full collection after each scene load, while the loading panel is still on screen. The drawers first let go
/// of the scene that was left (until the new scene's first draw they would still hold it), so it is collected here,
/// together with the new scene's building scratch, instead of in a pause mid-play; and the heap gives the memory
/// they held back to the system rather than keeping it committed as room for allocations a steady frame never makes.
/// The caller must hold no reference to the scene left either.
/// </summary>
internal static class LoadCollection
{
    public static void Run(SceneRenderer renderer, UiPainter ui)
    {
        renderer.ForgetScene();
        ui.ForgetScene();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
