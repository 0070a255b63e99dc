using SkiaSharp;

namespace DuoArcade.Engine.Video;

/// <summary>Decodes every frame of an animated image (a still image gives one frame) into ready-to-draw images.</summary>
internal static class ClipDecoder
{
    /// <summary>Frames this short mean "as fast as possible" to encoders; they are shown for a tenth of a second instead.</summary>
    private const int ShortestDurationMs = 10;
    private const int ShortFrameDurationMs = 100;

    /// <exception cref="VideoLoadException">The bytes are no image, a frame is damaged, or all frames together would exceed <paramref name="maxDecodedBytes"/>.</exception>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was signalled between two frames.</exception>
    public static VideoClip Decode(byte[] bytes, long maxDecodedBytes, CancellationToken cancel)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new VideoLoadException("the data is not an image that can be decoded");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var frameInfos = codec.FrameInfo;
        int count = Math.Max(1, codec.FrameCount);
        if (info.Width <= 0 || info.Height <= 0) throw new VideoLoadException("the image has no pixels");
        if ((long)info.BytesSize * count > maxDecodedBytes)
            throw new VideoLoadException($"{count} frames of {info.Width}x{info.Height} would take more than {maxDecodedBytes / (1024 * 1024)} MB");

        var frames = new List<SKImage>(count);
        var durations = new double[count];
        try
        {
            using var canvas = new SKBitmap(info);
            for (int i = 0; i < count; i++)
            {
                cancel.ThrowIfCancellationRequested();
                var frameInfo = i < frameInfos.Length ? frameInfos[i] : default;
                DecodeFrame(codec, canvas, frames, i, i < frameInfos.Length ? frameInfo.RequiredFrame : -1);
                durations[i] = DurationSeconds(count, frameInfo.Duration);
            }
        }
        catch
        {
            foreach (var frame in frames) frame.Dispose();
            throw;
        }
        return new VideoClip(frames.ToArray(), durations);
    }

    /// <summary>
    /// Decodes frame <paramref name="index"/> into <paramref name="canvas"/>, which holds the previous frame. A frame
    /// that only paints part of the picture names the earlier frame it is painted over; that frame's pixels must be
    /// in the canvas first.
    /// </summary>
    private static void DecodeFrame(SKCodec codec, SKBitmap canvas, List<SKImage> frames, int index, int required)
    {
        var info = canvas.Info;
        SKCodecOptions options;
        if (required < 0)
        {
            canvas.Erase(SKColors.Transparent);
            options = new SKCodecOptions(index);
        }
        else
        {
            if (required >= index) throw new VideoLoadException($"frame {index + 1} builds on a later frame");
            if (required != index - 1 && !frames[required].ReadPixels(info, canvas.GetPixels(), canvas.RowBytes))
                throw new VideoLoadException($"frame {required + 1} could not be reused for frame {index + 1}");
            options = new SKCodecOptions(index, required);
        }
        var result = codec.GetPixels(info, canvas.GetPixels(), canvas.RowBytes, options);
        if (result != SKCodecResult.Success)
            throw new VideoLoadException($"frame {index + 1} of {Math.Max(1, codec.FrameCount)} could not be decoded ({result})");
        frames.Add(SKImage.FromPixelCopy(info, canvas.GetPixels(), canvas.RowBytes)
                   ?? throw new VideoLoadException($"frame {index + 1} could not be kept as an image"));
    }

    private static double DurationSeconds(int count, int durationMs)
    {
        if (count == 1) return double.PositiveInfinity;
        return (durationMs <= ShortestDurationMs ? ShortFrameDurationMs : durationMs) / 1000.0;
    }
}
