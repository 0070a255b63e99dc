using System.Numerics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Games.Pool;

/// <summary>The pulse of a ring around a ball that may be played: it grows from nothing to twice its size while fading out, again and again.</summary>
public static class PoolGlow
{
    public const float PulseSeconds = 0.5f;
    public const float PulseScale = 2f;
    private const float ShowSeconds = 0.01f;

    /// <summary>The endless pulse of <paramref name="ring"/>, in the ring's own colour.</summary>
    public static IEnumerator<object?> Pulse(SpriteRenderer ring)
    {
        while (true)
        {
            ring.Transform.LocalScale = Vector3.Zero;
            yield return ring.TweenColor(ring.Color.WithAlpha(1f), ShowSeconds);
            ring.TweenColor(ring.Color.WithAlpha(0f), PulseSeconds);
            yield return ring.Transform.TweenScale(PulseScale, PulseSeconds);
        }
    }

    /// <summary>Stops a ring's tweens and shrinks it to nothing (the routine is stopped by its owner).</summary>
    public static void Stop(SpriteRenderer? ring)
    {
        if (ring == null) return;
        ring.KillTweens();
        ring.Transform.KillTweens();
        ring.Transform.LocalScale = Vector3.Zero;
    }
}
