namespace DuoArcade.Engine.Video;

/// <summary>The bounds one preparation works within.</summary>
internal readonly record struct ClipLimits(TimeSpan ConnectTimeout, TimeSpan DownloadTimeout, long MaxDownloadBytes, long MaxDecodedBytes);
