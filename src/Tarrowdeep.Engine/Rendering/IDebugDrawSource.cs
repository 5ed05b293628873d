namespace Tarrowdeep.Engine.Rendering;

/// <summary>
/// A scene system that can show its inner workings (colliders, triggers, the navigation mesh, agents' paths) in
/// the desktop program's debug view. The renderer asks every such system of the scene once a frame.
/// </summary>
public interface IDebugDrawSource
{
    void DrawDebug(DebugDrawList list);
}
