using System.Diagnostics.CodeAnalysis;
using System.Net;

namespace Keywhistle.Platform;

/// <summary>
/// One GET request over http or https, run off the main thread and polled from it: a behaviour yields
/// <c>Wait.Until(() =&gt; request.IsDone)</c>, then reads <see cref="Error"/> and the answer on the main thread.
/// The timeout covers the whole answer, not just its headers; an answer above the size limit is dropped unread;
/// redirects are followed to http and https addresses only (three at most, never from https to http). Nothing here
/// throws: every failure ends the request with an error text. <see cref="Dispose"/> cancels a request still running.
/// </summary>
/// <remarks>
/// Redirects are followed here, not by the HTTP handler, which would also follow one to another scheme (an ftp
/// address becomes an HTTP request to port 21).
/// </remarks>
public sealed class WebRequest : IDisposable
{
    public const int MaxAddressLength = 2048;
    public const int MaxRedirects = 3;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.None,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource _cancel = new();
    private readonly object _gate = new();
    private bool _released, _disposed;
    private volatile bool _done;
    private string? _text;

    private WebRequest(string url) => Url = url;

    public string Url { get; }
    public bool IsDone => _done;
    /// <summary>Why the request failed, or null once it succeeded.</summary>
    public string? Error { get; private set; }
    /// <summary>The answer's HTTP status; 0 when no answer came.</summary>
    public int StatusCode { get; private set; }
    public byte[]? Data { get; private set; }
    /// <summary>The decoded picture of a <see cref="GetPicture"/> request.</summary>
    public Picture? Picture { get; private set; }
    /// <summary>The answer read as UTF-8 (a byte-order mark is skipped); null without an answer.</summary>
    public string? Text => _text ??= Data == null ? null : DecodeText(Data);

    /// <summary>Fetches at most maxBytes bytes from url within the timeout.</summary>
    public static WebRequest Get(string url, TimeSpan timeout, int maxBytes) => Start(url, timeout, maxBytes, maxSide: 0);

    /// <summary>Fetches a PNG or JPEG picture and decodes it off the main thread; a side above maxSide pixels fails.</summary>
    public static WebRequest GetPicture(string url, TimeSpan timeout, int maxBytes, int maxSide) =>
        Start(url, timeout, maxBytes, Math.Max(1, maxSide));

    /// <summary>An absolute http or https address without white space or control characters.</summary>
    public static bool TryWebAddress(string? url, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(url) || url.Length > MaxAddressLength) return false;
        foreach (char c in url) if (char.IsControl(c) || char.IsWhiteSpace(c)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            if (!_released) _cancel.Cancel();
        }
    }

    private static WebRequest Start(string url, TimeSpan timeout, int maxBytes, int maxSide)
    {
        var request = new WebRequest(url);
        if (!TryWebAddress(url, out var uri))
        {
            request.Release();
            request.Finish("not an http or https address");
            return request;
        }
        request._cancel.CancelAfter(timeout);
        _ = Task.Run(() => request.RunAsync(uri, timeout, maxBytes, maxSide));
        return request;
    }

    private async Task RunAsync(Uri uri, TimeSpan timeout, int maxBytes, int maxSide)
    {
        var token = _cancel.Token;
        try
        {
            using var response = await Follow(uri, token);
            if (response == null) return;
            StatusCode = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                Finish(string.IsNullOrEmpty(response.ReasonPhrase) ? $"HTTP {StatusCode}" : $"HTTP {StatusCode} {response.ReasonPhrase}");
                return;
            }
            if (response.Content.Headers.ContentLength > maxBytes)
            {
                Finish(TooLarge(maxBytes));
                return;
            }
            await using var body = await response.Content.ReadAsStreamAsync(token);
            var data = await ReadAtMost(body, maxBytes, token);
            if (data == null)
            {
                Finish(TooLarge(maxBytes));
                return;
            }
            if (maxSide > 0)
            {
                if (!PictureDecoder.TryDecode(data, maxSide, out var picture, out var fault))
                {
                    Finish("picture: " + fault);
                    return;
                }
                Picture = picture;
            }
            Data = data;
            Finish(null);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            bool disposed;
            lock (_gate) disposed = _disposed;
            Finish(disposed ? "cancelled" : $"timed out after {timeout.TotalSeconds:0.##} s");
        }
        catch (HttpRequestException e)
        {
            Finish("network error: " + e.Message);
        }
        catch (Exception e)
        {
            Finish(e.GetType().Name + ": " + e.Message);
        }
        finally
        {
            Release();
        }
    }

    // The final answer, or null when a redirect was refused (the request is then finished).
    private async Task<HttpResponseMessage?> Follow(Uri uri, CancellationToken token)
    {
        for (int redirects = 0; ; redirects++)
        {
            var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token);
            int status = (int)response.StatusCode;
            var location = response.Headers.Location;
            if (status is < 300 or > 399 || location == null) return response;
            response.Dispose();
            if (redirects == MaxRedirects)
            {
                Finish($"more than {MaxRedirects} redirects");
                return null;
            }
            var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
            if (!TryWebAddress(next.AbsoluteUri, out next) || (uri.Scheme == Uri.UriSchemeHttps && next.Scheme == Uri.UriSchemeHttp))
            {
                Finish("redirected to a refused address");
                return null;
            }
            uri = next;
        }
    }

    private static async Task<byte[]?> ReadAtMost(Stream body, int maxBytes, CancellationToken token)
    {
        using var kept = new MemoryStream();
        var chunk = new byte[64 * 1024];
        while (true)
        {
            int read = await body.ReadAsync(chunk, token);
            if (read == 0) return kept.ToArray();
            if (kept.Length + read > maxBytes) return null;
            kept.Write(chunk, 0, read);
        }
    }

    private static string TooLarge(int maxBytes) => $"the answer is larger than {maxBytes} bytes";

    private static string DecodeText(byte[] data)
    {
        var bytes = data.AsSpan();
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        return System.Text.Encoding.UTF8.GetString(bytes);
    }

    // The results are written before the volatile flag, so the main thread sees them once it sees IsDone.
    private void Finish(string? error)
    {
        Error = error;
        _done = true;
    }

    private void Release()
    {
        lock (_gate)
        {
            if (_released) return;
            _released = true;
            _cancel.Dispose();
        }
    }
}
