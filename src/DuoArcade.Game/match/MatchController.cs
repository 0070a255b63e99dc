using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Match;

/// <summary>
/// What every game's match controller shares: the single instance of the scene, the two scores, the end of
/// the match and the screen-edge walls. A game adds its rules in <see cref="Init"/> and its scoring entry point.
/// </summary>
public abstract class MatchController<TSelf> : Component, IMatchReport where TSelf : MatchController<TSelf>
{
    public static TSelf? Instance;

    public bool isPlayingWithBots;
    public int gameEndingScore = 5;
    public int player1Score;
    public int player2Score;
    public bool isGameEnd;
    public bool isTurnReady;

    public GameObject? topWall;
    public GameObject? bottomWall;
    public GameObject? leftWall;
    public GameObject? rightWall;

    private int? _winner;

    protected override void Awake() => SingleInstance.Claim(ref Instance, (TSelf)this);

    protected override void Start()
    {
        if (Instance != this) return;
        Init();
    }

    /// <summary>Sets the match up before its first frame.</summary>
    public abstract void Init();

    /// <summary>Copies the one-player choice from the settings store.</summary>
    protected void ReadPlayerMode() => isPlayingWithBots = PlayerprefsManager.Instance?.IsPlayingWithBots ?? false;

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

    /// <summary>Player 1 is tested first: whoever reaches the winning score ends the match; else null.</summary>
    protected bool? DecidedWinner()
    {
        if (player1Score >= gameEndingScore) return true;
        if (player2Score >= gameEndingScore) return false;
        return null;
    }

    /// <summary>Plays the win sound, stops every controller and shows the game-over panel.</summary>
    public virtual void GameEnd(bool isFirstPlayer)
    {
        SoundManager.Instance?.PlaySound(SoundTypes.Gamewon);
        isGameEnd = true;
        _winner = isFirstPlayer ? 1 : 2;
        ScreenGameEnd(isFirstPlayer);
    }

    /// <summary>Ends the match level; the decoration goes to the side named by <paramref name="isFirstPlayer"/>.</summary>
    public virtual void GameEnd(bool isFirstPlayer, bool isDraw)
    {
        if (!isDraw) { GameEnd(isFirstPlayer); return; }
        SoundManager.Instance?.PlaySound(SoundTypes.Gamewon);
        isGameEnd = true;
        _winner = 0;
        ScreenGameEnd(isFirstPlayer, true);
    }

    /// <summary>The screen controller's part of the game end.</summary>
    protected abstract void ScreenGameEnd(bool isFirstPlayer, bool isDraw = false);

    int IMatchReport.Player1Points => player1Score;
    int IMatchReport.Player2Points => player2Score;
    bool IMatchReport.IsOver => isGameEnd;
    int? IMatchReport.Winner => _winner;
}
