using System.Numerics;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// The plan of the village, in metres, x east and z north: a valley floor at height 0 from −96 to 96, fenced, with
/// cliffs to the west, south and east and the river along the north. The barn stands in the south-east, the
/// big house in the middle, the shed with the loft in the south-west corner, the boathouse and the pier on the
/// river bank in the west, and the gated road to the bridge in the north-east.
/// </summary>
public static class VillageLayout
{
    /// <summary>The fence's line on the west, south and east; the cliffs rise just beyond.</summary>
    public const float FenceLine = 96f;

    /// <summary>The river: its south bank (where the village fence runs), its north bank, its bed and its surface.</summary>
    public const float RiverSouth = 66f;
    public const float RiverNorth = 84f;
    public const float RiverFence = 64f;
    public const float RiverBed = -3.2f;
    public const float WaterLevel = -1.1f;

    /// <summary>
    /// The bridge: its deck between x 38 and 42 from the fence to the far bank, with a gap in the middle narrow
    /// enough that the far rim, where the board is laid, is within reach from the near one.
    /// </summary>
    public const float BridgeWest = 38f;
    public const float BridgeEast = 42f;
    public const float BridgeDeck = 0.25f;
    public const float GapSouth = 74.6f;
    public const float GapNorth = 76.5f;

    /// <summary>The pier runs from the bank out over the water; the boat lies at its east side.</summary>
    public const float PierWest = -62f;
    public const float PierEast = -59f;
    public const float PierEnd = 77f;
    public const float PierDeck = 0.25f;

    public static readonly Vector3 SpawnPoint = new(68f, 0f, -70f);

    /// <summary>The first view looks out of the barn door, west across the village.</summary>
    public const float SpawnYaw = -90f;

    /// <summary>The big house's front (south) wall; its steps, the yard and the gate lie south of it.</summary>
    public static readonly Vector3 BigHouseCentre = new(0f, 0f, 24f);
    public const float YardGateZ = 8f;
    public static readonly Vector3 PosGrandPa = new(0f, 0f, 6.5f);
    public static readonly Vector3 GrandPaStart = new(34f, 0f, -16f);
    public static readonly Vector3 GrandMaStart = new(-20f, 0f, -12f);
    public static readonly Vector3 DogStart = new(31f, 0f, -14f);

    public static readonly Vector3 CampfireCentre = new(-20f, 0f, -4f);
    public static readonly Vector3 TreeStump1 = new(-46f, 0f, -28f);
    public static readonly Vector3 TreeStump2 = new(30f, 0f, -24f);

    /// <summary>The foot of the mended ladder, where the climb's view starts, and the point on the loft it ends.</summary>
    public static readonly Vector3 LadderFoot = new(-89.54f, 2.2f, -90.31f);
    public static readonly Vector3 TpLadder = new(-86.3f, 5.3f, -90.3f);

    /// <summary>The shed with the loft: its west wall stands just east of the ladder's foot.</summary>
    public const float LoftShedWest = -88.9f;
    public const float LoftShedEast = -80.5f;
    public const float LoftShedSouth = -95f;
    public const float LoftShedNorth = -85.5f;
    public const float LoftFloor = 4.4f;

    public static readonly Vector3 SmokehouseCentre = new(-26f, 0f, 44f);
    public static readonly Vector3 BoathouseCentre = new(-42f, 0f, 59f);
    public static readonly Vector3 Transformer = new(86f, 0f, 57f);
    public static readonly Vector3 CarWreck = new(14f, 0f, -48f);

    /// <summary>Where the bait rests until the big meat is cut: under the smokehouse, out of play and out of the dog's reach.</summary>
    public static readonly Vector3 BaitParking = new(-26f, -30f, 44f);

    public static readonly Vector3 DogPos0 = new(-9f, 0f, 13f);
    public static readonly Vector3 DogPos1 = new(10f, 0f, 30f);
    public static readonly Vector3 DogPos2 = new(-60.5f, PierDeck, 67f);
    public static readonly Vector3 DogPos3 = new(40f, BridgeDeck, 68f);
}
