using SkiaSharp;

namespace DuoArcade.Engine.Video;

/// <summary>The decoded frames of a clip and how long each one is shown, in seconds.</summary>
internal sealed class VideoClip : IDisposable
{
    public VideoClip(SKImage[] frames, double[] durations)
    {
        Frames = frames;
        Durations = durations;
    }

    public SKImage[] Frames { get; }

    public double[] Durations { get; }

    public int Count => Frames.Length;

    public void Dispose()
    {
        foreach (var frame in Frames) frame.Dispose();
    }
}
