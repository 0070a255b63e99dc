/*
 * Fetches each Knife hit picture from the art cache under a string key and exposes it as a sprite,
 * leaving the drawing to KnifeHitPictures through the factory callbacks. The sizes are world
 * units, and the scene also builds its colliders from TableRadius and KnifeLength, so changing
 * either alters both the look and the hits.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.KnifeHit;

/// <summary>The Knife hit sprites, made once per resolution.</summary>
public sealed class KnifeHitArt
{
    public const float TableRadius = 1.7f;
    public const float KnifeLength = 1.8f;
    public const float KnifeHeight = 0.38f;
    /// <summary>
    /// Border on each side of a piece for its soft shadow: a knife picture measures 2.04 by 0.62
    /// units for a 1.8 by 0.38 knife.
    /// </summary>
    private const float Margin = 0.12f;

    public KnifeHitArt(Runtime runtime, float roomWidth, float roomHeight)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        // The width is in the key because the room's size comes from the caller; the other
        // pictures have constant sizes.
        Room = ArtCache.Get($"knifehit.room.{roomWidth:F2}", ppu, p =>
            SpriteFactory.Create("knife hit room", roomWidth, roomHeight, p, (c, _) => KnifeHitPictures.Room(c, roomWidth, roomHeight)));
        float table = 2 * (TableRadius + Margin);
        Table = ArtCache.Get("knifehit.table", ppu, p =>
            SpriteFactory.Create("knife hit table", table, table, p, (c, _) => KnifeHitPictures.Table(c, table, TableRadius)));
        TableShadow = ArtCache.Get("knifehit.tableshadow", ppu, p =>
            SpriteFactory.Create("knife hit table shadow", table, table, p, (c, _) => KnifeHitPictures.TableShadow(c, table, TableRadius)));
        Knife1 = ArtCache.Get("knifehit.knife1", ppu, p => Knife(p, true));
        Knife2 = ArtCache.Get("knifehit.knife2", ppu, p => Knife(p, false));
    }

    public Sprite Room { get; }
    public Sprite Table { get; }
    public Sprite TableShadow { get; }
    public Sprite Knife1 { get; }
    public Sprite Knife2 { get; }

    private static Sprite Knife(float ppu, bool isPlayerOne) =>
        SpriteFactory.Create(isPlayerOne ? "left knife" : "right knife", KnifeLength + 2 * Margin, KnifeHeight + 2 * Margin, ppu,
            (c, _) => KnifeHitPictures.Knife(c, KnifeLength, KnifeHeight, Margin, isPlayerOne));
}
