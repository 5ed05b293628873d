/*
 * Maps names to scene builders and paths to resource builders, and spawns resources into whichever
 * scene the supplied delegate returns at that moment. Spawn creates a root, lets the builder fill
 * it, places it, and wakes it last.
 */
using System.Numerics;

namespace Tarrowdeep.Engine.Core;

/// <summary>The scene builders and resource builders a game registers with its host.</summary>
public sealed class ContentRegistry
{
    private readonly Dictionary<string, Action<Scene>> _scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action<GameObject>> _resources = new(StringComparer.Ordinal);
    private readonly Func<Scene?> _activeScene;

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
    public void RegisterResource(string path, Action<GameObject> build) => _resources[path] = build;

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

        // "UI/infobox" gives "infobox"; "bullet" has no slash, so LastIndexOf returns -1 and the
        // whole path is the name.
        var slash = path.LastIndexOf('/');
        var name = slash >= 0 ? path[(slash + 1)..] : path;
        // While the depth is above zero, CreateObject leaves new objects asleep, so no Awake runs
        // on a half-built object. The finally restores it even if the builder throws.
        scene.BuildDepth++;
        GameObject root;
        try
        {
            root = scene.CreateObject(name);
            build(root);
        }
        finally
        {
            scene.BuildDepth--;
        }

        // Placement comes before MakeLive so that Awake and OnEnable see the final transform and
        // parent.
        if (position.HasValue) root.Transform.Position = position.Value;
        if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
        if (parent != null) root.Transform.SetParent(parent, worldPositionStays);
        // Inside an outer build the depth is still above zero, and waking is left to that build.
        if (scene.BuildDepth == 0) root.MakeLive();
        return root;
    }
}
