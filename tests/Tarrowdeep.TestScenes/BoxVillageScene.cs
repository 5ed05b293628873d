/*
 * Builds a village for navigation tests around one obstacle, the river. Build lays the two banks
 * at height 0 and the bed at -2, joins the banks by the bridge, and then scatters houses and trees
 * from one seeded random sequence. The named points stand on the tops of these boxes, so they
 * depend on the same fixed coordinates.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;

namespace Tarrowdeep.TestScenes;

/// <summary>
/// A village of 200 × 200: a river two units deep across it (z 20 to 30) with one bridge, houses with open
/// doorways on both banks, and trees. Agents can cross only by the bridge.
/// </summary>
public static class BoxVillageScene
{
    public static readonly Vector3 SouthPoint = new(-10f, 0f, -20f);
    public static readonly Vector3 NorthPoint = new(10f, 0f, 70f);
    public static readonly Vector3 BridgeMiddle = new(2f, 0.2f, 25f);
    public static readonly Vector3 RiverBedPoint = new(-40f, -2f, 25f);

    /// <summary>Coarser cells than the house: the village is a hundred times larger.</summary>
    public static readonly NavMeshSettings NavSettings = new() { CellSize = 0.25f };

    public static void Build(Scene scene)
    {
        Primitives.Block(scene, "groundSouth", new Vector3(-100, -1, -100), new Vector3(100, 0, 20));
        Primitives.Block(scene, "groundNorth", new Vector3(-100, -1, 30), new Vector3(100, 0, 100));
        Primitives.Block(scene, "riverBed", new Vector3(-100, -3, 20), new Vector3(100, -2, 30));
        // The deck reaches two units onto each bank and its top lies 0.2 above them, so an agent
        // must be able to step up that much to cross.
        Primitives.Block(scene, "bridgeDeck", new Vector3(0, 0, 18), new Vector3(4, 0.2f, 32));
        Primitives.Block(scene, "bridgeRailWest", new Vector3(-0.1f, 0.2f, 19), new Vector3(0, 1.2f, 31));
        Primitives.Block(scene, "bridgeRailEast", new Vector3(4, 0.2f, 19), new Vector3(4.1f, 1.2f, 31));
        // Fills the river bed from y -2 to -1, well under the deck, so walking over the bridge
        // does not touch it.
        Primitives.Box(scene, "game2MostDeathTtrigger", new Vector3(0, -1.5f, 25), new Vector3(200, 1, 10), trigger: true);

        // The fixed seed repeats the same village on each run. An extra draw shifts everything
        // placed after it.
        var random = new Random(1234);
        for (var i = 0; i < 12; i++)
        {
            var north = i % 2 == 0;
            // Even houses go north and odd ones south, so neighbours on one bank are 30 apart and,
            // being 8 wide, cannot overlap.
            var x = -90f + i * 15f;
            var z = north ? 50f + random.Next(0, 30) : -60f + random.Next(0, 50);
            House(scene, new Vector3(x, 0f, z));
        }

        for (var i = 0; i < 150; i++)
        {
            var x = random.Next(-95, 95) + 0.5f;
            var z = random.Next(-95, 95) + 0.5f;
            // Keeps trees off the river and its banks, and the next check off the approach to the
            // bridge. A rejected tree is not drawn again, so 150 is an upper limit.
            if (z > 15 && z < 35) continue;
            if (MathF.Abs(x) < 8f) continue;
            Primitives.Block(scene, "tree", new Vector3(x - 0.2f, 0, z - 0.2f), new Vector3(x + 0.2f, 4, z + 0.2f));
            Primitives.Box(scene, "crown", new Vector3(x, 5f, z), new Vector3(2.5f, 2f, 2.5f));
        }

        Primitives.Block(scene, "fenceWest", new Vector3(-100, 0, -100), new Vector3(-99.8f, 1.5f, 100));
        Primitives.Block(scene, "fenceEast", new Vector3(99.8f, 0, -100), new Vector3(100, 1.5f, 100));
    }

    /// <summary>An 8 × 6 house with a doorway in its south wall and a table inside.</summary>
    private static void House(Scene scene, Vector3 corner)
    {
        var c = corner;
        // This wall and the next leave a gap from 3.4 to 4.6, which the door fills up to 2.1.
        Primitives.Block(scene, "houseWall", c + new Vector3(0, 0, 0), c + new Vector3(3.4f, 3, 0.2f));
        Primitives.Block(scene, "houseWall", c + new Vector3(4.6f, 0, 0), c + new Vector3(8, 3, 0.2f));
        Primitives.Block(scene, "houseWall", c + new Vector3(0, 0, 5.8f), c + new Vector3(8, 3, 6));
        Primitives.Block(scene, "houseWall", c + new Vector3(0, 0, 0), c + new Vector3(0.2f, 3, 6));
        Primitives.Block(scene, "houseWall", c + new Vector3(7.8f, 0, 0), c + new Vector3(8, 3, 6));
        Primitives.Block(scene, "houseRoof", c + new Vector3(-0.3f, 3, -0.3f), c + new Vector3(8.3f, 3.3f, 6.3f));
        Primitives.Block(scene, "houseTable", c + new Vector3(3, 0, 3), c + new Vector3(5, 0.8f, 4));
        var door = Primitives.Block(scene, "houseDoor", c + new Vector3(3.4f, 0, 0.07f), c + new Vector3(4.6f, 2.1f, 0.13f));
        // Lets navigation lead through the doorway although the door is shut.
        door.GetComponent<BoxCollider>()!.BlocksNavigation = false;
    }
}
