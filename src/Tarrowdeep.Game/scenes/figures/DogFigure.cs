/*
 * Builds the jointed dog under a given object as a tree of named joints, each carrying boxes and
 * spheres placed in that joint's own space, so that turning one joint takes along whatever hangs
 * below it. Build makes the body and the tail, Leg and HeadAndNeck add the rest with Ear, and
 * FigureKit.Finish then gets the tree together with the joint list and the clips. The joint names
 * come from DogJoints, which DogPoses uses too, so figure and poses stay matched. Left is negative
 * x.
 */
using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.models;
using static Tarrowdeep.Game.scenes.figures.DogJoints;

namespace Tarrowdeep.Game.scenes.figures;

/// <summary>
/// The dog: a big, deep-chested farm dog with a dark saddle, pricked ears, a heavy muzzle with bared teeth, a
/// worn collar and glowing eyes. It stands on its object's origin, facing +z, about 0.8 at the shoulder.
/// </summary>
public static class DogFigure
{
    private static readonly Color s_fur = new(0.36f, 0.25f, 0.15f);
    private static readonly Color s_furDark = new(0.1f, 0.08f, 0.07f);
    private static readonly Color s_furPale = new(0.5f, 0.38f, 0.24f);
    private static readonly Color s_nose = new(0.03f, 0.03f, 0.03f);
    private static readonly Color s_teeth = new(0.85f, 0.82f, 0.7f);
    private static readonly Color s_mouth = new(0.3f, 0.05f, 0.05f);
    private static readonly Color s_collar = new(0.3f, 0.1f, 0.06f);
    private static readonly Color s_eye = new(0.85f, 0.95f, 0.35f);

    public static PoseAnimator Build(GameObject root)
    {
        // This group lies between the object and the body, so the trot can bob the whole figure
        // through Root without touching the transform of the object itself.
        var figure = FigureKit.Joint(root.Transform, FigureKit.FigureGroup, Vector3.Zero);
        var body = FigureKit.Joint(figure, Body, new Vector3(0, 0.6f, 0));
        ModelKit.Box(body, new Vector3(0, 0.02f, -0.02f), new Vector3(0.34f, 0.32f, 0.82f), s_fur, name: "torso");
        ModelKit.Sphere(body, new Vector3(0, 0.0f, 0.3f), new Vector3(0.4f, 0.44f, 0.42f), s_fur, "chest");
        ModelKit.Sphere(body, new Vector3(0, -0.08f, 0.36f), new Vector3(0.24f, 0.3f, 0.24f), s_furPale, "breast");
        ModelKit.Sphere(body, new Vector3(0, 0.03f, -0.36f), new Vector3(0.34f, 0.34f, 0.34f), s_fur, "rump");
        // Saddle and belly are sunk into the torso and stand out by only 0.02: the torso's top is
        // at 0.02 + 0.16 = 0.18, the saddle's at 0.17 + 0.03 = 0.20.
        ModelKit.Box(body, new Vector3(0, 0.17f, -0.04f), new Vector3(0.3f, 0.06f, 0.62f), s_furDark, name: "saddle");
        ModelKit.Box(body, new Vector3(0, -0.12f, -0.05f), new Vector3(0.24f, 0.08f, 0.5f), s_furPale, name: "belly");

        Leg(body, LegFL, KneeFL, new Vector3(-0.12f, -0.08f, 0.3f), front: true);
        Leg(body, LegFR, KneeFR, new Vector3(0.12f, -0.08f, 0.3f), front: true);
        Leg(body, LegBL, KneeBL, new Vector3(-0.12f, -0.06f, -0.34f), front: false);
        Leg(body, LegBR, KneeBR, new Vector3(0.12f, -0.06f, -0.34f), front: false);

        // The bone starts at the joint and reaches back along -z, so the tail wags from its root.
        // The pitch of -20 lets it droop, its end about 0.12 lower (0.34 x sin 20).
        var tail = FigureKit.Joint(body, Tail, new Vector3(0, 0.1f, -0.5f), new Vector3(-20, 0, 0));
        ModelKit.Box(tail, new Vector3(0, 0, -0.17f), new Vector3(0.06f, 0.06f, 0.34f), s_fur, name: "tailBone");
        ModelKit.Box(tail, new Vector3(0, 0, -0.33f), new Vector3(0.05f, 0.05f, 0.08f), s_furDark, name: "tailTip");

        HeadAndNeck(body);
        // Finish comes last, when the joints listed in DogJoints.All are already hanging under the
        // figure.
        return FigureKit.Finish(root, figure, DogJoints.All, DogPoses.All(), EnemyPoseNames.DogWalk);
    }

    /// <summary>
    /// The lengths add up to the ground: for a front leg 0.6 - 0.08 - 0.28 - 0.2 puts the paw's
    /// centre at 0.04, and half its height of 0.05 leaves the sole at about 0.015. Changing one
    /// length means adjusting another, or the body's height.
    /// </summary>
    private static void Leg(Transform body, string legName, string kneeName, Vector3 at, bool front)
    {
        var leg = FigureKit.Joint(body, legName, at);
        var thigh = front ? new Vector3(0.11f, 0.3f, 0.13f) : new Vector3(0.13f, 0.3f, 0.2f);
        // The box ends 0.28 below the hip, just where the knee joint sits, so the leg swings from
        // its top and meets the lower leg at the bend.
        ModelKit.Box(leg, new Vector3(0, -0.13f, 0), thigh, s_fur, name: "upperLeg");
        var knee = FigureKit.Joint(leg, kneeName, new Vector3(0, -0.28f, front ? 0 : -0.02f));
        ModelKit.Box(knee, new Vector3(0, -0.1f, 0), new Vector3(0.08f, 0.2f, 0.08f), s_fur, name: "lowerLeg");
        ModelKit.Box(knee, new Vector3(0, -0.2f, 0.03f), new Vector3(0.1f, 0.05f, 0.14f), s_furDark, name: "paw");
    }

    private static void HeadAndNeck(Transform body)
    {
        // The pitch of 55 leans the neck forward, and everything placed in its space leans with
        // it: the head joint, 0.2 up the neck, ends up only about 0.1 higher but 0.17 further
        // forward.
        var neck = FigureKit.Joint(body, Neck, new Vector3(0, 0.06f, 0.42f), new Vector3(55, 0, 0));
        ModelKit.Box(neck, new Vector3(0, 0.09f, 0), new Vector3(0.24f, 0.24f, 0.24f), s_fur, name: "neckFur");
        ModelKit.Box(neck, new Vector3(0, 0.06f, 0), new Vector3(0.24f, 0.05f, 0.24f), s_collar, name: "collar");
        ModelKit.Sphere(neck, new Vector3(0, 0.04f, 0.13f), new Vector3(0.04f, 0.04f, 0.02f), ModelKit.Brass, "collarRing");

        // Undoes the neck's 55 degrees, so the skull is level at rest and the parts below can be
        // placed along plain y and z. Change the two angles together.
        var head = FigureKit.Joint(neck, Head, new Vector3(0, 0.2f, 0.02f), new Vector3(-55, 0, 0));
        ModelKit.Box(head, new Vector3(0, 0.04f, 0.04f), new Vector3(0.24f, 0.22f, 0.26f), s_fur, name: "skull");
        ModelKit.Box(head, new Vector3(0, 0.11f, 0.08f), new Vector3(0.2f, 0.06f, 0.2f), s_furDark, name: "brow");
        ModelKit.Box(head, new Vector3(0, 0.0f, 0.24f), new Vector3(0.14f, 0.1f, 0.2f), s_furPale, name: "muzzle");
        ModelKit.Box(head, new Vector3(0, 0.04f, 0.34f), new Vector3(0.07f, 0.05f, 0.04f), s_nose, name: "nose");
        ModelKit.Box(head, new Vector3(0, -0.055f, 0.25f), new Vector3(0.12f, 0.02f, 0.18f), s_mouth, name: "gums");
        foreach (var x in new[] { -0.05f, 0.05f })
        {
            ModelKit.Box(head, new Vector3(x, -0.065f, 0.31f), new Vector3(0.018f, 0.04f, 0.018f), s_teeth, name: "fang");
        }

        // The hinge is at the back end of the muzzle (0.24 - 0.1 = 0.14) and the jaw reaches
        // forward from it, so a positive pitch opens the mouth. The lower fangs hang on this joint
        // and the upper ones on the head, which parts them as it opens.
        var jaw = FigureKit.Joint(head, Jaw, new Vector3(0, -0.06f, 0.14f));
        ModelKit.Box(jaw, new Vector3(0, -0.02f, 0.09f), new Vector3(0.12f, 0.04f, 0.18f), s_furPale, name: "lowerJaw");
        ModelKit.Box(jaw, new Vector3(0, 0.005f, 0.09f), new Vector3(0.1f, 0.012f, 0.16f), s_mouth, name: "tongue");
        foreach (var x in new[] { -0.045f, 0.045f })
        {
            ModelKit.Box(jaw, new Vector3(x, 0.02f, 0.16f), new Vector3(0.015f, 0.03f, 0.015f), s_teeth, name: "lowerFang");
        }

        Ear(head, EarL, -0.08f);
        Ear(head, EarR, 0.08f);
        FigureKit.Eye(head, new Vector3(-0.065f, 0.07f, 0.165f), 0.028f, s_eye, "eyeL");
        FigureKit.Eye(head, new Vector3(0.065f, 0.07f, 0.165f), 0.028f, s_eye, "eyeR");
    }

    private static void Ear(Transform head, string name, float x)
    {
        // The roll takes its sign from x, so the two ears mirror each other; the flap rises from
        // the joint and therefore turns at its base.
        var ear = FigureKit.Joint(head, name, new Vector3(x, 0.14f, 0.0f), new Vector3(-8, 0, x < 0 ? -12 : 12));
        ModelKit.Box(ear, new Vector3(0, 0.05f, 0), new Vector3(0.07f, 0.12f, 0.03f), s_furDark, name: "earFlap");
    }
}
