/*
 * Builds the grandmother, grandfather and dog figures and checks their joints, poses and glowing
 * eyes. Build picks the figure by name, and Parameters and Joints give the matching lists, so one
 * test body serves people and dog alike. A pose is chosen by setting a bool on the Animator and
 * letting time run until the PoseAnimator plays it; the joints are then sampled and compared by
 * Spread.
 */
using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Characters;

public class FigureTests
{
    public static TheoryData<string> FigureNames => new() { "grandmother", "grandfather", "dog" };

    /// <summary>
    /// Any name other than the two people falls through to the dog, so a new figure needs its own
    /// arm here as well as an entry in FigureNames.
    /// </summary>
    private static PoseAnimator Build(string name, GameObject root) => name switch
    {
        "grandmother" => Tarrowdeep.Game.scenes.figures.Figures.Grandmother(root),
        "grandfather" => Tarrowdeep.Game.scenes.figures.Figures.Grandfather(root),
        _ => Tarrowdeep.Game.scenes.figures.Figures.Dog(root),
    };

    private static string[] Parameters(string name) => name == "dog" ? EnemyPoseNames.Dog : EnemyPoseNames.Human;

    private static string[] Joints(string name) => name == "dog" ? DogJoints.All : HumanJoints.All;

    [Theory]
    [MemberData(nameof(FigureNames))]
    public void Every_figure_has_all_its_joints_and_each_pose_moves_it_somewhere_of_its_own(string name)
    {
        using var t = new TestHost();
        GameObject root = null!;
        PoseAnimator poser = null!;
        t.Load(scene =>
        {
            root = scene.CreateObject(name);
            poser = Build(name, root);
        });
        foreach (var joint in Joints(name)) Assert.True(poser.Joint(joint) != null, $"{name} has no joint {joint}");

        t.Frames();
        // The test adds no Animator to the root, so finding one shows that the figure supplies it
        // when nothing above has one.
        var animator = root.GetComponent<Animator>()!;
        // Exactly one pose bool is set from the start, so a figure never begins without a pose.
        Assert.Single(Parameters(name), animator.GetBool);
        var poses = new List<Vector3[]>();
        foreach (var parameter in Parameters(name))
        {
            // The others are cleared first so that a single bool is set and no earlier pose
            // competes with the one under test.
            foreach (var other in Parameters(name)) animator.SetBool(other, false);
            animator.SetBool(parameter, true);
            t.Seconds(0.6f);
            Assert.Equal(parameter, poser.Playing);
            // One vector per joint mixes turn and shift: degrees plus position times 100, so a
            // shift of 0.08 units weighs as much as 8 degrees.
            poses.Add(Joints(name).Select(j => EulerMath.ToEuler(poser.Joint(j)!.LocalRotation) + poser.Joint(j)!.LocalPosition * 100f).ToArray());
        }

        // No two poses look alike: some joint differs by more than a few degrees.
        for (var a = 0; a < poses.Count; a++)
        {
            for (var b = a + 1; b < poses.Count; b++)
            {
                var most = poses[a].Zip(poses[b], (x, y) => Spread(x, y)).Max();
                Assert.True(most > 8f, $"{name}: {Parameters(name)[a]} and {Parameters(name)[b]} look alike");
            }
        }
    }

    [Fact]
    public void A_figure_built_on_a_child_follows_the_animator_of_the_object_above_it()
    {
        using var t = new TestHost();
        GameObject enemy = null!;
        PoseAnimator poser = null!;
        t.Load(scene =>
        {
            enemy = scene.CreateObject("GrandMA");
            var model = scene.CreateObject("GrandMAModel", enemy.Transform);
            poser = Tarrowdeep.Game.scenes.figures.Figures.Grandmother(model);
            // Added to the parent after the figure is built, so the figure cannot have bound to it
            // while being built.
            enemy.AddComponent<Animator>();
        });
        var animator = enemy.GetComponent<Animator>()!;
        animator.SetBool(EnemyPoseNames.Die, true);
        t.Seconds(0.5f);
        Assert.Same(animator, poser.Animator);
        Assert.Equal(EnemyPoseNames.Die, poser.Playing);
        // The model must not get an animator of its own, or the enemy's bools would not reach the
        // pose.
        Assert.Null(poser.GameObject.GetComponent<Animator>());
    }

    [Theory]
    [MemberData(nameof(FigureNames))]
    public void The_eyes_glow_so_they_show_in_a_dark_room(string name)
    {
        using var t = new TestHost();
        GameObject root = null!;
        t.Load(scene =>
        {
            root = scene.CreateObject(name);
            Build(name, root);
        });
        foreach (var eye in new[] { "eyeL", "eyeR" })
        {
            var part = Find(root.Transform, eye)!;
            var glow = part.GetComponent<Tarrowdeep.Engine.Rendering.MeshRenderer>()!.Material.Emission;
            // The three channels are added, so a strong single colour can pass as well as an even
            // glow above 0.5 each.
            Assert.True(glow.R + glow.G + glow.B > 1.5f, $"{name}'s {eye} does not glow");
        }
    }

    /// <summary>
    /// Largest difference on any axis, taken the short way round the circle: 359 against 1 gives
    /// 358, then (358 + 540) % 360 - 180 = -2, so 2 degrees and not 358.
    /// </summary>
    private static float Spread(Vector3 a, Vector3 b)
    {
        var d = a - b;
        static float Wrap(float v) => MathF.Abs(((v % 360f) + 540f) % 360f - 180f);
        return MathF.Max(Wrap(d.X), MathF.Max(Wrap(d.Y), Wrap(d.Z)));
    }

    /// <summary>
    /// Depth-first search below the root, which is not itself tested; returns the first match, or
    /// null when there is none.
    /// </summary>
    private static GameObject? Find(Transform root, string name)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.GameObject.Name == name) return child.GameObject;
            var deeper = Find(child, name);
            if (deeper != null) return deeper;
        }

        return null;
    }
}
