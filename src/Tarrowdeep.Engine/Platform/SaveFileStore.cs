namespace Tarrowdeep.Engine.Platform;

/// <summary>
/// The save-file rules shared by every store: a root is stored as "root.json"; an unreadable file reads as
/// missing and gives an empty writer. Stores provide only the bytes.
/// </summary>
public abstract class SaveFileStore : ISaveFileStore
{
    public const string Extension = ".json";

    public abstract bool RootExists(string root);

    public ISaveFileWriter OpenWriter(string root)
    {
        var bytes = TryRead(root);
        if (bytes == null || !SaveFileDocument.TryParse(bytes, out var document)) document = new SaveFileDocument();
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
}
