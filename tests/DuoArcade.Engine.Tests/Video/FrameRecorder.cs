using DuoArcade.Engine.Video;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.Video;

/// <summary>A target that keeps every image it is given, nulls included.</summary>
internal sealed class FrameRecorder : IVideoTarget
{
    public List<SKImage?> Images { get; } = new();

    public SKImage? Image
    {
        set => Images.Add(value);
    }
}
