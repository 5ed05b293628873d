namespace Tarrowdeep.Desktop.Platform;

/// <summary>
/// Writes a file so that a reader finds the old bytes or the new, never half of them: the bytes go into a
/// temporary file of their own beside it (two running copies of the game never share one), are flushed to disk,
/// and the temporary file is moved over the real one.
/// </summary>
internal static class AtomicFile
{
    /// <summary>False when the folder or the file cannot be written; the temporary file is then removed if it can be.</summary>
    public static bool Write(string folder, string path, byte[] data, Action<string>? beforeReplace = null)
    {
        var temporary = path + "." + Path.GetRandomFileName() + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }

            beforeReplace?.Invoke(temporary);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException or NotSupportedException)
        {
            TryDelete(temporary);
            return false;
        }
    }

    public static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file left behind is harmless beside the real one, and removed at the next start.
            return false;
        }
    }
}
