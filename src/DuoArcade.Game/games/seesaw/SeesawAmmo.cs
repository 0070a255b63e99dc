using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Seesaw;

/// <summary>
/// The shell: loaded still and without a collider at the barrel's mouth; fired, it flies under gravity and explodes on
/// its first contact, or at once where it leaves the field. The blast pushes every block within its radius away from
/// it; then the turn passes to the other side.
/// </summary>
public sealed class SeesawAmmo : Component
{
    public const float BlastRadius = 3f;
    public const float BlastForce = 250f;

    public Rigidbody2D? ammoRB;
    public Collider2D? ammoCol;
    public SpriteRenderer? ammoRenderer;
    [OptionalReference] public TrailRenderer? trail;
    public List<Collider2D> blocksAround = new();
    public bool isAmmoExploded;
    public bool isAmmoFired;

    protected override void Awake()
    {
        if (ammoRB != null)
        {
            ammoRB.BodyType = BodyType2D.Kinematic;
            ammoRB.Velocity = Vector2.Zero;
        }
        if (ammoCol != null) ammoCol.Enabled = false;
        if (trail != null) trail.Emitting = false;
    }

    /// <summary>Leaves the barrel (the shell stops following the turret) along <paramref name="direction"/>.</summary>
    public void FireAmmo(Vector2 direction, float force)
    {
        var p = Transform.Position;
        Transform.SetParent(null);
        Transform.Position = p;
        if (ammoRB != null)
        {
            ammoRB.BodyType = BodyType2D.Dynamic;
            ammoRB.Velocity = AimMath.NormalizeOr(direction, Vector2.UnitX) * force;
        }
        if (ammoCol != null) ammoCol.Enabled = true;
        if (trail != null)
        {
            trail.Clear();
            trail.Emitting = true;
        }
        isAmmoFired = true;
    }

    protected override void Update()
    {
        if (!isAmmoFired || isAmmoExploded) return;
        var r = GameResources.Instance;
        if (r == null) return;
        var p = Transform.Position;
        if (p.X < r.screenLeftPoint - 1f || p.X > r.screenRightPoint + 1f || p.Y < r.screenBottomPoint - 1f) DeactivateAmmo(true);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isAmmoFired && !isAmmoExploded) DeactivateAmmo(false);
    }

    /// <summary>Explodes once; a shell that left the field passes the turn at once, one that struck something fades first.</summary>
    public void DeactivateAmmo(bool isInstant)
    {
        if (isAmmoExploded) return;
        isAmmoExploded = true;
        StartRoutine(Deactivate(isInstant));
    }

    private IEnumerator<object?> Deactivate(bool isInstant)
    {
        yield return StartRoutine(Explode());
        if (trail != null) trail.Emitting = false;
        if (!isInstant)
        {
            yield return Wait.Seconds(0.5f);
            if (ammoRenderer != null) yield return ammoRenderer.TweenFade(0f, 0.5f);
        }
        if (ammoCol != null) ammoCol.Enabled = false;
        SeesawGameManager.Instance?.PlayerFiredMoveToNextTurn();
        Runtime.Destroy(GameObject);
    }

    /// <summary>
    /// The blast: its sound and fireball, and one push of <see cref="BlastForce"/> on every block within
    /// <see cref="BlastRadius"/>, away from the shell (straight up for a block centred on it).
    /// </summary>
    public IEnumerator<object?> Explode()
    {
        SoundManager.Instance?.PlaySound(SoundTypes.BuggyShoot);
        var p = Transform.Position;
        var centre = new Vector2(p.X, p.Y);
        Runtime.Physics.OverlapCircleAll(centre, BlastRadius, blocksAround, 1 << SeesawScene.BlockLayer, includeTriggers: false);
        GameResources.Instance?.fireExplosion?.Instantiate(Runtime, new Vector3(p.X, p.Y, p.Z - 1f), Quaternion.Identity);
        foreach (var block in blocksAround)
        {
            var body = block.AttachedRigidbody;
            if (body == null || block.GameObject.IsDestroyed) continue;
            var away = AimMath.NormalizeOr(body.Position - centre, Vector2.UnitY);
            body.AddForce(away * BlastForce);
        }
        yield return null;
    }
}
