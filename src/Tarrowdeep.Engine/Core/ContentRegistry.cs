using System.Numerics;

namespace Tarrowdeep.Engine.Core;

/// <summary>The scene builders and resource builders a game registers with its host.</summary>
public sealed class ContentRegistry
{
    private readonly Dictionary<string, Action<Scene>> _scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action<GameObject>> _resources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PooledResource> _pooled = new(StringComparer.Ordinal);
    private readonly List<Func<object?>> _aheadWork = new();
    private readonly Func<Scene?> _activeScene;

    private sealed record PooledResource(string Name, Action<GameObject> Renew, int WarmCopies);

    internal ContentRegistry(Func<Scene?> activeScene)
    {
        _activeScene = activeScene;
    }

    public IEnumerable<string> SceneNames => _scenes.Keys;

    public IEnumerable<string> ResourcePaths => _resources.Keys;

    /// <summary>The first registered scene, unless the host is told otherwise.</summary>
    public string? FirstScene { get; set; }

    public void RegisterScene(string name, Action<Scene> build)
    {
        _scenes[name] = build;
        // Registering a name again replaces its builder, but only the first registration sets
        // FirstScene while it is null.
        FirstScene ??= name;
    }

    /// <summary>The builder fills a fresh root object that is already named after the path's last element.</summary>
    public void RegisterResource(string path, Action<GameObject> build)
    {
        _resources[path] = build;
        _pooled.Remove(path);
    }

    /// <summary>
    /// A resource whose copies are reused: a destroyed copy leaves the scene as any other object does (gone from
    /// every lookup), then waits in its scene's pool, and a later spawn brings it back as a new object: its whole
    /// tree named, tagged, layered, active, posed and enabled as <paramref name="build"/> made it, the engine's UI
    /// and audio components with their built settings, and every Awake, OnEnable and Start to run again.
    /// <paramref name="build"/> makes the tree once per copy; <paramref name="renew"/> gives the other components
    /// (the game's own) their fresh state before every spawn, the first included. Each scene load builds
    /// <paramref name="warmCopies"/> spares. A copy that play has reshaped (a component added or removed, a child
    /// added, moved away or destroyed on its own) is not reused.
    /// </summary>
    public void RegisterPooledResource(string path, Action<GameObject> build, Action<GameObject> renew, int warmCopies)
    {
        _resources[path] = build;
        _pooled[path] = new PooledResource(NameOf(path), renew, warmCopies);
    }

    /// <summary>
    /// Work a resource would otherwise do at its first spawn in play (a sound making its clip), which may be done
    /// earlier and off the frame loop: it must touch nothing but what it makes.
    /// </summary>
    public void RegisterAheadWork(Action work) => _aheadWork.Add(() =>
    {
        work();
        return null;
    });

    /// <summary>Ahead work that makes something the program may prepare further for its own use (a sound's clip).</summary>
    public void RegisterAheadWork(Func<object> make) => _aheadWork.Add(make);

    /// <summary>
    /// Does the registered ahead work on a thread of its own at a low priority, so that a player's first door or
    /// first bark finds its sound already made; the program calls it once its content is registered. What a piece
    /// makes is handed to <paramref name="prepare"/> on the same thread (the desktop converts each clip for its audio
    /// device there). The task ends when all of it is done. A piece that fails is left to fail again, and be
    /// reported, where it is used.
    /// </summary>
    public Task MakeAheadInBackground(Action<object>? prepare = null)
    {
        var work = _aheadWork.ToArray();
        var done = new TaskCompletionSource();
        var thread = new Thread(() =>
        {
            foreach (var piece in work)
            {
                try
                {
                    var made = piece();
                    if (made != null) prepare?.Invoke(made);
                }
                catch (Exception)
                {
                }
            }

            done.SetResult();
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "content made ahead",
        };
        thread.Start();
        return done.Task;
    }

    public bool HasScene(string name) => _scenes.ContainsKey(name);

    public bool HasResource(string path) => _resources.ContainsKey(path);

    internal Action<Scene>? GetSceneBuilder(string name) => _scenes.TryGetValue(name, out var build) ? build : null;

    internal GameObject? Spawn(string path, Vector3? position, Quaternion? rotation, Transform? parent, bool worldPositionStays)
    {
        var scene = _activeScene();
        if (scene == null)
        {
            Log.Error($"Cannot spawn \"{path}\": no scene is loaded.");
            return null;
        }

        if (!_resources.TryGetValue(path, out var build))
        {
            Log.Error($"Cannot spawn \"{path}\": no such resource.");
            return null;
        }

        _pooled.TryGetValue(path, out var pooled);
        var name = pooled?.Name ?? NameOf(path);
        scene.BuildDepth++;
        GameObject root;
        try
        {
            root = (pooled != null ? scene.TakeFromPool(path) : null) ?? BuildCopy(scene, path, name, build, pooled != null);
            pooled?.Renew(root);
        }
        finally
        {
            scene.BuildDepth--;
        }

        if (position.HasValue) root.Transform.Position = position.Value;
        if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
        if (parent != null) root.Transform.SetParent(parent, worldPositionStays);
        if (scene.BuildDepth == 0) root.MakeLive();
        return root;
    }

    /// <summary>Fills a scene's pools with their spares; the host calls it as each scene finishes building.</summary>
    internal void WarmPools(Scene scene)
    {
        foreach (var (path, pooled) in _pooled)
        {
            var build = _resources[path];
            scene.BuildDepth++;
            try
            {
                scene.WarmPool(path, pooled.WarmCopies, () => BuildCopy(scene, path, pooled.Name, build, pooled: true));
            }
            finally
            {
                scene.BuildDepth--;
            }
        }
    }

    private static GameObject BuildCopy(Scene scene, string path, string name, Action<GameObject> build, bool pooled)
    {
        var root = scene.CreateObject(name);
        build(root);
        if (pooled)
        {
            root.PoolPath = path;
            root.Blueprint = PoolBlueprint.Of(root);
        }

        return root;
    }

    private static string NameOf(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash >= 0 ? path[(slash + 1)..] : path;
    }
}
