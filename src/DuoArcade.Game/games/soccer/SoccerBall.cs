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

    /// <summary>
    /// How long the ball may stay wedged in a corner of the pitch before it is knocked out toward the centre spot: a
    /// round character cannot get between the ball and two walls, so nobody could move it on otherwise.
    /// </summary>
    public float cornerSeconds = 3f;

    /// <summary>How near both a touchline and an end board the ball's centre is while it counts as wedged in a corner.</summary>
    public float cornerReach = 0.9f;

    public float cornerKickSpeed = 5f;

    private float _inCorner;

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

    /// <summary>A ball that got through a wall is put back on the centre spot, still live; one wedged in a corner is knocked out.</summary>
    protected override void FixedUpdate()
    {
        var r = GameResources.Instance;
        if (r == null || !IsLive)
        {
            _inCorner = 0f;
            return;
        }
        var p = Transform.Position;
        if (p.X < r.screenLeftPoint - escapeMargin || p.X > r.screenRightPoint + escapeMargin ||
            p.Y < r.screenBottomPoint - escapeMargin || p.Y > r.screenTopPoint + escapeMargin)
            PlaceOnSpot();
        _inCorner = IsInCorner(new Vector2(p.X, p.Y), r) ? _inCorner + Time.FixedDeltaTime : 0f;
        if (_inCorner < cornerSeconds || ballRb == null) return;
        _inCorner = 0f;
        ballRb.Velocity = Vector2.Normalize(-new Vector2(p.X, p.Y)) * cornerKickSpeed;
    }

    private bool IsInCorner(Vector2 p, GameResources r) =>
        MathF.Abs(p.X) > r.screenWidth / 2 - SoccerArt.GoalDepth - cornerReach && MathF.Abs(p.Y) > r.screenHeight / 2 - cornerReach;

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
