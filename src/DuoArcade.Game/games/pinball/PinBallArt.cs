/*
 * Sizes each picture from the PinBallLayout measurements, so changing a radius or length there
 * resizes its sprite too. The constructor asks ArtCache for each sprite by key and pixels per
 * unit, handing over a callback that draws it through SpriteFactory and PinBallPictures. The
 * properties have no setters, so an instance keeps the sprites of the resolution it was
 * constructed at.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>The Pinball sprites, made once per resolution; sizes are table units.</summary>
public sealed class PinBallArt
{
    /// <summary>Room for the soft shadow round a piece.</summary>
    public const float Margin = 0.14f;

    public const float LauncherRadius = 0.62f;

    public PinBallArt(Runtime runtime)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        float w = 2 * PinBallLayout.HalfWidth, h = 2 * PinBallLayout.HalfHeight;
        Table = ArtCache.Get("pinball.table", ppu, p => SpriteFactory.Create("pinball table", w, h, p, (c, _) => PinBallPictures.Table(c, w, h), opaque: true));
        // The length runs from pivot to tip centre, so both end radii are added: 1.65 + 0.24 +
        // 0.12 + 0.28 of margin = 2.29 wide.
        float flipperW = PinBallLayout.FlipperLength + PinBallLayout.FlipperBaseRadius + PinBallLayout.FlipperTipRadius + 2 * Margin;
        float flipperH = 2 * (PinBallLayout.FlipperBaseRadius + Margin);
        // The picture's pivot is the flipper's pivot, so the sprite turns with the body about it.
        var pivot = new Vector2((Margin + PinBallLayout.FlipperBaseRadius) / flipperW, 0.5f);
        Flipper1 = ArtCache.Get("pinball.flipper1", ppu, p =>
            SpriteFactory.Create("blue flipper", flipperW, flipperH, p, (c, _) => PinBallPictures.Flipper(c, flipperH, Margin, true), pivot));
        Flipper2 = ArtCache.Get("pinball.flipper2", ppu, p =>
            SpriteFactory.Create("red flipper", flipperW, flipperH, p, (c, _) => PinBallPictures.Flipper(c, flipperH, Margin, false), pivot));
        // Dividing by BallScale undoes the shrink applied in play: 0.25 / 0.7 is about 0.357,
        // which shows as 0.25 again at scale 0.7.
        float ball = 2 * (PinBallLayout.BallRadius / PinBallLayout.BallScale + Margin);
        Ball = ArtCache.Get("pinball.ball", ppu, p => SpriteFactory.Create("pinball ball", ball, ball, p, (c, _) => PinBallPictures.Ball(c, ball, Margin)));
        float bumper = 2 * (PinBallLayout.BumperRadius + Margin);
        Bumper = ArtCache.Get("pinball.bumper", ppu, p => SpriteFactory.Create("bumper", bumper, bumper, p, (c, _) => PinBallPictures.Bumper(c, bumper, Margin)));
        // The glow reaches 0.35 past the bumper's edge instead of Margin, giving a 1.54 square
        // against the bumper's 1.12.
        float glow = 2 * (PinBallLayout.BumperRadius + 0.35f);
        BumperGlow = ArtCache.Get("pinball.bumperglow", ppu, p => SpriteFactory.Create("bumper glow", glow, glow, p, (c, _) => PinBallPictures.Glow(c, glow)));
        float spinner = 2 * (PinBallLayout.SpinnerRadius + Margin);
        Spinner = ArtCache.Get("pinball.spinner", ppu, p => SpriteFactory.Create("spinner", spinner, spinner, p, (c, _) => PinBallPictures.Spinner(c, spinner, Margin)));
        // Half a unit is left round the launcher's radius, so the square is 2.24 a side.
        float launcher = 2 * (LauncherRadius + 0.5f);
        Launcher = ArtCache.Get("pinball.launcher", ppu, p => SpriteFactory.Create("launcher", launcher, launcher, p, (c, _) => PinBallPictures.Launcher(c, launcher, LauncherRadius)));
        // Spans end wall to pivot plus 0.6: 8.55 - 6.5 + 0.6 = 2.65 wide, and 3.44 high.
        float pw = PinBallLayout.EndInner - MathF.Abs(PinBallLayout.Pivot.X) + 0.6f, ph = 2 * PinBallLayout.PocketHalfHeight;
        PocketGlow = ArtCache.Get("pinball.pocketglow", ppu, p => SpriteFactory.Create("pocket glow", pw, ph, p, (c, _) => PinBallPictures.PocketGlow(c, pw, ph)));
    }

    public Sprite Table { get; }
    public Sprite Flipper1 { get; }
    public Sprite Flipper2 { get; }
    public Sprite Ball { get; }
    public Sprite Bumper { get; }
    public Sprite BumperGlow { get; }
    public Sprite Spinner { get; }
    public Sprite Launcher { get; }
    public Sprite PocketGlow { get; }
}
