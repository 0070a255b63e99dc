using System.Numerics;

namespace DuoArcade.Desktop.Input;

/// <summary>
/// Chooses the button a finger jumps to when its player pushes a direction: the nearest one ahead in that
/// direction, a sideways offset counting twice as much as distance ahead. With no button ahead, a finger that is
/// on no button jumps to the nearest one, so a push always lands on a button; a finger on the last one stays.
/// </summary>
internal static class ButtonHop
{
    /// <summary>How close (pixels) the finger must be to a button's centre to count as on it.</summary>
    public const float OnButtonPixels = 6f;

    /// <summary>The index in <paramref name="targets"/> to jump to from <paramref name="from"/>, or −1 to stay.</summary>
    public static int Next(Vector2 from, Vector2 direction, IReadOnlyList<Vector2> targets)
    {
        if (targets.Count == 0 || !(direction.LengthSquared() > 1e-6f)) return -1;
        var d = Vector2.Normalize(direction);
        int best = -1, nearest = -1;
        float bestCost = float.MaxValue, nearestDistance = float.MaxValue;
        for (int i = 0; i < targets.Count; i++)
        {
            var v = targets[i] - from;
            float distance = v.Length();
            if (distance < nearestDistance) { nearestDistance = distance; nearest = i; }
            float ahead = Vector2.Dot(v, d);
            if (ahead <= OnButtonPixels) continue;
            float cost = ahead + 2f * MathF.Abs(v.X * d.Y - v.Y * d.X);
            if (cost < bestCost) { bestCost = cost; best = i; }
        }
        if (best >= 0) return best;
        return nearestDistance > OnButtonPixels ? nearest : -1;
    }
}
