using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.SoccerStars;

/// <summary>One disc of a team: its kick, its aiming arrow and its way back to the formation.</summary>
public sealed class SoccerStarsPawn : Component
{
    public Rigidbody2D? pawnRb;
    public SpriteRenderer? ballImage;
    public CircleCollider2D? col;
    public TrailRenderer? ballTail;

    /// <summary>The dotted aiming line, drawn from the disc's centre at an adjustable size; its head rides on its end.</summary>
    public SpriteRenderer? directionArrow;
    public GameObject? directionArrowTop;

    /// <summary>Where the disc stands in its formation (its local position when the scene was made).</summary>
    public Vector3 initialPosition;
    public float shotStrenght = 10f;

    /// <summary>The aiming line's width, as drawn.</summary>
    public float arrowWidth = SoccerStarsArt.AimWidth;

    /// <summary>The pull at which the aiming line turns fully to its strong colour.</summary>
    public float fullPull = 4f;

    public void ActivateArrow(bool isActive)
    {
        directionArrow?.GameObject.SetActive(isActive);
        directionArrowTop?.SetActive(isActive);
    }

    /// <summary>Turns the arrow to <paramref name="angle"/> degrees and stretches it to <paramref name="distance"/> world units.</summary>
    public void AnimateArrow(float angle, float distance)
    {
        if (directionArrow == null) return;
        var arrow = directionArrow.Transform;
        arrow.LocalRotation = Angles.AboutZ(angle);
        float yScale = arrow.LocalScale.Y;
        float length = yScale != 0f ? distance / yScale : 0f;
        directionArrow.Size = new Vector2(arrowWidth, length);
        var colour = Color.Lerp(SoccerStarsColors.AimWeak, SoccerStarsColors.AimStrong, Math.Clamp(distance / fullPull, 0f, 1f));
        directionArrow.Color = colour;
        if (directionArrowTop == null) return;
        directionArrowTop.Transform.LocalPosition = new Vector3(0, length, -1);
        if (directionArrowTop.GetComponent<SpriteRenderer>() is { } head) head.Color = colour;
    }

    /// <summary>The flick: the spin stops and the disc slides along the direction at strength × pull (a unit direction, never NaN).</summary>
    public void PawnKicked(Vector2 forceDirection, float forceSpeed)
    {
        if (pawnRb == null) return;
        pawnRb.AngularVelocity = 0;
        pawnRb.Velocity = AimMath.NormalizeOr(forceDirection, Vector2.Zero) * shotStrenght * forceSpeed;
        Punch(0.16f);
    }

    /// <summary>Stops the disc where it is, or, for a new turn after a goal, back at its place in the formation.</summary>
    public void ResetBall(bool isNewTurn)
    {
        if (isNewTurn) Transform.LocalPosition = initialPosition;
        if (pawnRb != null)
        {
            pawnRb.Velocity = Vector2.Zero;
            pawnRb.AngularVelocity = 0;
        }
        Transform.LocalRotation = Quaternion.Identity;
        ballTail?.Clear();
        ActivateArrow(false);
    }

    /// <summary>The disc's speed in world units per second.</summary>
    public float Speed => pawnRb?.Velocity.Length() ?? 0f;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var manager = SoccerStarsGameManager.Instance;
        if (manager == null || manager.isGameEnd) return;
        SoundManager.Instance?.PlaySound(SoundTypes.BasketBallBounce);
        Punch(0.1f);
    }

    private void Punch(float amount)
    {
        if (ballImage == null) return;
        var face = ballImage.Transform;
        face.KillTweens();
        face.LocalScale = Vector3.One;
        face.TweenPunchScale(new Vector3(amount, amount, 0), 0.22f, vibrato: 4, elasticity: 0.6f);
    }
}
