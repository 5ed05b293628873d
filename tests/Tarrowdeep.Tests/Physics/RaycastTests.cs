/*
 * Builds small scenes of boxes in a TestHost, casts rays and spheres through them and compares
 * what is hit with distances worked out by hand. Each test loads its scene and runs at least one
 * frame before the first query. After that, some tests change a collider and query again with no
 * frame in between, while others step first, so the place of each Frames call is part of what is
 * tested. Most tests use the static casts, which take no scene argument. The last one goes through
 * the scene's world picker, which turns a screen point into a ray from a camera.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Tests.Support;
using Tarrowdeep.TestScenes;
using Xunit;
using PhysicsCasts = Tarrowdeep.Engine.Physics.Physics;

namespace Tarrowdeep.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// The unit box is centred 5 ahead. At 0 or 90 degrees its near face is half a unit closer, at
    /// 4.5. At 45 degrees an upright edge points at the ray, half the diagonal of the unit square
    /// away: 5 - 0.7071 = 4.2929.
    /// </summary>
    [Theory]
    [InlineData(0f, 4.5f)]
    [InlineData(45f, 5f - 0.70710677f)]
    [InlineData(90f, 4.5f)]
    public void A_ray_hits_a_turned_box_at_its_surface(float yaw, float expected)
    {
        using var test = new TestHost();
        test.Load(scene => Primitives.Box(scene, "wall", new Vector3(0, 0, 5), Vector3.One, yaw));
        test.Frames();

        Assert.True(PhysicsCasts.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("wall", hit.GameObject.Name);
        Assert.Equal(expected, hit.Distance, 3);
        Assert.Equal(expected, hit.Point.Z, 3);
        // At 45 degrees the ray meets the edge between two faces, and either may supply the
        // normal. Both have a Z of about -0.707, so the loose bound accepts both and still rejects
        // a normal that points sideways or away.
        Assert.True(hit.Normal.Z < -0.5f);
        // The same ray stopped 0.1 short of the surface must miss, which shows that maxDistance is
        // a real cut-off.
        Assert.False(PhysicsCasts.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: expected - 0.1f));
        Assert.False(PhysicsCasts.Raycast(new Vector3(0, 2, 0), Vector3.UnitZ, out _));
    }

    [Fact]
    public void A_collider_switched_off_is_missed_is_hit_again_when_back_and_takes_its_body_away_when_destroyed_off()
    {
        using var test = new TestHost();
        GameObject wall = null!;
        test.Load(scene => wall = Primitives.Box(scene, "wall", new Vector3(0, 0, 5), Vector3.One));
        test.Frames();
        var world = test.Scene.GetSystem<PhysicsWorld>();
        // Baseline taken while the wall is present and on. Every later count is compared with it,
        // so a body leaked or lost by toggling shows up.
        var bodies = world.BodyCount;
        var collider = wall.GetComponent<BoxCollider>()!;
        // The second round proves that a collider which has come back can be switched off, changed
        // and brought back again.
        for (var i = 0; i < 2; i++)
        {
            collider.Enabled = false;
            test.Frames();
            Assert.False(PhysicsCasts.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
            // Moved and resized while off: it comes back where and as big as it is now.
            wall.Transform.Position = new Vector3(0, 0, 6 + i);
            collider.Size = new Vector3(1, 1, 2);
            collider.Enabled = true;
            test.Frames();
            Assert.True(PhysicsCasts.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
            // The centre is at 6 + i and the new depth of 2 puts the near face one unit closer, at
            // 5 + i. The old depth of 1 would give 5.5 + i.
            Assert.Equal(5 + i, hit.Distance, 3);
            Assert.Equal(bodies, world.BodyCount);
        }

        // Deactivated first, so that Destroy meets an object whose collider is already off. Its
        // body must still go, leaving one fewer than the baseline.
        wall.SetActive(false);
        wall.Destroy();
        test.Frames();
        Assert.Equal(bodies - 1, world.BodyCount);
    }

    [Fact]
    public void A_ray_that_starts_inside_a_box_reports_the_next_surface()
    {
        using var test = new TestHost();
        test.Load(scene =>
        {
            Primitives.Box(scene, "enemy", new Vector3(0, 1, 0), new Vector3(1, 2, 1));
            Primitives.Box(scene, "wall", new Vector3(0, 1, 6), new Vector3(4, 4, 0.2f));
        });
        test.Frames();

        // Height 1.7 is inside the enemy, which spans 0 to 2, so the enemy itself must not be
        // reported. The wall is 0.2 thick around Z = 6, which puts its near face at 5.9.
        Assert.True(PhysicsCasts.Raycast(new Vector3(0, 1.7f, 0), Vector3.UnitZ, out var hit));
        Assert.Equal("wall", hit.GameObject.Name);
        Assert.Equal(5.9f, hit.Distance, 3);
    }

    [Fact]
    public void Switched_off_deactivated_and_destroyed_colliders_leave_the_world_at_once()
    {
        using var test = new TestHost();
        GameObject grate = null!, door = null!, crate = null!;
        test.Load(scene =>
        {
            grate = Primitives.Box(scene, "grate", new Vector3(0, 0, 2), Vector3.One);
            door = Primitives.Box(scene, "door", new Vector3(0, 0, 4), Vector3.One);
            crate = Primitives.Box(scene, "crate", new Vector3(0, 0, 6), Vector3.One);
            Primitives.Box(scene, "back", new Vector3(0, 0, 8), Vector3.One);
        });
        test.Frames();
        // Gives the name of the nearest thing hit, or an empty string on a miss, so that a miss
        // fails as a wrong name.
        string First() => PhysicsCasts.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit) ? hit.GameObject.Name : "";

        // No frame runs between this change and the cast, nor after the door is deactivated: both
        // must take effect at once. Only the destroyed crate is given a frame before the next
        // query.
        grate.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.Equal("door", First());
        door.SetActive(false);
        Assert.Equal("crate", First());
        crate.Destroy();
        test.Frames();
        Assert.Equal("back", First());

        // Coming back is immediate too. The grate at Z = 2 is the nearest box again, in front of
        // the door.
        grate.GetComponent<BoxCollider>()!.Enabled = true;
        door.SetActive(true);
        Assert.Equal("grate", First());
    }

    [Fact]
    public void Triggers_are_hit_unless_ignored_and_a_moved_collider_is_found_where_it_now_is()
    {
        using var test = new TestHost();
        GameObject door = null!;
        test.Load(scene =>
        {
            Primitives.Box(scene, "zone", new Vector3(0, 0, 2), Vector3.One, trigger: true);
            door = Primitives.Box(scene, "door", new Vector3(0, 0, 4), Vector3.One);
        });
        test.Frames();

        Assert.True(PhysicsCasts.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("zone", hit.GameObject.Name);
        Assert.True(PhysicsCasts.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, triggers: QueryTriggerInteraction.Ignore));
        Assert.Equal("door", hit.GameObject.Name);

        // The pivot is the door's side edge, half a unit from its centre. A quarter turn brings
        // the centre to X = 0.5, and the shift below takes it to 3.5, so the door now spans X 3 to
        // 4 and has left the first ray.
        door.Transform.RotateAround(new Vector3(0.5f, 0, 4), Vector3.UnitY, 90f);
        door.Transform.Position += new Vector3(3, 0, 0);
        test.Frames();
        // Triggers stay ignored here because the zone still lies on this ray and would be hit.
        Assert.False(PhysicsCasts.Raycast(Vector3.Zero, Vector3.UnitZ, out _, triggers: QueryTriggerInteraction.Ignore));
        Assert.True(PhysicsCasts.Raycast(new Vector3(door.Transform.Position.X, 0, 0), Vector3.UnitZ, out hit));
        Assert.Equal("door", hit.GameObject.Name);
    }

    [Fact]
    public void A_sphere_cast_down_finds_the_ground_and_its_normal()
    {
        using var test = new TestHost();
        test.Load(scene =>
        {
            Primitives.Box(scene, "floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
            var ramp = Primitives.Box(scene, "ramp", new Vector3(5, 0, 0), new Vector3(4, 0.2f, 4));
            ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 30f * EulerMath.DegToRad);
        });
        test.Frames();

        // The distance is how far the sphere's centre travels, not how far its lowest point
        // reaches: from height 1 to a floor at 0 with radius 0.3 it is 0.7.
        Assert.True(PhysicsCasts.SphereCast(new Vector3(-2, 1, 0), 0.3f, -Vector3.UnitY, out var hit, 2f));
        Assert.Equal(0.7f, hit.Distance, 2);
        Assert.Equal(1f, hit.Normal.Y, 3);
        Assert.True(PhysicsCasts.SphereCast(new Vector3(5, 3, 0), 0.3f, -Vector3.UnitY, out hit, 5f));
        // A slope of 30 degrees tilts the upward normal by the same angle, so its Y is cos 30,
        // about 0.866.
        Assert.Equal(MathF.Cos(30f * EulerMath.DegToRad), hit.Normal.Y, 2);
    }

    [Fact]
    public void A_tap_picks_the_first_solid_collider_under_the_pointer_seen_from_the_highest_camera()
    {
        using var test = new TestHost();
        test.Load(scene =>
        {
            Primitives.Box(scene, "hint zone", new Vector3(0, 1, 2), new Vector3(2, 2, 1), trigger: true);
            Primitives.Box(scene, "door", new Vector3(0, 1, 4), new Vector3(1, 2, 0.1f));
            Primitives.Box(scene, "key", new Vector3(3, 1, 4), new Vector3(0.2f, 0.2f, 0.2f));
            // Turned by half a turn, this camera looks along -Z, away from all the boxes. A pick
            // made through it instead of the deeper "eye" would find nothing.
            var low = scene.CreateObject("low camera");
            low.Transform.Position = new Vector3(0, 1, -10);
            low.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            low.AddComponent<Tarrowdeep.Engine.Rendering.Camera>().Depth = 0;
            var eye = scene.CreateObject("eye");
            eye.Transform.Position = new Vector3(0, 1, 0);
            eye.AddComponent<Tarrowdeep.Engine.Rendering.Camera>().Depth = 1;
        });
        test.Host.InputState.SetScreenSize(new Vector2(1280, 720));
        test.Frames();
        var picker = Assert.IsType<CameraWorldPicker>(test.Scene.WorldPicker);

        // The centre ray crosses the hint zone first, at Z = 1.5. It is a trigger, so the pick has
        // to carry on to the door.
        Assert.Equal("door", picker.Pick(new Vector2(640, 360))?.Name);
        Assert.Null(picker.Pick(new Vector2(640, 0)));
        var (origin, direction) = test.Scene.Find("eye")!.GetComponent<Tarrowdeep.Engine.Rendering.Camera>()!
            .ScreenPointToRay(new Vector2(640, 360), new Vector2(1280, 720));
        Assert.Equal(new Vector3(0, 1, 0), origin);
        Assert.Equal(1f, direction.Z, 4);
        var keyAngle = MathF.Atan2(3, 4);
        // Projects the key by hand. Its sideways tangent is 3/4; dividing by tan 30, for half of a
        // 60 degree vertical view, gives 1.299 half-heights, and dividing by the aspect ratio
        // gives 0.731 half-widths. That is about 468 pixels right of the centre, near 1108.
        var pixels = 640 + MathF.Tan(keyAngle) / MathF.Tan(30f * EulerMath.DegToRad) / (1280f / 720f) * 640;
        Assert.Equal("key", picker.Pick(new Vector2(pixels, 360))?.Name);
    }
}
