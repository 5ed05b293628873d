namespace Tarrowdeep.Engine.Core;

/// <summary>
/// The objects of one loaded scene, the frame lists of their components, and the scene's systems
/// (physics, UI, navigation ...). A scene lives until the next scene load replaces it.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _objects = new();
    private readonly Dictionary<string, List<GameObject>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _lateUpdaters = new();
    // Sized for the components of a panel spawned from a handler, so that such a spawn grows nothing in play.
    private readonly List<Component> _joiningFrameLists = new(64);
    private int _runningFrameList;
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentRemovals = new();
    private readonly List<SceneSystem> _systems = new();
    private int _removedFromFrameLists;
    private readonly Dictionary<string, Stack<GameObject>> _pools = new(StringComparer.Ordinal);
    private readonly List<GameObject> _returning = new();

    public Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>True from the end of its build until it is replaced.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>Finds the object under the pointer for world taps; set by the camera and physics glue.</summary>
    public IWorldPicker? WorldPicker { get; set; }

    public IReadOnlyList<SceneSystem> Systems => _systems;

    /// <summary>Every object not yet destroyed, active or not, in creation order.</summary>
    public IReadOnlyList<GameObject> AllObjects => _objects;

    public int RootObjectCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _objects.Count; i++) if (_objects[i].Transform.Parent == null) count++;
            return count;
        }
    }

    /// <summary>
    /// A new object. Objects made during a scene build or a resource build wake when the build ends;
    /// others wake at once.
    /// </summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var gameObject = new GameObject(this, name);
        _objects.Add(gameObject);
        Index(_byName, name, gameObject);
        Index(_byTag, gameObject.Tag, gameObject);
        if (parent != null) gameObject.Transform.SetParent(parent, worldPositionStays: false);
        if (BuildDepth == 0 && (parent == null || parent.GameObject.IsLive)) gameObject.MakeLive();
        return gameObject;
    }

    /// <summary>The first active object of that name, in creation order, or null.</summary>
    public GameObject? Find(string name)
    {
        if (!_byName.TryGetValue(name, out var list)) return null;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].ActiveInHierarchy && !list[i].IsDestroyed) return list[i];
        }

        return null;
    }

    /// <summary>The first object of that name, active or not; for builders and tests.</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        if (!_byName.TryGetValue(name, out var list)) return null;
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].IsDestroyed) return list[i];
        }

        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return null;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].ActiveInHierarchy && !list[i].IsDestroyed) return list[i];
        }

        return null;
    }

    /// <summary>Adds every active object with the tag to <paramref name="results"/>, in creation order.</summary>
    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].ActiveInHierarchy && !list[i].IsDestroyed) results.Add(list[i]);
        }
    }

    /// <summary>The scene's system of that type, made on first use.</summary>
    public T GetSystem<T>() where T : SceneSystem, new()
    {
        if (TryGetSystem<T>(out var existing)) return existing;
        var system = new T();
        AddSystem(system);
        return system;
    }

    public bool TryGetSystem<T>(out T system) where T : SceneSystem
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            if (_systems[i] is T match)
            {
                system = match;
                return true;
            }
        }

        system = null!;
        return false;
    }

    public void AddSystem(SceneSystem system)
    {
        system.Scene = this;
        _systems.Add(system);
        _systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        system.OnAttached();
    }

    internal int BuildDepth { get; set; }

    internal void QueueStart(Component component) => _startQueue.Add(component);

    internal void QueueDestroy(GameObject gameObject) => _destroyQueue.Add(gameObject);

    internal void QueueComponentRemoval(Component component) => _componentRemovals.Add(component);

    internal void OnComponentAdded(Component component)
    {
        if (component.Handlers == ComponentHandlers.None) return;
        // A list being walked must not shift under its loop; the newcomer has not started yet, so it can wait.
        if (_runningFrameList > 0) _joiningFrameLists.Add(component);
        else JoinFrameLists(component);
    }

    private void JoinFrameLists(Component component)
    {
        var handlers = component.Handlers;
        if ((handlers & ComponentHandlers.Update) != 0) InsertByOrder(_updaters, component);
        if ((handlers & ComponentHandlers.FixedUpdate) != 0) InsertByOrder(_fixedUpdaters, component);
        if ((handlers & ComponentHandlers.LateUpdate) != 0) InsertByOrder(_lateUpdaters, component);
    }

    /// <summary>After every component of lower or equal order, so creation order holds among equals.</summary>
    private static void InsertByOrder(List<Component> list, Component component)
    {
        var index = list.Count;
        while (index > 0 && list[index - 1].ExecutionOrder > component.ExecutionOrder) index--;
        list.Insert(index, component);
    }

    private void JoinWaitingComponents()
    {
        for (var i = 0; i < _joiningFrameLists.Count; i++)
        {
            if (!_joiningFrameLists[i].IsRemoved) JoinFrameLists(_joiningFrameLists[i]);
        }

        _joiningFrameLists.Clear();
    }

    internal void OnActivationChanged(GameObject gameObject)
    {
        for (var i = 0; i < _systems.Count; i++) _systems[i].OnActivationChanged(gameObject);
    }

    internal void OnObjectDestroyed(GameObject gameObject)
    {
        Unindex(_byName, gameObject.Name, gameObject);
        Unindex(_byTag, gameObject.Tag, gameObject);
        for (var i = 0; i < _systems.Count; i++) _systems[i].OnObjectDestroyed(gameObject);
        _removedFromFrameLists++;
    }

    internal void OnRenamed(GameObject gameObject, string oldName)
    {
        Unindex(_byName, oldName, gameObject);
        Index(_byName, gameObject.Name, gameObject);
    }

    internal void OnRetagged(GameObject gameObject, string oldTag)
    {
        Unindex(_byTag, oldTag, gameObject);
        Index(_byTag, gameObject.Tag, gameObject);
    }

    /// <summary>Starts every queued component that is still enabled and active.</summary>
    internal void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            for (var i = 0; i < _startBatch.Count; i++)
            {
                var component = _startBatch[i];
                component.StartQueued = false;
                if (component.Started) continue;
                if (!component.IsActiveAndEnabled) continue;
                component.Started = true;
                component.InvokeStart();
            }
        }

        _startBatch.Clear();
    }

    internal void RunFixedUpdates() => Run(_fixedUpdaters, ComponentHandlers.FixedUpdate);

    internal void RunUpdates() => Run(_updaters, ComponentHandlers.Update);

    internal void RunLateUpdates() => Run(_lateUpdaters, ComponentHandlers.LateUpdate);

    /// <summary>Applies the destroys and component removals requested during the frame.</summary>
    internal void FlushDestroyed()
    {
        // A handler run by a destroy may destroy more; keep going until the queue is empty.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            _destroyQueue[i].DestroyNow(detach: true);
            if (_destroyQueue[i].PoolPath != null) _returning.Add(_destroyQueue[i]);
        }

        _destroyQueue.Clear();
        for (var i = 0; i < _componentRemovals.Count; i++)
        {
            _componentRemovals[i].GameObject.DetachRemovedComponent(_componentRemovals[i]);
            _removedFromFrameLists++;
        }

        _componentRemovals.Clear();
        if (_removedFromFrameLists == 0) return;
        PurgeRemoved();
        // Only once it has left every list may a pooled copy wait to be spawned again.
        for (var i = 0; i < _returning.Count; i++) ReturnToPool(_returning[i]);
        _returning.Clear();
    }

    private void PurgeRemoved()
    {
        _removedFromFrameLists = 0;
        _updaters.RemoveAll(static c => c.IsRemoved);
        _fixedUpdaters.RemoveAll(static c => c.IsRemoved);
        _lateUpdaters.RemoveAll(static c => c.IsRemoved);
        _objects.RemoveAll(static o => o.IsDestroyed);
    }

    /// <summary>
    /// Builds spare copies of a pooled resource while the scene loads, so that its first spawns in play allocate
    /// nothing. The spares wait outside the scene: no lookup, list or system sees them.
    /// </summary>
    internal void WarmPool(string path, int copies, Func<GameObject> build)
    {
        if (!_pools.ContainsKey(path)) _pools[path] = new Stack<GameObject>(copies * 2);
        for (var i = 0; i < copies; i++)
        {
            var copy = build();
            copy.DestroyNow(detach: true);
            _returning.Add(copy);
        }

        PurgeRemoved();
        for (var i = 0; i < _returning.Count; i++) ReturnToPool(_returning[i]);
        _returning.Clear();
    }

    /// <summary>A destroyed copy of a pooled resource, its whole tree back as built; null when none waits.</summary>
    internal GameObject? TakeFromPool(string path)
    {
        if (!_pools.TryGetValue(path, out var pool) || pool.Count == 0) return null;
        var copy = pool.Pop();
        var blueprint = copy.Blueprint!;
        blueprint.Revive();
        var objects = blueprint.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            _objects.Add(o);
            Index(_byName, o.Name, o);
            Index(_byTag, o.Tag, o);
            var components = o.Components;
            for (var c = 0; c < components.Count; c++) OnComponentAdded(components[c]);
        }

        return copy;
    }

    private void ReturnToPool(GameObject copy)
    {
        if (!copy.CanReturnToPool) return;
        if (!_pools.TryGetValue(copy.PoolPath!, out var pool))
        {
            pool = new Stack<GameObject>();
            _pools[copy.PoolPath!] = pool;
        }

        pool.Push(copy);
    }

    /// <summary>Copies of a pooled resource waiting to be spawned again; for tests.</summary>
    internal int PooledCount(string path) => _pools.TryGetValue(path, out var pool) ? pool.Count : 0;

    /// <summary>Destroys everything, as a scene load does to the scene it replaces.</summary>
    internal void Unload()
    {
        for (var i = 0; i < _systems.Count; i++) _systems[i].OnSceneUnloading();
        for (var i = 0; i < _objects.Count; i++)
        {
            if (_objects[i].Transform.Parent == null) _objects[i].DestroyNow(detach: false);
        }

        IsLoaded = false;
        _objects.Clear();
        _updaters.Clear();
        _fixedUpdaters.Clear();
        _lateUpdaters.Clear();
        _joiningFrameLists.Clear();
        _startQueue.Clear();
        _destroyQueue.Clear();
        _byName.Clear();
        _byTag.Clear();
        _pools.Clear();
        _returning.Clear();
    }

    internal void RunSystemsFixedStep(float dt)
    {
        for (var i = 0; i < _systems.Count; i++) _systems[i].FixedStep(dt);
    }

    internal void RunSystemsLateFrame()
    {
        for (var i = 0; i < _systems.Count; i++) _systems[i].LateFrame();
    }

    internal void RunSystemsPointerRouting(PointerRouting routing)
    {
        for (var i = 0; i < _systems.Count; i++) _systems[i].RoutePointers(routing);
    }

    private void Run(List<Component> list, ComponentHandlers which)
    {
        JoinWaitingComponents();
        var paused = Time.Paused;
        _runningFrameList++;
        try
        {
            for (var i = 0; i < list.Count; i++)
            {
                var component = list[i];
                if (!component.Started || !component.Enabled || component.IsRemoved || !component.GameObject.ActiveInHierarchy) continue;
                if (paused && !component.RunsWhilePaused) continue;
                switch (which)
                {
                    case ComponentHandlers.Update: component.InvokeUpdate(); break;
                    case ComponentHandlers.FixedUpdate: component.InvokeFixedUpdate(); break;
                    default: component.InvokeLateUpdate(); break;
                }
            }
        }
        finally
        {
            _runningFrameList--;
        }

        JoinWaitingComponents();
    }

    private static void Index(Dictionary<string, List<GameObject>> index, string key, GameObject gameObject)
    {
        if (!index.TryGetValue(key, out var list))
        {
            list = new List<GameObject>(1);
            index[key] = list;
        }

        list.Add(gameObject);
    }

    private static void Unindex(Dictionary<string, List<GameObject>> index, string key, GameObject gameObject)
    {
        if (index.TryGetValue(key, out var list)) list.Remove(gameObject);
    }
}
