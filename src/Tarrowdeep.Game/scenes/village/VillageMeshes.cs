using System.Numerics;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>The two shapes the village needs beyond boxes and cylinders: a cone for the pines and a gable for roofs.</summary>
public static class VillageMeshes
{
    private static Mesh? s_cone;
    private static Mesh? s_gable;

    /// <summary>A cone of base diameter 1 at y = −0.5 and its tip at y = 0.5, eight-sided like a rough fir.</summary>
    public static Mesh Cone => s_cone ??= BuildCone(8);

    /// <summary>A roof of width 1 (x), length 1 (z), its eaves at y = −0.5 and the ridge along z at y = 0.5.</summary>
    public static Mesh Gable => s_gable ??= BuildGable();

    private static Mesh BuildCone(int sides)
    {
        var corners = new List<Vector3>();
        var tip = new Vector3(0f, 0.5f, 0f);
        var baseCentre = new Vector3(0f, -0.5f, 0f);
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            var p0 = new Vector3(MathF.Cos(a0) * 0.5f, -0.5f, MathF.Sin(a0) * 0.5f);
            var p1 = new Vector3(MathF.Cos(a1) * 0.5f, -0.5f, MathF.Sin(a1) * 0.5f);
            var side = (p0 + p1) * 0.5f;
            Face(corners, p0, p1, tip, new Vector3(side.X, 0.25f, side.Z));
            Face(corners, p0, p1, baseCentre, -Vector3.UnitY);
        }

        return Mesh.FromTriangles("cone", corners);
    }

    private static Mesh BuildGable()
    {
        var corners = new List<Vector3>();
        var ridgeN = new Vector3(0f, 0.5f, 0.5f);
        var ridgeS = new Vector3(0f, 0.5f, -0.5f);
        var eastN = new Vector3(0.5f, -0.5f, 0.5f);
        var eastS = new Vector3(0.5f, -0.5f, -0.5f);
        var westN = new Vector3(-0.5f, -0.5f, 0.5f);
        var westS = new Vector3(-0.5f, -0.5f, -0.5f);
        Face(corners, ridgeS, ridgeN, eastN, new Vector3(1f, 1f, 0f));
        Face(corners, ridgeS, eastN, eastS, new Vector3(1f, 1f, 0f));
        Face(corners, ridgeS, ridgeN, westN, new Vector3(-1f, 1f, 0f));
        Face(corners, ridgeS, westN, westS, new Vector3(-1f, 1f, 0f));
        Face(corners, ridgeN, eastN, westN, Vector3.UnitZ);
        Face(corners, ridgeS, eastS, westS, -Vector3.UnitZ);
        Face(corners, eastN, eastS, westS, -Vector3.UnitY);
        Face(corners, eastN, westS, westN, -Vector3.UnitY);
        return Mesh.FromTriangles("gable", corners);
    }

    /// <summary>Adds a triangle wound so that its face looks along <paramref name="outward"/>.</summary>
    private static void Face(List<Vector3> corners, Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
    {
        // The mesh takes the face's normal as minus the cross product of its first two edges.
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0f) (b, c) = (c, b);
        corners.Add(a);
        corners.Add(b);
        corners.Add(c);
    }
}
