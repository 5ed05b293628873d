/*
 * Checks that an obstacle opens and closes ways across a mesh that stays as baked, and that agents
 * respond to it. Rooms builds the scene and hands back the door leaf, which each test then
 * switches, moves or destroys. Reachable asks the mesh directly, while the agent tests go through
 * SetDestination and let frames pass. Changes to a transform and destruction are followed by a
 * frame before the result is read, whereas Enabled is expected to count at once.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Tests.Support;
using Tarrowdeep.TestScenes;
using Xunit;

namespace Tarrowdeep.Tests.Navigation;

/// <summary>Two rooms joined by one doorway, with a door leaf that is not baked but may stand in the way as an obstacle.</summary>
public class NavMeshObstacleTests
{
    /// <summary>
    /// Both points lie on the line z = 2 through the middle of the doorway, so the straight way
    /// between them crosses the leaf.
    /// </summary>
    private static readonly Vector3 s_west = new(2f, 0f, 2f);
    private static readonly Vector3 s_east = new(8f, 0f, 2f);

    private static (Scene Scene, NavMeshObstacle Leaf) Rooms(TestHost t)
    {
        // The leaf is assigned inside the callback given to Load, so it may only be used once Load
        // has returned.
        NavMeshObstacle leaf = null!;
        var scene = t.Load(s =>
        {
            Primitives.Block(s, "floor", new Vector3(0, -0.2f, 0), new Vector3(10, 0, 4));
            // The two walls leave z from 1.4 to 2.6 open, a gap of 1.2 that the leaf fills
            // exactly.
            Primitives.Block(s, "wall", new Vector3(4.9f, 0, 0), new Vector3(5.1f, 3, 1.4f));
            Primitives.Block(s, "wall", new Vector3(4.9f, 0, 2.6f), new Vector3(5.1f, 3, 4));
            var door = Primitives.Box(s, "door", new Vector3(5f, 1f, 2f), new Vector3(0.05f, 2f, 1.2f));
            // The collider must stay out of the bake. Otherwise the doorway would be closed in the
            // mesh itself, and switching the obstacle off could not open it.
            door.GetComponent<BoxCollider>()!.BlocksNavigation = false;
            leaf = door.AddComponent<NavMeshObstacle>();
            leaf.Size = new Vector3(0.05f, 2f, 1.2f);
        });
        t.Frames();
        return (scene, leaf);
    }

    private static (GameObject Walker, NavMeshAgent Agent) WalkerInTheWestRoom(TestHost t, Scene scene)
    {
        var walker = scene.CreateObject("walker");
        walker.Transform.Position = s_west;
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.Speed = 2f;
        t.Frames();
        return (walker, agent);
    }

    /// <summary>
    /// The mesh is fetched again at each call and searched into a new path, so the answer reflects
    /// the obstacle's state at that moment.
    /// </summary>
    private static bool Reachable(Scene scene) => scene.GetSystem<NavMeshSystem>().Mesh.FindPath(s_west, s_east, new NavPath());

    [Fact]
    public void A_shut_obstacle_parts_the_rooms_until_it_is_switched_off_moved_away_or_destroyed()
    {
        using var t = new TestHost();
        var (scene, leaf) = Rooms(t);
        Assert.False(Reachable(scene));

        // No frame runs between the switch and the question: enabling and disabling must reach the
        // mesh immediately.
        leaf.Enabled = false;
        Assert.True(Reachable(scene));
        leaf.Enabled = true;
        Assert.False(Reachable(scene));

        // Turned open against the wall, it leaves the doorway free.
        leaf.Transform.Position = new Vector3(5.6f, 1f, 1.4f);
        // A quarter turn lays the long side along x, so the leaf covers x from 5.0 to 6.2 at z =
        // 1.4, beside the opening's edge rather than across it.
        leaf.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.5f);
        t.Frames();
        Assert.True(Reachable(scene));
        leaf.Transform.Position = new Vector3(5f, 1f, 2f);
        leaf.Transform.Rotation = Quaternion.Identity;
        t.Frames();
        Assert.False(Reachable(scene));

        leaf.GameObject.Destroy();
        t.Frames();
        Assert.True(Reachable(scene));
    }

    [Fact]
    public void An_agent_walking_through_stops_at_an_obstacle_that_appears_and_one_inside_it_walks_out()
    {
        using var t = new TestHost();
        var (scene, leaf) = Rooms(t);
        // The door has to be open while the route is planned, so that the agent already holds a
        // path through the doorway when the leaf comes back.
        leaf.Enabled = false;
        var (walker, agent) = WalkerInTheWestRoom(t, scene);
        Assert.True(agent.SetDestination(s_east));
        leaf.Enabled = true;
        // At speed 2 the agent could cover 12 in this time, twice the distance to the goal, so
        // stopping short means it was held.
        t.Seconds(6f);
        Assert.True(walker.Transform.Position.X < 4.8f, $"the agent went through the shut door to {walker.Transform.Position}");

        // Shut on an agent standing in the doorway, the door lets it step back out.
        walker.Transform.Position = new Vector3(5f, 0f, 2f);
        // The walker is placed in the doorway through its transform and the agent is warped to the
        // same point, so both agree on the position.
        agent.Warp(new Vector3(5f, 0f, 2f));
        // This secures the precondition: without a blocked node underfoot, walking out would prove
        // nothing.
        Assert.True(scene.GetSystem<NavMeshSystem>().Mesh.IsBlocked(NodeUnder(scene, walker.Transform.Position)));
        agent.SetDestination(s_west);
        t.Seconds(4f);
        Assert.True(Vector3.Distance(walker.Transform.Position, s_west) < 0.5f, $"the agent is stuck at {walker.Transform.Position}");
    }

    [Fact]
    public void The_same_goal_off_the_mesh_asked_every_frame_is_planned_once_until_the_goal_door_or_agent_moves()
    {
        using var t = new TestHost();
        var (scene, leaf) = Rooms(t);
        leaf.Enabled = false;
        var (walker, agent) = WalkerInTheWestRoom(t, scene);
        // Waist high above the east room's floor, as an enemy is sent to a spot where an object stands.
        var goal = s_east + new Vector3(0f, 0.8f, 0f);
        // Asks before every frame, as a chasing enemy would, and returns the agent's running total
        // of plans, not the number made during this call. The expected values below therefore
        // build on each other and depend on the order of the steps.
        int Plans(Vector3 asked, int frames = 1)
        {
            for (var i = 0; i < frames; i++)
            {
                agent.SetDestination(asked);
                t.Frames();
            }

            return agent.PlanCount;
        }

        Assert.Equal(1, Plans(goal, 30));
        // The agent keeps the point it found on the mesh as its destination, not the raised point
        // it was asked for. Comparing new requests with that destination would make every one look
        // like a new goal.
        Assert.True(Vector3.Distance(agent.Destination, goal) > 0.5f, "the goal should lie off the mesh");
        Assert.True(walker.Transform.Position.X > 2.5f, $"the agent did not walk: {walker.Transform.Position}");

        Assert.Equal(2, Plans(goal + new Vector3(0f, 0f, 0.5f)));
        Assert.Equal(2, Plans(goal + new Vector3(0f, 0f, 0.5f), 5));

        // The door shuts across the kept path: planned again, and now out of reach.
        leaf.Enabled = true;
        t.Frames();
        // Both the goal and the door have changed since the last request, and together they cost
        // one plan, the third.
        Assert.False(agent.SetDestination(goal));
        Assert.Equal(3, agent.PlanCount);
        leaf.Enabled = false;
        t.Frames();
        // Only the door has changed here, and its opening is enough for one new plan, even though
        // the goal is the one just refused.
        Assert.Equal(4, Plans(goal, 5));

        // Carried off by code (a catch, a push), it plans from where it stands.
        walker.Transform.Position = s_west;
        Assert.Equal(5, Plans(goal, 5));
        // Stopping drops the kept plan, so the same goal from the same place has to be planned
        // again.
        agent.Stop();
        Assert.Equal(6, Plans(goal, 5));
        // The goal is asked again at each check until arrival, which shows that repeated requests
        // do not hold the walk back.
        Assert.True(t.Host.StepUntil(() => { agent.SetDestination(goal); return agent.RemainingDistance < 0.01f; }, 20f));
        Assert.True(Vector3.Distance(walker.Transform.Position, s_east) < 0.1f, $"the agent stopped at {walker.Transform.Position}");
    }

    /// <summary>
    /// Whether a node was found is not reported, so the point must lie within 0.5 of the mesh for
    /// the result to mean anything.
    /// </summary>
    private static int NodeUnder(Scene scene, Vector3 point)
    {
        var mesh = scene.GetSystem<NavMeshSystem>().Mesh;
        mesh.FindNearest(point, 0.5f, out _, out var node);
        return node;
    }
}
