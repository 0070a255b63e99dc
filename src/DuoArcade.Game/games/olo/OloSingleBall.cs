using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.Olo;

/// <summary>One disc: its size, its throw, the marker shown while it counts for its owner, and its contact sounds and spin.</summary>
public sealed class OloSingleBall : Component
{
    public Rigidbody2D? ballRb;

    /// <summary>The disc's picture, a child so that its punches never resize the collider.</summary>
    public SpriteRenderer? ballImage;

    /// <summary>The marker shown while the disc lies in its owner's area at the last count.</summary>
    public GameObject? truePosImage;

    /// <summary>The enlarged grab area on the touch layer; removed when the disc is thrown.</summary>
    [Match.Kit.OptionalReference] public GameObject? detectArea;
    public bool isBelingToFirstPlayer;

    /// <summary>The spin added to a disc at its throw and at contacts, at most this many units either way.</summary>
    public float maxTorque = 360f;

    /// <summary>The smallest and largest scale a disc is given when it first runs.</summary>
    public float minScale = 0.5f;
    public float maxScale = 1.25f;

    private bool _isCounted;

    protected override void Start()
    {
        if (ballRb != null) ballRb.AngularDrag = 1f;
        truePosImage?.SetActive(false);
        Transform.LocalScale *= Runtime.Random.Range(minScale, maxScale);
    }

    /// <summary>The disc's speed in world units per second.</summary>
    public float Speed => ballRb?.Velocity.Length() ?? 0f;

    /// <summary>Whether the disc still waits to be thrown (its grab area is still there).</summary>
    public bool IsWaitingForThrow => detectArea is { IsAlive: true };

    /// <summary>The throw: the grab area goes, the disc gets a random spin and the force for one step.</summary>
    public void ApplyForce(Vector2 force)
    {
        if (detectArea != null) Runtime.Destroy(detectArea);
        detectArea = null;
        if (ballRb == null) return;
        ballRb.AddTorque(RandomTorque());
        ballRb.AddForce(force);
    }

    /// <summary>
    /// Shows the marker while the disc counts for its owner; a disc that starts counting gives it a little pop.
    /// Returns whether the disc has just started counting.
    /// </summary>
    public bool SetIsBallOnTruePlace(bool isTrue)
    {
        bool starts = isTrue && !_isCounted;
        _isCounted = isTrue;
        if (truePosImage == null) return starts;
        truePosImage.SetActive(isTrue);
        if (starts)
        {
            var marker = truePosImage.Transform;
            marker.KillTweens();
            marker.LocalScale = Vector3.One;
            marker.TweenPunchScale(new Vector3(0.35f, 0.35f, 0), 0.35f, vibrato: 4, elasticity: 0.6f);
        }
        return starts;
    }

    /// <summary>Stops the disc where it lies, spin included.</summary>
    public void Stop()
    {
        if (ballRb == null) return;
        ballRb.Velocity = Vector2.Zero;
        ballRb.AngularVelocity = 0f;
    }

    /// <summary>A short squash of the picture (a grab, a knock).</summary>
    public void Punch(float amount)
    {
        if (ballImage == null) return;
        var face = ballImage.Transform;
        face.KillTweens();
        face.LocalScale = Vector3.One;
        face.TweenPunchScale(new Vector3(amount, amount, 0), 0.22f, vibrato: 4, elasticity: 0.6f);
    }

    private float RandomTorque() => Runtime.Random.Range(-maxTorque, maxTorque);

    /// <summary>
    /// A wall or another disc clicks. When this disc is player 1's it also spins the other disc and itself, so two of
    /// player 2's discs meeting get no extra spin and two of player 1's get it from both sides. Silent once the match is over.
    /// </summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var manager = OloGameManager.Instance;
        if (manager == null || manager.isGameEnd) return;
        var other = collision.GameObject;
        if (other.Tag != "Wall" && other.Tag != "Player") return;
        SoundManager.Instance?.PlaySound(SoundTypes.OloCrash);
        manager.Chip(collision.ContactPoint, collision.Normal, collision.RelativeVelocity.Length());
        if (other.Tag == "Wall") return;
        Punch(0.1f);
        if (!isBelingToFirstPlayer) return;
        other.GetComponent<Rigidbody2D>()?.AddTorque(RandomTorque());
        ballRb?.AddTorque(RandomTorque());
    }
}
