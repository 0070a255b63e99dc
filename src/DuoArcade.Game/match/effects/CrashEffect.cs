/*
 * Start launches one routine that owns the effect's whole timeline, about 0.15 seconds from hidden
 * to destroyed. Without a renderer or pictures it logs a warning but still runs to the end, so the
 * object is removed either way.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Match.Effects;

/// <summary>A burst picture that pops up in a random variant, spins once while it shrinks away, and removes itself.</summary>
public sealed class CrashEffect : Component
{
    public SpriteRenderer? sR;
    public List<Sprite> crashSprites = new();
    public int crashSpriteCount;

    protected override void Start() => StartRoutine(Play());

    private IEnumerator<object?> Play()
    {
        // Must come before ShowRandomVariant, which relies on this count for both its empty check
        // and its pick.
        crashSpriteCount = crashSprites.Count;
        Transform.LocalScale = Vector3.Zero;
        ShowRandomVariant();
        yield return Transform.TweenScale(0.4f, 0.05f).SetEase(Ease.OutBounce);
        yield return Wait.Seconds(0.05f);
        // Not yielded, so the spin runs alongside the shrink of equal length instead of delaying
        // it.
        Transform.TweenRotateBy(360f, 0.05f).SetEase(Ease.Linear);
        yield return Transform.TweenScale(0f, 0.05f).SetEase(Ease.InBounce);
        Runtime.Destroy(GameObject);
    }

    private void ShowRandomVariant()
    {
        if (sR == null || crashSpriteCount == 0)
        {
            Runtime.Log.Warn($"CrashEffect on '{Name}' has no burst pictures; it plays invisibly");
            return;
        }
        sR.Sprite = crashSprites[Runtime.Random.Range(0, crashSpriteCount)];
    }
}
