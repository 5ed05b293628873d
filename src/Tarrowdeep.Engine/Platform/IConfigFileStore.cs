namespace Tarrowdeep.Engine.Platform;

/// <summary>
/// The player's own configuration files ("options.json" and its kin) in the user's configuration folder. A write
/// replaces a file as a whole or leaves the old one; nothing throws.
/// </summary>
public interface IConfigFileStore
{
    /// <summary>The file's bytes, or null when it is missing, unreadable or larger than <paramref name="maxBytes"/>.</summary>
    byte[]? Read(string fileName, int maxBytes);

    bool Write(string fileName, byte[] data);

    /// <summary>Where the file is, for messages.</summary>
    string Describe(string fileName);
}
