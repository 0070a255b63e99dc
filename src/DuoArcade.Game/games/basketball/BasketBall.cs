using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.Basketball;

/// <summary>
/// One shot's ball: held still until thrown, then decided once: through the target basket while falling (a
/// point), or against a wall, or settled, lost or too long in the air (no point). Then it fades away.
/// </summary>
public sealed class BasketBall : Component
{
    public Rigidbody2D? ballRb;
    public CircleCollider2D? ballCol;
    public SpriteRenderer? ballRenderer;
    public bool isEnded;

    /// <summary>True from the throw on: contacts before it (a ball laid out against the floor) count for nothing.</summary>
    public bool isThrown;

    /// <summary>Below this speed the ball counts as still; still this long, the shot is over.</summary>
    public float stillSpeed = 0.3f;
    public float stillSeconds = 0.5f;

    /// <summary>Seconds of flight after which the shot is over whatever the ball does.</summary>
    public float maxFlightSeconds = 8f;

    /// <summary>Beyond a side or the bottom of the screen by this much, the ball is lost.</summary>
    public float lostMargin = 2f;

    private BasketballGameManager? Manager => BasketballGameManager.Instance;

    /// <summary>The throw: free to move, under the shot's gravity, at <paramref name="force"/>; the watch for a settled ball begins.</summary>
    public void ApplyForce(Vector2 force, float gravityScale)
    {
        if (ballRb == null || isThrown) return;
        ballRb.Constraints = RigidbodyConstraints2D.None;
        ballRb.GravityScale = gravityScale;
        ballRb.Velocity = force;
        isThrown = true;
        StartRoutine(WatchFlight());
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isThrown) return;
        SoundManager.Instance?.PlaySound(SoundTypes.BasketBallBounce);
        if (collision.GameObject.Tag == "Wall") EndWithoutPoint();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isThrown || isEnded || other.Tag != "BasketScore") return;
        if (ballRb == null || ballRb.Velocity.Y >= 0f) return;
        isEnded = true;
        // The net takes the ball's pace: it drops out under the hoop instead of flying on into the stand.
        ballRb.Velocity = new Vector2(ballRb.Velocity.X * 0.15f, ballRb.Velocity.Y * 0.5f);
        SoundManager.Instance?.PlaySound(SoundTypes.BasketScore);
        var effect = GameResources.Instance?.singleShotScoreEffect;
        var p = other.Transform.Position;
        effect?.Instantiate(Runtime, new Vector3(p.X, p.Y, p.Z - 0.5f), Quaternion.Identity);
        var manager = Manager;
        if (manager != null)
        {
            (manager.isPlayerOneTurn ? manager.player2 : manager.player1)?.SwishNet();
            manager.PlayerSuccessMoveToNextTurn();
        }
        StartRoutine(DestroyBall());
    }

    /// <summary>The shot is over with no point: the other side shoots next.</summary>
    private void EndWithoutPoint()
    {
        if (isEnded) return;
        isEnded = true;
        Manager?.PlayerFailedMoveToNextTurn();
        StartRoutine(DestroyBall());
    }

    /// <summary>
    /// A ball resting on a rim or a board, flung out of the field, or flying on for too long would leave the turn
    /// undecided: each of those ends the shot without a point.
    /// </summary>
    private IEnumerator<object?> WatchFlight()
    {
        float flight = 0f, still = 0f;
        while (!isEnded)
        {
            yield return null;
            if (isEnded) yield break;
            flight += Time.DeltaTime;
            float speed = ballRb?.Velocity.Length() ?? 0f;
            still = speed < stillSpeed ? still + Time.DeltaTime : 0f;
            if (still >= stillSeconds || flight >= maxFlightSeconds || IsLost()) EndWithoutPoint();
        }
    }

    private bool IsLost()
    {
        var r = GameResources.Instance;
        if (r == null) return false;
        var p = Transform.Position;
        return p.X < r.screenLeftPoint - lostMargin || p.X > r.screenRightPoint + lostMargin || p.Y < r.screenBottomPoint - lostMargin;
    }

    /// <summary>The ball fades out over a second and is removed; the next ball is already laid out meanwhile.</summary>
    public IEnumerator<object?> DestroyBall()
    {
        if (ballRenderer != null) ballRenderer.TweenColor(ballRenderer.Color.WithAlpha(0f), 1f);
        yield return Wait.Seconds(1f);
        Runtime.Destroy(GameObject);
    }
}
