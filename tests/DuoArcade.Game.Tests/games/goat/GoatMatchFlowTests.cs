/*
 * Follows a goat match from the countdown to the game over panel and past it. Scores are written
 * straight into the manager to stage a late match, then a real push or a direct PlayerScored call
 * supplies the deciding point. Sounds are checked through the shared host's counts, which run from
 * the start of the match, so a later stretch is measured as a difference.
 */
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Games.Goat;

public class GoatMatchFlowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryRoundStartsAfterTheCountdownWithBothGoatsOnTheirPosts(bool pushBar)
    {
        using var match = new GoatMatch(pushBar);
        Assert.False(match.Manager.isTurnActive);
        Assert.Equal(pushBar, match.Manager.isGoatGameTwo);
        // The two waits bracket the countdown: still closed at 2.9 seconds, open by 3.1.
        match.Host.StepSeconds(2.9f);
        Assert.False(match.Manager.isTurnActive);
        match.Host.StepSeconds(0.2f);
        Assert.True(match.Manager.isTurnActive);
        Assert.Equal(match.Geometry.goatMainBgColor, match.Host.Runtime.MainCamera!.BackgroundColor);
        Assert.True(match.Shared.SoundCount("whsitle") >= 1);
    }

    [Fact]
    public void AtFourAllTheNextGoatPushedOffDecidesTheMatchAndNothingMovesAfterIt()
    {
        using var match = new GoatMatch(withBot: true);
        match.Meet();
        match.Manager.player1Score = 4;
        match.Manager.player2Score = 4;
        // Player 1's goat stands half a unit inside the left edge. A rate lead of 12 moves both
        // goats 12 units per second, or 0.2 a frame, so the edge is about three frames away.
        match.PlaceNearEdge(true, 0.5f);
        Assert.True(match.Host.StepUntil(() => { match.HoldRates(0, 12, 1); return match.Manager.isGameEnd; }, 60));
        Assert.Equal((4, 5), (match.Manager.player1Score, match.Manager.player2Score));
        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
        Assert.Equal("Player 2 Won", match.Screen.endGameInfo!.Text);
        Assert.Equal(1, match.Shared.SoundCount("gameWon"));
        Assert.Equal(match.Post(true).X, match.GoatX(true));

        // Waiting and then tapping for a second shows that neither time nor input restarts play:
        // the tap counts stay 0 and the goats stay on their posts.
        match.Host.StepSeconds(3f);
        match.Tap(every1: 3, every2: 3, frames: 60);
        Assert.Equal((0, 0), (match.Player(true).touchCount, match.Player(false).touchCount));
        Assert.Equal(match.Post(true).X, match.GoatX(true));
        Assert.Equal(match.Post(false).X, match.GoatX(false));
        // A point reported after the end must change neither the score nor the count of the
        // winning sound.
        match.Manager.PlayerScored(match.Player(true));
        Assert.Equal((4, 5), (match.Manager.player1Score, match.Manager.player2Score));
        Assert.Equal(1, match.Shared.SoundCount("gameWon"));
    }

    [Fact]
    public void PlayerOneReachingTheScoreWinsWhateverPlayerTwoHas()
    {
        using var match = new GoatMatch();
        match.Meet();
        match.Manager.player1Score = 4;
        // Player 2 is put at 7, beyond the deciding 5, so a winner picked by the higher score
        // would be the wrong one.
        match.Manager.player2Score = 7;
        match.Manager.PlayerScored(match.Player(true));
        Assert.Equal("Player 1 Won", match.Screen.endGameInfo!.Text);
        Assert.True(match.Screen.player1WonText!.ActiveSelf);
    }

    [Fact]
    public void BothGoatsBleatNowAndThenFromTheStartAndAfterTheMatch()
    {
        using var match = new GoatMatch();
        match.Host.StepSeconds(2.5f);
        Assert.True(match.Shared.SoundCount("goatSoundPlayerOne") >= 1);
        Assert.True(match.Shared.SoundCount("goatSoundPlayerTwo") >= 1);
        match.Manager.GameEnd(true);
        // Bleats from before the end are already in the count, so only the growth over the next 6
        // seconds is checked. The range is wide because the bleats come at uneven times.
        int before = match.Shared.SoundCount("goatSoundPlayerOne");
        match.Host.StepSeconds(6f);
        Assert.InRange(match.Shared.SoundCount("goatSoundPlayerOne") - before, 2, 7);
    }
}
