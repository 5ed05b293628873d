/*
 * Pins down when the engine calls component handlers: on load, in each frame, on activation and on
 * destruction. Most tests build a small scene in the load callback, let components write their
 * calls to a shared journal, advance frames of a chosen length and compare the journal with an
 * exact list. Clearing the journal between steps limits a comparison to what happened since. The
 * small components at the end provide the order attributes, spawning and step counting that the
 * tests need.
 */
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void Handlers_run_in_the_documented_order_and_start_precedes_the_first_update()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        t.Load(scene => scene.CreateObject("a").AddComponent(new Recorder { Journal = journal, RecordFixedSteps = true }));

        // Loading alone wakes and enables the component; Start waits for the first frame.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, journal);
        journal.Clear();
        // A frame of 0.02 s is exactly one fixed step, so FixedUpdate appears once.
        t.Frames(1, 0.02f);
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, journal);
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_on_the_next_frame_before_its_fixed_update()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var spawner = new SpawnOnUpdate(journal);
        t.Load(scene => scene.CreateObject("spawner").AddComponent(spawner));
        t.Frames(1, 0.01f);
        // The child wakes in the frame that created it but gets no Start or Update there. The 0.01
        // s left over plus the next 0.02 s makes 0.03, still one fixed step.
        Assert.Equal(new[] { "child.Awake", "child.OnEnable" }, journal);
        journal.Clear();
        t.Frames(1, 0.02f);
        Assert.Equal(new[] { "child.Start", "child.FixedUpdate", "child.Update", "child.LateUpdate" }, journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_with_disable_then_destroy()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        GameObject victim = null!;
        t.Load(scene =>
        {
            victim = scene.CreateObject("victim");
            victim.AddComponent<Recorder>().Journal = journal;
            scene.CreateObject("child", victim.Transform).AddComponent<Recorder>().Journal = journal;
        });
        t.Frames();
        journal.Clear();

        victim.Destroy();
        // Destroy only marks the object: it can still be found and gets one more frame of updates
        // before it goes.
        Assert.Same(victim, t.Scene.Find("victim"));
        Assert.False(victim.IsDestroyed);
        t.Frames();

        Assert.True(victim.IsDestroyed);
        Assert.Null(t.Scene.Find("victim"));
        Assert.Null(t.Scene.Find("child"));
        // Each phase visits both objects before the next phase begins. Disabling runs from parent
        // to child, destroying from child to parent, so a child's OnDestroy comes before its
        // parent's.
        Assert.Equal(
            new[] { "victim.Update", "child.Update", "victim.LateUpdate", "child.LateUpdate", "victim.OnDisable", "child.OnDisable", "child.OnDestroy", "victim.OnDestroy" },
            journal);
        journal.Clear();
        t.Frames();
        Assert.Empty(journal);
    }

    [Fact]
    public void A_deactivated_object_keeps_its_state_skips_handlers_and_does_not_start_twice()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        GameObject box = null!;
        t.Load(scene =>
        {
            box = scene.CreateObject("box");
            box.AddComponent<Recorder>().Journal = journal;
        });
        t.Frames();
        box.SetActive(false);
        // Cleared after the deactivation, so that only calls made while the object is inactive
        // would show up.
        journal.Clear();
        t.Frames(3);
        Assert.Empty(journal);

        box.SetActive(true);
        t.Frames();
        // Coming back gives OnEnable again but no second Awake or Start.
        Assert.Equal(new[] { "box.OnEnable", "box.Update", "box.LateUpdate" }, journal);
    }

    [Fact]
    public void An_object_built_inactive_wakes_and_starts_only_when_activated()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        GameObject hidden = null!;
        t.Load(scene =>
        {
            hidden = scene.CreateObject("hidden");
            hidden.AddComponent<Recorder>().Journal = journal;
            // The component is added before this call, yet its Awake appears only after
            // activation: handlers do not run while the load callback is still building the scene.
            hidden.SetActive(false);
        });
        t.Frames(2);
        Assert.Empty(journal);
        hidden.SetActive(true);
        t.Frames();
        Assert.Equal(new[] { "hidden.Awake", "hidden.OnEnable", "hidden.Start", "hidden.Update", "hidden.LateUpdate" }, journal);
    }

    /// <summary>
    /// Two frames of 0.01 s add up to one step, and 0.05 s gives two with 0.01 left over. A 0.5 s
    /// frame would need 25 steps but is cut to 5, so one long stall cannot pile up physics work.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1, 1)]
    [InlineData(0.01f, 2, 1)]
    [InlineData(0.05f, 1, 2)]
    [InlineData(0.5f, 1, 5)]
    public void Fixed_steps_accumulate_frame_time_with_a_catch_up_limit(float frameTime, int frames, int expectedSteps)
    {
        using var t = new TestHost();
        var counter = new FixedCounter();
        t.Load(scene => scene.CreateObject("c").AddComponent(counter));
        t.Frames(frames, frameTime);
        Assert.Equal(expectedSteps, counter.Steps);
        // Inside FixedUpdate, Time.DeltaTime reads as the fixed 0.02 and not as the frame's own
        // length.
        Assert.All(counter.DeltaTimes, dt => Assert.Equal(0.02f, dt));
    }

    [Fact]
    public void Components_without_frame_handlers_are_never_visited()
    {
        using var t = new TestHost();
        t.Load(scene => scene.CreateObject("inert").AddComponent<Inert>());
        // The flags follow from what a type overrides. Start is not a per-frame handler, so Inert
        // gets None.
        Assert.Equal(ComponentHandlers.None, ComponentHandlerCache.For(typeof(Inert)));
        Assert.Equal(ComponentHandlers.Update | ComponentHandlers.FixedUpdate | ComponentHandlers.LateUpdate, ComponentHandlerCache.For(typeof(Recorder)));
        Assert.Equal(ComponentHandlers.FixedUpdate, ComponentHandlerCache.For(typeof(FixedCounter)));
    }

    [Fact]
    public void Execution_order_runs_lower_orders_first_whatever_the_creation_order_and_equals_in_creation_order()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        t.Load(scene =>
        {
            scene.CreateObject("controller").AddComponent(new OrderedLate { Journal = journal });
            scene.CreateObject("a").AddComponent(new Unordered { Journal = journal });
            scene.CreateObject("field").AddComponent(new OrderedEarly { Journal = journal });
            scene.CreateObject("b").AddComponent(new Unordered { Journal = journal });
        });
        t.Frames();
        // The field is created third but has order -10 and runs first, the controller is created
        // first but has order 10 and runs last. The two without an attribute sit between them in
        // creation order.
        Assert.Equal(new[] { "field", "a", "b", "controller" }, journal);
    }

    [Fact]
    public void A_component_added_by_an_update_waits_its_turn_and_nobody_runs_twice()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        t.Load(scene =>
        {
            scene.CreateObject("spawner").AddComponent(new SpawnsEarly { Journal = journal });
            scene.CreateObject("other").AddComponent(new Unordered { Journal = journal });
        });
        t.Frames();
        // The new component's order is lower than the running one's, so inserting it mid-pass
        // could shift the list and run the spawner twice. It joins on the next frame, ahead of the
        // spawner.
        Assert.Equal(new[] { "spawner", "other" }, journal);
        journal.Clear();
        t.Frames();
        Assert.Equal(new[] { "early", "spawner", "other" }, journal);
    }

    /// <summary>
    /// Writes its object's name once per Update; the subclasses inherit this and differ in their
    /// order attribute or in what they spawn.
    /// </summary>
    private class Unordered : Component
    {
        public List<string> Journal { get; set; } = new();

        protected override void Update() => Journal.Add(Name);
    }

    [ExecutionOrder(-10)]
    private sealed class OrderedEarly : Unordered
    {
    }

    [ExecutionOrder(10)]
    private sealed class OrderedLate : Unordered
    {
    }

    private sealed class SpawnsEarly : Unordered
    {
        private bool _spawned;

        protected override void Update()
        {
            // The base call comes first, so the spawner is in the journal before it creates
            // anything.
            base.Update();
            if (_spawned) return;
            _spawned = true;
            Scene.CreateObject("early").AddComponent(new OrderedEarly { Journal = Journal });
        }
    }

    private sealed class Inert : Component
    {
        /// <summary>
        /// An empty override is enough, since the handler cache looks at the type and not at what
        /// the method does.
        /// </summary>
        protected override void Start() { }
    }

    private sealed class FixedCounter : Component
    {
        public int Steps { get; private set; }

        public List<float> DeltaTimes { get; } = new();

        protected override void FixedUpdate()
        {
            Steps++;
            DeltaTimes.Add(Time.DeltaTime);
        }
    }

    private sealed class SpawnOnUpdate(List<string> journal) : Component
    {
        private bool _done;

        protected override void Update()
        {
            // Without this flag a new child would appear in each frame and the second frame's
            // journal would hold another Awake.
            if (_done) return;
            _done = true;
            // The journal is set before AddComponent, so Awake and OnEnable already find it when
            // they run.
            Scene.CreateObject("child").AddComponent(new Recorder { Journal = journal, RecordFixedSteps = true });
        }
    }
}
