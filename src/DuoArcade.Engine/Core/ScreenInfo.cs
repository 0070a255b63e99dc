namespace DuoArcade.Engine.Core;

/// <summary>The game view in pixels. The aspect is fixed at start; a resized window letterboxes around it.</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height, float pixelDensity)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        PixelDensity = pixelDensity > 0 ? pixelDensity : 1f;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public float PixelDensity { get; private set; }
    public float Aspect => Width / (float)Height;

    /// <summary>Changes the pixel size of the view (the host keeps the aspect).</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
