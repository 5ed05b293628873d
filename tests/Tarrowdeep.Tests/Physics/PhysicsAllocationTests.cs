/*
 * Measures the managed memory that the physics steps allocate on the test's thread and expects
 * none once the world has warmed up. Each measuring test first produces the same kind of events on
 * a smaller or earlier scale, then reads the thread's allocation counter before and after a busy
 * stretch. It also asserts that the events really happened, since a quiet stretch would pass for
 * nothing. The last test checks the hooks into the physics library on which the sizing of
 * containers depends.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Tests.Support;
using Tarrowdeep.TestScenes;
using Xunit;

namespace Tarrowdeep.Tests.Physics;

public class PhysicsAllocationTests
{
    /// <summary>Counts events without allocating, unlike the journal of <see cref="ContactRecorder"/>.</summary>
    private sealed class EventCounter : Component
    {
        /// <summary>
        /// The handlers below do nothing but add to these counters, so an allocation seen during
        /// the test does not come from the listener.
        /// </summary>
        public int Entries { get; private set; }

        public int Exits { get; private set; }

        public int Collisions { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Entries++;

        protected override void OnTriggerExit(Collider other) => Exits++;

        protected override void OnCollisionEnter(Collision collision) => Collisions++;
    }

    private sealed class Walker : Component
    {
        /// <summary>
        /// The forward part is scaled to a speed of 2, while the 0.2 downward applies in full at
        /// each step and keeps the controller pressed to the floor. The component lookup runs
        /// inside the measured stretch too.
        /// </summary>
        protected override void FixedUpdate() =>
            GameObject.GetComponent<CharacterController>()!.Move(new Vector3(0f, -0.2f, 2f * Time.FixedDeltaTime));
    }

    [Fact]
    public void Frames_full_of_trigger_and_contact_events_allocate_nothing_once_the_world_has_warmed_up()
    {
        using var test = new TestHost();
        EventCounter zone = null!, laterZone = null!, door = null!, laterDoor = null!, crate = null!;
        Rigidbody body = null!;
        test.Load(scene =>
        {
            Primitives.Box(scene, "floor", new Vector3(3, -0.5f, 6), new Vector3(12, 1, 14));
            var first = Primitives.Box(scene, "crate", new Vector3(0, 1, 6), new Vector3(0.4f, 0.4f, 0.4f));
            crate = first.AddComponent<EventCounter>();
            body = first.AddComponent<Rigidbody>();

            // The player walks through a zone and the enemy, moved by code, into a door; later, into the next ones.
            zone = Primitives.Box(scene, "zone", new Vector3(3, 1, 2), new Vector3(2, 2, 1), trigger: true).AddComponent<EventCounter>();
            laterZone = Primitives.Box(scene, "laterZone", new Vector3(3, 1, 8), new Vector3(2, 2, 1), trigger: true).AddComponent<EventCounter>();
            door = Primitives.Box(scene, "door", new Vector3(6, 1, 2), new Vector3(1.2f, 2, 0.06f)).AddComponent<EventCounter>();
            laterDoor = Primitives.Box(scene, "laterDoor", new Vector3(6, 1, 8), new Vector3(1.2f, 2, 0.06f)).AddComponent<EventCounter>();
            var player = scene.CreateObject("FPSController");
            player.Transform.Position = new Vector3(3, 0.95f, 0);
            var controller = player.AddComponent<CharacterController>();
            controller.Radius = 0.3f;
            controller.Height = 1.8f;
            player.AddComponent<Walker>();
            var enemy = Primitives.Box(scene, "enemy", new Vector3(6, 1, 0), new Vector3(0.6f, 1.8f, 0.6f));
            enemy.AddComponent(new Mover { Velocity = new Vector3(0, 0, 2) });
        });
        test.Seconds(1f);
        // Tossed up, the crate lands again and again: each landing is a new contact.
        body.AddForce(new Vector3(0, 5, 0), ForceMode.VelocityChange);
        test.Seconds(1.5f);
        // By now the first zone and door must be done with, so that their events have already run
        // the code paths measured next.
        Assert.Equal((1, 1), (zone.Entries, zone.Exits));
        Assert.Equal(1, door.Collisions);
        var landings = crate.Collisions;
        Assert.True(landings > 1, "the crate never landed again");

        // The second toss is given before the counter is read, so the call itself is not measured
        // but the landings that follow are.
        body.AddForce(new Vector3(0, 5, 0), ForceMode.VelocityChange);

        var before = GC.GetAllocatedBytesForCurrentThread();
        test.Seconds(3f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((1, 1), (laterZone.Entries, laterZone.Exits));
        Assert.Equal(1, laterDoor.Collisions);
        Assert.True(crate.Collisions > landings, "the crate never landed again");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Sixty crates dropped at once, where the scene announced none: the room for them is made as they come, and
    /// their fall onto one floor, a new high of touching bodies, grows nothing.
    /// </summary>
    [Fact]
    public void A_heap_nobody_announced_makes_its_room_as_it_comes_and_grows_nothing_as_it_falls_and_settles()
    {
        using var test = new TestHost();
        test.Load(scene => Primitives.Box(scene, "floor", new Vector3(0, -0.5f, 0), new Vector3(8, 1, 8)));
        test.Seconds(0.5f);
        var physics = test.Scene.GetSystem<PhysicsWorld>();
        // A first small heap makes the first contacts of the process's code; the big one is the new high.
        DropCrates(test.Scene, 4);
        test.Seconds(3f);
        // The small heap's figure is kept as the yardstick for showing that the large one goes far
        // beyond it.
        var small = physics.MostContactsOfOneBody;
        DropCrates(test.Scene, 60);
        // Making room for sixty new bodies may allocate. These two frames let that happen before
        // the count starts, leaving only the fall and the settling inside it.
        test.Frames(2);

        var most = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5 * 60; i++)
        {
            test.Frames();
            // The reading is taken at every frame and the highest kept, because the peak may come
            // while the crates are still tumbling.
            most = Math.Max(most, physics.MostContactsOfOneBody);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Without a clear new high of contacts, an allocation of zero would say nothing about
        // growth.
        Assert.True(most >= 30 && most > 4 * small, $"the floor met {most} crates at once at most, the small heap {small}");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Stacks the crates in layers of eight, shifting rows and layers so that they topple apart
    /// instead of standing in columns. Crate 10, for example, is third in the second layer: x =
    /// -1.5 + 2 × 0.4 = -0.7, y = 0.65 and z = -1.5 + 0.2 + 0.3 = -1.0.
    /// </summary>
    private static void DropCrates(Scene scene, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3(-1.5f + (i % 8) * 0.4f, 0.3f + (i / 8) * 0.35f, -1.5f + (i / 8 % 2) * 0.2f + (i % 3) * 0.3f);
            Primitives.Box(scene, "crate", at, new Vector3(0.25f, 0.25f, 0.25f)).AddComponent<Rigidbody>();
        }
    }

    /// <summary>
    /// The three abilities are asserted one by one, so the message of the failing one tells which
    /// containers can no longer be sized ahead.
    /// </summary>
    [Fact]
    public void Bodies_and_the_world_still_get_their_containers_sized_with_the_physics_library_in_use()
    {
        Assert.True(JitterPools.CanPrepare, "the physics library no longer has the contact set this engine sizes; walls' first touches allocate mid-play");
        Assert.True(JitterPools.CanPrepareWorld, "the physics library no longer has the pools this engine fills; new highs of contacts allocate mid-play");
        Assert.True(JitterPools.CanMakeRoom, "the physics library no longer has the connections and island searches this engine sizes; heaps of pieces allocate mid-play");
    }
}
