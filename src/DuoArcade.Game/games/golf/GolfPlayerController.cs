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
public sealed class GolfPlayerController : MatchTwoTapAim<GolfGameManager, GolfInGameUIManager>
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

    /// <summary>
    /// How far off the computer golfer's speed may be, either way: it aims into the cup but misses more often than it
    /// holes, so a practised player can beat it.
    /// </summary>
    public float botSpeedError = 1.1f;

    /// <summary>The steepest shot the computer plays: a cup above the tees is only reached coming down, by lobs well over 60°.</summary>
    public const float BotMaxAimAngle = 80f;

    private readonly GolfShotPlanner _planner = new();

    /// <summary>The computer's chosen angle and speed for its next shot, the cup it chose them for, and whether it found one.</summary>
    private float _botAngle, _botSpeed;
    private Transform? _botPlannedFor;
    private bool _botHasShot;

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

    protected override PhasePanels? Tutorial => Match?.tutorial;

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
        var manager = Match;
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
        _botPlannedFor = null;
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

    /// <summary>
    /// The computer stops the arrow where, after its hold, it will point along a shot into the cup: one drawn from the
    /// shots between 10° and <see cref="BotMaxAimAngle"/> at 15 or more. With no such shot it takes any angle between
    /// 10° and 60°.
    /// </summary>
    protected override bool BotTakesAngle(float angle, float holdSeconds)
    {
        if (!BotPlan()) return base.BotTakesAngle(angle, holdSeconds);
        int frames = (int)MathF.Ceiling(holdSeconds / MathF.Max(Time.DeltaTime, 1e-3f) - 1e-3f);
        return MathF.Abs(SweptAngle(angle, isGoinUp, frames) - _botAngle) < 0.5f;
    }

    /// <summary>The computer fires as the marker passes its chosen speed (never below <see cref="TwoTapAim.botFireSpeed"/>).</summary>
    protected override bool BotTakesSpeed(float speed)
    {
        if (!_botHasShot) return base.BotTakesSpeed(speed);
        return speed >= botFireSpeed && MathF.Abs(speed - _botSpeed) <= BarStepPerFrame / 2f;
    }

    /// <summary>The bar's speed gained in one frame of the marker's run (at 60 frames a second).</summary>
    private float BarStepPerFrame => speedBarBgWidth > 0f ? maxForce * moveSpeed / speedBarBgWidth / 60f : 1f;

    /// <summary>Chooses the next shot once per shot and cup; false when the cup cannot be reached within the bot's window.</summary>
    private bool BotPlan()
    {
        var manager = Match;
        if (manager == null || manager.target == null) return _botHasShot = false;
        if (_botPlannedFor == manager.target) return _botHasShot;
        _botPlannedFor = manager.target;
        float fastest = minStartingForce + maxForce;
        _botHasShot = _planner.Plan(this, manager, BotMinAngle, BotMaxAimAngle, botFireSpeed, fastest, Time.FixedDeltaTime);
        if (!_botHasShot) return false;
        var shot = ChooseShot(_planner.Shots);
        _botAngle = shot.Angle;
        _botSpeed = Math.Clamp(shot.Speed + Runtime.Random.Range(-botSpeedError, botSpeedError), botFireSpeed + BarStepPerFrame / 2f, fastest);
        return true;
    }

    /// <summary>
    /// One of the shots at random, preferring those whose speed the marker passes closely: it moves in steps of a frame,
    /// so some speeds can only be met roughly.
    /// </summary>
    private (float Angle, float Speed) ChooseShot(IReadOnlyList<(float Angle, float Speed)> shots)
    {
        float step = BarStepPerFrame;
        int close = 0;
        foreach (var s in shots) if (OffTheSteps(s.Speed, step) <= step / 4f) close++;
        if (close == 0) return shots[Runtime.Random.Range(0, shots.Count)];
        int pick = Runtime.Random.Range(0, close);
        foreach (var s in shots)
        {
            if (OffTheSteps(s.Speed, step) > step / 4f) continue;
            if (pick-- == 0) return s;
        }
        return shots[^1];
    }

    private float OffTheSteps(float speed, float step)
    {
        float k = (speed - minStartingForce) / step;
        return MathF.Abs(k - MathF.Round(k)) * step;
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
