namespace Tarrowdeep.Engine.Core;

/// <summary>
/// A per-scene service that takes part in the frame: physics, navigation, the screen-space UI.
/// Systems run in ascending <see cref="Order"/>; a scene keeps at most one system of each type.
/// </summary>
public abstract class SceneSystem
{
    public Scene Scene { get; internal set; } = null!;

    public virtual int Order => 0;

    protected internal virtual void OnAttached() { }

    /// <summary>Once per fixed step, after every component's FixedUpdate.</summary>
    protected internal virtual void FixedStep(float dt) { }

    /// <summary>Before world taps; UI systems claim the pointer here.</summary>
    protected internal virtual void RoutePointers(PointerRouting routing) { }

    /// <summary>After every LateUpdate, before destroyed objects leave the scene.</summary>
    protected internal virtual void LateFrame() { }

    protected internal virtual void OnActivationChanged(GameObject gameObject) { }

    protected internal virtual void OnObjectDestroyed(GameObject gameObject) { }

    protected internal virtual void OnSceneUnloading() { }
}
