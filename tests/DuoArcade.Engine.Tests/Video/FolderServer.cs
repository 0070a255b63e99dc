/*
 * Serves the files of one folder over loopback HTTP, so that clip downloads can be tested without
 * a network. The constructor starts listening and runs AcceptAsync in the background, which hands
 * each connection to its own AnswerAsync. AnswerAsync reads one request, sends the file or a 404,
 * and closes the connection. One cancellation source is shared by these tasks, and Dispose uses it
 * to end them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace DuoArcade.Engine.Tests.Video;

/// <summary>
/// A loopback server for the clip tests: <c>GET /GameGifs/&lt;name&gt;</c> answers with that file of one folder, or
/// 404, and closes the connection. Only what the engine's clip download needs; the game's real server lives with
/// the desktop host.
/// </summary>
internal sealed class FolderServer : IDisposable
{
    private readonly string _folder;
    /// <summary>
    /// Port 0 lets the system choose a free port, so servers of parallel tests don't collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _accepting;

    public FolderServer(string folder)
    {
        _folder = folder;
        _listener.Start();
        _accepting = Task.Run(AcceptAsync);
    }

    /// <summary>
    /// The real port is known only once the listener has started, which the constructor guarantees.
    /// </summary>
    public string BaseAddress => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/GameGifs/";

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling or stopping the listener ends the loop through a normal return, so
            // waiting for the task in Dispose doesn't throw.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            // Not awaited, so a slow client doesn't hold up the next connection.
            _ = AnswerAsync(client);
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = new StringBuilder();
                var buffer = new byte[4096];
                // A request may arrive in several reads; the headers are complete at the first
                // blank line. A read of zero bytes means that the client closed early, and no
                // answer is sent.
                while (!head.ToString().Contains("\r\n\r\n"))
                {
                    int read = await stream.ReadAsync(buffer, _stop.Token);
                    if (read == 0) return;
                    head.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                // The second word of the request line is the path: "GET /GameGifs/Tennis.webp
                // HTTP/1.1" gives "/GameGifs/Tennis.webp".
                var target = head.ToString().Split(' ')[1];
                // Unescaping comes before the slash test below, so "%2F" counts as a slash too and
                // leads to 404. A path outside the prefix becomes an empty name, with the same
                // result.
                var name = target.StartsWith("/GameGifs/") ? Uri.UnescapeDataString(target["/GameGifs/".Length..]) : "";
                var path = Path.Combine(_folder, name);
                if (name.Length == 0 || name.Contains('/') || !File.Exists(path))
                {
                    await stream.WriteAsync("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8.ToArray(), _stop.Token);
                    return;
                }
                var body = await File.ReadAllBytesAsync(path, _stop.Token);
                await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: image/webp\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"), _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException)
            {
                // The client went away or the test is over.
            }
        }
    }

    public void Dispose()
    {
        // Cancelling comes first so that pending accepts, reads and writes end. The wait covers
        // only the accept loop and gives up after five seconds.
        _stop.Cancel();
        _listener.Stop();
        _accepting.Wait(TimeSpan.FromSeconds(5));
    }
}
