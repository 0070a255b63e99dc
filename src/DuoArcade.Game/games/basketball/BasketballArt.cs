using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.Basketball;

/// <summary>The Basketball sprites and the sizes they share with the colliders, in world units; made once per resolution.</summary>
public sealed class BasketballArt
{
    public const float BallDiameter = 0.64f;
    public const float FloorHeight = 0.45f;

    /// <summary>World height of the rims.</summary>
    public const float RimY = 0.9f;

    /// <summary>From the screen edge to the back of the board: a bounce off the board is not a wall touch.</summary>
    public const float BoardInset = 0.42f;
    public const float BoardThickness = 0.2f;
    public const float BoardAboveRim = 1.55f;
    public const float BoardBelowRim = 0.35f;

    /// <summary>From the board's face to the centres of the back and the front rim circles.</summary>
    public const float RimBack = 0.16f;
    public const float RimReach = 1.45f;
    public const float RimRadius = 0.07f;
    public const float NetDepth = 0.8f;
    public const float PoleWidth = 0.28f;
    public const float DotSize = 0.26f;
    private const float Margin = 0.12f;
    private const float HoopTop = 0.1f;

    public BasketballArt(Runtime runtime, float courtWidth, float courtHeight)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        Court = ArtCache.Get($"basketball.court.{courtWidth:F2}", ppu, p =>
            SpriteFactory.Create("basketball court", courtWidth, courtHeight, p, (c, _) => BasketballPictures.Court(c, courtWidth, courtHeight, FloorHeight)));
        Stand1 = ArtCache.Get("basketball.stand1", ppu, p => Stand(p, true));
        Stand2 = ArtCache.Get("basketball.stand2", ppu, p => Stand(p, false));
        Hoop = ArtCache.Get("basketball.hoop", ppu, p =>
            SpriteFactory.Create("hoop", HoopWidth, HoopHeight, p, (c, _) => BasketballPictures.Hoop(c, HoopWidth, HoopHeight, HoopTop, RimBack, RimReach, NetDepth)));
        Ball = ArtCache.Get("basketball.ball", ppu, p =>
            SpriteFactory.Create("basketball", BallDiameter + 2 * Margin, BallDiameter + 2 * Margin, p,
                (c, _) => BasketballPictures.Ball(c, BallDiameter + 2 * Margin, Margin)));
        Dot = ArtCache.Get("basketball.dot", ppu, p => SpriteFactory.Create("flight dot", DotSize, DotSize, p, (c, _) => AimArt.Dot(c, DotSize, BasketballColors.Dot)));
    }

    public Sprite Court { get; }
    public Sprite Stand1 { get; }
    public Sprite Stand2 { get; }
    public Sprite Hoop { get; }
    public Sprite Ball { get; }
    public Sprite Dot { get; }

    public Sprite Stand(bool isPlayerOne) => isPlayerOne ? Stand1 : Stand2;

    public static float StandWidth => BoardInset + BoardThickness;

    /// <summary>From the floor to the top of the board.</summary>
    public static float StandHeight => RimY + BoardAboveRim - (-GameResources.CameraHalfHeight + FloorHeight);

    public static float HoopWidth => RimReach + 0.1f;
    public static float HoopHeight => HoopTop + NetDepth + 0.05f;

    /// <summary>World height of the hoop picture's centre.</summary>
    public static float HoopCentreY => RimY + HoopTop - HoopHeight / 2f;

    private static Sprite Stand(float ppu, bool isPlayerOne) =>
        SpriteFactory.Create(isPlayerOne ? "blue stand" : "red stand", StandWidth, StandHeight, ppu,
            (c, _) => BasketballPictures.Stand(c, StandWidth, StandHeight, 0f, BoardAboveRim + BoardBelowRim, BoardThickness, PoleWidth, isPlayerOne));
}
