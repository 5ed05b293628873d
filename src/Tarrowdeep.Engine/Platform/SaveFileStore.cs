using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Platform;

/// <summary>
/// The save-file rules shared by every store: a root is stored as "root.json"; an unreadable file reads as
/// missing. A damaged file (read, not empty, yet no JSON object, or oversized) is first set aside whole, so the
/// save that follows never destroys the player's only copy. A file the store refuses to read (no permission,
/// not a regular file) is not damaged: it is left alone and never overwritten, with one log line. Stores
/// provide only the bytes.
/// </summary>
public abstract class SaveFileStore : ISaveFileStore
{
    public const string Extension = ".json";

    private readonly HashSet<string> _refusalsLogged = new(StringComparer.Ordinal);

    public abstract bool RootExists(string root);

    public ISaveFileWriter OpenWriter(string root)
    {
        var bytes = TryRead(root, out var refused);
        if (refused)
        {
            LogRefusal(root);
            return new SaveFileWriter(new SaveFileDocument(), _ => false);
        }

        if (bytes == null || !SaveFileDocument.TryParse(bytes, out var document))
        {
            document = new SaveFileDocument();
            if (!IsBlank(bytes) && RootExists(root)) KeepUnreadable(root);
        }

        return new SaveFileWriter(document, data => TryWrite(root, data));
    }

    public bool TryOpenReader(string root, out ISaveFileReader reader)
    {
        var bytes = TryRead(root, out var refused);
        if (refused) LogRefusal(root);
        if (bytes != null && SaveFileDocument.TryParse(bytes, out var document))
        {
            reader = new SaveFileReader(document);
            return true;
        }

        reader = null!;
        return false;
    }

    /// <summary>
    /// The file's bytes; null when it is missing, larger than <see cref="SaveFileDocument.MaxBytes"/> or cannot be
    /// read. <paramref name="refused"/> is true when the file is there but may not or cannot be read as a file.
    /// </summary>
    protected abstract byte[]? TryRead(string root, out bool refused);

    /// <summary>Replaces the file as a whole; false, with the old file left as it was, on any failure.</summary>
    protected abstract bool TryWrite(string root, byte[] data);

    /// <summary>Moves a damaged file out of the way (kept as "root.json.bad"); a failure is swallowed.</summary>
    protected abstract void KeepUnreadable(string root);

    /// <summary>Where the file of a root is, for the log line of a refused file.</summary>
    protected virtual string Describe(string root) => root + Extension;

    private void LogRefusal(string root)
    {
        if (_refusalsLogged.Add(root)) Log.Warning("The save file " + Describe(root) + " cannot be read; it is left as it is and the game does not save.");
    }

    private static bool IsBlank(byte[]? bytes)
    {
        if (bytes == null) return false;
        foreach (var b in bytes)
        {
            if (b is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')) return false;
        }

        return true;
    }
}
