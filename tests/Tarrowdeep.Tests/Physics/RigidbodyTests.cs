/*
 * Drives bodies through simulated time in a TestHost and checks where they end up, how fast they
 * move and which contacts were reported. Each test loads a scene, runs frames or seconds so that
 * the world takes it in, then adds a body or a force and runs on. Resting places are checked as
 * ranges around half the body's thickness, since the floors all have their top at Y = 0. Contacts
 * are read from a journal list that a ContactRecorder fills during the run.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Tests.Support;
using Tarrowdeep.TestScenes;
using Xunit;

namespace Tarrowdeep.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>A stun gun's charge: a small trigger sphere on a body that gravity leaves alone.</summary>
    private static Rigidbody Charge(Scene scene, Vector3 at)
    {
        var bullet = scene.CreateObject("bullet");
        bullet.Transform.Position = at;
        var sphere = bullet.AddComponent<SphereCollider>();
        sphere.Radius = 0.05f;
        sphere.IsTrigger = true;
        var body = bullet.AddComponent<Rigidbody>();
        body.UseGravity = false;
        return body;
    }

    [Fact]
    public void A_lid_given_a_body_at_run_time_falls_lands_and_rests_on_the_floor_without_sinking()
    {
        using var test = new TestHost();
        var journal = new List<string>();
        GameObject lid = null!;
        test.Load(scene =>
        {
            Primitives.Box(scene, "floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
            lid = Primitives.Box(scene, "Krishka", new Vector3(0, 1.2f, 0), new Vector3(0.8f, 0.05f, 0.5f));
            lid.AddComponent(new ContactRecorder { Journal = journal });
        });
        // With a collider but no body yet, the lid must hang where it was placed. This shows that
        // the later fall comes from the added Rigidbody.
        test.Seconds(0.5f);
        Assert.Equal(1.2f, lid.Transform.Position.Y, 4);

        var body = lid.AddComponent<Rigidbody>();
        test.Seconds(4f);

        // Half of the 0.05 thickness is 0.025, so the range lets the lid sink or hover by only
        // 0.003.
        Assert.InRange(lid.Transform.Position.Y, 0.022f, 0.028f);
        Assert.True(body.IsSleeping);
        Assert.Contains("Krishka.Collision:floor", journal);
    }

    [Fact]
    public void A_kill_cam_kicked_sideways_tips_over_and_comes_to_rest_on_the_floor()
    {
        using var test = new TestHost();
        GameObject cam = null!;
        Rigidbody body = null!;
        test.Load(scene =>
        {
            Primitives.Box(scene, "floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
            cam = scene.CreateObject("CameraGrandMA");
            cam.Transform.Position = new Vector3(0, 0.9f, 0);
            cam.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 1.8f, 0.3f);
            body = cam.AddComponent<Rigidbody>();
            body.IsKinematic = true;
        });
        test.Seconds(0.5f);
        Assert.Equal(0.9f, cam.Transform.Position.Y, 3);

        // Cleared before the push, so that the force acts on a body that is free to move. Until
        // then it stood still at 0.9, half its height.
        body.IsKinematic = false;
        body.AddForce(cam.Transform.Right * 150f);
        test.Seconds(4f);

        var up = cam.Transform.Up;
        // An up vector with a Y below 0.2 is tilted more than about 78 degrees from upright. The
        // height check that follows fits a box lying on its side, with its centre 0.15 above the
        // floor.
        Assert.True(MathF.Abs(up.Y) < 0.2f, $"still upright: up = {up}");
        Assert.InRange(cam.Transform.Position.Y, 0.14f, 0.17f);
        Assert.True(body.IsSleeping);
    }

    [Fact]
    public void A_force_applied_once_gives_the_expected_travel_and_an_undamped_charge_keeps_its_speed()
    {
        using var test = new TestHost();
        Rigidbody body = null!;
        test.Load(scene =>
        {
            body = Charge(scene, Vector3.Zero);
            body.GameObject.Tag = "bullet";
        });
        test.Frames();
        var start = body.Transform.Position;

        // 1300 over one fixed step of 0.02 s on a mass of 1 is a speed of 26 units per second.
        body.AddForce(Vector3.UnitZ * 1300f);
        test.Seconds(2f);

        var travelled = body.Transform.Position.Z - start.Z;
        // Two seconds at 26 is 52 units, and one step covers 0.52. The lower bound of 50.5
        // therefore leaves room for nearly three steps lost at the start, the upper one for
        // rounding only.
        Assert.InRange(travelled, 26f * 2f - 1.5f, 26f * 2f + 0.1f);
        Assert.Equal(26f, body.Velocity.Z, 2);
        Assert.Equal(0f, body.Transform.Position.X, 4);
    }

    [Fact]
    public void A_charge_flying_into_an_enemy_enters_its_trigger_volume()
    {
        using var test = new TestHost();
        var journal = new List<string>();
        Rigidbody body = null!;
        test.Load(scene =>
        {
            Primitives.Box(scene, "GrandMA", new Vector3(0, 1, 10), new Vector3(1, 2, 1), trigger: true)
                .AddComponent(new ContactRecorder { Journal = journal });
            body = Charge(scene, new Vector3(0, 1.5f, 0));
        });
        test.Frames();
        body.AddForce(Vector3.UnitZ * 1300f);
        test.Seconds(1f);

        // In one second the charge flies about 26 units, right through the volume between Z 9.5
        // and 10.5. Comparing the whole list also rules out repeated or reordered events.
        Assert.Equal(new[] { "GrandMA.Enter:bullet", "GrandMA.Exit:bullet" }, journal);
    }

    [Fact]
    public void Two_runs_with_the_same_seed_put_every_body_in_the_same_place()
    {
        // Builds a new host for each run, so that the two runs share only the seed and the scene
        // recipe.
        static Vector3[] Run()
        {
            using var test = new TestHost(seed: 7);
            var bodies = new List<GameObject>();
            test.Load(scene =>
            {
                Primitives.Box(scene, "floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
                for (var i = 0; i < 6; i++)
                {
                    // Each crate is 0.3 further sideways but 0.5 wide, so it comes down partly on
                    // the one below. That gives collisions and tumbling, where any difference in
                    // order would grow. The 0.7 rise keeps them from overlapping at the start.
                    var crate = Primitives.Box(scene, "crate" + i, new Vector3(i * 0.3f, 1 + i * 0.7f, i * 0.1f), new Vector3(0.5f, 0.5f, 0.5f), yaw: i * 17f);
                    crate.AddComponent<Rigidbody>();
                    bodies.Add(crate);
                }
            });
            test.Seconds(3f);
            return bodies.Select(b => b.Transform.Position).ToArray();
        }

        // The positions are compared exactly, with no tolerance, so even a difference in the last
        // bit fails.
        Assert.Equal(Run(), Run());
    }
}
