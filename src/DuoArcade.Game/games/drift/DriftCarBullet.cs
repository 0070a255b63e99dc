using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Drift;

/// <summary>
/// A shot: it flies straight at <see cref="forceAmount"/> and is gone at its first contact, or after
/// <see cref="lifetime"/> seconds. Hitting the other car scores for the shooter; hitting its own car only clanks.
/// </summary>
public sealed class DriftCarBullet : Component
{
    [OptionalReference] public DriftPlayerController? relatedPlayerController;
    public Rigidbody2D? bulletRB;
    public float forceAmount = 15f;
    public float lifetime = 4f;
    public SpriteRenderer? picture;

    /// <summary>The glowing streak behind the bullet, turned to trail its flight.</summary>
    [OptionalReference] public SpriteRenderer? tracer;

    private bool _spent;

    /// <summary>Sends the bullet off along <paramref name="forceDirection"/>, in its shooter's colours.</summary>
    public void Init(DriftPlayerController playerController, Vector2 forceDirection)
    {
        relatedPlayerController = playerController;
        var direction = AimMath.NormalizeOr(forceDirection, Vector2.UnitY);
        if (bulletRB != null) bulletRB.Velocity = direction * forceAmount;
        if (picture != null && playerController.bulletSprite != null) picture.Sprite = playerController.bulletSprite;
        if (tracer != null)
        {
            if (playerController.tracerSprite != null) tracer.Sprite = playerController.tracerSprite;
            tracer.Transform.LocalRotation = Angles.AboutZ(MathF.Atan2(direction.Y, direction.X) * Angles.Rad2Deg - 90f);
        }
        Runtime.Destroy(GameObject, lifetime);
        SoundManager.Instance?.PlaySound(SoundTypes.BuggyShoot);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (_spent) return;
        _spent = true;
        var other = collision.GameObject;
        var point = collision.ContactPoint;
        float depth = other.Transform.Position.Z - 3f;
        var r = GameResources.Instance;
        if (other.Tag == "Player")
        {
            SoundManager.Instance?.PlaySound(SoundTypes.PushCharacterCrash);
            var car = collision.Rigidbody?.GetComponent<DriftPlayerController>() ?? other.GetComponent<DriftPlayerController>();
            if (car != null && car != relatedPlayerController)
            {
                var effect = Runtime.Random.Range(0, 2) == 1 ? r?.animatedCrashEffect : r?.crashEffect;
                effect?.Instantiate(Runtime, new Vector3(point, depth), Quaternion.Identity);
                DriftGameManager.Instance?.PlayerShot(car);
            }
        }
        else
        {
            r?.animatedSmallExplosionEffect?.Instantiate(Runtime, new Vector3(point, depth), Quaternion.Identity);
        }
        Runtime.Destroy(GameObject);
    }
}
