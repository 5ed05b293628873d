using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using WorldPhysics = Tarrowdeep.Engine.Physics.Physics;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Game.Enemies;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.House;

public class HouseWayRoundTests
{
    private const float RunSpeed = 4.0f;

    /// <summary>
    /// In Classic, the only stairs up start beside the grandfather's post. From the kitchen a player steps into the
    /// watched corridor, which calls him there, behind the stairs; she runs back through the kitchen and the laundry,
    /// out of its back door past his empty post and up the stairs, unseen. Without the call he stands at the post and
    /// catches her at the laundry door.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Lured_to_the_kitchen_corridor_he_does_not_see_a_player_going_round_by_the_laundry_and_up_the_stairs(bool lure, bool seen)
    {
        var (host, player) = HouseWithHimAlone();
        using var t = host;
        Place(player, new Vector3(13.0f, 0f, 7.5f));
        t.Seconds(1f, EnemyStage.Step);
        Assert.True(HumanPa.CameraPosition);
        var pa = t.Scene.Find("GrandPA")!.GetComponent<HumanPa>()!;

        var route = new List<(Vector3 To, float Wait)>();
        // Into the corridor's watched box at the kitchen door, then back into the kitchen.
        if (lure) route.AddRange(new[] { (new Vector3(10.7f, 0f, 7.5f), 0f), (new Vector3(12.2f, 0f, 7.5f), 0f) });
        route.AddRange(new (Vector3, float)[]
        {
            (new Vector3(13.55f, 0f, 6.6f), 0f), (new Vector3(13.55f, 0f, 5.3f), 0f),
            // In the laundry until he has reached the corridor.
            (new Vector3(11.8f, 0f, 0.8f), lure ? 2.5f : 0f),
            (new Vector3(10.4f, 0f, 0.8f), 0f), (new Vector3(10.4f, 0f, 1.4f), 0f),
            (new Vector3(10.4f, HouseLayout.UpperY, 6.5f), 0f), (new Vector3(8.5f, HouseLayout.UpperY, 8.0f), 0f),
        });

        var wasSeen = false;
        var feet = new Vector3(13.0f, 0f, 7.5f);
        foreach (var (to, wait) in route)
        {
            // The way is open on the ground floor, the laundry's door included.
            if (to.Y == 0f && feet.Y == 0f) AssertOpen(feet, to);

            wasSeen |= RunTo(t, player, pa, ref feet, to);
            for (var waited = 0f; waited < wait; waited += HeadlessStep) wasSeen |= StandFrame(t, player, pa, feet);
        }

        Assert.Equal(seen, wasSeen);
        if (lure) Assert.False(HumanPa.CameraPosition, "he is still away from his post");
    }

    /// <summary>
    /// The way down: from the upper hall's south end through the storeroom and its door onto the hole's rim, the
    /// player drops into the kitchen, never in his sight from the post. The direct way into the corridor crosses the
    /// top of the stairs, which he watches through the stairwell when he faces north. He is turned north here: the
    /// storeroom's way holds whichever way he faces.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void By_the_storeroom_the_hole_is_reached_unseen_from_his_post_and_by_the_stairs_top_it_is_not(bool byStoreroom, bool seen)
    {
        var (host, player) = HouseWithHimAlone();
        using var t = host;
        var y = HouseLayout.UpperY;
        var start = byStoreroom ? new Vector3(8.0f, y, 0.9f) : new Vector3(8.0f, y, 9.0f);
        Place(player, start);
        t.Scene.Find("GrandPA")!.Transform.Rotation = EulerMath.FromEuler(0f, 0f, 0f);
        t.Seconds(1f, EnemyStage.Step);
        var pa = t.Scene.Find("GrandPA")!.GetComponent<HumanPa>()!;
        var route = byStoreroom
            ? new[] { new Vector3(11.8f, y, 0.8f), new Vector3(12.6f, y, 1.6f), new Vector3(12.6f, y, 5.3f), new Vector3(12.6f, y, 6.0f) }
            : new[] { new Vector3(10.4f, y, 7.0f), new Vector3(12.4f, y, 7.0f) };

        var wasSeen = false;
        var feet = start;
        foreach (var to in route)
        {
            AssertOpen(feet, to);
            wasSeen |= RunTo(t, player, pa, ref feet, to);
        }

        Assert.Equal(seen, wasSeen);
    }

    /// <summary>
    /// The way to the basement: down the hall's east side, which his back is turned to, and onto the top of the
    /// stairs from the side, beyond his all-round sight, the player goes down unseen from the post; from the hall's
    /// north end, or from the kitchen once the cable is cut (the kitchen door lies in the watched corridor, and the
    /// stairs up hide it from him). Straight up the hall from the south she passes close by him and is seen.
    /// </summary>
    [Theory]
    [InlineData("hall north", false)]
    [InlineData("kitchen", false)]
    [InlineData("hall south", true)]
    public void From_the_north_the_stairs_down_are_taken_unseen_from_his_post_and_from_the_south_they_are_not(string from, bool seen)
    {
        var (host, player) = HouseWithHimAlone();
        using var t = host;
        var start = from switch
        {
            "hall north" => new Vector3(7.8f, 0f, 12.6f),
            "kitchen" => new Vector3(12.2f, 0f, 7.5f),
            _ => new Vector3(7.0f, 0f, 5.0f),
        };
        Place(player, start);
        t.Seconds(1f, EnemyStage.Step);
        if (from == "kitchen") t.Scene.Find("RedCabel")!.GetComponent<RedCabel>()!.TakeObject();
        var pa = t.Scene.Find("GrandPA")!.GetComponent<HumanPa>()!;

        var top = new Vector3(6.66f, 0f, HouseLayout.StairsDownStart);
        var route = new List<Vector3>();
        if (from == "kitchen") route.AddRange(new[] { new Vector3(10.6f, 0f, 7.6f), new Vector3(10.3f, 0f, 9.6f), new Vector3(7.8f, 0f, 9.6f) });
        if (from == "hall south") route.Add(top - new Vector3(0f, 0f, 0.1f));
        else route.Add(new Vector3(7.8f, 0f, 7.8f));
        route.Add(top + new Vector3(0f, 0f, 0.15f));
        // Down the flight and out into the cellar.
        route.Add(new Vector3(top.X, HouseLayout.BasementY, HouseLayout.StairsDownEnd));
        route.Add(new Vector3(8.5f, HouseLayout.BasementY, HouseLayout.StairsDownEnd + 0.5f));

        var wasSeen = false;
        var feet = start;
        foreach (var to in route)
        {
            if (feet.Y == 0f) AssertOpen(feet, to);
            // On the flight the feet follow its slope, which runs over the treads' front edges.
            wasSeen |= RunTo(t, player, pa, ref feet, to);
        }

        Assert.Equal(seen, wasSeen);
        if (!seen) Assert.True(HumanPa.CameraPosition, "he is still at his post");
    }

    /// <summary>
    /// A call leaves the hall's north end behind his back: he walks back to his post from the north and settles
    /// there facing south, so a player who waited on the hall's east side (hidden by the stairs up) goes down the
    /// cellar stairs unseen once he stands still again.
    /// </summary>
    [Fact]
    public void After_a_call_he_settles_at_his_post_facing_south_and_the_cellar_stairs_are_taken_unseen()
    {
        var (host, player) = HouseWithHimAlone();
        using var t = host;
        var pa = t.Scene.Find("GrandPA")!.GetComponent<HumanPa>()!;
        var feet = new Vector3(12.2f, 0f, 7.5f);
        Place(player, feet);
        t.Seconds(1f, EnemyStage.Step);

        // The call at the kitchen door, then out of the way while he comes, searches and walks back.
        RunTo(t, player, pa, ref feet, new Vector3(10.7f, 0f, 7.5f));
        Place(player, Markers.SpawnPoint);
        var left = false;
        for (var second = 0; second < 25; second++)
        {
            t.Seconds(1f, EnemyStage.Step);
            left |= !HumanPa.CameraPosition;
        }

        Assert.True(left, "the corridor called him away");
        Assert.True(HumanPa.CameraPosition, "he is back at his post");
        Assert.True(Vector3.Dot(pa.Transform.Forward, -Vector3.UnitZ) > 0.95f, $"he faces south, not {pa.Transform.Forward}");

        feet = new Vector3(10.3f, 0f, 9.6f);
        Place(player, feet);
        var route = new[]
        {
            new Vector3(8.2f, 0f, 9.6f), new Vector3(7.9f, 0f, 8.6f), new Vector3(7.8f, 0f, 7.8f), new Vector3(6.66f, 0f, HouseLayout.StairsDownStart + 0.15f),
            new Vector3(6.66f, HouseLayout.BasementY, HouseLayout.StairsDownEnd),
        };
        var wasSeen = false;
        foreach (var to in route)
        {
            if (feet.Y == 0f && to.Y == 0f) AssertOpen(feet, to);
            wasSeen |= RunTo(t, player, pa, ref feet, to);
        }

        Assert.False(wasSeen);
    }

    /// <summary>The house in Classic with the grandmother out of it, so that only he watches; and the player.</summary>
    private static (TestHost T, GameObject Player) HouseWithHimAlone()
    {
        var t = new TestHost(seed: 3, withGameContent: true);
        VariblesGlobal.GameMode = 1;
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Scene.Find("GrandMA")!.SetActive(false);
        return (t, t.Scene.Find(PlayerRig.PlayerName)!);
    }

    /// <summary>Nothing solid stands between two points on one floor, at waist height.</summary>
    private static void AssertOpen(Vector3 from, Vector3 to)
    {
        var waist = new Vector3(0f, 1.0f, 0f);
        var blocked = WorldPhysics.World!.Raycast(from + waist, to - from, out var hit, Vector3.Distance(from, to), QueryTriggerInteraction.Ignore);
        Assert.False(blocked, $"from {from} to {to}: {(blocked ? hit.Collider.GameObject.Name : "")}");
    }

    private static float HeadlessStep => EnemyStage.Step;

    /// <summary>Runs the player's feet to a point at running speed, a frame at a time; whether he was seen or grabbed on the way.</summary>
    private static bool RunTo(TestHost t, GameObject player, HumanPa pa, ref Vector3 feet, Vector3 to)
    {
        var seen = false;
        while (Vector3.Distance(feet, to) > 0.01f)
        {
            var left = to - feet;
            feet = left.Length() <= RunSpeed * HeadlessStep ? to : feet + Vector3.Normalize(left) * RunSpeed * HeadlessStep;
            seen |= StandFrame(t, player, pa, feet);
        }

        return seen;
    }

    /// <summary>One frame with the player's feet at a point; whether he is seen or grabbed in it.</summary>
    private static bool StandFrame(TestHost t, GameObject player, HumanPa pa, Vector3 feet)
    {
        Place(player, feet);
        t.Frames(1, EnemyStage.Step);
        return VariblesGlobal.PaSee == 1 || pa.State == EnemyController.StateGrab;
    }

    private static void Place(GameObject player, Vector3 feet)
    {
        var controller = player.GetComponent<CharacterController>()!;
        controller.Enabled = false;
        player.Transform.Position = feet + new Vector3(0f, PlayerRig.Height * 0.5f, 0f);
        controller.Enabled = true;
    }
}
