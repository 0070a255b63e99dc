using SkiaSharp;

namespace DuoArcade.Engine.Video;

/// <summary>
/// Receives the frames of a <see cref="VideoPlayer"/> on the main thread: each new frame as it is shown, and null
/// when the player stops. The image belongs to the player and stays valid until the next frame or null arrives.
/// </summary>
public interface IVideoTarget
{
    SKImage? Image { set; }
}
