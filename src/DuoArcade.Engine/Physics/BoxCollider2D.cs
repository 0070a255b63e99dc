using System.Numerics;

namespace DuoArcade.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on <see cref="Collider2D.Offset"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set { if (_size != value) { _size = AetherMath.IsFinite(value) ? value : Vector2.Zero; ShapeChanged(); } }
    }

    internal override void AddShapes(ShapeBuilder builder) => builder.AddBox(Offset, _size);
}
