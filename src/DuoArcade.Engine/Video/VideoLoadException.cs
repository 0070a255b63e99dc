namespace DuoArcade.Engine.Video;

/// <summary>A clip could not be fetched or decoded; the message says why, in words fit for the log.</summary>
internal sealed class VideoLoadException(string message) : Exception(message);
