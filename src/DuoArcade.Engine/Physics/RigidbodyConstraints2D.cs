namespace DuoArcade.Engine.Physics;

/// <summary>Movements of a <see cref="Rigidbody2D"/> that the simulation must not make.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}
