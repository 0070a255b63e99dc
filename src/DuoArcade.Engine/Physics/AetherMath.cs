using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace DuoArcade.Engine.Physics;

/// <summary>Conversions between the engine's vectors and the physics library's own vector type.</summary>
internal static class AetherMath
{
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Velocity of a point moving with angular velocity <paramref name="w"/> (rad/s) at offset <paramref name="r"/>.</summary>
    public static Vector2 CrossScalar(float w, Vector2 r) => new(-w * r.Y, w * r.X);

    /// <summary>Angle (radians) of the image of the x axis in the viewing plane: the rotation about z.</summary>
    public static float AngleAboutZ(Quaternion q)
    {
        float x = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
        float y = 2f * (q.X * q.Y + q.W * q.Z);
        return MathF.Atan2(y, x);
    }

    /// <summary>
    /// <paramref name="current"/> turned so that its rotation about z becomes <paramref name="radians"/>, keeping any
    /// tilt out of the plane (a sprite mirrored by a half turn about y stays mirrored).
    /// </summary>
    public static Quaternion WithAngleAboutZ(Quaternion current, float radians)
    {
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
        if (MathF.Abs(current.X) < 1e-6f && MathF.Abs(current.Y) < 1e-6f) return target;
        var tilt = Quaternion.Inverse(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, AngleAboutZ(current))) * current;
        return Quaternion.Normalize(target * tilt);
    }

    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
