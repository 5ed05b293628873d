/*
 * Assembles a stooped figure from simple solids on named pivots and gives it its poses. Build
 * places the hips, hangs the skirt and legs from them, then tilts the spine and adds the trunk,
 * arms and head in its leaning space. The skirt belongs to the hips and not to the legs, so the
 * legs swing inside it without moving the cloth. Joint names must be those of HumanJoints, by
 * which the clips find what to turn. The order matters at the end: finishing takes the angles as
 * built for the rest pose.
 */
using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.models;
using static Tarrowdeep.Game.scenes.figures.HumanJoints;

namespace Tarrowdeep.Game.scenes.figures;

/// <summary>
/// The grandmother: a small stooped old woman in a long dark dress and a pale stained apron, a shawl over her
/// hunched shoulders, grey hair pulled into a bun, a gaunt pale face with glowing eyes. She stands on her
/// object's origin, facing +z, about 1.6 tall.
/// </summary>
public static class GrandmotherFigure
{
    private static readonly Color s_skin = new(0.8f, 0.72f, 0.66f);
    private static readonly Color s_dress = new(0.2f, 0.13f, 0.17f);
    private static readonly Color s_dressDark = new(0.12f, 0.08f, 0.1f);
    private static readonly Color s_apron = new(0.66f, 0.62f, 0.52f);
    private static readonly Color s_stain = new(0.38f, 0.08f, 0.06f);
    private static readonly Color s_shawl = new(0.17f, 0.17f, 0.2f);
    private static readonly Color s_hair = new(0.76f, 0.76f, 0.74f);
    private static readonly Color s_stocking = new(0.1f, 0.09f, 0.09f);
    private static readonly Color s_shoe = new(0.06f, 0.05f, 0.05f);
    private static readonly Color s_dark = new(0.05f, 0.03f, 0.03f);
    /// <summary>
    /// Used for the eyeball and for its glow alike, so the two stay matched.
    /// </summary>
    private static readonly Color s_eye = new(0.95f, 0.85f, 0.55f);

    public static PoseAnimator Build(GameObject root)
    {
        var figure = FigureKit.Joint(root.Transform, FigureKit.FigureGroup, Vector3.Zero);
        // Matches the leg below it: 0.06 to the hip, 0.4 to the knee and 0.41 to the underside of
        // the shoe, which brings the shoes to within 0.01 of the origin's height. Alter it
        // together with Leg.
        var hips = FigureKit.Joint(figure, Hips, new Vector3(0, 0.86f, 0));
        Skirt(hips);
        Leg(hips, HipL, -0.085f);
        Leg(hips, HipR, 0.085f);

        // The stoop: the whole trunk leans forward from the waist; the neck bends the face up again.
        var spine = FigureKit.Joint(hips, Spine, new Vector3(0, 0.02f, 0), new Vector3(24, 0, 0));
        // Cone takes the bottom radius before the top one, so this widens upward from 0.17 to
        // 0.19.
        FigureKit.Cone(spine, new Vector3(0, 0.22f, 0), 0.17f, 0.19f, 0.46f, s_dress, name: "bodice");
        ModelKit.Sphere(spine, new Vector3(0, 0.2f, 0.06f), new Vector3(0.33f, 0.3f, 0.25f), s_dress, "bosom");
        ModelKit.Box(spine, new Vector3(0, 0.14f, 0.175f), new Vector3(0.22f, 0.22f, 0.02f), s_apron, new Vector3(8, 0, 0), "apronBib");
        // Shares the bib's 8 degree tilt and sits in front of its surface; a different tilt would
        // sink one edge into the cloth.
        ModelKit.Box(spine, new Vector3(0.05f, 0.1f, 0.186f), new Vector3(0.05f, 0.04f, 0.01f), s_stain, new Vector3(8, 0, 0), "bibStain");
        // Set behind the spine's axis to round the back, in the shawl's colour so that both read
        // as one cloth.
        ModelKit.Sphere(spine, new Vector3(0, 0.4f, -0.08f), new Vector3(0.42f, 0.3f, 0.3f), s_shawl, "hunch");
        ModelKit.Box(spine, new Vector3(0, 0.43f, 0.01f), new Vector3(0.5f, 0.1f, 0.32f), s_shawl, name: "shawl");
        // The mirrored rolls carry the lower ends inward by about 0.027 each, so the shawl closes
        // in a V over the chest.
        ModelKit.Box(spine, new Vector3(-0.12f, 0.3f, 0.16f), new Vector3(0.1f, 0.26f, 0.04f), s_shawl, new Vector3(0, 0, 12), "shawlEndL");
        ModelKit.Box(spine, new Vector3(0.12f, 0.3f, 0.16f), new Vector3(0.1f, 0.26f, 0.04f), s_shawl, new Vector3(0, 0, -12), "shawlEndR");
        Arm(spine, ShoulderL, ElbowL, -0.21f);
        Arm(spine, ShoulderR, ElbowR, 0.21f);
        Head(spine);

        // Called only once all parts hang under the figure, as it lights them and sets up the
        // posing. Her default pose is the walk.
        return FigureKit.Finish(root, figure, HumanJoints.All, HumanPoses.Grandmother(), EnemyPoseNames.Walk);
    }

    private static void Skirt(Transform hips)
    {
        // Spans 0.02 to -0.68 below the hips. Widening by 0.11 over a height of 0.7 is a slope of
        // about 9 degrees, the angle the apron pieces are pitched by; change the flare and they
        // must be tilted anew.
        FigureKit.Cone(hips, new Vector3(0, -0.33f, 0), 0.29f, 0.18f, 0.7f, s_dress, name: "skirt");
        // Starts 0.02 above the skirt's lower edge and takes over its radius of 0.29, so the dark
        // band continues the flare without a gap.
        FigureKit.Cone(hips, new Vector3(0, -0.69f, 0), 0.3f, 0.29f, 0.06f, s_dressDark, name: "skirtHem");
        // Fills the seam between skirt and bodice. The bodice turns with the spine while this
        // stays with the hips, so it hides the opening when she bends.
        ModelKit.Sphere(hips, new Vector3(0, 0.03f, 0), new Vector3(0.36f, 0.2f, 0.32f), s_dress, "waist");
        // The apron lies on the flare of the skirt.
        ModelKit.Box(hips, new Vector3(0, -0.3f, 0.235f), new Vector3(0.34f, 0.62f, 0.02f), s_apron, new Vector3(-9, 0, 0), "apron");
        ModelKit.Box(hips, new Vector3(-0.07f, -0.45f, 0.262f), new Vector3(0.11f, 0.09f, 0.01f), s_stain, new Vector3(-9, 0, 20), "apronStain");
        ModelKit.Box(hips, new Vector3(0.09f, -0.2f, 0.232f), new Vector3(0.04f, 0.12f, 0.01f), s_stain, new Vector3(-9, 0, -8), "apronSmear");
        // At 0.2 it is wider than the skirt at this height, about 0.18, and so shows all the way
        // round.
        ModelKit.Cylinder(hips, new Vector3(0, 0.0f, 0), 0.2f, 0.05f, s_apron, name: "apronBand");
    }

    private static void Leg(Transform hips, string hipName, float x)
    {
        var hip = FigureKit.Joint(hips, hipName, new Vector3(x, -0.06f, 0));
        ModelKit.Cylinder(hip, new Vector3(0, -0.2f, 0), 0.065f, 0.4f, s_stocking, name: "thigh");
        // The comparison sends every name but HipL to the right knee; pass only the two hip names.
        var knee = FigureKit.Joint(hip, hipName == HipL ? KneeL : KneeR, new Vector3(0, -0.4f, 0));
        ModelKit.Cylinder(knee, new Vector3(0, -0.18f, 0), 0.045f, 0.36f, s_stocking, name: "shin");
        ModelKit.Box(knee, new Vector3(0, -0.37f, 0.04f), new Vector3(0.1f, 0.08f, 0.21f), s_shoe, name: "shoe");
    }

    private static void Arm(Transform spine, string shoulderName, string elbowName, float x)
    {
        // Gives -1 for the left arm and 1 for the right, to mirror the fingers' roll.
        var side = MathF.Sign(x);
        // The pivot lies inside the shawl's box, which covers the top of the arm where it joins
        // the trunk.
        var shoulder = FigureKit.Joint(spine, shoulderName, new Vector3(x, 0.41f, 0.02f));
        ModelKit.Cylinder(shoulder, new Vector3(0, -0.13f, 0), 0.055f, 0.28f, s_dress, name: "upperArm");
        var elbow = FigureKit.Joint(shoulder, elbowName, new Vector3(0, -0.27f, 0));
        ModelKit.Cylinder(elbow, new Vector3(0, -0.1f, 0), 0.045f, 0.2f, s_dress, name: "sleeve");
        ModelKit.Cylinder(elbow, new Vector3(0, -0.2f, 0), 0.032f, 0.06f, s_skin, name: "wrist");
        ModelKit.Box(elbow, new Vector3(0, -0.26f, 0.01f), new Vector3(0.05f, 0.09f, 0.08f), s_skin, name: "hand");
        // Long bony fingers, a little crooked.
        for (var f = 0; f < 3; f++)
        {
            // The three stand in a row from back to front at z -0.02, 0.005 and 0.03; being 0.018
            // thick, they leave gaps of 0.007. The pitch brings the tips forward and the roll
            // spreads them away from the body on either side. They hang from the elbow, so no pose
            // moves them separately.
            ModelKit.Box(elbow, new Vector3(side * 0.0f, -0.33f, -0.02f + f * 0.025f), new Vector3(0.018f, 0.07f, 0.018f), s_skin, new Vector3(-12, 0, side * 6), "finger");
        }
    }

    private static void Head(Transform spine)
    {
        // The spine's 24 degrees less these 26 leave the face tipped up by 2, so she looks ahead
        // despite the stoop. Both angles have to change together.
        var neck = FigureKit.Joint(spine, Neck, new Vector3(0, 0.47f, 0.05f), new Vector3(-26, 0, 0));
        ModelKit.Cylinder(neck, new Vector3(0, 0.04f, 0), 0.05f, 0.1f, s_skin, name: "throat");
        ModelKit.Sphere(neck, new Vector3(0, 0.16f, 0.01f), new Vector3(0.2f, 0.25f, 0.22f), s_skin, "skull");
        ModelKit.Sphere(neck, new Vector3(0, 0.08f, 0.05f), new Vector3(0.15f, 0.09f, 0.14f), s_skin, "chin");
        // Larger than the skull but set higher and further back: its front ends at z 0.1025, short
        // of the skull's 0.12, so the face stays bare.
        ModelKit.Sphere(neck, new Vector3(0, 0.225f, -0.015f), new Vector3(0.225f, 0.16f, 0.235f), s_hair, "hair");
        ModelKit.Sphere(neck, new Vector3(0, 0.17f, -0.055f), new Vector3(0.215f, 0.2f, 0.15f), s_hair, "hairBack");
        ModelKit.Sphere(neck, new Vector3(0, 0.27f, -0.13f), new Vector3(0.13f, 0.12f, 0.12f), s_hair, "bun");

        // A gaunt face: hollow sockets, heavy brows drawn down, a long nose, a thin dark mouth.
        FigureKit.Eye(neck, new Vector3(-0.045f, 0.175f, 0.11f), 0.03f, s_eye, "eyeL");
        FigureKit.Eye(neck, new Vector3(0.045f, 0.175f, 0.11f), 0.03f, s_eye, "eyeR");
        // The inner ends drop by about 0.008, as the two rolls mirror each other.
        ModelKit.Box(neck, new Vector3(-0.045f, 0.205f, 0.112f), new Vector3(0.06f, 0.014f, 0.02f), s_hair, new Vector3(0, 0, -16), "browL");
        ModelKit.Box(neck, new Vector3(0.045f, 0.205f, 0.112f), new Vector3(0.06f, 0.014f, 0.02f), s_hair, new Vector3(0, 0, 16), "browR");
        ModelKit.Box(neck, new Vector3(0, 0.145f, 0.125f), new Vector3(0.028f, 0.065f, 0.04f), s_skin, new Vector3(-10, 0, 0), "nose");
        ModelKit.Box(neck, new Vector3(0, 0.09f, 0.11f), new Vector3(0.07f, 0.014f, 0.02f), s_dark, name: "mouth");
        // Thin dark strips that stand for sunken cheeks; their lower ends lean in towards the
        // mouth.
        ModelKit.Box(neck, new Vector3(-0.07f, 0.12f, 0.09f), new Vector3(0.012f, 0.05f, 0.02f), s_dark, new Vector3(0, 0, 10), "cheekL");
        ModelKit.Box(neck, new Vector3(0.07f, 0.12f, 0.09f), new Vector3(0.012f, 0.05f, 0.02f), s_dark, new Vector3(0, 0, -10), "cheekR");
    }
}
