namespace Tarrowdeep.Engine.Platform;

/// <summary>A writer over a document; its store decides how the bytes reach the disk.</summary>
public sealed class SaveFileWriter : ISaveFileWriter
{
    private readonly SaveFileDocument _document;
    private readonly Func<byte[], bool> _commit;

    public SaveFileWriter(SaveFileDocument document, Func<byte[], bool> commit)
    {
        _document = document;
        _commit = commit;
    }

    public void Write(string key, float value) => _document.SetNumber(key, value);

    public void Write(string key, int value) => _document.SetNumber(key, value);

    public bool Commit() => _commit(_document.ToUtf8());
}
