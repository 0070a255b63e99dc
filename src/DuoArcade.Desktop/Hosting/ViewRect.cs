using System.Numerics;

namespace DuoArcade.Desktop.Hosting;

/// <summary>The game view inside the window's drawable area, in device pixels (origin top-left, y down).</summary>
internal readonly record struct ViewRect(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// A point of the drawable area (pixels, top-left origin) as a view pixel with the origin at the
    /// bottom-left and y up, the way the engine's touches are measured.
    /// </summary>
    public Vector2 ToViewPixels(float x, float y) => new(x - X, Height - (y - Y));

    public bool Contains(float x, float y) => x >= X && x < X + Width && y >= Y && y < Y + Height;

    /// <summary>The same point clamped into the view.</summary>
    public Vector2 ClampToView(Vector2 viewPixel) =>
        new(Math.Clamp(viewPixel.X, 0, Width - 1), Math.Clamp(viewPixel.Y, 0, Height - 1));
}
