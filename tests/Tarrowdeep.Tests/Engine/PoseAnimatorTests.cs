/*
 * Runs a PoseAnimator on a small figure in a headless host and checks which clip plays, where the
 * shoulder ends up, how ground speed is measured and that steady posing allocates nothing. Figure
 * builds the scene and returns the host with its parts; the test then owns that host and disposes
 * it through a second using variable. A test switches Animator bools on and off, advances frames
 * so the PoseAnimator can react, and only then reads the joint. A clip is picked by the bool that
 * shares its name.
 */
using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Engine;

public class PoseAnimatorTests
{
    /// <summary>
    /// Setup is also given the joint name "missing", which no object in the figure carries, so each
    /// test here runs with an unresolved joint as well.
    /// </summary>
    private static (TestHost Host, GameObject Figure, Transform Arm, Animator Animator, PoseAnimator Poser) Figure(PoseClip[] clips)
    {
        var t = new TestHost();
        GameObject figure = null!;
        t.Load(scene =>
        {
            figure = scene.CreateObject("figure");
            var shoulder = scene.CreateObject("shoulder", figure.Transform);
            shoulder.Transform.LocalPosition = new Vector3(0.2f, 1.4f, 0);
            figure.AddComponent<Animator>();
            figure.AddComponent<PoseAnimator>().Setup(new[] { "shoulder", "missing" }, clips);
        });
        var arm = figure.Transform.Find("shoulder")!;
        return (t, figure, arm, figure.GetComponent<Animator>()!, figure.GetComponent<PoseAnimator>()!);
    }

    /// <summary>
    /// The dot of two unit quaternions is the cosine of half the angle between them, hence the
    /// doubling: 0.7071 gives 45, so 90 degrees. Abs treats q and -q as the same rotation, and the
    /// clamp keeps a dot rounded above 1 from making Acos return NaN.
    /// </summary>
    private static float AngleTo(Transform joint, Vector3 euler) =>
        MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(joint.LocalRotation, EulerMath.FromEuler(euler))), 0f, 1f)) * 2f * EulerMath.RadToDeg;

    private static readonly PoseClip[] s_clips =
    {
        new("hang", 1f, new JointMotion("shoulder", new Vector3(10, 0, 0))),
        new("reach", 1f, new JointMotion("shoulder", new Vector3(-90, 0, 0), shift: new Vector3(0, 0, 0.1f))),
    };

    [Fact]
    public void The_first_pose_is_taken_at_once_and_a_change_blends_over_the_blend_time()
    {
        var (t, _, arm, animator, poser) = Figure(s_clips);
        using var host = t;
        animator.SetBool("hang", true);
        t.Frames();
        Assert.Equal("hang", poser.Playing);
        Assert.True(AngleTo(arm, new Vector3(10, 0, 0)) < 0.5f);

        animator.SetBool("hang", false);
        animator.SetBool("reach", true);
        t.Frames(3);
        // The blend covers 100 degrees, from 10 to -90, so a value between 5 and 95 shows it has
        // left one pose without reaching the other.
        var halfway = AngleTo(arm, new Vector3(-90, 0, 0));
        Assert.InRange(halfway, 5f, 95f);
        t.Seconds(poser.BlendSeconds);
        Assert.True(AngleTo(arm, new Vector3(-90, 0, 0)) < 0.5f);
        // The clip's shift is added to the built position: z goes from 0 to 0.1 while x and y
        // stay.
        Assert.Equal(new Vector3(0.2f, 1.4f, 0.1f), arm.LocalPosition);

        // With no parameter true the figure keeps its last pose rather than snapping to rest.
        animator.SetBool("reach", false);
        t.Seconds(0.5f);
        Assert.Equal("reach", poser.Playing);
    }

    [Fact]
    public void One_pose_of_a_set_at_a_time_clears_the_others_and_the_figure_follows()
    {
        var (t, _, _, animator, poser) = Figure(s_clips);
        using var host = t;
        string[] set = { "hang", "reach" };
        animator.SetOnly(set, "hang");
        t.Frames();
        animator.SetOnly(set, "reach");
        t.Seconds(poser.BlendSeconds);
        Assert.Equal("reach", poser.Playing);
        Assert.False(animator.GetBool("hang"));

        // A name outside the set is switched on all the same, and the whole set off.
        animator.SetOnly(set, "die");
        Assert.True(animator.GetBool("die"));
        Assert.False(animator.GetBool("reach"));
    }

    [Fact]
    public void A_swing_peaks_a_quarter_cycle_in_and_the_figure_measures_its_ground_speed()
    {
        var swing = new PoseClip("walk", 1f, new JointMotion("shoulder", default, new Vector3(30, 0, 0))) { StrideSpeed = 2f };
        var (t, figure, arm, animator, poser) = Figure(new[] { swing });
        using var host = t;
        animator.SetBool("walk", true);
        poser.StrideFromSpeed = false;
        // With stride matching off, the one-second cycle runs on time alone, so 0.25 s is a
        // quarter of it.
        t.Seconds(0.25f, 1f / 120f);
        Assert.True(AngleTo(arm, new Vector3(30, 0, 0)) < 2f, "a quarter cycle is the swing's peak");

        // Walking at 4 units a second, twice the clip's stride speed, runs the cycle twice as fast.
        poser.StrideFromSpeed = true;
        t.Seconds(0.5f, 1f / 120f);
        for (var i = 0; i < 60; i++)
        {
            // Sixty steps of 4/120 units at 1/120 s cover 2 units in half a second, which is 4
            // units a second.
            figure.Transform.Position += new Vector3(4f / 120f, 0, 0);
            t.Frames(1, 1f / 120f);
        }

        Assert.InRange(poser.GroundSpeed, 3.6f, 4.4f);
    }

    [Fact]
    public void Steady_posing_allocates_nothing()
    {
        var (t, _, _, animator, _) = Figure(s_clips);
        using var host = t;
        animator.SetBool("hang", true);
        t.Seconds(0.5f);
        animator.SetBool("hang", false);
        animator.SetBool("reach", true);
        // The half second before this lets first-use allocations happen, and the bools are
        // switched before the reading, so only the frames of the blend and the pose after it are
        // counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Seconds(1f, HeadlessHost.DefaultFrameTime);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
