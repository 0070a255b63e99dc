/*
 * Covers how points, turns and the end of a match follow one another in the shared match
 * controller, and how the screen's score, bars, banners and result card keep up. Most tests score
 * or end the match through the FixtureGameManager and then step the host for as long as an
 * animation or countdown needs. Turn games react at once, so several assertions need no step. The
 * last test builds a scene without a screen and expects the controller to report it in the log.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Tests.Match;

public class RoundFlowTests
{
    private static MatchHost Fixture(MatchStart start) =>
        new(start == MatchStart.Countdown ? FixtureGame.CountdownScene : FixtureGame.TurnScene, extra: new FixtureGame(start));

    /// <summary>
    /// Reads the static instance, so it is usable only after the test has created its MatchHost,
    /// and it refers to that host's controller.
    /// </summary>
    private static FixtureGameManager Manager => FixtureGameManager.Instance!;

    [Fact]
    public void APointThatDoesNotEndTheMatchRunsTheCountdownAgainThenPlay()
    {
        using var match = Fixture(MatchStart.Countdown);
        // Slightly more than the three seconds the digits take, so play has just begun.
        match.Host.StepSeconds(3.2f);
        Assert.Equal(1, Manager.countdownsFinished);
        Assert.Equal(1, Manager.turnsStarted);
        Manager.Score(true);
        Assert.Equal("1", match.Screen.player1Score!.Text);
        match.Host.StepSeconds(1.5f);
        Assert.True(match.Screen.countdownText!.GameObject.ActiveSelf);
        // Together with the 1.5 seconds above this makes 3.5 since the point, enough for a whole
        // second countdown.
        match.Host.StepSeconds(2f);
        Assert.Equal(2, Manager.countdownsFinished);
        Assert.Equal(2, Manager.turnsStarted);
    }

    [Fact]
    public void ATurnGameStartsATurnAtOnceAndAgainAfterEachPoint()
    {
        using var match = Fixture(MatchStart.Turn);
        Assert.Equal(1, Manager.turnsStarted);
        // The fixture's screen asks for a countdown only in countdown mode, so no label exists
        // here.
        Assert.Null(match.Screen.countdownText);
        Manager.Score(false);
        Assert.Equal(2, Manager.turnsStarted);
        Assert.Equal("1", match.Screen.player2Score!.Text);
    }

    [Fact]
    public void OnceTheMatchIsDecidedLaterPointsAndEndsAreIgnored()
    {
        using var match = Fixture(MatchStart.Turn);
        // Five points are the winning score, so the fifth one ends the match for player two.
        for (int i = 0; i < 5; i++) Manager.Score(false);
        Assert.True(Manager.isGameEnd);
        Assert.Equal(2, match.Match.Winner);
        // Kept so that the refused point and the two late endings can be shown to start no further
        // turn.
        int turns = Manager.turnsStarted;

        Assert.False(Manager.Score(true));
        Manager.GameEnd(true);
        Manager.GameEnd(true, true);

        Assert.Equal(0, Manager.player1Score);
        Assert.Equal(2, match.Match.Winner);
        Assert.Equal(turns, Manager.turnsStarted);
        Assert.Equal(1, match.SoundCount("gameWon"));
        Assert.Equal(LanguageLocalization.Instance!.ConvertText("Player 2 Won"), match.Screen.endGameInfo!.Text);
    }

    /// <summary>
    /// Null terms stand for a match between two people, where the line in the player's terms stays
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(true, true, "You Won!")]
    [InlineData(true, false, "The Computer Won")]
    [InlineData(false, true, null)]
    public void TheGameOverCardShowsTheFinalScoreAndAgainstTheComputerWhoWonInThePlayersTerms(bool withBot, bool playerOneWins, string? terms)
    {
        var store = new DuoArcade.Engine.Storage.MemoryStore();
        store.SetString("LANGUAGE", "DE");
        using var match = new MatchHost(FixtureGame.TurnScene, withBot, store, extra: new FixtureGame(MatchStart.Turn));
        Manager.Score(true);
        Manager.Score(false);
        Manager.Score(false);
        // The winner is given directly and need not agree with the 1 to 2 score, so the card must
        // show the two independently.
        Manager.GameEnd(playerOneWins);
        Assert.Equal("1 – 2", match.Screen.finalScoreText!.Text);
        Assert.Equal(terms != null, match.Screen.playerTermsText!.GameObject.ActiveSelf);
        if (terms != null) Assert.Equal(LanguageLocalization.Instance!.ConvertText(terms), match.Screen.playerTermsText.Text);
        if (terms != null) Assert.NotEqual(terms, match.Screen.playerTermsText.Text);
    }

    [Fact]
    public void TheDrawFormReachesTheScreenAndTheReport()
    {
        using var match = Fixture(MatchStart.Turn);
        // The draw flag outranks the first argument: the reported winner is 0 although player one
        // was named.
        Manager.GameEnd(true, true);
        Assert.Equal("Draw Game", match.Screen.endGameInfo!.Text);
        Assert.Equal(0, match.Match.Winner);
        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
    }

    [Fact]
    public void ACountdownStillRunningWhenTheMatchEndsNeverStartsPlay()
    {
        using var match = Fixture(MatchStart.Countdown);
        match.Host.StepSeconds(1f);
        Manager.GameEnd(true);
        // About two seconds of countdown were left, so four would have been ample for play to
        // start had the routine survived.
        match.Host.StepSeconds(4f);
        Assert.Equal(0, Manager.countdownsFinished);
        Assert.Equal(0, Manager.turnsStarted);
    }

    [Fact]
    public void HealthBarsFillInHalfASecondToTheOpponentsShareOfTheWinningScore()
    {
        using var match = Fixture(MatchStart.Turn);
        Assert.Equal(0f, match.Screen.player1HealthBar!.FillAmount);
        Manager.Score(false);
        Manager.Score(false);
        match.Host.StepSeconds(0.6f);
        // A bar shows what the opponent has scored: two points out of five for player two fill
        // player one's bar to 0.4. The 0.6 seconds before it outlast the half-second fill.
        Assert.Equal(2f / 5f, match.Screen.player1HealthBar.FillAmount, 3);
        Assert.Equal(0f, match.Screen.player2HealthBar!.FillAmount);
    }

    [Fact]
    public void TheTurnBannerGrowsInStaysASecondAndLeaves()
    {
        using var match = Fixture(MatchStart.Turn);
        var banner = match.Screen.player1TurnText!;
        Assert.False(banner.ActiveSelf);
        Manager.StartRoutine(match.Screen.AnimateYourTurnText(true));
        // By 0.8 seconds the banner has finished growing and is in its hold; one second later it
        // has been hidden again.
        match.Host.StepSeconds(0.8f);
        Assert.True(banner.ActiveSelf);
        Assert.Equal(1f, banner.Transform.LocalScale.X, 3);
        match.Host.StepSeconds(1f);
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void ABannerTheFirstTurnShowsStaysUpThoughTheScreenStartsLater()
    {
        // The banner is requested while the first turn starts. Setup done later by the screen must
        // not hide it or reset its scale.
        using var match = new MatchHost(FixtureGame.TurnScene, extra: new FixtureGame(MatchStart.Turn, bannerEachTurn: true));
        match.Host.StepSeconds(0.5f);
        var banner = match.Screen.player1TurnText!;
        Assert.True(banner.ActiveSelf);
        Assert.Equal(1f, banner.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void TheScoredBannerStartsShrunkAndBouncesInAndOut()
    {
        using var match = Fixture(MatchStart.Turn);
        var banner = match.Screen.playerScored!;
        Assert.Equal(0f, banner.Transform.LocalScale.X);
        Manager.StartRoutine(match.Screen.AnimatePlayerScoredText());
        match.Host.StepSeconds(0.5f);
        // Compared to one decimal only, because the bounce may still be settling around full size
        // at this moment.
        Assert.Equal(1f, banner.Transform.LocalScale.X, 1);
        match.Host.StepSeconds(0.7f);
        Assert.Equal(0f, banner.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AReferenceTheSceneForgotIsAnErrorInTheLog()
    {
        using var match = new MatchHost("UnwiredGame", extra: new UnwiredGame());
        Assert.Contains(match.Host.LogLines, l => l.Contains("UnwiredGameManager: inGameUIManager is not set in the scene"));
    }

    /// <summary>
    /// Creates only the controller and leaves its screen reference null, which is the state the log
    /// check needs.
    /// </summary>
    private sealed class UnwiredGame : GameDescriptor
    {
        public override GameType Type => GameType.Tennis;
        public override string SceneName => "UnwiredGame";
        public override void BuildScene(Runtime runtime)
        {
            SceneKit.Begin(runtime, Color.Black);
            runtime.CreateObject("UnwiredGameManager").AddComponent<UnwiredGameManager>();
        }
    }
}

/// <summary>
/// Its type name is part of the logged message, so renaming it breaks that test's expected text.
/// </summary>
internal sealed class UnwiredGameManager : MatchController<UnwiredGameManager, FixtureScreen>
{
}
