namespace Tarrowdeep.Engine.Platform;

/// <summary>
/// The key-value save-file component: one small JSON object per root name. Failures are reported as false
/// results, never thrown, because the game swallows every one of them.
/// </summary>
public interface ISaveFileStore
{
    /// <summary>Whether a file for the root is present, even an empty or unreadable one.</summary>
    bool RootExists(string root);

    /// <summary>A writer holding the members already in the file: none when it is missing, empty or unreadable.</summary>
    ISaveFileWriter OpenWriter(string root);

    /// <summary>A reader on the file; false when it is missing, empty or not a readable JSON object.</summary>
    bool TryOpenReader(string root, out ISaveFileReader reader);
}
