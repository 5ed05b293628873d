/*
 * Checks how the grandfather answers calls, how trigger zones raise them, and how a hint zone
 * speaks to the player. Each test makes a TestHost, loads an EnemyStage, moves the player with
 * PlaceFeet and runs a few fixed steps before it looks at the result. The calls show in static
 * fields of HumanPa: State2 raises one, PositionGo holds the goal, and CameraPosition is true
 * while he is at his post. Because the state is static, a test has to read or reset it at the
 * right frame, not just at the end.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;
using Tarrowdeep.TestScenes;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Enemies;

public class GrandfatherTests
{
    /// <summary>
    /// Lowering this by one in Y gives floor height, which is how the tests put the player's feet
    /// inside the zone. It lies about 22 units from the post, well beyond the 2.0 within which a
    /// call is ignored.
    /// </summary>
    private static readonly Vector3 s_zone = new(0f, 1f, 10f);

    [Fact]
    public void He_guards_his_post_goes_only_where_a_call_sent_him_searches_there_and_comes_back_to_guard()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = EnemyStage.Load(t, grandmother: false, grandfather: true);
        var pa = stage.Pa!;
        Assert.Null(t.Scene.Find("PosGrandPA"));
        // Hidden, the player cannot be seen, so what moves him from here on is a call and not a
        // sighting.
        VariblesGlobal.PlayerHide = 1;
        t.Seconds(8f, EnemyStage.Step);
        Assert.True(Vector3.Distance(EnemyStage.Post, pa.Transform.Position) < 0.2f);
        Assert.True(HumanPa.CameraPosition);

        // A call within 2.0 of him is no call.
        stage.PlaceFeet(EnemyStage.Post + new Vector3(1.0f, 0f, 0f));
        // Raises a call by hand. He sets the flag back to 0 when he handles it, whether he goes or
        // not.
        HumanPa.State2 = 1;
        t.Frames(2, EnemyStage.Step);
        Assert.Equal(0, HumanPa.State2);
        Assert.Equal(EnemyStage.Post, HumanPa.PositionGo);
        Assert.Equal(EnemyController.StateWalk, pa.State);

        // A call from afar sends him to where the player stood when it was taken, not where he went after.
        var calledTo = new Vector3(5f, 0f, 0f);
        stage.PlaceFeet(calledTo);
        HumanPa.State2 = 1;
        t.Frames(1, EnemyStage.Step);
        // Read one frame after the call, as the reference for the later check that the goal stays
        // put.
        var goal = HumanPa.PositionGo;
        Assert.True(Vector3.Distance(stage.Player.Transform.Position, goal) < 0.01f, $"goal {goal}, player {stage.Player.Transform.Position}");
        // If the goal tracked the player instead of being fixed when the call was taken, this move
        // would change PositionGo within the next two seconds.
        stage.PlaceFeet(new Vector3(-20f, 0f, -20f));
        t.Seconds(2f, EnemyStage.Step);
        Assert.False(HumanPa.CameraPosition);
        Assert.Equal(goal, HumanPa.PositionGo);
        t.Seconds(6f, EnemyStage.Step);
        Assert.Equal(EnemyController.StateSearch, pa.State);
        // The goal is at the height of the player's centre, not the floor, so part of the 2.1 is
        // height.
        Assert.True(Vector3.Distance(goal, pa.Transform.Position) <= 2.1f);

        // Back to the post: the arrival there ends in one more search, then he guards again.
        t.Seconds(20f, EnemyStage.Step);
        Assert.Equal(EnemyController.StateWalk, pa.State);
        Assert.True(HumanPa.CameraPosition, $"he rests at {pa.Transform.Position}");
        Assert.True(Vector3.Distance(EnemyStage.Post, pa.Transform.Position) < 1.0f);
        Assert.Equal(EnemyStage.Post, HumanPa.PositionGo);
    }

    /// <summary>
    /// Camera01 stops Zone1 alone in these rows: with it at 1 and him at his post, Zone1 stays
    /// silent while Zone2 still calls. Being away from the post silences all three kinds.
    /// </summary>
    [Theory]
    [InlineData("Zone1", true, 0, true)]
    [InlineData("Zone1", false, 0, false)]
    [InlineData("Zone1", true, 1, false)]
    [InlineData("Zone2", true, 1, true)]
    [InlineData("Zone2", false, 0, false)]
    [InlineData("game2PaTrigger2", true, 0, true)]
    [InlineData("game2PaTrigger2", false, 0, false)]
    public void A_watched_zone_calls_him_only_while_he_is_at_his_post_and_the_cable_is_whole(string kind, bool atPost, int cableCut, bool calls)
    {
        using var t = new TestHost(withGameContent: true);
        var stage = EnemyStage.Load(t, grandmother: false, grandfather: true, extra: scene =>
        {
            var zone = Primitives.Box(scene, kind, s_zone, new Vector3(3f, 2f, 3f), trigger: true);
            if (kind == "Zone1") zone.AddComponent<Zone1>();
            else if (kind == "Zone2") zone.AddComponent<Zone2>();
            else zone.AddComponent<game2PaTrigger2>();
        });
        VariblesGlobal.PlayerHide = 1;
        VariblesGlobal.Camera01 = cableCut;
        t.Seconds(1f, EnemyStage.Step);
        if (!atPost)
        {
            // A distant goal draws him off his post, and a second of walking is enough to turn
            // CameraPosition false.
            HumanPa.PositionGo = new Vector3(30f, 0f, 20f);
            t.Seconds(1f, EnemyStage.Step);
            Assert.False(HumanPa.CameraPosition);
        }

        // Taken after the optional walk, so it is either the post or the far goal, and a change
        // can come only from the zone.
        var before = HumanPa.PositionGo;
        stage.PlaceFeet(s_zone - new Vector3(0f, 1f, 0f));
        t.Frames(3, EnemyStage.Step);
        // The gate's trigger calls without the camera icon.
        Assert.Equal(calls && kind != "game2PaTrigger2", t.Scene.Find("IcoCamera") != null);
        Assert.Equal(calls, HumanPa.PositionGo != before);
        // No request may be left pending, even where the zone did not call.
        Assert.Equal(0, HumanPa.State2);
    }

    /// <summary>
    /// The player must leave the box before he can enter it again, so each round starts by moving
    /// him to the origin, outside the zone's 8.5 to 11.5 in Z.
    /// </summary>
    [Fact]
    public void Each_entry_calls_again_under_one_icon_and_the_icon_goes_after_a_while()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = EnemyStage.Load(t, grandmother: false, grandfather: true, extra: Zone);
        VariblesGlobal.PlayerHide = 1;
        var calls = 0;
        for (var entry = 0; entry < 2; entry++)
        {
            stage.PlaceFeet(new Vector3(0f, 0f, 0f));
            t.Frames(2, EnemyStage.Step);
            // Kept at his post between the entries, as if the first call had come to nothing.
            stage.Pa!.TeleporteT(EnemyStage.Post);
            HumanPa.PositionGo = EnemyStage.Post;
            t.Frames(1, EnemyStage.Step);
            stage.PlaceFeet(s_zone - new Vector3(0f, 1f, 0f));
            t.Frames(2, EnemyStage.Step);
            // The goal was just reset to the post, so a different value means this entry made a
            // call of its own.
            if (HumanPa.PositionGo != EnemyStage.Post) calls++;
            var icons = new List<IcoCamera>();
            // Gathers the icons under the canvas, since finding one by name would not reveal a
            // second.
            t.Scene.Find("Canvas")!.GetComponentsInChildren(icons);
            Assert.Single(icons);
        }

        Assert.Equal(2, calls);
        t.Seconds(WatchedZone.IconTime + 0.5f, EnemyStage.Step);
        Assert.Null(t.Scene.Find("IcoCamera"));
    }

    [Fact]
    public void A_hint_zone_tells_the_player_once_and_ignores_an_enemy()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = EnemyStage.Load(t, grandmother: false, extra: scene =>
        {
            Primitives.Box(scene, "HelpCar", s_zone, new Vector3(3f, 2f, 3f), trigger: true).AddComponent<HelpCar>();
        });
        var zone = t.Scene.Find("HelpCar")!;
        var bot = Primitives.Box(t.Scene, "bot", new Vector3(0f, 1f, 14f), new Vector3(0.5f, 1.8f, 0.5f));
        bot.Tag = "Bot";
        // Kinematic, so the body can enter the trigger without falling. It is made at Z 14,
        // outside the box, and then moved in, which gives a real entry.
        bot.AddComponent<Tarrowdeep.Engine.Physics.Rigidbody>().IsKinematic = true;
        bot.Transform.Position = s_zone;
        t.Frames(3, EnemyStage.Step);
        Assert.False(zone.IsDestroyed);
        Assert.Null(t.Scene.Find("infobox"));

        stage.PlaceFeet(s_zone - new Vector3(0f, 1f, 0f));
        t.Frames(3, EnemyStage.Step);
        // The zone destroys itself once it has spoken, and that is what keeps the hint from coming
        // twice.
        Assert.True(zone.IsDestroyed);
        Assert.Equal("It seems that this car can be repaired. Click on it.", VariblesGlobal.infoboxText);
    }

    private static void Zone(Scene scene) =>
        Primitives.Box(scene, "Zone1", s_zone, new Vector3(3f, 2f, 3f), trigger: true).AddComponent<Zone1>();
}
