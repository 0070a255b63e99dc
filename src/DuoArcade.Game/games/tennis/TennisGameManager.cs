using DuoArcade.Game.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Tennis;

/// <summary>The Tennis match: first to <c>gameEndingScore</c> points; a point starts the countdown again.</summary>
public sealed class TennisGameManager : MatchController<TennisGameManager>
{
    public TennisInGameUIManager? inGameUIManager;
    public TennisPlayerController? player1;
    public TennisPlayerController? player2;
    public TennisTutorial? tutorial;
    public TennisBall? ball;

    public override void Init()
    {
        var gm = GameManager.Instance;
        if (gm != null)
        {
            Runtime.Physics.BounceThreshold = gm.customVelocityTreshold;
            Time.FixedDeltaTime = gm.airHockeyFixedDeltaTime;
        }
        ReadPlayerMode();
        tutorial?.ActivateTutorial();
        isGameEnd = false;
        PositionScreenBounds();
        StartCountdown();
    }

    private void StartCountdown()
    {
        if (inGameUIManager != null) StartRoutine(inGameUIManager.StartCountdown());
    }

    /// <summary>A point for <paramref name="scorer"/>: the ball stops, the label updates, then the next round or the end.</summary>
    public void PlayerScored(TennisPlayerController scorer)
    {
        if (isGameEnd) return;
        ball?.StopForPoint();
        bool isFirst = scorer.isPlayerOne;
        if (isFirst) player1Score++; else player2Score++;
        inGameUIManager?.PlayerScored(isFirst);
        var winner = DecidedWinner();
        if (winner.HasValue) GameEnd(winner.Value);
        else StartCountdown();
    }

    protected override void ScreenGameEnd(bool isFirstPlayer, bool isDraw = false) => inGameUIManager?.GameEnd(isFirstPlayer);
}
