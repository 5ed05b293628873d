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
            // Opened without blocking, so a FIFO in the file's place cannot hang the start.
            using var stream = UnixFile.OpenForReading(path, out var missing);
            if (stream == null)
            {
                if (missing) Log.Info($"No {path}; the adverts use their built-in settings.");
                else Log.Warning($"{path} could not be opened; the adverts use their built-in settings.");
                return AdSettings.Defaults;
            }

            if (!stream.CanSeek || stream.Length > MaxBytes)
            {
                Log.Warning($"{path} is not a regular file of at most {MaxBytes / 1024} KiB; the adverts use their built-in settings.");
                return AdSettings.Defaults;
            }

            using var reader = new StreamReader(stream);
            text = reader.ReadToEnd();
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
