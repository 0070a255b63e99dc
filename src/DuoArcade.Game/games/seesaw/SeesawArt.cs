/*
 * Builds the sprites of the seesaw game by asking ArtCache for each one under a string key, with a
 * callback that has SpriteFactory create it and SeesawPictures paint it. The constructor fills the
 * get-only properties in one pass from the scene's measurements, while blocks come from a static
 * method because their picture depends on class and weight. Sizes are in world units, and the
 * pixels per unit from ArtCache set the resolution. A picture whose look varies needs that
 * variation in its key.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.Seesaw;

/// <summary>The Seesaw sprites, made once per resolution.</summary>
public sealed class SeesawArt
{
    public const float BoardLength = 8f;
    public const float PlankThickness = 0.3f;
    public const float EndWidth = 0.18f;
    public const float EndHeight = 0.55f;
    public const float BarWidth = 0.1f;
    public const float BarHeight = 0.22f;
    public const float ShellDiameter = 0.36f;
    public const float BlockSize = 1.2f;
    public const float TurretWidth = 1.2f;
    public const float TurretHeight = 1.5f;
    public const float BarrelLength = 1.1f;
    public const float BarrelHeight = 0.4f;
    public const float MarkerWidth = 0.4f;
    public const float MarkerLength = 1.9f;
    private const float Margin = 0.1f;

    public SeesawArt(Runtime runtime, float width, float height, float standHeight, float zoneWidth, float zoneHeight)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        // The width is rounded to two decimals in the key, so 17.777 and 17.779 both ask for
        // "seesaw.backdrop.17.78".
        Backdrop = ArtCache.Get($"seesaw.backdrop.{width:F2}", ppu, p =>
            SpriteFactory.Create("seesaw backdrop", width, height, p, (c, _) => SeesawPictures.Backdrop(c, width, height), opaque: true));
        // Only the height varies, so only it is in the key; the width is fixed at 2.4.
        Stand = ArtCache.Get($"seesaw.stand.{standHeight:F2}", ppu, p =>
            SpriteFactory.Create("seesaw stand", 2.4f, standHeight, p, (c, _) => SeesawPictures.Stand(c, 2.4f, standHeight), pivot: new(0.5f, 1f)));
        // 0.55 + 0.3 + 0.2 = 1.05 units: the end pieces, the plank and 0.2 to spare.
        float boardHeight = EndHeight + PlankThickness + 0.2f;
        // The pivot lies on the plank's centre line, 1 - 0.7 / 1.05 = 0.333 of the height, not at
        // the middle of the picture. SeesawBoard.HeightAboveBoard likewise measures from the
        // body's position as the centre line.
        Board = ArtCache.Get("seesaw.board", ppu, p =>
            SpriteFactory.Create("seesaw board", BoardLength, boardHeight, p,
                (c, _) => SeesawPictures.Board(c, BoardLength, boardHeight, EndHeight, PlankThickness, EndWidth, EndHeight),
                pivot: new(0.5f, 1f - (EndHeight + PlankThickness / 2f) / boardHeight)));
        Bar = ArtCache.Get("seesaw.bar", ppu, p => SpriteFactory.Create("seesaw bar", BarWidth, BarHeight, p, (c, _) => SeesawPictures.Bar(c, BarWidth, BarHeight)));
        Redzone = ArtCache.Get($"seesaw.redzone.{zoneWidth:F2}.{zoneHeight:F2}", ppu, p =>
            SpriteFactory.Create("seesaw red zone", zoneWidth, zoneHeight, p, (c, _) => SeesawPictures.Redzone(c, zoneWidth, zoneHeight)));
        TurretBase1 = Turret(ppu, true);
        TurretBase2 = Turret(ppu, false);
        Barrel1 = BarrelOf(ppu, true);
        Barrel2 = BarrelOf(ppu, false);
        Marker1 = MarkerOf(ppu, true);
        Marker2 = MarkerOf(ppu, false);
        // The picture is 0.36 + 2 × 0.1 = 0.56 units square, so a collider should be sized from
        // ShellDiameter, not from the sprite.
        Shell = ArtCache.Get("seesaw.shell", ppu, p =>
            SpriteFactory.Create("seesaw shell", ShellDiameter + 2 * Margin, ShellDiameter + 2 * Margin, p,
                (c, _) => SeesawPictures.Shell(c, ShellDiameter + 2 * Margin, Margin)));
    }

    public Sprite Backdrop { get; }
    public Sprite Stand { get; }
    public Sprite Board { get; }
    public Sprite Bar { get; }
    public Sprite Redzone { get; }
    public Sprite TurretBase1 { get; }
    public Sprite TurretBase2 { get; }
    public Sprite Barrel1 { get; }
    public Sprite Barrel2 { get; }
    public Sprite Marker1 { get; }
    public Sprite Marker2 { get; }
    public Sprite Shell { get; }

    /// <summary>A block's picture, lettered with its weight; drawn at <see cref="BlockSize"/> and scaled by the block.</summary>
    public static Sprite Block(Runtime runtime, SeesawBlock.Type type, float weight, string label)
    {
        // The block's transform shrinks the picture by SizeFactor times initialScale, so the
        // resolution is cut by the same factor: a small block gets 0.75 × 0.5 = 0.375 of the
        // pixels per unit. The 0.5 must match SeesawBlock.initialScale.
        float ppu = ArtCache.WorldPixelsPerUnit(runtime) * SeesawBlock.SizeFactor(type) * 0.5f;
        var colour = type switch
        {
            SeesawBlock.Type.Small => SeesawColors.SmallBlock,
            SeesawBlock.Type.Big => SeesawColors.BigBlock,
            _ => SeesawColors.MediumBlock,
        };
        // The label is not in the key, so it must follow from type and weight. The weight is
        // formatted as in SeesawBlock.WeightLabel, so weights sharing a key, such as 1 and 1.001,
        // also share the label "1KG".
        return ArtCache.Get($"seesaw.block.{type}.{weight:0.##}", ppu, p =>
            SpriteFactory.Create("seesaw block", BlockSize, BlockSize, p, (c, _) => SeesawPictures.Block(c, BlockSize, 0.04f, colour, label)));
    }

    private static Sprite Turret(float ppu, bool isPlayerOne) =>
        ArtCache.Get(isPlayerOne ? "seesaw.turret1" : "seesaw.turret2", ppu, p =>
            SpriteFactory.Create("seesaw turret", TurretWidth, TurretHeight, p, (c, _) => SeesawPictures.TurretBase(c, TurretWidth, TurretHeight, isPlayerOne),
                pivot: new(0.5f, 0.58f)));

    /// <summary>
    /// The pivot is at one end, halfway up, so turning the sprite swings the barrel about that end
    /// instead of its middle.
    /// </summary>
    private static Sprite BarrelOf(float ppu, bool isPlayerOne) =>
        ArtCache.Get(isPlayerOne ? "seesaw.barrel1" : "seesaw.barrel2", ppu, p =>
            SpriteFactory.Create("seesaw barrel", BarrelLength, BarrelHeight, p, (c, _) => SeesawPictures.Barrel(c, BarrelLength, BarrelHeight, isPlayerOne),
                pivot: new(0f, 0.5f)));

    private static Sprite MarkerOf(float ppu, bool isPlayerOne) =>
        ArtCache.Get(isPlayerOne ? "seesaw.marker1" : "seesaw.marker2", ppu, p =>
            SpriteFactory.Create("seesaw aim marker", MarkerWidth, MarkerLength, p, (c, _) => SeesawPictures.AimMarker(c, MarkerWidth, MarkerLength, isPlayerOne)));
}
