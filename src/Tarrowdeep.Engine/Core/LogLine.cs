using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tarrowdeep.Engine.Core;

/// <summary>
/// A log line written as an interpolated string: its parts are formatted only when someone listens, into a
/// pooled buffer rather than a new string, so a line in the middle of play (an enemy's change of state) costs
/// nothing when the log goes only to the console. Numbers are written the same on every machine.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLine
{
    private DefaultInterpolatedStringHandler _text;

    public LogLine(int literalLength, int formattedCount, out bool listening)
    {
        listening = Log.IsListening;
        IsListening = listening;
        _text = listening ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
    }

    internal bool IsListening { get; }

    internal ReadOnlySpan<char> Text => _text.Text;

    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

    public void AppendFormatted(string? value) => _text.AppendFormatted(value);

    // Numbers, the common parts of a line, are formatted here rather than through the generic path: until the runtime
    // has optimised that path for a number type, it boxes each number, so the first lines of play would allocate.
    public void AppendFormatted(int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out var written, default, CultureInfo.InvariantCulture);
        _text.AppendFormatted((ReadOnlySpan<char>)digits[..written]);
    }

    public void AppendFormatted(float value)
    {
        Span<char> digits = stackalloc char[32]; // the longest float, "-3.4028235E+38", takes 14
        value.TryFormat(digits, out var written, default, CultureInfo.InvariantCulture);
        _text.AppendFormatted((ReadOnlySpan<char>)digits[..written]);
    }

    /// <summary>Gives the buffer back to its pool.</summary>
    internal void Clear() => _text.Clear();
}
