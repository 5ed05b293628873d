using System.Numerics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>Words on the walls: a caption of the text table, chalked or painted where a player reads it.</summary>
public static class Signs
{
    private static readonly Color s_chalk = new(0.78f, 0.74f, 0.66f);

    /// <summary>
    /// Row <paramref name="number"/> of the captions (see <see cref="Pictures"/>) at a point just off a wall; the
    /// text is read from the side its <paramref name="yaw"/> turns away from.
    /// </summary>
    public static void Caption(HouseBuilder b, int number, Vector3 at, float yaw, float size)
    {
        var sign = b.Point("Pictures" + number, at, yaw);
        var text = sign.AddComponent<TextMesh3D>();
        text.CharacterSize = size;
        text.Color = s_chalk;
        sign.AddComponent<Pictures>().Number = number;
    }
}
