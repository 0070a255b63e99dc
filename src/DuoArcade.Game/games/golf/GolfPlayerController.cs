using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Golf;

/// <summary>
/// One golfer in a bottom corner: the shared two-tap shot (arrow, speed bar, re-arm, bot) with a golf ball on the tee.
/// The club follows the shot: it is drawn back as the marker runs up the bar and swings through when the ball leaves.
/// </summary>
public sealed class GolfPlayerController : TwoTapAim
{
    /// <summary>How far the club is drawn back with the marker at the top of the bar, in degrees.</summary>
    public const float Backswing = 150f;

    /// <summary>How far past the address the club swings through, in degrees.</summary>
    public const float FollowThrough = 165f;

    /// <summary>Seconds of the swing: through the ball, a held finish, back to the address.</summary>
    public const float StrikeSeconds = 0.1f, FinishSeconds = 0.55f, ReturnSeconds = 0.35f;

    public GolfBall? spawnedGolfBall;

    /// <summary>The arms and the club, turning about the shoulders.</summary>
    public GameObject? club;

    /// <summary>The club's angle at the address, its head behind the ball.</summary>
    public float clubAddressAngle;

    /// <summary>Seconds since the last shot while the swing plays, else negative.</summary>
    private float _swing = -1f;
    private float _swingFrom;
    private float _clubAngle;

    public GolfPlayerController()
    {
        minStartingForce = 12.5f;
        maxForce = 15f;
        botFireSpeed = 15f;
    }

    private static GolfGameManager? Manager => GolfGameManager.Instance;

    protected override bool CanAim
    {
        get
        {
            var m = Manager;
            return m != null && !m.isGameEnd && m.isTurnReady && !(GameManager.Instance?.isGamePaused ?? false);
        }
    }

    protected override bool HasMatchEnded => Manager?.isGameEnd ?? true;

    protected override bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    protected override PhasePanels? Tutorial => Manager?.tutorial;

    /// <summary>A golfer stands in its bottom corner of the screen: player 1 at the left, player 2 at the right.</summary>
    protected override void Awake()
    {
        var r = GameResources.Instance;
        if (r == null) return;
        Transform.Position = new Vector3(isPlayerOne ? r.screenLeftPoint : r.screenRightPoint, r.screenBottomPoint, 0f);
        _clubAngle = clubAddressAngle;
    }

    /// <summary>
    /// A fresh ball on the tee, one unit in front of the scene, still and solid. A ball still held is removed first;
    /// a ball already removed (at a tower change) is simply forgotten.
    /// </summary>
    protected override void SpawnBall()
    {
        var manager = Manager;
        if (spawnedGolfBall != null && spawnedGolfBall.IsAlive && !spawnedGolfBall.isBallThrowed)
        {
            manager?.BallDestroyed(spawnedGolfBall.GameObject);
            Runtime.Destroy(spawnedGolfBall.GameObject);
        }
        spawnedGolfBall = null;
        if (manager?.golfBall == null) return;
        var go = manager.golfBall.Instantiate(Runtime, TeePoint, Quaternion.Identity);
        manager.NewBall(go);
        spawnedGolfBall = go.GetComponent<GolfBall>();
        spawnedGolfBall?.Load(this);
    }

    /// <summary>
    /// The ball leaves the tee, the shot sounds and the club swings through. A ball removed while the golfer aimed is
    /// gone: a fresh one is teed up and shot instead, so no shot is lost.
    /// </summary>
    protected override void Launch(Vector2 velocity)
    {
        if (spawnedGolfBall == null || !spawnedGolfBall.IsAlive || spawnedGolfBall.isBallThrowed) SpawnBall();
        var ball = spawnedGolfBall;
        if (ball == null) return;
        ball.AddForce(velocity);
        SoundManager.Instance?.PlaySound(SoundTypes.GolfShootBall);
        _swingFrom = _clubAngle;
        _swing = 0f;
    }

    private Vector3 TeePoint
    {
        get
        {
            var p = (directionArrow ?? GameObject).Transform.Position;
            return new Vector3(p.X, p.Y, p.Z - 1f);
        }
    }

    /// <summary>The share of the bar the marker has covered, 0 at the start and 1 at the far end.</summary>
    public float BarShare => maxForce > 0f ? Math.Clamp((CalculateForce() - minStartingForce) / maxForce, 0f, 1f) : 0f;

    protected override void LateUpdate()
    {
        if (club == null) return;
        float finish = clubAddressAngle + FollowThrough;
        if (_swing >= 0f)
        {
            _swing += Time.DeltaTime;
            _clubAngle = SwingAngle(_swing, finish);
            if (_swing >= StrikeSeconds + FinishSeconds + ReturnSeconds) _swing = -1f;
        }
        else
        {
            _clubAngle = currentPhase == AimPhase.Speed ? clubAddressAngle - Backswing * BarShare : clubAddressAngle;
        }
        club.Transform.LocalRotation = Angles.AboutZ(_clubAngle);
    }

    /// <summary>Through the ball fast, held at the finish, then back to the address.</summary>
    private float SwingAngle(float t, float finish)
    {
        if (t < StrikeSeconds)
        {
            float k = t / StrikeSeconds;
            return _swingFrom + (finish - _swingFrom) * (1f - (1f - k) * (1f - k));
        }
        t -= StrikeSeconds;
        if (t < FinishSeconds) return finish;
        float back = Math.Clamp((t - FinishSeconds) / ReturnSeconds, 0f, 1f);
        return finish + (clubAddressAngle - finish) * back * back * (3f - 2f * back);
    }
}
