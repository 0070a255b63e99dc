/*
 * Paints the sprites for a two-sided lane game and keeps them in get-only properties. The
 * constructor does all the work: it requests each picture from ArtCache under a text key, with a
 * callback that draws it at the pixel density it is handed. Field pictures are sized in world
 * units, while the interface icons use the screen's density. The static helpers draw the pictures
 * that differ by side.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.TD;

/// <summary>The Tower defence sprites, made once per resolution.</summary>
public sealed class TDArt
{
    public const float UnitSize = 1.6f;
    public const float TowerWidth = 1.5f;
    public const float TowerHeight = 2.5f;
    public const float PlateSize = 0.9f;
    public const float SignSize = 0.6f;
    public const int KindCount = 3;
    /// <summary>
    /// Shared by the roads, plate, towers, units and BodyRadius, so changing it moves them
    /// together. For kind 0 the body radius is (0.8 − 0.12) × 0.78 × 0.85, about 0.45.
    /// </summary>
    private const float Margin = 0.12f;

    /// <summary>
    /// The pictures for a screen of <paramref name="screenWidth"/> × <paramref name="screenHeight"/> world units whose
    /// field is shown at <paramref name="fieldScale"/>; the roads of the lanes at <paramref name="laneCentres"/> (field
    /// space) are painted into the meadow, so the whole ground is one opaque picture.
    /// </summary>
    public TDArt(Runtime runtime, float screenWidth, float screenHeight, float fieldScale, float[] laneCentres, float laneHeight)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        Meadow = ArtCache.Get($"td.meadow.{screenWidth:F2}", ppu, p =>
            SpriteFactory.Create("td meadow", screenWidth, screenHeight, p, (c, _) =>
            {
                TDPictures.Meadow(c, screenWidth, screenHeight);
                foreach (float centre in laneCentres)
                {
                    // The road overhangs its lane by Margin on both edges: a lane 1 high gets a
                    // road 1.24 high.
                    float roadHeight = laneHeight + 2 * Margin;
                    c.Save();
                    // Turns the road's upper edge, measured up from the field's middle, into a
                    // distance down from the picture's top. With height 10, centre 1, road height
                    // 2 and scale 1 that is 5 − 2 = 3. It must precede Scale, as the offset is
                    // already in world units.
                    c.Translate(0, screenHeight / 2 - (centre + roadHeight / 2) * fieldScale);
                    c.Scale(fieldScale);
                    // Dividing the width by fieldScale cancels the scaling above, so the road
                    // spans the whole screen.
                    TDPictures.Road(c, screenWidth / fieldScale, roadHeight, Margin);
                    c.Restore();
                }
            }, opaque: true));
        Tower1 = ArtCache.Get("td.tower1", ppu, p => Tower(p, true));
        Tower2 = ArtCache.Get("td.tower2", ppu, p => Tower(p, false));
        Plate = ArtCache.Get("td.plate", ppu, p =>
            SpriteFactory.Create("td marker", PlateSize, PlateSize, p, (c, _) => TDPictures.Plate(c, PlateSize, Margin * 0.6f)));
        Sign = ArtCache.Get("td.sign", ppu, p =>
            SpriteFactory.Create("td marker sign", SignSize, SignSize, p, (c, _) => TDPictures.Chevron(c, SignSize)));
        Units1 = new Sprite[KindCount];
        Units2 = new Sprite[KindCount];
        for (int k = 0; k < KindCount; k++)
        {
            // The callbacks capture this per-pass copy; capturing k would share one variable that
            // the loop goes on changing.
            int kind = k;
            Units1[k] = ArtCache.Get($"td.unit{k}.1", ppu, p => Unit(p, kind, true));
            Units2[k] = ArtCache.Get($"td.unit{k}.2", ppu, p => Unit(p, kind, false));
        }
        float ui = ArtCache.ScreenPixelsPerUnit(runtime);
        Heart = ArtCache.Get("td.heart", ui, p => SpriteFactory.Create("td heart", 64, 64, p, (c, _) => TDPictures.Heart(c, 64)));
        Sword = ArtCache.Get("td.sword", ui, p => SpriteFactory.Create("td sword", 44, 44, p, (c, _) => TDPictures.Sword(c, 44)));
        LifeFill = ArtCache.Get("td.lifefill", ui, p => SpriteFactory.Create("td life fill", 330, 34, p, (c, _) => TDPictures.Pill(c, 330, 34)));
    }

    public Sprite Meadow { get; }
    public Sprite Tower1 { get; }
    public Sprite Tower2 { get; }
    public Sprite Plate { get; }
    public Sprite Sign { get; }
    /// <summary>
    /// Indexed by kind, from 0 to KindCount − 1.
    /// </summary>
    public Sprite[] Units1 { get; }
    public Sprite[] Units2 { get; }
    public Sprite Heart { get; }
    public Sprite Sword { get; }
    public Sprite LifeFill { get; }

    /// <summary>The radius of a unit's round body in its picture; stronger kinds are bigger.</summary>
    public static float BodyRadius(int kind) => (UnitSize / 2 - Margin) * (kind switch { 0 => 0.78f, 1 => 0.9f, _ => 1f }) * 0.85f;

    private static Sprite Tower(float ppu, bool isPlayerOne) =>
        SpriteFactory.Create(isPlayerOne ? "left tower" : "right tower", TowerWidth, TowerHeight, ppu,
            (c, _) => TDPictures.Tower(c, TowerWidth, TowerHeight, Margin, isPlayerOne));

    private static Sprite Unit(float ppu, int kind, bool isPlayerOne) =>
        SpriteFactory.Create($"td unit {kind}", UnitSize, UnitSize, ppu, (c, _) => TDPictures.Unit(c, UnitSize, Margin, kind, isPlayerOne));
}
