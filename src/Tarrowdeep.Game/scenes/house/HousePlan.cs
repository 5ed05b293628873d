using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.models;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// The floor plan drawn on the map: the ground floor with the garage on the left half of the sheet, the upper
/// floor on the right, the stairs hatched, the hole in the upper corridor shaded and the car marked in red.
/// Walls are given in the house's own metres (x east, z north) and drawn on the sheet's -z face.
/// </summary>
internal static class HousePlan
{
    private const float Line = 0.0035f;
    private const float Scale = 0.0085f;

    private static readonly Color s_mark = new(0.75f, 0.1f, 0.08f);
    private static readonly Color s_shade = new(0.55f, 0.5f, 0.4f);
    private static readonly Vector2 s_groundOrigin = new(-0.2f, -0.06f);
    private static readonly Vector2 s_upperOrigin = new(0.05f, -0.06f);

    // Wall segments (x1, z1, x2, z2) in metres.
    private static readonly float[] s_groundFloor =
    {
        0, 0, 16, 0, 0, 14, 16, 14, 0, 0, 0, 14, 16, 0, 16, 14,
        6, 0, 6, 14, 11, 0, 11, 14, 0, 5, 6, 5, 11, 6, 16, 6,
        16, 4, 23, 4, 23, 4, 23, 14, 16, 14, 23, 14,
    };

    private static readonly float[] s_upperFloor =
    {
        0, 0, 16, 0, 0, 14, 16, 14, 0, 0, 0, 14, 16, 0, 16, 14,
        6, 0, 6, 14, 11, 0, 11, 14, 0, 8, 6, 8, 11, 6, 16, 6, 11, 8, 16, 8,
    };

    public static void Draw(Transform sheet)
    {
        DrawWalls(sheet, s_groundFloor, s_groundOrigin);
        DrawWalls(sheet, s_upperFloor, s_upperOrigin);
        for (var i = 0; i < 8; i++)
        {
            // Treads of the stairs up (east side of the hall) on both plans, and the stairs down on the ground floor.
            var z = 1.8f + i * 0.6f;
            Ink(sheet, s_groundOrigin, new Vector2(10.4f, z), new Vector2(1.2f * Scale, Line * 0.6f), ModelKit.Ink);
            Ink(sheet, s_upperOrigin, new Vector2(10.4f, z), new Vector2(1.2f * Scale, Line * 0.6f), ModelKit.Ink);
            if (i < 7) Ink(sheet, s_groundOrigin, new Vector2(6.6f, 6.8f + i * 0.6f), new Vector2(1.2f * Scale, Line * 0.6f), ModelKit.Ink);
        }

        Ink(sheet, s_upperOrigin, new Vector2(13.35f, 7f), new Vector2(1.5f * Scale, 2f * Scale), s_shade);
        // The car in the garage: the way out.
        var car = s_groundOrigin + new Vector2(19.5f, 9f) * Scale;
        ModelKit.Box(sheet, new Vector3(car, -0.0006f), new Vector3(0.03f, 0.007f, 0.001f), s_mark, new Vector3(0, 0, 45), "mark");
        ModelKit.Box(sheet, new Vector3(car, -0.0006f), new Vector3(0.03f, 0.007f, 0.001f), s_mark, new Vector3(0, 0, -45), "mark");
    }

    private static void DrawWalls(Transform sheet, float[] walls, Vector2 origin)
    {
        for (var i = 0; i + 3 < walls.Length; i += 4)
        {
            var from = new Vector2(walls[i], walls[i + 1]);
            var to = new Vector2(walls[i + 2], walls[i + 3]);
            var length = Vector2.Distance(from, to) * Scale + Line;
            var alongX = MathF.Abs(to.Y - from.Y) < 1e-4f;
            Ink(sheet, origin, (from + to) * 0.5f, alongX ? new Vector2(length, Line) : new Vector2(Line, length), ModelKit.Ink);
        }
    }

    private static void Ink(Transform sheet, Vector2 origin, Vector2 metres, Vector2 size, Color color)
    {
        var at = origin + metres * Scale;
        ModelKit.Box(sheet, new Vector3(at, -0.0003f), new Vector3(size, 0.001f), color, name: "ink");
    }
}
