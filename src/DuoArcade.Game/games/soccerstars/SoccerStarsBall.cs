using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.SoccerStars;

/// <summary>The ball: its contacts (a goal when it touches one) and its way back to the centre spot.</summary>
public sealed class SoccerStarsBall : Component
{
    public Rigidbody2D? ballRb;
    public CircleCollider2D? col;
    public TrailRenderer? ballTail;

    /// <summary>The ball's depth at the centre spot.</summary>
    public const float SpotDepth = -1f;

    /// <summary>Stops the ball where it is, or, for a new turn after a goal, on the centre spot.</summary>
    public void ResetBall(bool isNewTurn)
    {
        if (isNewTurn) Transform.Position = new Vector3(0, 0, SpotDepth);
        if (ballRb != null)
        {
            ballRb.Velocity = Vector2.Zero;
            ballRb.AngularVelocity = 0;
        }
        Transform.Rotation = Quaternion.Identity;
        ballTail?.Clear();
    }

    /// <summary>The ball's speed in world units per second.</summary>
    public float Speed => ballRb?.Velocity.Length() ?? 0f;

    /// <summary>
    /// Every contact clicks; a goal (an object tagged "Target") scores for the side that owns the other goal, whoever
    /// kicked — but only while a kick is in play, so a contact reported after the pieces went back counts for nothing.
    /// </summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var manager = SoccerStarsGameManager.Instance;
        if (manager == null || manager.isGameEnd) return;
        var sounds = SoundManager.Instance;
        sounds?.PlaySound(SoundTypes.TennisBallCollideWithWalls);
        if (collision.GameObject.Tag != "Target" || !manager.IsKickInPlay) return;
        bool? playerOneScored = collision.GameObject.Name switch
        {
            "Player2Base" => true,
            "Player1Base" => false,
            _ => null,
        };
        if (playerOneScored == null) return;
        sounds?.PlaySound(SoundTypes.SoccerScore);
        manager.Celebrate(Transform.Position, playerOneScored.Value);
        manager.PlayerSuccessMoveToNextTurn(playerOneScored.Value);
    }
}
