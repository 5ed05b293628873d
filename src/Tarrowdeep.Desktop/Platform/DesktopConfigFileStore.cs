using Tarrowdeep.Engine.Platform;

namespace Tarrowdeep.Desktop.Platform;

/// <summary>
/// Configuration files in the user's configuration folder ($XDG_CONFIG_HOME, else ~/.config, then "Tarrowdeep/").
/// A write goes to a temporary file of its own, is flushed and renamed over the old file, so a crash mid-write
/// leaves the previous file whole. Failures are reported as null or false, never thrown.
/// </summary>
public sealed class DesktopConfigFileStore : IConfigFileStore
{
    public DesktopConfigFileStore(string folder) => Folder = folder;

    public string Folder { get; }

    public string Describe(string fileName) => Path.Combine(Folder, fileName);

    public byte[]? Read(string fileName, int maxBytes)
    {
        var path = Describe(fileName);
        if (Directory.Exists(path)) return null;
        try
        {
            using var stream = UnixFile.OpenForReading(path, out _);
            if (stream == null || !stream.CanSeek || stream.Length > maxBytes) return null;
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return null;
        }
    }

    public bool Write(string fileName, byte[] data) => AtomicFile.Write(Folder, Describe(fileName), data);
}
