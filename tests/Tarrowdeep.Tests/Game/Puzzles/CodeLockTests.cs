/*
 * Exercises a ten-key pad, its red and green lamps and the door it unlocks, by tapping real
 * objects in a small scene. Level sets the code, builds the scene and returns a Keypad, whose Type
 * method then taps one key per digit. The typed digits and the open or closed state live in static
 * VariblesGlobal fields, while the lamps and the door belong to the scene, so the two can differ
 * after a rebuild. The last test leaves this small scene for the house and checks how its keypad
 * looks through the player's camera.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Puzzles;

/// <summary>The keypad of ten keys, its two lamps and the code door, with the code drawn as "4712".</summary>
public class CodeLockTests
{
    /// <summary>
    /// Bundles what a test needs from one built level; World, Door and Keys are filled in by Level,
    /// so an instance is usable only once Level has returned it.
    /// </summary>
    private sealed class Keypad
    {
        public PuzzleWorld World = null!;
        public DoorCode Door = null!;
        /// <summary>
        /// Indexed by digit: Keys[7] is the key that types 7.
        /// </summary>
        public readonly GameObject[] Keys = new GameObject[10];

        public MeshRenderer Lamp(string name) => World.Get(name).GetComponent<MeshRenderer>()!;

        /// <summary>
        /// Subtracting '0' turns a character into its index, '4' into 4, so digits may hold only 0
        /// to 9; anything else runs off the array. A frame passes after each tap, before the next
        /// key is pressed.
        /// </summary>
        public void Type(TestHost t, string digits)
        {
            foreach (var digit in digits)
            {
                World.Tap(Keys[digit - '0']);
                t.Frames();
            }
        }
    }

    /// <summary>
    /// Can be called twice on one host to stand for a second game. It sets the code again but does
    /// not reset the open state, which the test of a later game relies on.
    /// </summary>
    private static Keypad Level(TestHost t)
    {
        VariblesGlobal.CODEnumberGenerate = "4712";
        var pad = new Keypad();
        pad.World = new PuzzleWorld(t, scene =>
        {
            for (var i = 0; i < 10; i++)
            {
                // The keys form one column, from 1.5 for key 0 down to 0.42 for key 9. At 0.08
                // high and 0.12 apart they leave gaps of 0.04, so a tap at one key does not meet
                // its neighbour.
                pad.Keys[i] = PuzzleWorld.Box(scene, "CODE" + i, new Vector3(2f, 1.5f - i * 0.12f, 0f), new Vector3(0.03f, 0.08f, 0.08f));
                pad.Keys[i].AddComponent<CODE>().NameB = i.ToString();
            }

            PuzzleWorld.Box(scene, "CodeColorRed", new Vector3(2f, 2f, 0.2f), new Vector3(0.05f, 0.05f, 0.05f));
            PuzzleWorld.Box(scene, "CodeColorGreen", new Vector3(2f, 2f, 0.4f), new Vector3(0.05f, 0.05f, 0.05f));
            var door = PuzzleWorld.Box(scene, "DoorCode", new Vector3(2f, 0f, 2f), new Vector3(1f, 2f, 0.06f));
            // Moves the collider off the pivot so that the leaf reaches from x = 0 to 1 and y = 0
            // to 2, with the hinge at its edge.
            door.GetComponent<BoxCollider>()!.Center = new Vector3(0.5f, 1f, 0f);
            pad.Door = door.AddComponent<DoorCode>();
        });
        t.Frames();
        return pad;
    }

    /// <summary>
    /// Only the last four digits count. Typing 94712 gives 9471 after four keys and 4712 after the
    /// fifth, which opens. With 47124 the fourth key opens the lock, and the extra 4 moves the
    /// digits on to 7124 without shutting it again.
    /// </summary>
    [Theory]
    [InlineData("4712", true)]
    [InlineData("94712", true)]
    [InlineData("123456789004712", true)]
    [InlineData("47124", true)]
    [InlineData("471", false)]
    [InlineData("4713", false)]
    [InlineData("2174", false)]
    public void The_keypad_opens_when_its_last_four_keys_match_the_drawn_code(string typed, bool opens)
    {
        using var t = new TestHost(withGameContent: true);
        var pad = Level(t);
        Assert.True(pad.Lamp("CodeColorRed").Enabled);
        Assert.False(pad.Lamp("CodeColorGreen").Enabled);

        pad.Type(t, typed);

        Assert.Equal(opens ? "OPEN" : "CLOSE", VariblesGlobal.CODEnumberGenerateOpen);
        Assert.Equal(typed.Length, pad.World.Heard("Sound/soundBeep"));
        Assert.Equal(opens ? 1 : 0, pad.World.Heard("Sound/openCode"));
        Assert.Equal(!opens, pad.Lamp("CodeColorRed").Enabled);
        Assert.Equal(opens, pad.Lamp("CodeColorGreen").Enabled);
        // Max keeps the start at 0 for entries shorter than four, so 471 is expected whole.
        Assert.Equal(typed.Substring(Math.Max(0, typed.Length - 4)), VariblesGlobal.CODEnumber);
    }

    [Fact]
    public void The_code_door_does_nothing_before_the_code_and_opens_and_shuts_after_while_the_keys_still_beep()
    {
        using var t = new TestHost(withGameContent: true);
        var pad = Level(t);
        var door = pad.Door;
        // Kept so that the refused tap can be shown to leave the leaf where it was, not merely
        // Open unset.
        var shutYaw = door.Transform.EulerAngles.Y;
        pad.World.Tap(door.GameObject);
        Assert.False(door.Open);
        Assert.Equal(shutYaw, door.Transform.EulerAngles.Y, 2);
        Assert.Equal(0, pad.World.HeardAll);
        Assert.Null(pad.World.Hint);

        pad.Type(t, "4712");
        pad.Type(t, "55");
        Assert.Equal(6, pad.World.Heard("Sound/soundBeep"));
        Assert.Equal("OPEN", VariblesGlobal.CODEnumberGenerateOpen);
        pad.World.Tap(door.GameObject);
        Assert.True(door.Open);
        Assert.Equal(1, pad.World.Heard("Sound/SoundDoor2"));
        t.Frames();
        pad.World.Tap(door.GameObject);
        Assert.False(door.Open);

        // The key that completed the code beeps but types no more; the others go on typing.
        pad.Type(t, "2");
        // After 4712 and 55 the digits are 1255. The 2 completed the code, so pressing it changes
        // nothing, while the 9 pushes out the leading 1 and gives 2559. The beeps add up to 4 + 2
        // + 1 + 1 = 8.
        Assert.Equal("1255", VariblesGlobal.CODEnumber);
        pad.Type(t, "9");
        Assert.Equal("2559", VariblesGlobal.CODEnumber);
        Assert.Equal(8, pad.World.Heard("Sound/soundBeep"));
    }

    [Fact]
    public void A_key_goes_in_when_pressed_and_back_on_release_and_a_late_release_types_nothing()
    {
        using var t = new TestHost(withGameContent: true);
        var pad = Level(t);
        var key = pad.Keys[4];
        var rest = key.Transform.Position.X;
        pad.World.Press(key);
        // A pressed key moves 0.015 along x, and the digit is typed on the release, not here.
        Assert.Equal(rest + 0.015f, key.Transform.Position.X, 4);
        // A hold of 0.35 seconds is too long to count as a tap: the key comes back without a digit
        // or a beep.
        pad.World.Release(after: 0.35f);
        Assert.Equal(rest, key.Transform.Position.X, 4);
        Assert.Equal("", VariblesGlobal.CODEnumber);
        Assert.Equal(0, pad.World.Heard("Sound/soundBeep"));

        // Pressed within reach, released after walking away: back again, nothing typed.
        pad.World.Press(key);
        // Puts the player five units from the key along x while it is still pressed, so reach is
        // tested again at the release.
        pad.World.Player.Transform.Position = new Vector3(-3f, 0f, 0f);
        pad.World.Release();
        Assert.Equal(rest, key.Transform.Position.X, 4);
        Assert.Equal("", VariblesGlobal.CODEnumber);
    }

    [Fact]
    public void The_opened_lock_stays_open_in_a_later_game_of_the_same_process()
    {
        using var t = new TestHost(withGameContent: true);
        var pad = Level(t);
        pad.Type(t, "4712");
        // The second level gets new lamps and a new door, but the static open state carries over,
        // so the door opens with nothing typed although the red lamp is lit.
        pad = Level(t);
        Assert.Equal("OPEN", VariblesGlobal.CODEnumberGenerateOpen);
        pad.World.Tap(pad.Door.GameObject);
        Assert.True(pad.Door.Open);
        Assert.True(pad.Lamp("CodeColorRed").Enabled, "the lamps start afresh with the scene");
    }

    /// <summary>
    /// The keys of the house's keypad carry no more than their digit, so the player must see which is which: seen
    /// from the kitchen, each shows its digit and they read as on a telephone, 1 2 3 across the top, 0 under 8.
    /// </summary>
    [Fact]
    public void Seen_from_the_kitchen_the_keypad_reads_like_a_telephone()
    {
        using var t = new TestHost(seed: 3, withGameContent: true);
        VariblesGlobal.GameMode = 0;
        t.Host.LoadSceneNow(Tarrowdeep.Game.scenes.house.HouseScene.Name);
        t.Frames(3);
        var walker = new Tarrowdeep.TestScenes.HouseWalker(t.Host, () => t.Frames());
        var five = t.Scene.Find("CODE5")!;
        // Stands 1.2 units from the 5 on its negative x side, the side from which the digits are
        // to be read; from behind, the left-to-right check would come out reversed.
        walker.Player.Transform.Position = five.Transform.Position - new Vector3(1.2f, 0.5f, 0f);
        t.Frames(30);
        walker.LookAt(five.Transform.Position);
        var camera = walker.Eye.GameObject.GetComponent<Camera>()!;
        var screen = t.Host.InputState.ScreenSize;
        // Projects a key's world position to screen coordinates, so the order is judged as the
        // player sees it and not from the layout in the scene.
        Vector3 Seen(int key) => camera.WorldToScreenPoint(t.Scene.Find("CODE" + key)!.Transform.Position, screen);

        for (var key = 0; key < 10; key++)
        {
            var labels = new List<TextMesh3D>();
            t.Scene.Find("CODE" + key)!.GetComponentsInChildren(labels);
            // Single fails on a key with no label or with two, and hands back the one label for
            // its text to be compared.
            Assert.Equal(key.ToString(System.Globalization.CultureInfo.InvariantCulture), Assert.Single(labels).Text);
        }

        foreach (var row in new[] { (1, 2, 3), (4, 5, 6), (7, 8, 9) })
        {
            Assert.True(Seen(row.Item1).X < Seen(row.Item2).X && Seen(row.Item2).X < Seen(row.Item3).X, $"keys {row} are not read left to right");
        }

        // Screen y grows downwards.
        Assert.True(Seen(2).Y < Seen(5).Y && Seen(5).Y < Seen(8).Y && Seen(8).Y < Seen(0).Y, "the rows are not 1 2 3 over 4 5 6 over 7 8 9 over 0");
        // Precision 0 compares the two after rounding to whole units, which allows for a slight
        // perspective shift between the rows.
        Assert.Equal(Seen(8).X, Seen(0).X, 0);
    }
}
