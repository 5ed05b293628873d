/*
 * Stores each file as bytes under its case-sensitive name, and Read and Write clone the arrays so
 * that a caller's later edits to its own buffer don't reach the stored copy.
 */
namespace Tarrowdeep.Engine.Platform.Fakes;

/// <summary>Configuration files in memory, with a switch that makes every write fail.</summary>
public sealed class MemoryConfigFileStore : IConfigFileStore
{
    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    public int Writes { get; private set; }

    public bool FailWrites { get; set; }

    /// <summary>
    /// A file of exactly maxBytes is returned; a longer one gives null, like a missing one.
    /// </summary>
    public byte[]? Read(string fileName, int maxBytes) =>
        Files.TryGetValue(fileName, out var data) && data.Length <= maxBytes ? (byte[])data.Clone() : null;

    public bool Write(string fileName, byte[] data)
    {
        if (FailWrites) return false;
        Writes++;
        Files[fileName] = (byte[])data.Clone();
        return true;
    }

    public string Describe(string fileName) => "memory:" + fileName;

    public string? Text(string fileName) => Files.TryGetValue(fileName, out var data) ? System.Text.Encoding.UTF8.GetString(data) : null;
}
