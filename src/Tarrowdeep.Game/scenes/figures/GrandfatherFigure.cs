/*
 * Assembles a figure from boxes, spheres and cylinders hung on a tree of named pivots, then hands
 * it over to be posed. Build works outward from the hips: Leg hangs a hip and a knee below them,
 * while Arm and Head hang their pivots on the spine, so turning one pivot carries everything under
 * it. Positions are local to the parent pivot, so offsets along a limb add up. The pivot names
 * come from HumanJoints because the pose clips address joints by those strings. Finishing comes
 * last, since the built pose becomes the rest that the clips turn from.
 */
using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.models;
using static Tarrowdeep.Game.scenes.figures.HumanJoints;

namespace Tarrowdeep.Game.scenes.figures;

/// <summary>
/// The grandfather: a big, heavy old man in a flat cap, a shirt under work overalls with braces, heavy boots,
/// a grey moustache and stubble, glowing eyes, and a stained wooden bat in his right hand. He stands on his
/// object's origin, facing +z, about 1.85 tall.
/// </summary>
public static class GrandfatherFigure
{
    private static readonly Color s_skin = new(0.74f, 0.6f, 0.52f);
    private static readonly Color s_shirt = new(0.42f, 0.36f, 0.3f);
    private static readonly Color s_overalls = new(0.17f, 0.2f, 0.26f);
    private static readonly Color s_overallsDark = new(0.12f, 0.14f, 0.18f);
    private static readonly Color s_stubble = new(0.4f, 0.36f, 0.33f);
    private static readonly Color s_brace = new(0.1f, 0.09f, 0.08f);
    private static readonly Color s_boot = new(0.08f, 0.06f, 0.05f);
    private static readonly Color s_cap = new(0.22f, 0.2f, 0.16f);
    private static readonly Color s_hair = new(0.62f, 0.62f, 0.6f);
    private static readonly Color s_dark = new(0.05f, 0.03f, 0.03f);
    /// <summary>
    /// Serves as both the eyeball's own colour and the colour of its glow, so one edit changes the
    /// two together.
    /// </summary>
    private static readonly Color s_eye = new(1f, 0.55f, 0.3f);
    private static readonly Color s_stain = new(0.36f, 0.07f, 0.05f);

    public static PoseAnimator Build(GameObject root)
    {
        var figure = FigureKit.Joint(root.Transform, FigureKit.FigureGroup, Vector3.Zero);
        // This height is the sum of the leg: 0.06 to the hip, 0.45 to the knee and 0.45 to the
        // underside of the sole make 0.96, which puts the soles at the object's origin. Change a
        // leg length and this must follow, or he floats or sinks.
        var hips = FigureKit.Joint(figure, Hips, new Vector3(0, 0.96f, 0));
        ModelKit.Box(hips, new Vector3(0, -0.02f, 0), new Vector3(0.44f, 0.2f, 0.28f), s_overalls, name: "pelvis");
        Leg(hips, HipL, -0.11f);
        Leg(hips, HipR, 0.11f);

        // A rest lean of 10 degrees forward; Head turns the neck back by the same angle, so the
        // face stays level.
        var spine = FigureKit.Joint(hips, Spine, new Vector3(0, 0.06f, 0), new Vector3(10, 0, 0));
        ModelKit.Box(spine, new Vector3(0, 0.3f, 0), new Vector3(0.5f, 0.56f, 0.3f), s_shirt, name: "chest");
        // Reaches z 0.23 at its middle, past the bib's front at 0.18, so the belly bulges out
        // below the bib.
        ModelKit.Sphere(spine, new Vector3(0, 0.14f, 0.06f), new Vector3(0.48f, 0.34f, 0.34f), s_overalls, "belly");
        // Starts 0.02 below the spine pivot and so overlaps the top of the pelvis by 0.04, which
        // keeps the trunk closed when the spine bends.
        ModelKit.Box(spine, new Vector3(0, 0.08f, 0.02f), new Vector3(0.47f, 0.2f, 0.3f), s_overalls, name: "waist");
        ModelKit.Box(spine, new Vector3(0, 0.3f, 0.165f), new Vector3(0.3f, 0.28f, 0.03f), s_overalls, name: "bib");
        // Its front is at z 0.188 against the bib's 0.18; set any deeper it would vanish into the
        // cloth.
        ModelKit.Box(spine, new Vector3(0, 0.34f, 0.183f), new Vector3(0.1f, 0.07f, 0.01f), s_overallsDark, name: "pocket");
        foreach (var x in new[] { -0.12f, 0.12f })
        {
            ModelKit.Box(spine, new Vector3(x, 0.46f, 0.16f), new Vector3(0.05f, 0.26f, 0.02f), s_brace, name: "braceFront");
            ModelKit.Box(spine, new Vector3(x, 0.58f, 0f), new Vector3(0.05f, 0.02f, 0.32f), s_brace, name: "braceTop");
            ModelKit.Box(spine, new Vector3(x, 0.38f, -0.16f), new Vector3(0.05f, 0.4f, 0.02f), s_brace, name: "braceBack");
            // Sits just under the bib's top edge (0.43 against 0.44), where the front brace slips
            // behind the bib.
            ModelKit.Sphere(spine, new Vector3(x, 0.43f, 0.18f), new Vector3(0.03f, 0.03f, 0.02f), ModelKit.Brass, "buckle");
        }

        ModelKit.Box(spine, new Vector3(0, 0.56f, 0), new Vector3(0.62f, 0.12f, 0.3f), s_shirt, name: "shoulders");
        // Negative x is his left, as in the poses, where a positive roll swings a limb towards +x,
        // the right.
        Arm(spine, ShoulderL, ElbowL, -0.32f, withBat: false);
        Arm(spine, ShoulderR, ElbowR, 0.32f, withBat: true);
        Head(spine);

        // Must follow every part and joint: it lights the parts under the figure and takes the
        // angles built above as rest. Idle is the pose used by default.
        return FigureKit.Finish(root, figure, HumanJoints.All, HumanPoses.Grandfather(), EnemyPoseNames.Idle);
    }

    private static void Leg(Transform hips, string hipName, float x)
    {
        var hip = FigureKit.Joint(hips, hipName, new Vector3(x, -0.06f, 0));
        ModelKit.Box(hip, new Vector3(0, -0.22f, 0), new Vector3(0.18f, 0.46f, 0.2f), s_overalls, name: "thigh");
        // Any name other than HipL gets the right knee, so the caller must pass one of the two hip
        // names.
        var knee = FigureKit.Joint(hip, hipName == HipL ? KneeL : KneeR, new Vector3(0, -0.45f, 0));
        ModelKit.Box(knee, new Vector3(0, -0.17f, 0), new Vector3(0.16f, 0.34f, 0.18f), s_overalls, name: "shin");
        ModelKit.Box(knee, new Vector3(0, -0.34f, 0.01f), new Vector3(0.17f, 0.1f, 0.19f), s_boot, name: "bootTop");
        ModelKit.Box(knee, new Vector3(0, -0.39f, 0.05f), new Vector3(0.19f, 0.11f, 0.32f), s_boot, name: "boot");
        // Spans -0.45 to -0.43 below the knee; its lower face is the lowest point of the figure's
        // leg and sets the hip height in Build.
        ModelKit.Box(knee, new Vector3(0, -0.44f, 0.05f), new Vector3(0.2f, 0.02f, 0.33f), s_dark, name: "sole");
    }

    private static void Arm(Transform spine, string shoulderName, string elbowName, float x, bool withBat)
    {
        var shoulder = FigureKit.Joint(spine, shoulderName, new Vector3(x, 0.55f, 0));
        // Runs from 0.01 above the shoulder pivot to 0.01 below the elbow pivot, so a bent elbow
        // shows no gap.
        ModelKit.Box(shoulder, new Vector3(0, -0.15f, 0), new Vector3(0.14f, 0.32f, 0.15f), s_shirt, name: "upperArm");
        var elbow = FigureKit.Joint(shoulder, elbowName, new Vector3(0, -0.3f, 0));
        ModelKit.Box(elbow, new Vector3(0, -0.1f, 0), new Vector3(0.12f, 0.2f, 0.13f), s_shirt, name: "sleeve");
        ModelKit.Box(elbow, new Vector3(0, -0.23f, 0), new Vector3(0.1f, 0.1f, 0.1f), s_skin, name: "forearm");
        ModelKit.Box(elbow, new Vector3(0, -0.32f, 0.01f), new Vector3(0.1f, 0.11f, 0.11f), s_skin, name: "fist");
        // The bat is a child of the elbow, so it follows the forearm; it is not among the posed
        // joints and keeps its angle in the fist. Its parts are laid out along the group's own +y
        // from the grip, and the 160 degree pitch turns that axis downward.
        if (!withBat) return;

        // The bat hangs from his fist, its tip down and a little forward; the stain is near the tip.
        var bat = ModelKit.Group(elbow, "bat", new Vector3(0, -0.32f, 0.03f), new Vector3(160, 0, 0)).Transform;
        ModelKit.Cylinder(bat, new Vector3(0, 0.1f, 0), 0.022f, 0.26f, ModelKit.DarkWood, name: "batHandle");
        // Covers 0.21 to 0.67 along the bat, overlapping the handle's end at 0.23 so that the two
        // read as one piece.
        ModelKit.Cylinder(bat, new Vector3(0, 0.44f, 0), 0.04f, 0.46f, ModelKit.Wood, name: "batBarrel");
        // Slightly thicker than the barrel, 0.042 against 0.04, so the stain wraps the wood
        // instead of being hidden inside it.
        ModelKit.Cylinder(bat, new Vector3(0, 0.58f, 0), 0.042f, 0.12f, s_stain, name: "batStain");
        ModelKit.Cylinder(bat, new Vector3(0, -0.03f, 0), 0.03f, 0.03f, ModelKit.DarkWood, name: "batKnob");
    }

    private static void Head(Transform spine)
    {
        // Cancels the spine's 10 degree lean. A new lean in Build needs the opposite angle here to
        // keep him looking straight ahead.
        var neck = FigureKit.Joint(spine, Neck, new Vector3(0, 0.62f, 0.02f), new Vector3(-10, 0, 0));
        ModelKit.Cylinder(neck, new Vector3(0, 0.04f, 0), 0.08f, 0.1f, s_skin, name: "throat");
        ModelKit.Sphere(neck, new Vector3(0, 0.17f, 0.01f), new Vector3(0.25f, 0.28f, 0.26f), s_skin, "skull");
        ModelKit.Box(neck, new Vector3(0, 0.09f, 0.05f), new Vector3(0.2f, 0.1f, 0.18f), s_skin, name: "jaw");
        // A shell over the jaw, 0.0025 wider on each side and 0.01 further forward; it stops at
        // 0.125 while the jaw reaches 0.14, which leaves a strip of skin above.
        ModelKit.Box(neck, new Vector3(0, 0.085f, 0.09f), new Vector3(0.205f, 0.08f, 0.12f), s_stubble, name: "stubble");
        ModelKit.Sphere(neck, new Vector3(-0.125f, 0.16f, 0), new Vector3(0.04f, 0.08f, 0.06f), s_skin, "earL");
        ModelKit.Sphere(neck, new Vector3(0.125f, 0.16f, 0), new Vector3(0.04f, 0.08f, 0.06f), s_skin, "earR");
        ModelKit.Box(neck, new Vector3(0, 0.17f, -0.08f), new Vector3(0.24f, 0.12f, 0.1f), s_hair, name: "hairBack");

        // The flat cap, its peak pulled down over the eyes.
        ModelKit.Cylinder(neck, new Vector3(0, 0.29f, 0.0f), 0.145f, 0.07f, s_cap, new Vector3(-6, 0, 0), "cap");
        // A positive pitch lowers the front edge, here by about 0.012 over the half depth of 0.06.
        ModelKit.Box(neck, new Vector3(0, 0.27f, 0.15f), new Vector3(0.24f, 0.025f, 0.12f), s_cap, new Vector3(12, 0, 0), "capPeak");

        FigureKit.Eye(neck, new Vector3(-0.05f, 0.19f, 0.12f), 0.03f, s_eye, "eyeL");
        FigureKit.Eye(neck, new Vector3(0.05f, 0.19f, 0.12f), 0.03f, s_eye, "eyeR");
        // The opposite rolls drop the inner end of each brow by about 0.008, which makes the
        // scowl; swapping the signs would raise them into a worried look.
        ModelKit.Box(neck, new Vector3(-0.05f, 0.22f, 0.125f), new Vector3(0.07f, 0.02f, 0.025f), s_hair, new Vector3(0, 0, -14), "browL");
        ModelKit.Box(neck, new Vector3(0.05f, 0.22f, 0.125f), new Vector3(0.07f, 0.02f, 0.025f), s_hair, new Vector3(0, 0, 14), "browR");
        ModelKit.Box(neck, new Vector3(0, 0.15f, 0.14f), new Vector3(0.05f, 0.07f, 0.06f), s_skin, new Vector3(-12, 0, 0), "nose");
        ModelKit.Box(neck, new Vector3(0, 0.11f, 0.14f), new Vector3(0.15f, 0.035f, 0.04f), s_hair, name: "moustache");
        ModelKit.Box(neck, new Vector3(0, 0.075f, 0.14f), new Vector3(0.08f, 0.016f, 0.02f), s_dark, name: "mouth");
    }
}
