/*
 * Checks the grandmother's patrol, her recovery when stuck, the stun, the pause and ghost mode on
 * the flat stage. The tests steer her by writing the static HumanMa.PositionGo, step the host, and
 * then read her State, the goal and the counters. Scenes that need her to draw new goals are named
 * "game" and filled by Anchors, and AnchorPoints gives the positions a drawn goal must match.
 * Timed rules are checked from both sides, with one look just before the limit and one just after
 * it.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.state;
using Tarrowdeep.TestScenes;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Enemies;

public class GrandmotherTests
{
    private static readonly string[] s_anchors = HumanMa.HouseAnchors;

    /// <summary>The house's anchor names on the stage's floor, so that her draws have somewhere to go.</summary>
    private static void Anchors(Scene scene)
    {
        // Index 0 lands at (-20, 0, 25), which the first test expects as her first goal. The
        // others follow at steps of 10 along X.
        for (var i = 0; i < s_anchors.Length; i++) scene.CreateObject(s_anchors[i]).Transform.Position = new Vector3(-20f + 10f * i, 0f, 25f);
    }

    [Fact]
    public void A_goal_within_two_starts_the_five_second_search_at_once_then_she_draws_an_anchor()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = EnemyStage.Load(t, name: "game", extra: Anchors);
        var ma = stage.Ma!;
        // Her first goal is "table45", far from her start.
        Assert.Equal(new Vector3(-20f, 0f, 25f), HumanMa.PositionGo);
        Assert.Equal(EnemyController.StateWalk, ma.State);

        // She has been walking since the stage loaded, so she is put back at the origin before the
        // near goal is set.
        TeleportMa(t, ma, new Vector3(0f, 0f, 0f));
        HumanMa.PositionGo = ma.Transform.Position + new Vector3(1.5f, 0f, 0f);
        t.Frames(1, EnemyStage.Step);
        Assert.Equal(EnemyController.StateSearch, ma.State);
        // The first frame plus 4.9 seconds is still short of five; the 0.2 below takes it past.
        t.Seconds(4.9f, EnemyStage.Step);
        Assert.Equal(EnemyController.StateSearch, ma.State);
        Assert.True(t.Scene.Find("GrandMA")!.GetComponent<Tarrowdeep.Engine.Animation.Animator>()!.GetBool("search"));
        t.Seconds(0.2f, EnemyStage.Step);
        Assert.Equal(EnemyController.StateWalk, ma.State);
        Assert.Contains(HumanMa.PositionGo, AnchorPoints(t));
    }

    [Fact]
    public void Standing_still_for_six_seconds_on_her_way_draws_a_new_anchor_but_walking_fast_frames_never_counts_as_stuck()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = EnemyStage.Load(t, name: "game", extra: scene =>
        {
            Anchors(scene);
            // An island she cannot reach.
            Primitives.Block(scene, "island", new Vector3(100, -1, 100), new Vector3(104, 0, 104));
        });
        var ma = stage.Ma!;

        // At 900 frames a second a walking step is far below 0.01 units: she is walking, not stuck.
        HumanMa.PositionGo = new Vector3(0f, 0f, 60f);
        // The counter is static, so the test compares it with this earlier value instead of with
        // zero.
        var before = EnemyController.StuckRecoveries;
        // Seven seconds is longer than the six-second limit, so a check that took each tiny step
        // for standing still would have fired by now.
        t.Seconds(7f, 1f / 900f);
        Assert.Equal(before, EnemyController.StuckRecoveries);
        Assert.True(ma.Transform.Position.Z > 10f, $"she walked to {ma.Transform.Position}");

        // The floor ends at 70 and the island starts at 100, so no path joins them and she comes
        // to a stand.
        HumanMa.PositionGo = new Vector3(102f, 0f, 102f);
        t.Seconds(5.9f, EnemyStage.Step);
        Assert.Equal(new Vector3(102f, 0f, 102f), HumanMa.PositionGo);
        Assert.True(t.Scene.Find("GrandMA")!.GetComponent<Tarrowdeep.Engine.Animation.Animator>()!.GetBool("idle"));
        t.Seconds(0.3f, EnemyStage.Step);
        // Exactly one recovery: 5.9 and 0.3 seconds pass the six-second limit once.
        Assert.Equal(before + 1, EnemyController.StuckRecoveries);
        Assert.Contains(HumanMa.PositionGo, AnchorPoints(t));
    }

    [Fact]
    public void A_stun_holds_her_for_120_seconds_a_second_stun_restarts_it_and_a_stun_during_a_catch_is_ignored()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = EnemyStage.Load(t);
        var ma = stage.Ma!;
        Shoot(t, ma);
        Assert.Equal(EnemyController.StateStunned, ma.State);
        // Shoot itself runs three frames of 0.02, so up to 0.06 seconds may already be gone from
        // the 120.
        Assert.InRange(ma.TimerDie, 119.8f, 120f);

        // Stunned she sees nothing, even a player right in front of her.
        stage.PlaceFrom(ma, 4f, 0f);
        t.Seconds(60f, 0.05f);
        Assert.Equal(0, VariblesGlobal.MaSee);
        Shoot(t, ma);
        // By now 179 seconds have passed since the first shot. She could not still be stunned
        // unless the second had started the 120 again.
        t.Seconds(119f, 0.05f);
        Assert.Equal(EnemyController.StateStunned, ma.State);
        t.Seconds(1.5f, 0.05f);
        // The player still stands in front of her, so what she does next is left open.
        Assert.NotEqual(EnemyController.StateStunned, ma.State);

        stage.PlaceFrom(ma, 1.5f, 0f);
        t.Frames(1, EnemyStage.Step);
        Assert.Equal(EnemyController.StateGrab, ma.State);
        Shoot(t, ma);
        // The grab and the states that follow it in a catch have the highest numbers, so this
        // holds even if the catch has moved on during the shot's three frames.
        Assert.True(ma.State >= EnemyController.StateGrab);
    }

    [Fact]
    public void While_the_game_is_paused_she_stays_where_she_is_but_still_sees()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = EnemyStage.Load(t);
        var ma = stage.Ma!;
        HumanMa.PositionGo = new Vector3(0f, 0f, 40f);
        t.Seconds(0.5f, EnemyStage.Step);
        VariblesGlobal.PauseGame = true;
        var at = ma.Transform.Position;
        // Two seconds are 100 frames, so planning in each of them would raise this count by about
        // 100 instead of the 2 allowed.
        var plans = ma.navMeshAgent!.PlanCount;
        t.Seconds(2f, EnemyStage.Step);
        Assert.True(Vector3.Distance(at, ma.Transform.Position) < 0.05f, $"moved from {at} to {ma.Transform.Position}");
        // Halted once, she keeps her way to the goal: not planned afresh every paused frame.
        Assert.InRange(ma.navMeshAgent.PlanCount - plans, 0, 2);
        stage.PlaceFrom(ma, 10f, 0f);
        t.Frames(1, EnemyStage.Step);
        Assert.Equal(1, VariblesGlobal.MaSee);

        VariblesGlobal.PauseGame = false;
        t.Seconds(1f, EnemyStage.Step);
        Assert.True(Vector3.Distance(at, ma.Transform.Position) > 1f, "she walks again once the pause ends");
    }

    [Fact]
    public void In_ghost_mode_she_patrols_and_never_catches_a_player_standing_in_her_way()
    {
        using var t = new TestHost(withGameContent: true);
        // Set before the stage loads, so the mode already holds in her first frames.
        VariblesGlobal.GameMode = 0;
        var stage = EnemyStage.Load(t, name: "game", extra: Anchors);
        // Close to the straight line from the origin to the first anchor, which passes X -10 at Z
        // 12.5.
        stage.PlaceFeet(new Vector3(-10f, 0f, 12f));
        var reached = new HashSet<Vector3>();
        // 1200 rounds of five 0.02 steps make 120 seconds, with a check each tenth of a second.
        for (var i = 0; i < 120 * 10; i++)
        {
            t.Frames(5, EnemyStage.Step);
            Assert.Equal(0, VariblesGlobal.MaSee);
            Assert.True(stage.Ma!.State < EnemyController.StateGrab);
            // While she searches, the goal is still the place she came to. The set counts a place
            // once, however many rounds the search lasts.
            if (stage.Ma.State == EnemyController.StateSearch) reached.Add(HumanMa.PositionGo);
        }

        Assert.True(reached.Count >= 3, $"searched at {reached.Count} anchors");
    }

    private static Vector3[] AnchorPoints(TestHost t) => s_anchors.Select(n => t.Scene.Find(n)!.Transform.Position).ToArray();

    private static void TeleportMa(TestHost t, HumanMa ma, Vector3 at)
    {
        ma.TeleporteT(at);
        t.Frames(1, EnemyStage.Step);
    }

    /// <summary>Fires a stun-gun charge into her from just in front.</summary>
    internal static void Shoot(TestHost t, Component enemy)
    {
        // Starts the charge at body height and almost touching her. Its rotation is the same
        // whichever way she faces, so the hit depends on this closeness and not on aim.
        var at = enemy.Transform.Position + new Vector3(0f, 1.2f, 0f) + enemy.Transform.Forward * 0.1f;
        Resources.Spawn("bullet", at, Quaternion.Identity);
        t.Frames(3, EnemyStage.Step);
    }
}
