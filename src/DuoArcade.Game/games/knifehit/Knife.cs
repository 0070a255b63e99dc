using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.KnifeHit;

/// <summary>
/// One knife: in hand it rests and ignores every contact; thrown, it flies straight at the table. On the wood it
/// sinks in a little and turns with the table; on a stuck knife it bounces back spinning, falls and is gone after
/// three seconds.
/// </summary>
public sealed class Knife : Component
{
    public Rigidbody2D? knifeRB;
    public BoxCollider2D? knifeCol;
    public SpriteRenderer? knifeSprite;
    public bool isCompleted;

    /// <summary>Set by the throw; before it the knife is only held.</summary>
    public bool isThrown;

    /// <summary>Whose knife it is (set when it is thrown).</summary>
    public bool isPlayerOneKnife;

    /// <summary>Length of the knife, tip to pommel, in world units before its scale.</summary>
    public float length = 1.8f;

    /// <summary>How deep the tip goes into the wood, in world units before the scale.</summary>
    public float sinkDepth = 0.28f;

    /// <summary>A crashed knife is removed this many seconds later.</summary>
    public float crashLifetime = 3f;

    /// <summary>Sparks where two knives strike; chips where a knife sinks into the wood.</summary>
    public ParticleEmitter? crashSparks;
    public ParticleEmitter? woodChips;

    private KnifeHitGameManager? Manager => KnifeHitGameManager.Instance;

    /// <summary>The throw: it leaves the hand towards the table, fast enough to reach its centre line in about a third of a second.</summary>
    public void PlayerPressed(KnifeHitPlayerController player)
    {
        if (isThrown) return;
        isThrown = true;
        isPlayerOneKnife = player.isPlayerOne;
        SoundManager.Instance?.PlaySound(SoundTypes.KnifeThrow);
        Transform.SetParent(null);
        var table = Manager?.table;
        float d = table == null ? 0f : Vector2.Distance(Flat(Transform.Position), Flat(table.Transform.Position));
        if (knifeRB == null) return;
        knifeRB.BodyType = BodyType2D.Dynamic;
        knifeRB.ContinuousCollision = true;
        knifeRB.Velocity = new Vector2(player.isPlayerOne ? 3f * d : -3f * d, 0f);
    }

    protected override void Update()
    {
        if (!isThrown || isCompleted) return;
        var r = GameResources.Instance;
        if (r == null) return;
        var p = Transform.Position;
        if (p.X < r.screenLeftPoint - 2 || p.X > r.screenRightPoint + 2 || p.Y < r.screenBottomPoint - 2 || p.Y > r.screenTopPoint + 2)
        {
            isCompleted = true;
            Manager?.KnifeLost(isPlayerOneKnife);
            Runtime.Destroy(GameObject);
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isThrown || isCompleted) return;
        var other = collision.GameObject;
        if (other.Tag == "KnifeHitTable") Stick(other, collision.ContactPoint);
        else if (other.Tag == "Knife") Crash(collision.ContactPoint);
    }

    /// <summary>The knife stays in the wood, pointing at the centre, and passes the turn.</summary>
    private void Stick(GameObject tableObject, Vector2 contact)
    {
        isCompleted = true;
        SoundManager.Instance?.PlaySound(SoundTypes.KnifeScore);
        if (knifeRB != null)
        {
            knifeRB.Velocity = Vector2.Zero;
            knifeRB.AngularVelocity = 0f;
            knifeRB.BodyType = BodyType2D.Kinematic;
        }
        var table = tableObject.GetComponent<KnifeHitTableController>();
        var centre = Flat(tableObject.Transform.Position);
        var outward = Flat(Transform.Position) - centre;
        outward = outward.LengthSquared() < 1e-8f ? (isPlayerOneKnife ? -Vector2.UnitX : Vector2.UnitX) : Vector2.Normalize(outward);
        float scale = Transform.LossyScale.X;
        float rim = table?.WorldRadius ?? Vector2.Distance(contact, centre);
        var seated = centre + outward * (rim - sinkDepth * scale + length * scale / 2f);
        Transform.Position = new Vector3(seated, Transform.Position.Z);
        var holder = tableObject.Transform.ChildCount > 0 ? tableObject.Transform.GetChild(0) : tableObject.Transform;
        Transform.SetParent(holder);
        if (knifeRB != null) Runtime.Destroy(knifeRB);
        Burst(woodChips, centre + outward * rim, outward, 10);
        Manager?.PlayerSuccessMoveToNextTurn(isPlayerOneKnife);
    }

    /// <summary>The knife struck a stuck one: it flies back towards its thrower, spinning and falling; the opponent scores.</summary>
    private void Crash(Vector2 contact)
    {
        isCompleted = true;
        SoundManager.Instance?.PlaySound(SoundTypes.KnifeCrash);
        Runtime.Destroy(GameObject, crashLifetime);
        if (knifeCol != null) knifeCol.Enabled = false;
        var random = Runtime.Random;
        if (knifeRB != null)
        {
            knifeRB.Velocity = Vector2.Zero;
            knifeRB.GravityScale = 1f;
            knifeRB.Velocity = new Vector2(isPlayerOneKnife ? -5f : 5f, random.Range(5f, 10f));
            float spin = random.Range(500f, 750f);
            knifeRB.AngularVelocity = random.Range(0, 2) == 0 ? spin : -spin;
        }
        Burst(crashSparks, contact, new Vector2(isPlayerOneKnife ? -1f : 1f, 0f), 18);
        var effect = GameResources.Instance?.crashEffect;
        effect?.Instantiate(Runtime, new Vector3(contact, -1f), Quaternion.Identity);
        Manager?.PlayerFailedMoveToNextTurn(isPlayerOneKnife);
    }

    private static void Burst(ParticleEmitter? emitter, Vector2 at, Vector2 direction, int count)
    {
        if (emitter == null) return;
        emitter.Transform.Position = new Vector3(at, 0);
        emitter.EmitDirection = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
        emitter.Emit(count);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
