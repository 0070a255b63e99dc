namespace DuoArcade.Desktop.Previews;

/// <summary>
/// How much the preview server lets one client hold. A clip request is one short line and a few fields, and the
/// menu fetches one clip at a time, so the limits are tight; idle and slow connections are closed by the timeouts,
/// which is what keeps a crowd of them from delaying the menu's request.
/// </summary>
internal sealed record PreviewServerLimits
{
    /// <summary>Connections open at once; more wait in the system's queue until older ones end.</summary>
    public int MaxConnections { get; init; } = 512;

    /// <summary>Time from the connection (or the previous answer) to the end of a request's head.</summary>
    public TimeSpan RequestHeadersTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Time an answered connection may stay open waiting for the next request.</summary>
    public TimeSpan KeepAliveTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The request line's length: a method, "/GameGifs/", a file name and a version.</summary>
    public int MaxRequestLineBytes { get; init; } = 4096;

    /// <summary>The whole head's length, request line excluded.</summary>
    public int MaxHeaderBytes { get; init; } = 8192;

    public int MaxHeaderCount { get; init; } = 32;

    /// <summary>Slowest a client may read an answer (after a grace period) before it is dropped.</summary>
    public double MinResponseBytesPerSecond { get; init; } = 1024;

    public TimeSpan MinRateGracePeriod { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How long stopping waits for answers in progress.</summary>
    public TimeSpan ShutdownTimeout { get; init; } = TimeSpan.FromSeconds(2);
}
