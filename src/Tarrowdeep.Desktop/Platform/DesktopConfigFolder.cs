namespace Tarrowdeep.Desktop.Platform;

/// <summary>The user's configuration folder for the game: $XDG_CONFIG_HOME, else ~/.config, then "Tarrowdeep/".</summary>
public static class DesktopConfigFolder
{
    public static string Default()
    {
        var configHome = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        // The XDG rules ignore a relative value.
        if (string.IsNullOrEmpty(configHome) || !Path.IsPathRooted(configHome))
        {
            var home = Environment.GetEnvironmentVariable("HOME");
            if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home)) home = AppContext.BaseDirectory;
            configHome = Path.Combine(home, ".config");
        }

        return Path.Combine(configHome, "Tarrowdeep");
    }
}
