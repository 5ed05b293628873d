namespace Tarrowdeep.Engine.Platform;

public interface ISaveFileReader
{
    /// <summary>
    /// The member's value as text: a string's contents, or a number's digits as written; false when the key is missing.
    /// </summary>
    bool TryReadText(string key, out string text);
}
