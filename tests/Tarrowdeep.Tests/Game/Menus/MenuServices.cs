using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Engine.Platform.Fakes;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Tests.Support;

namespace Tarrowdeep.Tests.Game.Menus;

/// <summary>A test host with the recording save store and system services the menus use.</summary>
public sealed class MenuServices
{
    public MemorySaveFileStore Saves { get; } = new();

    public RecordingSystemServices System { get; } = new() { ApplicationId = StoreLink.ApplicationId };

    public GameServices Services => new GameServices().Set<ISaveFileStore>(Saves).Set<ISystemServices>(System);

    public TestHost Host(bool withGameContent = false, int seed = 1) => new(seed: seed, services: Services, withGameContent: withGameContent);
}
