/*
 * Tests the kinds of leaf a player or an enemy can open: doors, the gate, hatches, the safe and
 * the grate. Level hangs one component of the wanted type on a box at s_doorAt; a test then sets
 * the distance and the held item, taps, and checks the open state, pose, sounds and hint. Reach,
 * tool and lock are tested on both sides of their limits, because each kind refuses in its own
 * way: by a rattle, a hint or silence. The last test uses no taps and moves a tagged capsule
 * through the doorway.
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

public class DoorTests
{
    private static readonly Vector3 s_doorAt = new(0f, 0f, 6f);

    /// <summary>
    /// Returns the component itself, so tests can read its state directly. The setup callback runs
    /// during the build, before the first frame, which matters for Open and Angle because a leaf
    /// placed open takes its pose from them at the start.
    /// </summary>
    private static (PuzzleWorld World, T Door) Level<T>(TestHost t, Action<T>? setup = null) where T : Component, new()
    {
        T door = null!;
        var world = new PuzzleWorld(t, scene =>
        {
            var pivot = PuzzleWorld.Box(scene, "door", s_doorAt, new Vector3(1f, 2f, 0.06f));
            // Puts the hinge at the leaf's edge: relative to the pivot the collider covers x from
            // 0 to 1 and y from 0 to 2.
            pivot.GetComponent<BoxCollider>()!.Center = new Vector3(0.5f, 1f, 0f);
            door = pivot.AddComponent<T>();
            setup?.Invoke(door);
        });
        t.Frames();
        return (world, door);
    }

    /// <summary>
    /// The turn about the vertical axis in degrees; hatches and the grate turn about x and are read
    /// from EulerAngles.X instead.
    /// </summary>
    private static float Yaw(Component c) => c.Transform.EulerAngles.Y;

    /// <summary>
    /// Without the right key a tap rattles at 1 unit as at 20. With the right key the reach
    /// decides: 4.0 opens, while 4.1 gives neither a rattle nor an opening.
    /// </summary>
    [Theory]
    [InlineData("", 20f, true, false)]
    [InlineData("KeyRed", 20f, true, false)]
    [InlineData("KeyRed", 1f, true, false)]
    [InlineData("KeyGreen", 20f, false, false)]
    [InlineData("KeyGreen", 4.0f, false, true)]
    [InlineData("KeyGreen", 4.1f, false, false)]
    public void A_locked_door_rattles_at_any_distance_without_its_key_and_opens_only_with_it_in_reach(string held, float distance, bool rattles, bool opens)
    {
        using var t = new TestHost(withGameContent: true);
        var (world, door) = Level<Door>(t, d => { d.Lock = true; d.LockNameKey = "KeyGreen"; });
        world.StandOff(door.GameObject, distance);
        world.Hold(held);
        world.Tap(door.GameObject);

        Assert.Equal(rattles ? 1 : 0, world.Heard("Sound/doorClose"));
        Assert.Equal(opens, door.Open);
        // Opening with the key also clears the lock for good, and the key stays in the hand.
        Assert.Equal(!opens, door.Lock);
        Assert.Null(world.Hint);
        Assert.Equal(opens ? 1 : 0, world.Heard("Sound/SoundDoor2"));
        Assert.Equal(held, VariblesGlobal.SelectObject);
    }

    [Fact]
    public void An_unlocked_door_turns_by_its_angle_at_once_and_back_without_the_key()
    {
        using var t = new TestHost(withGameContent: true);
        var (world, door) = Level<Door>(t, d => { d.Lock = true; d.LockNameKey = "KeyRed"; d.Angle = 80f; });
        world.StandOff(door.GameObject, 2f);
        world.Hold("KeyRed");
        world.Tap(door.GameObject);
        Assert.True(door.Open);
        Assert.Equal(80f, Yaw(door), 2);

        // The hand is emptied so that the later opening can only succeed because the lock is
        // already cleared.
        world.Hold("");
        t.Seconds(0.5f);
        // Sets the leaf to exactly its open angle, so that shutting it must give 0 again.
        door.Transform.EulerAngles = new Vector3(0, 80f, 0);
        door.OpenClose();
        Assert.False(door.Open);
        // The remainder makes a full turn of 360 degrees count as 0.
        Assert.Equal(0f, Yaw(door) % 360f, 2);
        world.Tap(door.GameObject);
        Assert.True(door.Open);
        Assert.False(door.Lock);
    }

    /// <summary>
    /// The typeGO text chooses the sound. The total of 1 shows that the other kind's sound is not
    /// played along with it.
    /// </summary>
    [Theory]
    [InlineData("door", "Sound/SoundDoor2")]
    [InlineData("cabinet", "Sound/doorOpen")]
    public void A_door_sounds_by_its_kind(string kind, string sound)
    {
        using var t = new TestHost(withGameContent: true);
        var (world, door) = Level<Door>(t, d => d.typeGO = kind);
        world.StandOff(door.GameObject, 2f);
        world.Tap(door.GameObject);
        Assert.Equal(1, world.Heard(sound));
        Assert.Equal(1, world.HeardAll);
    }

    /// <summary>
    /// The pose given in the scene is the shut one: 30 degrees plus an angle of 90 makes the leaf
    /// stand at 120 from the start, and the tap brings it back to 30, not to 0.
    /// </summary>
    [Fact]
    public void A_door_placed_open_stands_open_and_a_tap_shuts_it_to_its_start_pose()
    {
        using var t = new TestHost(withGameContent: true);
        var (world, door) = Level<Door>(t, d => { d.Open = true; d.Angle = 90f; d.Transform.EulerAngles = new Vector3(0, 30f, 0); });
        Assert.Equal(120f, Yaw(door), 2);
        world.StandOff(door.GameObject, 2f);
        world.Tap(door.GameObject);
        Assert.False(door.Open);
        Assert.Equal(30f, Yaw(door), 2);
    }

    /// <summary>
    /// With the value at 0 the gate refuses with a rattle and a hint even from 20 units away; with
    /// 1 it opens from 2 units without either.
    /// </summary>
    [Theory]
    [InlineData(0, "Text50", 1, false)]
    [InlineData(1, null, 0, true)]
    public void The_gate_refuses_every_press_while_the_power_is_on(int powerCut, string? hint, int rattles, bool opens)
    {
        using var t = new TestHost(withGameContent: true);
        var (world, gate) = Level<DoorGame2>(t);
        // Set after the level is built, so the gate has to take the current value and not one read
        // while the scene was being made.
        VariblesGlobal.game2_OpenDoor = powerCut;
        world.StandOff(gate.GameObject, powerCut == 0 ? 20f : 2f);
        world.Tap(gate.GameObject);
        Assert.Equal(hint == null ? null : VariblesGlobalText.Text50, world.Hint);
        Assert.Equal(rattles, world.Heard("Sound/doorClose"));
        Assert.Equal(opens, gate.Open);
    }

    [Fact]
    public void A_locked_hatch_ignores_taps_and_an_unlocked_one_turns_about_its_x_axis()
    {
        using var t = new TestHost(withGameContent: true);
        var (world, hatch) = Level<DoorV2>(t, h => { h.Lock = true; h.Angle = -60f; });
        world.StandOff(hatch.GameObject, 2f);
        world.Tap(hatch.GameObject);
        Assert.False(hatch.Open);

        // Changing the field on the live hatch is enough; the next tap obeys it.
        hatch.Lock = false;
        world.Tap(hatch.GameObject);
        Assert.True(hatch.Open);
        var euler = hatch.Transform.EulerAngles;
        // Angles read back as positive, so a turn of -60 appears as 300.
        Assert.Equal(300f, euler.X, 1);
        // The hatch is silent both when it refuses and when it opens.
        Assert.Equal(0f, world.HeardAll);
    }

    /// <summary>
    /// The safe opens at 4.0 and not at 4.1. A wrong tool brings the hint only within reach: a
    /// crowbar at 3.0 does, an empty hand at 4.5 does not.
    /// </summary>
    [Theory]
    [InlineData("Screwdriver", 4.0f, true, null)]
    [InlineData("Screwdriver", 4.1f, false, null)]
    [InlineData("Crowbar", 3.0f, false, "Text12")]
    [InlineData("", 4.5f, false, null)]
    public void The_safe_needs_the_screwdriver_within_reach(string held, float distance, bool opens, string? hint)
    {
        using var t = new TestHost(withGameContent: true);
        var (world, safe) = Level<DoorSafe>(t);
        world.StandOff(safe.GameObject, distance);
        world.Hold(held);
        world.Tap(safe.GameObject);
        Assert.Equal(opens, safe.Open);
        Assert.Equal(hint == null ? null : VariblesGlobalText.Text12, world.Hint);
        Assert.Equal(opens ? 1 : 0, world.Heard("Sound/safeclick"));
    }

    [Fact]
    public void The_safe_door_swings_and_slides_1_34_along_x_and_back_and_needs_the_screwdriver_to_shut()
    {
        using var t = new TestHost(withGameContent: true);
        var (world, safe) = Level<DoorSafe>(t);
        world.StandOff(safe.GameObject, 2f, Vector3.UnitZ);
        world.Hold("Screwdriver");
        world.Tap(safe.GameObject);
        // Opening moves the leaf as well as turning it, so the slide has to be undone on shutting;
        // both checks of x compare to four decimals to catch any leftover.
        Assert.Equal(s_doorAt.X + 1.34f, safe.Transform.Position.X, 4);
        Assert.Equal(270f, Yaw(safe), 1);

        // With an empty hand the tap must leave the safe open: shutting it asks for the
        // screwdriver just as opening does.
        world.Hold("");
        t.Seconds(0.4f);
        world.Tap(safe.GameObject);
        Assert.True(safe.Open);
        world.ClearHint();
        world.Hold("Screwdriver");
        world.Tap(safe.GameObject);
        Assert.False(safe.Open);
        Assert.Equal(s_doorAt.X, safe.Transform.Position.X, 4);
        Assert.Equal(0f, Yaw(safe) % 360f, 1);
    }

    [Fact]
    public void The_grate_levered_out_drops_turns_and_can_never_be_tapped_again()
    {
        using var t = new TestHost(withGameContent: true);
        var (world, grate) = Level<DoorReshetka>(t);
        world.StandOff(grate.GameObject, 2f, Vector3.UnitZ);
        // The first tap comes with nothing chosen to hold, so it brings the hint and leaves the
        // grate shut.
        world.Tap(grate.GameObject);
        Assert.Equal(VariblesGlobalText.Text20, world.Hint);
        Assert.False(grate.Open);

        world.Hold("Crowbar");
        world.Tap(grate.GameObject);
        Assert.True(grate.Open);
        // The grate drops by 0.62, from y = 0 to -0.62, and tips by 90 degrees about x.
        Assert.Equal(s_doorAt.Y - 0.62f, grate.Transform.Position.Y, 4);
        Assert.Equal(90f, grate.Transform.EulerAngles.X, 1);
        // The disabled collider takes the grate out of the way of later taps, which is why the
        // second one below adds neither a sound nor another drop.
        Assert.False(grate.GameObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(1, world.Heard("Sound/OpenMetal"));

        t.Seconds(0.5f);
        world.Tap(grate.GameObject);
        Assert.Equal(1, world.Heard("Sound/OpenMetal"));
        Assert.Equal(s_doorAt.Y - 0.62f, grate.Transform.Position.Y, 4);
    }

    /// <summary>
    /// The item in hand at the release decides: a press begun with the crowbar does not open the
    /// grate if the axe is held when the finger lifts.
    /// </summary>
    [Fact]
    public void The_grate_pressed_with_the_crowbar_and_released_with_something_else_stays()
    {
        using var t = new TestHost(withGameContent: true);
        var (world, grate) = Level<DoorReshetka>(t);
        world.StandOff(grate.GameObject, 2f, Vector3.UnitZ);
        world.Hold("Crowbar");
        world.Press(grate.GameObject);
        world.Hold("Axe");
        world.Release();
        Assert.False(grate.Open);
    }

    /// <summary>
    /// An enemy walks through the doorway: a shut door opens before him and an open one stays open, but a hatch
    /// flips either way. Each leaf may be placed open; it then stands open from the start.
    /// </summary>
    [Theory]
    [InlineData("Door", false, true)]
    [InlineData("Door", true, true)]
    [InlineData("DoorV2", false, true)]
    [InlineData("DoorV2", true, false)]
    public void An_enemy_opens_a_shut_door_leaves_an_open_one_open_and_flips_a_hatch(string kind, bool startsOpen, bool endsOpen)
    {
        using var t = new TestHost(withGameContent: true);
        PuzzleWorld world;
        // Door and DoorV2 are read through this delegate, so the walk and the checks below serve
        // both kinds.
        Func<bool> open;
        if (kind == "Door")
        {
            var (w, door) = Level<Door>(t, d => d.Open = startsOpen);
            (world, open) = (w, () => door.Open);
            // No angle is set here, so the pose also shows that a leaf turns by 90 degrees unless
            // told otherwise.
            Assert.Equal(startsOpen ? 90f : 0f, Yaw(door), 1);
        }
        else
        {
            var (w, hatch) = Level<DoorV2>(t, h => h.Open = startsOpen);
            (world, open) = (w, () => hatch.Open);
            Assert.Equal(startsOpen ? 90f : 0f, hatch.Transform.EulerAngles.X, 1);
        }

        var bot = world.Scene.CreateObject("bot");
        // The tag marks the capsule as an enemy; no other enemy component is added to it.
        bot.Tag = Tarrowdeep.Game.scenes.figures.EnemyRig.BotTag;
        var body = bot.AddComponent<CapsuleCollider>();
        body.Radius = 0.3f;
        body.Height = 1.8f;
        // Half the height, so the capsule's foot is at the object's own position.
        body.Center = new Vector3(0f, 0.9f, 0f);
        // Starts 3 units in front of the leaf and slightly to the side of the hinge, so that the
        // capsule, 0.3 in radius, meets the leaf.
        bot.Transform.Position = s_doorAt + new Vector3(0.1f, 0f, -3f);
        // He walks on through the doorway, or stops where the leaf gave way to him.
        for (var i = 0; i < 160 && open() == startsOpen; i++)
        {
            bot.Transform.Position += new Vector3(0f, 0f, 0.025f);
            t.Frames();
        }

        // Leaves time for an unwanted second change to show before the state is checked.
        t.Frames(20);
        Assert.Equal(endsOpen, open());
        Assert.Equal(0, world.Heard("Sound/doorClose"));
    }
}
