using System.Net;
using System.Net.Sockets;
using System.Text;

namespace DuoArcade.Engine.Tests.Video;

/// <summary>
/// A loopback server that answers the first request with the headers and a few bytes of a long clip, then sends
/// nothing more until the client hangs up, so that a download stays in progress for as long as a test needs.
/// </summary>
internal sealed class StallingServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _serving;

    public StallingServer()
    {
        _listener.Start();
        _serving = Task.Run(ServeOneAsync);
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/GameGifs/Slow.webp";

    /// <summary>Set once the request has been read and the first bytes sent.</summary>
    public ManualResetEventSlim Answering { get; } = new();

    /// <summary>Set when the client closed the connection.</summary>
    public ManualResetEventSlim ClientLeft { get; } = new();

    private async Task ServeOneAsync()
    {
        try
        {
            using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
            var stream = client.GetStream();
            var buffer = new byte[4096];
            int read = 0;
            while (!Encoding.ASCII.GetString(buffer, 0, read).Contains("\r\n\r\n"))
                read += await stream.ReadAsync(buffer.AsMemory(read), _stop.Token);
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: image/webp\r\nContent-Length: 1000000\r\n\r\nRIFF"), _stop.Token);
            Answering.Set();
            while (await stream.ReadAsync(buffer, _stop.Token) > 0)
            {
            }
            ClientLeft.Set();
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            ClientLeft.Set();
        }
        catch (OperationCanceledException)
        {
            // The test is over.
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _serving.Wait(TimeSpan.FromSeconds(5));
    }
}
