using System.Numerics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.ui;
using static Tarrowdeep.Game.scenes.village.VillageLayout;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// The painted signs, each showing its row of the text table in the player's language: the village's name by the
/// road to the bridge, a warning on the gate, a note on the boathouse door, a caption under the portrait on the
/// big house's porch.
/// </summary>
public static class Signs
{
    /// <summary>Each sign: the caption number it shows, its board's centre, the way it faces, and its board's width.</summary>
    public static readonly (int Caption, Vector3 Centre, float Yaw, float Width)[] All =
    {
        (5, new Vector3(BridgeWest - 4.5f, 2.0f, RiverFence - 4f), 0f, 2.2f),
        (6, new Vector3(BridgeEast + 3.2f, 1.1f, RiverFence - 0.1f), 0f, 1.7f),
        (4, new Vector3(BoathouseCentre.X + 1.5f, 1.7f, BoathouseCentre.Z - 5.1f), 0f, 1.1f),
        (7, new Vector3(1.9f, 1.9f, 17.95f), 0f, 0.8f),
    };

    private static readonly Color s_paint = new(0.85f, 0.82f, 0.72f);

    public static void Build(HouseBuilder b)
    {
        foreach (var (caption, centre, yaw, width) in All)
        {
            var onPosts = caption == 5;
            var board = b.Block("signBoard", centre, new Vector3(width, width * 0.42f, 0.05f), Surface.DarkPlanks, yaw, collider: onPosts);
            if (onPosts)
            {
                foreach (var dx in new[] { -width * 0.4f, width * 0.4f })
                {
                    b.Solid("signPost", new Vector3(centre.X + dx - 0.06f, 0f, centre.Z - 0.06f), new Vector3(centre.X + dx + 0.06f, centre.Y + 0.3f, centre.Z + 0.06f), Surface.DarkWood);
                }
            }

            // The text stands just in front of the board's face; text reads from its -z side, like the board.
            var text = b.Point("Pictures" + caption, centre + Vector3.Transform(new Vector3(0f, 0f, -0.04f), board.Transform.Rotation), yaw);
            var mesh = text.AddComponent<TextMesh3D>();
            mesh.CharacterSize = width * 0.085f;
            mesh.Color = s_paint;
            text.AddComponent<Pictures>().Number = caption;
        }
    }
}
