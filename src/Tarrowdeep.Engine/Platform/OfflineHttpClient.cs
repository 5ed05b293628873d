namespace Tarrowdeep.Engine.Platform;

/// <summary>A network that is never there: every request ends at once as a network error. Recorded and replayed runs use
/// it, so that an answer's timing can never make a replay differ.</summary>
public sealed class OfflineHttpClient : IHttpClient
{
    public IHttpRequest Get(string address, TimeSpan timeout) => new Failed();

    private sealed class Failed : IHttpRequest
    {
        public bool IsDone => true;

        public bool IsNetworkError => true;

        public int StatusCode => 0;

        public void Dispose()
        {
        }
    }
}
