namespace Tarrowdeep.Engine.Platform;

/// <summary>What the game asks of the operating system.</summary>
public interface ISystemServices
{
    /// <summary>The application's identifier in the app store, as the platform reports it.</summary>
    string ApplicationId { get; }

    string Version { get; }

    /// <summary>The system's interface language as its English name ("German", "Japanese", ...).</summary>
    string SystemLanguage { get; }

    /// <summary>0 turns vertical sync off.</summary>
    int VSyncCount { get; set; }

    int TargetFrameRate { get; set; }

    /// <summary>
    /// Opens a web address (http or https) or a store link (market://) in the system's browser. Anything else,
    /// the empty address included, opens nothing; the result says whether something was opened.
    /// </summary>
    bool OpenUrl(string address);

    /// <summary>Asks the application to end after the current frame.</summary>
    void Quit();
}
