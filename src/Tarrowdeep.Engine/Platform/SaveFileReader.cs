/*
 * Looks keys up in the document parsed when the reader was opened, so later commits do not show.
 */
namespace Tarrowdeep.Engine.Platform;

public sealed class SaveFileReader : ISaveFileReader
{
    private readonly SaveFileDocument _document;

    public SaveFileReader(SaveFileDocument document) => _document = document;

    public bool TryReadText(string key, out string text) => _document.TryReadText(key, out text);
}
