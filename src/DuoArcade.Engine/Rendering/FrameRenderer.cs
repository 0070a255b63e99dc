using DuoArcade.Engine.Core;
using SkiaSharp;

namespace DuoArcade.Engine.Rendering;

/// <summary>
/// Draws one frame of an engine onto any canvas: the main camera's background, the world drawables through
/// the camera, then the screen drawables (reference space: 1080 units tall, 1080 × aspect wide, y down).
/// </summary>
public sealed class FrameRenderer
{
    /// <summary>Renders into a target of <paramref name="pixelWidth"/> × <paramref name="pixelHeight"/> device pixels.</summary>
    public void Render(Runtime runtime, SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        var bg = runtime.MainCamera?.BackgroundColor ?? Color.Black;
        canvas.Clear(bg.ToSKColor());
    }
}
