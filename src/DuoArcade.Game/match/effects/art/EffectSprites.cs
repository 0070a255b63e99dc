using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Match.Effects.Art;

/// <summary>
/// Effect pictures are rasterised on first use, once per resolution, and shared by every later effect, scene and
/// engine in the process, as the other art is; frame sequences are kept here as whole lists.
/// </summary>
internal static class EffectSprites
{
    private static readonly Dictionary<(string, int), Sprite[]> Cache = new();

    /// <summary>Device pixels per world unit on this screen (the camera shows ten units of height).</summary>
    public static float PixelsPerUnit(Runtime runtime) => ArtCache.WorldPixelsPerUnit(runtime);

    public static Sprite[] Get(string key, float pixelsPerUnit, Func<float, Sprite[]> make)
    {
        var k = (key, (int)MathF.Round(pixelsPerUnit * 100f));
        lock (Cache)
        {
            if (Cache.TryGetValue(k, out var sprites)) return sprites;
            sprites = make(pixelsPerUnit);
            Cache[k] = sprites;
            return sprites;
        }
    }

    public static Sprite GetOne(string key, float pixelsPerUnit, Func<float, Sprite> make) => ArtCache.Get(key, pixelsPerUnit, make);
}
