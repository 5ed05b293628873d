namespace Tarrowdeep.Engine.Core;

/// <summary>The plain debug log. Errors are kept by the host, so a test can fail on an unexpected one.</summary>
public static class Log
{
    private static readonly List<string> s_errors = new();

    /// <summary>Receives every line; the desktop writes them to the console, tests keep them quiet.</summary>
    public static Action<string>? Sink { get; set; }

    public static IReadOnlyList<string> Errors => s_errors;

    public static void Info(string message) => Sink?.Invoke(message);

    public static void Warning(string message) => Sink?.Invoke("warning: " + message);

    public static void Error(string message)
    {
        s_errors.Add(message);
        Sink?.Invoke("error: " + message);
    }

    public static void ClearErrors() => s_errors.Clear();
}
