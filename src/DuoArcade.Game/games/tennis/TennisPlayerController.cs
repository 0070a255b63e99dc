using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Tennis;

/// <summary>
/// One paddle. A human paddle jumps to the height of the first moved touch in its own half; the bot's paddle
/// eases towards the ball's height, lagging more while the ball is in the other half.
/// </summary>
public sealed class TennisPlayerController : Component
{
    public bool isPlayerOne;
    public Vector2 touchPos;
    public float lastPoxY;
    public float posDifference;
    public float botDifficulty;

    /// <summary>Distance of the paddle from its screen edge.</summary>
    public float edgeInset = 1.5f;

    /// <summary>Sparks thrown from the paddle when the ball strikes it.</summary>
    public ParticleEmitter? hitSparks;

    private TennisGameManager? Manager => TennisGameManager.Instance;

    private bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    protected override void Start()
    {
        var r = GameResources.Instance;
        if (r == null) return;
        Transform.Position = new Vector3(isPlayerOne ? r.screenLeftPoint + edgeInset : r.screenRightPoint - edgeInset, 0, 0);
    }

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd || (GameManager.Instance?.isGamePaused ?? false)) return;
        CalculateMoveSpeed();
        if (IsBot) FollowBall(manager);
        else FollowTouch(manager);
    }

    /// <summary>The vertical movement since the last measurement (the finger's for a human, the paddle's for the bot).</summary>
    public void CalculateMoveSpeed()
    {
        float y = IsBot ? Transform.Position.Y : touchPos.Y;
        posDifference = y - lastPoxY;
        lastPoxY = y;
    }

    /// <summary>
    /// Only this player's own moved finger is measured: the other player's moving finger never gives a still
    /// paddle a spin.
    /// </summary>
    private void FollowTouch(TennisGameManager manager)
    {
        if (!PlayerTouches.TryGetMoved(Runtime, isPlayerOne, out var touch)) return;
        touchPos = PlayerTouches.WorldPoint(Runtime, touch);
        manager.tutorial?.DeactivateTutorial(isPlayerOne);
        Transform.Position = new Vector3(Transform.Position.X, InsideCourt(touchPos.Y), 0);
    }

    /// <summary>The highest and lowest paddle centre that keeps the whole paddle on the court.</summary>
    private static float InsideCourt(float y)
    {
        var r = GameResources.Instance;
        if (r == null) return y;
        float half = TennisArt.PaddleHeight / 2f;
        return Math.Clamp(y, r.screenBottomPoint + half, MathF.Max(r.screenBottomPoint + half, r.screenTopPoint - half));
    }

    private void FollowBall(TennisGameManager manager)
    {
        if (manager.ball == null) return;
        var ballPos = manager.ball.Transform.Position;
        botDifficulty = ballPos.X > 0 ? Runtime.Random.Range(3f, 8f) : Runtime.Random.Range(1f, 3f);
        var p = Transform.Position;
        var target = new Vector3(p.X, InsideCourt(ballPos.Y), p.Z);
        Transform.Position = Vector3.Lerp(p, target, Math.Clamp(Time.DeltaTime * botDifficulty, 0f, 1f));
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Tag != "Ball") return;
        SoundManager.Instance?.PlaySound(SoundTypes.TennisBallCollideStick);
        if (hitSparks != null)
        {
            hitSparks.Transform.Position = new Vector3(hitSparks.Transform.Position.X, collision.ContactPoint.Y, 0);
            hitSparks.Emit(14);
        }
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        Transform.TweenPunchScale(new Vector3(0.18f, 0.04f, 0), 0.25f, vibrato: 3, elasticity: 0.5f);
        var ball = collision.GameObject.GetComponent<TennisBall>() ?? Manager?.ball;
        ball?.BallSpinned(new Vector2(0, 5f * posDifference), this);
    }
}
