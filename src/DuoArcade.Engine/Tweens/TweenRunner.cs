using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Tweens;

/// <summary>Runs every tween of one engine.</summary>
public sealed class TweenRunner
{
    private readonly Runtime _runtime;

    internal TweenRunner(Runtime runtime) => _runtime = runtime;

    /// <summary>Advances tweens: game-time ones by <paramref name="scaledDt"/>, real-time ones by <paramref name="unscaledDt"/>.</summary>
    internal void Update(float scaledDt, float unscaledDt) { }

    /// <summary>Drops tweens whose targets no longer exist.</summary>
    internal void KillDead() { }
}
