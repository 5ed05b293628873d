/*
 * Paints simple shapes into an in-memory RGBA image on the CPU. The shape methods walk a pixel box
 * around the shape, work out how much of each pixel is covered and pass that to Blend, which does
 * the clipping, mixing and version counting. They return the sprite so calls can be chained, and
 * later shapes go over earlier ones. A single call blends each pixel at most once, so a
 * translucent colour does not build up within one shape.
 */
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Engine.UI;

/// <summary>
/// A small picture made in code (icons, the joystick's rings), as RGBA bytes from the top-left pixel, with a few
/// painting helpers. <see cref="Version"/> changes with every paint, so the renderer knows to upload again.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Rows run from the top, four bytes per pixel, with colour not multiplied by alpha. A new
    /// sprite is transparent black. Writing here directly leaves Version unchanged.
    /// </summary>
    public byte[] Pixels { get; }

    /// <summary>
    /// Rises once per blended pixel, not once per shape, so compare it for difference only.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>
    /// The coordinates must lie inside the sprite; unlike Blend, this does not check them.
    /// </summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>Blends a colour over one pixel by its alpha times <paramref name="coverage"/>; outside pixels are ignored.</summary>
    public void Blend(int x, int y, Color color, float coverage = 1f)
    {
        // The cast turns negatives into huge values, so one comparison per axis covers both sides.
        // Shapes rely on this to hang over the edge.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var a = Math.Clamp(color.A * coverage, 0f, 1f);
        if (a <= 0f) return;
        var i = (y * Width + x) * 4;
        var dstA = Pixels[i + 3] / 255f;
        // Dividing by the combined alpha keeps colours undimmed on transparent pixels. White at
        // alpha 0.5 over an empty pixel stays white with alpha 0.5; over opaque black it gives mid
        // grey with alpha 1.
        var outA = a + dstA * (1f - a);
        for (var c = 0; c < 3; c++)
        {
            var src = c == 0 ? color.R : c == 1 ? color.G : color.B;
            var dst = Pixels[i + c] / 255f;
            var value = outA > 0f ? (src * a + dst * dstA * (1f - a)) / outA : 0f;
            Pixels[i + c] = (byte)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);
        }

        Pixels[i + 3] = (byte)Math.Clamp((int)(outA * 255f + 0.5f), 0, 255);
        Version++;
    }

    public Sprite FillRect(float x, float y, float width, float height, Color color)
    {
        for (var py = (int)MathF.Floor(y); py < (int)MathF.Ceiling(y + height); py++)
        {
            for (var px = (int)MathF.Floor(x); px < (int)MathF.Ceiling(x + width); px++)
            {
                // Fractional edges become partial coverage: x 1.25 with width 2 covers pixels 1, 2
                // and 3 by 0.75, 1 and 0.25. A zero or negative size covers nothing.
                var cover = Overlap(px, x, x + width) * Overlap(py, y, y + height);
                Blend(px, py, color, cover);
            }
        }

        return this;
    }

    /// <summary>A disc, or a ring when <paramref name="thickness"/> is given, with soft edges.</summary>
    public Sprite FillCircle(float cx, float cy, float radius, Color color, float thickness = 0f)
    {
        // A negative inner radius means a solid disc, which is also the result when the thickness
        // exceeds the radius.
        var inner = thickness > 0f ? radius - thickness : -1f;
        for (var py = (int)(cy - radius - 1); py <= (int)(cy + radius + 1); py++)
        {
            for (var px = (int)(cx - radius - 1); px <= (int)(cx + radius + 1); px++)
            {
                var d = MathF.Sqrt((px + 0.5f - cx) * (px + 0.5f - cx) + (py + 0.5f - cy) * (py + 0.5f - cy));
                // Coverage fades over one pixel centred on the edge: for radius 10, distances 9.5,
                // 10 and 10.5 give 1, 0.5 and 0. The loop's extra pixel on each side leaves room
                // for that fade.
                var cover = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                if (inner >= 0f) cover = MathF.Min(cover, Math.Clamp(d - inner + 0.5f, 0f, 1f));
                Blend(px, py, color, cover);
            }
        }

        return this;
    }

    /// <summary>A straight stroke with round ends.</summary>
    public Sprite DrawLine(float x0, float y0, float x1, float y1, float width, Color color)
    {
        var half = width * 0.5f;
        var minX = (int)MathF.Floor(MathF.Min(x0, x1) - half - 1);
        var maxX = (int)MathF.Ceiling(MathF.Max(x0, x1) + half + 1);
        var minY = (int)MathF.Floor(MathF.Min(y0, y1) - half - 1);
        var maxY = (int)MathF.Ceiling(MathF.Max(y0, y1) + half + 1);
        var dx = x1 - x0;
        var dy = y1 - y0;
        // The lower limit avoids dividing by zero when both ends coincide; the stroke is then a
        // round dot.
        var lengthSq = MathF.Max(dx * dx + dy * dy, 1e-6f);
        for (var py = minY; py <= maxY; py++)
        {
            for (var px = minX; px <= maxX; px++)
            {
                var qx = px + 0.5f - x0;
                var qy = py + 0.5f - y0;
                // Finds the nearest point on the segment, and the clamp is what rounds the ends.
                // On a line from (0, 0) to (10, 0), an offset of (13, 0) gives 1.3, clamped to 1,
                // so the distance is 3 from the end point.
                var t = Math.Clamp((qx * dx + qy * dy) / lengthSq, 0f, 1f);
                var ex = qx - t * dx;
                var ey = qy - t * dy;
                var cover = Math.Clamp(half - MathF.Sqrt(ex * ex + ey * ey) + 0.5f, 0f, 1f);
                Blend(px, py, color, cover);
            }
        }

        return this;
    }

    /// <summary>A filled triangle (arrows, the play sign).</summary>
    public Sprite FillTriangle(float ax, float ay, float bx, float by, float cx, float cy, Color color)
    {
        var minX = (int)MathF.Floor(MathF.Min(ax, MathF.Min(bx, cx)));
        var maxX = (int)MathF.Ceiling(MathF.Max(ax, MathF.Max(bx, cx)));
        var minY = (int)MathF.Floor(MathF.Min(ay, MathF.Min(by, cy)));
        var maxY = (int)MathF.Ceiling(MathF.Max(ay, MathF.Max(by, cy)));
        // Twice the signed area. Dividing by it cancels the sign, so the corners may come in
        // either order; a triangle with almost no area paints nothing.
        var area = (bx - ax) * (cy - ay) - (by - ay) * (cx - ax);
        if (MathF.Abs(area) < 1e-6f) return this;
        for (var py = minY; py <= maxY; py++)
        {
            for (var px = minX; px <= maxX; px++)
            {
                var x = px + 0.5f;
                var y = py + 0.5f;
                var w0 = ((bx - x) * (cy - y) - (by - y) * (cx - x)) / area;
                var w1 = ((cx - x) * (ay - y) - (cy - y) * (ax - x)) / area;
                var w2 = 1f - w0 - w1;
                // The weights are all non-negative only when the pixel's centre is inside or on an
                // edge. Such pixels get full coverage, so these edges are hard, unlike the other
                // shapes.
                if (w0 >= 0f && w1 >= 0f && w2 >= 0f) Blend(px, py, color);
            }
        }

        return this;
    }

    /// <summary>
    /// Length of the pixel's unit span that lies between from and to; the clamp turns the negative
    /// result of a miss into 0.
    /// </summary>
    private static float Overlap(int pixel, float from, float to) => Math.Clamp(MathF.Min(pixel + 1, to) - MathF.Max(pixel, from), 0f, 1f);
}
