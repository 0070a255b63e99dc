using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Freekick;

/// <summary>
/// The Free kick match: turns always alternate from a random first shooter; a goal scores one; first to
/// <c>gameEndingScore</c> goals wins. Each turn places a new ball in the shooter's half and shows the defenders
/// and the marker of the goal under attack.
/// </summary>
public sealed class FreekickGameManager : MatchController<FreekickGameManager, FreekickInGameUIManager>
{
    public FreekickPlayerController? player1;
    public FreekickPlayerController? player2;
    public GameObject? player1Target;
    public GameObject? player2Target;
    public FreekickTutorial? tutorial;
    public Template? freekickBallPrefab;
    public bool isPlayerOneTurn;
    public Template? dotPrefab;
    public List<GameObject>? dots;
    public GameObject? dotsParent;
    public int totalDotCount = 10;

    public FreekickGameManager() => gameEndingScore = 3;

    protected override MatchStart PlayStart => MatchStart.Turn;

    protected override void ApplyPhysicsSettings()
    {
        Time.FixedDeltaTime = 0.02f;
        Runtime.Physics.BounceThreshold = 0.5f;
    }

    /// <summary>The background, the dots, the walls on the screen edges, the scores, a random first shooter, the first turn.</summary>
    public override void Init()
    {
        var camera = Runtime.MainCamera;
        var r = GameResources.Instance;
        if (camera != null && r != null) camera.BackgroundColor = r.basketBallMainBgColor;
        ApplyPhysicsSettings();
        ReadPlayerMode();
        InitDots();
        PositionScreenBounds();
        player1Score = player2Score = 0;
        isGameEnd = false;
        isPlayerOneTurn = Runtime.Random.Range(0, 2) == 0;
        StartTurn();
    }

    public void InitDots() => dots = TrajectoryDots.Build(Runtime, dotsParent, dotPrefab, totalDotCount);

    public void ActivateDots(bool isActive) => dotsParent?.SetActive(isActive);

    /// <summary>The other player's turn: a panel, a ball, the defenders and the marker of the goal under attack.</summary>
    public override void StartTurn()
    {
        if (isGameEnd) return;
        SetPlayerTurnVariables();
        var shooter = isPlayerOneTurn ? player1 : player2;
        var defender = isPlayerOneTurn ? player2 : player1;
        ActivateDots(false);
        shooter?.SpawnBall();
        tutorial?.ShowForTurn(isPlayerOneTurn, shooter?.spawnedBall?.Transform.Position.Y ?? 0f);
        defender?.playerObstacles?.SetActive(true);
        shooter?.playerObstacles?.SetActive(false);
        defender?.ActivateTarget(true);
        shooter?.ActivateTarget(false);
        isTurnReady = true;
    }

    /// <summary>The turn passes: the flag flips first, then exactly one controller holds the turn.</summary>
    public void SetPlayerTurnVariables()
    {
        isPlayerOneTurn = !isPlayerOneTurn;
        foreach (var player in Players())
        {
            player.isMyTurn = player.isPlayerOne == isPlayerOneTurn;
            player.currentPhase = FreekickPhase.Angle;
            player.StopBot();
        }
    }

    /// <summary>A goal for the shooter; the match ends at the winning score, otherwise the other player shoots.</summary>
    public void PlayerSuccessMoveToNextTurn()
    {
        if (isGameEnd) return;
        ResetPhases();
        ScorePoint(isPlayerOneTurn);
    }

    /// <summary>No goal: the other player shoots.</summary>
    public void PlayerFailedMoveToNextTurn()
    {
        if (isGameEnd) return;
        ResetPhases();
        StartTurn();
    }

    protected override void NextRound() => StartTurn();

    protected override void OnGameEnded()
    {
        foreach (var player in Players()) player.StopBot();
        ActivateDots(false);
    }

    private void ResetPhases()
    {
        foreach (var player in Players()) player.currentPhase = FreekickPhase.Angle;
    }

    private IEnumerable<FreekickPlayerController> Players()
    {
        if (player1 != null) yield return player1;
        if (player2 != null) yield return player2;
    }
}
