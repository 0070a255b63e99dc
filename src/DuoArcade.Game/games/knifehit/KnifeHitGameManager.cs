using DuoArcade.Game.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.KnifeHit;

/// <summary>
/// The Knife hit match: the throwers take turns from a random first thrower; a knife that sticks passes the turn,
/// a knife that strikes a stuck knife gives the opponent a point, clears the table and passes the turn. First to
/// <c>gameEndingScore</c> points.
/// </summary>
public sealed class KnifeHitGameManager : MatchController<KnifeHitGameManager, KnifeHitInGameUIManager>
{
    public KnifeHitPlayerController? player1;
    public KnifeHitPlayerController? player2;
    public KnifeHitTableController? table;
    public KnifehitTutorial? tutorial;
    public DuoArcade.Engine.Core.Template? knifePrefab;
    public bool isPlayerOneTurn;

    protected override MatchStart PlayStart => MatchStart.Turn;

    public override void Init()
    {
        ReadPlayerMode();
        InitTableScale();
        player1Score = player2Score = 0;
        isGameEnd = false;
        isPlayerOneTurn = Runtime.Random.Range(0, 2) == 0;
        SetPlayerTurnVariables();
        StartTurn();
    }

    /// <summary>A narrower screen gets a smaller table, so the table and its knives fit between the throwers.</summary>
    public void InitTableScale()
    {
        var r = GameResources.Instance;
        if (table == null || r == null) return;
        table.Transform.LocalScale /= r.screenResolutionMulitplier;
        if (table.shadow != null) table.shadow.Transform.LocalScale = table.Transform.LocalScale;
    }

    /// <summary>The side whose turn it is may throw; the other may not.</summary>
    public void SetPlayerTurnVariables()
    {
        if (player1 != null) player1.isMyTurn = isPlayerOneTurn;
        if (player2 != null) player2.isMyTurn = !isPlayerOneTurn;
    }

    /// <summary>The thrower of this turn gets a knife in hand (and its hand hint, unless it is the bot).</summary>
    public override void StartTurn()
    {
        if (isGameEnd) return;
        if (isPlayerOneTurn)
        {
            tutorial?.ActivateTutorial(true);
            player1?.SpawnKnife();
        }
        else
        {
            if (!isPlayingWithBots) tutorial?.ActivateTutorial(false);
            player2?.SpawnKnife();
        }
    }

    /// <summary>The thrower's knife stuck: the turn passes to the other side.</summary>
    public void PlayerSuccessMoveToNextTurn(bool throwerIsPlayerOne)
    {
        if (isGameEnd || throwerIsPlayerOne != isPlayerOneTurn) return;
        PassTurn();
    }

    /// <summary>
    /// The thrower's knife struck a stuck knife: the table is cleared, the opponent gains a point and throws next
    /// (or has won).
    /// </summary>
    public void PlayerFailedMoveToNextTurn(bool throwerIsPlayerOne)
    {
        if (isGameEnd || throwerIsPlayerOne != isPlayerOneTurn) return;
        table?.ClearKnives();
        isPlayerOneTurn = !throwerIsPlayerOne;
        SetPlayerTurnVariables();
        ScorePoint(!throwerIsPlayerOne);
    }

    /// <summary>A thrown knife that left the field without meeting anything: no point, the turn passes.</summary>
    public void KnifeLost(bool throwerIsPlayerOne)
    {
        if (isGameEnd || throwerIsPlayerOne != isPlayerOneTurn) return;
        PassTurn();
    }

    private void PassTurn()
    {
        isPlayerOneTurn = !isPlayerOneTurn;
        SetPlayerTurnVariables();
        StartTurn();
    }

    protected override void OnGameEnded()
    {
        player1?.StopBot();
        player2?.StopBot();
    }
}
