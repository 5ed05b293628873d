namespace Tarrowdeep.Engine.Core;

/// <summary>A named object of a scene: a transform, a tag, an active flag and its components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private string _name;
    private string _tag = Untagged;
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of _activeSelf and the parent's own cached value; RefreshActiveInHierarchy
    /// keeps it current down the tree.
    /// </summary>
    private bool _activeInHierarchy;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        _name = name;
        Transform = new Transform(this);
        _activeInHierarchy = true;
    }

    public Scene Scene { get; }

    public Transform Transform { get; }

    public string Name
    {
        get => _name;
        set
        {
            // Without this check, setting the same name would move the object to the end of its
            // index list and change which one Scene.Find returns first.
            if (_name == value) return;
            var old = _name;
            _name = value;
            // The scene needs the old name to find the index list that still holds this object.
            Scene.OnRenamed(this, old);
        }
    }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            var old = _tag;
            _tag = value;
            Scene.OnRetagged(this, old);
        }
    }

    public int Layer { get; set; } = Layers.Default;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    /// <summary>Destroy was called; the object leaves the scene at the end of the frame.</summary>
    public bool IsDestroyPending { get; private set; }

    /// <summary>False while a scene or resource builder is still filling the object.</summary>
    internal bool IsLive { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The pooled resource this object is a copy of, or null for an object that is not pooled.</summary>
    internal string? PoolPath { get; set; }

    /// <summary>The pooled resource's copy as its builder made it; on the copy's root only.</summary>
    internal PoolBlueprint? Blueprint { get; set; }

    /// <summary>
    /// A destroyed pooled copy still shaped as its builder made it: a root with its built children and components.
    /// One that play has reshaped (a child added, moved away or destroyed on its own, a component added or removed,
    /// destroyed with a parent) is dropped.
    /// </summary>
    internal bool CanReturnToPool => PoolPath != null && IsDestroyed && Transform.Parent == null && Blueprint != null && Blueprint.Matches(this);

    /// <summary>Whether an enabled component of this object answers taps on it.</summary>
    public bool TakesTaps
    {
        get
        {
            for (var i = 0; i < _components.Count; i++)
            {
                if (_components[i].TakesTaps && _components[i].IsActiveAndEnabled) return true;
            }

            return false;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public void AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed '{Name}'.");
        component.GameObject = this;
        component.Handlers = ComponentHandlerCache.For(component.GetType());
        component.ExecutionOrder = ComponentHandlerCache.OrderFor(component.GetType());
        component.RunsWhilePaused = ComponentHandlerCache.RunsWhilePaused(component.GetType());
        component.TakesTaps = ComponentHandlerCache.TakesTaps(component.GetType());
        _components.Add(component);
        Scene.OnComponentAdded(component);
        if (IsLive && _activeInHierarchy) Wake(component);
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsRemoved) return match;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            // Matches are appended and the list is not cleared, which lets GetComponentsInChildren
            // gather a whole subtree into one list.
            if (_components[i] is T match && !_components[i].IsRemoved) results.Add(match);
        }
    }

    /// <summary>This object's component of that type, or the first found depth-first among its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since its descendants are
        // inactive too.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || IsDestroyPending) return;
        IsDestroyPending = true;
        Scene.QueueDestroy(this);
    }

    public override string ToString() => Name;

    /// <summary>
    /// An object of a destroyed pooled copy back as its builder made it, not yet live; its parent, if any, is back
    /// already. The blueprint restores its pose and components, and the scene indexes it.
    /// </summary>
    internal void Revive(string name, string tag, int layer, bool activeSelf)
    {
        IsDestroyed = false;
        IsDestroyPending = false;
        IsLive = false;
        _name = name;
        _tag = tag;
        Layer = layer;
        _activeSelf = activeSelf;
        _activeInHierarchy = activeSelf && (Transform.Parent == null || Transform.Parent.GameObject._activeInHierarchy);
    }

    internal void RemoveComponent(Component component)
    {
        if (component.IsRemoved) return;
        if (component.IsActiveAndEnabled) Disable(component);
        component.IsRemoved = true;
        Scene.QueueComponentRemoval(component);
    }

    internal void DetachRemovedComponent(Component component)
    {
        // A component that never had Awake gets no OnDestroy. DestroyNow skips components already
        // marked removed, so for those the call is made only here.
        if (component.Awoken) component.InvokeOnDestroy();
        _components.Remove(component);
    }

    /// <summary>Wakes this object and its children once their builder has finished.</summary>
    internal void MakeLive()
    {
        if (IsLive || IsDestroyed) return;
        // Set before waking, so a component added by an Awake handler wakes at once through
        // AddComponent. If the loop below reaches it again, Wake finds its flags set and does
        // nothing.
        IsLive = true;
        if (_activeInHierarchy)
        {
            for (var i = 0; i < _components.Count; i++) Wake(_components[i]);
        }

        // Children are marked live even when inactive; their components then wake on activation.
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.MakeLive();
    }

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    internal void OnComponentEnabledChanged(Component component)
    {
        if (!IsLive || !_activeInHierarchy || IsDestroyed || component.IsRemoved) return;
        if (component.Enabled) Wake(component);
        else Disable(component);
    }

    /// <summary>Runs OnDisable and OnDestroy for this object and its children, then marks them destroyed.</summary>
    internal void DestroyNow(bool detach)
    {
        if (IsDestroyed) return;
        if (_activeInHierarchy && IsLive)
        {
            for (var i = 0; i < _components.Count; i++) Disable(_components[i]);
        }

        for (var i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).GameObject.DestroyNow(detach: false);
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (component.Awoken && !component.IsRemoved) component.InvokeOnDestroy();
            component.IsRemoved = true;
        }

        IsDestroyed = true;
        _activeInHierarchy = false;
        if (detach) Transform.DetachFromParentForDestroy();
        Scene.OnObjectDestroyed(this);
    }

    private void Wake(Component component)
    {
        if (component.IsRemoved || IsDestroyed) return;
        // Awake runs once and does not depend on Enabled: a disabled component on an active object
        // still gets it, but waits for OnEnable and Start.
        if (!component.Awoken)
        {
            component.Awoken = true;
            component.InvokeAwake();
            // Awake may itself have removed the component or deactivated the object, so the state
            // is checked again before OnEnable.
            if (IsDestroyed || component.IsRemoved || !_activeInHierarchy) return;
        }

        if (component.Enabled && !component.EnableCalled)
        {
            component.EnableCalled = true;
            component.InvokeOnEnable();
            // Start is queued, not called. If the component is disabled when the queue runs, the
            // scene clears StartQueued without starting it, and the next enabling queues it again.
            if (!component.Started && !component.StartQueued)
            {
                component.StartQueued = true;
                Scene.QueueStart(component);
            }
        }
    }

    /// <summary>Runs OnDisable once for a component whose OnEnable ran; the only way a component is disabled.</summary>
    private static void Disable(Component component)
    {
        if (!component.EnableCalled || component.IsRemoved) return;
        component.EnableCalled = false;
        component.InvokeOnDisable();
    }

    private void RefreshActiveInHierarchy()
    {
        var parentActive = Transform.Parent == null || Transform.Parent.GameObject._activeInHierarchy;
        var now = _activeSelf && parentActive && !IsDestroyed;
        if (now == _activeInHierarchy)
        {
            return;
        }

        _activeInHierarchy = now;
        if (IsLive)
        {
            for (var i = 0; i < _components.Count; i++)
            {
                var component = _components[i];
                if (now) Wake(component);
                else Disable(component);
            }
        }

        Scene.OnActivationChanged(this);
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.RefreshActiveInHierarchy();
    }
}
