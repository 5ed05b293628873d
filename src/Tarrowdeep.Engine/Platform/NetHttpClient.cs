using System.Net.Http;

namespace Tarrowdeep.Engine.Platform;

/// <summary>
/// The real HTTP client: each GET runs on the thread pool and only reads the answer's status line and headers,
/// so a large page costs nothing. Nothing of the answer is kept.
/// </summary>
public sealed class NetHttpClient : IHttpClient, IDisposable
{
    private readonly HttpClient _client;

    public NetHttpClient()
    {
        // Redirects are not followed: any answer at all is what the callers want to know about.
        _client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    public IHttpRequest Get(string address, TimeSpan timeout)
    {
        var request = new Request();
        if (!UrlPolicy.TryGetWebAddress(address, out var uri))
        {
            request.Finish(0, networkError: true);
            return request;
        }

        _ = request.Run(_client, uri, timeout);
        return request;
    }

    public void Dispose() => _client.Dispose();

    private sealed class Request : IHttpRequest
    {
        private readonly CancellationTokenSource _cancel = new();
        private volatile bool _done;
        private volatile bool _networkError;
        private volatile int _status;

        public bool IsDone => _done;

        public bool IsNetworkError => _networkError;

        public int StatusCode => _status;

        public async Task Run(HttpClient client, Uri uri, TimeSpan timeout)
        {
            try
            {
                _cancel.CancelAfter(timeout);
                using var message = new HttpRequestMessage(HttpMethod.Get, uri);
                using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _cancel.Token).ConfigureAwait(false);
                Finish((int)response.StatusCode, networkError: false);
            }
            catch (Exception)
            {
                // Refused, dropped, unresolved, timed out or cancelled: whatever went wrong, no answer came back.
                Finish(0, networkError: true);
            }
            finally
            {
                _cancel.Dispose();
            }
        }

        public void Finish(int status, bool networkError)
        {
            _status = status;
            _networkError = networkError;
            _done = true;
        }

        public void Dispose()
        {
            try
            {
                _cancel.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // Already finished.
            }
        }
    }
}
