namespace Tarrowdeep.Engine.Core;

/// <summary>The plain debug log. Errors are kept by the host, so a test can fail on an unexpected one.</summary>
public static class Log
{
    private static readonly List<string> s_errors = new();

    /// <summary>Receives every line as a string; tests collect them, or keep them quiet.</summary>
    public static Action<string>? Sink { get; set; }

    /// <summary>Receives every line as characters, without a string made for it: the desktop's console.</summary>
    public static TextWriter? Writer { get; set; }

    /// <summary>Whether a line goes anywhere; a caller with a costly line to build asks first.</summary>
    public static bool IsListening => Sink != null || Writer != null;

    public static IReadOnlyList<string> Errors => s_errors;

    public static void Info(string message)
    {
        Writer?.WriteLine(message);
        Sink?.Invoke(message);
    }

    /// <summary>A line built from its parts only when someone listens; the writer gets it without a string made for it.</summary>
    public static void Info(ref LogLine line)
    {
        if (!line.IsListening) return;
        Writer?.WriteLine(line.Text);
        Sink?.Invoke(line.Text.ToString());
        line.Clear();
    }

    public static void Warning(string message) => Write("warning: ", message);

    public static void Error(string message)
    {
        s_errors.Add(message);
        Write("error: ", message);
    }

    public static void ClearErrors() => s_errors.Clear();

    private static void Write(string kind, string message)
    {
        if (Writer != null)
        {
            Writer.Write(kind);
            Writer.WriteLine(message);
        }

        Sink?.Invoke(kind + message);
    }
}
