using System.Numerics;

namespace DuoArcade.Game.Games.Pool;

/// <summary>
/// Where everything on the Pool table lies, in world units: the playing field between the cushion noses (about 2:1),
/// the rails around it, the six pockets, the cushions with their angled jaws, the head string and the rack. Built for
/// a 16:9 screen and shrunk by <see cref="Scale"/> on narrower ones, so the ends always keep room for the turn labels.
/// </summary>
public sealed class PoolTable
{
    public const float DesignFieldLength = 13f;
    public const float DesignFieldHeight = 6.5f;
    public const float DesignRail = 0.62f;
    public const float DesignCushionDepth = 0.24f;
    public const float DesignBallRadius = 0.2f;

    /// <summary>Where the corner cushions stop, measured from the field's corner along each edge.</summary>
    private const float CornerMouth = 0.6f;

    /// <summary>Half the opening of a middle pocket at the cushion noses.</summary>
    private const float MiddleMouth = 0.44f;

    /// <summary>How much a middle jaw narrows towards the back of the cushion.</summary>
    private const float MiddleJawNarrowing = 0.06f;

    /// <summary>Pocket centres lie this far beyond the field edge (corners: along both axes).</summary>
    private const float CornerPocketInset = 0.14f;
    private const float MiddlePocketInset = 0.24f;

    /// <summary>Radius of the trigger at each pocket's centre: a ball drops once its centre comes within this plus its radius.</summary>
    private const float DesignPocketTrigger = 0.3f;

    private const float DesignCornerPocketRadius = 0.37f;
    private const float DesignMiddlePocketRadius = 0.33f;

    /// <summary>The field's centre sits a little low, leaving the top edge to the pause and sound buttons.</summary>
    private const float DesignCentreY = -0.2f;

    private const float RackGap = 0.004f;

    public PoolTable(float scale)
    {
        Scale = scale > 0f && float.IsFinite(scale) ? scale : 1f;
        Centre = new Vector2(0, DesignCentreY * Scale);
        HalfLength = DesignFieldLength * 0.5f * Scale;
        HalfHeight = DesignFieldHeight * 0.5f * Scale;
        Rail = DesignRail * Scale;
        CushionDepth = DesignCushionDepth * Scale;
        BallRadius = DesignBallRadius * Scale;
        PocketTriggerRadius = DesignPocketTrigger * Scale;
        Pockets = BuildPockets();
        Cushions = BuildCushions();
    }

    /// <summary>1 on 16:9 and wider screens, smaller on narrower ones.</summary>
    public float Scale { get; }

    public Vector2 Centre { get; }
    public float HalfLength { get; }
    public float HalfHeight { get; }
    public float Rail { get; }
    public float CushionDepth { get; }
    public float BallRadius { get; }
    public float PocketTriggerRadius { get; }

    public float Left => Centre.X - HalfLength;
    public float Right => Centre.X + HalfLength;
    public float Top => Centre.Y + HalfHeight;
    public float Bottom => Centre.Y - HalfHeight;

    /// <summary>The table's outer size, rails included.</summary>
    public Vector2 OuterSize => new(2 * (HalfLength + Rail), 2 * (HalfHeight + Rail));

    /// <summary>The head string: the cue ball starts on it, and the bot puts a cue ball in hand on it.</summary>
    public float HeadStringX => Centre.X - HalfLength * 0.5f;

    /// <summary>Where the rack's front ball sits.</summary>
    public Vector2 FootSpot => new(Centre.X + HalfLength * 0.5f, Centre.Y);

    public Vector2 CueBallStart => new(HeadStringX, Centre.Y);

    /// <summary>The six pockets: centre and drawn radius, corners first (top-left, top-right, bottom-left, bottom-right), then top and bottom middle.</summary>
    public IReadOnlyList<(Vector2 Centre, float Radius)> Pockets { get; }

    /// <summary>The six cushions as outlines (nose along the field edge, jaws angled into the pockets).</summary>
    public IReadOnlyList<Vector2[]> Cushions { get; }

    /// <summary>Whether a point lies beyond the rails (a ball there has left the table).</summary>
    public bool IsOffTable(Vector2 p) =>
        !float.IsFinite(p.X) || !float.IsFinite(p.Y)
        || MathF.Abs(p.X - Centre.X) > HalfLength + Rail || MathF.Abs(p.Y - Centre.Y) > HalfHeight + Rail;

    /// <summary>The pocket nearest to a point.</summary>
    public Vector2 NearestPocket(Vector2 p)
    {
        var best = Pockets[0].Centre;
        foreach (var (c, _) in Pockets)
            if (Vector2.DistanceSquared(c, p) < Vector2.DistanceSquared(best, p)) best = c;
        return best;
    }

    /// <summary>
    /// The fifteen rack positions, apex towards the head string, five rows; each comes with its group: true for a
    /// lined ball, false for a clean ball, null for the eight ball in the middle of the third row. The back corners
    /// hold one ball of each group.
    /// </summary>
    public IReadOnlyList<(Vector2 Position, bool? IsLined)> Rack()
    {
        bool? c = false, l = true, eight = null;
        bool?[][] rows =
        {
            new[] { c },
            new[] { l, c },
            new[] { c, eight, l },
            new[] { l, c, l, c },
            new[] { c, l, l, c, l },
        };
        float d = 2 * BallRadius + RackGap * Scale;
        float rowStep = d * MathF.Sqrt(3f) * 0.5f;
        var result = new List<(Vector2, bool?)>(15);
        for (int row = 0; row < rows.Length; row++)
            for (int i = 0; i < rows[row].Length; i++)
                result.Add((FootSpot + new Vector2(row * rowStep, (i - row * 0.5f) * d), rows[row][i]));
        return result;
    }

    private List<(Vector2, float)> BuildPockets()
    {
        float cx = HalfLength + CornerPocketInset * Scale, cy = HalfHeight + CornerPocketInset * Scale;
        float corner = DesignCornerPocketRadius * Scale, middle = DesignMiddlePocketRadius * Scale;
        float my = HalfHeight + MiddlePocketInset * Scale;
        return new List<(Vector2, float)>
        {
            (Centre + new Vector2(-cx, cy), corner),
            (Centre + new Vector2(cx, cy), corner),
            (Centre + new Vector2(-cx, -cy), corner),
            (Centre + new Vector2(cx, -cy), corner),
            (Centre + new Vector2(0, my), middle),
            (Centre + new Vector2(0, -my), middle),
        };
    }

    /// <summary>
    /// Cushions, each a four-sided outline: the nose on the field edge, the back one cushion depth behind it, and
    /// jaws that run at 45 degrees into the corner pockets and almost straight into the middle ones.
    /// </summary>
    private List<Vector2[]> BuildCushions()
    {
        float hl = HalfLength, hh = HalfHeight, c = CushionDepth;
        float corner = CornerMouth * Scale, middle = MiddleMouth * Scale, narrow = MiddleJawNarrowing * Scale;
        var list = new List<Vector2[]>();
        foreach (float side in new[] { 1f, -1f })
        {
            // Long cushions, left and right of the middle pocket, on the top (side 1) and bottom (side -1) edges.
            list.Add(Outline(new Vector2(-hl + corner, hh * side), new Vector2(-middle, hh * side),
                             new Vector2(-middle + narrow, (hh + c) * side), new Vector2(-hl + corner - c, (hh + c) * side)));
            list.Add(Outline(new Vector2(middle, hh * side), new Vector2(hl - corner, hh * side),
                             new Vector2(hl - corner + c, (hh + c) * side), new Vector2(middle - narrow, (hh + c) * side)));
            // Short cushions on the left (side -1) and right (side 1) ends.
            list.Add(Outline(new Vector2(hl * side, -hh + corner), new Vector2(hl * side, hh - corner),
                             new Vector2((hl + c) * side, hh - corner + c), new Vector2((hl + c) * side, -hh + corner - c)));
        }
        return list;
    }

    private Vector2[] Outline(params Vector2[] points)
    {
        for (int i = 0; i < points.Length; i++) points[i] += Centre;
        return points;
    }
}
