using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.NailSoccer;

/// <summary>
/// The one ball: its aiming arrow, the kick, the wait for it to rest and its contacts (a goal when it touches one).
/// A kicked ball always ends its turn: it rests, it is stopped after <see cref="maxRestWaitSeconds"/>, or, flung out
/// of the field, it goes back to the centre spot.
/// </summary>
public sealed class NailSoccerBall : Component
{
    public Rigidbody2D? ballRb;
    public SpriteRenderer? ballImage;
    public CircleCollider2D? col;
    public TrailRenderer? ballTail;

    /// <summary>The aiming line, drawn up from the ball's centre at an adjustable length; its head rides on its end.</summary>
    public SpriteRenderer? directionArrow;
    public GameObject? directionArrowTop;
    [OptionalReference] public Routine? waitBallToStopCoroutine;

    /// <summary>Kick speed per unit of drag.</summary>
    public float kickStrength = 5f;

    /// <summary>At this speed or less the ball counts as resting.</summary>
    public float restSpeed = 0.5f;

    /// <summary>The longest wait for the ball to rest; then it is stopped where it is.</summary>
    public float maxRestWaitSeconds = 10f;

    /// <summary>The aiming line's width, as drawn.</summary>
    public float arrowWidth = NailSoccerArt.ArrowWidth;

    /// <summary>The drag at which the aiming line turns fully to the kicker's colour.</summary>
    public float fullPull = 5f;

    private Color _aimColour = NailSoccerColors.AimWeak;

    private NailSoccerGameManager? Manager => NailSoccerGameManager.Instance;

    /// <summary>Whether a kick is being played out (from the kick until the ball rests or scores).</summary>
    public bool IsKickInPlay => waitBallToStopCoroutine != null;

    /// <summary>The ball's speed in world units per second.</summary>
    public float Speed => ballRb?.Velocity.Length() ?? 0f;

    /// <summary>Shows or hides the arrow and its head together.</summary>
    public void ActivateArrow(bool isActive)
    {
        directionArrow?.GameObject.SetActive(isActive);
        directionArrowTop?.SetActive(isActive);
    }

    /// <summary>The colour the arrow grows towards as the pull lengthens: the kicker's.</summary>
    public void SetAimColour(bool isPlayerOne) => _aimColour = Match.Palette.PlayerColor(isPlayerOne);

    /// <summary>
    /// Turns the arrow to <paramref name="angle"/> degrees and stretches it to <paramref name="distance"/> world units,
    /// whatever the ball's scale on this screen.
    /// </summary>
    public void AnimateArrow(float angle, float distance)
    {
        if (directionArrow == null) return;
        var arrow = directionArrow.Transform;
        arrow.LocalRotation = Angles.AboutZ(angle);
        float scale = arrow.LossyScale.Y;
        float length = scale > AimMath.Epsilon && float.IsFinite(distance) ? distance / scale : 0f;
        directionArrow.Size = new Vector2(arrowWidth, length);
        var colour = Color.Lerp(NailSoccerColors.AimWeak, _aimColour, Math.Clamp(distance / fullPull, 0f, 1f));
        directionArrow.Color = colour;
        if (directionArrowTop == null) return;
        directionArrowTop.Transform.LocalPosition = new Vector3(0, length, -1);
        if (directionArrowTop.GetComponent<SpriteRenderer>() is { } head) head.Color = colour;
    }

    /// <summary>
    /// The kick: the ball flies along <paramref name="forceDirection"/> (a unit direction, never NaN) at
    /// <see cref="kickStrength"/> × <paramref name="forceSpeed"/>, its picture spins down over a few seconds, and the
    /// wait for it to rest begins.
    /// </summary>
    public void BallKicked(Vector2 forceDirection, float forceSpeed)
    {
        if (ballRb == null) return;
        ballImage?.Transform.KillTweens();
        ballRb.AngularVelocity = 0;
        float speed = float.IsFinite(forceSpeed) ? MathF.Max(0f, forceSpeed) : 0f;
        ballRb.Velocity = AimMath.NormalizeOr(forceDirection, Vector2.Zero) * speed * kickStrength;
        ballImage?.Transform.TweenLocalRotate(new Vector3(0, 0, Runtime.Random.Range(1000f, 3000f)), Runtime.Random.Range(2f, 4f), RotateMode.FastBeyond360)
            .SetEase(Ease.OutCubic);
        StopWaiting();
        waitBallToStopCoroutine = StartRoutine(WaitBallToStop());
    }

    /// <summary>Stops the ball where it is, or on the centre spot for a new turn after a goal.</summary>
    public void ResetBall(bool isNewTurn)
    {
        if (isNewTurn) Transform.Position = Vector3.Zero;
        if (ballRb != null)
        {
            ballRb.Velocity = Vector2.Zero;
            ballRb.AngularVelocity = 0;
        }
        Transform.Rotation = Quaternion.Identity;
        if (ballImage != null)
        {
            ballImage.Transform.KillTweens();
            ballImage.Transform.LocalRotation = Quaternion.Identity;
        }
        ballTail?.Clear();
    }

    /// <summary>Ends the wait for the ball to rest, if one runs (a goal, the end of the match).</summary>
    public void StopWaiting()
    {
        StopRoutine(waitBallToStopCoroutine);
        waitBallToStopCoroutine = null;
    }

    /// <summary>
    /// A twentieth of a second, then a look at the end of every frame until the ball rests; a ball that never rests is
    /// stopped after <see cref="maxRestWaitSeconds"/>, and one flung out of the field goes back to the centre spot.
    /// Then the turn passes.
    /// </summary>
    public IEnumerator<object?> WaitBallToStop()
    {
        yield return Wait.Seconds(0.05f);
        float waited = 0.05f;
        while (true)
        {
            yield return Wait.EndOfFrame;
            waited += Time.DeltaTime;
            if (IsOutOfField())
            {
                ResetBall(true);
                break;
            }
            if (Speed <= restSpeed || waited >= maxRestWaitSeconds) break;
        }
        if (ballRb != null) ballRb.Velocity = Vector2.Zero;
        waitBallToStopCoroutine = null;
        Manager?.PlayerFailedMoveToNextTurn();
        if (ballRb != null) ballRb.AngularVelocity = 1;
    }

    /// <summary>Whether the ball's centre lies beyond a screen edge, where no wall can send it back.</summary>
    public bool IsOutOfField()
    {
        var r = GameResources.Instance;
        if (r == null) return false;
        var p = Transform.Position;
        return !float.IsFinite(p.X) || !float.IsFinite(p.Y)
            || p.X < r.screenLeftPoint || p.X > r.screenRightPoint || p.Y < r.screenBottomPoint || p.Y > r.screenTopPoint;
    }

    /// <summary>
    /// Every contact clicks; a goal (an object tagged "Target") scores for the owner of the other goal, whoever kicked,
    /// but only while a kick is in play, so a second contact in the same step, or one after the ball went back, counts
    /// for nothing. Nothing reacts once the match is over.
    /// </summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd) return;
        var sounds = SoundManager.Instance;
        sounds?.PlaySound(SoundTypes.TennisBallCollideWithWalls);
        if (collision.GameObject.Tag != "Target" || !IsKickInPlay) return;
        bool? playerOneScored = collision.GameObject.Name switch
        {
            "Player2Base" => true,
            "Player1Base" => false,
            _ => null,
        };
        if (playerOneScored == null) return;
        sounds?.PlaySound(SoundTypes.SoccerScore);
        StopWaiting();
        manager.Celebrate(Transform.Position, playerOneScored.Value);
        manager.PlayerSuccessMoveToNextTurn(playerOneScored.Value);
        if (ballRb != null) ballRb.AngularVelocity = 1;
    }
}
