using System.Numerics;

namespace Tarrowdeep.Desktop.Rendering;

/// <summary>
/// A small depth picture of the solid boxes in view, drawn on the CPU before the frame, so that what lies wholly
/// behind them is never sent to the rasteriser: the house's rooms stand behind one another, and each hidden wall,
/// floor and cupboard cost the software rasteriser depth tests over its whole area in both passes.
/// It errs towards drawing. A sample holds, of the faces covering its centre, the nearest one's depth at the
/// farthest that face reaches within a sample and a half; a sample counts as covered only with all eight of its
/// neighbours, at the farthest of the nine; and a thing is hidden only where every sample its bounds touch is
/// covered by something nearer than the nearest corner of those bounds.
/// Depths are 1 / w (0 where nothing is): larger is nearer, and it changes linearly across the screen.
/// </summary>
internal sealed class OcclusionCuller
{
    /// <summary>Samples across the picture; rows follow the screen's shape.</summary>
    public const int Width = 256;

    /// <summary>
    /// Faces narrower than this hide nothing: the boards across a window or the bars of a rail leave gaps that
    /// a coarse sample could miss.
    /// </summary>
    public const float MinFaceSide = 0.4f;

    private const int TileSize = 8;

    /// <summary>How far past a sample's centre its stored depth must hold: its own half and a neighbour's whole.</summary>
    private const float DepthReach = 1.5f;

    private float[] _nearest = Array.Empty<float>();
    private float[] _across = Array.Empty<float>();
    private float[] _covered = Array.Empty<float>();
    private float[] _tileFarthest = Array.Empty<float>();
    private int _height;
    private int _tilesX;
    private int _tilesY;
    private Matrix4x4 _viewProjection;
    private Vector3 _eye;
    private float _near;
    private bool _any;

    public int Height => _height;

    /// <summary>Starts a frame: an empty picture for this camera.</summary>
    public void Begin(Matrix4x4 viewProjection, Vector3 eye, float nearPlane, Vector2 screen)
    {
        var height = Math.Clamp((int)MathF.Round(Width * screen.Y / MathF.Max(screen.X, 1f)), 1, Width * 4);
        if (height != _height)
        {
            _height = height;
            _nearest = new float[Width * height];
            _across = new float[Width * height];
            _covered = new float[Width * height];
            _tilesX = (Width + TileSize - 1) / TileSize;
            _tilesY = (height + TileSize - 1) / TileSize;
            _tileFarthest = new float[_tilesX * _tilesY];
        }

        Array.Clear(_nearest);
        _viewProjection = viewProjection;
        _eye = eye;
        _near = nearPlane;
        _any = false;
    }

    /// <summary>
    /// Draws the faces of a box that look towards the eye, from its 24 corners (each face's four in order round it,
    /// as the shared unit box has them) starting at <paramref name="first"/> of xyz triples.
    /// </summary>
    public void AddBox(ReadOnlySpan<float> positions, int first)
    {
        var centre = Vector3.Zero;
        for (var i = 0; i < 24; i++) centre += Corner(positions, first + i);
        centre /= 24f;
        for (var face = 0; face < 6; face++)
        {
            var a = Corner(positions, first + face * 4);
            var b = Corner(positions, first + face * 4 + 1);
            var c = Corner(positions, first + face * 4 + 2);
            var d = Corner(positions, first + face * 4 + 3);
            if (Vector3.DistanceSquared(a, b) < MinFaceSide * MinFaceSide || Vector3.DistanceSquared(a, d) < MinFaceSide * MinFaceSide) continue;
            var faceCentre = (a + b + c + d) * 0.25f;
            if (Vector3.Dot(faceCentre - centre, _eye - faceCentre) <= 0f) continue;
            AddQuad(a, b, c, d);
        }
    }

    /// <summary>Draws one flat convex quad, corners in order round it.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Span<Vector4> corners = stackalloc Vector4[4];
        corners[0] = Vector4.Transform(new Vector4(a, 1f), _viewProjection);
        corners[1] = Vector4.Transform(new Vector4(b, 1f), _viewProjection);
        corners[2] = Vector4.Transform(new Vector4(c, 1f), _viewProjection);
        corners[3] = Vector4.Transform(new Vector4(d, 1f), _viewProjection);
        Span<Vector4> clipped = stackalloc Vector4[5];
        var count = ClipToNear(corners, clipped);
        if (count < 3) return;

        Span<float> xs = stackalloc float[5];
        Span<float> ys = stackalloc float[5];
        Span<float> depths = stackalloc float[5];
        var farthest = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var inverseW = 1f / clipped[i].W;
            xs[i] = (clipped[i].X * inverseW + 1f) * 0.5f * Width;
            ys[i] = (1f - clipped[i].Y * inverseW) * 0.5f * _height;
            depths[i] = inverseW;
            farthest = MathF.Min(farthest, inverseW);
        }

        var area = 0f;
        for (var i = 0; i < count; i++)
        {
            var j = i + 1 == count ? 0 : i + 1;
            area += xs[i] * ys[j] - xs[j] * ys[i];
        }

        if (MathF.Abs(area) < 1e-4f) return;
        if (!DepthPlane(xs, ys, depths, count, out var dx, out var dy, out var d0)) return;
        Fill(xs, ys, count, MathF.Sign(area), dx, dy, d0, (MathF.Abs(dx) + MathF.Abs(dy)) * DepthReach, farthest);
    }

    /// <summary>Ends the frame's drawing: only samples covered with all their neighbours stay covered.</summary>
    public void Finish()
    {
        if (!_any) return;
        var width = Width;
        var height = _height;
        for (var y = 0; y < height; y++)
        {
            var row = y * width;
            for (var x = 0; x < width; x++)
            {
                var v = _nearest[row + x];
                if (x > 0) v = MathF.Min(v, _nearest[row + x - 1]);
                if (x + 1 < width) v = MathF.Min(v, _nearest[row + x + 1]);
                _across[row + x] = v;
            }
        }

        for (var y = 0; y < height; y++)
        {
            var row = y * width;
            for (var x = 0; x < width; x++)
            {
                var v = _across[row + x];
                if (y > 0) v = MathF.Min(v, _across[row - width + x]);
                if (y + 1 < height) v = MathF.Min(v, _across[row + width + x]);
                _covered[row + x] = v;
            }
        }

        for (var ty = 0; ty < _tilesY; ty++)
        {
            for (var tx = 0; tx < _tilesX; tx++)
            {
                var farthest = float.MaxValue;
                var yEnd = Math.Min(height, (ty + 1) * TileSize);
                var xEnd = Math.Min(width, (tx + 1) * TileSize);
                for (var y = ty * TileSize; y < yEnd; y++)
                {
                    for (var x = tx * TileSize; x < xEnd; x++) farthest = MathF.Min(farthest, _covered[y * width + x]);
                }

                _tileFarthest[ty * _tilesX + tx] = farthest;
            }
        }
    }

    /// <summary>True when the box between the corners is wholly behind the faces drawn (or wholly off the screen).</summary>
    public bool IsHidden(Vector3 min, Vector3 max)
    {
        if (!_any) return false;
        var left = float.MaxValue;
        var right = float.MinValue;
        var top = float.MaxValue;
        var bottom = float.MinValue;
        var nearest = 0f;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), _viewProjection);
            if (clip.W < _near) return false;
            var inverseW = 1f / clip.W;
            var x = (clip.X * inverseW + 1f) * 0.5f * Width;
            var y = (1f - clip.Y * inverseW) * 0.5f * _height;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
            top = MathF.Min(top, y);
            bottom = MathF.Max(bottom, y);
            nearest = MathF.Max(nearest, inverseW);
        }

        if (right < 0f || bottom < 0f || left >= Width || top >= _height) return true;
        var x0 = Math.Max(0, (int)MathF.Floor(left));
        var x1 = Math.Min(Width - 1, (int)MathF.Floor(right));
        var y0 = Math.Max(0, (int)MathF.Floor(top));
        var y1 = Math.Min(_height - 1, (int)MathF.Floor(bottom));
        for (var ty = y0 / TileSize; ty <= y1 / TileSize; ty++)
        {
            for (var tx = x0 / TileSize; tx <= x1 / TileSize; tx++)
            {
                if (_tileFarthest[ty * _tilesX + tx] > nearest) continue;
                var yEnd = Math.Min(y1, ty * TileSize + TileSize - 1);
                var xEnd = Math.Min(x1, tx * TileSize + TileSize - 1);
                for (var y = Math.Max(y0, ty * TileSize); y <= yEnd; y++)
                {
                    var row = y * Width;
                    for (var x = Math.Max(x0, tx * TileSize); x <= xEnd; x++)
                    {
                        if (_covered[row + x] <= nearest) return false;
                    }
                }
            }
        }

        return true;
    }

    private static Vector3 Corner(ReadOnlySpan<float> positions, int vertex) =>
        new(positions[vertex * 3], positions[vertex * 3 + 1], positions[vertex * 3 + 2]);

    /// <summary>Cuts the polygon at the near plane (w = near), keeping the part in front of the eye.</summary>
    private int ClipToNear(ReadOnlySpan<Vector4> polygon, Span<Vector4> into)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var from = polygon[i];
            var to = polygon[(i + 1) % polygon.Length];
            var fromIn = from.W >= _near;
            var toIn = to.W >= _near;
            if (fromIn) into[count++] = from;
            if (fromIn != toIn) into[count++] = Vector4.Lerp(from, to, (_near - from.W) / (to.W - from.W));
        }

        return count;
    }

    /// <summary>The polygon's depth as d0 + dx x + dy y, from its widest triangle fanned from the first corner.</summary>
    private static bool DepthPlane(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, ReadOnlySpan<float> depths, int count, out float dx, out float dy, out float d0)
    {
        var best = 0f;
        var k = 0;
        for (var i = 1; i + 1 < count; i++)
        {
            var det = (xs[i] - xs[0]) * (ys[i + 1] - ys[0]) - (xs[i + 1] - xs[0]) * (ys[i] - ys[0]);
            if (MathF.Abs(det) > MathF.Abs(best))
            {
                best = det;
                k = i;
            }
        }

        dx = dy = d0 = 0f;
        if (MathF.Abs(best) < 1e-4f) return false;
        float ax = xs[k] - xs[0], ay = ys[k] - ys[0], ad = depths[k] - depths[0];
        float bx = xs[k + 1] - xs[0], by = ys[k + 1] - ys[0], bd = depths[k + 1] - depths[0];
        dx = (ad * by - bd * ay) / best;
        dy = (ax * bd - bx * ad) / best;
        d0 = depths[0] - dx * xs[0] - dy * ys[0];
        return true;
    }

    /// <summary>Writes the polygon's depth into every sample whose centre it covers, one row's span at a time.</summary>
    private void Fill(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, int count, float winding, float dx, float dy, float d0, float margin, float farthest)
    {
        var top = float.MaxValue;
        var bottom = float.MinValue;
        for (var i = 0; i < count; i++)
        {
            top = MathF.Min(top, ys[i]);
            bottom = MathF.Max(bottom, ys[i]);
        }

        var yStart = Math.Max(0, (int)MathF.Ceiling(top - 0.5f));
        var yEnd = Math.Min(_height - 1, (int)MathF.Floor(bottom - 0.5f));
        for (var y = yStart; y <= yEnd; y++)
        {
            var cy = y + 0.5f;
            var left = float.MinValue;
            var right = float.MaxValue;
            var empty = false;
            for (var i = 0; i < count && !empty; i++)
            {
                var j = i + 1 == count ? 0 : i + 1;
                var ex = xs[j] - xs[i];
                var ey = ys[j] - ys[i];
                // Inside where winding * (ex (cy - yi) - ey (x - xi)) >= 0, i.e. k x + m >= 0.
                var k = -winding * ey;
                var m = winding * (ex * (cy - ys[i]) + ey * xs[i]);
                if (k > 0f) left = MathF.Max(left, -m / k);
                else if (k < 0f) right = MathF.Min(right, -m / k);
                else if (m < 0f) empty = true;
            }

            if (empty || left > right) continue;
            var xStart = Math.Max(0, (int)MathF.Ceiling(MathF.Max(left, -1f) - 0.5f));
            var xEnd = Math.Min(Width - 1, (int)MathF.Floor(MathF.Min(right, Width + 1f) - 0.5f));
            if (xStart > xEnd) continue;
            var row = y * Width;
            var depth = d0 + dy * cy + dx * (xStart + 0.5f) - margin;
            for (var x = xStart; x <= xEnd; x++, depth += dx)
            {
                var held = MathF.Max(depth, farthest);
                if (held > _nearest[row + x]) _nearest[row + x] = held;
            }

            _any = true;
        }
    }
}
