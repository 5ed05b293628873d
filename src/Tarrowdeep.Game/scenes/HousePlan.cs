using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Game.scenes;

/// <summary>
/// The floor plan drawn on the map: the ground floor with the garage on the left, the upper floor on the right,
/// the stairs hatched, and the car marked in red. Ink lines lie on the sheet's -z face.
/// </summary>
internal static class HousePlan
{
    private const float Line = 0.004f;

    private static readonly Color s_mark = new(0.75f, 0.1f, 0.08f);

    // Wall segments (x1, y1, x2, y2) on the sheet, in metres from its centre.
    private static readonly float[] s_groundFloor =
    {
        // Outline of the house and the garage beside it.
        -0.19f, -0.11f, -0.01f, -0.11f,
        -0.19f, 0.11f, -0.01f, 0.11f,
        -0.19f, -0.11f, -0.19f, 0.11f,
        -0.01f, -0.11f, -0.01f, 0.11f,
        // Hall across the middle, living room below, kitchen and bedroom above.
        -0.19f, -0.02f, -0.13f, -0.02f,
        -0.09f, -0.02f, -0.01f, -0.02f,
        -0.19f, 0.03f, -0.12f, 0.03f,
        -0.08f, 0.03f, -0.01f, 0.03f,
        -0.1f, 0.03f, -0.1f, 0.11f,
        // The garage, a box on the house's left.
        -0.2f, 0.04f, -0.2f, 0.11f,
    };

    private static readonly float[] s_upperFloor =
    {
        0.01f, -0.11f, 0.19f, -0.11f,
        0.01f, 0.11f, 0.19f, 0.11f,
        0.01f, -0.11f, 0.01f, 0.11f,
        0.19f, -0.11f, 0.19f, 0.11f,
        // Corridor with the rooms on both sides.
        0.01f, -0.02f, 0.07f, -0.02f,
        0.1f, -0.02f, 0.19f, -0.02f,
        0.01f, 0.03f, 0.06f, 0.03f,
        0.1f, 0.03f, 0.19f, 0.03f,
        0.1f, -0.11f, 0.1f, -0.02f,
        0.1f, 0.03f, 0.1f, 0.11f,
    };

    public static void Draw(Transform sheet)
    {
        DrawWalls(sheet, s_groundFloor);
        DrawWalls(sheet, s_upperFloor);
        for (var i = 0; i < 4; i++)
        {
            ModelKit.Box(sheet, new Vector3(-0.11f + i * 0.012f, 0.005f, 0), new Vector3(0.003f, 0.04f, 0.001f), ModelKit.Ink, name: "stairs");
            ModelKit.Box(sheet, new Vector3(0.075f + i * 0.012f, 0.005f, 0), new Vector3(0.003f, 0.04f, 0.001f), ModelKit.Ink, name: "stairs");
        }

        // The car in the garage, the way out.
        ModelKit.Box(sheet, new Vector3(-0.16f, 0.075f, -0.0005f), new Vector3(0.03f, 0.015f, 0.001f), s_mark, new Vector3(0, 0, 45), "mark");
        ModelKit.Box(sheet, new Vector3(-0.16f, 0.075f, -0.0005f), new Vector3(0.03f, 0.015f, 0.001f), s_mark, new Vector3(0, 0, -45), "mark");
    }

    private static void DrawWalls(Transform sheet, float[] walls)
    {
        for (var i = 0; i + 3 < walls.Length; i += 4)
        {
            var from = new Vector2(walls[i], walls[i + 1]);
            var to = new Vector2(walls[i + 2], walls[i + 3]);
            var mid = (from + to) * 0.5f;
            var length = Vector2.Distance(from, to);
            var horizontal = MathF.Abs(to.Y - from.Y) < 1e-4f;
            var size = horizontal ? new Vector3(length + Line, Line, 0.001f) : new Vector3(Line, length + Line, 0.001f);
            ModelKit.Box(sheet, new Vector3(mid.X, mid.Y, 0), size, ModelKit.Ink, name: "wall");
        }
    }
}
