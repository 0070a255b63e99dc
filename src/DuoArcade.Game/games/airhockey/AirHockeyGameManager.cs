using DuoArcade.Game.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.AirHockey;

/// <summary>The Air hockey match: first to <c>gameEndingScore</c> goals; a goal starts the countdown again, which relaunches the puck.</summary>
public sealed class AirHockeyGameManager : MatchController<AirHockeyGameManager, AirHocketInGameUIManager>
{
    public AirHockeyPlayerController? player1;
    public AirHockeyPlayerController? player2;
    public AirHockeyTutorial? tutorial;
    public AirHockeyBall? ball;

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

    /// <summary>A goal for <paramref name="scorer"/>: the puck stops, the label updates, then the next round or the end.</summary>
    public void PlayerScored(AirHockeyPlayerController scorer)
    {
        if (isGameEnd) return;
        isTurnReady = false;
        ball?.DeactivateBall();
        ScorePoint(scorer.isPlayerOne);
    }

    protected override void ScoresChanged(bool isFirstPlayer) => inGameUIManager?.PlayerScored(isFirstPlayer);
}
