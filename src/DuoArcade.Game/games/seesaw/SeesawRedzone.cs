using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Timing;

namespace DuoArcade.Game.Games.Seesaw;

/// <summary>
/// The red zone under one player's end of the seesaw. When the end comes into it, a second is counted; if the end
/// is still in the zone after that second, without having left it meanwhile, that player loses and the zone goes.
/// Leaving the zone stops the count, so a graze or a bounce loses nothing and a fresh contact starts a full second.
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

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag != TargetTag || IsOverlapped()) return;
        StopRoutine(seeSawOnRedzoneCoroutine);
        seeSawOnRedzoneCoroutine = null;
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
