using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace DuoArcade.Engine.Physics;

/// <summary>Cheap, conservative bounds on placed shapes and their paths, for deciding which bodies need sweeping.</summary>
internal static class SweepGeometry
{
    /// <summary>Box around one child of a placed shape, or around all of its children with <paramref name="child"/> −1.</summary>
    public static AABB Box(Shape shape, int child, ref Transform xf)
    {
        if (child >= 0)
        {
            shape.ComputeAABB(out var one, ref xf, child);
            return one;
        }
        shape.ComputeAABB(out var box, ref xf, 0);
        for (int i = 1; i < shape.ChildCount; i++)
        {
            shape.ComputeAABB(out var part, ref xf, i);
            box.Combine(ref part);
        }
        return box;
    }

    /// <summary>Circle around one child of a placed shape, in world space; returns its radius (infinite when unknown).</summary>
    public static float BoundingCircle(Shape shape, int child, ref Transform xf, out Vector2 centre)
    {
        switch (shape)
        {
            case CircleShape circle:
                {
                    var p = circle.Position;
                    centre = Transform.Multiply(ref p, ref xf);
                    return circle.Radius;
                }
            case PolygonShape polygon:
                {
                    var vertices = polygon.Vertices;
                    var mid = Vector2.Zero;
                    for (int i = 0; i < vertices.Count; i++) mid += vertices[i];
                    mid /= Math.Max(vertices.Count, 1);
                    float farthest = 0f;
                    for (int i = 0; i < vertices.Count; i++) farthest = MathF.Max(farthest, (vertices[i] - mid).Length());
                    centre = Transform.Multiply(ref mid, ref xf);
                    return farthest + polygon.Radius;
                }
            case EdgeShape edge:
                return AroundSegment(edge.Vertex1, edge.Vertex2, edge.Radius, ref xf, out centre);
            case ChainShape chain when child >= 0:
                return AroundSegment(chain.Vertices[child], chain.Vertices[child + 1], chain.Radius, ref xf, out centre);
            default:
                centre = xf.p;
                return float.PositiveInfinity;
        }
    }

    /// <summary>
    /// The point of a circle or segment child nearest to <paramref name="point"/>, in world space; false for other shapes
    /// (whose contact direction is not known from it).
    /// </summary>
    public static bool NearestFeature(Shape shape, int child, ref Transform xf, Vector2 point, out Vector2 nearest)
    {
        switch (shape)
        {
            case CircleShape circle:
                {
                    var p = circle.Position;
                    nearest = Transform.Multiply(ref p, ref xf);
                    return true;
                }
            case EdgeShape edge:
                nearest = NearestOnSegment(edge.Vertex1, edge.Vertex2, ref xf, point);
                return true;
            case ChainShape chain when child >= 0:
                nearest = NearestOnSegment(chain.Vertices[child], chain.Vertices[child + 1], ref xf, point);
                return true;
            default:
                nearest = point;
                return false;
        }
    }

    /// <summary>Least distance between two points <paramref name="offset"/> apart, the second moving at <paramref name="velocity"/>, within <paramref name="time"/>.</summary>
    public static float ClosestApproach(Vector2 offset, Vector2 velocity, float time)
    {
        float speedSquared = velocity.LengthSquared();
        float closing = -(offset.X * velocity.X + offset.Y * velocity.Y);
        float t = speedSquared > 0f ? Math.Clamp(closing / speedSquared, 0f, time) : 0f;
        return (offset + velocity * t).Length();
    }

    /// <summary>The box moved by <paramref name="move"/>, covering its whole path, grown by <paramref name="by"/> on every side.</summary>
    public static AABB Swept(AABB box, Vector2 move, float by)
    {
        var lower = box.LowerBound;
        var upper = box.UpperBound;
        box.LowerBound = new Vector2(MathF.Min(lower.X, lower.X + move.X) - by, MathF.Min(lower.Y, lower.Y + move.Y) - by);
        box.UpperBound = new Vector2(MathF.Max(upper.X, upper.X + move.X) + by, MathF.Max(upper.Y, upper.Y + move.Y) + by);
        return box;
    }

    public static AABB Grown(AABB box, float by) => Swept(box, Vector2.Zero, by);

    private static float AroundSegment(Vector2 a, Vector2 b, float thickness, ref Transform xf, out Vector2 centre)
    {
        var mid = (a + b) * 0.5f;
        centre = Transform.Multiply(ref mid, ref xf);
        return (b - a).Length() * 0.5f + thickness;
    }

    private static Vector2 NearestOnSegment(Vector2 a, Vector2 b, ref Transform xf, Vector2 point)
    {
        var wa = Transform.Multiply(ref a, ref xf);
        var wb = Transform.Multiply(ref b, ref xf);
        var along = wb - wa;
        float lengthSquared = along.LengthSquared();
        var toPoint = point - wa;
        float t = lengthSquared > 0f ? Math.Clamp((toPoint.X * along.X + toPoint.Y * along.Y) / lengthSquared, 0f, 1f) : 0f;
        return wa + along * t;
    }
}
