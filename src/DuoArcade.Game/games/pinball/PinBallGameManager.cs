using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>
/// The Pinball match: each round the launcher fires the ball from the middle; a ball in the left target is player 2's
/// point, in the right target player 1's; first to <c>gameEndingScore</c>. Play runs at double game speed with a fine
/// physics step and a capped speed per step.
/// </summary>
public sealed class PinBallGameManager : MatchController<PinBallGameManager, PinBallInGameUIManager>
{
    public PinBallPlayerController? player1;
    public PinBallPlayerController? player2;
    public PinBallSingleBall? ball;
    public PinBallSpawner? ballSpawner;
    public GameObject? gameArea;
    public PinBallTutorial? tutorial;

    /// <summary>Game time runs this much faster than real time while the match plays.</summary>
    public const float GameSpeed = 2f;

    /// <summary>Even the slowest contact bounces, so the ball never dies against a wall it merely grazes.</summary>
    public const float BounceThreshold = 0.001f;

    /// <summary>A ball that hardly moves this long with both ends' flippers down is fired again from the launcher.</summary>
    public const float StallSeconds = 4f;

    public const float StallSpeed = 0.3f;

    /// <summary>How far (table units) the ball may be beyond the table's walls before it counts as escaped.</summary>
    public const float EscapeMargin = 0.5f;

    private float _stillFor;

    /// <summary>The table's scale: 1 at 16:9 and wider, smaller on narrower screens.</summary>
    public float TableScale { get; private set; } = 1f;

    protected override MatchStart PlayStart => MatchStart.Turn;

    public override void Init()
    {
        ApplyPhysicsSettings();
        InitGameAreaScale();
        ReadPlayerMode();
        StartTutorial();
        isGameEnd = false;
        player1Score = player2Score = 0;
        StartTurn();
    }

    protected override void ApplyPhysicsSettings()
    {
        var gm = GameManager.Instance;
        Runtime.Physics.BounceThreshold = BounceThreshold;
        Time.FixedDeltaTime = gm?.tennisFixedDeltaTime ?? 0.005f;
        Runtime.Physics.MaxTranslation = gm?.pinBallGameMaxSpeed ?? 0.25f;
        if (!(gm?.isGamePaused ?? false)) Time.TimeScale = GameSpeed;
    }

    /// <summary>The table shrinks by the screen's narrowness against 16:9, so all of it stays in view.</summary>
    public void InitGameAreaScale()
    {
        float multiplier = GameResources.Instance?.screenResolutionMulitplier ?? 1f;
        if (!(multiplier >= 1f) || !float.IsFinite(multiplier)) multiplier = 1f;
        TableScale = 1f / multiplier;
        if (gameArea != null) gameArea.Transform.LocalScale = Vector3.One * TableScale;
    }

    protected override void StartTutorial() => tutorial?.ActivateTutorial();

    public override void StartTurn()
    {
        if (isGameEnd) return;
        StartRoutine(Turn());
    }

    /// <summary>The launch, then the whistle; the flippers take input from the first launch on.</summary>
    private IEnumerator<object?> Turn()
    {
        _stillFor = 0f;
        if (ballSpawner != null) yield return ballSpawner.StartRoutine(ballSpawner.SpawnBall());
        if (isGameEnd) yield break;
        SoundManager.Instance?.PlaySound(SoundTypes.Whistle);
        isTurnReady = true;
    }

    /// <summary>A point for <paramref name="scorer"/>: the ball leaves play, a second later the point counts and the next round or the end follows.</summary>
    public IEnumerator<object?> PlayerScored(PinBallPlayerController scorer)
    {
        if (isGameEnd || ball == null) yield break;
        ball.DeactivateBall();
        SoundManager.Instance?.PlaySound(SoundTypes.TennisScore);
        yield return Wait.Seconds(1f);
        ScorePoint(scorer.isPlayerOne);
    }

    protected override void OnGameEnded()
    {
        ball?.DeactivateBall();
        player1?.ReleaseBoth();
        player2?.ReleaseBoth();
        tutorial?.DeactivateTutorial(true);
        tutorial?.DeactivateTutorial(false);
        // The result screen runs at normal speed; a pause keeps its own time scale.
        if (!(GameManager.Instance?.isGamePaused ?? false)) Time.TimeScale = 1f;
    }

    /// <summary>
    /// The ball is brought back into play from the launcher, with no point, when it has left the table (through a
    /// wall at top speed) or has come to rest where no pull or flipper moves it on.
    /// </summary>
    protected override void Update()
    {
        if (isGameEnd || ball == null || !ball.isBallActive || (GameManager.Instance?.isGamePaused ?? false)) return;
        if (HasEscaped(ball.Transform.Position) || HasStalled(ball)) Relaunch();
    }

    private bool HasEscaped(Vector3 p)
    {
        float s = TableScale;
        return MathF.Abs(p.X) > (PinBallLayout.EndInner + EscapeMargin) * s || MathF.Abs(p.Y) > (PinBallLayout.RailInner + EscapeMargin) * s
            || !float.IsFinite(p.X) || !float.IsFinite(p.Y);
    }

    private bool HasStalled(PinBallSingleBall b)
    {
        bool still = b.ballRB != null && b.ballRB.Velocity.Length() < StallSpeed && !AnyFlipperRaised();
        _stillFor = still ? _stillFor + Time.DeltaTime : 0f;
        return _stillFor >= StallSeconds;
    }

    private bool AnyFlipperRaised() => IsRaised(player1) || IsRaised(player2);

    private static bool IsRaised(PinBallPlayerController? p) =>
        p != null && ((p.leftPad?.isPadActivated ?? false) || (p.rightPad?.isPadActivated ?? false));

    private void Relaunch()
    {
        Runtime.Log.Info("Pinball: the ball left play without a point; launching it again");
        ball!.DeactivateBall();
        StartTurn();
    }
}
