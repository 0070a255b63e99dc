using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.Soccer;

/// <summary>The ball: live between kick-off and a goal, kicked by the characters, scoring when it touches a net.</summary>
public sealed class SoccerBall : Component
{
    public Rigidbody2D? ballRb;
    public Collider2D? col;
    public TrailRenderer? tail;

    /// <summary>The fastest the ball may fly; kicks add up, and a ball much faster would skip the posts.</summary>
    public float maxSpeed = 14f;

    /// <summary>How far past the screen edge the ball may get before it is brought back to the centre spot.</summary>
    public float escapeMargin = 1f;

    private SoccerGameManager? Manager => SoccerGameManager.Instance;

    /// <summary>Live: dynamic and touchable. Not live: kinematic, still and passed through.</summary>
    public void ActivateBall(bool isActive)
    {
        if (ballRb != null)
        {
            ballRb.BodyType = isActive ? BodyType2D.Dynamic : BodyType2D.Kinematic;
            if (!isActive) Stop();
        }
        if (col != null) col.Enabled = isActive;
    }

    /// <summary>Stops the ball and puts it on the centre spot.</summary>
    public void PlaceOnSpot()
    {
        Stop();
        if (ballRb != null) ballRb.Position = Vector2.Zero;
        Transform.Position = Vector3.Zero;
        tail?.Clear();
    }

    public void BallKicked(Vector2 forceVector)
    {
        if (ballRb == null || !IsLive) return;
        var v = ballRb.Velocity + forceVector;
        if (v.Length() > maxSpeed) v = Vector2.Normalize(v) * maxSpeed;
        ballRb.Velocity = v;
    }

    private bool IsLive => col is { Enabled: true } && Manager is { isGameEnd: false, isTurnReady: true };

    private void Stop()
    {
        if (ballRb == null) return;
        ballRb.Velocity = Vector2.Zero;
        ballRb.AngularVelocity = 0f;
    }

    /// <summary>A ball that got through a wall is put back on the centre spot, still live.</summary>
    protected override void FixedUpdate()
    {
        var r = GameResources.Instance;
        if (r == null || !IsLive) return;
        var p = Transform.Position;
        if (p.X < r.screenLeftPoint - escapeMargin || p.X > r.screenRightPoint + escapeMargin ||
            p.Y < r.screenBottomPoint - escapeMargin || p.Y > r.screenTopPoint + escapeMargin)
            PlaceOnSpot();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd) return;
        SoundManager.Instance?.PlaySound(SoundTypes.SoccerBallBounce);
        if (collision.GameObject.Tag != "SoccerKeep") return;
        var keep = collision.GameObject.GetComponent<SoccerKeep>();
        // Several contacts of one step arrive together: only the first, while play is on, is a goal.
        if (keep == null || !manager.isTurnReady) return;
        SoundManager.Instance?.PlaySound(SoundTypes.SoccerScore);
        ActivateBall(false);
        manager.PlayerScored(!keep.isPlayer1Keep);
    }
}
