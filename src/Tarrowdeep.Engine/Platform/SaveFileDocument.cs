using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tarrowdeep.Engine.Platform;

/// <summary>
/// The save file's one JSON object as an ordered list of members. Parsing never throws: an empty, truncated,
/// non-JSON, non-object, badly encoded or oversized text is simply not a document, and the caller keeps what it had.
/// </summary>
public sealed class SaveFileDocument
{
    /// <summary>Files above this size are not read: a save of six numbers never comes near it.</summary>
    public const int MaxBytes = 1 << 20;

    private static readonly JsonDocumentOptions s_options = new() { MaxDepth = 32 };
    private readonly List<Member> _members = new();

    public int Count => _members.Count;

    public string KeyAt(int index) => _members[index].Key;

    public static bool TryParse(ReadOnlySpan<byte> utf8, out SaveFileDocument document)
    {
        document = new SaveFileDocument();
        if (utf8.Length > MaxBytes) return false;
        if (utf8.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        try
        {
            using var json = JsonDocument.Parse(utf8.ToArray(), s_options);
            if (json.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var property in json.RootElement.EnumerateObject())
            {
                var value = property.Value;
                var text = value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();
                document.Set(property.Name, value.GetRawText(), text);
            }

            return true;
        }
        // A syntax error is a JsonException; invalid UTF-8 or a lone surrogate escape in a key or string shows
        // only when the text is decoded, as an InvalidOperationException, and must not escape either.
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            document = new SaveFileDocument();
            return false;
        }
    }

    /// <summary>The member's value as text: a string's contents, otherwise the JSON as written.</summary>
    public bool TryReadText(string key, out string text)
    {
        var index = IndexOf(key);
        text = index >= 0 ? _members[index].Text : "";
        return index >= 0;
    }

    /// <summary>Replaces or appends a number member. JSON has no NaN or infinity, so those leave the member as it was.</summary>
    public void SetNumber(string key, float value)
    {
        if (!float.IsFinite(value)) return;
        var text = value.ToString(CultureInfo.InvariantCulture);
        Set(key, text, text);
    }

    public void SetNumber(string key, int value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        Set(key, text, text);
    }

    /// <summary>The whole object as indented UTF-8 JSON, members in their order.</summary>
    public byte[] ToUtf8()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var member in _members)
            {
                writer.WritePropertyName(member.Key);
                writer.WriteRawValue(member.Raw, skipInputValidation: true);
            }

            writer.WriteEndObject();
        }

        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    public override string ToString() => Encoding.UTF8.GetString(ToUtf8());

    // A key given twice keeps its first place and its last value, as JSON readers commonly do.
    private void Set(string key, string raw, string text)
    {
        var index = IndexOf(key);
        if (index >= 0) _members[index] = new Member(key, raw, text);
        else _members.Add(new Member(key, raw, text));
    }

    private int IndexOf(string key)
    {
        for (var i = 0; i < _members.Count; i++)
        {
            if (string.Equals(_members[i].Key, key, StringComparison.Ordinal)) return i;
        }

        return -1;
    }

    private readonly record struct Member(string Key, string Raw, string Text);
}
