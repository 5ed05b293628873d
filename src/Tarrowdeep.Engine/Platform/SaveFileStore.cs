namespace Tarrowdeep.Engine.Platform;

/// <summary>
/// The save-file rules shared by every store: a root is stored as "root.json"; an unreadable file reads as
/// missing and gives an empty writer. A damaged file (not empty, yet unreadable) is first set aside whole,
/// so the save that follows never destroys the player's only copy. Stores provide only the bytes.
/// </summary>
public abstract class SaveFileStore : ISaveFileStore
{
    public const string Extension = ".json";

    public abstract bool RootExists(string root);

    public ISaveFileWriter OpenWriter(string root)
    {
        var bytes = TryRead(root);
        if (bytes == null || !SaveFileDocument.TryParse(bytes, out var document))
        {
            document = new SaveFileDocument();
            if (!IsBlank(bytes) && RootExists(root)) KeepUnreadable(root);
        }

        return new SaveFileWriter(document, data => TryWrite(root, data));
    }

    public bool TryOpenReader(string root, out ISaveFileReader reader)
    {
        var bytes = TryRead(root);
        if (bytes != null && SaveFileDocument.TryParse(bytes, out var document))
        {
            reader = new SaveFileReader(document);
            return true;
        }

        reader = null!;
        return false;
    }

    /// <summary>The file's bytes; null when it is missing, larger than <see cref="SaveFileDocument.MaxBytes"/> or cannot be read.</summary>
    protected abstract byte[]? TryRead(string root);

    /// <summary>Replaces the file as a whole; false, with the old file left as it was, on any failure.</summary>
    protected abstract bool TryWrite(string root, byte[] data);

    /// <summary>Moves a damaged file out of the way (kept as "root.json.bad"); a failure is swallowed.</summary>
    protected abstract void KeepUnreadable(string root);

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
