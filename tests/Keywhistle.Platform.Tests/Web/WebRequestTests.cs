/*
 * Runs WebRequest against a LoopbackServer on this machine, so that answers, redirects, delays and
 * failures are scripted and no outside network is needed. A test sets up routes, starts a request,
 * waits for it through Finished, and then reads Error, Text, Data or Picture. Failures are
 * expected as texts in Error rather than as exceptions. Reachability is checked beside it, for
 * refused addresses and for this machine. Several tests rest on how their time limits compare, so
 * change those numbers together.
 */
using System.Text;

namespace Keywhistle.Platform.Tests.Web;

public class WebRequestTests
{
    /// <summary>
    /// The byte limit for answers in these tests; the server's bodies of Limit and Limit + 1 bytes
    /// sit on either side of it.
    /// </summary>
    private const int Limit = 1000;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The 15 seconds exceed the 5-second Timeout, so a request that times out properly ends with
    /// its own error before this wait gives up.
    /// </summary>
    private static WebRequest Finished(WebRequest request)
    {
        // A wait for the worker thread, bounded so that a hung request fails the test instead of stalling it.
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(15)), "the request never finished");
        return request;
    }

    private static LoopbackServer Server()
    {
        // The marked answer starts with the UTF-8 byte order mark, which must not show up in Text.
        // Extra headers end in \r\n because the server puts them straight before the blank line
        // that closes the head.
        var server = new LoopbackServer()
            .Answer("/text", 200, "OK", Encoding.UTF8.GetBytes("hello"))
            .Answer("/marked", 200, "OK", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{}")])
            .Answer("/exactly-the-limit", 200, "OK", Encoding.ASCII.GetBytes(new string('x', Limit)))
            .Answer("/declared-too-large", 200, "OK", Encoding.ASCII.GetBytes(new string('x', Limit + 1)))
            .Answer("/to-a-file", 302, "Found", [], "Location: file:///etc/passwd\r\n")
            .Answer("/to-ftp", 302, "Found", [], "Location: ftp://127.0.0.1/secret\r\n")
            .Answer("/to-text", 302, "Found", [], "Location: /text\r\n")
            .Answer("/loop", 302, "Found", [], "Location: /loop\r\n");
        // No length given: only counting what arrives can find it too large, however long it would go on.
        server.Route("/endless", async (stream, token) =>
        {
            await stream.WriteAsync(LoopbackServer.Head(200, "OK", "Transfer-Encoding: chunked\r\n"), token);
            // The size line is hexadecimal, so 100 means 256 bytes. Three chunks make 768 bytes
            // and the fourth makes 1024, which passes the limit of 1000 long before the 64 chunks
            // are out.
            var chunk = Encoding.ASCII.GetBytes($"100\r\n{new string('y', 256)}\r\n");
            for (int i = 0; i < 64; i++) await stream.WriteAsync(chunk, token);
        });
        return server;
    }

    /// <summary>
    /// Path, expected error, expected text: one of the last two is null in each row. The path
    /// /missing has no route, so the server answers 404 by itself.
    /// </summary>
    public static TheoryData<string, string, string> Answers => new()
    {
        { "/text", null, "hello" },
        { "/marked", null, "{}" },
        { "/exactly-the-limit", null, new string('x', Limit) },
        { "/to-text", null, "hello" },
        { "/missing", "HTTP 404 Not Found", null },
        { "/declared-too-large", "the answer is larger than 1000 bytes", null },
        { "/endless", "the answer is larger than 1000 bytes", null },
        { "/to-ftp", "redirected to a refused address", null },
        { "/to-a-file", "redirected to a refused address", null },
        { "/loop", "more than 3 redirects", null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Answers_come_back_whole_or_fail_with_a_reason(string path, string error, string text)
    {
        using var server = Server();

        using var request = Finished(WebRequest.Get(server.Url(path), Timeout, Limit));

        Assert.Equal(error, request.Error);
        Assert.Equal(text, request.Text);
        // Data must be null exactly when Text is, so a failed request leaves no partial bytes
        // behind.
        Assert.Equal(text == null, request.Data == null);
    }

    [Theory]
    [InlineData("/no-headers")]
    [InlineData("/trickle")]
    public void The_timeout_covers_the_whole_answer(string path)
    {
        using var server = new LoopbackServer();
        // Stays silent far longer than the half second allowed, so the timeout has to run while no
        // headers have come.
        server.Route("/no-headers", (_, token) => Task.Delay(TimeSpan.FromSeconds(20), token));
        server.Route("/trickle", async (stream, token) =>
        {
            await stream.WriteAsync(LoopbackServer.Head(200, "OK", "Content-Length: 100\r\n"), token);
            // Sends a byte every 200 ms, about 20 seconds in all. A timeout restarted by each byte
            // would never fire at half a second, so this case fails unless the limit counts from
            // the start of the request.
            for (int i = 0; i < 100; i++)
            {
                await stream.WriteAsync(new[] { (byte)'z' }, token);
                await Task.Delay(200, token);
            }
        });

        using var request = Finished(WebRequest.Get(server.Url(path), TimeSpan.FromSeconds(0.5), Limit));

        Assert.Equal("timed out after 0.5 s", request.Error);
        Assert.Null(request.Data);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/list")]
    [InlineData("javascript:alert(1)")]
    [InlineData("//127.0.0.1/list")]
    [InlineData("127.0.0.1/list")]
    [InlineData("http://127.0.0.1/a b")]
    [InlineData("http://127.0.0.1/\r\nHost: elsewhere")]
    [InlineData("")]
    [InlineData(null)]
    public void Only_http_and_https_addresses_are_requested(string url)
    {
        // Not passed through Finished: a refused address must leave the request done by the time
        // Get returns.
        using var request = WebRequest.Get(url, Timeout, Limit);

        Assert.True(request.IsDone);
        Assert.Equal("not an http or https address", request.Error);
        Assert.False(Reachability.CanReach(url));
    }

    [Fact]
    public void A_closed_port_is_a_network_error()
    {
        int port;
        // Takes a port the system just handed out and closes the listener again, so the connection
        // below finds nobody listening.
        using (var server = new LoopbackServer()) port = server.Port;

        using var request = Finished(WebRequest.Get($"http://127.0.0.1:{port}/list", Timeout, Limit));

        Assert.StartsWith("network error: ", request.Error);
        // No answer arrived, so there is no HTTP status to report.
        Assert.Equal(0, request.StatusCode);
    }

    [Fact]
    public void Disposing_cancels_a_request_still_waiting()
    {
        using var server = new LoopbackServer();
        server.Route("/wait", (_, token) => Task.Delay(TimeSpan.FromSeconds(20), token));
        var request = WebRequest.Get(server.Url("/wait"), TimeSpan.FromSeconds(20), Limit);
        // The server records a path before it runs the route, so once /wait appears the request is
        // under way and Dispose interrupts a real wait.
        Assert.True(SpinWait.SpinUntil(() => server.Paths.Contains("/wait"), TimeSpan.FromSeconds(10)));

        request.Dispose();

        // The request's own timeout is 20 seconds and Finished waits 15, so a Dispose that cancels
        // nothing fails here instead of passing late. Error must stay readable after Dispose.
        Assert.Equal("cancelled", Finished(request).Error);
    }

    [Fact]
    public void Pictures_are_decoded_off_the_main_thread_within_the_side_limit()
    {
        var fixture = PngFixtures.Named("Rgba8"); // 13 × 7
        using var server = new LoopbackServer()
            .Answer("/picture.png", 200, "OK", fixture.PngBytes)
            .Answer("/page.html", 200, "OK", Encoding.UTF8.GetBytes("<html></html>"));

        // The last two arguments are the byte limit, 1 MiB, and the side limit in pixels. The same
        // 13 × 7 file passes with 4096 and fails with 8, which shows the side limit is passed on
        // to the decoder.
        using var good = Finished(WebRequest.GetPicture(server.Url("/picture.png"), Timeout, 1 << 20, 4096));
        using var notAPicture = Finished(WebRequest.GetPicture(server.Url("/page.html"), Timeout, 1 << 20, 4096));
        using var tooLarge = Finished(WebRequest.GetPicture(server.Url("/picture.png"), Timeout, 1 << 20, 8));

        Assert.Null(good.Error);
        Assert.Equal(fixture.RgbaBytes, good.Picture.Rgba);
        Assert.Equal("picture: not a PNG or JPEG picture", notAPicture.Error);
        Assert.Equal("picture: the picture is 13 × 7, above 8 × 8", tooLarge.Error);
        Assert.Null(tooLarge.Picture);
    }

    [Fact]
    public void This_machine_is_always_reachable()
    {
        // No server is started here, so the answer must come from the address and not from a
        // connection attempt.
        Assert.True(Reachability.CanReach("http://127.0.0.1:9/list"));
        Assert.True(Reachability.CanReach("http://localhost/list"));
    }
}
