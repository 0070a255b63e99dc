/*
 * Runs a real PreviewServer on a loopback port and checks what it serves, refuses, logs and
 * closes. The constructor fills a temporary folder with clips, files that must stay private and
 * links, then starts the server that most tests share. Ordinary requests go through HttpClient,
 * while odd paths and broken requests go through RawHttp, which leaves them unchanged. The log and
 * the clock belong to the test instance, so a count of log lines covers that test alone.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using DuoArcade.Desktop.Previews;
using DuoArcade.Engine.Diagnostics;

namespace DuoArcade.Desktop.Tests.Previews;

public sealed class PreviewServerTests : IDisposable
{
    /// <summary>
    /// The cast keeps the low byte, so i = 37 gives 259 and is stored as 3. The varied pattern
    /// makes a shifted or truncated body fail the comparison.
    /// </summary>
    private static readonly byte[] TennisClip = Enumerable.Range(0, 70_000).Select(i => (byte)(i * 7)).ToArray();
    /// <summary>
    /// Content of the files that must not be served, inside and outside the clip folder. Finding it
    /// in an answer means a leak.
    /// </summary>
    private const string Secret = "outside the clip folder";
    private const string Prefix = "/GameGifs/";

    /// <summary>Short timeouts, so that the tests see them act.</summary>
    private static readonly PreviewServerLimits Quick = new() { RequestHeadersTimeout = TimeSpan.FromSeconds(1), KeepAliveTimeout = TimeSpan.FromSeconds(1) };

    private readonly string _root = Directory.CreateTempSubdirectory("duoarcade-previews-").FullName;
    private readonly Log _log = new();
    /// <summary>
    /// The server reads its time through a lambda over this field, so a test moves the server's
    /// clock by changing it, without waiting.
    /// </summary>
    private DateTime _now = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc);
    private readonly PreviewServer _server;

    public PreviewServerTests()
    {
        Directory.CreateDirectory(Clips);
        File.WriteAllBytes(Path.Combine(Clips, "Tennis.webp"), TennisClip);
        File.WriteAllBytes(Path.Combine(Clips, "Pool.gif"), "GIF89a"u8.ToArray());
        File.WriteAllBytes(Path.Combine(Clips, "My Clip.webp"), TennisClip);
        File.WriteAllText(Path.Combine(Clips, ".hidden"), Secret);
        File.WriteAllText(Path.Combine(Clips, "notes.txt"), Secret);
        Directory.CreateDirectory(Path.Combine(Clips, "sub"));
        File.WriteAllText(Path.Combine(Clips, "sub", "b.webp"), Secret);
        File.WriteAllText(Path.Combine(_root, "secret.webp"), Secret);
        // Three kinds of link follow: to a file outside the folder (passwd, secret.webp), to a
        // clip within it (Alias.webp, which is served), and to the parent directory (up). Creating
        // them needs a system that lets the test user make symbolic links.
        File.CreateSymbolicLink(Path.Combine(Clips, "passwd"), "/etc/passwd");
        File.CreateSymbolicLink(Path.Combine(Clips, "secret.webp"), Path.Combine(_root, "secret.webp"));
        File.CreateSymbolicLink(Path.Combine(Clips, "Alias.webp"), Path.Combine(Clips, "Tennis.webp"));
        Directory.CreateSymbolicLink(Path.Combine(Clips, "up"), _root);
        _server = Start(Clips);
    }

    public void Dispose()
    {
        // The server stops before its folder is deleted. One test has already disposed it by then,
        // so Dispose must accept a second call.
        _server.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private string Clips => Path.Combine(_root, "GameGifs");

    /// <summary>
    /// Port 0 lets the system pick a free port, so tests do not collide. Without limits the server
    /// gets the one-second timeouts of Quick, and it writes to the same log as the others of this
    /// test.
    /// </summary>
    private PreviewServer Start(string folder, int port = 0, PreviewServerLimits? limits = null)
    {
        var server = new PreviewServer(folder, Prefix, _log, port, limits ?? Quick, () => _now);
        Assert.True(server.Start());
        return server;
    }

    private static HttpClient Client(TimeSpan timeout) => new() { Timeout = timeout };

    [Theory]
    [InlineData("Tennis.webp", "image/webp")]
    [InlineData("Pool.gif", "image/gif")]
    [InlineData("Alias.webp", "image/webp")]
    public async Task ClipIsServedWithItsMediaTypeAndLength(string name, string mediaType)
    {
        using var http = Client(TimeSpan.FromSeconds(30));

        using var response = await http.GetAsync(_server.BaseAddress + name);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(mediaType, response.Content.Headers.ContentType?.MediaType);
        var expected = File.ReadAllBytes(Path.Combine(Clips, name));
        Assert.Equal(expected.Length, response.Content.Headers.ContentLength);
        Assert.Equal(expected, await response.Content.ReadAsByteArrayAsync());
        // A served clip leaves no log line, so a line in the log marks a fault.
        Assert.Equal(0, _log.Count);
    }

    [Theory]
    [InlineData("/GameGifs/Tennis.webp?v=2")]
    [InlineData("/GameGifs/Tennis%2Ewebp")]
    [InlineData("/GameGifs/My%20Clip.webp")]
    public async Task EncodedNamesAndQueriesStillFindTheClip(string target)
    {
        var answer = await RawHttp.GetAsync(_server.Port, target);

        Assert.Equal(200, answer.Status);
        Assert.Equal(TennisClip, answer.Body);
    }

    [Fact]
    public async Task HeadAnswersTypeAndLengthWithoutTheBody()
    {
        var answer = await RawHttp.GetAsync(_server.Port, "/GameGifs/Tennis.webp", "HEAD");

        Assert.Equal(200, answer.Status);
        Assert.Equal("image/webp", answer.Headers["Content-Type"]);
        // The length is that of the clip, 70000, although no body follows.
        Assert.Equal(TennisClip.Length.ToString(), answer.Headers["Content-Length"]);
        Assert.Empty(answer.Body);
    }

    [Theory]
    [InlineData("/GameGifs/Golf.webp")]
    [InlineData("/GameGifs/sub")]
    [InlineData("/GameGifs/notes.txt")]
    public async Task MissingClipIsNotFoundWithOneLogLine(string target)
    {
        var answer = await RawHttp.GetAsync(_server.Port, target);

        Assert.Equal(404, answer.Status);
        Assert.Equal(1, _log.Count);
    }

    [Theory]
    [InlineData("/GameGifs/..")]
    [InlineData("/GameGifs/%2e%2e")]
    [InlineData("/GameGifs/../secret.webp")]
    [InlineData("/GameGifs/%2E%2E%2Fsecret.webp")]
    [InlineData("/GameGifs/..%2fsecret.webp")]
    [InlineData("/GameGifs/..%5Csecret.webp")]
    [InlineData("/GameGifs/..\\secret.webp")]
    [InlineData("/GameGifs/sub/b.webp")]
    [InlineData("/GameGifs/sub%2Fb.webp")]
    [InlineData("/GameGifs/up/secret.webp")]
    [InlineData("/GameGifs/%2Fetc%2Fpasswd")]
    [InlineData("/GameGifs/.hidden")]
    [InlineData("/GameGifs/")]
    [InlineData("/GameGifs/Tennis.webp%00.gif")]
    [InlineData("/etc/passwd")]
    [InlineData("//x")]
    [InlineData("/gamegifs/Tennis.webp")]
    [InlineData("/secret.webp")]
    [InlineData("http://127.0.0.1/GameGifs/Tennis.webp")]
    public async Task AnythingButAPlainClipNameIsRefusedWithOneLogLine(string target)
    {
        var answer = await RawHttp.GetAsync(_server.Port, target);

        // Either status counts as a refusal. The targets try the same escapes in plain and encoded
        // form: `%2E%2E%2Fsecret.webp` decodes to `../secret.webp`, and `sub%2Fb.webp` hides a
        // slash in what looks like one name. `/gamegifs/` shows that the prefix is case-sensitive.
        Assert.True(answer.Status is 400 or 404, $"status {answer.Status}");
        Assert.DoesNotContain(Secret, Encoding.Latin1.GetString(answer.Body));
        Assert.Equal(1, _log.Count);
    }

    [Theory]
    [InlineData("/GameGifs/passwd")]
    [InlineData("/GameGifs/secret.webp")]
    public async Task ALinkLeadingOutOfTheFolderIsNotFollowed(string target)
    {
        var answer = await RawHttp.GetAsync(_server.Port, target);

        // secret.webp has an accepted extension, so only the check of where the link leads can
        // refuse it.
        Assert.Equal(404, answer.Status);
        Assert.DoesNotContain("root:", Encoding.Latin1.GetString(answer.Body));
        Assert.DoesNotContain(Secret, Encoding.Latin1.GetString(answer.Body));
    }

    [Fact]
    public async Task APipeInTheFolderIsNeverOpenedAndServingGoesOn()
    {
        // Opening a named pipe for reading blocks until a writer appears, so a server that opened
        // this one would hang. Waiting for mkfifo to exit makes sure the pipe exists before it is
        // requested.
        using (var mkfifo = Process.Start("mkfifo", Path.Combine(Clips, "Pipe.webp"))) mkfifo.WaitForExit();
        // The short timeout turns a hanging server into a failed test.
        using var http = Client(TimeSpan.FromSeconds(5));

        using var pipe = await http.GetAsync(_server.BaseAddress + "Pipe.webp");
        using var clip = await http.GetAsync(_server.BaseAddress + "Tennis.webp");

        Assert.Equal(HttpStatusCode.NotFound, pipe.StatusCode);
        Assert.Equal(HttpStatusCode.OK, clip.StatusCode);
    }

    [Fact]
    public async Task ManyIdleConnectionsDoNotDelayAClipRequest()
    {
        // Uses the default limits, because the one-second timeouts of Quick could close the idle
        // connections before the clip is requested.
        using var server = Start(Clips, limits: new PreviewServerLimits());
        var idle = new List<TcpClient>();
        try
        {
            // Even numbers send nothing and odd ones stop in the middle of the request line, which
            // gives 100 connections of each kind.
            for (int i = 0; i < 200; i++) idle.Add(await RawHttp.HoldAsync(server.Port, i % 2 == 0 ? "" : "GET /GameGifs/Ten"));
            using var http = Client(TimeSpan.FromSeconds(3));

            using var response = await http.GetAsync(server.BaseAddress + "Tennis.webp");

            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        }
        finally
        {
            idle.ForEach(c => c.Dispose());
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("GET /GameGifs/Tennis.webp HTTP/1.1\r\nHost: 127.0.0.1\r\nX-Slow: ")]
    public async Task AnIdleOrSlowConnectionIsClosedByTheServer(string sent)
    {
        // One case sends no byte and the other stops inside a header. The server's limit is one
        // second, so five seconds of patience leave room for a slow machine.
        using var client = await RawHttp.HoldAsync(_server.Port, sent);

        Assert.True(await RawHttp.IsClosedByServerAsync(client, TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public async Task AConnectionKeptOpenAfterAnAnswerIsClosedByTheServer()
    {
        // A complete request without `Connection: close`, so after the answer the keep-alive
        // timeout has to end the connection.
        using var client = await RawHttp.HoldAsync(_server.Port, "HEAD /GameGifs/Tennis.webp HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n");

        Assert.True(await RawHttp.IsClosedByServerAsync(client, TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public async Task RequestFaultsAreLoggedAtMostOncePerClientAMinute()
    {
        // These two loops make 100 faults from one client while the clock stands still. The first
        // is logged and the other 99 are only counted.
        for (int i = 0; i < 50; i++) await RawHttp.GetAsync(_server.Port, $"/GameGifs/../x{i}");
        for (int i = 0; i < 50; i++) await RawHttp.SendAsync(_server.Port, "garbage\r\n\r\n");
        Assert.Equal(1, _log.Count);

        // Just over a minute, so the next fault may be logged again. Its line must carry the 99
        // that were held back.
        _now += TimeSpan.FromSeconds(61);
        await RawHttp.GetAsync(_server.Port, "/GameGifs/Golf.webp");

        Assert.Equal(2, _log.Count);
        Assert.Contains("99", _log.Lines.Last());
    }

    [Theory]
    [InlineData("garbage\r\n\r\n")]
    [InlineData("GET /GameGifs/Tennis.webp\r\n\r\n")]
    [InlineData("GET /GameGifs/Tennis.webp SPDY/3\r\nHost: 127.0.0.1\r\n\r\n")]
    [InlineData("GET /GameGifs/Tennis.webp HTTP/1.1\r\nHost: 127.0.0.1\r\nBad Header\r\n\r\n")]
    public async Task MalformedRequestsAreRefusedAndServingGoesOn(string request)
    {
        var answer = await RawHttp.SendAsync(_server.Port, request);

        // The upper end lets through 505, the status for an unsupported HTTP version.
        Assert.InRange(answer.Status, 400, 505);
        Assert.Equal(1, _log.Count);
        // A second, valid request shows that the malformed one did not bring the server down.
        Assert.Equal(200, (await RawHttp.GetAsync(_server.Port, "/GameGifs/Tennis.webp")).Status);
    }

    [Theory]
    [InlineData("DELETE")]
    [InlineData("POST")]
    [InlineData("PUT")]
    [InlineData("OPTIONS")]
    [InlineData("TRACE")]
    public async Task OnlyGetAndHeadAreAnswered(string method)
    {
        var answer = await RawHttp.GetAsync(_server.Port, "/GameGifs/Tennis.webp", method);

        Assert.Equal(405, answer.Status);
        Assert.Equal("GET, HEAD", answer.Headers["Allow"]);
        Assert.Equal(1, _log.Count);
    }

    [Fact]
    public async Task OversizedRequestHeadIsRefused()
    {
        // The name alone is 9000 characters, which must exceed what the server accepts for a
        // request head.
        var answer = await RawHttp.SendAsync(_server.Port, "GET /GameGifs/" + new string('a', 9000) + " HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n");

        Assert.InRange(answer.Status, 400, 499);
        Assert.Equal(1, _log.Count);
    }

    [Fact]
    public async Task LoggedRequestPartsCannotForgeLogLines()
    {
        // `%0a` decodes to a line break and the rest to `FAKE [Error].webp`. Logged as it stands,
        // it would start what looks like a second entry.
        await RawHttp.GetAsync(_server.Port, "/GameGifs/%0aFAKE%20%5BError%5D.webp");

        var line = Assert.Single(_log.Lines);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void SystemChosenPortIsNamedInTheBaseAddress()
    {
        Assert.NotEqual(0, _server.Port);
        Assert.Equal($"http://127.0.0.1:{_server.Port}/GameGifs/", _server.BaseAddress);
    }

    [Fact]
    public async Task OnlyTheIpv4LoopbackAddressIsListenedOn()
    {
        // The machine's own network addresses plus the IPv6 loopback, so both a wildcard and a
        // dual-stack listener would be caught.
        var others = Dns.GetHostAddresses(Dns.GetHostName()).Where(a => !IPAddress.IsLoopback(a)).Append(IPAddress.IPv6Loopback);
        // IPv6 addresses are tried only where the system supports them, while IPv4 ones are tried
        // in any case.
        foreach (var address in others.Where(a => a.AddressFamily == AddressFamily.InterNetwork || Socket.OSSupportsIPv6))
        {
            using var client = new TcpClient(address.AddressFamily);
            await Assert.ThrowsAnyAsync<SocketException>(() => client.ConnectAsync(address, _server.Port));
        }
    }

    [Fact]
    public void TakenPortFailsToStartWithOneLogLine()
    {
        // Built directly, since the Start helper asserts success and here starting has to fail on
        // the port that `_server` holds.
        using var second = new PreviewServer(Clips, Prefix, _log, _server.Port);

        Assert.False(second.Start());
        Assert.False(second.IsRunning);
        Assert.Null(second.BaseAddress);
        Assert.True(_log.Count == 1, string.Join("\n", _log.Lines));
    }

    [Fact]
    public async Task DisposedServerNoLongerListens()
    {
        // Read before disposal, so the connection attempt below does not depend on what Port
        // returns afterwards.
        int port = _server.Port;

        _server.Dispose();

        Assert.Null(_server.BaseAddress);
        using var client = new TcpClient();
        await Assert.ThrowsAnyAsync<SocketException>(() => client.ConnectAsync("127.0.0.1", port));
    }
}
