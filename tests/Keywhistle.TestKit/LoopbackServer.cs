using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Keywhistle.TestKit;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 for one test: each path writes a scripted answer byte for byte, so answers may
/// lie about their length, trickle or never come. It takes at most maxConnections connections (32 unless told),
/// reads at most 16 KiB of each request, and stops after its lifetime (30 seconds unless told) or when disposed.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so servers running side by side do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop;
    private readonly Dictionary<string, Func<Stream, CancellationToken, Task>> _routes = new();
    private readonly int _maxConnections;

    public LoopbackServer(int maxConnections = 32, TimeSpan? lifetime = null)
    {
        _maxConnections = maxConnections;
        _stop = new CancellationTokenSource(lifetime ?? TimeSpan.FromSeconds(30));
        _listener.Start();
        // The chosen port is known only after Start.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public int Port { get; }
    /// <summary>
    /// Filled by connection tasks while the test reads it, hence the concurrent queue. Paths
    /// without a route are recorded too.
    /// </summary>
    public ConcurrentQueue<string> Paths { get; } = new();

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public LoopbackServer Route(string path, Func<Stream, CancellationToken, Task> answer)
    {
        lock (_routes) _routes[path] = answer;
        return this;
    }

    public LoopbackServer Answer(string path, int status, string reason, byte[] body, string headers = "") =>
        Route(path, (stream, token) => stream.WriteAsync(Response(status, reason, body, headers), token).AsTask());

    /// <summary>
    /// Content-Length is the true body length; a route that wants to lie about it uses Head. Each
    /// extra header must bring its own \r\n.
    /// </summary>
    public static byte[] Response(int status, string reason, byte[] body, string headers = "") =>
        [.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status} {reason}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n{headers}\r\n"), .. body];

    public static byte[] Head(int status, string reason, string headers) =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 {status} {reason}\r\nConnection: close\r\n{headers}\r\n");

    private async Task AcceptLoop()
    {
        try
        {
            // Counts connections over the server's whole life, not those open at once.
            for (int i = 0; i < _maxConnections; i++)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                // Not awaited, so a slow or silent route does not hold up the next connection.
                _ = Serve(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadPath(stream, _stop.Token);
                Paths.Enqueue(path);
                Func<Stream, CancellationToken, Task> answer;
                // The route is copied out because a lock cannot be held across an await.
                lock (_routes) _routes.TryGetValue(path, out answer);
                if (answer == null) await stream.WriteAsync(Response(404, "Not Found", []), _stop.Token);
                else await answer(stream, _stop.Token);
                await stream.FlushAsync(_stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException) { }
        }
    }

    private static async Task<string> ReadPath(Stream stream, CancellationToken token)
    {
        // Reads byte by byte to stop right after the blank line, leaving a request body unread.
        var head = new List<byte>();
        var one = new byte[1];
        while (head.Count < 16 * 1024)
        {
            if (await stream.ReadAsync(one, token) == 0) break;
            head.Add(one[0]);
            if (head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n') break;
        }
        // "GET /text HTTP/1.1" gives "/text"; a connection closed without sending anything gives
        // an empty path.
        var requestLine = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n")[0].Split(' ');
        return requestLine.Length > 1 ? requestLine[1] : "";
    }

    public void Dispose()
    {
        // Cancelling first releases a waiting accept and routes that watch the token. Tasks still
        // running are not awaited; those that touch the disposed source or socket end in the
        // catches above.
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }
}
