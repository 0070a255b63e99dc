/*
 * Turns the drawing code of AirHockeyPictures into four sprites on construction, each requested
 * from ArtCache under its own key with a callback that draws at the pixels per unit it is handed.
 * The two radii are shared with play: the mallet's movement limits and the puck's out-of-bounds
 * check read them, so a change here alters the game as well as its look.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.AirHockey;

/// <summary>The Air hockey sprites, made once per resolution.</summary>
public sealed class AirHockeyArt
{
    public const float MalletRadius = 0.6f;
    public const float PuckRadius = 0.45f;

    /// <summary>The glow reaches this far round a mallet or the puck, in world units.</summary>
    private const float Glow = 0.32f;

    public AirHockeyArt(Runtime runtime, float rinkWidth, float rinkHeight, float goalHeight)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        Rink = ArtCache.Get($"airhockey.rink.{rinkWidth:F2}.{goalHeight:F2}", ppu, p =>
            SpriteFactory.Create("air hockey rink", rinkWidth, rinkHeight, p, (c, _) => AirHockeyPictures.Rink(c, rinkWidth, rinkHeight, goalHeight)));
        Mallet1 = ArtCache.Get("airhockey.mallet1", ppu, p => Mallet(p, true));
        Mallet2 = ArtCache.Get("airhockey.mallet2", ppu, p => Mallet(p, false));
        // The glow adds to both sides, so the square is 2 * (0.45 + 0.32) = 1.54 units wide round
        // a disc 0.9 across.
        float puck = 2 * (PuckRadius + Glow);
        Puck = ArtCache.Get("airhockey.puck", ppu, p =>
            SpriteFactory.Create("air hockey puck", puck, puck, p, (c, _) => AirHockeyPictures.Puck(c, puck, PuckRadius)));
    }

    public Sprite Rink { get; }
    public Sprite Mallet1 { get; }
    public Sprite Mallet2 { get; }
    public Sprite Puck { get; }

    private static Sprite Mallet(float ppu, bool isPlayerOne)
    {
        float size = 2 * (MalletRadius + Glow);
        return SpriteFactory.Create(isPlayerOne ? "left mallet" : "right mallet", size, size, ppu,
            (c, _) => AirHockeyPictures.Mallet(c, size, MalletRadius, isPlayerOne));
    }
}
