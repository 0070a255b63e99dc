using SkiaSharp;

namespace DuoArcade.Engine.Tests.Video;

/// <summary>
/// The test clip: a 16x16 animated WebP made with
/// <c>img2webp -loop 0 -lossless -d 100 f0.png -d 200 f1.png -d 300 f2.png</c>. Frame 0 is all red; frame 1 paints
/// only the left half green; frame 2 paints only the top-right quadrant blue. The later frames are sub-rectangles,
/// so decoding them right depends on carrying the earlier frame's pixels over.
/// </summary>
internal static class Clips
{
    public const string ThreeFrames = "three-frames.webp";

    public static readonly double[] ThreeFrameDurations = [0.1, 0.2, 0.3];

    public static string FixturePath(string name) => Path.Combine(AppContext.BaseDirectory, "Video", "Fixtures", name);

    public static byte[] Bytes(string name) => File.ReadAllBytes(FixturePath(name));

    /// <summary>The colour of frame <paramref name="index"/> at pixel (x, y), as the frames above define it.</summary>
    public static SKColor Expected(int index, int x, int y)
    {
        if (index >= 2 && x >= 8 && y < 8) return SKColors.Blue;
        if (index >= 1 && x < 8) return new SKColor(0, 255, 0);
        return SKColors.Red;
    }

    public static SKColor PixelOf(SKImage image, int x, int y)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(x, y);
    }
}
