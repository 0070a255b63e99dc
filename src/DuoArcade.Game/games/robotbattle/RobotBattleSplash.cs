using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Games.RobotBattle;

/// <summary>The splash where a robot falls: a ring that widens and fades, a burst of droplets, then the object is gone.</summary>
public sealed class RobotBattleSplash : Component
{
    public SpriteRenderer? ring;
    public ParticleEmitter? droplets;
    public float lifetime = 0.7f;

    protected override void Start()
    {
        droplets?.Emit(24);
        if (ring != null)
        {
            ring.Transform.LocalScale = new System.Numerics.Vector3(0.3f, 0.3f, 1f);
            ring.Transform.TweenScale(1.6f, lifetime).SetEase(Ease.OutQuad);
            ring.TweenColor(ring.Color.WithAlpha(0f), lifetime).SetEase(Ease.InQuad);
        }
        Runtime.Destroy(GameObject, lifetime + 0.1f);
    }
}
