/*
 * Starts a real PreviewServer on a loopback port over a temporary clip folder and checks its
 * answers, its log and its lifetime. The constructor lays out the files and starts the server
 * before each test case; Dispose stops it and removes the folder. Ordinary downloads go through
 * HttpClient, while odd targets and malformed requests go through RawHttp, which sends them
 * unaltered. The server's log is shared with the assertions: a served clip adds no line, a refusal
 * exactly one.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Net;
using DuoArcade.Engine.Tests.Storage;

namespace DuoArcade.Engine.Tests.Net;

public class PreviewServerTests : IDisposable
{
    /// <summary>
    /// The cast wraps at 256 (i = 37 gives 259, stored as 3), so the bytes vary. At 70,000 bytes
    /// the clip is larger than a 64 KiB buffer.
    /// </summary>
    private static readonly byte[] TennisClip = Enumerable.Range(0, 70_000).Select(i => (byte)(i * 7)).ToArray();
    /// <summary>
    /// Marks the content of files that must not be served, so a leak can be recognised in any
    /// response body.
    /// </summary>
    private const string Secret = "outside the clip folder";

    private readonly TempFolder _root = new();
    private readonly Log _log = new();
    private readonly PreviewServer _server;

    public PreviewServerTests()
    {
        var clips = Directory.CreateDirectory(_root.File("GameGifs")).FullName;
        File.WriteAllBytes(Path.Combine(clips, "Tennis.webp"), TennisClip);
        File.WriteAllBytes(Path.Combine(clips, "Pool.gif"), "GIF89a"u8.ToArray());
        File.WriteAllBytes(Path.Combine(clips, "My Clip.webp"), TennisClip);
        File.WriteAllText(Path.Combine(clips, ".hidden"), Secret);
        Directory.CreateDirectory(Path.Combine(clips, "sub"));
        File.WriteAllText(Path.Combine(clips, "sub", "b.webp"), Secret);
        File.WriteAllText(_root.File("secret.txt"), Secret);
        _server = new PreviewServer(clips, _log);
        // A failed start stops the test here instead of surfacing later as a confusing connection
        // error.
        Assert.True(_server.Start());
    }

    public void Dispose()
    {
        // The server stops before its folder is deleted. DisposedServerNoLongerListens has already
        // disposed it by now, so a second Dispose must be harmless.
        _server.Dispose();
        _root.Dispose();
    }

    [Theory]
    [InlineData("Tennis.webp", "image/webp")]
    [InlineData("Pool.gif", "image/gif")]
    public async Task ClipIsServedWithItsMediaTypeAndLength(string name, string mediaType)
    {
        using var http = new HttpClient();

        using var response = await http.GetAsync(_server.BaseAddress + name);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(mediaType, response.Content.Headers.ContentType?.MediaType);
        var expected = File.ReadAllBytes(Path.Combine(_server.Directory, name));
        Assert.Equal(expected.Length, response.Content.Headers.ContentLength);
        Assert.Equal(expected, await response.Content.ReadAsByteArrayAsync());
        Assert.Equal(0, _log.Count);
    }

    /// <summary>
    /// The query is dropped and escapes are decoded before the lookup: %2E becomes a dot and %20 a
    /// space.
    /// </summary>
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
        // HEAD still announces the full 70,000 bytes although none of them follow.
        Assert.Equal(TennisClip.Length.ToString(), answer.Headers["Content-Length"]);
        Assert.Empty(answer.Body);
    }

    /// <summary>
    /// "sub" exists on disk but is a directory, so it counts as missing just like a name that isn't
    /// there.
    /// </summary>
    [Theory]
    [InlineData("/GameGifs/Golf.webp")]
    [InlineData("/GameGifs/sub")]
    public async Task MissingClipIsNotFoundWithOneLogLine(string target)
    {
        var answer = await RawHttp.GetAsync(_server.Port, target);

        Assert.Equal(404, answer.Status);
        Assert.Equal(1, _log.Count);
    }

    /// <summary>
    /// The cases cover parent steps and separators, plain and percent-encoded, as well as
    /// subfolders, dot names, an empty name, a NUL, a prefix in the wrong case and an absolute URL.
    /// The answer is the same 404 as for a missing clip.
    /// </summary>
    [Theory]
    [InlineData("/GameGifs/..")]
    [InlineData("/GameGifs/%2e%2e")]
    [InlineData("/GameGifs/../secret.txt")]
    [InlineData("/GameGifs/%2E%2E%2Fsecret.txt")]
    [InlineData("/GameGifs/..%2fsecret.txt")]
    [InlineData("/GameGifs/..%5Csecret.txt")]
    [InlineData("/GameGifs/..\\secret.txt")]
    [InlineData("/GameGifs/sub/b.webp")]
    [InlineData("/GameGifs/sub%2Fb.webp")]
    [InlineData("/GameGifs/%2Fetc%2Fpasswd")]
    [InlineData("/GameGifs/.hidden")]
    [InlineData("/GameGifs/")]
    [InlineData("/GameGifs/Tennis.webp%00.gif")]
    [InlineData("/etc/passwd")]
    [InlineData("//x")]
    [InlineData("/gamegifs/Tennis.webp")]
    [InlineData("/secret.txt")]
    [InlineData("http://127.0.0.1/GameGifs/Tennis.webp")]
    public async Task AnythingButAPlainClipNameIsRefusedWithOneLogLine(string target)
    {
        var answer = await RawHttp.GetAsync(_server.Port, target);

        Assert.Equal(404, answer.Status);
        // Latin-1 maps each byte to one character, so any body can be searched as text.
        Assert.DoesNotContain(Secret, Encoding.Latin1.GetString(answer.Body));
        Assert.Equal(1, _log.Count);
    }

    /// <summary>
    /// The first three lack a valid method, target and version line and get 400. The DELETE line is
    /// well formed, so only its method is refused, with 405.
    /// </summary>
    [Theory]
    [InlineData("garbage\r\n\r\n", 400)]
    [InlineData("GET /GameGifs/Tennis.webp\r\n\r\n", 400)]
    [InlineData("GET /GameGifs/Tennis.webp SPDY/3\r\n\r\n", 400)]
    [InlineData("DELETE /GameGifs/Tennis.webp HTTP/1.1\r\n\r\n", 405)]
    public async Task MalformedRequestsAreRefusedAndServingGoesOn(string request, int status)
    {
        var answer = await RawHttp.SendAsync(_server.Port, request);

        Assert.Equal(status, answer.Status);
        Assert.Equal(1, _log.Count);
        // A new connection shows that the refused one did not stop the accept loop.
        Assert.Equal(200, (await RawHttp.GetAsync(_server.Port, "/GameGifs/Tennis.webp")).Status);
    }

    [Fact]
    public async Task OversizedRequestHeadIsRefused()
    {
        // The name alone fills MaxBytes, so the whole head exceeds the limit whatever its value.
        var answer = await RawHttp.SendAsync(_server.Port, "GET /GameGifs/" + new string('a', RequestHead.MaxBytes) + " HTTP/1.1\r\n\r\n");

        Assert.Equal(400, answer.Status);
        Assert.Equal(1, _log.Count);
    }

    [Fact]
    public void SystemChosenPortIsNamedInTheBaseAddress()
    {
        Assert.NotEqual(0, _server.Port);
        Assert.Equal($"http://127.0.0.1:{_server.Port}/GameGifs/", _server.BaseAddress);
    }

    [Fact]
    public void TakenPortFailsToStartWithOneLogLine()
    {
        // The first server still holds this port, so binding fails; Start must report that by its
        // result and not by an exception.
        using var second = new PreviewServer(_server.Directory, _log, _server.Port);

        Assert.False(second.Start());
        Assert.False(second.IsRunning);
        Assert.Null(second.BaseAddress);
        Assert.Equal(1, _log.Count);
    }

    [Fact]
    public async Task DisposedServerNoLongerListens()
    {
        // Read before Dispose, since the connection attempt below needs the number afterwards.
        int port = _server.Port;

        _server.Dispose();

        Assert.Null(_server.BaseAddress);
        using var client = new TcpClient();
        await Assert.ThrowsAnyAsync<SocketException>(() => client.ConnectAsync("127.0.0.1", port));
    }
}
