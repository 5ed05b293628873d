namespace Tarrowdeep.Desktop;

/// <summary>
/// A full collection after each scene load, while the loading panel is still on screen. The scene that was left
/// and the new scene's building scratch are garbage by then; collected here, they cost no pause in play, and the
/// heap gives the memory they held back to the system instead of keeping it committed as room for allocations a
/// steady frame never makes.
/// </summary>
internal static class LoadCollection
{
    public static void Run() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
