/*
 * A minimal HTTP client for the server tests: SendAsync writes the request, collects the reply
 * until the connection ends, and RawAnswer.Parse splits it into status, headers and body. GetAsync
 * only builds the request text.
 */
using System.Net.Sockets;
using System.Text;

namespace DuoArcade.Engine.Tests.Net;

/// <summary>Sends bytes exactly as given (no client-side clean-up of the path) and reads the whole answer.</summary>
internal static class RawHttp
{
    public static async Task<RawAnswer> SendAsync(int port, string request)
    {
        using var client = new TcpClient();
        await client.ConnectAsync("127.0.0.1", port);
        var stream = client.GetStream();
        await stream.WriteAsync(Encoding.Latin1.GetBytes(request));
        using var answer = new MemoryStream();
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // The copy ends when the server closes the connection; one left open fails the test after
        // 30 seconds instead of hanging it.
        await stream.CopyToAsync(answer, deadline.Token);
        return RawAnswer.Parse(answer.ToArray());
    }

    public static Task<RawAnswer> GetAsync(int port, string target, string method = "GET") =>
        SendAsync(port, $"{method} {target} HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n");
}

internal sealed record RawAnswer(int Status, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public static RawAnswer Parse(byte[] bytes)
    {
        // The first blank line ends the head. Without one the index is -1 and GetString throws,
        // which fails the test.
        int end = bytes.AsSpan().IndexOf("\r\n\r\n"u8);
        var head = Encoding.ASCII.GetString(bytes, 0, end).Split("\r\n");
        var headers = head.Skip(1)
            .Select(line => line.Split(':', 2))
            .ToDictionary(p => p[0].Trim(), p => p[1].Trim(), StringComparer.OrdinalIgnoreCase);
        return new RawAnswer(int.Parse(head[0].Split(' ')[1]), headers, bytes[(end + 4)..]);
    }
}
