using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Match.Effects;

/// <summary>A caption such as a crash word: grows in, holds a moment, shrinks away and removes its object.</summary>
public sealed class CrashWordEffect : Component
{
    protected override void Start() => StartRoutine(Play());

    private IEnumerator<object?> Play()
    {
        Transform.LocalScale = Vector3.Zero;
        yield return Transform.TweenScale(1f, 0.25f);
        yield return Wait.Seconds(0.25f);
        yield return Transform.TweenScale(0f, 0.1f);
        Runtime.Destroy(GameObject);
    }
}
