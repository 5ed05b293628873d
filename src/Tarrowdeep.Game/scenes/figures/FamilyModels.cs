/*
 * Assembles three rigid figures from boxes, spheres and cylinders. Unlike DogFigure it makes no
 * joints: every part hangs directly on the given root at a position measured from the ground, so
 * nothing here can be posed, and moving one part leaves its neighbours where they are. Grandmother
 * and Grandfather share Arms, and all three figures end with Eyes, which places a glowing pair
 * around a point on the face.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.models;

namespace Tarrowdeep.Game.scenes.figures;

/// <summary>
/// Plain figures of the grandmother, the grandfather and the dog, made of primitives, standing on their
/// object's origin and facing +z. The character viewer shows them; the levels may share them.
/// </summary>
public static class FamilyModels
{
    private static readonly Color s_skin = new(0.78f, 0.64f, 0.56f);
    private static readonly Color s_dress = new(0.3f, 0.22f, 0.28f);
    private static readonly Color s_apron = new(0.62f, 0.58f, 0.5f);
    private static readonly Color s_hairGrey = new(0.72f, 0.72f, 0.7f);
    private static readonly Color s_jacket = new(0.24f, 0.22f, 0.18f);
    private static readonly Color s_trousers = new(0.16f, 0.16f, 0.18f);
    private static readonly Color s_boots = new(0.1f, 0.08f, 0.07f);
    private static readonly Color s_fur = new(0.3f, 0.22f, 0.14f);
    private static readonly Color s_furDark = new(0.12f, 0.1f, 0.08f);
    private static readonly Color s_eye = new(0.9f, 0.75f, 0.3f);

    /// <summary>
    /// The parts are stacked by height: the skirt fills 0 to 0.9, the body 0.9 to 1.4, and the head
    /// starts at 1.41, just inside the shoulders' top at 1.43.
    /// </summary>
    public static void Grandmother(Transform root)
    {
        ModelKit.Cylinder(root, new Vector3(0, 0.45f, 0), 0.3f, 0.9f, s_dress, name: "skirt");
        ModelKit.Box(root, new Vector3(0, 0.55f, 0.2f), new Vector3(0.4f, 0.7f, 0.05f), s_apron, name: "apron");
        ModelKit.Cylinder(root, new Vector3(0, 1.15f, 0), 0.22f, 0.5f, s_dress, name: "body");
        ModelKit.Box(root, new Vector3(0, 1.35f, -0.02f), new Vector3(0.56f, 0.16f, 0.3f), s_dress, name: "shoulders");
        Arms(root, s_dress, 1.32f, 0.3f);
        ModelKit.Sphere(root, new Vector3(0, 1.55f, 0), new Vector3(0.24f, 0.28f, 0.25f), s_skin, name: "head");
        // Set back by 0.05, the hair ends at z 0.08 while the head reaches 0.125, which keeps the
        // face clear.
        ModelKit.Sphere(root, new Vector3(0, 1.62f, -0.05f), new Vector3(0.26f, 0.22f, 0.26f), s_hairGrey, name: "hair");
        ModelKit.Sphere(root, new Vector3(0, 1.68f, -0.14f), new Vector3(0.12f, 0.12f, 0.12f), s_hairGrey, name: "bun");
        Eyes(root, new Vector3(0, 1.57f, 0.115f), 0.05f);
    }

    /// <summary>
    /// Stands taller than the grandmother: the legs end at 0.9, the body overlaps them by 0.01, and
    /// the cap tops out at 1.82 against her hair's 1.73.
    /// </summary>
    public static void Grandfather(Transform root)
    {
        ModelKit.Box(root, new Vector3(-0.1f, 0.45f, 0), new Vector3(0.16f, 0.9f, 0.2f), s_trousers, name: "legL");
        ModelKit.Box(root, new Vector3(0.1f, 0.45f, 0), new Vector3(0.16f, 0.9f, 0.2f), s_trousers, name: "legR");
        // Slightly wider than the trouser legs (0.18 against 0.16), so the boots enclose them, and
        // moved forward so that the toes stick out.
        ModelKit.Box(root, new Vector3(-0.1f, 0.05f, 0.04f), new Vector3(0.18f, 0.1f, 0.3f), s_boots, name: "bootL");
        ModelKit.Box(root, new Vector3(0.1f, 0.05f, 0.04f), new Vector3(0.18f, 0.1f, 0.3f), s_boots, name: "bootR");
        ModelKit.Box(root, new Vector3(0, 1.2f, 0), new Vector3(0.5f, 0.62f, 0.28f), s_jacket, name: "body");
        ModelKit.Box(root, new Vector3(0, 1.45f, 0), new Vector3(0.62f, 0.14f, 0.3f), s_jacket, name: "shoulders");
        // Further out than the grandmother's 0.3 because his shoulders are wider, 0.62 against
        // 0.56.
        Arms(root, s_jacket, 1.42f, 0.36f);
        ModelKit.Sphere(root, new Vector3(0, 1.66f, 0), new Vector3(0.24f, 0.28f, 0.25f), s_skin, name: "head");
        ModelKit.Cylinder(root, new Vector3(0, 1.79f, 0.02f), 0.15f, 0.06f, s_jacket, name: "cap");
        ModelKit.Box(root, new Vector3(0, 1.77f, 0.15f), new Vector3(0.22f, 0.03f, 0.1f), s_jacket, name: "peak");
        ModelKit.Box(root, new Vector3(0, 1.59f, 0.11f), new Vector3(0.16f, 0.05f, 0.05f), s_hairGrey, name: "moustache");
        Eyes(root, new Vector3(0, 1.68f, 0.115f), 0.05f);
    }

    public static void Dog(Transform root)
    {
        ModelKit.Box(root, new Vector3(0, 0.5f, 0), new Vector3(0.32f, 0.3f, 0.8f), s_fur, name: "body");
        // Larger than the body by 0.01 at each side and at the top, so the dark fur shows as a
        // layer over it.
        ModelKit.Box(root, new Vector3(0, 0.56f, -0.1f), new Vector3(0.34f, 0.2f, 0.5f), s_furDark, name: "saddle");
        // Each leg runs from the ground to 0.4, which is 0.05 inside the body, whose underside is
        // at 0.35.
        foreach (var (x, z) in new[] { (-0.1f, 0.3f), (0.1f, 0.3f), (-0.1f, -0.3f), (0.1f, -0.3f) })
        {
            ModelKit.Box(root, new Vector3(x, 0.2f, z), new Vector3(0.09f, 0.4f, 0.09f), s_fur, name: "leg");
        }

        ModelKit.Box(root, new Vector3(0, 0.72f, 0.48f), new Vector3(0.22f, 0.22f, 0.24f), s_fur, name: "head");
        ModelKit.Box(root, new Vector3(0, 0.66f, 0.64f), new Vector3(0.12f, 0.1f, 0.14f), s_furDark, name: "muzzle");
        ModelKit.Box(root, new Vector3(-0.07f, 0.88f, 0.44f), new Vector3(0.05f, 0.12f, 0.05f), s_furDark, new Vector3(0, 0, -10), "earL");
        ModelKit.Box(root, new Vector3(0.07f, 0.88f, 0.44f), new Vector3(0.05f, 0.12f, 0.05f), s_furDark, new Vector3(0, 0, 10), "earR");
        // The box turns about its own centre, not its root: the pitch of -35 lowers the rear end
        // and raises the front one, by about 0.09 each.
        ModelKit.Box(root, new Vector3(0, 0.62f, -0.5f), new Vector3(0.05f, 0.05f, 0.3f), s_fur, new Vector3(-35, 0, 0), "tail");
        // The head's front face is at 0.48 + 0.12 = 0.6, so half of each eye's depth stands out of
        // it.
        Eyes(root, new Vector3(0, 0.76f, 0.6f), 0.05f);
    }

    /// <summary>
    /// The sleeves hang 0.6 down from shoulderY, and the hands overlap their ends by 0.02. For the
    /// grandmother's 1.32 the sleeve ends at 0.72 and the hand's centre is at 0.69.
    /// </summary>
    private static void Arms(Transform root, Color sleeve, float shoulderY, float x)
    {
        ModelKit.Box(root, new Vector3(-x, shoulderY - 0.3f, 0), new Vector3(0.11f, 0.6f, 0.12f), sleeve, name: "armL");
        ModelKit.Box(root, new Vector3(x, shoulderY - 0.3f, 0), new Vector3(0.11f, 0.6f, 0.12f), sleeve, name: "armR");
        ModelKit.Sphere(root, new Vector3(-x, shoulderY - 0.63f, 0), new Vector3(0.1f, 0.1f, 0.1f), s_skin, "handL");
        ModelKit.Sphere(root, new Vector3(x, shoulderY - 0.63f, 0), new Vector3(0.1f, 0.1f, 0.1f), s_skin, "handR");
    }

    /// <summary>
    /// The value in apart is the distance from the centre to each eye, so 0.05 sets them 0.1 from
    /// each other. The centre has to lie at the surface of the face, since an eye is only 0.02 deep
    /// and would vanish inside the head.
    /// </summary>
    private static void Eyes(Transform root, Vector3 centre, float apart)
    {
        ModelKit.Glow(ModelKit.Sphere(root, centre + new Vector3(-apart, 0, 0), new Vector3(0.03f, 0.03f, 0.02f), s_eye, "eyeL"), s_eye);
        ModelKit.Glow(ModelKit.Sphere(root, centre + new Vector3(apart, 0, 0), new Vector3(0.03f, 0.03f, 0.02f), s_eye, "eyeR"), s_eye);
    }
}
