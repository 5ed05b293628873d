/*
 * Plays catches, patrols and noises in the real house scene instead of on the flat stage, so
 * doors, stairs and furniture take part. Each test makes a seeded host, sets the game mode if it
 * needs one, loads the house and lets it run half a second before looking up the player and the
 * enemies by name. It then places the player or an enemy and steps until a state is reached or the
 * time allowed runs out. The results are read from the enemy's State and from VariblesGlobal,
 * which holds the deaths, the hiding and the blood.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Enemies;

public class HouseCatchTests
{
    /// <summary>In the living room, beyond the table that is her first goal.</summary>
    private static readonly Vector3 s_waiting = new(2.9f, HouseLayout.GroundY, 12.6f);

    [Fact]
    public void In_the_house_she_comes_sees_chases_and_catches_the_player_and_everyone_starts_over()
    {
        // A fixed seed makes the random draws repeat, so the course of the chase is the same from
        // run to run.
        using var t = new TestHost(seed: 5, withGameContent: true);
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Seconds(0.5f, EnemyStage.Step);
        var player = t.Scene.Find("FPSController")!;
        var ma = t.Scene.Find("GrandMA")!.GetComponent<HumanMa>()!;
        // Her starting place, kept to check that she is sent back there after the catch.
        var start = ma.HumanMaPos;

        // He holds the wrench and waits in the living room.
        var wrench = t.Scene.Find("gm_wrench01")!;
        // Holding a thing means two facts at once: its object is inactive in the world and
        // SelectObject carries its name without the "gm_" prefix. Both are set here by hand.
        wrench.SetActive(false);
        VariblesGlobal.SelectObject = "wrench01";
        Place(player, s_waiting);

        var chased = false;
        // At most 3600 frames of 0.02, or 72 seconds. The loop ends early at the grab, so the
        // checks below see its first frame.
        for (var i = 0; i < 60 * 60 && ma.State != EnemyController.StateGrab; i++)
        {
            t.Frames(1, EnemyStage.Step);
            // The 2.5 leaves a margin over the 2.0 at which a sighting becomes a catch, so this
            // notes a true approach from afar.
            if (VariblesGlobal.MaSee == 1 && ma.State == EnemyController.StateWalk && ma.LastSightDistance > 2.5f) chased = true;
        }

        Assert.True(chased, "she saw him from afar and came for him");
        Assert.Equal(EnemyController.StateGrab, ma.State);
        Assert.InRange(ma.LastSightDistance, 0f, 2.0f);
        var killCam = t.Scene.Find("CameraGrandMA")!;
        // The view has passed from the player's camera to the one on her side for the length of
        // the catch.
        Assert.Same(killCam.GetComponent<Camera>(), Camera.Rendering(t.Scene));
        Assert.Equal(1, VariblesGlobal.PlayerHide);

        // The kick, a second into the grab: the view tips over, blood, and the wrench falls at his feet.
        t.Seconds(1.05f, EnemyStage.Step);
        Assert.Equal(EnemyController.StateKicked, ma.State);
        Assert.Equal(1, VariblesGlobal.tCanvasBlood);
        // No longer kinematic, the camera is moved by physics, and that lets the view fall over.
        Assert.False(killCam.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.True(wrench.ActiveSelf);
        var feet = player.GetComponent<CharacterController>()!.Feet;
        // Measured on the ground plane alone, because the wrench's height has its own range below.
        Assert.True(Vector2.Distance(new Vector2(feet.X, feet.Z), new Vector2(wrench.Transform.Position.X, wrench.Transform.Position.Z)) < 1.2f);
        Assert.InRange(wrench.Transform.Position.Y, HouseLayout.GroundY - 0.05f, HouseLayout.GroundY + 0.4f);

        // Four seconds on: he wakes in his room, she is back in the kitchen, the skull counts one.
        t.Seconds(4.0f, EnemyStage.Step);
        // Back on her rounds: walking to an anchor, or already searching at one beside her start.
        Assert.True(ma.State is EnemyController.StateWalk or EnemyController.StateSearch, $"state {ma.State}");
        // About five seconds after the grab the whole catch has to be undone: blood, hiding and
        // camera are back as before, and just the death count stays.
        Assert.Equal(0, VariblesGlobal.tCanvasBlood);
        Assert.Equal(0, VariblesGlobal.PlayerHide);
        Assert.Equal(1, VariblesGlobal.Death);
        Assert.Equal("1", t.Scene.Find("IcoSkullText")!.GetComponent<UiText>()!.Text);
        Assert.False(killCam.ActiveSelf);
        var spawn = t.Scene.Find("SpawnPoint")!.Transform.Position;
        feet = player.GetComponent<CharacterController>()!.Feet;
        Assert.True(Vector3.Distance(spawn, feet) < 0.15f, $"feet at {feet}, spawn {spawn}");
        // Looser than the player's 0.15, because she may already have set off again from her
        // start.
        Assert.True(Vector3.Distance(start, ma.Transform.Position) < 0.6f, $"she is at {ma.Transform.Position}, started at {start}");
        Assert.NotSame(killCam.GetComponent<Camera>(), Camera.Rendering(t.Scene));
    }

    /// <summary>
    /// The second value is the BadEndNumber expected: 0 when the grandmother makes the catch, 1
    /// when the grandfather does.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void In_hard_mode_a_catch_in_the_house_ends_in_the_bad_ending_of_the_one_who_caught(bool byGrandmother, int version)
    {
        using var t = new TestHost(seed: 3, withGameContent: true);
        VariblesGlobal.GameMode = 2;
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Seconds(0.5f, EnemyStage.Step);
        var player = t.Scene.Find("FPSController")!;
        var enemy = t.Scene.Find(byGrandmother ? "GrandMA" : "GrandPA")!;
        // He faces the front wall at his post: the player stands north of him, well inside his all-round sight.
        var toward = byGrandmother ? enemy.Transform.Forward : Vector3.UnitZ;
        // With the player's centre 0.9 above his feet, 1.6 along the floor gives a distance of
        // about 1.84, inside the 2.0 of a catch.
        var ahead = enemy.Transform.Position + toward * 1.6f;
        Place(player, new Vector3(ahead.X, enemy.Transform.Position.Y, ahead.Z));
        // Allows eight seconds, 400 frames of 0.02, for the grab and the change of scene.
        for (var i = 0; i < 8 * 50 && t.Scene.Name != "badend"; i++) t.Frames(1, EnemyStage.Step);
        Assert.Equal("badend", t.Scene.Name);
        Assert.Equal(version, VariblesGlobal.BadEndNumber);
        Assert.Equal(1, VariblesGlobal.Death);
    }

    // Caught beside his bed, he wakes there again: the one who caught him goes home and does not come back for him
    // on the strength of where he was caught.
    [Theory]
    [InlineData("GrandMA")]
    [InlineData("GrandPA")]
    public void After_a_catch_in_his_own_room_the_enemy_goes_home_and_does_not_come_straight_back_for_him(string who)
    {
        using var t = new TestHost(seed: 6, withGameContent: true);
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Seconds(0.5f, EnemyStage.Step);
        var player = t.Scene.Find("FPSController")!;
        var enemy = t.Scene.Find(who)!.GetComponent<EnemyController>()!;
        var spawn = t.Scene.Find("SpawnPoint")!.Transform.Position;
        // The enemy is brought to the player, who is still where he woke. 1.4 along the floor and
        // 0.9 up make about 1.66, close enough for a grab.
        enemy.TeleporteT(spawn + new Vector3(1.4f, 0f, 0f));
        for (var i = 0; i < 3 * 50 && enemy.State != EnemyController.StateGrab; i++) t.Frames(1, EnemyStage.Step);
        Assert.Equal(EnemyController.StateGrab, enemy.State);

        // Longer than the roughly five seconds from grab to waking, so the watch below starts with
        // the player back in his room.
        t.Seconds(6f, EnemyStage.Step);
        Assert.Equal(1, VariblesGlobal.Death);
        // Watches for 20 seconds, looking at the state each tenth of a second.
        for (var i = 0; i < 20 * 10; i++)
        {
            t.Frames(5, EnemyStage.Step);
            Assert.True(enemy.State < EnemyController.StateGrab, $"caught again {i * 5 * EnemyStage.Step:0.0} s after he woke");
        }

        Assert.Equal(1, VariblesGlobal.Death);
    }

    [Fact]
    public void In_ghost_mode_she_walks_the_house_from_anchor_to_anchor_and_never_catches_the_player_in_her_way()
    {
        using var t = new TestHost(seed: 4, withGameContent: true);
        VariblesGlobal.GameMode = 0;
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Seconds(0.5f, EnemyStage.Step);
        var player = t.Scene.Find("FPSController")!;
        var ma = t.Scene.Find("GrandMA")!.GetComponent<HumanMa>()!;
        // He stands at her first goal, the living-room table, and on the way there.
        Place(player, s_waiting);
        var searched = new HashSet<Vector3>();
        // 1500 rounds of five frames make 150 seconds, enough to walk to several anchors.
        for (var i = 0; i < 150 * 10; i++)
        {
            t.Frames(5, EnemyStage.Step);
            Assert.Equal(0, VariblesGlobal.MaSee);
            Assert.True(ma.State < EnemyController.StateGrab, $"caught at frame {i * 5}");
            if (ma.State == EnemyController.StateSearch) searched.Add(HumanMa.PositionGo);
        }

        Assert.Equal(0, VariblesGlobal.Death);
        Assert.True(searched.Count >= 3, $"searched at {searched.Count} places");
        // Compared with zero, so the counter has to start at zero for a new host. A recovery would
        // mean she had stuck on the way between anchors.
        Assert.Equal(0, EnemyController.StuckRecoveries);
    }

    [Theory]
    [InlineData("the upper hall", 8.0f, HouseLayout.UpperY, 9.0f)]
    [InlineData("the cellar", 8.5f, HouseLayout.BasementY, 3.0f)]
    [InlineData("the garage door", 14.6f, HouseLayout.GroundY, 10.5f)]
    public void A_noise_brings_her_from_the_kitchen_through_the_doors_and_stairs_within_half_a_minute(string where, float x, float y, float z)
    {
        using var t = new TestHost(seed: 2, withGameContent: true);
        // Ghost mode: she cannot see, so only the noise leads her.
        VariblesGlobal.GameMode = 0;
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Seconds(0.5f, EnemyStage.Step);
        var ma = t.Scene.Find("GrandMA")!.GetComponent<HumanMa>()!;
        // Raised 0.9 from the floor, the height of a standing player's centre.
        var noise = new Vector3(x, y + 0.9f, z);
        // Writing the goal is all it takes to call her; no sound is played here.
        HumanMa.PositionGo = noise;
        var seconds = 0f;
        // The state is looked at each tenth of a second, and a search lasts five, so her arrival
        // cannot slip by between two looks.
        while (ma.State != EnemyController.StateSearch && seconds < 30f)
        {
            t.Frames(5, EnemyStage.Step);
            seconds += 5 * EnemyStage.Step;
        }

        Assert.True(ma.State == EnemyController.StateSearch, $"{where}: after {seconds} s she is at {ma.Transform.Position}");
        // The distance includes the 0.9 of height, so standing on that floor she must be within
        // about 1.79 of the spot.
        Assert.True(Vector3.Distance(noise, ma.Transform.Position) <= 2.0f);
        Assert.Equal(0, EnemyController.StuckRecoveries);
    }

    /// <summary>
    /// The controller is off while the position is written, so the player jumps to the spot instead
    /// of being moved there by it. The transform sits at his centre, hence the 0.9 above the feet.
    /// </summary>
    private static void Place(GameObject player, Vector3 feet)
    {
        var controller = player.GetComponent<CharacterController>()!;
        controller.Enabled = false;
        player.Transform.Position = feet + new Vector3(0f, 0.9f, 0f);
        controller.Enabled = true;
    }
}
