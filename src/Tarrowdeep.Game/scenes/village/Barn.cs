using System.Numerics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// The barn in the south-east where the player wakes: red boards, a wide doorway to the west, hay, two stalls, a
/// workbench under a lantern, and the door code scrawled on the north wall.
/// </summary>
public static class Barn
{
    public const float West = 56f;
    public const float East = 78f;
    public const float South = -78f;
    public const float North = -62f;
    public const float Height = 5f;

    public static void Build(HouseBuilder b)
    {
        const float wall = VillageKit.NavSolid;
        var door = new Opening(-72f, -68f, 0f, 3.6f);
        b.WallAlongZ(South, North, West + wall * 0.5f, 0f, Height, wall, Surface.BarnBoards, Surface.DarkPlanks, door);
        b.WallAlongZ(South, North, East - wall * 0.5f, 0f, Height, wall, Surface.DarkPlanks, Surface.BarnBoards);
        b.WallAlongX(West, East, South + wall * 0.5f, 0f, Height, wall, Surface.BarnBoards, Surface.DarkPlanks);
        b.WallAlongX(West, East, North - wall * 0.5f, 0f, Height, wall, Surface.DarkPlanks, Surface.BarnBoards);
        b.Decor("barnFloor", new Vector3(West, 0f, South), new Vector3(East, 0.03f, North), Surface.Hay);
        VillageKit.Roof(b, new Vector3(West, 0f, South), new Vector3(East, 0f, North), Height, 3.5f, Surface.RoofBoards, Surface.BarnBoards);
        b.Decor("beam", new Vector3(West, Height - 0.3f, -70.2f), new Vector3(East, Height - 0.05f, -69.8f), Surface.DarkWood);
        for (var x = West + 4f; x < East - 1f; x += 5f)
        {
            b.Decor("rafter", new Vector3(x - 0.1f, Height - 0.3f, South), new Vector3(x + 0.1f, Height - 0.1f, North), Surface.DarkWood);
        }

        // The big door leaf, thrown open against the outside wall.
        b.Decor("barnDoorLeaf", new Vector3(West - 0.15f, 0f, -76f), new Vector3(West - 0.05f, 3.5f, -72.1f), Surface.BarnBoards);
        b.Decor("barnDoorBrace", new Vector3(West - 0.2f, 0.3f, -75.8f), new Vector3(West - 0.15f, 3.2f, -72.3f), Surface.DarkWood);

        Hay(b);
        Stalls(b);
        b.Solid("barnBench", new Vector3(74.5f, 0f, -64.2f), new Vector3(77.6f, 0.9f, -63.0f), Surface.Wood);
        b.Decor("barnBenchTools", new Vector3(75f, 0.9f, -63.8f), new Vector3(75.6f, 1.0f, -63.3f), Surface.RustyMetal);
        VillageKit.Lamp(b, "barnLantern", new Vector3(74f, 3.2f, -65f), 1.1f, 11f);
        VillageKit.Lamp(b, "barnDoorLamp", new Vector3(West - 0.4f, 3.9f, -67.3f), 1.0f, 12f);

        // The code, in red paint: nobody in the village needs it, but it is the same code as the house's lock.
        // Its +z points into the wall, so the paint reads the right way round from inside the barn.
        var text = b.Point(GameLoad.CodeTextName, new Vector3(66f, 2.2f, North - wall - 0.02f), 0f);
        var mesh = text.AddComponent<TextMesh3D>();
        mesh.CharacterSize = 0.5f;
        mesh.Color = new Color(0.55f, 0.08f, 0.06f);
        mesh.Text = "0000";
    }

    private static void Hay(HouseBuilder b)
    {
        (Vector3 At, float Yaw)[] bales =
        {
            (new Vector3(58.5f, 0f, -76.5f), 0f), (new Vector3(60f, 0f, -76.6f), 8f), (new Vector3(58.8f, 0.6f, -76.4f), 90f),
            (new Vector3(58.4f, 0f, -64f), 3f), (new Vector3(59.9f, 0f, -63.9f), -5f), (new Vector3(59.2f, 0.6f, -63.9f), 0f),
            (new Vector3(70f, 0f, -63.8f), 90f),
        };
        foreach (var (at, yaw) in bales) b.Block("hayBale", at + new Vector3(0f, 0.3f, 0f), new Vector3(1.2f, 0.6f, 0.8f), Surface.Hay, yaw);
        b.Decor("hayPile", new Vector3(62f, 0f, -77.7f), new Vector3(66f, 0.5f, -75f), Surface.Hay);
    }

    private static void Stalls(HouseBuilder b)
    {
        for (var i = 0; i < 3; i++)
        {
            var x = 68f + i * 3f;
            b.Solid("stallWall", new Vector3(x, 0f, South + 0.2f), new Vector3(x + 0.1f, 1.4f, South + 3.2f), Surface.DarkWood);
        }

        b.Decor("stallRail", new Vector3(68f, 1.2f, South + 3.1f), new Vector3(74.1f, 1.3f, South + 3.2f), Surface.DarkWood);
        b.Solid("trough", new Vector3(69f, 0f, South + 0.3f), new Vector3(70.6f, 0.5f, South + 0.9f), Surface.DarkWood);
        b.Solid("trough", new Vector3(72f, 0f, South + 0.3f), new Vector3(73.6f, 0.5f, South + 0.9f), Surface.DarkWood);
    }
}
