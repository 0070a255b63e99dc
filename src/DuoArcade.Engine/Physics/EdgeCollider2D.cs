using System.Numerics;

namespace DuoArcade.Engine.Physics;

/// <summary>An open line through <see cref="Points"/> (local space, moved by <see cref="Collider2D.Offset"/>); it has no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>The line's corners in order; assigning copies the points. Fewer than two collide as a tiny segment.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set { _points = value?.ToArray() ?? Array.Empty<Vector2>(); ShapeChanged(); }
    }

    internal override void AddShapes(ShapeBuilder builder)
    {
        Span<Vector2> moved = _points.Length <= 64 ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
        for (int i = 0; i < _points.Length; i++) moved[i] = _points[i] + Offset;
        builder.AddChain(moved);
    }
}
