/*
 * Gathers coloured line segments in one array, with boxes and spheres broken down into lines
 * through AddLine. Clear only resets the count, so the array keeps the size it has grown to. A
 * frame's lines are those from index 0 up to Count.
 */
using System.Numerics;

namespace Tarrowdeep.Engine.Rendering;

/// <summary>World-space lines of one frame's debug view; reused from frame to frame without allocating.</summary>
public sealed class DebugDrawList
{
    private Line[] _lines = new Line[1024];

    public readonly record struct Line(Vector3 From, Vector3 To, Color Color);

    public int Count { get; private set; }

    /// <summary>
    /// Valid below Count; past it the array still yields old or default lines.
    /// </summary>
    public Line this[int index] => _lines[index];

    public void Clear() => Count = 0;

    public void AddLine(Vector3 from, Vector3 to, Color color)
    {
        if (Count == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[Count++] = new Line(from, to, color);
    }

    /// <summary>The twelve edges of a box given by its centre, half extents and rotation.</summary>
    public void AddBox(Vector3 centre, Vector3 halfExtents, Quaternion rotation, Color color)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i choose the sign of x, y and z: corner 5 is +x, -y, +z.
            var local = new Vector3((i & 1) == 0 ? -halfExtents.X : halfExtents.X, (i & 2) == 0 ? -halfExtents.Y : halfExtents.Y, (i & 4) == 0 ? -halfExtents.Z : halfExtents.Z);
            c[i] = centre + Vector3.Transform(local, rotation);
        }

        for (var i = 0; i < 8; i++)
        {
            // An edge joins corners differing in one bit and is drawn from the one with that bit
            // clear, so none repeats: corner 0 starts three, corner 7 none.
            if ((i & 1) == 0) AddLine(c[i], c[i | 1], color);
            if ((i & 2) == 0) AddLine(c[i], c[i | 2], color);
            if ((i & 4) == 0) AddLine(c[i], c[i | 4], color);
        }
    }

    /// <summary>Three rings of a sphere.</summary>
    public void AddSphere(Vector3 centre, float radius, Color color)
    {
        const int segments = 16;
        for (var s = 0; s < segments; s++)
        {
            var a = 2f * MathF.PI * s / segments;
            // At s = 15 this reaches the full turn, closing each ring.
            var b = 2f * MathF.PI * (s + 1) / segments;
            var (ca, sa, cb, sb) = (MathF.Cos(a) * radius, MathF.Sin(a) * radius, MathF.Cos(b) * radius, MathF.Sin(b) * radius);
            AddLine(centre + new Vector3(ca, sa, 0), centre + new Vector3(cb, sb, 0), color);
            AddLine(centre + new Vector3(ca, 0, sa), centre + new Vector3(cb, 0, sb), color);
            AddLine(centre + new Vector3(0, ca, sa), centre + new Vector3(0, cb, sb), color);
        }
    }
}
