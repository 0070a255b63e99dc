/*
 * Fetches the math duel's pictures from the art cache, drawing them through MathPictures when the
 * cache calls the factory. The constructor fills every sprite from the field size and the given
 * layout. Board keys carry the piece's size because the two layouts differ: the card is 660 by 170
 * side by side but 620 by 150 at the table.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.MathDuel;

/// <summary>The math duel's pictures, made once per resolution: the field in world units, the board pieces in canvas units.</summary>
public sealed class MathArt
{
    /// <summary>Room around each board picture for its soft shadow, in canvas units.</summary>
    public const float Margin = 16f;

    public MathArt(Runtime runtime, float fieldWidth, float fieldHeight, MathBoardLayout layout)
    {
        // Two densities: the field is measured in world units, the board pieces in canvas units.
        float world = ArtCache.WorldPixelsPerUnit(runtime);
        float ui = ArtCache.ScreenPixelsPerUnit(runtime);
        Field = ArtCache.Get($"math.field.{fieldWidth:F2}", world, p =>
            SpriteFactory.Create("math field", fieldWidth, fieldHeight, p, (c, _) => MathPictures.Field(c, fieldWidth, fieldHeight)));
        var card = layout.Card.Size;
        Card = ArtCache.Get($"math.card.{card.Width}x{card.Height}", ui, p =>
            SpriteFactory.Create("question card", card.Width + 2 * Margin, card.Height + 2 * Margin, p,
                (c, _) => MathPictures.QuestionCard(c, card.Width + 2 * Margin, card.Height + 2 * Margin, Margin)));
        // The four tiles of a layout share one size, so the first stands for all.
        var tile = layout.Tiles[0].Size;
        Tile1 = TileSprite(ui, tile.Width, tile.Height, true);
        Tile2 = TileSprite(ui, tile.Width, tile.Height, false);
        // The robot's box is square, so its width is enough; unlike card and tile, its picture is
        // not enlarged by the margin.
        float robot = layout.Robot.Width;
        Robot = ArtCache.Get($"math.robot.{robot}", ui, p =>
            SpriteFactory.Create("thinking robot", robot, robot, p, (c, _) => MathPictures.Robot(c, robot, Margin)));
    }

    public Sprite Field { get; }
    public Sprite Card { get; }
    public Sprite Tile1 { get; }
    public Sprite Tile2 { get; }
    public Sprite Robot { get; }

    public Sprite Tile(bool isPlayerOne) => isPlayerOne ? Tile1 : Tile2;

    /// <summary>
    /// The side is part of the key, since both tiles have the same size and would otherwise share
    /// one picture.
    /// </summary>
    private static Sprite TileSprite(float ppu, float w, float h, bool isPlayerOne) =>
        ArtCache.Get($"math.tile{(isPlayerOne ? 1 : 2)}.{w}x{h}", ppu, p =>
            SpriteFactory.Create(isPlayerOne ? "left answer tile" : "right answer tile", w + 2 * Margin, h + 2 * Margin, p,
                (c, _) => MathPictures.Tile(c, w + 2 * Margin, h + 2 * Margin, Margin, isPlayerOne)));
}
