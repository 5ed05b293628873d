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

    protected override byte[]? TryRead(string root, out bool refused)
    {
        var path = PathOf(root);
        refused = Directory.Exists(path);
        if (refused) return null;
        try
        {
            using var stream = UnixFile.OpenForReading(path, out var missing);
            refused = !missing && (stream == null || !stream.CanSeek);
            if (stream == null || refused) return null;
            if (stream.Length > SaveFileDocument.MaxBytes) return null;
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            refused = true;
            return null;
        }
    }

    protected override string Describe(string root) => PathOf(root);

    /// <summary>
    /// Deletes the temporary files that saves killed mid-write left beside their files ("root.json.*.tmp"). Runs
    /// once at start, before any save, so it never takes a file a save of this run is writing.
    /// </summary>
    public int RemoveStaleTemporaryFiles()
    {
        var removed = 0;
        try
        {
            if (!Directory.Exists(Folder)) return 0;
            foreach (var file in Directory.EnumerateFiles(Folder, "*" + Extension + ".*.tmp"))
            {
                if (AtomicFile.TryDelete(file)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            // An unreadable folder keeps its files; the save reports its own failure.
        }

        return removed;
    }

    protected override bool TryWrite(string root, byte[] data) => AtomicFile.Write(Folder, PathOf(root), data, BeforeReplace);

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
}
