/*
 * Checks how a match runs out of time, how a pause holds the clock and how the result is shown.
 * The tests run the countdown, set scores directly where they need them and step the host past the
 * thirty seconds of play. They then read the timer, the end panel and the Winner of IMatchReport,
 * which is 1 or 2, or 0 for a draw.
 */
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Games.PirateShip;

public class PirateShipMatchEndTests
{
    [Fact]
    public void TheTimerShowsThirtyWithABeepCountsDownAndEndsTheMatchAfterThirtySeconds()
    {
        using var match = new PirateShipMatch();
        var timer = match.Screen.turnCountDownText!;
        Assert.False(timer.GameObject.ActiveSelf);
        int beepsBefore = 0;
        // Stops on the very frame play begins, so the beeps counted next belong to the countdown,
        // at least one each for 3, 2 and 1.
        match.Host.StepUntil(() => match.Manager.isTurnReady);
        beepsBefore = match.SoundCount("countdown");
        match.Host.Step();
        Assert.True(timer.GameObject.ActiveSelf);
        Assert.Equal("30", timer.Text);
        match.Host.StepSeconds(10f);
        Assert.Equal("20", timer.Text);
        match.Host.StepSeconds(19.5f);
        // After 29.5 seconds half a second is left and the timer shows 1, so it rounds up.
        Assert.Equal("1", timer.Text);
        Assert.False(match.Manager.isGameEnd);
        // Brings play to 30.1 seconds, just past the end.
        match.Host.StepSeconds(0.6f);
        Assert.True(match.Manager.isGameEnd);
        Assert.False(timer.GameObject.ActiveSelf);
        Assert.Equal(1, match.SoundCount("gameWon"));
        Assert.True(beepsBefore >= 3);
    }

    [Fact]
    public void APauseHoldsTheTimer()
    {
        using var match = new PirateShipMatch();
        match.WaitForPlay();
        match.Host.StepSeconds(5f);
        string shown = match.Screen.turnCountDownText!.Text;
        match.Screen.PauseButtonPressed();
        // These five seconds must not count, or the text would have dropped by five.
        match.Host.StepSeconds(5f);
        Assert.Equal(shown, match.Screen.turnCountDownText!.Text);
        match.Screen.PauseButtonPressed();
        // A full second is enough to change a timer that shows whole seconds.
        match.Host.StepSeconds(1f);
        Assert.NotEqual(shown, match.Screen.turnCountDownText!.Text);
    }

    [Theory]
    [InlineData(3, 1, true)]
    [InlineData(0, 2, false)]
    public void WhenTimeIsUpTheHigherScoreWins(int p1, int p2, bool playerOneWins)
    {
        using var match = new PirateShipMatch();
        match.WaitForPlay();
        // Written straight to the fields, so no ship has to be sunk; the result is worked out from
        // them when time runs out.
        match.Manager.player1Score = p1;
        match.Manager.player2Score = p2;
        match.Host.StepSeconds(30.5f);
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal(playerOneWins ? "Player 1 Won" : "Player 2 Won", match.Screen.endGameInfo!.Text);
        Assert.True(match.Screen.endGameInfo.GameObject.ActiveSelf);
        Assert.Equal(playerOneWins, match.Screen.player1WonText!.ActiveSelf);
        Assert.Equal(!playerOneWins, match.Screen.player2WonText!.ActiveSelf);
        Assert.Equal(playerOneWins ? 1 : 2, ((IMatchReport)match.Manager).Winner);
    }

    [Fact]
    public void EqualScoresAreADrawWithBothWinnerLabelsBothStripsAndNoResultLine()
    {
        using var match = new PirateShipMatch();
        match.WaitForPlay();
        // Nobody has scored, so the match ends at 0 to 0.
        match.Host.StepSeconds(30.5f);
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
        Assert.False(match.Screen.endGameInfo!.GameObject.ActiveSelf);
        Assert.True(match.Screen.player1WonText!.ActiveSelf);
        Assert.True(match.Screen.player2WonText!.ActiveSelf);
        // The strips are found by the start of their name among the direct children of the end
        // panel.
        var strips = match.Screen.endGamePanel!.Transform.Children.Where(c => c.GameObject.Name.StartsWith("GameWonEffect")).ToList();
        Assert.Equal(2, strips.Count);
        Assert.Equal(0, ((IMatchReport)match.Manager).Winner);
    }

    [Fact]
    public void AScoreAfterTheEndChangesNothing()
    {
        using var match = new PirateShipMatch();
        match.WaitForPlay();
        match.Manager.GameEnd();
        match.Manager.PlayerScored(true, 1);
        // A second call must not play the win sound again, which the count of one below confirms.
        match.Manager.GameEnd();
        Assert.Equal(0, match.Manager.player1Score);
        Assert.Equal(1, match.SoundCount("gameWon"));
    }
}
