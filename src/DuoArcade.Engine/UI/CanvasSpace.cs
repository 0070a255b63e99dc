using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.UI;

/// <summary>
/// Conversions between screen pixels (origin bottom-left, y up, as touches arrive) and canvas units
/// (the screen is <see cref="ReferenceHeight"/> units tall and that times the aspect wide, origin top-left, y down).
/// </summary>
public static class CanvasSpace
{
    /// <summary>Height of the canvas in units, whatever the window's pixel size.</summary>
    public const float ReferenceHeight = 1080f;

    /// <summary>Size of the whole canvas in units for this screen.</summary>
    public static Vector2 ScreenSize(ScreenInfo screen) => new(ReferenceHeight * screen.Aspect, ReferenceHeight);

    /// <summary>Canvas units per screen pixel.</summary>
    public static float UnitsPerPixel(ScreenInfo screen) => ReferenceHeight / screen.Height;

    public static Vector2 ScreenToCanvas(ScreenInfo screen, Vector2 pixel)
    {
        float k = UnitsPerPixel(screen);
        return new Vector2(pixel.X * k, (screen.Height - pixel.Y) * k);
    }

    public static Vector2 CanvasToScreen(ScreenInfo screen, Vector2 canvasPoint)
    {
        float k = screen.Height / ReferenceHeight;
        return new Vector2(canvasPoint.X * k, screen.Height - canvasPoint.Y * k);
    }
}
