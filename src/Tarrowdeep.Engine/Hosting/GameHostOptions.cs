using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Platform;

namespace Tarrowdeep.Engine.Hosting;

public sealed class GameHostOptions
{
    /// <summary>Seed of the engine's random generator.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    public GameServices Services { get; init; } = new();

    /// <summary>Registers the game's scenes and resources.</summary>
    public Action<ContentRegistry>? RegisterContent { get; init; }

    /// <summary>Most fixed steps run in one frame before the rest of a long frame is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; init; } = 5;
}
