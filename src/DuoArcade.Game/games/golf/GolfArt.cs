/*
 * Turns the drawing routines of GolfPictures and SpeedBarArt into sprites through ArtCache, at the
 * pixel density reported for the runtime. The constructor requests the sky, the per-player pairs
 * and the shared pieces at once, while a tower's picture waits until Tower is called with its
 * outline. The public constants are sizes in world units that go both to the sprite and to the
 * routine drawing it, so the two stay in step. Arrays that differ by player are indexed through
 * Side.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.Golf;

/// <summary>
/// The Golf sprites and the sizes they are drawn at, made once per resolution. A golfer faces right; player 2's is
/// mirrored. Towers are drawn from the same outlines their colliders use.
/// </summary>
public sealed class GolfArt
{
    /// <summary>The course's grass strip at the bottom of the screen: the ground the balls roll on is its top.</summary>
    public const float GroundHeight = 0.45f;

    public const float GolferWidth = 1.1f, GolferHeight = 2.0f;

    /// <summary>The shoulders above the feet and ahead of them: the club turns about this point.</summary>
    public const float ShoulderX = 0.09f, ShoulderY = 1.42f;

    public const float ClubLength = 1.5f, ClubThickness = 0.34f;
    /// <summary>
    /// The picture is wider than the ball's 0.34 diameter, which leaves 0.03 around it on each
    /// side.
    /// </summary>
    public const float BallRadius = 0.17f, BallPicture = 0.4f;
    public const float TeeWidth = 0.16f, TeeHeight = 0.12f;
    public const float ArrowLength = 2.2f, ArrowHeight = 0.22f, ArrowStart = 0.34f;
    public const float BarLength = 2.0f, BarThickness = 0.3f;
    public const float MarkerWidth = 0.16f, MarkerHeight = 0.52f;
    public const float FlagWidth = 0.82f, FlagHeight = 2.0f, PoleX = 0.05f;

    public GolfArt(Runtime runtime, Vector2 worldSize)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        // The sky is sized by the screen, so its key carries the size to two decimals; the
        // fixed-size pieces below need no size in theirs.
        Sky = ArtCache.Get($"golf.sky.{worldSize.X:F2}", ppu, p =>
            SpriteFactory.Create("golf sky", worldSize.X, worldSize.Y, p, (c, _) => GolfPictures.Sky(c, worldSize.X, worldSize.Y)));
        for (int side = 0; side < 2; side++)
        {
            // Declared inside the loop so that each drawing lambda captures its own value rather
            // than the shared loop counter.
            bool one = side == 0;
            // The pivot is the middle of the bottom edge, the feet, from which ShoulderX and
            // ShoulderY are measured.
            Golfer[side] = ArtCache.Get($"golf.golfer{side}", ppu, p => SpriteFactory.Create("golfer", GolferWidth, GolferHeight, p,
                (c, _) => GolfPictures.Golfer(c, GolferWidth, GolferHeight, one), new Vector2(0.5f, 0f)));
            // The pivot is the middle of the left end, so rotating the sprite swings the club
            // about that end.
            Club[side] = ArtCache.Get($"golf.club{side}", ppu, p => SpriteFactory.Create("golf club", ClubLength, ClubThickness, p,
                (c, _) => GolfPictures.Club(c, ClubLength, ClubThickness, one), new Vector2(0f, 0.5f)));
            Bar[side] = ArtCache.Get($"golf.bar{side}", ppu, p => SpriteFactory.Create("golf speed bar", BarLength, BarThickness, p,
                (c, _) => GolfPictures.SpeedBar(c, BarLength, BarThickness, one)));
        }
        Ball = ArtCache.Get("golf.ball", ppu, p => SpriteFactory.Create("golf ball", BallPicture, BallPicture, p, (c, _) => GolfPictures.Ball(c, BallPicture, BallRadius)));
        Tee = ArtCache.Get("golf.tee", ppu, p => SpriteFactory.Create("golf tee", TeeWidth, TeeHeight, p,
            (c, _) => GolfPictures.Tee(c, TeeWidth, TeeHeight), new Vector2(0.5f, 0f)));
        Arrow = ArtCache.Get("golf.arrow", ppu, p => SpriteFactory.Create("golf arrow", ArrowLength, ArrowHeight, p,
            (c, _) => GolfPictures.Arrow(c, ArrowLength, ArrowHeight, ArrowStart), new Vector2(0f, 0.5f)));
        Marker = ArtCache.Get("golf.marker", ppu, p => SpriteFactory.Create("golf speed marker", MarkerWidth, MarkerHeight, p,
            (c, _) => SpeedBarArt.Marker(c, MarkerWidth, MarkerHeight)));
        // The pivot lies on the pole's foot: 0.05 / 0.82 is about 0.06 of the width, not the
        // centre.
        Flag = ArtCache.Get("golf.flag", ppu, p => SpriteFactory.Create("golf flag", FlagWidth, FlagHeight, p,
            (c, _) => GolfPictures.Flag(c, FlagWidth, FlagHeight, PoleX), new Vector2(PoleX / FlagWidth, 0f)));
        Spark = ArtCache.Get("golf.spark", ppu, p => SpriteFactory.Create("golf confetti", 0.2f, 0.12f, p, (c, _) => GolfPictures.Confetti(c, 0.2f, 0.12f)));
        _ppu = ppu;
    }

    /// <summary>
    /// Kept because towers are drawn after the constructor has finished.
    /// </summary>
    private readonly float _ppu;
    private readonly Dictionary<string, Sprite> _towers = new();

    public Sprite Sky { get; }
    /// <summary>
    /// The initialisers run before the constructor body, so the arrays exist when its loop fills
    /// them.
    /// </summary>
    public Sprite[] Golfer { get; } = new Sprite[2];
    public Sprite[] Club { get; } = new Sprite[2];
    public Sprite[] Bar { get; } = new Sprite[2];
    public Sprite Ball { get; }
    public Sprite Tee { get; }
    public Sprite Arrow { get; }
    public Sprite Marker { get; }
    public Sprite Flag { get; }
    public Sprite Spark { get; }

    /// <summary>The picture of a tower: its outline filled in its style, its origin on the cup's rim.</summary>
    public Sprite Tower(GolfTowerShape shape)
    {
        // Towers are told apart by name alone, so two different outlines need different names.
        if (_towers.TryGetValue(shape.Name, out var sprite)) return sprite;
        float w = shape.Right - shape.Left, h = shape.Top - shape.Bottom;
        // Puts the pivot on the outline's own (0, 0). With Left -1, Right 3, Bottom -6 and Top 2,
        // the pivot is (0.25, 0.75). Width and height must be above zero.
        var pivot = new Vector2(-shape.Left / w, -shape.Bottom / h);
        sprite = ArtCache.Get($"golf.tower.{shape.Name}", _ppu, p => SpriteFactory.Create("golf tower " + shape.Name, w, h, p,
            (c, _) => GolfPictures.Tower(c, shape), pivot));
        _towers[shape.Name] = sprite;
        return sprite;
    }

    /// <summary>
    /// Must match the constructor's loop, where index 0 is drawn as player one.
    /// </summary>
    public static int Side(bool isPlayerOne) => isPlayerOne ? 0 : 1;
}
