using System.Numerics;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// The small outbuildings: a shed on each side of the village where the keys may lie, the woodshed with the long
/// board and the saw, and the tool shed beside the loft shed with the hammer.
/// </summary>
public static class Sheds
{
    public static readonly Vector3 WestShedMin = new(-74f, 0f, 15f);
    public static readonly Vector3 WestShedMax = new(-67f, 0f, 20.5f);
    public static readonly Vector3 EastShedMin = new(66f, 0f, 5f);
    public static readonly Vector3 EastShedMax = new(73f, 0f, 10.5f);
    public static readonly Vector3 ToolShedMin = new(-78f, 0f, -81f);
    public static readonly Vector3 ToolShedMax = new(-73f, 0f, -76.5f);

    /// <summary>The long board on its trestles in the woodshed, and where the saw rests.</summary>
    public static readonly Vector3 LongBoard = new(65f, 0.85f, 36.2f);

    public static void Build(HouseBuilder b)
    {
        VillageKit.Shed(b, WestShedMin, WestShedMax, VillageKit.Side.East, 2.2f);
        Shelf(b, new Vector3(-73.4f, 0f, 16f), 90f);
        b.Solid("crate", new Vector3(-70f, 0f, 19.3f), new Vector3(-69f, 0.8f, 20.3f), Surface.Wood);
        VillageKit.Lamp(b, "westShedLamp", new Vector3(-66.6f, 2.3f, 18.9f), 0.7f, 8f);

        VillageKit.Shed(b, EastShedMin, EastShedMax, VillageKit.Side.West, 2.2f);
        Shelf(b, new Vector3(72.4f, 0f, 9.5f), -90f);
        b.Solid("crate", new Vector3(70.5f, 0f, 5.3f), new Vector3(71.5f, 0.8f, 6.3f), Surface.Wood);
        b.Solid("crate", new Vector3(70.6f, 0.8f, 5.4f), new Vector3(71.4f, 1.4f, 6.2f), Surface.DarkWood);

        VillageKit.Shed(b, ToolShedMin, ToolShedMax, VillageKit.Side.North, 1.9f, height: 2.4f);
        b.Solid("toolBench", new Vector3(-77.7f, 0f, -80.7f), new Vector3(-74.5f, 0.9f, -80f), Surface.Wood);
        b.Decor("toolBoard", new Vector3(-77.6f, 1.2f, -80.85f), new Vector3(-74.6f, 2.1f, -80.8f), Surface.DarkPlanks);

        Woodshed(b);
    }

    /// <summary>A shelf of three boards against a wall, its front facing <paramref name="yaw"/>.</summary>
    private static void Shelf(HouseBuilder b, Vector3 foot, float yaw)
    {
        // No box round the whole shelf: a tap must reach what lies on its boards.
        var shelf = b.Group("shelf", foot, new Vector3(1.6f, 1.8f, 0.45f), yaw, collider: false);
        for (var i = 0; i < 3; i++) b.Part(shelf.Transform, new Vector3(0f, 0.45f + i * 0.6f, 0f), new Vector3(1.6f, 0.04f, 0.45f), Surface.Wood);
        b.Part(shelf.Transform, new Vector3(-0.78f, 0.9f, 0f), new Vector3(0.04f, 1.8f, 0.45f), Surface.DarkWood);
        b.Part(shelf.Transform, new Vector3(0.78f, 0.9f, 0f), new Vector3(0.04f, 1.8f, 0.45f), Surface.DarkWood);
    }

    /// <summary>An open-fronted woodshed facing south: stacked logs, a chopping block and the board on trestles.</summary>
    private static void Woodshed(HouseBuilder b)
    {
        const float x0 = 60f, x1 = 70f, z0 = 33f, z1 = 38f, h = 2.8f;
        b.WallAlongX(x0, x1, z1 - 0.075f, 0f, h, VillageKit.ShedWall, Surface.GreyBoards, Surface.GreyBoards);
        b.WallAlongZ(z0, z1 - 0.15f, x0 + 0.075f, 0f, h, VillageKit.ShedWall, Surface.GreyBoards, Surface.GreyBoards);
        b.WallAlongZ(z0, z1 - 0.15f, x1 - 0.075f, 0f, h, VillageKit.ShedWall, Surface.GreyBoards, Surface.GreyBoards);
        b.Sloped("woodshedRoof", new Vector3(65f, h + 0.6f, z1 + 0.3f), new Vector3(65f, h - 0.2f, z0 - 0.6f), 10.6f, 0.08f, Surface.Corrugated, collider: false);
        b.Decor("woodshedPost", new Vector3(x0 + 0.05f, 0f, z0 - 0.1f), new Vector3(x0 + 0.2f, h - 0.2f, z0 + 0.05f), Surface.DarkWood);
        b.Decor("woodshedPost", new Vector3(x1 - 0.2f, 0f, z0 - 0.1f), new Vector3(x1 - 0.05f, h - 0.2f, z0 + 0.05f), Surface.DarkWood);
        for (var row = 0; row < 4; row++)
        {
            for (var i = 0; i < 9; i++)
            {
                var log = b.Block("log", new Vector3(60.5f + i * 0.32f + (row % 2) * 0.16f, 0.16f + row * 0.3f, 37f), new Vector3(0.3f, 1.6f, 0.3f),
                    Surface.Bark, collider: false, shape: Shape.Cylinder);
                log.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            }
        }

        b.Solid("logStack", new Vector3(60.3f, 0f, 36.2f), new Vector3(63.6f, 1.2f, 37.8f), Surface.Bark).GetComponent<Engine.Rendering.MeshRenderer>()!.Enabled = false;
        b.Block("choppingBlock", new Vector3(68.3f, 0.35f, 34.6f), new Vector3(0.6f, 0.7f, 0.6f), Surface.Bark, shape: Shape.Cylinder);
        // Trestles under the long board; the board itself is the puzzle piece "Wood".
        b.Solid("trestle", new Vector3(63.2f, 0f, 35.8f), new Vector3(63.4f, 0.8f, 36.6f), Surface.DarkWood);
        b.Solid("trestle", new Vector3(66.6f, 0f, 35.8f), new Vector3(66.8f, 0.8f, 36.6f), Surface.DarkWood);
        b.Solid(nameof(Wood), LongBoard + new Vector3(-2.6f, -0.05f, -0.17f), LongBoard + new Vector3(2.6f, 0.03f, 0.17f), Surface.Wood)
            .AddComponent<Wood>();
        VillageKit.Lamp(b, "woodshedLamp", new Vector3(65f, 2.4f, 37.6f), 0.8f, 9f);
    }
}
