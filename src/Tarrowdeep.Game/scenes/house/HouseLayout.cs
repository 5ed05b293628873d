namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// The house's frame in metres: x runs east, z north, y up. The house stands on x 0..16, z 0..14 with the front
/// door in the south wall; the garage adjoins the east wall. Each storey's floor is the top of a 0.2 slab.
/// </summary>
public static class HouseLayout
{
    public const float Width = 16f;
    public const float Depth = 14f;

    public const float BasementY = -3.2f;
    public const float GroundY = 0f;
    public const float UpperY = 3.2f;
    public const float AtticY = 6.4f;

    /// <summary>Floor to ceiling in every storey; the slab above takes the remaining 0.2.</summary>
    public const float RoomHeight = 3.0f;
    public const float Slab = 0.2f;

    /// <summary>The hall runs south to north between x 6 and 11 on every storey.</summary>
    public const float HallWest = 6f;
    public const float HallEast = 11f;

    /// <summary>The stairs up rise north along the hall's east wall; 16 risers of 0.2 on treads of 0.3.</summary>
    public const float StairsUpWest = 9.8f;
    public const float StairsUpStart = 1.5f;
    public const float StairsUpEnd = 6.3f;

    /// <summary>
    /// The stairs down fall north along the hall's west wall. Their top lies beyond the grandfather's all-round
    /// sight from his post and behind his back as he faces the hall, so a careful player can slip down unseen.
    /// </summary>
    public const float StairsDownEast = 7.27f;
    public const float StairsDownStart = 7.5f;
    public const float StairsDownEnd = 12.0f;

    public const int Risers = 16;

    /// <summary>The garage beside the kitchen, through the code door.</summary>
    public const float GarageEast = 23f;
    public const float GarageSouth = 4f;

    /// <summary>The gap in the upper corridor's floor that the board bridges.</summary>
    public const float HoleWest = 12.6f;
    public const float HoleEast = 14.1f;
    public const float CorridorSouth = 6f;
    public const float CorridorNorth = 8f;

    /// <summary>The duct from the storeroom to the attic: its inside runs x 13.2..14.4, rising north.</summary>
    public const float DuctWest = 13.2f;
    public const float DuctEast = 14.4f;
    /// <summary>Inside height of the flat mouth; a standing player (1.8) must crouch, an enemy never fits.</summary>
    public const float DuctInnerHeight = 1.3f;

    /// <summary>Vertical clearance over the ramp, so a crouched player rolls up the slope without touching the roof.</summary>
    public const float DuctRampClearance = 1.5f;
    public const float DuctRampStart = 1.3f;
    public const float DuctRampEnd = 5.9f;

    /// <summary>The attic's roof ridge runs along x above z = 7.</summary>
    public const float RidgeHeight = 9.6f;
    public const float EavesHeight = 6.9f;
}
