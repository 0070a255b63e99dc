using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.NailSoccer;

/// <summary>The Nail soccer sprites and the sizes they share with the colliders, in world units; made once per resolution.</summary>
public sealed class NailSoccerArt
{
    public const float BallDiameter = 0.6f;
    public const float PinRadius = 0.16f;
    public const float GoalDepth = 0.6f;
    public const float GoalMouth = 2.8f;
    public const float PostRadius = 0.13f;

    /// <summary>The goal's sizes, as its colliders and its picture share them.</summary>
    public static readonly GoalShape Shape = new(GoalDepth, GoalMouth, PostRadius);

    /// <summary>The width the aiming line is drawn at; one chevron repeats every <see cref="ArrowTile"/> along it.</summary>
    public const float ArrowWidth = 0.5f;
    public const float ArrowTile = 0.34f;
    public const float ArrowHeadWidth = 0.6f;
    public const float ArrowHeadHeight = 0.5f;

    private const float Margin = 0.12f;

    public NailSoccerArt(Runtime runtime, float fieldWidth, float fieldHeight)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        Board = ArtCache.Get($"nailsoccer.board.{fieldWidth:F2}", ppu, p =>
            SpriteFactory.Create("nail soccer board", fieldWidth, fieldHeight, p, (c, _) => NailSoccerPictures.Board(c, fieldWidth, fieldHeight), opaque: true));
        Goal1 = ArtCache.Get("nailsoccer.goal1", ppu, p => GoalArt.Sprite(p, Shape, NailSoccerPictures.GoalLook, true));
        Goal2 = ArtCache.Get("nailsoccer.goal2", ppu, p => GoalArt.Sprite(p, Shape, NailSoccerPictures.GoalLook, false));
        float pin = 2 * PinRadius + 2 * Margin;
        Pin1 = ArtCache.Get("nailsoccer.pin1", ppu, p => SpriteFactory.Create("blue pin", pin, pin, p, (c, _) => NailSoccerPictures.Pin(c, pin, Margin, true)));
        Pin2 = ArtCache.Get("nailsoccer.pin2", ppu, p => SpriteFactory.Create("red pin", pin, pin, p, (c, _) => NailSoccerPictures.Pin(c, pin, Margin, false)));
        float ball = BallDiameter + 2 * Margin;
        // Drawn sharp for the widest screens, where the ball is scaled up.
        Ball = ArtCache.Get("nailsoccer.ball", ppu * 1.5f, p =>
            SpriteFactory.Create("nail soccer ball", ball, ball, p, (c, _) => NailSoccerPictures.Ball(c, ball, Margin)));
        Chevron = ArtCache.Get("nailsoccer.chevron", ppu, p =>
            SpriteFactory.Create("aim chevron", ArrowWidth, ArrowTile, p, (c, _) => NailSoccerPictures.Chevron(c, ArrowWidth, ArrowTile), new Vector2(0.5f, 0f)));
        ArrowHead = ArtCache.Get("nailsoccer.arrowhead", ppu, p =>
            SpriteFactory.Create("aim head", ArrowHeadWidth, ArrowHeadHeight, p, (c, _) => AimArt.ArrowHead(c, ArrowHeadWidth, ArrowHeadHeight, 0.05f), new Vector2(0.5f, 0f)));
    }

    public Sprite Board { get; }
    public Sprite Goal1 { get; }
    public Sprite Goal2 { get; }
    public Sprite Pin1 { get; }
    public Sprite Pin2 { get; }
    public Sprite Ball { get; }
    public Sprite Chevron { get; }
    public Sprite ArrowHead { get; }

    public Sprite Pin(bool isPlayerOne) => isPlayerOne ? Pin1 : Pin2;
}
