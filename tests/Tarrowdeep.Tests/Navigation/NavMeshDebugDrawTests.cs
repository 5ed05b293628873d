/*
 * Checks the lines that NavMeshSystem draws for a walled floor and one agent. The first draw comes
 * before anything is baked and must add nothing; the second follows a destination and ten frames.
 * Line colour is what sorts the list into area outlines, portals and the agent's path, which are
 * then compared with the mesh and the agent. A last draw into the same list measures allocations.
 */
using System.Numerics;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Tests.Support;
using Tarrowdeep.TestScenes;
using Xunit;

namespace Tarrowdeep.Tests.Navigation;

public class NavMeshDebugDrawTests
{
    [Fact]
    public void The_debug_view_shows_the_baked_areas_their_portals_and_an_agents_path_from_its_feet_to_its_goal()
    {
        using var test = new TestHost();
        NavMeshAgent agent = null!;
        test.Load(scene =>
        {
            Primitives.Block(scene, "floor", new Vector3(0, -0.2f, 0), new Vector3(10, 0, 10));
            // The wall covers z from 0 to 7 of a floor that runs to 10, so the way from x = 2 to x
            // = 8 must bend round its far end.
            Primitives.Block(scene, "wall", new Vector3(4.9f, 0, 0), new Vector3(5.1f, 3, 7));
            var enemy = scene.CreateObject("GrandMA");
            enemy.Transform.Position = new Vector3(2, 0, 2);
            agent = enemy.AddComponent<NavMeshAgent>();
        });
        var system = test.Scene.GetSystem<NavMeshSystem>();
        var list = new DebugDrawList();
        system.DrawDebug(list);
        Assert.Equal(0, list.Count);
        Assert.False(system.IsBaked);

        Assert.True(agent.SetDestination(new Vector3(8, 0, 2)));
        test.Frames(10);
        system.DrawDebug(list);

        var areas = 0;
        var portals = 0;
        var path = new List<DebugDrawList.Line>();
        for (var i = 0; i < list.Count; i++)
        {
            var line = list[i];
            if (line.Color == NavMeshDebugDraw.Area)
            {
                areas++;
                Assert.InRange(line.From.Y, 0f, 0.1f);
                Assert.True(line.From.X >= -1e-3f && line.From.X <= 10.001f && line.From.Z >= -1e-3f && line.From.Z <= 10.001f, $"an outline corner {line.From} is off the floor");
            }
            else if (line.Color == NavMeshDebugDraw.Portal) portals++;
            else if (line.Color == NavMeshDebugDraw.Path) path.Add(line);
        }

        Assert.Equal(4 * system.Mesh.AreaCount, areas);
        // Joining n areas into one connected mesh takes at least n - 1 portals, so 5 areas need 4
        // or more.
        Assert.True(portals >= system.Mesh.AreaCount - 1, $"{portals} portals join {system.Mesh.AreaCount} areas");
        Assert.True(path.Count >= 2, "the path round the wall's end has a corner");
        // The agent has had ten frames since its request, so the path is compared with where it
        // stands now, not with its starting point.
        Assert.Equal(agent.Transform.Position.X, path[0].From.X, 3);
        Assert.Equal(agent.Transform.Position.Z, path[0].From.Z, 3);
        for (var i = 1; i < path.Count; i++) Assert.Equal(path[i - 1].To, path[i].From);
        Assert.Equal(agent.Destination.X, path[^1].To.X, 3);
        Assert.Equal(agent.Destination.Z, path[^1].To.Z, 3);

        // The draw above has already grown the list, and Clear lets this one refill it, so any
        // bytes counted come from the drawing itself.
        list.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        system.DrawDebug(list);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
