/*
 * Checks what the enemies can see and what a sighting leads to. Each test sets up the stage, puts
 * the player at a measured distance and angle with PlaceFrom, and runs a single frame, so the
 * answer comes before anyone has moved far. MaSee and PaSee give the answer as 0 or 1, and
 * HumanMa.PositionGo shows where the sighting sends her. The mode is set before the stage loads,
 * while hiding is set after it.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.state;
using Tarrowdeep.TestScenes;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Enemies;

public class SightTests
{
    /// <summary>
    /// The cone's degrees count from her facing to either side, not across the whole cone: in mode
    /// 1 a player 129 degrees off is seen and one at 131 is not.
    /// </summary>
    [Theory]
    // Classic: all round within 7.0, the cone of 130 beyond it, nothing past 50.
    [InlineData(1, 6.999f, 180f, true)]
    [InlineData(1, 7.1f, 180f, false)]
    [InlineData(1, 20f, 129f, true)]
    [InlineData(1, 20f, 131f, false)]
    [InlineData(1, 49.99f, 0f, true)]
    [InlineData(1, 50.2f, 0f, false)]
    // Easy: a cone of 90, its edge outside.
    [InlineData(3, 20f, 89f, true)]
    [InlineData(3, 20f, 90f, false)]
    // Hard: a cone of 160.
    [InlineData(2, 20f, 159f, true)]
    [InlineData(2, 20f, 161f, false)]
    // Ghost: never.
    [InlineData(0, 3f, 0f, false)]
    public void The_grandmother_sees_by_range_and_cone_per_mode(int mode, float distance, float angle, bool seen)
    {
        using var t = new TestHost(withGameContent: true);
        VariblesGlobal.GameMode = mode;
        var stage = EnemyStage.Load(t);
        stage.PlaceFrom(stage.Ma!, distance, angle);
        t.Frames(1, EnemyStage.Step);
        Assert.Equal(seen ? 1 : 0, VariblesGlobal.MaSee);
        // The goal is the player's centre, copied exactly, and not the point below it on the
        // floor.
        if (seen) Assert.Equal(stage.Player.Transform.Position, HumanMa.PositionGo);
    }

    /// <summary>
    /// His limits lie 20 degrees wider than hers in modes 1 and 3: 150 and 100 to either side. In
    /// mode 2 even 179 is seen.
    /// </summary>
    [Theory]
    [InlineData(1, 20f, 149f, true)]
    [InlineData(1, 20f, 151f, false)]
    [InlineData(3, 20f, 99f, true)]
    [InlineData(3, 20f, 101f, false)]
    [InlineData(2, 20f, 179f, true)]
    public void The_grandfather_sees_by_his_own_cone_per_mode(int mode, float distance, float angle, bool seen)
    {
        using var t = new TestHost(withGameContent: true);
        VariblesGlobal.GameMode = mode;
        var stage = EnemyStage.Load(t, grandmother: false, grandfather: true);
        stage.PlaceFrom(stage.Pa!, distance, angle);
        t.Frames(1, EnemyStage.Step);
        Assert.Equal(seen ? 1 : 0, VariblesGlobal.PaSee);
    }

    [Theory]
    [InlineData("wall", false)]
    [InlineData("hidden", false)]
    [InlineData("zone", true)]
    public void A_wall_blocks_sight_at_one_unit_hiding_blinds_her_and_invisible_zones_do_not(string between, bool seen)
    {
        using var t = new TestHost(withGameContent: true);
        var stage = EnemyStage.Load(t, extra: scene =>
        {
            if (between == "wall") Primitives.Box(scene, "wall", new Vector3(0f, 1.5f, 1.0f), new Vector3(4f, 3f, 0.1f));
            // A trigger has to let the sight ray through, or a zone lying across a room would hide
            // the player like a wall.
            if (between == "zone") Primitives.Box(scene, "Zone1", new Vector3(0f, 1.5f, 1.0f), new Vector3(4f, 3f, 0.5f), trigger: true);
        });
        if (between == "hidden") VariblesGlobal.PlayerHide = 1;
        // At 2.5 he is inside her all-round range but outside the 2.0 of a catch, so the result is
        // sight alone.
        stage.PlaceFrom(stage.Ma!, 2.5f, 0f);
        t.Frames(1, EnemyStage.Step);
        Assert.Equal(seen ? 1 : 0, VariblesGlobal.MaSee);
    }

    [Theory]
    [InlineData(2.0f, true)]
    [InlineData(2.1f, false)]
    public void A_sighting_within_two_starts_the_catch_beyond_it_the_chase(float distance, bool caught)
    {
        using var t = new TestHost(withGameContent: true);
        var stage = EnemyStage.Load(t);
        // The small amount taken off keeps rounding from pushing the 2.0 case over the limit: the
        // two distances are 1.9999 and 2.0999.
        stage.PlaceFrom(stage.Ma!, distance - 1e-4f, 0f);
        t.Frames(1, EnemyStage.Step);
        Assert.Equal(1, VariblesGlobal.MaSee);
        Assert.Equal(caught, stage.Ma!.State >= EnemyController.StateGrab);
        // A catch sets PlayerHide itself, so it also tells the grab from the chase.
        Assert.Equal(caught ? 1 : 0, VariblesGlobal.PlayerHide);
    }

    [Fact]
    public void After_the_player_leaves_her_sight_her_goal_follows_him_once_just_over_a_second_later()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = EnemyStage.Load(t);
        stage.PlaceFrom(stage.Ma!, 12f, 0f);
        t.Frames(1, EnemyStage.Step);
        var seenAt = HumanMa.PositionGo;
        Assert.Equal(stage.Player.Transform.Position, seenAt);

        // Out of her sight: he hides, then slips away.
        VariblesGlobal.PlayerHide = 1;
        stage.PlaceFeet(new Vector3(15f, 0f, 5f));
        // Short of a second, the sighting still stands and the goal is still the old place. The
        // 0.15 below makes 1.05 and ends it.
        t.Seconds(0.9f);
        Assert.Equal(seenAt, HumanMa.PositionGo);
        Assert.Equal(1, VariblesGlobal.MaSee);
        t.Seconds(0.15f);
        Assert.Equal(0, VariblesGlobal.MaSee);
        var followed = HumanMa.PositionGo;
        Assert.True(Vector3.Distance(new Vector3(15f, 0.9f, 5f), followed) < 0.1f, $"goal {followed}");

        // A second move shows that the goal was updated once and does not go on tracking him.
        stage.PlaceFeet(new Vector3(-15f, 0f, 5f));
        t.Seconds(1f);
        Assert.Equal(followed, HumanMa.PositionGo);
    }
}
