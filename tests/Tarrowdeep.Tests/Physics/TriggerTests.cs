/*
 * Checks which contact events the engine reports, to whom and in what order. The helpers put
 * objects with a ContactRecorder into a scene, and the recorders in a test share one journal, so a
 * single list comparison covers both the events and their order. Exact comparison also catches
 * repeated or surplus events. Walkers are moved by a Mover and have no Rigidbody, while the
 * falling crate has one.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Tests.Support;
using Tarrowdeep.TestScenes;
using Xunit;

namespace Tarrowdeep.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The walker is a solid box moved by setting its position each fixed step, not by forces. A
    /// zero velocity makes it stand still inside a zone.
    /// </summary>
    private static GameObject Walker(Scene scene, List<string> journal, Vector3 start, Vector3 velocity)
    {
        var walker = Primitives.Box(scene, "walker", start, new Vector3(0.6f, 1.8f, 0.6f));
        walker.AddComponent(new Mover { Velocity = velocity });
        walker.AddComponent(new ContactRecorder { Journal = journal });
        return walker;
    }

    /// <summary>
    /// A zone is 1 deep and centred on z, so it reaches half a unit to either side: z = 3 covers
    /// 2.5 to 3.5.
    /// </summary>
    private static void Zone(Scene scene, string name, float z, List<string> journal) =>
        Primitives.Box(scene, name, new Vector3(0, 1, z), new Vector3(2, 2, 1), trigger: true)
            .AddComponent(new ContactRecorder { Journal = journal });

    [Fact]
    public void A_collider_walking_through_two_zones_enters_and_leaves_each_in_order_and_both_sides_hear_it()
    {
        using var test = new TestHost();
        var journal = new List<string>();
        test.Load(scene =>
        {
            Zone(scene, "zoneA", 3, journal);
            Zone(scene, "zoneB", 6, journal);
            Walker(scene, journal, new Vector3(0, 1, 0), new Vector3(0, 0, 2));
        });
        test.Seconds(5f);

        // The walker reaches 0.3 ahead of and behind its centre and covers 2 units per second. It
        // should touch zoneA from z 2.2 to 3.8 and zoneB from 5.2 to 6.8, so it has left the first
        // before entering the second. Within each pair the zone hears first.
        Assert.Equal(new[]
        {
            "zoneA.Enter:walker", "walker.Enter:zoneA", "zoneA.Exit:walker", "walker.Exit:zoneA",
            "zoneB.Enter:walker", "walker.Enter:zoneB", "zoneB.Exit:walker", "walker.Exit:zoneB",
        }, journal);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("switch off")]
    public void An_object_that_goes_away_inside_a_zone_gets_no_exit_afterwards(string how)
    {
        using var test = new TestHost();
        var journal = new List<string>();
        GameObject walker = null!;
        test.Load(scene =>
        {
            Zone(scene, "zone", 2, journal);
            walker = Walker(scene, journal, new Vector3(0, 1, 2), Vector3.Zero);
        });
        test.Seconds(0.2f);
        Assert.Equal(new[] { "zone.Enter:walker", "walker.Enter:zone" }, journal);
        // Clearing the entry events means that whatever appears next was caused by the walker
        // going away.
        journal.Clear();

        if (how == "destroy") walker.Destroy();
        else if (how == "deactivate") walker.SetActive(false);
        else walker.GetComponent<BoxCollider>()!.Enabled = false;
        test.Seconds(0.5f);
        Assert.Empty(journal);

        // A destroyed walker cannot come back, so only the other two cases go on to test entering
        // again.
        if (how == "destroy") return;
        // Both switches are turned on whichever was turned off. The walker never moved, so coming
        // back inside the zone must count as a fresh entry.
        walker.SetActive(true);
        walker.GetComponent<BoxCollider>()!.Enabled = true;
        test.Seconds(0.2f);
        Assert.Equal(new[] { "zone.Enter:walker", "walker.Enter:zone" }, journal);
    }

    [Fact]
    public void A_body_that_falls_into_a_zone_and_sleeps_there_enters_once_and_never_exits()
    {
        using var test = new TestHost();
        var journal = new List<string>();
        Rigidbody body = null!;
        test.Load(scene =>
        {
            Primitives.Box(scene, "floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
            Primitives.Box(scene, "zone", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2), trigger: true)
                .AddComponent(new ContactRecorder { Journal = journal });
            var crate = Primitives.Box(scene, "crate", new Vector3(0, 3, 0), new Vector3(0.5f, 0.5f, 0.5f));
            body = crate.AddComponent<Rigidbody>();
        });
        test.Seconds(6f);

        Assert.True(body.IsSleeping);
        // The crate comes to rest with its centre near 0.25, inside the zone's 0 to 1 height, so
        // falling asleep must not look like leaving. It carries no recorder, hence the single
        // entry from the zone's side.
        Assert.Equal(new[] { "zone.Enter:crate" }, journal);
    }

    [Fact]
    public void An_enemy_walking_into_a_closed_door_touches_it()
    {
        using var test = new TestHost();
        var journal = new List<string>();
        test.Load(scene =>
        {
            Primitives.Box(scene, "door", new Vector3(0, 1, 3), new Vector3(1, 2, 0.1f)).AddComponent(new ContactRecorder { Journal = journal });
            Walker(scene, journal, new Vector3(0, 1, 0), new Vector3(0, 0, 2));
        });
        test.Seconds(2f);

        // The door's near face is at z 2.95, so the walker's front touches it when its centre is
        // at 2.65, after about 1.3 seconds. Each side must hear of it exactly once.
        Assert.Equal(new[] { "door.Collision:walker", "walker.Collision:door" }, journal);
    }
}
