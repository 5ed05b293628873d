using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.ads;

namespace Tarrowdeep.Desktop.Platform;

/// <summary>
/// "settings.json" in the configuration folder: the advertising account's key, ad units and the connectivity
/// check's address. The game only reads it. A missing, unreadable or bad file gives the defaults and one log
/// line; no line ever holds a value from the file, since the key is a secret.
/// </summary>
public static class DesktopSettingsFile
{
    public const string FileName = "settings.json";
    private const long MaxBytes = 64 * 1024;

    public static AdSettings LoadAdSettings(string folder)
    {
        var path = Path.Combine(folder, FileName);
        string text;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                Log.Info($"No {path}; the adverts use their built-in settings.");
                return AdSettings.Defaults;
            }

            if (info.Length > MaxBytes)
            {
                Log.Warning($"{path} is larger than {MaxBytes / 1024} KiB; the adverts use their built-in settings.");
                return AdSettings.Defaults;
            }

            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            Log.Warning($"{path} could not be read ({e.GetType().Name}); the adverts use their built-in settings.");
            return AdSettings.Defaults;
        }

        var settings = AdSettings.Parse(text, out var problem);
        if (problem != null) Log.Warning($"{path}: {problem}; the adverts use the built-in value where it was wrong.");
        return settings;
    }
}
