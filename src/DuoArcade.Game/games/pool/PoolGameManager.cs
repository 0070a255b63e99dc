using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Pool;

/// <summary>
/// The Pool match: a random breaker, turns that pass or stay as the shot's result says, and one end, when the eight
/// ball drops. No points are kept.
/// </summary>
public sealed class PoolGameManager : MatchController<PoolGameManager, PoolInGameUIManager>, IFingerReach
{
    public PoolBallsManager? poolBallsManager;
    public PoolPlayerController? player;
    public PoolTutorial? tutorial;
    public GameObject? tableParent;
    public Color cleanBallColor = PoolColors.CleanBall;
    public Color linedBallColor = PoolColors.LinedBall;
    public bool isPlayerOneTurn;

    /// <summary>Game time passes this much faster while the balls roll.</summary>
    public const float ShotTimeScale = 2f;

    /// <summary>Physics steps are short, so that balls meeting at full speed never pass through each other.</summary>
    public const float PoolFixedDeltaTime = 0.01f;

    protected override MatchStart PlayStart => MatchStart.Turn;

    public override void Init()
    {
        ApplyPhysicsSettings();
        ReadPlayerMode();
        isGameEnd = false;
        isPlayerOneTurn = Runtime.Random.Range(0, 2) == 0;
        StartTurn();
    }

    protected override void ApplyPhysicsSettings()
    {
        var gm = GameManager.Instance;
        if (gm != null) Runtime.Physics.BounceThreshold = gm.customVelocityTreshold;
        Time.FixedDeltaTime = PoolFixedDeltaTime;
    }

    /// <summary>Whether the match is paused (nothing of Pool reacts then, and the time scale is left alone).</summary>
    public static bool IsPaused => GameManager.Instance?.isGamePaused ?? false;

    /// <summary>Sets the game's time scale, unless the match is paused (resuming sets it back to 1).</summary>
    public void SetTimeScale(float scale)
    {
        if (!IsPaused) Time.TimeScale = scale;
    }

    public override void StartTurn()
    {
        if (isGameEnd) return;
        SetTimeScale(1f);
        var balls = poolBallsManager;
        if (player != null) player.isPlayerOneTurn = isPlayerOneTurn;
        inGameUIManager?.UpdatePlayerTurn(isPlayerOneTurn);
        balls?.NewTurn();
        isTurnReady = true;
        bool isFault = balls?.isFault ?? false;
        if (player != null)
        {
            player.isTurnReady = true;
            player.PreparePlayerForNewTurn(isFault);
        }
        if (balls != null && !balls.IsTableOpen) balls.ActivateBallsGlow();
        SoundManager.Instance?.PlaySound(SoundTypes.Whistle);
        if (!isPlayerOneTurn && isPlayingWithBots) return;
        tutorial?.ActivateTutorial(isPlayerOneTurn);
        if (isFault) inGameUIManager?.ActivateFaultPanel();
    }

    /// <summary>The balls have stopped: the turn passes after a foul, on an open table, after touching nothing, or without an own ball potted.</summary>
    public void BallStoppedMoveToNextTurn()
    {
        var balls = poolBallsManager;
        if (isGameEnd || balls == null || player == null) return;
        if (balls.isFault || balls.IsTableOpen || !player.isTouchedAnyBall || !OwnBallPotted(balls)) isPlayerOneTurn = !isPlayerOneTurn;
        StartTurn();
    }

    private bool OwnBallPotted(PoolBallsManager balls)
    {
        bool shooterPlaysLined = balls.ShooterGroup() == balls.linedBalls;
        return shooterPlaysLined ? balls.isLinedBallEnteredHole : balls.isCleanBallEnteredHole;
    }

    /// <summary>The turn holder's keyboard or gamepad finger may reach the whole table (the bot needs none).</summary>
    public bool RoamsWholeView(int player) => IFingerReach.TurnHolderRoams(player, isPlayerOneTurn, isGameEnd, isPlayingWithBots);

    public override void GameEnd(bool isFirstPlayer, bool isDraw)
    {
        if (isGameEnd) return;
        player?.StopForGameEnd();
        base.GameEnd(isFirstPlayer, isDraw);
    }

    /// <summary>The game-over panel runs at normal speed even when the eight dropped during a shot.</summary>
    protected override void OnGameEnded() => SetTimeScale(1f);
}
