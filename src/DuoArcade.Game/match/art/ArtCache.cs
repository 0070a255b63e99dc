using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Match.Art;

/// <summary>
/// Pictures are rasterised once per resolution and shared: a rematch or a second scene load reuses them.
/// The resolution follows the screen, so art stays crisp on any window and pixel density.
/// </summary>
public static class ArtCache
{
    private static readonly Dictionary<(string, int), Sprite> Sprites = new();

    /// <summary>World-art resolution for this screen: device pixels per world unit.</summary>
    public static float WorldPixelsPerUnit(Runtime runtime) =>
        runtime.Screen.Height * runtime.Screen.PixelDensity / (2f * Core.GameResources.CameraHalfHeight);

    /// <summary>Interface-art resolution: device pixels per reference unit (1080 tall).</summary>
    public static float ScreenPixelsPerUnit(Runtime runtime) => runtime.Screen.Height * runtime.Screen.PixelDensity / 1080f;

    public static Sprite Get(string key, float pixelsPerUnit, Func<float, Sprite> make)
    {
        var k = (key, (int)MathF.Round(pixelsPerUnit * 100));
        lock (Sprites)
        {
            if (Sprites.TryGetValue(k, out var s)) return s;
            s = make(pixelsPerUnit);
            Sprites[k] = s;
            return s;
        }
    }
}
