/*
 * Paints the figures behind the main menu once, as static sprites that MainMenuScene places by the
 * middle of their lower edge. Each is built from a slightly larger shape in the rim colour with a
 * body-coloured one over it, which leaves a thin outline. The colours must stay declared above the
 * properties, since static initialisers run in order.
 */
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>The main menu's background figures: the grandmother, the grandfather and the dog, as dark silhouettes with lit eyes.</summary>
public static class MenuPortraits
{
    private static readonly Color s_body = new(0.16f, 0.11f, 0.1f);
    private static readonly Color s_rim = new(0.34f, 0.12f, 0.1f);
    private static readonly Color s_eye = new(1f, 0.86f, 0.5f);

    public static Sprite Grandmother { get; } = Paint("grandmother", 256, 400, s =>
    {
        // Skirt and shawl, then the head with its bun.
        s.FillTriangle(128, 120, 30, 400, 226, 400, s_rim).FillTriangle(128, 128, 40, 400, 216, 400, s_body);
        s.FillTriangle(128, 110, 52, 230, 204, 230, s_rim);
        // The body circle is 4 smaller and 2 lower than the rim circle, so the outline is 6 thick
        // at the crown and 2 under the chin.
        s.FillCircle(128, 82, 40, s_rim).FillCircle(128, 84, 36, s_body).FillCircle(128, 36, 20, s_body);
        s.FillCircle(114, 84, 5, s_eye).FillCircle(142, 84, 5, s_eye);
        s.DrawLine(60, 220, 34, 300, 12f, s_body);
    });

    public static Sprite Grandfather { get; } = Paint("grandfather", 256, 400, s =>
    {
        // Both rectangles reach y 400, the sprite's full height, so the figure stands on the
        // screen's edge without a gap.
        s.FillRect(70, 130, 116, 270, s_rim).FillRect(76, 136, 104, 264, s_body);
        s.FillCircle(128, 92, 40, s_rim).FillCircle(128, 94, 36, s_body);
        // The flat cap.
        s.FillRect(84, 52, 88, 18, s_body).FillRect(84, 64, 110, 8, s_body);
        s.FillCircle(113, 94, 5, s_eye).FillCircle(143, 94, 5, s_eye);
        // A walking stick.
        s.DrawLine(210, 170, 226, 400, 9f, s_rim);
        s.DrawLine(186, 170, 212, 172, 14f, s_body);
    });

    public static Sprite Dog { get; } = Paint("dog", 420, 240, s =>
    {
        // The rim shapes are all painted before the body ones; alternating them would leave
        // outlines across the joined torso.
        s.FillCircle(190, 120, 62, s_rim).FillCircle(250, 116, 58, s_rim).FillRect(160, 70, 110, 100, s_rim);
        s.FillCircle(190, 122, 56, s_body).FillCircle(250, 118, 52, s_body).FillRect(166, 76, 98, 88, s_body);
        s.FillCircle(322, 84, 38, s_body).FillRect(330, 78, 64, 34, s_body);
        s.FillTriangle(296, 66, 312, 18, 326, 62, s_body).FillTriangle(320, 60, 340, 16, 350, 64, s_body);
        s.FillCircle(336, 80, 5, s_eye);
        // The extra 30 parts the hind and front pairs: the legs start at x 150, 190, 260 and 300.
        for (var i = 0; i < 4; i++) s.FillRect(150 + i * 40 + (i > 1 ? 30 : 0), 150, 20, 86, s_body);
        s.DrawLine(140, 100, 70, 60, 14f, s_body);
    });

    private static Sprite Paint(string name, int width, int height, Action<Sprite> paint)
    {
        var sprite = new Sprite(name, width, height);
        paint(sprite);
        return sprite;
    }
}
