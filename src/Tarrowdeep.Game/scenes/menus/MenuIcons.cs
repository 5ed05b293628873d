/*
 * Draws the menu icons in code and keeps them in static properties, so that builders asking for
 * the same icon get the same sprite object. Each property's initialiser calls Paint, which makes a
 * new sprite and hands it to a lambda that lays shapes on it; later shapes cover earlier ones.
 * Static initialisers run from top to bottom, so the shared colours must stay declared above the
 * properties whose lambdas read them.
 */
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>The menus' small pictures, painted once per process: icons for the buttons that have no text of their own.</summary>
public static class MenuIcons
{
    /// <summary>
    /// The shapes below use fixed pixel coordinates for a 96 by 96 sprite with its centre at 48, so
    /// changing this number alone would not scale them.
    /// </summary>
    private const int Size = 96;
    private static readonly Color s_ink = new(0.95f, 0.9f, 0.82f);
    private static readonly Color s_gold = new(0.9f, 0.72f, 0.3f);
    private static readonly Color s_red = new(0.85f, 0.2f, 0.16f);

    public static Sprite Trophy { get; } = Paint("trophy", s =>
    {
        s.FillRect(28, 16, 40, 30, s_gold).FillCircle(48, 44, 20, s_gold);
        s.FillCircle(24, 30, 12, s_gold, 5f).FillCircle(72, 30, 12, s_gold, 5f);
        s.FillRect(43, 60, 10, 14, s_gold).FillRect(30, 74, 36, 8, s_gold);
    });

    public static Sprite Globe { get; } = Paint("globe", s =>
    {
        s.FillCircle(48, 48, 36, s_ink, 5f);
        s.DrawLine(12, 48, 84, 48, 4f, s_ink).DrawLine(48, 12, 48, 84, 4f, s_ink);
        s.DrawLine(20, 30, 76, 30, 3f, s_ink).DrawLine(20, 66, 76, 66, 3f, s_ink);
        for (var y = 14; y <= 82; y += 2)
        {
            // Traces a meridian as an ellipse of dots: t runs from -1 at y 14 to 1 at y 82, and
            // half is the ellipse's half-width at that row. At y 48, t is 0 and the dots fall at x
            // 30 and 66; at both ends half is 0 and they meet at x 48. Max keeps the root's
            // argument from going negative, which would give NaN.
            var t = (y - 48) / 34f;
            var half = 18f * MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            s.FillCircle(48 - half, y, 1.6f, s_ink).FillCircle(48 + half, y, 1.6f, s_ink);
        }
    });

    /// <summary>Two busts whose shoulders end level with the other icons' feet, clear of the caption below.</summary>
    public static Sprite People { get; } = Paint("people", s =>
    {
        // The rectangle squares off the lower half of the shoulder circle. Both must end at y 84:
        // here 66 + 18, and for the second bust 68 + 16.
        s.FillCircle(34, 30, 13, s_ink).FillCircle(34, 66, 18, s_ink).FillRect(16, 66, 36, 18, s_ink);
        s.FillCircle(64, 34, 11, s_ink).FillCircle(64, 68, 16, s_ink).FillRect(48, 68, 32, 16, s_ink);
    });

    public static Sprite Shield { get; } = Paint("shield", s =>
    {
        // The triangle starts at y 52, two pixels above the rectangle's lower edge at 54, so no
        // seam shows between them.
        s.FillRect(24, 14, 48, 40, s_ink).FillTriangle(24, 52, 72, 52, 48, 86, s_ink);
        s.DrawLine(36, 48, 46, 58, 6f, s_red).DrawLine(46, 58, 62, 36, 6f, s_red);
    });

    public static Sprite Star { get; } = Paint("star", s =>
    {
        for (var i = 0; i < 5; i++)
        {
            // Angle of this tip; y grows downwards, so -90 degrees points up. The next tip b is 72
            // degrees on, and the notch between them lies halfway at radius 16 instead of 40. For
            // i = 0 the tip is at (48, 10) and the notch near (57, 37). Two triangles from the
            // centre fill the two sides of that notch, and the last b comes back to the first tip.
            var a = -MathF.PI / 2f + i * 2f * MathF.PI / 5f;
            var b = a + 2f * MathF.PI / 5f;
            s.FillTriangle(48, 50, 48 + 40 * MathF.Cos(a), 50 + 40 * MathF.Sin(a), 48 + 16 * MathF.Cos((a + b) / 2f), 50 + 16 * MathF.Sin((a + b) / 2f), s_gold);
            s.FillTriangle(48, 50, 48 + 40 * MathF.Cos(b), 50 + 40 * MathF.Sin(b), 48 + 16 * MathF.Cos((a + b) / 2f), 50 + 16 * MathF.Sin((a + b) / 2f), s_gold);
        }
    });

    public static Sprite Door { get; } = Paint("door", s =>
    {
        s.FillRect(22, 12, 40, 72, s_ink).FillRect(28, 18, 28, 62, new Color(0.2f, 0.16f, 0.14f));
        s.FillCircle(50, 50, 4, s_ink);
        s.DrawLine(62, 48, 86, 48, 6f, s_red).FillTriangle(78, 36, 92, 48, 78, 60, s_red);
    });

    /// <summary>The gift icon's parcel: a box with a ribbon and a bow.</summary>
    public static Sprite Gift { get; } = Paint("gift", s =>
    {
        // Red goes first, because the gold ribbon crosses both the box and its wider lid.
        s.FillRect(16, 40, 64, 44, s_red).FillRect(12, 30, 72, 14, s_red);
        s.FillRect(43, 30, 10, 54, s_gold).FillRect(12, 34, 72, 6, s_gold);
        s.FillCircle(38, 22, 10, s_gold, 4f).FillCircle(58, 22, 10, s_gold, 4f);
    });

    public static Sprite Close { get; } = Paint("close", s => s.DrawLine(24, 24, 72, 72, 10f, s_ink).DrawLine(72, 24, 24, 72, 10f, s_ink));

    public static Sprite Back { get; } = Paint("back", s => s.DrawLine(30, 48, 76, 48, 10f, s_ink).DrawLine(30, 48, 52, 26, 10f, s_ink).DrawLine(30, 48, 52, 70, 10f, s_ink));

    public static Sprite Plus { get; } = Paint("plus", s => s.DrawLine(48, 20, 48, 76, 12f, s_ink).DrawLine(20, 48, 76, 48, 12f, s_ink));

    public static Sprite Minus { get; } = Paint("minus", s => s.DrawLine(20, 48, 76, 48, 12f, s_ink));

    public static Sprite Play { get; } = Paint("play", s => s.FillTriangle(30, 18, 80, 48, 30, 78, s_ink));

    public static Sprite Hourglass { get; } = Paint("hourglass", s =>
    {
        s.FillRect(24, 10, 48, 8, s_ink).FillRect(24, 78, 48, 8, s_ink);
        // The two glass halves meet in a point at (48, 48); the sand is painted after them to lie
        // on top.
        s.FillTriangle(28, 18, 68, 18, 48, 48, s_ink).FillTriangle(48, 48, 28, 78, 68, 78, s_ink);
        s.FillTriangle(36, 22, 60, 22, 48, 40, s_gold).FillTriangle(48, 58, 34, 76, 62, 76, s_gold);
    });

    /// <summary>
    /// The box has the same measurements as in Unchecked, so the two icons line up when shown in
    /// the same place.
    /// </summary>
    public static Sprite Checked { get; } = Paint("check", s =>
    {
        s.FillRect(10, 10, 76, 76, s_ink).FillRect(18, 18, 60, 60, new Color(0.12f, 0.09f, 0.08f));
        s.DrawLine(26, 50, 42, 66, 10f, s_red).DrawLine(42, 66, 72, 28, 10f, s_red);
    });

    public static Sprite Unchecked { get; } = Paint("uncheck", s => s.FillRect(10, 10, 76, 76, s_ink).FillRect(18, 18, 60, 60, new Color(0.12f, 0.09f, 0.08f)));

    /// <summary>The tick of an earned achievement.</summary>
    public static Sprite Tick { get; } = Paint("tick", s => s.DrawLine(16, 50, 40, 74, 12f, s_gold).DrawLine(40, 74, 82, 20, 12f, s_gold));

    public static Sprite House { get; } = Paint("house", s =>
    {
        s.FillTriangle(8, 46, 48, 10, 88, 46, s_ink).FillRect(18, 44, 60, 42, s_ink);
        s.FillRect(40, 60, 16, 26, new Color(0.2f, 0.16f, 0.14f)).FillRect(24, 52, 12, 12, s_gold).FillRect(62, 52, 12, 12, s_gold);
    });

    public static Sprite Village { get; } = Paint("village", s =>
    {
        // Both houses end at y 84 (58 + 26 and 50 + 34), where the ground strip begins.
        s.FillTriangle(4, 60, 26, 40, 48, 60, s_ink).FillRect(8, 58, 36, 26, s_ink);
        s.FillTriangle(50, 52, 70, 34, 90, 52, s_ink).FillRect(54, 50, 32, 34, s_ink);
        s.FillCircle(74, 16, 9, s_gold);
        s.FillRect(0, 84, 96, 4, s_ink);
    });

    /// <summary>Paints every icon now (they are painted together, at the first use of any of them).</summary>
    public static void PaintAll() => System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(MenuIcons).TypeHandle);

    /// <summary>
    /// Runs the lambda at once, inside the type's initialisation, so an exception in one icon
    /// surfaces as a TypeInitializationException and leaves the whole class unusable.
    /// </summary>
    private static Sprite Paint(string name, Action<Sprite> paint)
    {
        var sprite = new Sprite(name, Size, Size);
        paint(sprite);
        return sprite;
    }
}
