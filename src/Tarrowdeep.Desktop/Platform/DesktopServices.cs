using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Game.ads;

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
        var adverts = DesktopSettingsFile.LoadAdSettings(DesktopConfigFolder.Default());
        return new GameServices()
            .Set<ISystemServices>(system)
            .Set<ISaveFileStore>(saves)
            .Set(adverts)
            .Set<IAdvertising>(new LocalAdvertService(AccountUnits(adverts)))
            .Set<IHttpClient>(new NetHttpClient())
            .Set<IConfigFileStore>(new DesktopConfigFileStore(DesktopConfigFolder.Default()));
    }

    /// <summary>The units the local advert service can fill: those of the account's own form.</summary>
    private static IEnumerable<string> AccountUnits(AdSettings settings) =>
        new[] { settings.InterstitialUnit, settings.RewardedUnit, settings.IconUnit }.Where(AdSettings.IsAccountUnit);
}
