using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Timing;

namespace DuoArcade.Game.Games.Seesaw;

/// <summary>
/// The red zone under one player's end of the seesaw. Each time the end comes into it a second is counted afresh; if
/// the end is in the zone when that second is up, that player loses and the zone goes. A graze loses nothing, and
/// nothing is counted once the match is over.
/// </summary>
public sealed class SeesawRedzone : Component
{
    public const float ConfirmSeconds = 1f;
    public const string TargetTag = "Target";

    public bool isPlayerOne;
    public BoxCollider2D? collider;
    public List<Collider2D> overlappingCollider = new(2);
    public int contactFilter = 1 << SeesawScene.TargetLayer;
    public int overlappedColliderCount;
    public Routine? seeSawOnRedzoneCoroutine;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != TargetTag || IsMatchOver()) return;
        StopRoutine(seeSawOnRedzoneCoroutine);
        seeSawOnRedzoneCoroutine = StartRoutine(CheckIfStillOnRedZone());
    }

    public IEnumerator<object?> CheckIfStillOnRedZone()
    {
        yield return Wait.Seconds(ConfirmSeconds);
        seeSawOnRedzoneCoroutine = null;
        if (IsMatchOver() || !IsOverlapped()) yield break;
        SeesawGameManager.Instance?.GameEnd(!isPlayerOne, false);
        Runtime.Destroy(GameObject);
    }

    /// <summary>Whether an end of the seesaw lies in the zone now.</summary>
    public bool IsOverlapped()
    {
        if (collider == null) return false;
        var p = collider.Transform.Position;
        var s = collider.Transform.LossyScale;
        var size = new Vector2(collider.Size.X * s.X, collider.Size.Y * s.Y);
        overlappedColliderCount = Runtime.Physics.OverlapBoxAll(new Vector2(p.X, p.Y), size, overlappingCollider, 0f, contactFilter, includeTriggers: false);
        return overlappedColliderCount > 0;
    }

    private static bool IsMatchOver() => SeesawGameManager.Instance?.isGameEnd ?? true;
}
