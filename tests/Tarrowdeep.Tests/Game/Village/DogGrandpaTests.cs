/*
 * Drives the village dog through its behaviour in a running scene: sight, following the
 * grandfather, patrol, bait, stun and the catch. A test sets up a stage, puts the dog, player or
 * meat at measured distances, plays frames or seconds, and then reads the dog's state, speed, goal
 * or position. Much of what passes between test and game is static, in VariblesGlobal and
 * DogGrandpa.PositionGo, so a value has to be set before the frames that should react to it. Timed
 * rules are checked just before and just after their limit.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.scenes.village;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Village;

public class DogGrandpaTests
{
    /// <summary>
    /// Common origin of the distances: Behind and the meat's offsets are measured from here, so a
    /// test that relies on them places the dog here first or teleports the grandfather here.
    /// </summary>
    private static readonly Vector3 s_dogAt = VillageStage.OpenGround;

    /// <summary>The dog faces the barn (yaw 139 looks along the lane towards it); the player stands on the lane behind it.</summary>
    private static Vector3 Behind(float distance) => s_dogAt + Vector3.Normalize(new Vector3(-26f, 0f, 30f)) * distance;

    /// <summary>
    /// The height counts towards the limit in easy: 11.96 along the ground and 0.9 up give the root
    /// of 143.04 + 0.81, about 11.99, while 12.5 gives about 12.53.
    /// </summary>
    [Theory]
    // Mode, distance behind the dog along the ground (the player's centre is 0.9 above the dog's feet, so 11.96 is
    // 12.0 between them), seen.
    [InlineData(1, 40f, true)]
    [InlineData(2, 40f, true)]
    [InlineData(3, 11.96f, true)]
    [InlineData(3, 12.5f, false)]
    [InlineData(0, 1.5f, false)]
    public void Sight_all_round_in_classic_and_hard_within_twelve_in_easy_and_never_in_ghost(int mode, float distance, bool seen)
    {
        using var stage = new VillageStage(gameMode: mode);
        stage.PlaceDog(s_dogAt, 139f);
        stage.PlacePlayer(Behind(distance));
        // Cleared right before the single frame, so a 1 read afterwards can only come from that
        // frame and not from the placing.
        VariblesGlobal.DogSee = 0;
        stage.Frames();
        Assert.Equal(seen ? 1 : 0, VariblesGlobal.DogSee);
        if (seen) Assert.Equal(DogGrandpa.RunSpeed, stage.Dog.navMeshAgent!.Speed);
    }

    /// <summary>
    /// Covers the goal's choice in order: the grandfather while game2_PosGrandPA is 0, the two yard
    /// points once it is 1, and the item in the player's hand ahead of the yard.
    /// </summary>
    [Fact]
    public void It_follows_the_grandfather_until_an_enemy_crosses_the_trigger_then_patrols_the_yard_while_the_dark_door_is_locked()
    {
        using var stage = new VillageStage(coupleAway: false);
        var grandpa = stage.Scene.Find("GrandPA")!;
        Assert.Equal(0, VariblesGlobal.game2_PosGrandPA);
        Assert.True(Vector3.Distance(DogGrandpa.PositionGo, grandpa.Transform.Position) < 3f);
        // Keep the player out of sight in the barn's far corner.
        stage.PlacePlayer(new Vector3(77f, 0f, -77f));
        // Ghost mode, in which the dog does not see the player, so no sighting replaces the goal
        // during the thirty seconds.
        VariblesGlobal.GameMode = 0;
        stage.Seconds(30f);
        Assert.Equal(1, VariblesGlobal.game2_PosGrandPA);
        Assert.Null(stage.Scene.Find("game2PaTrigger"));
        var yard = new[] { VillageLayout.DogPos0, VillageLayout.DogPos1 };
        // One pick could land in the yard by luck. If a third goal were as likely as these two,
        // twenty picks would miss it only about 3 times in 10,000.
        for (var i = 0; i < 20; i++)
        {
            stage.Dog.GeneratePosition();
            Assert.Contains(DogGrandpa.PositionGo, yard);
        }

        // Carrying the paddle or the board draws it to the pier or to the bridge.
        VariblesGlobal.SelectObject = "canoePaddle";
        // The goal is chosen when GeneratePosition runs, so it is called by hand after each change
        // of SelectObject instead of waiting for the dog to choose anew.
        stage.Dog.GeneratePosition();
        Assert.Equal(VillageLayout.DogPos2, DogGrandpa.PositionGo);
        VariblesGlobal.SelectObject = "Wood";
        stage.Dog.GeneratePosition();
        Assert.Equal(VillageLayout.DogPos3, DogGrandpa.PositionGo);
    }

    [Fact]
    public void Following_it_stands_at_the_grandfathers_heel_without_flapping_and_runs_after_him_once_he_is_off()
    {
        using var stage = new VillageStage(gameMode: 0, coupleAway: false);
        // With her inactive and his controller disabled below, the grandfather moves only when the
        // test teleports him, so a change of the dog's state is its own doing.
        stage.Scene.Find("GrandMA")!.SetActive(false);
        var grandpa = stage.Scene.Find("GrandPA")!.GetComponent<HumanPa>()!;
        grandpa.Enabled = false;
        grandpa.TeleporteT(s_dogAt);
        stage.PlaceDog(Behind(8f));
        stage.Dog.State = EnemyController.StateWalk;
        // Has to come after the grandfather's teleport, so that the goal is taken from his new
        // place.
        stage.Dog.GeneratePosition();
        stage.PlacePlayer(new Vector3(77f, 0f, -77f));

        // Plays the time at sixty frames a second and counts the frames that end in another state
        // than the one before. A dog that flaps between running and standing would score up to 240
        // in four seconds.
        int Changes(float seconds)
        {
            var changes = 0;
            var last = stage.Dog.State;
            for (var i = 0; i < (int)(seconds * 60f); i++)
            {
                stage.Frames();
                if (stage.Dog.State != last) changes++;
                last = stage.Dog.State;
            }

            return changes;
        }

        // It runs up to him and then stands: one change in four seconds, not one a frame.
        Assert.Equal(1, Changes(4f));
        Assert.Equal(DogGrandpa.StatePause, stage.Dog.State);
        var standing = stage.Dog.Transform.Position;
        // The lower bound catches a dog that runs into him, the upper one a dog that stops short;
        // 0.3 is slack for the last step.
        Assert.InRange(Vector3.Distance(standing, s_dogAt), 1.5f, DogGrandpa.ArrivalDistance + 0.3f);
        Assert.Equal(0, Changes(2f));
        Assert.True(Vector3.Distance(standing, stage.Dog.Transform.Position) < 0.05f);

        // A step within the heel distance leaves it standing; once he is farther off it runs after him and stands again.
        grandpa.TeleporteT(s_dogAt + (s_dogAt - standing) * 0.3f);
        // He moved directly away from the dog by 0.3 of the gap, which is now 1.3 times as wide
        // and still too small to set it off.
        Assert.Equal(0, Changes(1f));
        // A negative distance lies on the other side of s_dogAt, towards the barn, so the gap
        // becomes ten units and more.
        grandpa.TeleporteT(Behind(-10f));
        // One change to set off and one to stand again.
        Assert.Equal(2, Changes(6f));
        Assert.Equal(DogGrandpa.StatePause, stage.Dog.State);
        Assert.True(Vector3.Distance(stage.Dog.Transform.Position, Behind(-10f)) <= DogGrandpa.ArrivalDistance + 0.3f);
        // Still 0, so the dog was following him throughout and had not gone over to the yard
        // patrol.
        Assert.Equal(0, VariblesGlobal.game2_PosGrandPA);
    }

    [Fact]
    public void From_the_fly_over_the_grandfather_and_his_dog_walk_on_to_his_post_without_wedging_at_the_trigger()
    {
        // A dog that kept running into his heels once pinned them both at the trigger for a minute and a half.
        using var t = new TestHost(1, withGameContent: true);
        VariblesGlobal.GameMode = 0;
        t.Host.LoadSceneNow(VillageScene.Name);
        var grandpa = t.Scene.Find("GrandPA")!;
        // Long enough for the fly-over, the crossing of the trigger and the rest of the walk; a
        // pair stuck at the trigger would fail the distance check below.
        t.Seconds(45f);
        Assert.Equal(1, VariblesGlobal.game2_PosGrandPA);
        Assert.True(Vector3.Distance(grandpa.Transform.Position, VillageLayout.PosGrandPa) < 1f);
    }

    [Fact]
    public void Once_out_of_sight_its_goal_moves_to_the_player_once_more_just_after_four_seconds()
    {
        using var stage = new VillageStage();
        stage.PlaceDog(s_dogAt, 139f);
        stage.PlacePlayer(Behind(20f));
        stage.Frames();
        Assert.Equal(1, VariblesGlobal.DogSee);
        // Hidden now: the sightings stop, the memory runs.
        VariblesGlobal.PlayerHide = 1;
        // Five units beyond the place where he was last seen, so a goal still more than two away
        // shows that the dog has not learnt of the move.
        var hideAt = Behind(25f);
        stage.PlacePlayer(hideAt);
        stage.Seconds(3.9f);
        Assert.Equal(1, VariblesGlobal.DogSee);
        Assert.True(Vector3.Distance(DogGrandpa.PositionGo, hideAt) > 2f);
        // 3.9 and 0.2 make 4.1 seconds, just past the four. DogSee drops and the goal jumps to
        // where the player is now, though he is hidden.
        stage.Seconds(0.2f);
        Assert.Equal(0, VariblesGlobal.DogSee);
        // Multiplying by (1, 0, 1) drops the height, which may differ between the goal and the
        // player's position.
        Assert.True(Vector3.Distance(DogGrandpa.PositionGo * new Vector3(1, 0, 1), hideAt * new Vector3(1, 0, 1)) < 0.1f);
    }

    [Fact]
    public void Meat_within_seven_lures_it_to_eat_blind_for_sixty_seconds_then_back_home_and_running()
    {
        using var stage = new VillageStage();
        var meat = stage.Scene.FindIncludingInactive("gm_meat")!;
        stage.PlaceDog(s_dogAt, 139f);
        // Nine units is within the ten that bring up the infobox, and in plain view, so the meat
        // has to win over a visible player.
        stage.PlacePlayer(Behind(9f));
        meat.Transform.Position = s_dogAt + new Vector3(6.9f, 0f, 0f);
        stage.Frames();
        Assert.Equal(DogGrandpa.StateEating, stage.Dog.State);
        Assert.Equal(DogGrandpa.BaitSpeed, stage.Dog.navMeshAgent!.Speed);
        // A player within ten of the dog is told he has some time.
        Assert.NotNull(stage.Scene.Find("infobox"));
        stage.Seconds(5f);
        Assert.True(Vector3.Distance(stage.Dog.Transform.Position, meat.Transform.Position) <= DogGrandpa.EatingDistance + 0.1f);
        Assert.Equal(EnemyPoseNames.DogEat, stage.Dog.AnimT2);
        // Blind while it eats, even with the player at its side.
        VariblesGlobal.DogSee = 0;
        stage.PlacePlayer(stage.Dog.Transform.Position + new Vector3(1f, 0f, 0f));
        stage.Seconds(1f);
        Assert.Equal(0, VariblesGlobal.DogSee);
        Assert.Equal(DogGrandpa.StateEating, stage.Dog.State);
        stage.PlacePlayer(Behind(60f));
        // The meal has now run 5 + 1 + 53.5 = 59.5 seconds and a frame; the 0.6 below takes it
        // past sixty.
        stage.Seconds(53.5f);
        Assert.Equal(DogGrandpa.StateEating, stage.Dog.State);
        stage.Seconds(0.6f);
        Assert.NotEqual(DogGrandpa.StateEating, stage.Dog.State);
        // The eaten meat is back at its stored place, out of the dog's reach, so it does not start
        // a new meal at once.
        Assert.Equal(VariblesGlobal.game2_meatCoor, meat.Transform.Position);
        Assert.Equal(DogGrandpa.RunSpeed, stage.Dog.navMeshAgent.Speed);
    }

    [Theory]
    // Meat's distance from the dog, whether it goes for it.
    [InlineData(7.0f, true)]
    [InlineData(7.2f, false)]
    public void The_bait_reaches_seven_units_and_no_further(float distance, bool lured)
    {
        using var stage = new VillageStage();
        var meat = stage.Scene.FindIncludingInactive("gm_meat")!;
        stage.PlaceDog(s_dogAt, 139f);
        stage.PlacePlayer(Behind(45f));
        // Hides the player, so the state after the frame depends on the meat's distance and not on
        // a sighting.
        VariblesGlobal.PlayerHide = 1;
        meat.Transform.Position = s_dogAt + new Vector3(0f, 0f, -distance);
        stage.Frames();
        Assert.Equal(lured, stage.Dog.State == DogGrandpa.StateEating);
    }

    [Fact]
    public void Taking_the_meat_away_ends_the_meal_on_the_next_frame()
    {
        using var stage = new VillageStage();
        var meat = stage.Scene.FindIncludingInactive("gm_meat")!;
        stage.PlaceDog(s_dogAt, 139f);
        VariblesGlobal.PlayerHide = 1;
        meat.Transform.Position = s_dogAt + new Vector3(3f, 0f, 0f);
        stage.Frames();
        Assert.Equal(DogGrandpa.StateEating, stage.Dog.State);
        // Thirty units is far beyond the bait's reach of seven.
        meat.Transform.Position = s_dogAt + new Vector3(30f, 0f, 0f);
        stage.Frames(2);
        Assert.Equal(DogGrandpa.StateWalk, stage.Dog.State);
    }

    [Fact]
    public void A_stun_holds_it_five_seconds_unless_meat_is_near_which_gets_it_up_at_once()
    {
        using var stage = new VillageStage();
        stage.PlaceDog(s_dogAt, 139f);
        stage.PlacePlayer(Behind(45f));
        VariblesGlobal.PlayerHide = 1;
        Stun(stage);
        Assert.Equal(DogGrandpa.StateStunned, stage.Dog.State);
        // Stun itself plays three frames, 0.05 seconds, so at most 4.95 have passed here and about
        // 5.15 after the 0.2 below.
        stage.Seconds(4.9f);
        Assert.Equal(DogGrandpa.StateStunned, stage.Dog.State);
        Assert.True(Vector3.Distance(stage.Dog.Transform.Position, s_dogAt) < 0.05f);
        stage.Seconds(0.2f);
        Assert.NotEqual(DogGrandpa.StateStunned, stage.Dog.State);

        Stun(stage);
        // Measured from where the dog is now, as it may have walked since its first stun ended.
        stage.Scene.FindIncludingInactive("gm_meat")!.Transform.Position = stage.Dog.Transform.Position + new Vector3(4f, 0f, 0f);
        stage.Frames();
        Assert.Equal(DogGrandpa.StateEating, stage.Dog.State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Its_catch_starts_the_village_again_while_the_dark_door_is_locked_and_respawns_once_it_is_open(bool locked)
    {
        using var stage = new VillageStage();
        stage.Scene.Find("doorKeyDark")!.GetComponent<Door>()!.Lock = locked;
        // Read before PlaceDog moves it, for the comparison with where the respawn puts it.
        var dogHome = stage.Dog.HumanMaPos;
        stage.PlaceDog(s_dogAt, 139f);
        stage.PlacePlayer(Behind(1.5f));
        stage.Frames();
        Assert.Equal(DogGrandpa.StateGrab, stage.Dog.State);
        Assert.Equal(1, VariblesGlobal.tCanvasBlood);
        stage.Seconds(1.55f);
        Assert.Equal(DogGrandpa.StateKicked, stage.Dog.State);
        // Kept to tell a reload from a respawn: a reload gives another scene object under the same
        // name, a respawn leaves this one in place.
        var before = stage.Scene;
        stage.Seconds(4.1f);
        if (locked)
        {
            Assert.NotSame(before, stage.Scene);
            Assert.Equal(VillageScene.Name, stage.Scene.Name);
            // The checks below concern a respawn within the same scene and do not apply to a fresh
            // one.
            return;
        }

        Assert.Same(before, stage.Scene);
        Assert.Equal(1, VariblesGlobal.Death);
        // It lets go into a pause of no length, and so is walking again a frame later.
        Assert.Contains(stage.Dog.State, new[] { DogGrandpa.StatePause, DogGrandpa.StateWalk });
        Assert.True(Vector3.Distance(stage.Player.Transform.Position * new Vector3(1, 0, 1), VillageLayout.SpawnPoint) < 0.1f);
        // Put back at its start, from where it has had a few frames to run.
        Assert.True(Vector3.Distance(stage.Dog.Transform.Position * new Vector3(1, 0, 1), dogHome * new Vector3(1, 0, 1)) < 1.5f);
        Assert.Equal(0, VariblesGlobal.tCanvasBlood);
    }

    [Fact]
    public void Caught_facing_the_water_at_the_piers_open_side_the_player_drops_the_paddle_on_the_boards()
    {
        using var stage = new VillageStage();
        stage.Scene.Find("doorKeyDark")!.GetComponent<Door>()!.Lock = false;
        var paddle = stage.Scene.Find("gm_canoe_paddle")!;
        // 0.45 inside the pier's east edge, so anything dropped a step ahead of him would land in
        // the water.
        var feet = new Vector3(VillageLayout.PierEast - 0.45f, VillageLayout.PierDeck, 67.5f);
        stage.PlacePlayer(feet);
        var walker = new Tarrowdeep.TestScenes.HouseWalker(stage.T.Host, () => stage.Frames());
        walker.LookAt(feet + new Vector3(5f, 1.4f, 0f));
        VariblesGlobal.SelectObject = "canoePaddle";
        // Together with SelectObject this stands for having picked the paddle up: named as held,
        // and gone from the world.
        paddle.SetActive(false);
        stage.Frames(2);
        // Yaw 90 looks along +X, so the dog comes from the land side of the player, at his back,
        // and grabs him on the next frame.
        stage.PlaceDog(feet + new Vector3(-1.6f, 0f, 0f), 90f);
        stage.Frames();
        Assert.Equal(DogGrandpa.StateGrab, stage.Dog.State);
        stage.Seconds(2.5f);
        Assert.True(paddle.ActiveSelf);
        var at = paddle.Transform.Position;
        Assert.InRange(at.X, VillageLayout.PierWest, VillageLayout.PierEast);
        // X alone would also pass for a paddle lying in the river under the pier; the height rules
        // that out.
        Assert.True(at.Y > VillageLayout.PierDeck - 0.3f, $"the paddle fell to {at}");
    }

    /// <summary>A stun-gun charge meets the dog's trigger volume.</summary>
    private static void Stun(VillageStage stage)
    {
        var charge = stage.Scene.CreateObject("bullet");
        charge.Tag = "bullet";
        var ball = charge.AddComponent<Tarrowdeep.Engine.Physics.SphereCollider>();
        ball.Radius = 0.1f;
        ball.IsTrigger = true;
        // Kinematic, so the charge hangs where it is put instead of falling away before the
        // volumes meet.
        charge.AddComponent<Tarrowdeep.Engine.Physics.Rigidbody>().IsKinematic = true;
        charge.Transform.Position = stage.Dog.Transform.Position + new Vector3(0f, 0.5f, 0f);
        stage.Frames(2);
        // Removed once it has hit, and a frame is played, so that it cannot stun the dog again
        // during the time being measured.
        charge.Destroy();
        stage.Frames();
    }
}
