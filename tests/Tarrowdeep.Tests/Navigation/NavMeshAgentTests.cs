/*
 * Drives navigation agents through small simulated scenes and checks where they end up, how their
 * paths lie on the navigation mesh and how they behave beside one another. A test builds its scene
 * inside the callback given to Load, where Enemy creates the agent and the callback hands it out
 * through a captured local, so that local is usable only after Load. One frame is then run before
 * a destination is set. From there the host is stepped for a fixed time, or until a condition
 * holds within a time limit, and the final state is asserted. The class has no fields: every test
 * makes and disposes its own host.
 */
using System.Diagnostics;
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Tests.Support;
using Tarrowdeep.TestScenes;
using Xunit;

namespace Tarrowdeep.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>The box house with one enemy standing at <paramref name="at"/>, after its first frame.</summary>
    private static NavMeshAgent EnemyInTheBoxHouse(TestHost test, Vector3 at)
    {
        NavMeshAgent agent = null!;
        test.Load(scene =>
        {
            BoxHouseScene.Build(scene);
            agent = Enemy(scene, at);
        });
        test.Frames();
        return agent;
    }

    /// <summary>
    /// The capsule's centre lies at half its height, 0.9 of 1.8, so its bottom is at the object's
    /// origin and a position given here is where the feet stand. The radius of 0.3 matters to the
    /// passing test, where two such bodies touch at a distance of 0.6. A recorder is attached only
    /// when a journal is passed in.
    /// </summary>
    private static NavMeshAgent Enemy(Scene scene, Vector3 at, List<string>? journal = null)
    {
        var enemy = scene.CreateObject("GrandMA");
        enemy.Tag = "Bot";
        enemy.Transform.Position = at;
        var body = enemy.AddComponent<CapsuleCollider>();
        body.Radius = 0.3f;
        body.Height = 1.8f;
        body.Center = new Vector3(0, 0.9f, 0);
        if (journal != null) enemy.AddComponent(new ContactRecorder { Journal = journal });
        return enemy.AddComponent<NavMeshAgent>();
    }

    /// <summary>
    /// Checks the legs between corners as well as the corners. A path of fewer than two points has
    /// no leg and passes unchecked, so callers must establish separately that a real path exists.
    /// </summary>
    private static void AssertPathOnMesh(NavMesh mesh, NavPath path)
    {
        for (var i = 1; i < path.Count; i++)
        {
            // Rounding up keeps samples at most 0.05 apart: a leg of 0.12 gives 3 steps and so 4
            // points, both ends included.
            var steps = (int)MathF.Ceiling(Vector3.Distance(path[i - 1], path[i]) / 0.05f);
            for (var s = 0; s <= steps; s++)
            {
                // Two equal corners give 0 steps, yet the loop still runs once; the Max turns 0/0,
                // which would be NaN, into 0/1.
                var point = Vector3.Lerp(path[i - 1], path[i], s / (float)Math.Max(steps, 1));
                // A leg may run along the edge between two cells, so it may be within a cell's width of a node.
                Assert.True(mesh.FindNearest(point, 0.06f, out var near, out _) && Vector2.Distance(new Vector2(near.X, near.Z), new Vector2(point.X, point.Z)) < 0.1f, $"leg {i} leaves the mesh at {point}");
            }
        }
    }

    [Fact]
    public void An_enemy_walks_from_the_kitchen_up_the_stairs_to_a_room_above_opening_a_door_on_the_way()
    {
        using var test = new TestHost();
        var journal = new List<string>();
        NavMeshAgent agent = null!;
        test.Load(scene =>
        {
            BoxHouseScene.Build(scene);
            agent = Enemy(scene, BoxHouseScene.KitchenPoint, journal);
            scene.CreateObject("listener");
        });
        test.Frames();
        agent.StoppingDistance = 0.5f;

        Assert.True(agent.SetDestination(BoxHouseScene.UpstairsRoomPoint));
        AssertPathOnMesh(test.Scene.GetSystem<NavMeshSystem>().Mesh, agent.Path);
        // Guards against a trivially short path, which the mesh check above would accept.
        Assert.True(agent.Path.Length > 20f);
        // Being within the stopping distance is not enough: the velocity must be exactly zero too,
        // so the position read below is a resting one. HasPath keeps a lost path from counting as
        // arrival.
        var arrived = test.Host.StepUntil(() => agent.HasPath && agent.RemainingDistance <= agent.StoppingDistance + 0.01f && agent.Velocity == Vector3.Zero, 40f);
        Assert.True(arrived, $"at {agent.Transform.Position}, {agent.RemainingDistance} left, corners {string.Join(" ", agent.Path.Corners)}");

        var position = agent.Transform.Position;
        Assert.Equal(BoxHouseScene.StoreyHeight, position.Y, 2);
        // The stopping distance of 0.5 sets this range: the agent must halt short of the goal,
        // neither walking onto it nor giving up early.
        Assert.InRange(Vector3.Distance(position, BoxHouseScene.UpstairsRoomPoint), 0.4f, 0.55f);
        Assert.Contains("GrandMA.Collision:door", journal);
    }

    [Fact]
    public void An_agent_crosses_the_river_by_the_bridge()
    {
        using var test = new TestHost();
        NavMeshAgent agent = null!;
        test.Load(scene =>
        {
            BoxVillageScene.Build(scene);
            // Set inside the callback, so these settings are in place before the agent exists and
            // before the first frame runs.
            scene.GetSystem<NavMeshSystem>().Settings = BoxVillageScene.NavSettings;
            agent = Enemy(scene, BoxVillageScene.SouthPoint);
        });
        test.Frames();
        agent.Speed = 9f;

        Assert.True(agent.SetDestination(BoxVillageScene.NorthPoint));
        var onBridge = false;
        for (var i = 0; i < agent.Path.Count; i++)
        {
            var corner = agent.Path[i];
            // One corner inside this band between the banks is enough to set the flag, and later
            // corners cannot clear it.
            if (corner.Z > 15f && corner.Z < 35f) onBridge |= corner.X > 0f && corner.X < 4f;
        }

        Assert.True(onBridge, string.Join(" ", agent.Path.Corners));
        Assert.True(test.Host.StepUntil(() => Vector3.Distance(agent.Transform.Position, BoxVillageScene.NorthPoint) < 0.05f, 30f));
        // The refused goal must also leave no path behind, and the second of simulation that
        // follows shows that the agent does not set off anyway.
        Assert.False(agent.SetDestination(BoxVillageScene.RiverBedPoint));
        Assert.False(agent.HasPath);
        test.Seconds(1f);
        Assert.True(Vector3.Distance(agent.Transform.Position, BoxVillageScene.NorthPoint) < 0.05f);
    }

    [Fact]
    public void A_stopped_and_warped_agent_stands_until_it_gets_a_new_destination()
    {
        using var test = new TestHost();
        var agent = EnemyInTheBoxHouse(test, BoxHouseScene.KitchenPoint);
        agent.SetDestination(BoxHouseScene.HallPoint);
        test.Seconds(1f);
        // Proves the agent was really walking; otherwise its standing still later would say
        // nothing about the stop and the warp.
        Assert.True(agent.Velocity.Length() > 1f);

        // What the enemies' teleport does: stop, clear the path, warp, and give the warp point as destination.
        var spawn = new Vector3(12f, 0f, 11f);
        agent.Stop();
        agent.ResetPath();
        Assert.True(agent.Warp(spawn));
        agent.SetDestination(spawn);
        test.Seconds(1f);
        Assert.True(Vector3.Distance(agent.Transform.Position, spawn) < 0.05f);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        // No separate resume call is made, so a destination alone must get the agent going again.
        Assert.True(agent.SetDestination(BoxHouseScene.KitchenPoint));
        Assert.True(test.Host.StepUntil(() => Vector3.Distance(agent.Transform.Position, BoxHouseScene.KitchenPoint) < 0.05f, 20f));
    }

    [Fact]
    public void A_goal_inside_furniture_is_replaced_by_the_nearest_point_beside_it()
    {
        using var test = new TestHost();
        var agent = EnemyInTheBoxHouse(test, BoxHouseScene.HallPoint);
        var table = test.Scene.FindIncludingInactive("table")!.Transform.Position;

        Assert.True(agent.SetDestination(table));
        var arrived = test.Host.StepUntil(() => agent.RemainingDistance < 0.01f, 20f);
        Assert.True(arrived, $"at {agent.Transform.Position}, going to {agent.Destination}, {agent.RemainingDistance} left: {string.Join(" ", agent.Path.Corners)}");
        // Height is dropped because the table's origin need not be level with the agent's feet.
        var distance = Vector3.Distance(new Vector3(agent.Transform.Position.X, 0, agent.Transform.Position.Z), new Vector3(table.X, 0, table.Z));
        Assert.InRange(distance, 0.4f, 1.5f);
    }

    [Fact]
    public void The_house_bakes_quickly_enough_and_two_runs_with_one_seed_walk_identically()
    {
        static Vector3[] Run()
        {
            using var test = new TestHost(seed: 3);
            var agents = new List<NavMeshAgent>();
            test.Load(scene =>
            {
                BoxHouseScene.Build(scene);
                // The first three room points are the starts; goals are drawn from index 3 up, so
                // no agent is sent to a listed start.
                for (var i = 0; i < 3; i++) agents.Add(Enemy(scene, BoxHouseScene.RoomPoints[i]));
            });
            test.Frames();
            for (var i = 0; i < 3; i++) agents[i].SetDestination(BoxHouseScene.RoomPoints[GameRandom.Range(3, BoxHouseScene.RoomPoints.Length)]);
            test.Seconds(4f);
            // Select is lazy, so ToArray has to read the positions here, before the host is
            // disposed on return.
            return agents.Select(a => a.Transform.Position).ToArray();
        }

        // Compares the positions with no tolerance, so the smallest drift between the runs fails.
        Assert.Equal(Run(), Run());
        using var host = new TestHost();
        host.Load(BoxHouseScene.Build);
        // Started after the scene is loaded, so only the rebake is timed.
        var clock = Stopwatch.StartNew();
        host.Scene.GetSystem<NavMeshSystem>().Rebake();
        Assert.True(clock.Elapsed.TotalSeconds < 2, $"bake took {clock.Elapsed.TotalMilliseconds} ms");
    }

    [Fact]
    public void Up_and_down_a_flight_of_stairs_the_feet_rise_and_fall_smoothly_not_tread_by_tread()
    {
        using var test = new TestHost();
        NavMeshAgent agent = null!;
        test.Load(scene =>
        {
            Primitives.Block(scene, "low", new Vector3(-3, -1, -4), new Vector3(3, 0, 0));
            // Ten steps of 0.2 by 0.3 climb 2 over a run of 3, which joins the low block's top at
            // z 0 to the high block's top at z 3.
            Primitives.Stairs(scene, "flight", new Vector3(0, 0, 0), 2f, 10, 0.2f, 0.3f);
            Primitives.Block(scene, "high", new Vector3(-3, 1, 3), new Vector3(3, 2, 7));
            agent = Enemy(scene, new Vector3(0, 0, -3));
        });
        test.Frames();
        agent.Speed = 2.5f;
        foreach (var goal in new[] { new Vector3(0, 2, 6), new Vector3(0, 0, -3) })
        {
            Assert.True(agent.SetDestination(goal));
            // Taken afresh for each goal; the descent starts where the climb ended.
            var lastY = agent.Transform.Position.Y;
            var biggest = 0f;
            // The way is about 9.6 units, under 4 seconds at speed 2.5, so 8 seconds at 60 frames
            // each leaves ample time to arrive.
            for (var i = 0; i < 60 * 8; i++)
            {
                test.Frames();
                var y = agent.Transform.Position.Y;
                biggest = MathF.Max(biggest, MathF.Abs(y - lastY));
                lastY = y;
            }

            Assert.True(MathF.Abs(agent.Transform.Position.Y - goal.Y) < 0.05f, $"ends at {agent.Transform.Position}");
            // A tread by tread walk jumps 0.2 in one frame; a glide at 2.5 up a slope of 2 in 3 rises about 0.03.
            Assert.True(biggest < 0.06f, $"a jump of {biggest} in one frame");
        }
    }

    [Fact]
    public void Two_agents_walking_at_each_other_in_the_open_pass_without_overlapping()
    {
        using var test = new TestHost();
        NavMeshAgent a = null!, b = null!;
        test.Load(scene =>
        {
            Primitives.Block(scene, "floor", new Vector3(-10, -1, -10), new Vector3(10, 0, 10));
            a = Enemy(scene, new Vector3(0, 0, -6));
            // The offset of 0.05 keeps the two from meeting on exactly the same line.
            b = Enemy(scene, new Vector3(0.05f, 0, 6));
        });
        test.Frames();
        Assert.True(a.SetDestination(new Vector3(0, 0, 6)));
        Assert.True(b.SetDestination(new Vector3(0, 0, -6)));
        var closest = float.MaxValue;
        for (var i = 0; i < 60 * 8; i++)
        {
            test.Frames();
            closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
        }

        Assert.True(closest > 0.6f, $"came within {closest}");
        // Without this, two agents that never left their starts would satisfy the distance check.
        Assert.True(a.Transform.Position.Z > 5f && b.Transform.Position.Z < -5f, $"a at {a.Transform.Position}, b at {b.Transform.Position}");
    }

    [Theory]
    [InlineData(3.0f, 0.0f)]
    [InlineData(3.0f, -0.3f)]
    [InlineData(3.0f, 0.1f)]
    public void A_faster_agent_catching_up_at_a_shared_corner_does_not_hold_both_there(float behind, float aside)
    {
        // The village's dog overtaking the grandfather on the green: both paths bend at one corner, and each
        // pushed the other off it for ever, as a pair frozen in the open.
        using var test = new TestHost();
        NavMeshAgent slow = null!, fast = null!;
        test.Load(scene =>
        {
            Primitives.Block(scene, "floor", new Vector3(-12, -1, -12), new Vector3(14, 0, 14));
            Primitives.Block(scene, "wall", new Vector3(-12, 0, -12), new Vector3(0, 2, 4));
            slow = Enemy(scene, new Vector3(6.9f, 0, 4.9f));
            fast = Enemy(scene, new Vector3(6.9f + behind, 0, 4.9f + aside));
        });
        test.Frames();
        slow.Speed = 2.5f;
        // The fast agent gains 1.1 units a second, so a gap of 3 would close in under 3 seconds,
        // well before either arrives.
        fast.Speed = 3.6f;
        var slowGoal = new Vector3(-6, 0, 10);
        // The goals lie about 3.6 apart, so the agents do not compete for one spot at the end.
        var fastGoal = new Vector3(-9, 0, 12);
        Assert.True(slow.SetDestination(slowGoal));
        Assert.True(fast.SetDestination(fastGoal));
        // Unhindered, the straight ways of about 14 and 20 units take each agent some 5.6 seconds;
        // 12 seconds allows for delay in passing but not for a lasting standstill.
        for (var i = 0; i < 60 * 12; i++) test.Frames();
        Assert.True(Vector3.Distance(slow.Transform.Position, slowGoal) < 1f, $"the slow one ends at {slow.Transform.Position}");
        Assert.True(Vector3.Distance(fast.Transform.Position, fastGoal) < 1f, $"the fast one ends at {fast.Transform.Position}");
    }
}
