using SkiaSharp;

namespace DuoArcade.Engine.Rendering;

/// <summary>The sampling every picture is drawn with: bilinear, which keeps rasterised art smooth when scaled.</summary>
public static class SpriteSampling
{
    public static readonly SKSamplingOptions Default = new(SKFilterMode.Linear, SKMipmapMode.None);
}
