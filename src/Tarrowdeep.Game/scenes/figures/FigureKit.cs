using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.models;

namespace Tarrowdeep.Game.scenes.figures;

/// <summary>
/// Shared pieces of the family's figures: joints (empty pivots the poses turn), faces whose eyes catch the
/// little light there is, and the finishing of a figure with its animator and posing.
/// </summary>
public static class FigureKit
{
    /// <summary>The group under the figure's object that holds every part, named so controllers can find it.</summary>
    public const string FigureGroup = "Figure";

    /// <summary>How much of its own colour every part gives off, so a figure reads in a dim room.</summary>
    public const float SelfLight = 0.14f;

    private const int ConeSides = 10;

    private static readonly Dictionary<int, Mesh> s_cones = new();

    /// <summary>
    /// A tapered column of that height between two radii, standing along local y about its centre: a skirt that
    /// flares, a snout that narrows. Low-poly, with flat faces.
    /// </summary>
    public static GameObject Cone(Transform parent, Vector3 center, float bottomRadius, float topRadius, float height, Color color, Vector3 euler = default, string name = "part")
    {
        var part = ModelKit.Box(parent, center, new Vector3(bottomRadius * 2f, height, bottomRadius * 2f), color, euler, name);
        part.GetComponent<MeshRenderer>()!.Mesh = ConeMesh(topRadius / MathF.Max(bottomRadius, 1e-4f));
        return part;
    }

    public static Transform Joint(Transform parent, string name, Vector3 position, Vector3 euler = default) =>
        ModelKit.Group(parent, name, position, euler).Transform;

    /// <summary>A glowing eye in a dark socket; the socket keeps the glow from looking like a lamp.</summary>
    public static void Eye(Transform head, Vector3 centre, float size, Color glow, string name)
    {
        ModelKit.Sphere(head, centre - new Vector3(0, 0, size * 0.25f), new Vector3(size * 2f, size * 1.5f, size * 0.8f), new Color(0.04f, 0.02f, 0.02f), name + "Socket");
        ModelKit.Glow(ModelKit.Sphere(head, centre, new Vector3(size, size, size * 0.6f), glow, name), glow);
    }

    /// <summary>
    /// Gives the figure its posing, taking the built pose as every joint's rest. The posing follows the animator
    /// of the figure's object or of an object above it, whichever the controller writes.
    /// </summary>
    public static PoseAnimator Finish(GameObject root, Transform figure, string[] jointNames, PoseClip[] clips, string firstPose)
    {
        ModelKit.SelfLight(figure.GameObject, SelfLight);
        var poser = root.GetComponent<PoseAnimator>() ?? root.AddComponent<PoseAnimator>();
        poser.Setup(jointNames, clips);
        poser.DefaultPose = firstPose;
        return poser;
    }

    private static Mesh ConeMesh(float ratio)
    {
        var key = (int)MathF.Round(ratio * 100f);
        if (s_cones.TryGetValue(key, out var cached)) return cached;
        var top = 0.5f * key / 100f;
        var corners = new List<Vector3>();
        for (var i = 0; i < ConeSides; i++)
        {
            var a0 = 2f * MathF.PI * i / ConeSides;
            var a1 = 2f * MathF.PI * (i + 1) / ConeSides;
            var (c0, s0, c1, s1) = (MathF.Cos(a0), MathF.Sin(a0), MathF.Cos(a1), MathF.Sin(a1));
            var p0 = new Vector3(0.5f * c0, -0.5f, 0.5f * s0);
            var p1 = new Vector3(0.5f * c1, -0.5f, 0.5f * s1);
            var t0 = new Vector3(top * c0, 0.5f, top * s0);
            var t1 = new Vector3(top * c1, 0.5f, top * s1);
            corners.AddRange(new[] { p0, p1, t0, p1, t1, t0 });
            corners.AddRange(new[] { new Vector3(0, 0.5f, 0), t0, t1 });
            corners.AddRange(new[] { new Vector3(0, -0.5f, 0), p1, p0 });
        }

        var mesh = Mesh.FromTriangles("cone" + key, corners);
        s_cones[key] = mesh;
        return mesh;
    }
}
