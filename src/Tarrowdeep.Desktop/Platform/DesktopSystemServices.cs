using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Desktop.Platform;

/// <summary>
/// The operating system's side of the game: the browser through xdg-open, quitting, the application's identity
/// and the interface language. The main loop reads <see cref="QuitRequested"/>, <see cref="VSyncCount"/> and
/// <see cref="TargetFrameRate"/>.
/// </summary>
public sealed class DesktopSystemServices : ISystemServices
{
    private readonly Func<ProcessStartInfo, bool> _start;

    /// <param name="languageOverride">A language from the command line ("--lang"), as an English name or a culture code.</param>
    /// <param name="start">Starts the browser process; tests record instead.</param>
    public DesktopSystemServices(string? languageOverride = null, Func<ProcessStartInfo, bool>? start = null)
    {
        _start = start ?? StartProcess;
        SystemLanguage = LanguageNames.FromOverride(languageOverride) ?? LanguageNames.EnglishNameOf(CultureInfo.CurrentUICulture);
    }

    public string ApplicationId => StoreLink.ApplicationId;

    public string Version { get; } = ReadVersion();

    public string SystemLanguage { get; }

    public int VSyncCount { get; set; } = 1;

    public int TargetFrameRate { get; set; } = 60;

    public bool QuitRequested { get; private set; }

    public bool OpenUrl(string address)
    {
        if (!UrlPolicy.TryGetBrowserAddress(address, out var browserAddress))
        {
            if (!string.IsNullOrEmpty(address)) Log.Warning("Not opening \"" + address + "\": only web and store addresses open.");
            return false;
        }

        // No shell: the address is one argument of xdg-open and cannot be read as a command.
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(browserAddress);
        return _start(info);
    }

    public void Quit() => QuitRequested = true;

    private static bool StartProcess(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning("Could not open the browser: " + e.Message);
            return false;
        }
    }

    private static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(DesktopSystemServices).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // The build appends "+<commit>"; the menu shows the plain version.
            var plus = informational.IndexOf('+');
            return plus >= 0 ? informational[..plus] : informational;
        }

        return assembly.GetName().Version?.ToString(3) ?? "1.0.0";
    }
}
