/*
 * Records each Get as a pending Request in call order. A test picks the request from Requests and
 * ends it with Answer or FailOnNetwork, then can read Disposed to see whether its owner let go of
 * it.
 */
using Tarrowdeep.Engine.Platform;

namespace Tarrowdeep.Tests.Game.Ads;

/// <summary>An HTTP client whose requests wait until the test answers them.</summary>
public sealed class FakeHttpClient : IHttpClient
{
    public List<Request> Requests { get; } = new();

    /// <summary>
    /// The timeout is ignored, so a request stays pending until the test ends it.
    /// </summary>
    public IHttpRequest Get(string address, TimeSpan timeout)
    {
        var request = new Request(address);
        Requests.Add(request);
        return request;
    }

    public sealed class Request(string address) : IHttpRequest
    {
        public string Address { get; } = address;

        public bool IsDone { get; private set; }

        public bool IsNetworkError { get; private set; }

        public int StatusCode { get; private set; }

        public bool Disposed { get; private set; }

        public void Answer(int status) => (IsDone, StatusCode) = (true, status);

        public void FailOnNetwork() => (IsDone, IsNetworkError) = (true, true);

        public void Dispose() => Disposed = true;
    }
}
