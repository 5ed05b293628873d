namespace Tarrowdeep.Game.scenes.house;

/// <summary>A hole in a wall run: from <see cref="Start"/> to <see cref="End"/> along the wall, between heights above the wall's foot.</summary>
public readonly record struct Opening(float Start, float End, float Bottom, float Top)
{
    public const float DoorHeight = 2.1f;
    public const float SillHeight = 0.9f;
    public const float WindowTop = 2.1f;

    /// <summary>A doorway from the floor; doorways are at least 1.0 wide.</summary>
    public static Opening Door(float start, float width = 1.1f) => new(start, start + width, 0f, DoorHeight);

    public static Opening Window(float start, float width = 1.2f) => new(start, start + width, SillHeight, WindowTop);

    public float Width => End - Start;

    public bool IsWindow => Bottom > 0f;
}
