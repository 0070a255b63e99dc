using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Physics;

/// <summary>Base of every 2D collider shape.</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
}
