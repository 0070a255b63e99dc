/*
 * Gathers the sprites for the court, both paddles and the ball, asking the art cache for each by
 * key and pixels per unit and supplying a drawing function for it. The public sizes are those of
 * the visible shapes in world units.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.Tennis;

/// <summary>The Tennis sprites, made once per resolution.</summary>
public sealed class TennisArt
{
    public const float PaddleWidth = 0.36f;
    public const float PaddleHeight = 2.1f;
    public const float BallDiameter = 0.6f;
    /// <summary>
    /// Clear space on each side of a paddle or ball, so a sprite is larger than its shape: the
    /// ball's is 0.6 + 2 * 0.14 = 0.88 wide.
    /// </summary>
    private const float Margin = 0.14f;

    public TennisArt(Runtime runtime, float courtWidth, float courtHeight)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        // The court's width is part of the key because the picture is drawn to it; paddles and
        // ball have fixed sizes and need only a name.
        Court = ArtCache.Get($"tennis.court.{courtWidth:F2}", ppu, p =>
            SpriteFactory.Create("tennis court", courtWidth, courtHeight, p, (c, _) => TennisPictures.Court(c, courtWidth, courtHeight)));
        Paddle1 = ArtCache.Get("tennis.paddle1", ppu, p => Paddle(p, true));
        Paddle2 = ArtCache.Get("tennis.paddle2", ppu, p => Paddle(p, false));
        Ball = ArtCache.Get("tennis.ball", ppu, p =>
            SpriteFactory.Create("tennis ball", BallDiameter + 2 * Margin, BallDiameter + 2 * Margin, p,
                (c, _) => TennisPictures.Ball(c, BallDiameter + 2 * Margin, Margin)));
    }

    public Sprite Court { get; }
    public Sprite Paddle1 { get; }
    public Sprite Paddle2 { get; }
    public Sprite Ball { get; }

    private static Sprite Paddle(float ppu, bool isPlayerOne) =>
        SpriteFactory.Create(isPlayerOne ? "left paddle" : "right paddle", PaddleWidth + 2 * Margin, PaddleHeight + 2 * Margin, ppu,
            (c, _) => TennisPictures.Paddle(c, PaddleWidth + 2 * Margin, PaddleHeight + 2 * Margin, Margin, isPlayerOne));
}
