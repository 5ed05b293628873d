namespace Tarrowdeep.Engine.Platform;

/// <summary>Collects members, then writes the whole object to the file in one commit.</summary>
public interface ISaveFileWriter
{
    /// <summary>Replaces the member of that key, or adds it at the end.</summary>
    void Write(string key, float value);

    /// <inheritdoc cref="Write(string, float)"/>
    void Write(string key, int value);

    /// <summary>Writes the file; false, with the old file left whole, when it cannot be written.</summary>
    bool Commit();
}
