using System.Text;

namespace Tarrowdeep.Engine.Platform.Fakes;

/// <summary>A save-file store in memory for tests: files by root, a switch that makes commits fail, and a commit count.</summary>
public sealed class MemorySaveFileStore : SaveFileStore
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]> _setAside = new(StringComparer.Ordinal);

    /// <summary>While true every commit fails, as on a full disk, and the file keeps its content.</summary>
    public bool FailCommits { get; set; }

    public int Commits { get; private set; }

    public void SetText(string root, string text) => _files[root] = Encoding.UTF8.GetBytes(text);

    public void SetBytes(string root, byte[] bytes) => _files[root] = bytes;

    public string? GetText(string root) => _files.TryGetValue(root, out var bytes) ? Encoding.UTF8.GetString(bytes) : null;

    public void Delete(string root) => _files.Remove(root);

    /// <summary>The damaged file that a writer set aside, or null.</summary>
    public string? GetSetAsideText(string root) => _setAside.TryGetValue(root, out var bytes) ? Encoding.UTF8.GetString(bytes) : null;

    public override bool RootExists(string root) => _files.ContainsKey(root);

    /// <summary>Roots whose file is there but cannot be read, as one without read permission.</summary>
    public HashSet<string> Refused { get; } = new(StringComparer.Ordinal);

    protected override byte[]? TryRead(string root, out bool refused)
    {
        refused = Refused.Contains(root) && _files.ContainsKey(root);
        if (refused) return null;
        return _files.TryGetValue(root, out var bytes) && bytes.Length <= SaveFileDocument.MaxBytes ? bytes : null;
    }

    protected override bool TryWrite(string root, byte[] data)
    {
        if (FailCommits || Refused.Contains(root)) return false;
        _files[root] = data;
        Commits++;
        return true;
    }

    protected override void KeepUnreadable(string root)
    {
        if (_files.Remove(root, out var bytes)) _setAside[root] = bytes;
    }
}
