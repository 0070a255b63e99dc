using System.Net;

namespace DuoArcade.Engine.Video;

/// <summary>Fetches the bytes of a clip from a web address or a local file address, within the given limits.</summary>
internal static class ClipSource
{
    /// <exception cref="VideoLoadException">The clip is unreachable, missing, too large or too slow to arrive.</exception>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was signalled.</exception>
    public static Task<byte[]> ReadAsync(Uri address, ClipLimits limits, CancellationToken cancel) =>
        address.IsFile ? ReadFileAsync(address, limits, cancel) : DownloadAsync(address, limits, cancel);

    private static async Task<byte[]> DownloadAsync(Uri address, ClipLimits limits, CancellationToken cancel)
    {
        using var handler = new SocketsHttpHandler
        {
            ConnectTimeout = limits.ConnectTimeout,
            AutomaticDecompression = DecompressionMethods.All,
            MaxAutomaticRedirections = 5,
            // Each preparation has a connection of its own: a cancelled download closes it at once rather than
            // reading on in the background to keep it for later.
            MaxResponseDrainSize = 0,
        };
        using var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        // The whole-download deadline is kept apart from the caller's cancellation so that the two can be told apart.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(limits.DownloadTimeout);
        try
        {
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new VideoLoadException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
            if (response.Content.Headers.ContentLength > limits.MaxDownloadBytes) throw TooLarge(limits);
            await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            return await ReadCappedAsync(body, limits, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new VideoLoadException(deadline.IsCancellationRequested
                ? $"the clip did not arrive within {limits.DownloadTimeout.TotalSeconds:0.#} s"
                : $"no connection within {limits.ConnectTimeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e) when (!cancel.IsCancellationRequested)
        {
            // The messages of these exceptions name the host or the path, which is a deployment's own value.
            throw new VideoLoadException($"the server could not be reached ({e.HttpRequestError})");
        }
        catch (IOException e) when (!cancel.IsCancellationRequested)
        {
            throw new VideoLoadException($"the download broke off ({e.GetType().Name})");
        }
    }

    private static async Task<byte[]> ReadFileAsync(Uri address, ClipLimits limits, CancellationToken cancel)
    {
        try
        {
            await using var file = new FileStream(address.LocalPath, FileMode.Open, FileAccess.Read, FileShare.Read, 64 * 1024, useAsync: true);
            if (file.Length > limits.MaxDownloadBytes) throw TooLarge(limits);
            return await ReadCappedAsync(file, limits, cancel).ConfigureAwait(false);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new VideoLoadException("the file does not exist");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new VideoLoadException($"the file could not be read ({e.GetType().Name})");
        }
    }

    private static async Task<byte[]> ReadCappedAsync(Stream source, ClipLimits limits, CancellationToken cancel)
    {
        using var bytes = new MemoryStream();
        var buffer = new byte[64 * 1024];
        int read;
        while ((read = await source.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (bytes.Length + read > limits.MaxDownloadBytes) throw TooLarge(limits);
            bytes.Write(buffer, 0, read);
        }
        return bytes.ToArray();
    }

    private static VideoLoadException TooLarge(ClipLimits limits) =>
        new($"the clip is larger than the limit of {limits.MaxDownloadBytes} bytes");
}
