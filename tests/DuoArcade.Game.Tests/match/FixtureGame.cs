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

    public FixtureGame(MatchStart start = MatchStart.Countdown) => _start = start;

    public override GameType Type => GameType.Tennis;
    public override string SceneName => _start == MatchStart.Countdown ? CountdownScene : TurnScene;

    public override void BuildScene(Runtime runtime)
    {
        SceneKit.Begin(runtime, Color.Black);
        var manager = runtime.CreateObject("FixtureGameManager").AddComponent<FixtureGameManager>();
        manager.start = _start;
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
    public int turnsStarted;
    public int countdownsFinished;

    protected override MatchStart PlayStart => start;

    public override void StartTurn() => turnsStarted++;

    public override void CountdownFinished()
    {
        countdownsFinished++;
        base.CountdownFinished();
    }

    public bool Score(bool isFirstPlayer) => ScorePoint(isFirstPlayer);
}
