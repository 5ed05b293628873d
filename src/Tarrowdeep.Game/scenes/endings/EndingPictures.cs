/*
 * Paints the picture from code, back to front, so each shape covers what lies beneath it and the
 * order of the calls matters.
 */
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Game.scenes.endings;

/// <summary>The finish screen's caption picture, painted once per process: a road running away under the moon.</summary>
public static class EndingPictures
{
    private static readonly Color s_sky = new(0.06f, 0.07f, 0.12f);
    private static readonly Color s_moon = new(0.95f, 0.92f, 0.78f);
    private static readonly Color s_land = new(0.1f, 0.12f, 0.1f);
    private static readonly Color s_road = new(0.32f, 0.3f, 0.28f);
    private static readonly Color s_line = new(0.9f, 0.72f, 0.3f);

    /// <summary>
    /// Static initialisers run in textual order, so this stays below the colours; above them,
    /// PaintRoad would use unset values.
    /// </summary>
    public static Sprite RoadAway { get; } = PaintRoad();

    private static Sprite PaintRoad()
    {
        var s = new Sprite("roadAway", 200, 60);
        s.FillRect(0, 0, 200, 60, s_sky);
        s.FillCircle(160, 14, 8, s_moon);
        s.FillRect(0, 30, 200, 30, s_land);
        // Narrows from 80 wide at the bottom edge to a point on the horizon, y 30, where the land
        // begins.
        s.FillTriangle(60, 60, 140, 60, 100, 30, s_road);
        s.DrawLine(100, 33, 100, 58, 2f, s_line);
        return s;
    }
}
