/*
 * Checks scenes through a TestHost: lookups by name and tag, the moment at which a requested load
 * takes effect, and the spawning of resources into the running scene. A test registers the named
 * scenes and resources it needs, builds its own scene with Load, steps it with Frames and then
 * reads t.Scene. The small private components request loads, spawns and destroys from inside their
 * own handlers, so those requests arrive in the middle of a build or a frame. After a load t.Scene
 * gives a different object.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Engine;

public class SceneTests
{
    [Fact]
    public void Name_and_tag_lookups_find_active_objects_only()
    {
        using var t = new TestHost();
        t.Load(scene =>
        {
            var parent = scene.CreateObject("parent");
            scene.CreateObject("key", parent.Transform).Tag = "GreenKey";
            // Nothing is set on key itself: it drops out of the lookups only because its parent is
            // inactive.
            parent.SetActive(false);
            scene.CreateObject("marker").Tag = "GreenKey";
        });
        var s = t.Scene;

        Assert.Null(s.Find("key"));
        Assert.Null(s.Find("parent"));
        Assert.NotNull(s.FindIncludingInactive("key"));
        var tagged = new List<GameObject>();
        s.FindAllWithTag("GreenKey", tagged);
        Assert.Equal(new[] { "marker" }, tagged.Select(o => o.Name));

        s.FindIncludingInactive("parent")!.SetActive(true);
        Assert.NotNull(s.Find("key"));
        tagged.Clear();
        s.FindAllWithTag("GreenKey", tagged);
        Assert.Equal(new[] { "key", "marker" }, tagged.Select(o => o.Name));

        s.Find("key")!.Name = "renamed";
        Assert.Null(s.Find("key"));
        Assert.NotNull(s.Find("renamed"));
    }

    [Fact]
    public void A_load_replaces_the_whole_scene_after_the_current_frame()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        t.Content.RegisterScene("next", scene => scene.CreateObject("newcomer"));
        t.Load(scene =>
        {
            scene.CreateObject("old").AddComponent<Recorder>().Journal = journal;
            scene.CreateObject("loader").AddComponent<LoadOnFirstUpdate>().Target = "next";
        });
        var first = t.Scene;
        // Discards what the build journalled, so that the list below holds just the events of the
        // switching frame.
        journal.Clear();
        t.Frames();

        Assert.Equal("next", t.Scene.Name);
        Assert.False(first.IsLoaded);
        Assert.NotNull(t.Scene.Find("newcomer"));
        Assert.Null(t.Scene.Find("old"));
        // The load is requested during Update, yet old still gets its LateUpdate before OnDisable
        // and OnDestroy, so the switch waits for the frame to end.
        Assert.Equal(new[] { "old.Start", "old.Update", "old.LateUpdate", "old.OnDisable", "old.OnDestroy" }, journal);
    }

    [Fact]
    public void A_loaded_scene_has_run_its_starts_before_it_is_first_drawn()
    {
        using var t = new TestHost();
        t.Content.RegisterScene("menu", scene =>
        {
            var panel = scene.CreateObject("PanelLanguage");
            scene.CreateObject("menu").AddComponent<HidesOnStart>().Target = panel;
        });
        t.Load(scene => scene.CreateObject("loader").AddComponent<LoadOnFirstUpdate>().Target = "menu");
        t.Frames();
        Assert.Equal("menu", t.Scene.Name);
        // No frame has been stepped since the switch, so the panel can only be hidden if
        // HidesOnStart ran as part of the load.
        Assert.Null(t.Scene.Find("PanelLanguage"));
    }

    [Fact]
    public void A_load_asked_for_while_a_scene_is_built_follows_once_the_build_is_done()
    {
        using var t = new TestHost();
        t.Content.RegisterScene("next", scene => scene.CreateObject("newcomer"));
        t.Load(scene => scene.CreateObject("eager").AddComponent<LoadOnAwake>());
        // No Frames call comes before this: the load requested in Awake must be done by the time
        // Load returns.
        Assert.Equal("next", t.Scene.Name);
        Assert.NotNull(t.Scene.Find("newcomer"));
    }

    private sealed class HidesOnStart : Component
    {
        public GameObject? Target { get; set; }

        protected override void Start() => Target?.SetActive(false);
    }

    private sealed class LoadOnAwake : Component
    {
        protected override void Awake() => Scenes.Load("next");
    }

    [Fact]
    public void An_unknown_scene_name_logs_a_clear_error_and_the_scene_stays()
    {
        using var t = new TestHost();
        t.Load(scene => scene.CreateObject("loader").AddComponent<LoadOnFirstUpdate>().Target = "game3");
        t.ExpectError("Scene \"game3\" does not exist");
        t.Frames();
        Assert.Equal("test", t.Scene.Name);
        Assert.NotNull(t.Scene.Find("loader"));
    }

    [Fact]
    public void Spawned_resources_are_named_after_their_path_and_wake_after_their_builder()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        t.Content.RegisterResource("UI/infobox", root =>
        {
            root.AddComponent<Recorder>().Journal = journal;
            // The builder reads t.Scene when it runs, not when it is registered, so it finds the
            // scene that holds Canvas.
            t.Scene.CreateObject("infoboxText", root.Transform).Transform.LocalPosition = new Vector3(1, 2, 0);
        });
        t.Load(scene => scene.CreateObject("Canvas").Transform.Position = new Vector3(10, 0, 0));

        var panel = Resources.Spawn("UI/infobox", t.Scene.Find("Canvas")!.Transform, worldPositionStays: false)!;

        Assert.Equal("infobox", panel.Name);
        // Journal is assigned after AddComponent, so these entries exist only if Awake and
        // OnEnable were held back until then.
        Assert.Equal(new[] { "infobox.Awake", "infobox.OnEnable" }, journal);
        // Canvas at (10, 0, 0) plus the text's local (1, 2, 0) gives (11, 2, 0); the panel between
        // them adds no offset.
        Assert.Equal(new Vector3(11, 2, 0), panel.Transform.Find("infoboxText")!.Position);
        Assert.Same(panel, t.Scene.Find("Canvas")!.Transform.Find("infobox")!.GameObject);

        t.ExpectError("no such resource");
        Assert.Null(Resources.Spawn("UI/missing"));
    }

    [Fact]
    public void Spawning_and_destroying_many_copies_in_handlers_is_safe()
    {
        using var t = new TestHost();
        t.Content.RegisterResource("bullet", root => root.AddComponent<SelfDestructNextFrame>());
        t.Load(scene => scene.CreateObject("gun").AddComponent<SpawnEveryFrame>());
        t.Frames(50);
        // Each copy lives through one Update, so at most two frames' worth remain.
        Assert.InRange(t.Scene.AllObjects.Count, 1, 3);
    }

    private sealed class LoadOnFirstUpdate : Component
    {
        public string Target { get; set; } = "";

        /// <summary>
        /// Nothing limits this to one call; a load that succeeds ends the repetition by removing
        /// the component with its scene.
        /// </summary>
        protected override void Update() => Scenes.Load(Target);
    }

    private sealed class SpawnEveryFrame : Component
    {
        protected override void Update() => Resources.Spawn("bullet");
    }

    private sealed class SelfDestructNextFrame : Component
    {
        protected override void Update() => GameObject.Destroy();
    }
}
