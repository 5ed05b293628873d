using Tarrowdeep.Engine.Platform;

namespace Tarrowdeep.Desktop.Platform;

/// <summary>
/// Save files in the user's data folder ($XDG_DATA_HOME, else ~/.local/share, then "Tarrowdeep/").
/// A save is written to a temporary file, flushed to the disk and renamed over the old file, so a crash or a
/// full disk mid-save leaves the previous file whole. Every failure is reported as false, never thrown.
/// </summary>
public sealed class DesktopSaveFileStore : SaveFileStore
{
    public DesktopSaveFileStore(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>Runs between writing the temporary file and renaming it; tests throw here to stand for a crash.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    public static string DefaultFolder()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The XDG rules ignore a relative value.
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
        {
            var home = Environment.GetEnvironmentVariable("HOME");
            if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // Without any home the save sits beside the program rather than wherever the game was started from.
            if (string.IsNullOrEmpty(home)) home = AppContext.BaseDirectory;
            dataHome = Path.Combine(home, ".local", "share");
        }

        return Path.Combine(dataHome, "Tarrowdeep");
    }

    public string PathOf(string root) => Path.Combine(Folder, root + Extension);

    public override bool RootExists(string root) => File.Exists(PathOf(root));

    protected override byte[]? TryRead(string root)
    {
        try
        {
            using var stream = new FileStream(PathOf(root), FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > SaveFileDocument.MaxBytes) return null;
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return null;
        }
    }

    protected override bool TryWrite(string root, byte[] data)
    {
        var path = PathOf(root);
        // A name of its own, so two running copies of the game never write into one temporary file.
        var temporary = path + "." + Path.GetRandomFileName() + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }

            BeforeReplace?.Invoke(temporary);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException or NotSupportedException)
        {
            TryDelete(temporary);
            return false;
        }
    }

    protected override void KeepUnreadable(string root)
    {
        var path = PathOf(root);
        try
        {
            File.Move(path, path + ".bad", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException or NotSupportedException)
        {
            // Left where it is; the save that follows replaces it as before.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next save overwrites it.
        }
    }
}
