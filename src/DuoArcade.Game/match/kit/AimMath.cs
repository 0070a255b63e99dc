using System.Numerics;

namespace DuoArcade.Game.Match.Kit;

/// <summary>Aiming arithmetic shared by the pull-to-aim games, safe for zero-length vectors.</summary>
public static class AimMath
{
    /// <summary>Below this length a vector has no direction.</summary>
    public const float Epsilon = 1e-5f;

    /// <summary>
    /// The signed angle in degrees that turns an arrow pointing along <paramref name="v2"/> at rotation 0 so that it
    /// points along <paramref name="v1"/>: minus the unsigned angle between them, signed by their cross product.
    /// A zero-length vector gives 0.
    /// </summary>
    public static float GetAngle(Vector2 v1, Vector2 v2)
    {
        float lengths = v1.Length() * v2.Length();
        if (lengths < Epsilon) return 0f;
        float sign = v1.X * v2.Y - v1.Y * v2.X >= 0f ? 1f : -1f;
        float cos = Math.Clamp(Vector2.Dot(v1, v2) / lengths, -1f, 1f);
        float angle = MathF.Acos(cos) * (180f / MathF.PI) * sign;
        return -angle;
    }

    /// <summary>The unit vector along <paramref name="v"/>, or <paramref name="fallback"/> when it has no length.</summary>
    public static Vector2 NormalizeOr(Vector2 v, Vector2 fallback)
    {
        float length = v.Length();
        return length < Epsilon ? fallback : v / length;
    }
}
