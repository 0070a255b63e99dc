using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Match;

/// <summary>
/// What every game's match controller shares: the single instance of the scene, its screen controller, the two
/// scores, the round flow (the countdown or a turn, a point and what follows it) and the end of the match.
/// <para>
/// Order: <see cref="Init"/> runs before the first frame: physics settings, the one-player choice, the tutorial,
/// the walls, then <see cref="StartPlay"/>. A game's scoring entry point calls <see cref="ScorePoint"/>, which
/// ends the match or calls <see cref="NextRound"/>. Once <see cref="isGameEnd"/> is set, every later point,
/// instant loss or game end is ignored, so a match has one winner whatever is still flying.
/// </para>
/// </summary>
public abstract class MatchController<TSelf, TScreen> : Component, IMatchFlow
    where TSelf : MatchController<TSelf, TScreen>
    where TScreen : InGameUIManager
{
    public static TSelf? Instance;

    public TScreen? inGameUIManager;
    public bool isPlayingWithBots;
    public int gameEndingScore = 5;
    public int player1Score;
    public int player2Score;
    public bool isGameEnd;
    public bool isTurnReady;

    [OptionalReference] public GameObject? topWall;
    [OptionalReference] public GameObject? bottomWall;
    [OptionalReference] public GameObject? leftWall;
    [OptionalReference] public GameObject? rightWall;

    private int? _winner;
    private Routine? _countdown;

    /// <summary>How play starts, at the beginning and after each point.</summary>
    protected virtual MatchStart PlayStart => MatchStart.Countdown;

    protected override void Awake() => SingleInstance.Claim(ref Instance, (TSelf)this);

    protected override void Start()
    {
        if (Instance != this) return;
        foreach (var name in SceneReferences.Missing(this)) Runtime.Log.Error($"{GetType().Name}: {name} is not set in the scene");
        if (inGameUIManager != null)
        {
            inGameUIManager.match = this;
            inGameUIManager.PrepareScreen();
        }
        Init();
    }

    /// <summary>Sets the match up before its first frame; a game overrides the steps, or all of it.</summary>
    public virtual void Init()
    {
        ApplyPhysicsSettings();
        ReadPlayerMode();
        StartTutorial();
        isGameEnd = false;
        player1Score = player2Score = 0;
        PositionScreenBounds();
        StartPlay();
    }

    /// <summary>The game's physics and time settings (the menu restores the defaults).</summary>
    protected virtual void ApplyPhysicsSettings() { }

    /// <summary>Shows the tutorial overlays of the match start.</summary>
    protected virtual void StartTutorial() { }

    /// <summary>Starts play: the countdown or the first turn.</summary>
    protected virtual void StartPlay()
    {
        if (PlayStart == MatchStart.Countdown) StartCountdown();
        else StartTurn();
    }

    /// <summary>Copies the one-player choice from the settings store.</summary>
    protected void ReadPlayerMode() => isPlayingWithBots = PlayerprefsManager.Instance?.IsPlayingWithBots ?? false;

    /// <summary>Runs the screen's countdown (once at a time); <paramref name="extraWait"/> seconds pass before the first digit.</summary>
    public void StartCountdown(float extraWait = 0f)
    {
        if (isGameEnd || inGameUIManager == null) return;
        StopRoutine(_countdown);
        _countdown = StartRoutine(inGameUIManager.StartCountdown(extraWait));
    }

    /// <summary>Play starts when the countdown runs out; by default the game's turn starts.</summary>
    public virtual void CountdownFinished()
    {
        if (!isGameEnd) StartTurn();
    }

    /// <summary>Starts a turn or a round (turn games reset their pieces and set <see cref="isTurnReady"/>).</summary>
    public virtual void StartTurn() { }

    /// <summary>
    /// A point for one side: the score, the labels, then the end of the match or the next round. Ignored once the
    /// match is over; returns whether the point counted.
    /// </summary>
    protected bool ScorePoint(bool isFirstPlayer)
    {
        if (isGameEnd) return false;
        if (isFirstPlayer) player1Score++; else player2Score++;
        ScoresChanged(isFirstPlayer);
        var winner = DecidedWinner();
        if (winner.HasValue) GameEnd(winner.Value);
        else NextRound();
        return true;
    }

    /// <summary>
    /// Settles a round in which players fall, once no fall is still under way: each player who fell gives the rival a
    /// point, the labels update, and the match ends (level when both reach the winning score together) or the next
    /// turn starts. Ignored once the match is over.
    /// </summary>
    protected void SettleFalls(bool player1Fell, bool player2Fell)
    {
        if (isGameEnd) return;
        if (player1Fell) player2Score++;
        if (player2Fell) player1Score++;
        inGameUIManager?.UpdatePlayerScores();
        bool player1Won = player1Score >= gameEndingScore, player2Won = player2Score >= gameEndingScore;
        if (player1Won && player2Won) GameEnd(true, true);
        else if (player1Won) GameEnd(true, false);
        else if (player2Won) GameEnd(false, false);
        else StartTurn();
    }

    /// <summary>Refreshes the labels after a point (both labels by default).</summary>
    protected virtual void ScoresChanged(bool isFirstPlayer) => inGameUIManager?.UpdatePlayerScores();

    /// <summary>After a point that did not end the match: play starts again as it started.</summary>
    protected virtual void NextRound() => StartPlay();

    /// <summary>Player 1 is tested first: whoever reaches the winning score ends the match; else null.</summary>
    protected bool? DecidedWinner()
    {
        if (player1Score >= gameEndingScore) return true;
        if (player2Score >= gameEndingScore) return false;
        return null;
    }

    /// <summary>Moves each wall so that its inner face lies on the screen edge; the other coordinates stay.</summary>
    public void PositionScreenBounds()
    {
        var r = GameResources.Instance;
        if (r == null) return;
        if (rightWall != null) SetX(rightWall, r.screenRightPoint + rightWall.Transform.LocalScale.X * 0.5f);
        if (leftWall != null) SetX(leftWall, r.screenLeftPoint - leftWall.Transform.LocalScale.X * 0.5f);
        if (topWall != null) SetY(topWall, r.screenTopPoint + topWall.Transform.LocalScale.Y * 0.5f);
        if (bottomWall != null) SetY(bottomWall, r.screenBottomPoint - bottomWall.Transform.LocalScale.Y * 0.5f);
    }

    private static void SetX(GameObject go, float x) { var p = go.Transform.Position; go.Transform.Position = p with { X = x }; }
    private static void SetY(GameObject go, float y) { var p = go.Transform.Position; go.Transform.Position = p with { Y = y }; }

    /// <summary>Plays the win sound, stops every controller and shows the game-over panel; only the first end counts.</summary>
    public void GameEnd(bool isFirstPlayer) => GameEnd(isFirstPlayer, false);

    /// <summary>
    /// Ends the match, level when <paramref name="isDraw"/> (the decoration still goes to the side named by
    /// <paramref name="isFirstPlayer"/>). Only the first end counts.
    /// </summary>
    public virtual void GameEnd(bool isFirstPlayer, bool isDraw)
    {
        if (isGameEnd) return;
        SoundManager.Instance?.PlaySound(SoundTypes.Gamewon);
        isGameEnd = true;
        isTurnReady = false;
        _winner = isDraw ? 0 : isFirstPlayer ? 1 : 2;
        StopRoutine(_countdown);
        OnGameEnded();
        inGameUIManager?.GameEnd(isFirstPlayer, isDraw);
    }

    /// <summary>The match is decided: a game stops its pieces and sounds here.</summary>
    protected virtual void OnGameEnded() { }

    int IMatchFlow.GameEndingScore => gameEndingScore;
    int IMatchReport.Player1Points => player1Score;
    int IMatchReport.Player2Points => player2Score;
    bool IMatchReport.IsOver => isGameEnd;
    int? IMatchReport.Winner => _winner;
}
