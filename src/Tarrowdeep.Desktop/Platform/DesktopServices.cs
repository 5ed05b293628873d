using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Engine.Platform.Fakes;
using Tarrowdeep.Engine.Replay;
using Tarrowdeep.Game.ads;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Desktop.Platform;

/// <summary>The platform services of the desktop program.</summary>
public static class DesktopServices
{
    /// <param name="language">The "--lang" value, if any; it overrides the system's language for this run.</param>
    /// <param name="recording">A run being recorded keeps off the network and uses the built-in advert settings, so
    /// that its replay, anywhere, meets the same world.</param>
    public static GameServices Create(string? language, out DesktopSystemServices system, bool recording = false)
    {
        system = new DesktopSystemServices(language);
        var saves = new DesktopSaveFileStore(DesktopSaveFileStore.DefaultFolder());
        saves.RemoveStaleTemporaryFiles();
        var adverts = recording ? AdSettings.Defaults : DesktopSettingsFile.LoadAdSettings(DesktopConfigFolder.Default());
        return new GameServices()
            .Set<ISystemServices>(system)
            .Set<ISaveFileStore>(saves)
            .Set(adverts)
            .Set<IAdvertising>(new LocalAdvertService(AccountUnits(adverts)))
            .Set<IHttpClient>(recording ? new OfflineHttpClient() : new NetHttpClient())
            .Set<IConfigFileStore>(new DesktopConfigFileStore(DesktopConfigFolder.Default()));
    }

    /// <summary>
    /// The services of a replay: the recorded language, save file and options in memory (the player's own files are
    /// neither read nor written), no network, the built-in advert settings, and no web pages opened.
    /// </summary>
    public static GameServices CreateForReplay(ReplayHeader header, out DesktopSystemServices system)
    {
        system = new DesktopSystemServices(header.Language, start: _ => false);
        var saves = new MemorySaveFileStore();
        if (header.Save.Length > 0) saves.SetText(SaveLoadG.Root, header.Save);
        var options = new MemoryConfigFileStore();
        if (header.Options.Length > 0) options.Files[GameOptions.FileName] = System.Text.Encoding.UTF8.GetBytes(header.Options);
        var adverts = AdSettings.Defaults;
        return new GameServices()
            .Set<ISystemServices>(system)
            .Set<ISaveFileStore>(saves)
            .Set(adverts)
            .Set<IAdvertising>(new LocalAdvertService(AccountUnits(adverts)))
            .Set<IHttpClient>(new OfflineHttpClient())
            .Set<IConfigFileStore>(options);
    }

    /// <summary>The units the local advert service can fill: those of the account's own form.</summary>
    private static IEnumerable<string> AccountUnits(AdSettings settings) =>
        new[] { settings.InterstitialUnit, settings.RewardedUnit, settings.IconUnit }.Where(AdSettings.IsAccountUnit);
}
