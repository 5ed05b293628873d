/*
 * Drives a character controller through real physics steps and checks where it ends up against
 * walls, stairs, ceilings, edges and shelves. Load builds the floor, then the test's own
 * obstacles, then the player, lets it settle and clears the driver's counts. A test then sets Walk
 * or JumpSpeed on the driver, lets simulated time pass and reads the position, the controller's
 * state and what the driver recorded. The expected ranges follow from speed times time and from
 * the capsule's radius of 0.3 and height of 1.8.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Tests.Support;
using Tarrowdeep.TestScenes;
using Xunit;
using PhysicsCasts = Tarrowdeep.Engine.Physics.Physics;

namespace Tarrowdeep.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// Carries the three objects a test needs out of the scene callback. The fields are null until
    /// Load has run that callback.
    /// </summary>
    private sealed class Rig
    {
        public GameObject Player = null!;
        public CharacterController Controller = null!;
        public ControllerDriver Driver = null!;
    }

    /// <summary>A floor of 40 × 40 at y = 0 and the player standing on it at <paramref name="feet"/>.</summary>
    private static Rig Load(TestHost test, Vector3 feet, Action<Scene>? build = null)
    {
        var rig = new Rig();
        test.Load(scene =>
        {
            Primitives.Box(scene, "floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            build?.Invoke(scene);
            rig.Player = scene.CreateObject("FPSController");
            rig.Player.Tag = "Player";
            // Half of the height is 0.9, so the centre at 0.92 starts the capsule 0.02 clear of
            // the ground instead of touching or overlapping it.
            rig.Player.Transform.Position = feet + new Vector3(0, 0.92f, 0);
            rig.Controller = rig.Player.AddComponent<CharacterController>();
            rig.Controller.Radius = 0.3f;
            rig.Controller.Height = 1.8f;
            rig.Driver = rig.Player.AddComponent<ControllerDriver>();
        });
        // The capsule drops that last bit before the counts are cleared; otherwise steps spent
        // settling could show up in a test that expects no airborne ones.
        test.Seconds(0.3f);
        rig.Driver.ResetCounts();
        return rig;
    }

    [Fact]
    public void Walking_diagonally_into_a_wall_slides_along_it()
    {
        using var test = new TestHost();
        var rig = Load(test, Vector3.Zero, scene => Primitives.Box(scene, "wall", new Vector3(0, 1.5f, 2), new Vector3(20, 3, 0.2f)));
        rig.Driver.Walk = new Vector3(2, 0, 2);
        test.Seconds(2f);

        var position = rig.Player.Transform.Position;
        // The wall's near face is at 2 - 0.1 = 1.9, so the centre can come no closer than 1.6. The
        // lower bound allows a gap of up to 0.05.
        Assert.InRange(position.Z, 1.9f - 0.3f - 0.05f, 1.9f - 0.3f);
        // Walking at 2 along x for 2 seconds gives 4. The range accepts a small loss to the wall
        // but not a walker that sticks to it.
        Assert.InRange(position.X, 3.3f, 4.1f);
        Assert.True((rig.Driver.AllFlags & CollisionFlags.Sides) != 0);
        Assert.Contains(rig.Driver.Hits, hit => hit.GameObject.Name == "wall");
        Assert.Equal(0, rig.Driver.AirborneSteps);
    }

    [Fact]
    public void The_stairs_are_climbed_and_descended_without_leaving_the_ground()
    {
        using var test = new TestHost();
        var rig = Load(test, new Vector3(0, 0, -1), scene =>
        {
            // Fifteen steps of 0.2 by 0.28 rise to 3 over a run of 4.2, which is just where the
            // landing begins and how high it is.
            Primitives.Stairs(scene, "step", new Vector3(0, 0, 0), 1.2f, 15, 0.2f, 0.28f);
            Primitives.Block(scene, "landing", new Vector3(-0.6f, 0, 4.2f), new Vector3(0.6f, 3f, 6f));
        });
        rig.Driver.Walk = new Vector3(0, 0, 2.5f);
        // From z = -1 the walk covers 5.5 and ends near z = 4.5, on the landing and short of its
        // end at 6.
        test.Seconds(2.2f);
        Assert.True(rig.Controller.Feet.Y > 2.98f && rig.Controller.Feet.Y < 3.05f, $"feet {rig.Controller.Feet}");
        Assert.Equal(0, rig.Driver.AirborneSteps);

        rig.Driver.Walk = new Vector3(0, 0, -2.5f);
        // The way back takes 8.75, enough to clear the stairs and finish on the floor well beyond
        // z = -1.
        test.Seconds(3.5f);
        Assert.InRange(rig.Controller.Feet.Y, -0.01f, 0.05f);
        Assert.True(rig.Player.Transform.Position.Z < -1f);
        Assert.Equal(0, rig.Driver.AirborneSteps);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, false)]
    public void A_step_up_to_the_step_offset_is_climbed_and_a_higher_one_refused(float height, bool climbed)
    {
        using var test = new TestHost();
        // Load sets no step offset, so the two heights test the controller's default, which must
        // lie between 0.25 and 0.5.
        var rig = Load(test, Vector3.Zero, scene => Primitives.Block(scene, "step", new Vector3(-2, 0, 1), new Vector3(2, height, 3)));
        rig.Driver.Walk = new Vector3(0, 0, 2);
        test.Seconds(1.5f);

        if (climbed)
        {
            Assert.True(rig.Player.Transform.Position.Z > 1.5f);
            Assert.InRange(rig.Controller.Feet.Y, height - 0.01f, height + 0.05f);
        }
        else
        {
            // The block's face is at z = 1, so a capsule that is turned away rests with its centre
            // at most at 0.7.
            Assert.InRange(rig.Player.Transform.Position.Z, 0.6f, 0.7f);
            Assert.InRange(rig.Controller.Feet.Y, -0.01f, 0.05f);
        }
    }

    [Fact]
    public void A_jump_under_a_low_ceiling_bumps_it()
    {
        using var test = new TestHost();
        // The underside at 2.2 leaves 0.4 above a standing capsule. At a speed of 6 that is used
        // up in under a tenth of a second, well within the time waited.
        var rig = Load(test, Vector3.Zero, scene => Primitives.Block(scene, "ceiling", new Vector3(-2, 2.2f, -2), new Vector3(2, 2.5f, 2)));
        rig.Driver.JumpSpeed = 6f;
        test.Seconds(0.4f);

        Assert.True((rig.Driver.AllFlags & CollisionFlags.Above) != 0);
        Assert.True(rig.Controller.Feet.Y + 1.8f < 2.2f);
        test.Seconds(1f);
        Assert.True(rig.Controller.IsGrounded);
    }

    [Fact]
    public void Crouching_keeps_the_feet_down_and_standing_is_refused_under_a_low_shelf()
    {
        using var test = new TestHost();
        var rig = Load(test, Vector3.Zero, scene => Primitives.Block(scene, "shelf", new Vector3(-1, 1.0f, 2), new Vector3(1, 1.2f, 4)));

        // A height of 0.2 is less than twice the radius of 0.3. The controller must still report
        // it as given and keep its feet at floor level.
        Assert.True(rig.Controller.TrySetHeight(0.2f));
        Assert.Equal(0.2f, rig.Controller.Height, 3);
        Assert.InRange(rig.Controller.Feet.Y, -0.01f, 0.05f);
        rig.Driver.Walk = new Vector3(0, 0, 2);
        test.Seconds(1.5f);
        // Three units of walking bring the player under the shelf, which spans z from 2 to 4 with
        // its underside at 1.0.
        Assert.InRange(rig.Player.Transform.Position.Z, 2.5f, 3.5f);
        rig.Driver.Walk = Vector3.Zero;

        // A refusal must change nothing, so the height is read again afterwards and has to be the
        // crouched one still.
        Assert.False(rig.Controller.TrySetHeight(1.8f));
        Assert.Equal(0.2f, rig.Controller.Height, 3);

        rig.Driver.Walk = new Vector3(0, 0, 2);
        // Another three units lead to about z = 6, past the end of the shelf, where there is room
        // to stand.
        test.Seconds(1.5f);
        rig.Driver.Walk = Vector3.Zero;
        Assert.True(rig.Controller.TrySetHeight(1.8f));
        test.Seconds(0.2f);
        Assert.InRange(rig.Controller.Feet.Y, -0.01f, 0.05f);
        Assert.True(rig.Controller.IsGrounded);
    }

    [Fact]
    public void Walking_off_an_edge_leaves_the_ground_and_falls()
    {
        using var test = new TestHost();
        var rig = Load(test, new Vector3(0, 2, 0), scene => Primitives.Block(scene, "ledge", new Vector3(-2, 0, -2), new Vector3(2, 2, 2)));
        rig.Driver.Walk = new Vector3(0, 0, 3);
        // At speed 3 the player is near z = 1.5 after half a second, still on the ledge that ends
        // at z = 2, and past the edge after the next half.
        test.Seconds(0.5f);
        Assert.True(rig.Controller.IsGrounded);
        test.Seconds(0.5f);
        Assert.True(rig.Driver.AirborneSteps > 0);
        test.Seconds(1.5f);
        Assert.True(rig.Controller.IsGrounded);
        Assert.InRange(rig.Controller.Feet.Y, -0.01f, 0.05f);
    }

    [Fact]
    public void A_disabled_controller_collides_with_nothing_and_a_teleport_inside_a_wall_is_undone()
    {
        using var test = new TestHost();
        var rig = Load(test, Vector3.Zero, scene => Primitives.Block(scene, "wall", new Vector3(-2, 0, 1), new Vector3(2, 3, 1.4f)));
        rig.Controller.Enabled = false;
        // The ray ends at z = 0, while an enabled capsule would be met at z = -0.3. The wall
        // starts at z = 1, so a hit could only come from the player.
        Assert.False(PhysicsCasts.Raycast(new Vector3(0, 1, -3), Vector3.UnitZ, out var hit, 3f));
        rig.Player.Transform.Position = new Vector3(0, 1, 1.1f);
        rig.Controller.Enabled = true;
        test.Seconds(0.5f);

        var z = rig.Player.Transform.Position.Z;
        // Being clear means that the centre is a full radius from one of the two faces, less 0.01
        // of tolerance: below 0.71 or above 1.69.
        Assert.True(z < 1f - 0.29f || z > 1.4f + 0.29f, $"still inside the wall at z = {z}");
        // Coming from z = -3, the ray would meet the wall first if the player had been pushed out
        // on the far side. Hitting the player shows that it is collidable again and in front of
        // the wall.
        Assert.True(PhysicsCasts.Raycast(new Vector3(0, 1, -3), Vector3.UnitZ, out hit));
        Assert.Equal("FPSController", hit.GameObject.Name);
    }

    // Each row: where the capsule's centre is put inside a thin wall (x 0..0.2, the room at x < 0), a spot whose
    // shallowest way out is the wall's far side. Freeing it must never carry it through: it goes back to the room.
    [Theory]
    [InlineData(0.12f)]
    [InlineData(0.15f)]
    [InlineData(0.1f)]
    public void Freeing_a_capsule_stuck_in_a_thin_wall_never_carries_it_through(float stuckX)
    {
        using var test = new TestHost();
        // The capsule settles on the room side with 0.3 between its surface and the wall, which
        // gives the controller a free position to have come from.
        var rig = Load(test, new Vector3(-0.6f, 0, 0), scene => Primitives.Box(scene, "outerWall", new Vector3(0.1f, 1.5f, 0), new Vector3(0.2f, 3, 10)));
        var position = rig.Player.Transform.Position;
        // Only x changes, and it is written straight to the transform, so no sweep of the
        // controller could stop it at the wall.
        rig.Player.Transform.Position = new Vector3(stuckX, position.Y, position.Z);
        test.Seconds(0.5f);
        Assert.True(rig.Player.Transform.Position.X < 0f, $"the capsule went through the wall to x = {rig.Player.Transform.Position.X}");
    }
}
