using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Keywhistle.Game.Tests.CrossPromotion;

/// <summary>
/// The publisher's endpoint for one test, on 127.0.0.1 at a free port: each path answers with a status, a body and
/// an optional delay. It answers at most <see cref="MaxRequests"/> requests and stops after a minute or when disposed.
/// </summary>
public sealed class PromoServer : IDisposable
{
    public const int MaxRequests = 64;

    private sealed record Answer(int Status, byte[] Body, TimeSpan Delay);

    private readonly HttpListener _listener;
    private readonly CancellationTokenSource _stop = new(TimeSpan.FromMinutes(1));
    private readonly ConcurrentDictionary<string, Answer> _answers = new();

    public PromoServer()
    {
        Port = FreePort();
        _listener = new HttpListener();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Listen();
    }

    public int Port { get; }
    public ConcurrentQueue<string> Paths { get; } = new();

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public PromoServer Serve(string path, byte[] body, int status = 200, double delaySeconds = 0)
    {
        _answers[path] = new Answer(status, body, TimeSpan.FromSeconds(delaySeconds));
        return this;
    }

    public PromoServer Serve(string path, string text, int status = 200, double delaySeconds = 0) =>
        Serve(path, System.Text.Encoding.UTF8.GetBytes(text), status, delaySeconds);

    public int Requests(string path) => Paths.Count(p => p == path);

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Listen()
    {
        try
        {
            for (int i = 0; i < MaxRequests; i++)
            {
                var context = await _listener.GetContextAsync().WaitAsync(_stop.Token);
                _ = Respond(context);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException) { }
    }

    private async Task Respond(HttpListenerContext context)
    {
        var path = context.Request.Url?.AbsolutePath ?? "";
        Paths.Enqueue(path);
        var response = context.Response;
        try
        {
            var answer = _answers.GetValueOrDefault(path) ?? new Answer(404, [], TimeSpan.Zero);
            if (answer.Delay > TimeSpan.Zero) await Task.Delay(answer.Delay, _stop.Token);
            response.StatusCode = answer.Status;
            response.ContentLength64 = answer.Body.Length;
            await response.OutputStream.WriteAsync(answer.Body, _stop.Token);
            response.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException or IOException)
        {
            response.Abort();
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
        _stop.Dispose();
    }
}
