using DuoArcade.Game.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Tennis;

/// <summary>The Tennis match: first to <c>gameEndingScore</c> points; a point starts the countdown again, which relaunches the ball.</summary>
public sealed class TennisGameManager : MatchController<TennisGameManager, TennisInGameUIManager>
{
    public TennisPlayerController? player1;
    public TennisPlayerController? player2;
    public TennisTutorial? tutorial;
    public TennisBall? ball;

    protected override void ApplyPhysicsSettings()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        Runtime.Physics.BounceThreshold = gm.customVelocityTreshold;
        Time.FixedDeltaTime = gm.airHockeyFixedDeltaTime;
    }

    protected override void StartTutorial() => tutorial?.ActivateTutorial();

    public override void CountdownFinished()
    {
        if (!isGameEnd) ball?.Launch();
    }

    /// <summary>A point for <paramref name="scorer"/>: the ball stops, the label updates, then the next round or the end.</summary>
    public void PlayerScored(TennisPlayerController scorer)
    {
        if (isGameEnd) return;
        ball?.StopForPoint();
        ScorePoint(scorer.isPlayerOne);
    }

    protected override void ScoresChanged(bool isFirstPlayer) => inGameUIManager?.PlayerScored(isFirstPlayer);
}
