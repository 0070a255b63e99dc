namespace DuoArcade.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>; scaled by the larger axis of its object's scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = float.IsFinite(value) ? value : 0f; ShapeChanged(); } }
    }

    internal override void AddShapes(ShapeBuilder builder) => builder.AddCircle(Offset, _radius);
}
