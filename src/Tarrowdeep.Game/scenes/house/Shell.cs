using System.Numerics;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>Floors, ceilings and stairs: the parts every storey shares.</summary>
public static class Shell
{
    /// <summary>
    /// A floor slab whose top is at <paramref name="top"/>, over x0..x1, z0..z1, with an optional rectangular hole
    /// (a stairwell, the broken floor), and the ceiling skin of the storey below on its underside.
    /// </summary>
    public static void Slab(HouseBuilder b, float x0, float x1, float z0, float z1, float top, Surface floor, Surface ceiling,
        (float X0, float X1, float Z0, float Z1)? hole = null)
    {
        if (hole is not { } h)
        {
            SlabPiece(b, x0, x1, z0, z1, top, floor, ceiling);
            return;
        }

        SlabPiece(b, x0, x1, z0, h.Z0, top, floor, ceiling);
        SlabPiece(b, x0, x1, h.Z1, z1, top, floor, ceiling);
        SlabPiece(b, x0, h.X0, h.Z0, h.Z1, top, floor, ceiling);
        SlabPiece(b, h.X1, x1, h.Z0, h.Z1, top, floor, ceiling);
    }

    /// <summary>A floor finish laid over part of a slab (tiles, a rug of boards), shown only.</summary>
    public static void Finish(HouseBuilder b, float x0, float x1, float z0, float z1, float top, Surface surface) =>
        b.Decor("floor", new Vector3(x0, top, z0), new Vector3(x1, top + 0.004f, z1), surface);

    /// <summary>
    /// Stairs going north between z0 and z1, from the level <paramref name="from"/> at z0 to <paramref name="to"/>
    /// at z1 (up or down): each step a solid block from <paramref name="foot"/> up to its tread, so the controller
    /// climbs them by its step offset.
    /// </summary>
    public static void StairsNorth(HouseBuilder b, float x0, float x1, float z0, float z1, float from, float to, float foot)
    {
        var run = (z1 - z0) / HouseLayout.Risers;
        var rise = (to - from) / HouseLayout.Risers;
        for (var i = 0; i < HouseLayout.Risers; i++)
        {
            var tread = from + (i + 1) * rise;
            var zs = z0 + i * run;
            b.Solid("step", new Vector3(x0, foot, zs), new Vector3(x1, tread, zs + run), Surface.DarkWood);
            b.Decor("nosing", new Vector3(x0, tread, zs), new Vector3(x1, tread + 0.012f, zs + 0.05f), Surface.Wood);
        }
    }

    /// <summary>A railing: posts and a handrail along a line, with an invisible-free solid panel so nobody falls through.</summary>
    public static void Railing(HouseBuilder b, Vector3 from, Vector3 to, float height = 1.0f)
    {
        var length = Vector3.Distance(from, to);
        var along = (to - from) / length;
        var side = new Vector3(MathF.Abs(along.Z), 0, MathF.Abs(along.X)) * 0.03f;
        b.Solid("railing", Vector3.Min(from, to) - side, Vector3.Max(from, to) + side + new Vector3(0, height, 0), Surface.DarkWood);
        var posts = Math.Max(2, (int)(length / 0.9f) + 1);
        for (var i = 0; i < posts; i++)
        {
            var at = from + along * (length * i / (posts - 1));
            b.Decor("post", at - new Vector3(0.05f, 0, 0.05f), at + new Vector3(0.05f, height + 0.08f, 0.05f), Surface.Wood);
        }
    }

    private static void SlabPiece(HouseBuilder b, float x0, float x1, float z0, float z1, float top, Surface floor, Surface ceiling)
    {
        if (x1 - x0 < 0.01f || z1 - z0 < 0.01f) return;
        b.Solid("floor", new Vector3(x0, top - HouseLayout.Slab, z0), new Vector3(x1, top, z1), floor);
        b.Decor("ceiling", new Vector3(x0, top - HouseLayout.Slab - 0.01f, z0), new Vector3(x1, top - HouseLayout.Slab - 0.004f, z1), ceiling);
    }
}
