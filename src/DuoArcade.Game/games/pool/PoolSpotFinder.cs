using System.Numerics;
using DuoArcade.Engine.Physics;

namespace DuoArcade.Game.Games.Pool;

/// <summary>
/// The free-spot test for a cue ball in hand, the same for a person and the bot: a spot is free when it lies
/// strictly inside the table and no collider (a ball, a cushion, a pocket) lies within one cue-ball radius of it.
/// The bot searches along a line for the free spot nearest to the one it picked.
/// </summary>
public sealed class PoolSpotFinder
{
    private readonly List<Collider2D> _found = new();

    /// <summary>Whether <paramref name="p"/> lies strictly inside the playing area.</summary>
    public static bool IsInsideTable(Vector2 p, float left, float right, float bottom, float top) =>
        p.X > left && p.X < right && p.Y > bottom && p.Y < top;

    /// <summary>Whether a cue ball of <paramref name="radius"/> fits at <paramref name="p"/>; <paramref name="self"/> (the cue ball's own collider) is ignored.</summary>
    public bool IsFree(PhysicsWorld physics, Vector2 p, float radius, Collider2D? self)
    {
        physics.OverlapCircleAll(p, radius, _found);
        foreach (var c in _found)
            if (c != self) return false;
        return true;
    }

    /// <summary>
    /// The free spot nearest to (<paramref name="x"/>, <paramref name="y"/>) on the vertical line through it, trying
    /// heights step by step above and below it; then lines further towards the left end. Null when the table is full.
    /// </summary>
    public Vector2? NearestFreeOnLine(PhysicsWorld physics, float x, float y, float radius, Collider2D? self,
        float left, float right, float bottom, float top)
    {
        float step = MathF.Max(radius * 0.5f, 0.01f);
        int lines = (int)MathF.Ceiling((x - left) / step);
        int heights = (int)MathF.Ceiling((top - bottom) / step) + 1;
        for (int line = 0; line <= lines; line++)
        {
            float lx = x - line * step;
            for (int k = 0; k <= heights; k++)
            {
                for (int sign = 1; sign >= -1; sign -= 2)
                {
                    if (k == 0 && sign < 0) continue;
                    var p = new Vector2(lx, y + sign * k * step);
                    if (IsInsideTable(p, left, right, bottom, top) && IsFree(physics, p, radius, self)) return p;
                }
            }
        }
        return null;
    }
}
