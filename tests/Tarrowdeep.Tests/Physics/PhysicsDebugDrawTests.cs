/*
 * Compares the lines that PhysicsWorld draws for its colliders with shapes worked out here by
 * hand. The scene holds a turned box, a trigger box, a disabled box, a sphere and a capsule, set
 * far enough apart for a line's position to tell whose it is. LinesOf picks lines by colour, which
 * separates solids from triggers, and AssertEndsNear then tests them against a shape. Finally the
 * same list is cleared and redrawn to measure allocations.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Tests.Support;
using Tarrowdeep.TestScenes;
using Xunit;

namespace Tarrowdeep.Tests.Physics;

public class PhysicsDebugDrawTests
{
    private static List<DebugDrawList.Line> LinesOf(DebugDrawList list, Color color)
    {
        var lines = new List<DebugDrawList.Line>();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Color == color) lines.Add(list[i]);
        }

        return lines;
    }

    /// <summary>
    /// Tests both ends of a line but not what lies between them. An empty sequence passes, so only
    /// a count or NotEmpty check beside it shows that something was drawn.
    /// </summary>
    private static void AssertEndsNear(IEnumerable<DebugDrawList.Line> lines, Func<Vector3, bool> onShape, string what)
    {
        foreach (var line in lines)
        {
            Assert.True(onShape(line.From) && onShape(line.To), $"{what}: a line from {line.From} to {line.To} is off the shape");
        }
    }

    [Fact]
    public void The_debug_view_outlines_each_enabled_collider_as_the_physics_holds_it_coloured_by_kind_without_allocating()
    {
        using var test = new TestHost();
        GameObject wall = null!;
        CapsuleCollider enemy = null!;
        test.Load(scene =>
        {
            wall = Primitives.Box(scene, "wall", new Vector3(1, 2, 3), new Vector3(2, 1, 4), yaw: 30f);
            Primitives.Box(scene, "zone", new Vector3(-5, 1, 0), new Vector3(2, 2, 2), trigger: true);
            // Nothing else stands beyond x = 15, so a single solid line out there would mean that
            // the disabled box had been drawn.
            Primitives.Box(scene, "grate", new Vector3(20, 1, 0), new Vector3(1, 1, 1)).GetComponent<BoxCollider>()!.Enabled = false;
            var ball = scene.CreateObject("ball");
            ball.Transform.Position = new Vector3(0, 5, -5);
            ball.AddComponent<SphereCollider>().Radius = 0.5f;
            var bot = scene.CreateObject("bot");
            bot.Transform.Position = new Vector3(5, 0, 5);
            enemy = bot.AddComponent<CapsuleCollider>();
            enemy.Radius = 0.3f;
            enemy.Height = 1.8f;
            enemy.Center = new Vector3(0, 0.9f, 0);
        });
        var physics = test.Scene.GetSystem<PhysicsWorld>();
        var list = new DebugDrawList();
        physics.DrawDebug(list);

        var corners = new List<Vector3>();
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i choose the sign on each axis of the wall's half size (1,
            // 0.5, 2): i = 5 is binary 101 and gives (1, -0.5, 2). The corner is then turned and
            // moved with the wall.
            var local = new Vector3((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -2f : 2f);
            corners.Add(wall.Transform.Position + Vector3.Transform(local, wall.Transform.Rotation));
        }

        var solid = LinesOf(list, ColliderDebugDraw.Solid);
        // The wall's corners are about 2.3 from its centre, and the capsule and ball are further
        // off than 3, so this picks the wall's lines alone. A box has 12 edges.
        var wallLines = solid.FindAll(l => Vector3.Distance(l.From, wall.Transform.Position) < 3f);
        Assert.Equal(12, wallLines.Count);
        AssertEndsNear(wallLines, p => corners.Exists(c => Vector3.Distance(c, p) < 1e-3f), "the turned wall");

        var trigger = LinesOf(list, ColliderDebugDraw.Trigger);
        Assert.Equal(12, trigger.Count);
        // The zone is centred at (-5, 1, 0) with a half size of 1, so a corner is off by exactly 1
        // on all three axes: (-6, 2, -1) passes, the middle of an edge does not.
        AssertEndsNear(trigger, p => MathF.Abs(MathF.Abs(p.X + 5) - 1) < 1e-3f && MathF.Abs(MathF.Abs(p.Y - 1) - 1) < 1e-3f && MathF.Abs(MathF.Abs(p.Z) - 1) < 1e-3f, "the zone");

        // The ball reaches down to 4.5 while the other shapes stay below 3, so height alone
        // singles it out.
        AssertEndsNear(solid.FindAll(l => l.From.Y > 4f), p => MathF.Abs(Vector3.Distance(p, new Vector3(0, 5, -5)) - 0.5f) < 1e-3f, "the ball");
        var capsule = solid.FindAll(l => Vector3.Distance(l.From, new Vector3(5, 0.9f, 5)) < 1.5f);
        Assert.NotEmpty(capsule);
        AssertEndsNear(capsule, p => p.Y >= -1e-3f && p.Y <= 1.8f + 1e-3f && new Vector2(p.X - 5, p.Z - 5).Length() <= 0.3f + 1e-3f, "the capsule");
        // The bounds above would also accept a capsule drawn too small, so at least one line has
        // to reach its top at 1.8.
        Assert.Contains(capsule, l => MathF.Abs(l.To.Y - 1.8f) < 1e-3f);
        Assert.DoesNotContain(solid, l => l.From.X > 15f);

        // Redrawn the next frame into the same list, nothing new is made.
        list.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        physics.DrawDebug(list);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The two enabled boxes account for 24 lines. More than that means the round shapes were
        // redrawn as well.
        Assert.True(list.Count > 24);
    }
}
