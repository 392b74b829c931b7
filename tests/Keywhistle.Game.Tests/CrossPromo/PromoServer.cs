using System.Collections.Concurrent;
using System.Net;
using System.Text.RegularExpressions;

namespace Keywhistle.Game.Tests.CrossPromotion;

/// <summary>
/// The publisher's endpoint for one test, on 127.0.0.1 at a free port: each path answers with a status, a body and
/// an optional delay. It answers at most <see cref="MaxRequests"/> requests and stops after a minute or when disposed.
/// </summary>
public sealed class PromoServer : IDisposable
{
    public const int MaxRequests = 64;

    private readonly LoopbackServer _server = new(MaxRequests, TimeSpan.FromMinutes(1));

    public int Port => _server.Port;
    public ConcurrentQueue<string> Paths => _server.Paths;

    public string Url(string path) => _server.Url(path);

    public PromoServer Serve(string path, byte[] body, int status = 200, double delaySeconds = 0)
    {
        var answer = LoopbackServer.Response(status, Reason(status), body);
        _server.Route(path, async (stream, token) =>
        {
            if (delaySeconds > 0) await Task.Delay(TimeSpan.FromSeconds(delaySeconds), token);
            await stream.WriteAsync(answer, token);
        });
        return this;
    }

    public PromoServer Serve(string path, string text, int status = 200, double delaySeconds = 0) =>
        Serve(path, System.Text.Encoding.UTF8.GetBytes(text), status, delaySeconds);

    /// <summary>The status's words, as a web server sends them: 404 "Not Found", 503 "Service Unavailable".</summary>
    private static string Reason(int status) =>
        Regex.Replace(((HttpStatusCode)status).ToString(), "(?<=[a-z])(?=[A-Z])", " ");

    public int Requests(string path) => Paths.Count(p => p == path);

    public void Dispose() => _server.Dispose();
}
