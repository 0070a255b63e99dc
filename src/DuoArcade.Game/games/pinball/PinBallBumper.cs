/*
 * Answers a collision by replacing the ball's velocity outright, then flashing the lamp and
 * punching the bumper's scale. Contacts with anything but an active ball, or after the match has
 * ended, do nothing.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>A round bumper: it kicks the ball away from its centre, at least at <see cref="kickSpeed"/>, and lights up.</summary>
public sealed class PinBallBumper : Component
{
    public float kickSpeed = 9f;
    public PinBallLight? lamp;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var manager = PinBallGameManager.Instance;
        var ball = collision.GameObject.GetComponent<PinBallSingleBall>();
        if (ball == null || !ball.isBallActive || ball.ballRB == null || manager == null || manager.isGameEnd) return;
        var away = new Vector2(ball.Transform.Position.X - Transform.Position.X, ball.Transform.Position.Y - Transform.Position.Y);
        // If the centres coincide there is no outward direction, so the ball goes back the way it
        // came, or straight up if it is also still.
        var direction = AimMath.NormalizeOr(away, AimMath.NormalizeOr(-ball.ballRB.Velocity, Vector2.UnitY));
        // A faster ball keeps its speed: at table scale 1, 4 becomes 9 but 12 stays 12.
        float speed = MathF.Max(ball.ballRB.Velocity.Length(), kickSpeed * manager.TableScale);
        ball.ballRB.Velocity = direction * speed;
        lamp?.Flash();
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        Transform.TweenPunchScale(new Vector3(0.18f, 0.18f, 0), 0.25f, vibrato: 4, elasticity: 0.6f);
    }
}
