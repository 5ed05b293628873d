/*
 * Bakes small worlds of boxes into navigation meshes and checks where an agent may stand and how
 * paths run between points. Corridor makes the L-shaped world that most tests here share as a
 * recipe, baking a new mesh at each call, so nothing a mesh remembers passes from test to test. A
 * path is written into a NavPath the caller owns, and AssertOnMesh walks its legs afterwards to
 * see that they stay on the floor. The last test measures memory, so it first runs a short search
 * and only then starts counting.
 */
using System.Numerics;
using Tarrowdeep.Engine.Navigation;
using Xunit;

namespace Tarrowdeep.Tests.Navigation;

public class NavMeshBakeTests
{
    /// <summary>A floor of 10 × 10 with walls leaving an L-shaped corridor 2 wide around a solid block.</summary>
    private static NavMesh Corridor(params BakeBox[] extra)
    {
        var boxes = new List<BakeBox>
        {
            BakeBox.FromMinMax(new Vector3(0, -0.2f, 0), new Vector3(10, 0, 10)),
            BakeBox.FromMinMax(new Vector3(2, 0, 2), new Vector3(10, 3, 10)),
        };
        // The extra boxes are baked in with the walls, so they shape the erosion and links too,
        // unlike something laid on a finished mesh.
        boxes.AddRange(extra);
        return NavMeshBuilder.Bake(boxes, new NavMeshSettings());
    }

    private static void AssertOnMesh(NavMesh mesh, NavPath path)
    {
        for (var i = 1; i < path.Count; i++)
        {
            var a = path[i - 1];
            var b = path[i];
            // Rounding up keeps the samples at most 0.05 apart: a leg of 0.12 gives 3 steps and so
            // 4 points, both ends included.
            var steps = (int)MathF.Ceiling(Vector3.Distance(a, b) / 0.05f);
            for (var s = 0; s <= steps; s++)
            {
                // The floor of 1 matters for a leg of no length, where 0 / 0 would make the point
                // NaN.
                var point = Vector3.Lerp(a, b, s / (float)Math.Max(steps, 1));
                // A leg may run along the edge between two cells, so it may be within a cell's width of a node.
                Assert.True(mesh.FindNearest(point, 0.06f, out var near, out _) && Vector2.Distance(new Vector2(near.X, near.Z), new Vector2(point.X, point.Z)) < 0.1f, $"leg {i} leaves the mesh at {point}");
            }
        }
    }

    [Fact]
    public void A_path_round_a_corner_bends_only_at_the_corner_keeping_the_agent_radius_from_the_walls()
    {
        var mesh = Corridor();
        var path = new NavPath();

        Assert.True(mesh.FindPath(new Vector3(9, 0, 1), new Vector3(1, 0, 9), path));

        // The eroded corner is bevelled, so the path may turn at one or two points round it.
        Assert.InRange(path.Count, 3, 4);
        // The first and last points are the start and goal, so only the bends between them are
        // measured against the block's corner.
        for (var i = 1; i < path.Count - 1; i++)
        {
            var distance = Vector3.Distance(path[i], new Vector3(2, 0, 2));
            Assert.InRange(distance, 0.3f, 0.6f);
        }

        // The ideal route turns once at (1.7, 1.7), which is 0.3 off both faces of the block. Each
        // leg is about 7.33 long, so the path must measure 14.67 give or take 0.2.
        var shortest = Vector3.Distance(new Vector3(9, 0, 1), new Vector3(1.7f, 0, 1.7f)) + Vector3.Distance(new Vector3(1.7f, 0, 1.7f), new Vector3(1, 0, 9));
        Assert.InRange(path.Length, shortest - 0.2f, shortest + 0.2f);
        AssertOnMesh(mesh, path);
        // With a reach of 0 the point itself must be over walkable floor. The block's face is at x
        // = 2, so 1.9 falls in the eroded strip and 1.6 lies outside it.
        Assert.False(mesh.FindNearest(new Vector3(1.9f, 0, 5), 0f, out _, out _));
        Assert.True(mesh.FindNearest(new Vector3(1.6f, 0, 5), 0f, out _, out _));
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.5f, false)]
    public void A_step_within_the_climb_joins_the_floors_and_a_higher_one_does_not(float height, bool joined)
    {
        // The second box stands on the far half of the floor, so its front face at x = 5 is the
        // step that the path has to get over.
        var mesh = NavMeshBuilder.Bake(new[]
        {
            BakeBox.FromMinMax(new Vector3(0, -0.2f, 0), new Vector3(10, 0, 4)),
            BakeBox.FromMinMax(new Vector3(5, 0, 0), new Vector3(10, height, 4)),
        }, new NavMeshSettings());
        var path = new NavPath();

        Assert.Equal(joined, mesh.FindPath(new Vector3(1, 0, 2), new Vector3(9, height, 2), path));
        if (joined) Assert.Equal(height, path[path.Count - 1].Y, 3);
    }

    [Fact]
    public void A_gap_too_low_for_the_agent_is_not_walkable_and_a_goal_inside_a_wall_moves_to_the_nearest_floor()
    {
        // The beam spans the full width of the corridor's second arm, with its underside 1.5 above
        // the floor, so there is no way round it.
        var mesh = Corridor(BakeBox.FromMinMax(new Vector3(0, 1.5f, 4), new Vector3(2, 1.7f, 6)));
        var path = new NavPath();

        Assert.False(mesh.FindNearest(new Vector3(1, 0, 5), 0f, out _, out _));
        Assert.False(mesh.FindPath(new Vector3(9, 0, 1), new Vector3(1, 0, 9), path));
        Assert.Equal(0, path.Count);

        // The goal is 3.3 from the eroded edge of either arm, at z = 1.7 or x = 1.7. The beam has
        // closed the second arm around z = 5, so the end must land in the first one, near x = 5.
        Assert.True(mesh.FindPath(new Vector3(9, 0, 1), new Vector3(5, 0, 5), path));
        var end = path[path.Count - 1];
        Assert.InRange(end.Z, 1.4f, 1.7f);
        Assert.InRange(end.X, 4.5f, 5.5f);
    }

    [Fact]
    public void Nearest_points_asked_again_and_with_other_reaches_are_the_ones_a_fresh_mesh_finds()
    {
        var asked = Corridor();
        var queries = new List<(Vector3 Point, float MaxDistance)>();
        for (var i = 0; i < 12; i++)
        {
            // Inside the block, ever further from the corridor: near enough for the long reach, not for the short one.
            var point = new Vector3(1.8f + 0.25f * i, 0f, 6f);
            queries.Add((point, 4f));
            queries.Add((point, 0.3f));
            // After the two new entries, the fourth from the end still holds the previous point.
            // Each point is thus asked again with the short reach after another point has come
            // between, when an answer kept from the long reach would show.
            if (i > 0) queries.Add((queries[^4].Point, 0.3f));
        }

        foreach (var (point, maxDistance) in queries)
        {
            // A mesh baked for this one query has no earlier answers to reuse, which makes it the
            // reference for the mesh that is asked all of them.
            var expected = Corridor().FindNearest(point, maxDistance, out var expectedPoint, out var expectedNode);
            Assert.Equal(expected, asked.FindNearest(point, maxDistance, out var onMesh, out var node));
            Assert.Equal(expectedNode, node);
            Assert.Equal(expectedPoint, onMesh);
        }
    }

    [Fact]
    public void A_path_through_more_areas_than_any_before_allocates_nothing()
    {
        // A yard of pillars cuts the floor into many areas; its diagonal crosses far more of them than a room does.
        var boxes = new List<BakeBox> { BakeBox.FromMinMax(new Vector3(0, -0.2f, 0), new Vector3(40, 0, 40)) };
        // Pillars start at 2, 5 and so on to 38, which is 13 each way or 169 in all, with gaps of
        // 2.4 between them.
        for (var x = 2; x < 40; x += 3)
        {
            for (var z = 2; z < 40; z += 3) boxes.Add(BakeBox.FromMinMax(new Vector3(x, 0, z), new Vector3(x + 0.6f, 2, z + 0.6f)));
        }

        var mesh = NavMeshBuilder.Bake(boxes, new NavMeshSettings());
        var path = new NavPath();
        // This short search gets the first-run costs of the code out of the way, while crossing
        // far fewer areas than the measured one.
        Assert.True(mesh.FindPath(new Vector3(1, 0, 1), new Vector3(1, 0, 4), path));

        // The counter covers this thread alone. The asserts wait until after the second reading so
        // that their own allocations stay out of the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = mesh.FindPath(new Vector3(1, 0, 1), new Vector3(39, 0, 39), path);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(found);
        Assert.Equal(0, allocated);
    }
}
