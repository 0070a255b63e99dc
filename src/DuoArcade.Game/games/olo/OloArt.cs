using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.Olo;

/// <summary>The Olo sprites and the sizes they are drawn for, made once per resolution.</summary>
public sealed class OloArt
{
    /// <summary>A disc's diameter at scale 1; each disc is scaled by a random factor when it first runs.</summary>
    public const float DiscDiameter = 1f;

    /// <summary>The radius of a target area at the 16:9 layout (the areas shrink with narrower screens).</summary>
    public const float AreaRadius = 1.5f;

    /// <summary>The highlight ring around an area while its player learns the game.</summary>
    public const float IdentifierRadius = AreaRadius + 0.35f;

    /// <summary>The ring shown around a disc that counts for its owner.</summary>
    public const float CountedDiameter = DiscDiameter + 0.34f;

    /// <summary>The soft glow under the disc waiting to be thrown.</summary>
    public const float SpotDiameter = 2.2f;

    private const float Margin = 0.14f;

    public OloArt(Runtime runtime, float tableWidth, float tableHeight)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        Table = ArtCache.Get($"olo.table.{tableWidth:F2}", ppu, p =>
            SpriteFactory.Create("olo table", tableWidth, tableHeight, p, (c, _) => OloPictures.Table(c, tableWidth, tableHeight)));
        Area1 = ArtCache.Get("olo.area1", ppu, p => Area(p, true));
        Area2 = ArtCache.Get("olo.area2", ppu, p => Area(p, false));
        float identifier = 2 * IdentifierRadius + 2 * Margin;
        Identifier = ArtCache.Get("olo.identifier", ppu, p =>
            SpriteFactory.Create("olo area highlight", identifier, identifier, p, (c, _) => OloPictures.Identifier(c, identifier, IdentifierRadius)));
        Disc1 = ArtCache.Get("olo.disc1", ppu * 1.3f, p => Disc(p, true));
        Disc2 = ArtCache.Get("olo.disc2", ppu * 1.3f, p => Disc(p, false));
        float counted = CountedDiameter + 2 * Margin;
        Counted = ArtCache.Get("olo.counted", ppu * 1.3f, p =>
            SpriteFactory.Create("olo counted ring", counted, counted, p, (c, _) => OloPictures.Counted(c, counted, CountedDiameter / 2)));
        Spot1 = ArtCache.Get("olo.spot1", ppu, p => Spot(p, true));
        Spot2 = ArtCache.Get("olo.spot2", ppu, p => Spot(p, false));
    }

    public Sprite Table { get; }
    public Sprite Area1 { get; }
    public Sprite Area2 { get; }
    public Sprite Identifier { get; }
    public Sprite Disc1 { get; }
    public Sprite Disc2 { get; }
    public Sprite Counted { get; }
    public Sprite Spot1 { get; }
    public Sprite Spot2 { get; }

    private static Sprite Area(float ppu, bool isPlayerOne)
    {
        float size = 2 * AreaRadius + 2 * Margin;
        return SpriteFactory.Create(isPlayerOne ? "blue area" : "red area", size, size, ppu, (c, _) => OloPictures.Area(c, size, AreaRadius, isPlayerOne));
    }

    private static Sprite Disc(float ppu, bool isPlayerOne)
    {
        float size = DiscDiameter + 2 * Margin;
        return SpriteFactory.Create(isPlayerOne ? "blue olo disc" : "red olo disc", size, size, ppu, (c, _) => OloPictures.Disc(c, size, Margin, isPlayerOne));
    }

    private static Sprite Spot(float ppu, bool isPlayerOne) =>
        SpriteFactory.Create(isPlayerOne ? "blue throwing spot" : "red throwing spot", SpotDiameter, SpotDiameter, ppu, (c, _) => OloPictures.Spot(c, SpotDiameter, isPlayerOne));
}
