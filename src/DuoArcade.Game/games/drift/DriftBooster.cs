using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Games.Drift;

/// <summary>
/// A pickup on the floor, wobbling until a car drives over it: a health booster takes a point off the collector's
/// opponent, a speed booster makes the collector fire faster for a while. It can be taken once.
/// </summary>
public sealed class DriftBooster : Component
{
    public DriftBoosterTypes boosterType;
    public BoxCollider2D? col;
    public bool isBoosterCollected;

    /// <summary>The icon on the badge, which bobs on its own beat.</summary>
    public Transform? icon;

    private const float GrowSeconds = 0.2f;
    private const float ShrinkSeconds = 0.2f;

    protected override void Start()
    {
        Transform.TweenPunchRotation(new Vector3(0f, 0f, 20f), 2f, vibrato: 7, elasticity: 1f).SetLoops(-1);
        icon?.TweenScale(1.12f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Takes the booster: false when it was already taken. It then grows, shrinks away and is removed.</summary>
    public bool BoosterCollected()
    {
        if (isBoosterCollected) return false;
        isBoosterCollected = true;
        if (col != null) col.Enabled = false;
        StartRoutine(Vanish());
        return true;
    }

    private IEnumerator<object?> Vanish()
    {
        Transform.KillTweens();
        icon?.KillTweens();
        yield return Transform.TweenScale(Transform.LocalScale.X * 1.25f, GrowSeconds).SetEase(Ease.OutCubic);
        yield return Transform.TweenScale(0f, ShrinkSeconds).SetEase(Ease.Linear);
        Runtime.Destroy(GameObject);
    }
}
