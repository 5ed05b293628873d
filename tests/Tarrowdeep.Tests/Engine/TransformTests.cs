/*
 * Pins down the conventions of Transform and EulerMath: which way yaw and pitch turn, how children
 * follow a parent, and how local and world points convert. The Transform tests use an empty scene
 * and step no frames, so each read must already reflect the write before it.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Engine;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void A_yaw_turns_forward_towards_plus_x_and_a_pitch_looks_down()
    {
        using var t = new TestHost();
        var scene = t.Load(_ => { });
        var o = scene.CreateObject("o").Transform;
        o.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, o.Forward);
        Near(-Vector3.UnitZ, o.Right);
        o.EulerAngles = new Vector3(30, 0, 0);
        // A pitch of 30 degrees gives Y = -sin 30 = -0.5 and Z = cos 30, about 0.866.
        Near(new Vector3(0, -0.5f, MathF.Sqrt(3) / 2), o.Forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 180f, 5f)]
    [InlineData(89f, 45f, 0f)]
    [InlineData(0f, 270f, 90f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = EulerMath.FromEuler(x, y, z);
        var back = EulerMath.FromEuler(EulerMath.ToEuler(q));
        // q and -q are the same rotation, hence the absolute value. The angles are not compared,
        // since different triples can describe one rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Children_follow_their_parent_and_reparenting_can_keep_or_drop_the_world_pose()
    {
        using var t = new TestHost();
        var scene = t.Load(_ => { });
        var parent = scene.CreateObject("parent").Transform;
        parent.Position = new Vector3(5, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = scene.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 2);
        // The parent's yaw turns local +Z into world +X, so X is 5 + 2 = 7.
        Near(new Vector3(7, 0, 0), child.Position);

        var version = child.Version;
        parent.Position = new Vector3(5, 1, 0);
        // Only the parent was moved, yet the child's Version has to change with it.
        Assert.NotEqual(version, child.Version);
        Near(new Vector3(7, 1, 0), child.Position);

        var other = scene.CreateObject("other").Transform;
        other.Position = new Vector3(0, 10, 0);
        child.SetParent(other, worldPositionStays: true);
        Near(new Vector3(7, 1, 0), child.Position);
        var localUnderOther = child.LocalPosition;
        child.SetParent(parent, worldPositionStays: false);
        Near(localUnderOther, child.LocalPosition);
        Near(parent.TransformPoint(localUnderOther), child.Position);
        Assert.Equal(1, parent.ChildCount);
        // child is under parent again here, so this call would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Look_at_rotate_and_inverse_transforms_agree()
    {
        using var t = new TestHost();
        var scene = t.Load(_ => { });
        var o = scene.CreateObject("o").Transform;
        o.Position = new Vector3(1, 1, 1);
        o.LookAt(new Vector3(1, 1, 11));
        Near(Vector3.UnitZ, o.Forward);
        o.LookAt(new Vector3(11, 1, 1));
        Near(Vector3.UnitX, o.Forward);
        Near(Vector3.UnitY, o.Up);

        o.Rotate(0, -90, 0);
        Near(Vector3.UnitZ, o.Forward);
        o.LocalScale = new Vector3(2, 2, 2);
        var world = o.TransformPoint(new Vector3(1, 0, 0));
        // Yaw is back at 0, so (1, 0, 0) is doubled and then shifted by (1, 1, 1).
        Near(new Vector3(3, 1, 1), world);
        Near(new Vector3(1, 0, 0), o.InverseTransformPoint(world));
    }
}
