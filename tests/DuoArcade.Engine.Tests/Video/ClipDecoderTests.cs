/*
 * Checks how ClipDecoder turns image bytes into frames with durations, and how it refuses data it
 * can't use. Most tests decode the three-frame fixture from Clips and compare the result with the
 * colours and durations recorded there. Refusals must surface as VideoLoadException.
 */
using DuoArcade.Engine.Video;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.Video;

public class ClipDecoderTests
{
    /// <summary>
    /// A limit for tests that are not about the limit: 64 MiB, while the fixture decodes to only 3
    /// × 16 × 16 × 4 = 3072 bytes.
    /// </summary>
    private const long Plenty = 64L * 1024 * 1024;

    [Fact]
    public void AnimatedClipGivesEveryFrameWithItsDuration()
    {
        using var clip = ClipDecoder.Decode(Clips.Bytes(Clips.ThreeFrames), Plenty, CancellationToken.None);

        Assert.Equal(3, clip.Count);
        Assert.Equal(Clips.ThreeFrameDurations, clip.Durations);
        Assert.All(clip.Frames, f => Assert.Equal((16, 16), (f.Width, f.Height)));
    }

    /// <summary>
    /// Frame 1 paints only the left half, so its red at (12, 12) must come from frame 0. In frame
    /// 2, (4, 12) is green kept from frame 1 and (12, 12) is red kept through both steps.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 12)]
    [InlineData(1, 4, 4)]
    [InlineData(1, 12, 12)]
    [InlineData(2, 12, 4)]
    [InlineData(2, 4, 12)]
    [InlineData(2, 12, 12)]
    public void PartialFramesKeepThePixelsOfTheFrameTheyBuildOn(int frame, int x, int y)
    {
        using var clip = ClipDecoder.Decode(Clips.Bytes(Clips.ThreeFrames), Plenty, CancellationToken.None);

        Assert.Equal(Clips.Expected(frame, x, y), Clips.PixelOf(clip.Frames[frame], x, y));
    }

    [Fact]
    public void StillImageIsOneFrameShownForever()
    {
        using var still = new SKBitmap(4, 4);
        still.Erase(SKColors.Red);
        using var data = still.Encode(SKEncodedImageFormat.Webp, 100);

        using var clip = ClipDecoder.Decode(data.ToArray(), Plenty, CancellationToken.None);

        Assert.Equal(1, clip.Count);
        // With an infinite duration, elapsed time can never reach the end of the frame.
        Assert.Equal(double.PositiveInfinity, clip.Durations[0]);
    }

    [Fact]
    public void ClipLargerThanTheDecodeLimitIsRefused()
    {
        // Three frames at four bytes per pixel need 3072 bytes; the limit is 3071, so a single
        // missing byte must be enough for refusal.
        var error = Assert.Throws<VideoLoadException>(() => ClipDecoder.Decode(Clips.Bytes(Clips.ThreeFrames), 3 * 16 * 16 * 4 - 1, CancellationToken.None));

        Assert.Contains("3 frames of 16x16", error.Message);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("header only")]
    [InlineData("cut inside the first frame")]
    public void DamagedDataIsRefused(string damage)
    {
        var clip = Clips.Bytes(Clips.ThreeFrames);
        // The garbage comes from a formula, so each run sees the same bytes. Twelve bytes hold
        // just the RIFF header of a WebP file, and the last case keeps 60 bytes.
        var bytes = damage switch
        {
            "garbage" => Enumerable.Range(0, 500).Select(i => (byte)(i * 31 + 7)).ToArray(),
            "header only" => clip[..12],
            _ => clip[..60],
        };

        Assert.Throws<VideoLoadException>(() => ClipDecoder.Decode(bytes, Plenty, CancellationToken.None));
    }
}
