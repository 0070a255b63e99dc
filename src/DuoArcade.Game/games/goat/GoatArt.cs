/*
 * Makes the meadow and both goat sprites when constructed, asking ArtCache for each by key.
 * ArtCache is handed a callback that draws through GoatPictures. Both goats share one size and
 * margin and differ only in facing and player colour.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.Goat;

/// <summary>The Goat sprites, made once per resolution.</summary>
public sealed class GoatArt
{
    public const float GoatWidth = 2.4f;
    public const float GoatHeight = 2f;
    private const float Margin = 0.12f;

    /// <summary>The world height of the grass line the goats stand on (y up).</summary>
    public const float GroundY = -0.9f;

    public GoatArt(Runtime runtime, float fieldWidth, float fieldHeight)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        // World y runs up, picture y runs down from the top edge: a field 10 high puts the grass
        // line at 5 + 0.9 = 5.9.
        float groundFromTop = fieldHeight / 2 - GroundY;
        Field = ArtCache.Get($"goat.field.{fieldWidth:F2}", ppu, p =>
            SpriteFactory.Create("goat meadow", fieldWidth, fieldHeight, p, (c, _) => GoatPictures.Field(c, fieldWidth, fieldHeight, groundFromTop)));
        Goat1 = ArtCache.Get("goat.goat1", ppu, p => Goat(p, true));
        Goat2 = ArtCache.Get("goat.goat2", ppu, p => Goat(p, false));
    }

    public Sprite Field { get; }
    public Sprite Goat1 { get; }
    public Sprite Goat2 { get; }

    private static Sprite Goat(float ppu, bool isPlayerOne) =>
        SpriteFactory.Create(isPlayerOne ? "left goat" : "right goat", GoatWidth, GoatHeight, ppu,
            (c, _) => GoatPictures.Goat(c, GoatWidth, GoatHeight, Margin, isPlayerOne));
}
