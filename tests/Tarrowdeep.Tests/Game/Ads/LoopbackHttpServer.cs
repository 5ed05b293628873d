using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tarrowdeep.Tests.Game.Ads;

/// <summary>What the loopback server does with each connection.</summary>
public enum LoopbackBehaviour
{
    Answer200,
    Answer500,
    /// <summary>Nothing listens on the port.</summary>
    Refuse,
    /// <summary>Accepts, then resets the connection without a word.</summary>
    AcceptAndDrop,
    /// <summary>Accepts and never answers.</summary>
    AcceptAndHold,
}

/// <summary>A tiny HTTP server on 127.0.0.1 for one test, behaving as told; it stops when disposed.</summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener? _listener;
    private readonly List<TcpClient> _held = new();
    private readonly CancellationTokenSource _stop = new();

    public LoopbackHttpServer(LoopbackBehaviour behaviour)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        if (behaviour == LoopbackBehaviour.Refuse)
        {
            // The port was free a moment ago and nothing listens on it now.
            listener.Stop();
            return;
        }

        _listener = listener;
        _ = Serve(behaviour);
    }

    public int Port { get; }

    public string Address => $"http://127.0.0.1:{Port}/";

    public void Dispose()
    {
        _stop.Cancel();
        _listener?.Stop();
        lock (_held)
        {
            foreach (var client in _held) client.Dispose();
        }
    }

    private async Task Serve(LoopbackBehaviour behaviour)
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener!.AcceptTcpClientAsync(_stop.Token);
                switch (behaviour)
                {
                    case LoopbackBehaviour.AcceptAndDrop:
                        client.Client.LingerState = new LingerOption(true, 0);
                        client.Dispose();
                        break;
                    case LoopbackBehaviour.AcceptAndHold:
                        lock (_held) _held.Add(client);
                        break;
                    default:
                        await Answer(client, behaviour == LoopbackBehaviour.Answer200 ? "200 OK" : "500 Internal Server Error");
                        break;
                }
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
        {
            // Stopped.
        }
    }

    private async Task Answer(TcpClient client, string status)
    {
        using (client)
        {
            var stream = client.GetStream();
            var buffer = new byte[4096];
            var read = 0;
            // Read up to the end of the request's headers.
            while (read < buffer.Length)
            {
                var n = await stream.ReadAsync(buffer.AsMemory(read), _stop.Token);
                if (n == 0) return;
                read += n;
                if (Encoding.ASCII.GetString(buffer, 0, read).Contains("\r\n\r\n", StringComparison.Ordinal)) break;
            }

            var answer = Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(answer, _stop.Token);
        }
    }
}
