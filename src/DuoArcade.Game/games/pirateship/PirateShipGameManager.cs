using System.Numerics;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.PirateShip;

/// <summary>
/// The Pirate ship match: the countdown starts a <see cref="turnCountDown"/>-second timer and the stream of ships;
/// each ship sunk moves the shooter's score by one (never below 0); when the time is up the higher score wins and
/// equal scores are a draw. The winning score plays no part: the match ends by time only.
/// </summary>
public sealed class PirateShipGameManager : MatchController<PirateShipGameManager, PirateShipInGameUIManager>
{
    public PirateShipPlayerController? player1;
    public PirateShipPlayerController? player2;
    public PirateShipTutorial? tutorial;
    public PirateShipEnvironmentManager? environmentManager;
    public int turnCountDown = 30;

    private Routine? _matchTimer;

    /// <summary>A sea seen from above: no gravity; a step short enough that two balls closing head-on always overlap in one.</summary>
    protected override void ApplyPhysicsSettings()
    {
        Runtime.Physics.Gravity = Vector2.Zero;
        Time.FixedDeltaTime = 0.02f;
    }

    protected override void StartTutorial() => tutorial?.ActivateTutorial();

    /// <summary>Play is on: ships start sailing and the match timer starts.</summary>
    public override void StartTurn()
    {
        if (isGameEnd || isTurnReady) return;
        isTurnReady = true;
        environmentManager?.BeginSpawning();
        if (inGameUIManager != null) _matchTimer = StartRoutine(inGameUIManager.StartTurnCountdown(turnCountDown, GameEnd));
        else GameEnd();
    }

    /// <summary>Moves the shooter's score by <paramref name="score"/> (+1 or -1), never below 0, and shows it.</summary>
    public void PlayerScored(bool isPlayerOne, int score)
    {
        if (isGameEnd) return;
        if (isPlayerOne) player1Score = Math.Max(0, player1Score + score);
        else player2Score = Math.Max(0, player2Score + score);
        inGameUIManager?.PlayerScored(isPlayerOne);
    }

    /// <summary>Time is up: more points wins, equal points are a draw. Only the first end counts.</summary>
    public void GameEnd()
    {
        if (isGameEnd) return;
        if (player1Score == player2Score) GameEnd(true, isDraw: true);
        else GameEnd(player1Score > player2Score);
    }

    protected override void OnGameEnded()
    {
        StopRoutine(_matchTimer);
        inGameUIManager?.HideTurnCountdown();
        environmentManager?.StopSpawning();
        player1?.DropAim();
        player2?.DropAim();
    }
}
