using System.Net;
using System.Net.Sockets;
using System.Text;
using DuoArcade.Engine.Diagnostics;

namespace DuoArcade.Engine.Net;

/// <summary>
/// Serves the preview clips of one folder over HTTP on the loopback address, so that the game can stream its own
/// clips when no outside address is configured. <c>GET</c> and <c>HEAD</c> of <c>/GameGifs/&lt;name&gt;</c> answer
/// with the file, its media type and length; anything that is not a plain file name directly inside the folder
/// (dot segments, further slashes, encoded slashes or backslashes, other paths) gets 404 and one log line.
/// <para>
/// Call <see cref="Start"/> once, read <see cref="BaseAddress"/>, and <see cref="Dispose"/> at the end. Requests are
/// served on background threads, one per connection, each closed after its answer. A bad request or a client that
/// goes away never reaches the caller.
/// </para>
/// </summary>
public sealed class PreviewServer : IDisposable
{
    /// <summary>The path under which clips are served; a clip address is <see cref="BaseAddress"/> plus its file name.</summary>
    public const string PathPrefix = "/GameGifs/";

    private const int MaxConcurrentRequests = 16;
    private const int MaxLoggedChars = 120;
    private static readonly TimeSpan HeadTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(60);

    private readonly Log _log;
    private readonly int _requestedPort;
    private readonly CancellationTokenSource _stop = new();
    private readonly SemaphoreSlim _slots = new(MaxConcurrentRequests);
    private TcpListener? _listener;
    private Task? _acceptLoop;
    private int _openConnections;
    private bool _disposed;

    /// <param name="directory">The folder whose files are served.</param>
    /// <param name="log">Where refused requests and start-up problems are reported.</param>
    /// <param name="port">The loopback port to listen on; 0 lets the system choose a free one.</param>
    public PreviewServer(string directory, Log log, int port = 0)
    {
        _log = log;
        Directory = Path.TrimEndingDirectorySeparator(Path.GetFullPath(directory));
        if (port is < 0 or > IPEndPoint.MaxPort)
        {
            _log.Warn($"Preview server port {port} is out of range; a free port is used instead");
            port = 0;
        }
        _requestedPort = port;
        Port = port;
    }

    /// <summary>The served folder, as a full path.</summary>
    public string Directory { get; }

    /// <summary>The port listened on once started (the one the system chose when 0 was asked for).</summary>
    public int Port { get; private set; }

    public bool IsRunning => _listener != null && !_disposed;

    /// <summary>"http://127.0.0.1:&lt;port&gt;/GameGifs/" while running, null before <see cref="Start"/> and after <see cref="Dispose"/>.</summary>
    public string? BaseAddress => IsRunning ? $"http://127.0.0.1:{Port}{PathPrefix}" : null;

    /// <summary>Connections being served right now.</summary>
    public int OpenConnections => Volatile.Read(ref _openConnections);

    /// <summary>Begins listening; false (with one log line) when the port cannot be had. Calling it again does nothing.</summary>
    public bool Start()
    {
        if (_disposed)
        {
            _log.Warn("Preview server was started after it had been disposed");
            return false;
        }
        if (_listener != null) return true;
        try
        {
            var listener = new TcpListener(IPAddress.Loopback, _requestedPort);
            listener.Start();
            _listener = listener;
            Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        }
        catch (SocketException e)
        {
            _log.Warn($"Preview server could not listen on 127.0.0.1:{_requestedPort}: {e.Message}");
            return false;
        }
        if (!System.IO.Directory.Exists(Directory)) _log.Warn($"Preview server folder '{Directory}' does not exist; every clip will be missing");
        var listening = _listener;
        _acceptLoop = Task.Run(() => AcceptLoopAsync(listening, _stop.Token));
        return true;
    }

    /// <summary>Stops listening and ends the connections still open.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _stop.Cancel();
        _listener?.Stop();
        try { _acceptLoop?.Wait(TimeSpan.FromSeconds(2)); }
        catch (AggregateException)
        {
            // The loop ends by cancellation; how it ended does not matter any more.
        }
    }

    private async Task AcceptLoopAsync(TcpListener listener, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            catch (SocketException e)
            {
                if (stop.IsCancellationRequested) return;
                _log.Warn($"Preview server could not accept a connection: {e.Message}");
                try { await Task.Delay(100, stop).ConfigureAwait(false); }
                catch (OperationCanceledException) { return; }
                continue;
            }
            _ = ServeAsync(client, stop);
        }
    }

    private async Task ServeAsync(TcpClient client, CancellationToken stop)
    {
        Interlocked.Increment(ref _openConnections);
        try
        {
            using (client)
            {
                await _slots.WaitAsync(stop).ConfigureAwait(false);
                try
                {
                    client.NoDelay = true;
                    var stream = client.GetStream();
                    await AnswerAsync(stream, stop).ConfigureAwait(false);
                    client.Client.Shutdown(SocketShutdown.Send);
                }
                finally
                {
                    _slots.Release();
                }
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away, was too slow, or the server is stopping: there is nobody left to answer.
        }
        catch (Exception e)
        {
            _log.Error($"Preview server failed on a request: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            Interlocked.Decrement(ref _openConnections);
        }
    }

    private async Task AnswerAsync(NetworkStream stream, CancellationToken stop)
    {
        byte[]? headBytes;
        using (var headDeadline = CancellationTokenSource.CreateLinkedTokenSource(stop))
        {
            headDeadline.CancelAfter(HeadTimeout);
            try
            {
                headBytes = await RequestHead.ReadAsync(stream, headDeadline.Token).ConfigureAwait(false);
            }
            catch (InvalidDataException e)
            {
                _log.Warn($"Preview server refused a request: {e.Message}");
                await WriteStatusAsync(stream, 400, "Bad Request", withBody: true, stop).ConfigureAwait(false);
                return;
            }
        }
        if (headBytes == null) return;

        using var answerDeadline = CancellationTokenSource.CreateLinkedTokenSource(stop);
        answerDeadline.CancelAfter(AnswerTimeout);
        var cancel = answerDeadline.Token;
        var head = RequestHead.Parse(headBytes);
        if (head == null)
        {
            _log.Warn("Preview server refused a request that is not HTTP/1.x");
            await WriteStatusAsync(stream, 400, "Bad Request", withBody: true, cancel).ConfigureAwait(false);
            return;
        }
        bool withBody = head.Method != "HEAD";
        if (head.Method is not ("GET" or "HEAD"))
        {
            _log.Warn($"Preview server refused method '{Printable(head.Method)}'");
            await WriteStatusAsync(stream, 405, "Method Not Allowed", withBody, cancel, "Allow: GET, HEAD\r\n").ConfigureAwait(false);
            return;
        }
        var name = ClipPath.FileNameOf(head.Target, PathPrefix);
        if (name == null)
        {
            _log.Warn($"Preview server refused '{Printable(head.Target)}': only plain file names directly under {PathPrefix} are served");
            await WriteStatusAsync(stream, 404, "Not Found", withBody, cancel).ConfigureAwait(false);
            return;
        }
        using var file = TryOpen(name);
        if (file == null)
        {
            _log.Info($"Preview server has no clip '{Printable(name)}'");
            await WriteStatusAsync(stream, 404, "Not Found", withBody, cancel).ConfigureAwait(false);
            return;
        }
        var header = $"HTTP/1.1 200 OK\r\nContent-Type: {ClipContentType.Of(name)}\r\nContent-Length: {file.Length}\r\n" +
                     "Cache-Control: no-cache\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(header), cancel).ConfigureAwait(false);
        if (withBody) await file.CopyToAsync(stream, cancel).ConfigureAwait(false);
    }

    private FileStream? TryOpen(string name)
    {
        var path = Path.GetFullPath(Path.Combine(Directory, name));
        // The name has been checked already; this guards the folder boundary once more, whatever the checks missed.
        if (!string.Equals(Path.GetDirectoryName(path), Directory, StringComparison.Ordinal)) return null;
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 64 * 1024, useAsync: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static async Task WriteStatusAsync(Stream stream, int code, string reason, bool withBody, CancellationToken cancel, string extraHeaders = "")
    {
        var body = withBody ? reason + "\n" : "";
        var text = $"HTTP/1.1 {code} {reason}\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {reason.Length + 1}\r\n" +
                   $"{extraHeaders}Connection: close\r\n\r\n{body}";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(text), cancel).ConfigureAwait(false);
    }

    /// <summary>A request part as it may appear in a log line: control characters escaped, long ones cut.</summary>
    private static string Printable(string text)
    {
        var builder = new StringBuilder(Math.Min(text.Length, MaxLoggedChars));
        foreach (char c in text)
        {
            if (builder.Length >= MaxLoggedChars)
            {
                builder.Append('…');
                break;
            }
            if (char.IsControl(c)) builder.Append($"\\x{(int)c:x2}");
            else builder.Append(c);
        }
        return builder.ToString();
    }
}
