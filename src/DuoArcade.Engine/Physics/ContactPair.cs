using System.Numerics;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// The contact state of two colliders, however many fixtures or contact points join them. <see cref="A"/> has the
/// lower id; the normal points from A towards B and the relative velocity is B's minus A's.
/// </summary>
internal sealed class ContactPair
{
    public Collider2D A = null!;
    public Collider2D B = null!;

    /// <summary>Touching contacts between the two right now.</summary>
    public int Touching;

    /// <summary>An enter was delivered and its exit is still owed.</summary>
    public bool Reported;

    /// <summary>The touch began during the steps since the last delivery (it may already have ended).</summary>
    public bool BegunSinceDelivery;

    /// <summary>Listed for the next delivery.</summary>
    public bool Queued;

    /// <summary>A trigger overlap (found by the trigger scanner) rather than a solid contact (reported by the solver).</summary>
    public bool IsTrigger;

    /// <summary>Scan in which the trigger scanner last saw the overlap, and whether it is in the scanner's list.</summary>
    public int TriggerScan;
    public bool TriggerActive;
    public Vector2 Point;
    public Vector2 Normal;
    public Vector2 RelativeVelocity;

    public long Key => ContactTracker.KeyOf(A.Id, B.Id, IsTrigger);
}
