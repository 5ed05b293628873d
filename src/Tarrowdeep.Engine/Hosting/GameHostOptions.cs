using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Engine.Hosting;

public sealed class GameHostOptions
{
    /// <summary>Seed of the engine's random generator.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    public GameServices Services { get; init; } = new();

    /// <summary>Registers the game's scenes and resources.</summary>
    public Action<ContentRegistry>? RegisterContent { get; init; }

    /// <summary>Keys that press shown buttons by name: the desktop's table; none where nothing presses keys.</summary>
    public IReadOnlyList<ButtonKey> ButtonKeys { get; init; } = Array.Empty<ButtonKey>();

    /// <summary>Most fixed steps run in one frame before the rest of a long frame is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; init; } = 5;
}
