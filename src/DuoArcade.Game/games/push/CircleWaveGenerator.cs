using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Push;

/// <summary>
/// A decoration: a mark on the ground from which one ring after another widens, each over three seconds, for as long
/// as it is active.
/// </summary>
public sealed class CircleWaveGenerator : Component
{
    public Template? innerWave;
    public SpriteRenderer? currentRenderer;
    public bool autoStart;
    public Vector3 firstTouchPosition;
    [OptionalReference] public GameObject? lastSpawnedWave;
    public Routine? waveCoroutine;

    public float waveScale = 1.75f;
    public float waveSeconds = 3f;

    protected override void Start()
    {
        if (currentRenderer == null) return;
        currentRenderer.Enabled = true;
        if (!autoStart) return;
        Activate(Transform.Position);
        var shown = currentRenderer.Color;
        currentRenderer.Color = shown.WithAlpha(0f);
        currentRenderer.TweenColor(shown, 0.2f);
    }

    /// <summary>Moves to <paramref name="at"/> (in the plane) and starts the rings afresh.</summary>
    public void Activate(Vector3 at)
    {
        firstTouchPosition = at;
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
        DestroyWaveEffect();
        StopRoutine(waveCoroutine);
        waveCoroutine = StartRoutine(ActivateWave());
    }

    public void Deactivate()
    {
        if (currentRenderer != null) currentRenderer.TweenColor(currentRenderer.Color.WithAlpha(0f), 0.2f);
        StopRoutine(waveCoroutine);
        waveCoroutine = null;
        DestroyWaveEffect();
    }

    public void DestroyWaveEffect()
    {
        if (lastSpawnedWave is { IsAlive: true }) Runtime.Destroy(lastSpawnedWave);
        lastSpawnedWave = null;
    }

    /// <summary>Without end: the last ring goes, a new small one appears at the centre and widens, linearly.</summary>
    public IEnumerator<object?> ActivateWave()
    {
        while (true)
        {
            DestroyWaveEffect();
            if (innerWave == null) yield break;
            var ring = innerWave.Instantiate(Runtime, Transform.Position, Quaternion.Identity, Transform);
            ring.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
            ring.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
            lastSpawnedWave = ring;
            yield return ring.Transform.TweenScale(new Vector3(waveScale, waveScale, 1f), waveSeconds).SetEase(Ease.Linear);
        }
    }
}
