/*
 * A small HTTP client over plain TCP for requests that HttpClient would tidy up or refuse to send.
 * SendAsync writes a request, reads until the server closes and hands the bytes to
 * RawAnswer.Parse, and GetAsync builds a well-formed request around a raw target. HoldAsync and
 * IsClosedByServerAsync work as a pair to test how long the server keeps a connection.
 */
using System.Net.Sockets;
using System.Text;

namespace DuoArcade.Desktop.Tests.Previews;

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
        // Ends only when the server closes the connection, which is why GetAsync asks for
        // `Connection: close`. After 30 seconds the token cancels the read and the test fails.
        await stream.CopyToAsync(answer, deadline.Token);
        return RawAnswer.Parse(answer.ToArray());
    }

    public static Task<RawAnswer> GetAsync(int port, string target, string method = "GET") =>
        SendAsync(port, $"{method} {target} HTTP/1.1\r\nHost: 127.0.0.1\r\nConnection: close\r\n\r\n");

    /// <summary>A connection that is opened and then sends <paramref name="start"/> (maybe nothing) and no more.</summary>
    public static async Task<TcpClient> HoldAsync(int port, string start = "")
    {
        // The caller owns the returned client and must dispose it, as disposing it here would
        // close the connection under test.
        var client = new TcpClient();
        await client.ConnectAsync("127.0.0.1", port);
        if (start.Length > 0) await client.GetStream().WriteAsync(Encoding.Latin1.GetBytes(start));
        return client;
    }

    /// <summary>True when the server closes <paramref name="client"/> within <paramref name="patience"/> (whatever it sent first).</summary>
    public static async Task<bool> IsClosedByServerAsync(TcpClient client, TimeSpan patience)
    {
        var buffer = new byte[4096];
        using var deadline = new CancellationTokenSource(patience);
        try
        {
            // A read of 0 bytes means the server has closed its side. Anything received before
            // that is thrown away.
            while (await client.GetStream().ReadAsync(buffer, deadline.Token) > 0)
            {
            }
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        catch (IOException)
        {
            // A reset connection shows up as an IOException and counts as closed, too.
            return true;
        }
    }
}

internal sealed record RawAnswer(int Status, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public static RawAnswer Parse(byte[] bytes)
    {
        // The first blank line ends the head. Without one the answer is incomplete, and the
        // exception shows what did arrive.
        int end = bytes.AsSpan().IndexOf("\r\n\r\n"u8);
        if (end < 0) throw new InvalidDataException("no complete answer: " + Encoding.Latin1.GetString(bytes));
        var head = Encoding.ASCII.GetString(bytes, 0, end).Split("\r\n");
        var headers = head.Skip(1)
            .Select(line => line.Split(':', 2))
            .ToDictionary(p => p[0].Trim(), p => p[1].Trim(), StringComparer.OrdinalIgnoreCase);
        // The second word of the status line is the code, as in `HTTP/1.1 404 Not Found`. The body
        // starts after the four bytes of the blank line and is kept as sent, with no chunked
        // decoding.
        return new RawAnswer(int.Parse(head[0].Split(' ')[1]), headers, bytes[(end + 4)..]);
    }
}
