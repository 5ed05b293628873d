namespace Tarrowdeep.Engine.Platform.Fakes;

/// <summary>System services for tests: a settable language and version, and a record of every request.</summary>
public sealed class RecordingSystemServices : ISystemServices
{
    /// <summary>The id the platform reports; the game's own id is the game's, so whoever makes the fake gives it.</summary>
    public required string ApplicationId { get; set; }

    public string Version { get; set; } = "1.0.0";

    public string SystemLanguage { get; set; } = "English";

    public int VSyncCount { get; set; } = 1;

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Every address asked for, opened or not.</summary>
    public List<string> OpenedUrls { get; } = new();

    public int QuitRequests { get; private set; }

    public bool OpenUrl(string address)
    {
        OpenedUrls.Add(address);
        return UrlPolicy.IsOpenable(address);
    }

    public void Quit() => QuitRequests++;
}
