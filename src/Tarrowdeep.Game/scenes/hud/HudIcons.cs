/*
 * Paints the HUD's sprites from circles, rectangles, triangles and lines, each one on the first
 * read of its property and then kept for later reads. Most round icons start from Disc, which
 * supplies a fresh dark disc with a pale rim, and chain their strokes onto it; the battery, skull,
 * joystick, crosshair and camera warning start from a bare sprite. The gear and the blood overlay
 * need loops, so they have methods of their own. Within a picture, later calls paint over earlier
 * ones, so the order of the strokes matters. Coordinates are in sprite pixels, with y growing
 * downwards.
 */
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Game.scenes.hud;

/// <summary>
/// The HUD's pictures, painted once in code: pale line icons on dark translucent discs, the joystick's rings,
/// the crosshair and the red edges of the blood overlay.
/// </summary>
public static class HudIcons
{
    /// <summary>
    /// The icon strokes below are written as absolute pixel positions for a 128 square, so changing
    /// this alone would move the discs but leave the strokes where they are.
    /// </summary>
    private const int Size = 128;
    private const float Mid = Size / 2f;

    private static readonly Color s_disc = new(0.05f, 0.05f, 0.06f, 0.55f);
    private static readonly Color s_rim = new(0.85f, 0.82f, 0.74f, 0.55f);
    private static readonly Color s_ink = new(0.92f, 0.9f, 0.84f, 0.95f);
    private static readonly Color s_spark = new(0.55f, 0.85f, 1f, 1f);

    /// <summary>
    /// Painted without Disc because its fill is fainter, 0.35 alpha against 0.55, under the same
    /// rim.
    /// </summary>
    private static readonly Lazy<Sprite> s_joystickBase = new(() =>
        new Sprite("joystickBase", Size, Size).FillCircle(Mid, Mid, 62f, new Color(0.05f, 0.05f, 0.06f, 0.35f)).FillCircle(Mid, Mid, 62f, s_rim, 3f));

    private static readonly Lazy<Sprite> s_joystickHandle = new(() =>
        new Sprite("joystickHandle", Size, Size).FillCircle(Mid, Mid, 60f, new Color(0.8f, 0.78f, 0.7f, 0.45f)).FillCircle(Mid, Mid, 60f, s_ink, 4f));

    private static readonly Lazy<Sprite> s_crosshair = new(() =>
        new Sprite("crosshair", 32, 32).FillCircle(16f, 16f, 3.2f, new Color(1f, 1f, 1f, 0.8f)).FillCircle(16f, 16f, 9f, new Color(1f, 1f, 1f, 0.25f), 1.5f));

    /// <summary>
    /// Two triangles form a lightning bolt: the upper one ends at y 70 and the lower one begins at
    /// y 58, and that overlap joins them. The spark colour is opaque, so the overlap doesn't show.
    /// </summary>
    private static readonly Lazy<Sprite> s_shoot = new(() => Disc("shoot")
        .FillTriangle(70f, 22f, 40f, 70f, 64f, 70f, s_spark)
        .FillTriangle(58f, 58f, 88f, 58f, 56f, 106f, s_spark));

    /// <summary>
    /// Nested rectangles: the shell spans x 22 to 98, the dark inside leaves a 5 pixel frame, and
    /// the charge leaves 4 more. The terminal starts at x 98, flush with the shell.
    /// </summary>
    private static readonly Lazy<Sprite> s_battery = new(() => new Sprite("battery", Size, Size)
        .FillRect(22f, 38f, 76f, 52f, s_ink).FillRect(27f, 43f, 66f, 42f, new Color(0.1f, 0.1f, 0.12f, 1f))
        .FillRect(98f, 54f, 9f, 20f, s_ink).FillRect(31f, 47f, 58f, 34f, s_spark));

    private static readonly Lazy<Sprite> s_drop = new(() => Disc("drop")
        .DrawLine(64f, 28f, 64f, 78f, 9f, s_ink).FillTriangle(40f, 72f, 88f, 72f, 64f, 98f, s_ink).DrawLine(38f, 104f, 90f, 104f, 6f, s_ink));

    /// <summary>
    /// The arrow at the right points down, its tip at y 86 below its base at y 70; the standing
    /// icon's arrow points up, which tells the two apart.
    /// </summary>
    private static readonly Lazy<Sprite> s_crouch = new(() => Disc("crouch")
        .FillCircle(64f, 40f, 10f, s_ink).DrawLine(64f, 52f, 54f, 76f, 8f, s_ink).DrawLine(54f, 76f, 74f, 86f, 8f, s_ink)
        .DrawLine(74f, 86f, 60f, 100f, 8f, s_ink).FillTriangle(86f, 70f, 104f, 70f, 95f, 86f, s_ink));

    private static readonly Lazy<Sprite> s_stand = new(() => Disc("stand")
        .FillCircle(60f, 30f, 10f, s_ink).DrawLine(60f, 42f, 60f, 76f, 8f, s_ink).DrawLine(60f, 76f, 50f, 102f, 8f, s_ink)
        .DrawLine(60f, 76f, 70f, 102f, 8f, s_ink).DrawLine(60f, 52f, 46f, 66f, 6f, s_ink).DrawLine(60f, 52f, 74f, 66f, 6f, s_ink)
        .FillTriangle(86f, 58f, 104f, 58f, 95f, 42f, s_ink));

    /// <summary>
    /// The eyes, nose and tooth gaps are dark shapes laid over the pale head and jaw, so they must
    /// come after both.
    /// </summary>
    private static readonly Lazy<Sprite> s_skull = new(() => new Sprite("skull", Size, Size)
        .FillCircle(64f, 56f, 34f, s_ink).FillRect(46f, 76f, 36f, 22f, s_ink)
        .FillCircle(51f, 58f, 9f, new Color(0.08f, 0.06f, 0.06f, 1f)).FillCircle(77f, 58f, 9f, new Color(0.08f, 0.06f, 0.06f, 1f))
        .FillTriangle(64f, 68f, 59f, 78f, 69f, 78f, new Color(0.08f, 0.06f, 0.06f, 1f))
        .DrawLine(56f, 88f, 56f, 98f, 3f, new Color(0.08f, 0.06f, 0.06f, 1f)).DrawLine(64f, 88f, 64f, 98f, 3f, new Color(0.08f, 0.06f, 0.06f, 1f))
        .DrawLine(72f, 88f, 72f, 98f, 3f, new Color(0.08f, 0.06f, 0.06f, 1f)));

    private static readonly Lazy<Sprite> s_drink = new(() => Disc("drink")
        .FillRect(42f, 26f, 44f, 78f, new Color(0.2f, 0.75f, 0.35f, 1f)).FillRect(44f, 22f, 40f, 6f, s_ink).FillRect(44f, 102f, 40f, 4f, s_ink)
        .FillRect(42f, 50f, 44f, 30f, s_ink));

    /// <summary>
    /// The dark rectangle leaves a 4 pixel door frame, and the arrow starts inside the opening at x
    /// 62 and ends outside it at x 110.
    /// </summary>
    private static readonly Lazy<Sprite> s_leave = new(() => Disc("leave")
        .FillRect(36f, 30f, 40f, 70f, s_rim).FillRect(40f, 34f, 32f, 62f, new Color(0.12f, 0.1f, 0.08f, 1f))
        .DrawLine(62f, 64f, 98f, 64f, 8f, s_ink).FillTriangle(92f, 50f, 92f, 78f, 110f, 64f, s_ink));

    /// <summary>
    /// Has its own red disc in place of Disc's dark one. The small red light comes last, or the
    /// camera's body would cover it.
    /// </summary>
    private static readonly Lazy<Sprite> s_cameraWarning = new(() => new Sprite("cameraWarning", Size, Size)
        .FillCircle(Mid, Mid, 62f, new Color(0.55f, 0.05f, 0.04f, 0.75f)).FillCircle(Mid, Mid, 62f, new Color(1f, 0.85f, 0.8f, 0.9f), 4f)
        .FillRect(30f, 48f, 50f, 34f, s_ink).FillTriangle(80f, 65f, 100f, 50f, 100f, 80f, s_ink)
        .FillCircle(44f, 40f, 8f, s_ink).FillCircle(66f, 40f, 8f, s_ink).FillCircle(40f, 58f, 5f, new Color(1f, 0.1f, 0.1f, 1f)));

    private static readonly Lazy<Sprite> s_blood = new(MakeBlood);

    private static readonly Lazy<Sprite> s_settings = new(MakeGear);

    /// <summary>
    /// This and the properties below hand out the one cached sprite, so drawing on a returned
    /// sprite would alter it for all its users.
    /// </summary>
    public static Sprite JoystickBase => s_joystickBase.Value;

    public static Sprite JoystickHandle => s_joystickHandle.Value;

    public static Sprite Crosshair => s_crosshair.Value;

    public static Sprite Shoot => s_shoot.Value;

    public static Sprite Battery => s_battery.Value;

    public static Sprite Drop => s_drop.Value;

    public static Sprite Crouch => s_crouch.Value;

    public static Sprite Stand => s_stand.Value;

    public static Sprite Skull => s_skull.Value;

    public static Sprite Drink => s_drink.Value;

    public static Sprite Leave => s_leave.Value;

    public static Sprite CameraWarning => s_cameraWarning.Value;

    public static Sprite Blood => s_blood.Value;

    public static Sprite Settings => s_settings.Value;

    /// <summary>
    /// Returns a new sprite on each call, which lets the icons draw straight onto it without
    /// touching one another. The radius of 62 stays 2 pixels short of the sprite's edge.
    /// </summary>
    private static Sprite Disc(string name) =>
        new Sprite(name, Size, Size).FillCircle(Mid, Mid, 62f, s_disc).FillCircle(Mid, Mid, 62f, s_rim, 3f);

    private static Sprite MakeGear()
    {
        var sprite = Disc("settings");
        for (var i = 0; i < 8; i++)
        {
            // Eight teeth, 45 degrees apart. For i = 2 the tooth runs from about (64, 86) to (64,
            // 104).
            var angle = i * MathF.PI / 4f;
            sprite.DrawLine(Mid + 22f * MathF.Cos(angle), Mid + 22f * MathF.Sin(angle), Mid + 40f * MathF.Cos(angle), Mid + 40f * MathF.Sin(angle), 13f, s_ink);
        }

        // The hub's radius of 30 hides the inner ends of the teeth, which start at 22; the dark
        // hole then goes on top of the hub.
        return sprite.FillCircle(Mid, Mid, 30f, s_ink).FillCircle(Mid, Mid, 12f, new Color(0.08f, 0.08f, 0.09f, 1f));
    }

    /// <summary>Dark red creeping in from the edges, heaviest in the corners, with thin runs down from the top.</summary>
    private static Sprite MakeBlood()
    {
        const int width = 320;
        const int height = 180;
        var sprite = new Sprite("blood", width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Pixel centres mapped to -1..1 across the picture, so the shading is symmetric: x
                // = 0 gives about -0.997 and x = 319 about 0.997.
                var dx = (x + 0.5f) / width * 2f - 1f;
                var dy = (y + 0.5f) / height * 2f - 1f;
                // Mixes distance to the frame with distance from the centre. The middle of a side
                // gives about 1.0 and a corner about 1.17, which makes the corners heavier.
                var edge = MathF.Max(MathF.Abs(dx), MathF.Abs(dy)) * 0.6f + MathF.Sqrt(dx * dx + dy * dy) * 0.4f;
                // Clear up to 0.6 and full from 1.05: the middle of a side reaches about 0.89, a
                // corner is clamped to 1.
                var a = Math.Clamp((edge - 0.6f) / 0.45f, 0f, 1f);
                // Two crossed sine waves vary the opacity between 0.64 and 1, with no random
                // numbers, so the picture comes out the same each time.
                var grain = 0.82f + 0.18f * MathF.Sin(x * 0.11f + y * 0.07f) * MathF.Sin(x * 0.05f - y * 0.13f);
                // Squaring the strength softens the inner border: half strength gives only a
                // quarter of the opacity.
                sprite.Blend(x, y, new Color(0.42f, 0.01f, 0.01f, 0.9f * a * a * grain));
            }
        }

        var run = new Color(0.36f, 0.01f, 0.01f, 0.75f);
        for (var i = 0; i < 14; i++)
        {
            // Runs stand 22.5 pixels apart and sway by at most 9, so neighbours keep their order
            // and the last stays inside the 320 width.
            var x = 8f + i * 22.5f + 9f * MathF.Sin(i * 2.3f);
            // Both bracketed factors lie in 0..1, so a run is 6 to 32 pixels long.
            var length = 6f + 26f * (0.5f + 0.5f * MathF.Sin(i * 1.7f + 0.4f)) * (0.5f + 0.5f * MathF.Cos(i * 0.9f));
            sprite.DrawLine(x, 0f, x + 0.4f * MathF.Sin(i), length, 1.1f + 0.5f * (i % 3), run);
            // A drop at the run's lower end, using the same x shift as the line so the two meet.
            sprite.FillCircle(x + 0.4f * MathF.Sin(i), length, 1.0f + 0.4f * (i % 3), run);
        }

        return sprite;
    }
}
