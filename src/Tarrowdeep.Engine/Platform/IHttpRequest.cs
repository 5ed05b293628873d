namespace Tarrowdeep.Engine.Platform;

/// <summary>
/// One request in flight. Disposing it cancels it if it is still running, so a scene that ends first leaves no
/// request behind.
/// </summary>
public interface IHttpRequest : IDisposable
{
    bool IsDone { get; }

    /// <summary>
    /// Done without any HTTP answer: no connection, no name resolution, refused, dropped, timed out, or an
    /// address that is not http or https. An answer with any status, errors included, is not a network error.
    /// </summary>
    bool IsNetworkError { get; }

    /// <summary>The HTTP status of the answer, or 0 without one.</summary>
    int StatusCode { get; }
}
