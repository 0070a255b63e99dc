/*
 * Supplies a minimal match for the flow tests: the descriptor builds a scene with walls, a
 * controller and a screen, and the controller counts started turns and finished countdowns. The
 * start mode given to the constructor decides the scene name, whether a countdown is created and
 * what the controller's PlayStart returns. Tests hand the descriptor to a host, let it load the
 * scene and award points through Score.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Tests.Match;

/// <summary>The smallest game on the kit: no pieces, points scored by the test, every optional screen part on.</summary>
internal sealed class FixtureGame : GameDescriptor
{
    public const string CountdownScene = "FixtureCountdownGame";
    public const string TurnScene = "FixtureTurnGame";

    private readonly MatchStart _start;
    private readonly bool _bannerEachTurn;

    public FixtureGame(MatchStart start = MatchStart.Countdown, bool bannerEachTurn = false)
    {
        _start = start;
        _bannerEachTurn = bannerEachTurn;
    }

    public override GameType Type => GameType.Tennis;
    /// <summary>
    /// Must equal the scene name a test passes to MatchHost, which the fixtures derive from the
    /// same start mode.
    /// </summary>
    public override string SceneName => _start == MatchStart.Countdown ? CountdownScene : TurnScene;

    public override void BuildScene(Runtime runtime)
    {
        SceneKit.Begin(runtime, Color.Black);
        var manager = runtime.CreateObject("FixtureGameManager").AddComponent<FixtureGameManager>();
        manager.start = _start;
        manager.bannerEachTurn = _bannerEachTurn;
        SceneKit.AssignWalls(manager, SceneKit.Walls(runtime, triggers: true));
        manager.inGameUIManager = SceneKit.Screen<FixtureScreen>(runtime, new ScreenParts
        {
            Countdown = _start == MatchStart.Countdown,
            TurnBanners = true,
            ScoredBanner = "Goal!",
            HealthBars = true,
        });
    }
}

internal sealed class FixtureScreen : InGameUIManager
{
}

internal sealed class FixtureGameManager : MatchController<FixtureGameManager, FixtureScreen>
{
    public MatchStart start;
    public bool bannerEachTurn;
    public int turnsStarted;
    public int countdownsFinished;

    protected override MatchStart PlayStart => start;

    public override void StartTurn()
    {
        turnsStarted++;
        // With this option the first turn can ask for a banner before the screen itself has
        // started.
        if (bannerEachTurn && inGameUIManager != null) StartRoutine(inGameUIManager.AnimateYourTurnText(true));
    }

    public override void CountdownFinished()
    {
        // The base call goes on to start the turn, so the count is already up when StartTurn runs.
        countdownsFinished++;
        base.CountdownFinished();
    }

    /// <summary>
    /// Opens the inherited scoring to tests; the result is false once the match is decided.
    /// </summary>
    public bool Score(bool isFirstPlayer) => ScorePoint(isFirstPlayer);
}
