/*
 * Builds the sprites of a Free kick match and holds them for the scene to pick by player. The
 * constructor asks ArtCache for each picture under its own key, and the callback given with the
 * key draws it through SpriteFactory and FreekickPictures. The private static methods that take a
 * pixel density do the drawing, while the public methods of the same names only choose among the
 * finished sprites. The size constants feed the drawing, so a changed size changes the picture.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.Freekick;

/// <summary>The Free kick sprites and their sizes in world units, made once per resolution.</summary>
public sealed class FreekickArt
{
    /// <summary>
    /// The ball itself; its picture is larger, 0.5 + 2 * 0.12 = 0.74 units, because of the margin
    /// on both sides.
    /// </summary>
    public const float BallDiameter = 0.5f;
    public const float GoalDepth = 0.7f;
    public const float GoalHeight = 2.8f;
    public const float GoalBar = 0.12f;
    public const float KickerLength = 0.55f;
    public const float KickerSpan = 0.95f;
    /// <summary>
    /// The defender's span runs along the picture's width, the kicker's along its height: without
    /// margins the defender is 0.95 wide and 0.55 high, the kicker 0.55 wide and 0.95 high.
    /// </summary>
    public const float DefenderSpan = 0.95f;
    public const float DefenderDepth = 0.55f;
    public const float ArmLength = 0.4f;
    public const float ArmWidth = 0.17f;
    /// <summary>
    /// Measured from the ball's centre, not from where the shaft starts: with a start of 0.42, the
    /// visible arrow has at most 1.88 units.
    /// </summary>
    public const float ArrowLength = 2.3f;
    public const float ArrowWidth = 0.52f;

    /// <summary>Where the arrow's shaft starts, measured from the ball's centre, so the ball stays visible.</summary>
    public const float ArrowStart = 0.42f;
    public const float DotSize = 0.26f;
    public const float MarkerSize = 0.72f;
    /// <summary>
    /// Room added on every side of the goal, ball, kicker and defender pictures. Arms and arrows go
    /// without it, since their pivots lie on the picture's edge and a margin would shift them off
    /// the shoulder or the ball's centre.
    /// </summary>
    private const float Margin = 0.12f;

    public FreekickArt(Runtime runtime, float pitchWidth, float pitchHeight)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        // The pitch is the one picture sized by the caller, so its width, rounded to two decimals,
        // is part of the key; the others have constant sizes and fixed keys.
        Pitch = ArtCache.Get($"freekick.pitch.{pitchWidth:F2}", ppu, p =>
            SpriteFactory.Create("free kick pitch", pitchWidth, pitchHeight, p, (c, _) => FreekickPictures.Pitch(c, pitchWidth, pitchHeight)));
        Goal = ArtCache.Get("freekick.goal", ppu, p =>
            SpriteFactory.Create("goal", GoalDepth + 2 * Margin, GoalHeight + 2 * Margin, p,
                (c, _) => FreekickPictures.Goal(c, GoalDepth, GoalHeight, Margin, GoalBar)));
        Ball = ArtCache.Get("freekick.ball", ppu, p =>
            SpriteFactory.Create("free kick ball", BallDiameter + 2 * Margin, BallDiameter + 2 * Margin, p,
                (c, _) => FreekickPictures.Ball(c, BallDiameter + 2 * Margin, Margin)));
        Dot = ArtCache.Get("freekick.dot", ppu, p => SpriteFactory.Create("bend dot", DotSize, DotSize, p, (c, _) => AimArt.Dot(c, DotSize, FreekickColors.Dot)));
        Kicker1 = ArtCache.Get("freekick.kicker1", ppu, p => Kicker(p, true));
        Kicker2 = ArtCache.Get("freekick.kicker2", ppu, p => Kicker(p, false));
        Defender1 = ArtCache.Get("freekick.defender1", ppu, p => Defender(p, true));
        Defender2 = ArtCache.Get("freekick.defender2", ppu, p => Defender(p, false));
        // The first flag is player one, the second is the left arm. Both are plain booleans, so
        // swapped arguments would still compile and store the wrong arm under this key.
        LeftArm1 = ArtCache.Get("freekick.leftarm1", ppu, p => Arm(p, true, true));
        LeftArm2 = ArtCache.Get("freekick.leftarm2", ppu, p => Arm(p, false, true));
        RightArm1 = ArtCache.Get("freekick.rightarm1", ppu, p => Arm(p, true, false));
        RightArm2 = ArtCache.Get("freekick.rightarm2", ppu, p => Arm(p, false, false));
        Arrow1 = ArtCache.Get("freekick.arrow1", ppu, p => Arrow(p, true));
        Arrow2 = ArtCache.Get("freekick.arrow2", ppu, p => Arrow(p, false));
        // The number names the goal's owner, not the colour's: Marker1 hangs over player one's
        // goal and therefore wears player two's colour.
        Marker1 = ArtCache.Get("freekick.marker1", ppu, p => Marker(p, true));
        Marker2 = ArtCache.Get("freekick.marker2", ppu, p => Marker(p, false));
    }

    public Sprite Pitch { get; }
    public Sprite Goal { get; }
    public Sprite Ball { get; }
    public Sprite Dot { get; }
    public Sprite Kicker1 { get; }
    public Sprite Kicker2 { get; }
    public Sprite Defender1 { get; }
    public Sprite Defender2 { get; }
    public Sprite LeftArm1 { get; }
    public Sprite LeftArm2 { get; }
    public Sprite RightArm1 { get; }
    public Sprite RightArm2 { get; }
    public Sprite Arrow1 { get; }
    public Sprite Arrow2 { get; }
    public Sprite Marker1 { get; }
    public Sprite Marker2 { get; }

    /// <summary>
    /// Called with a single flag this picks a finished sprite; the overload that starts with a
    /// float draws a new one.
    /// </summary>
    public Sprite Kicker(bool isPlayerOne) => isPlayerOne ? Kicker1 : Kicker2;
    public Sprite Defender(bool isPlayerOne) => isPlayerOne ? Defender1 : Defender2;
    public Sprite Arm(bool isPlayerOne, bool isLeft) => isLeft ? (isPlayerOne ? LeftArm1 : LeftArm2) : (isPlayerOne ? RightArm1 : RightArm2);
    public Sprite Arrow(bool isPlayerOne) => isPlayerOne ? Arrow1 : Arrow2;

    /// <summary>The marker over a goal, in the colour of the player who attacks it.</summary>
    public Sprite Marker(bool overPlayerOnesGoal) => overPlayerOnesGoal ? Marker1 : Marker2;

    private static Sprite Kicker(float ppu, bool isPlayerOne) =>
        SpriteFactory.Create(isPlayerOne ? "blue kicker" : "red kicker", KickerLength + 2 * Margin, KickerSpan + 2 * Margin, ppu,
            (c, _) => FreekickPictures.Kicker(c, KickerLength + 2 * Margin, KickerSpan + 2 * Margin, Margin, isPlayerOne));

    /// <summary>
    /// The margin is added twice to each side length, giving 1.19 by 0.79 units, and is also passed
    /// on so the drawing can leave it free.
    /// </summary>
    private static Sprite Defender(float ppu, bool isPlayerOne) =>
        SpriteFactory.Create(isPlayerOne ? "blue defender" : "red defender", DefenderSpan + 2 * Margin, DefenderDepth + 2 * Margin, ppu,
            (c, _) => FreekickPictures.Defender(c, DefenderSpan + 2 * Margin, DefenderDepth + 2 * Margin, Margin, isPlayerOne));

    /// <summary>An arm whose pivot is its shoulder end, so it swings about the shoulder.</summary>
    private static Sprite Arm(float ppu, bool isPlayerOne, bool isLeft) =>
        SpriteFactory.Create(isLeft ? "left arm" : "right arm", ArmLength, ArmWidth, ppu,
            (c, _) => FreekickPictures.Arm(c, ArmLength, ArmWidth, isPlayerOne, isLeft), pivot: new Vector2(isLeft ? 1f : 0f, 0.5f));

    /// <summary>The arrow's pivot is the ball's centre: the picture's left edge.</summary>
    private static Sprite Arrow(float ppu, bool isPlayerOne) =>
        SpriteFactory.Create(isPlayerOne ? "blue arrow" : "red arrow", ArrowLength, ArrowWidth, ppu,
            (c, _) => FreekickPictures.Arrow(c, ArrowLength, ArrowWidth, ArrowStart, isPlayerOne), pivot: new Vector2(0f, 0.5f));

    /// <summary>
    /// The flag is negated because the colour belongs to the attacker: over player one's goal,
    /// PlayerColor receives false.
    /// </summary>
    private static Sprite Marker(float ppu, bool overPlayerOnesGoal) =>
        SpriteFactory.Create("goal marker", MarkerSize, MarkerSize, ppu,
            (c, _) => FreekickPictures.Marker(c, MarkerSize, Palette.PlayerColor(!overPlayerOnesGoal)));
}
