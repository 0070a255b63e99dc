using System.Numerics;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>
/// Where the table's pieces lie, in the table's own units (the 16:9 view: 17.78 × 10, centred on the middle; the
/// table shrinks as a whole on narrower screens). Player 1 guards the left end, player 2 the right end; everything of
/// the right end is the left end mirrored.
/// </summary>
public static class PinBallLayout
{
    public const float HalfWidth = 5f * 16f / 9f;
    public const float HalfHeight = 5f;

    /// <summary>The inner face of the top and bottom rails.</summary>
    public const float RailInner = 4.6f;

    /// <summary>The inner face of the end wall behind each pair of flippers.</summary>
    public const float EndInner = 8.55f;

    public const float BallRadius = 0.25f;

    /// <summary>The ball's scale in play; its picture and collider are drawn for scale 1.</summary>
    public const float BallScale = 0.7f;

    /// <summary>The pivot of player 1's upper flipper; the other three are its mirror images.</summary>
    public static readonly Vector2 Pivot = new(-6.5f, 2.25f);

    public const float FlipperLength = 1.65f;
    public const float FlipperBaseRadius = 0.24f;
    public const float FlipperTipRadius = 0.12f;

    /// <summary>
    /// Resting angle of player 1's upper flipper (its left one): pointing down and out towards the drain. The raised
    /// angle, 60° further round, and both angles of the other flippers lie well inside 0..360.
    /// </summary>
    public const float UpperLeftRestAngle = 240f;

    /// <summary>The angle of the guide that leads from the rail down to each flipper's pivot (steeper than the flipper, so the ball rolls on).</summary>
    public const float GuideAngle = 248f;

    /// <summary>The drain pocket behind the flippers reaches this far from the middle line.</summary>
    public const float PocketHalfHeight = 1.72f;

    /// <summary>The target trigger fills the pocket from the end wall to this x.</summary>
    public const float TargetInnerX = 7.7f;

    public const float BumperRadius = 0.42f;

    /// <summary>Round bumpers, one in each quarter of the table.</summary>
    public static readonly Vector2[] Bumpers = { new(-4.0f, 2.4f), new(-4.0f, -2.4f), new(4.0f, 2.4f), new(4.0f, -2.4f) };

    /// <summary>Star ornaments: in front of each end's drain, and turning ones above and below the launcher (so no path stays on the middle line).</summary>
    public static readonly Vector2[] Spinners = { new(-2.4f, 0f), new(2.4f, 0f), new(0f, 3.0f), new(0f, -3.0f) };

    public const float SpinnerRadius = 0.6f;
    public const float SpinnerArmWidth = 0.22f;

    /// <summary>The pivot of a flipper: of player 1 (left end) or player 2, upper or lower.</summary>
    public static Vector2 PivotOf(bool isPlayerOne, bool isUpper) => new(isPlayerOne ? Pivot.X : -Pivot.X, isUpper ? Pivot.Y : -Pivot.Y);

    /// <summary>
    /// Resting angle of a flipper. A player's left flipper is the upper one for player 1 (who sits at the left end
    /// facing right) and the lower one for player 2; mirroring across the middle line turns θ into −θ, and across the
    /// table's middle into 180 − θ.
    /// </summary>
    public static float RestAngleOf(bool isPlayerOne, bool isUpper)
    {
        float a = UpperLeftRestAngle;
        if (!isUpper) a = -a;
        if (!isPlayerOne) a = 180f - a;
        return Wrap(a);
    }

    /// <summary>The outline of the solid block between the rail, a guide and the drain pocket (player 1's upper one, mirrored for the rest).</summary>
    public static Vector2[] GuideBlock(bool isPlayerOne, bool isUpper)
    {
        var p = Pivot;
        float a = GuideAngle * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The guide's face touches the flipper's base on the field side, so the ball rolls from one onto the other.
        var fieldNormal = new Vector2(-d.Y, d.X);
        var foot = p + fieldNormal * FlipperBaseRadius;
        float top = RailInner + 0.15f;
        var head = foot + d * ((top - foot.Y) / d.Y);
        var points = new[]
        {
            head,
            foot,
            new Vector2(p.X - 0.05f, PocketHalfHeight),
            new Vector2(-HalfWidth - 0.3f, PocketHalfHeight),
            new Vector2(-HalfWidth - 0.3f, top),
        };
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(isPlayerOne ? points[i].X : -points[i].X, isUpper ? points[i].Y : -points[i].Y);
        return points;
    }

    /// <summary>An angle in 0..360.</summary>
    public static float Wrap(float degrees)
    {
        float a = degrees % 360f;
        return a < 0 ? a + 360f : a;
    }
}
