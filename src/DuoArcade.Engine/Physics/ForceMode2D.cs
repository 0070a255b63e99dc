namespace DuoArcade.Engine.Physics;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> and <see cref="Rigidbody2D.AddTorque"/> apply their amount.</summary>
public enum ForceMode2D
{
    /// <summary>A continuous push: accumulated and applied over the next physics step (amount × step ÷ mass).</summary>
    Force,

    /// <summary>An instant change of momentum, applied at once (amount ÷ mass).</summary>
    Impulse,
}
