/*
 * Tests the things a player mends, cuts, assembles or switches on, one component at a time in a
 * small world. Level places the component's box together with the named objects it works on, and
 * the tests then hold an item, tap, and look at which objects became active, moved or were
 * destroyed. Progress such as nails and pistol parts lives in the static VariblesGlobal, so tests
 * set it before the tap that depends on it. Several tests tap again after 0.4 seconds to tell
 * actions that repeat from those that happen once.
 */
using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Engine.Platform.Fakes;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Puzzles;

public class RepairTests
{
    private static readonly Vector3 s_at = new(0f, 0.5f, 6f);

    /// <summary>
    /// Returns the world and the box that carries T, after frames have run so that T has already
    /// hidden or moved its partner objects. Tests that expect a partner to be inactive or far below
    /// rely on this.
    /// </summary>
    private static (PuzzleWorld World, GameObject Target) Level<T>(TestHost t, params string[] named) where T : Component, new()
    {
        GameObject target = null!;
        var world = new PuzzleWorld(t, scene =>
        {
            target = PuzzleWorld.Box(scene, typeof(T).Name, s_at, new Vector3(0.6f, 0.6f, 0.6f));
            // Partners are created before T is added, so they exist whenever T looks them up. The
            // first stands at (3, 0.2, 3), the next one unit further along x.
            for (var i = 0; i < named.Length; i++) PuzzleWorld.Box(scene, named[i], new Vector3(3f + i, 0.2f, 3f), new Vector3(0.3f, 0.3f, 0.3f));
            target.AddComponent<T>();
        });
        t.Frames();
        return (world, target);
    }

    [Theory]
    [InlineData("Saw", 8.0f, true, null)]
    [InlineData("Saw", 8.1f, false, null)]
    [InlineData("Axe", 7.0f, false, "Text8")]
    public void The_long_board_is_sawn_from_up_to_eight_units_into_the_board_that_can_be_taken(string held, float distance, bool sawn, string? hint)
    {
        using var t = new TestHost(withGameContent: true);
        var (world, board) = Level<Wood>(t, "gm_wood");
        var sawnBoard = world.Get("gm_wood");
        Assert.False(sawnBoard.ActiveSelf);
        world.StandOff(board, distance);
        world.Hold(held);
        world.Tap(board);
        Assert.Equal(sawn, sawnBoard.ActiveSelf);
        // The long board is switched off rather than destroyed, so its active state is the exact
        // opposite of the sawn board's.
        Assert.Equal(!sawn, board.ActiveSelf);
        // The hint column only says whether a hint is due; its text is not looked up. At 8.1 even
        // the right tool gets no hint, while a wrong tool within reach does.
        Assert.Equal(hint == null ? null : VariblesGlobalText.Text8, world.Hint);
    }

    [Theory]
    [InlineData("Saw")]
    [InlineData("Molotok")]
    [InlineData("")]
    public void The_hole_ignores_everything_but_the_board_without_a_hint(string held)
    {
        using var t = new TestHost(withGameContent: true);
        var (world, hole) = Level<ActionWood>(t, "set_wood");
        var laid = world.Get("set_wood");
        Assert.False(laid.ActiveSelf);
        world.StandOff(hole, 2f);
        world.Hold(held);
        world.Tap(hole);
        Assert.False(laid.ActiveSelf);
        Assert.Null(world.Hint);
        Assert.Equal(held, VariblesGlobal.SelectObject);

        // The same hole is used again, which shows that the refused tap left it usable.
        world.Hold("Wood");
        world.Tap(hole);
        Assert.True(laid.ActiveSelf);
        Assert.Equal("", VariblesGlobal.SelectObject);
        // Only the hole's picture goes; the object itself stays active.
        Assert.False(hole.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(hole.ActiveSelf);
    }

    [Theory]
    [InlineData("Molotok", 0, false)]
    [InlineData("", 1, false)]
    [InlineData("Knife", 1, false)]
    [InlineData("Molotok", 1, true)]
    public void The_broken_ladder_needs_the_hammer_and_nails(string held, int nails, bool mended)
    {
        using var t = new TestHost(withGameContent: true);
        var (world, broken) = Level<ladderBroken>(t, "ladderLong811u82");
        var whole = world.Get("ladderLong811u82");
        Assert.False(whole.ActiveSelf);
        VariblesGlobal.game2_Gvozdi = nails;
        world.StandOff(broken, 4.5f);
        world.Hold(held);
        world.Tap(broken);
        t.Frames();
        Assert.Equal(mended, whole.ActiveSelf);
        Assert.Equal(mended, broken.IsDestroyed);
        // One hint covers both failures, a missing hammer and missing nails.
        Assert.Equal(mended ? null : VariblesGlobalText.Text44, world.Hint);
        Assert.Equal(mended ? 1 : 0, world.Heard("Sound/SoundComplete"));
        // Mending requires nails but does not use them up: one nail before, one after.
        Assert.Equal(nails, VariblesGlobal.game2_Gvozdi);
    }

    [Theory]
    [InlineData(2.9f, 1)]
    [InlineData(3.0f, 0)]
    public void The_mended_ladder_starts_one_climb_from_its_foot_only(float height, int climbs)
    {
        using var t = new TestHost(withGameContent: true);
        var spawned = new List<GameObject>();
        // Stands in for the climb's camera resource and records each spawned object, so the list's
        // length is the number of climbs started.
        t.Content.RegisterResource("CameraLaddern", spawned.Add);
        var (world, ladderObject) = Level<ladder>(t);
        // The ladder is raised along with the player, always half a unit above him and 4 away. The
        // two rows therefore differ in absolute height alone: 2.9 starts a climb, 3.0 does not.
        ladderObject.Transform.Position = new Vector3(0f, height + 0.5f, 4f);
        world.Player.Transform.Position = new Vector3(0f, height, 0f);
        t.Frames();
        world.Tap(ladderObject);
        t.Frames();
        Assert.Equal(climbs, spawned.Count);
        if (climbs == 0) return;
        // The climb is placed at a fixed spot in the world, not relative to the ladder, which
        // stands near x 0 here.
        Assert.Equal(new Vector3(-89.54f, 2.2f, -90.31f), spawned[0].Transform.Position);
        Assert.Equal(90f, spawned[0].Transform.EulerAngles.Y, 2);

        // A tap during the climb starts no second one.
        t.Seconds(0.4f);
        world.Tap(ladderObject);
        Assert.Single(spawned);
    }

    [Fact]
    public void The_knife_cuts_the_bait_from_the_big_meat_as_often_as_it_is_used()
    {
        using var t = new TestHost(withGameContent: true);
        var (world, meat) = Level<meatbig>(t, "gm_meat");
        var bait = world.Get("gm_meat");
        Assert.True(bait.Transform.Position.Y < -50f, "the bait waits out of play until it is cut");
        world.StandOff(meat, 2f);
        world.Tap(meat);
        Assert.Equal(VariblesGlobalText.Text49, world.Hint);
        world.Hold("Knife");
        world.Tap(meat);
        // The bait lands one unit below the meat's position: meat at (0, 0.5, 6) puts it at (0,
        // -0.5, 6).
        Assert.Equal(meat.Transform.Position - Vector3.UnitY, bait.Transform.Position);
        Assert.Equal(1, world.Heard("Sound/SoundPut"));
        // Moved away so that the second cut has a visible effect; left in place, a tap that did
        // nothing would pass too.
        bait.Transform.Position = new Vector3(9f, 0f, 9f);
        t.Seconds(0.4f);
        world.Tap(meat);
        Assert.Equal(meat.Transform.Position - Vector3.UnitY, bait.Transform.Position);
    }

    [Fact]
    public void The_workbench_asks_for_two_parts_then_assembles_the_stun_gun_once()
    {
        using var t = new TestHost(withGameContent: true);
        var (world, bench) = Level<warbench>(t, "gm_Pistol");
        var pistol = world.Get("gm_Pistol");
        var onBench = new Vector3(3f, 0.2f, 3f);
        // Until it is assembled the pistol waits 100 units below its place, at height -99.8, and
        // is not deactivated.
        Assert.Equal(onBench - new Vector3(0, 100f, 0), pistol.Transform.Position);
        world.StandOff(bench, 2.5f);
        VariblesGlobal.PartPistol = 1;
        world.Tap(bench);
        Assert.Equal(VariblesGlobalText.Text11, world.Hint);
        Assert.Equal(0, bench.GetComponent<warbench>()!.State);

        // The first hint must run out, or the later check for no hint would still find it on
        // screen.
        world.ClearHint();
        VariblesGlobal.PartPistol = 2;
        // An unrelated item in hand shows that the number of parts decides, not the tool.
        world.Hold("Knife");
        world.Tap(bench);
        Assert.Equal(onBench, pistol.Transform.Position);
        Assert.Equal(1, world.Heard("Sound/metalhit"));
        // The parts are not spent, so the count alone cannot prevent a second assembly; the bench
        // has to remember it in State.
        Assert.Equal(2, VariblesGlobal.PartPistol);
        Assert.Null(world.Hint);

        // Acts as the pistol having been carried off; a second assembly would pull it back to the
        // bench.
        pistol.Transform.Position = new Vector3(8f, 0f, 8f);
        t.Seconds(0.4f);
        world.Tap(bench);
        Assert.Equal(1, world.Heard("Sound/metalhit"));
        Assert.Equal(new Vector3(8f, 0f, 8f), pistol.Transform.Position);
        Assert.Null(world.Hint);
    }

    [Fact]
    public void The_radio_earns_its_achievement_once_saved_at_once_and_toggles_its_sound()
    {
        var saves = new MemorySaveFileStore();
        // The in-memory store replaces real saving and counts commits, which is how an immediate
        // save becomes visible.
        using var t = new TestHost(withGameContent: true, services: new GameServices().Set<ISaveFileStore>(saves));
        GameObject radio = null!;
        var world = new PuzzleWorld(t, scene =>
        {
            radio = PuzzleWorld.Box(scene, "RadioAchiv", s_at, new Vector3(0.4f, 0.3f, 0.2f));
            var source = radio.AddComponent<AudioSource>();
            source.Volume = 0.7f;
            radio.AddComponent<RadioAchiv>();
        });
        t.Frames();
        var sound = radio.GetComponent<AudioSource>()!;
        // The component mutes the source at the start, whatever volume was set; taps then switch
        // between 0 and 1, so the 0.7 never returns.
        Assert.Equal(0f, sound.Volume);
        world.StandOff(radio, 2f);
        var volumes = new List<float>();
        var commits = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            world.Tap(radio);
            t.Seconds(0.4f);
            volumes.Add(sound.Volume);
            commits.Add(saves.Commits);
        }

        Assert.Equal(new[] { 1f, 0f, 1f }, volumes);
        // These are running totals: the first tap commits once, and the later taps add nothing.
        Assert.Equal(new[] { 1, 1, 1 }, commits);
        Assert.Equal(1, VariblesGlobal.Achievement4);
        Assert.Contains("\"Achievement4\"", saves.GetText("save.txt"));
    }
}
