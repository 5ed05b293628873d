using Tarrowdeep.Engine.Platform;

namespace Tarrowdeep.Desktop.Platform;

/// <summary>The platform services of the desktop program.</summary>
public static class DesktopServices
{
    /// <param name="language">The "--lang" value, if any; it overrides the system's language for this run.</param>
    public static GameServices Create(string? language, out DesktopSystemServices system)
    {
        system = new DesktopSystemServices(language);
        var saves = new DesktopSaveFileStore(DesktopSaveFileStore.DefaultFolder());
        saves.RemoveStaleTemporaryFiles();
        return new GameServices()
            .Set<ISystemServices>(system)
            .Set<ISaveFileStore>(saves);
    }
}
