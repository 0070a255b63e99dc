using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Basketball;

/// <summary>
/// The Basketball match: a whistle and a new ball each turn, turns alternating from a random first shooter after
/// every shot; a ball dropping through the other side's basket scores one; first to <c>gameEndingScore</c> wins.
/// </summary>
public sealed class BasketballGameManager : MatchController<BasketballGameManager, BasketballInGameUIManager>, IFingerReach
{
    public BasketballPlayerController? player1;
    public BasketballPlayerController? player2;
    public Transform? player1TopPoint;
    public BasketBallTutorial? tutorial;
    public Template? basketBallPrefab;
    public bool isPlayerOneTurn;
    public Template? dotPrefab;
    public List<GameObject>? dots;
    public GameObject? dotsParent;
    public int totalDotCount = 10;

    public BasketballGameManager() => gameEndingScore = 3;

    protected override MatchStart PlayStart => MatchStart.Turn;

    protected override void ApplyPhysicsSettings()
    {
        Time.FixedDeltaTime = 0.02f;
        Runtime.Physics.Gravity = new Vector2(0f, -9.81f);
        Runtime.Physics.BounceThreshold = 0.5f;
    }

    /// <summary>The background, the walls on the screen edges, the dots, the scores, a random first shooter, the first turn.</summary>
    public override void Init()
    {
        var camera = Runtime.MainCamera;
        var r = GameResources.Instance;
        if (camera != null && r != null) camera.BackgroundColor = r.basketBallMainBgColor;
        ApplyPhysicsSettings();
        ReadPlayerMode();
        PositionScreenBounds();
        InitDots();
        player1Score = player2Score = 0;
        isGameEnd = false;
        isPlayerOneTurn = Runtime.Random.Range(0, 2) == 0;
        StartTurn();
    }

    public void InitDots() => dots = TrajectoryDots.Build(Runtime, dotsParent, dotPrefab, totalDotCount);

    public void ActivateDots(bool isActive) => dotsParent?.SetActive(isActive);

    /// <summary>A whistle, the other side's turn, the hand for a person, a new ball.</summary>
    public override void StartTurn()
    {
        if (isGameEnd) return;
        SoundManager.Instance?.PlaySound(SoundTypes.Whistle);
        SetPlayerTurnVariables();
        ActivateDots(false);
        tutorial?.ActivateTutorial(isPlayerOneTurn);
        (isPlayerOneTurn ? player1 : player2)?.SpawnBall();
        isTurnReady = true;
    }

    /// <summary>The flag flips first; the shooter's own basket turns see-through, the other's becomes the target.</summary>
    public void SetPlayerTurnVariables()
    {
        isPlayerOneTurn = !isPlayerOneTurn;
        foreach (var player in new[] { player1, player2 })
        {
            if (player == null) continue;
            player.StopBot();
            player.isMyTurn = player.isPlayerOne == isPlayerOneTurn;
            player.ActivatePlayerTarget(!player.isMyTurn);
        }
    }

    /// <summary>A basket for the shooter; the match ends at the winning score, otherwise the other side shoots.</summary>
    public void PlayerSuccessMoveToNextTurn() => ScorePoint(isPlayerOneTurn);

    /// <summary>No basket: the other side shoots.</summary>
    public void PlayerFailedMoveToNextTurn() => StartTurn();

    protected override void NextRound() => StartTurn();

    /// <summary>The shooter presses anywhere, so the shooter's keyboard or gamepad finger may reach the whole court (the bot needs none).</summary>
    public bool RoamsWholeView(int player) => IFingerReach.TurnHolderRoams(player, isPlayerOneTurn, isGameEnd, isPlayingWithBots);

    protected override void OnGameEnded()
    {
        player1?.StopBot();
        player2?.StopBot();
        ActivateDots(false);
    }
}
