using System.Numerics;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// A closed polygon through <see cref="Points"/> (local space, either winding, moved by <see cref="Collider2D.Offset"/>).
/// A concave outline is split into convex pieces that act as one collider.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    /// <summary>The outline; assigning copies the points. Fewer than three usable points collide as a tiny box.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set { _points = value?.ToArray() ?? Array.Empty<Vector2>(); ShapeChanged(); }
    }

    internal override void AddShapes(ShapeBuilder builder)
    {
        Span<Vector2> moved = _points.Length <= 64 ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
        for (int i = 0; i < _points.Length; i++) moved[i] = _points[i] + Offset;
        builder.AddPolygon(moved);
    }
}
