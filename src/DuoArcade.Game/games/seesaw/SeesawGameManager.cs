using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Seesaw;

/// <summary>
/// The Seesaw match: turns alternate from a random first shooter, each spent shell hands the turn over, and the
/// match ends only when a red zone confirms that the seesaw rests in it; that side loses. No score is kept.
/// </summary>
public sealed class SeesawGameManager : MatchController<SeesawGameManager, SeesawInGameUIManager>
{
    public SeesawPlayerController? player1;
    public SeesawPlayerController? player2;
    public SeesawTutorial? tutorial;
    public SeesawEnvironmentManager? environmentManager;
    public SeesawBoard? board;
    public Template? seesawAmmo;
    public bool isPlayerOneTurn;

    public SeesawGameManager() => gameEndingScore = 3;

    protected override MatchStart PlayStart => MatchStart.Turn;

    protected override void ApplyPhysicsSettings()
    {
        Time.FixedDeltaTime = 0.02f;
        Runtime.Physics.Gravity = new System.Numerics.Vector2(0f, -9.81f);
    }

    /// <summary>The one-player choice, no score, the block supply, a random first shooter (the first turn flips it), the first turn.</summary>
    public override void Init()
    {
        ApplyPhysicsSettings();
        ReadPlayerMode();
        player1Score = player2Score = 0;
        isGameEnd = false;
        environmentManager?.StartSupply();
        isPlayerOneTurn = Runtime.Random.Range(0, 2) == 0;
        StartTurn();
    }

    /// <summary>A whistle, the other side's turn, the hand for a person, a loaded shell.</summary>
    public override void StartTurn()
    {
        if (isGameEnd) return;
        SoundManager.Instance?.PlaySound(SoundTypes.Whistle);
        SetPlayerTurnVariables();
        if (isPlayerOneTurn || !isPlayingWithBots) tutorial?.ActivateTutorial(isPlayerOneTurn);
        CurrentPlayer?.SpawnBall();
        isTurnReady = true;
    }

    public SeesawPlayerController? CurrentPlayer => isPlayerOneTurn ? player1 : player2;

    /// <summary>The flag flips first; the turret in turn shows its marker, the other hides it.</summary>
    public void SetPlayerTurnVariables()
    {
        isPlayerOneTurn = !isPlayerOneTurn;
        player1?.SetTurn(isPlayerOneTurn);
        player2?.SetTurn(!isPlayerOneTurn);
    }

    /// <summary>A spent shell: the other side shoots (the scores never rise, so the score test never ends the match).</summary>
    public void PlayerFiredMoveToNextTurn()
    {
        if (isGameEnd) return;
        var winner = DecidedWinner();
        if (winner.HasValue) GameEnd(winner.Value, false);
        else StartTurn();
    }

    /// <summary>The seesaw rested in the loser's red zone: the winner is the other side, whose turret stays.</summary>
    public override void GameEnd(bool isFirstPlayer, bool isDraw)
    {
        if (isGameEnd) return;
        base.GameEnd(isFirstPlayer, false);
    }

    protected override void OnGameEnded()
    {
        player1?.StopBot();
        player2?.StopBot();
        (WinnerIsPlayerOne ? player2 : player1)?.StartExplodePlayer();
    }

    private bool WinnerIsPlayerOne => ((IMatchReport)this).Winner == 1;
}
