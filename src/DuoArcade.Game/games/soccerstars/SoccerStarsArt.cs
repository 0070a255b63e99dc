/*
 * Builds the sprites in the constructor by handing ArtCache a key, a pixel density and a callback
 * that draws the picture at the density it is given. Sizes are in world units, so the density
 * changes sharpness and not size. The public constants give the sizes of the pieces themselves,
 * while the disc and ball sprites are larger by a margin.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.SoccerStars;

/// <summary>The Soccer stars sprites and the sizes they are drawn for, made once per resolution.</summary>
public sealed class SoccerStarsArt
{
    public const float PawnDiameter = 0.9f;
    public const float BallDiameter = 0.52f;
    public const float GoalDepth = 0.65f;
    public const float GoalMouth = 3f;
    public const float PostRadius = 0.13f;

    /// <summary>The goal's sizes, as its colliders and its picture share them.</summary>
    public static readonly GoalShape Shape = new(GoalDepth, GoalMouth, PostRadius);

    /// <summary>The ring's size at scale 1; it pulses up to four times this.</summary>
    public const float RingDiameter = 0.42f;

    /// <summary>The width the aiming line is drawn at; one dot repeats every <see cref="AimDotSpacing"/> along it.</summary>
    public const float AimWidth = 0.64f;
    public const float AimDotSpacing = 0.3f;
    public const float AimHeadWidth = 0.56f;
    public const float AimHeadHeight = 0.46f;

    /// <summary>
    /// Border added on each side of the disc and ball pictures: the disc's sprite is 0.9 + 2 * 0.12
    /// = 1.14 wide and the ball's 0.76, so take a piece's real size from its diameter constant, not
    /// from its sprite.
    /// </summary>
    private const float Margin = 0.12f;

    public SoccerStarsArt(Runtime runtime, float pitchWidth, float pitchHeight)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        // The width is in the key because the caller chooses the pitch's size; the other pieces
        // have fixed sizes and need only a name.
        Pitch = ArtCache.Get($"soccerstars.pitch.{pitchWidth:F2}", ppu, p =>
            SpriteFactory.Create("soccer stars pitch", pitchWidth, pitchHeight, p, (c, _) => SoccerStarsPictures.Pitch(c, pitchWidth, pitchHeight)));
        Goal1 = ArtCache.Get("soccerstars.goal1", ppu, p => GoalArt.Sprite(p, Shape, SoccerStarsPictures.GoalLook, true));
        Goal2 = ArtCache.Get("soccerstars.goal2", ppu, p => GoalArt.Sprite(p, Shape, SoccerStarsPictures.GoalLook, false));
        Disc1 = ArtCache.Get("soccerstars.disc1", ppu, p => Disc(p, true));
        Disc2 = ArtCache.Get("soccerstars.disc2", ppu, p => Disc(p, false));
        float ball = BallDiameter + 2 * Margin;
        Ball = ArtCache.Get("soccerstars.ball", ppu, p =>
            SpriteFactory.Create("soccer stars ball", ball, ball, p, (c, _) => FootballArt.Ball(c, ball, Margin, SoccerStarsColors.Ball, SoccerStarsColors.BallPatch, shadeAlpha: 0.32f, withSeams: true)));
        // Drawn at four times the density because the ring grows to four times its size: at 0.42 *
        // 4 = 1.68 units across it still has ppu pixels per unit.
        Ring = ArtCache.Get("soccerstars.ring", ppu * 4, p =>
            SpriteFactory.Create("pawn ring", RingDiameter, RingDiameter, p, (c, _) => SoccerStarsPictures.Ring(c, RingDiameter)));
        // The picture is exactly one spacing long, so copies laid end to end keep the dots 0.3
        // apart. The pivot is the middle of an end edge, not the centre, so the sprite extends
        // from its position.
        AimDot = ArtCache.Get("soccerstars.aimdot", ppu, p =>
            SpriteFactory.Create("aim dot", AimWidth, AimDotSpacing, p, (c, _) => SoccerStarsPictures.AimDot(c, AimWidth, AimDotSpacing), new Vector2(0.5f, 0f)));
        AimHead = ArtCache.Get("soccerstars.aimhead", ppu, p =>
            SpriteFactory.Create("aim head", AimHeadWidth, AimHeadHeight, p, (c, _) => AimArt.ArrowHead(c, AimHeadWidth, AimHeadHeight, 0.05f), new Vector2(0.5f, 0f)));
    }

    /// <summary>
    /// Set only in the constructor, so a new pitch size or resolution needs a new instance.
    /// </summary>
    public Sprite Pitch { get; }
    public Sprite Goal1 { get; }
    public Sprite Goal2 { get; }
    public Sprite Disc1 { get; }
    public Sprite Disc2 { get; }
    public Sprite Ball { get; }
    public Sprite Ring { get; }
    public Sprite AimDot { get; }
    public Sprite AimHead { get; }

    private static Sprite Disc(float ppu, bool isPlayerOne)
    {
        float size = PawnDiameter + 2 * Margin;
        return SpriteFactory.Create(isPlayerOne ? "blue disc" : "red disc", size, size, ppu, (c, _) => SoccerStarsPictures.Disc(c, size, Margin, isPlayerOne));
    }
}
