/*
 * Checks that screws are counted per set and that the last one of a set drops the right door or
 * lid. Level builds two doors and two lids with four screws each, giving each set its own screw
 * component, and Unscrew removes a range of them by real taps. The counts are kept in the static
 * fields Wrench, Wrench2, Wrench3 and Wrench4. A Rigidbody on a door or lid is the sign that it
 * has been released; its destruction follows about two seconds later.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Puzzles;

/// <summary>Two screwed doors, "Dver" and "Dver2", four screws each, and the lids of two boxes both named "Krishka".</summary>
public class ScrewTests
{
    private static PuzzleWorld Level(TestHost t)
    {
        var world = new PuzzleWorld(t, scene =>
        {
            PuzzleWorld.Box(scene, "floor", new Vector3(0, -0.5f, 0), new Vector3(40f, 1f, 40f));
            for (var d = 0; d < 2; d++)
            {
                var name = d == 0 ? "Dver" : "Dver2";
                var z = d * 4f;
                PuzzleWorld.Box(scene, name, new Vector3(2f, 1.6f, z), new Vector3(0.05f, 2f, 1f));
                for (var i = 0; i < 4; i++)
                {
                    // The bits of i choose the corner: i & 2 is 0 or 2, giving height 0.3 or 1.7,
                    // and i & 1 picks the side. Screw 3 sits at height 1.7 and z + 0.4.
                    var screw = PuzzleWorld.Box(scene, name + "screw" + i, new Vector3(1.95f, 0.3f + (i & 2) * 0.7f, z - 0.4f + (i & 1) * 0.8f), new Vector3(0.04f, 0.06f, 0.06f));
                    if (d == 0) screw.AddComponent<screwObject3>();
                    else screw.AddComponent<screwObject4>();
                }
            }

            for (var l = 0; l < 2; l++)
            {
                // The lids share one name, so position has to tell them apart: lid 0 is at x -3,
                // lid 1 at x -11.
                var x = -3f - l * 8f;
                PuzzleWorld.Box(scene, "Krishka", new Vector3(x, 0.6f, 0f), new Vector3(1f, 0.05f, 0.6f));
                for (var i = 0; i < 4; i++)
                {
                    var screw = PuzzleWorld.Box(scene, "lid" + l + "screw" + i, new Vector3(x - 0.4f + (i & 1) * 0.8f, 0.64f, -0.2f + (i & 2) * 0.2f), new Vector3(0.06f, 0.03f, 0.06f));
                    if (l == 0) screw.AddComponent<screwObject>();
                    else screw.AddComponent<screwObject2>();
                }
            }
        });
        t.Frames();
        return world;
    }

    /// <summary>
    /// Takes out the screws numbered from up to but not including count, so count is an end index:
    /// count 4 with from 3 removes just screw 3. Fails at once if a tapped screw stays in.
    /// </summary>
    private static void Unscrew(TestHost t, PuzzleWorld world, string prefix, int count, int from = 0)
    {
        world.Hold("wrench01");
        for (var i = from; i < count; i++)
        {
            var screw = world.Get(prefix + "screw" + i);
            // The player stands 1.5 from the screw on the line to a point at x 0 and height 0.3,
            // so he is on the inner side of doors and lids alike. For screw 0 of "Dver", at x
            // 1.95, that puts him at x 0.45.
            world.StandOff(screw, 1.5f, Vector3.Normalize(screw.Transform.Position - new Vector3(0f, 0.3f, screw.Transform.Position.Z)));
            world.Tap(screw);
            t.Frames();
            Assert.True(screw.IsDestroyed, $"{prefix} screw {i} is still in");
        }
    }

    [Fact]
    public void Three_screws_leave_a_door_standing_and_the_fourth_drops_it_and_it_is_gone_two_seconds_later()
    {
        using var t = new TestHost(withGameContent: true);
        var world = Level(t);
        var door = world.Get("Dver");
        Unscrew(t, world, "Dver", 3);
        Assert.Equal(3, VariblesGlobal.Wrench3);
        Assert.Null(door.GetComponent<Rigidbody>());
        Assert.Equal(0, world.Heard("sound/SoundDoorCrash"));

        // Six door screws are out by now, yet neither door falls, so the two sets cannot share a
        // count.
        Unscrew(t, world, "Dver2", 3);
        Assert.Equal(3, VariblesGlobal.Wrench4);
        Assert.Null(world.Get("Dver2").GetComponent<Rigidbody>());

        Unscrew(t, world, "Dver", 4, from: 3);
        Assert.NotNull(door.GetComponent<Rigidbody>());
        Assert.Equal(1, world.Heard("sound/SoundDoorCrash"));
        Assert.Null(world.Get("Dver2").GetComponent<Rigidbody>());
        var start = door.Transform.Position;
        // The checks at 1.9 and 2.1 seconds enclose the two-second removal: still there at the
        // first, gone at the second.
        t.Seconds(1.9f);
        Assert.False(door.IsDestroyed);
        Assert.True(door.Transform.Position.Y < start.Y - 0.1f, $"the door did not fall: {door.Transform.Position}");
        t.Seconds(0.2f);
        Assert.True(door.IsDestroyed);
    }

    [Fact]
    public void A_screw_without_the_wrench_asks_for_it_and_stays()
    {
        using var t = new TestHost(withGameContent: true);
        var world = Level(t);
        var screw = world.Get("Dverscrew0");
        world.StandOff(screw, 1.5f);
        world.Hold("Screwdriver");
        world.Tap(screw);
        Assert.Equal(VariblesGlobalText.Text17, world.Hint);
        Assert.False(screw.IsDestroyed);
        Assert.Equal(0, VariblesGlobal.Wrench3);
    }

    [Fact]
    public void Each_set_of_lid_screws_drops_its_own_lid()
    {
        using var t = new TestHost(withGameContent: true);
        var world = Level(t);
        // Sorting by falling x makes the index match the screw prefix: lids[0] is at x -3, lids[1]
        // at x -11. The array keeps the references, so a lid can still be checked after it is
        // destroyed.
        var lids = world.Scene.AllObjects.Where(o => o.Name == "Krishka").OrderByDescending(o => o.Transform.Position.X).ToArray();
        Unscrew(t, world, "lid1", 4);
        Assert.Equal(4, VariblesGlobal.Wrench2);
        Assert.Null(lids[0].GetComponent<Rigidbody>());
        Assert.NotNull(lids[1].GetComponent<Rigidbody>());
        // A lid drops without any of the counted sounds, whereas a door plays its crash.
        Assert.Equal(0, world.HeardAll);
        t.Seconds(2.1f);
        Assert.True(lids[1].IsDestroyed);
        Assert.False(lids[0].IsDestroyed);

        Unscrew(t, world, "lid0", 3);
        Assert.Null(lids[0].GetComponent<Rigidbody>());
        Unscrew(t, world, "lid0", 4, from: 3);
        Assert.NotNull(lids[0].GetComponent<Rigidbody>());
    }
}
