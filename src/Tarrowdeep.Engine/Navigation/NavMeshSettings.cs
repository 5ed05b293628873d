namespace Tarrowdeep.Engine.Navigation;

/// <summary>How a navigation mesh is baked: the agent it is made for and the grid it is sampled on.</summary>
public sealed record NavMeshSettings
{
    public float AgentRadius { get; init; } = 0.3f;

    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>The highest step an agent walks up or down.</summary>
    public float AgentClimb { get; init; } = 0.35f;

    /// <summary>Steepest walkable surface in degrees.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>Width of one grid cell; finer is more exact and slower to bake.</summary>
    public float CellSize { get; init; } = 0.1f;

    /// <summary>Walkable islands smaller than this (in square units) are dropped: table tops, shelf boards.</summary>
    public float MinRegionArea { get; init; } = 1f;

    /// <summary>Longest side of a convex area in cells, so that areas stay local and paths stay short.</summary>
    public int MaxAreaCells { get; init; } = 48;
}
