/*
 * Covers what happens once the goats touch, in both variants. In the plain one the difference of
 * the two tapping rates slides the pair continuously; in the push bar one it fills
 * currentPushStatus, and a full bar shoves the pair one unit. The tests share a pattern: Meet
 * brings the goats together, PlaceNearEdge sets the room left, and HoldRates fixes the rates frame
 * by frame. With the bar, a rate difference of 1 adds a hundredth of the threshold per frame,
 * which is where the frame counts come from.
 */
namespace DuoArcade.Game.Tests.Games.Goat;

public class GoatPushTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGoatsMeetOnceWithAClashAndOnlyThePushBarVariantShowsItsBar(bool pushBar)
    {
        using var match = new GoatMatch(pushBar);
        Assert.False(match.Screen.pushBar!.ActiveSelf);
        match.Meet();
        // Ten more frames in contact would repeat the clash sound if it were tied to touching
        // rather than to the first meeting.
        match.HoldRates(0, 0, 10);
        Assert.Equal(1, match.Shared.SoundCount("goatCrashSound"));
        Assert.Equal(pushBar, match.Screen.pushBar.ActiveSelf);
        Assert.True(match.GoatX(false) - match.GoatX(true) >= match.Player(true).contactDistance - 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EqualRatesHoldTheGoatsStillAndLeaveTheBarEmpty(bool pushBar)
    {
        using var match = new GoatMatch(pushBar);
        match.Meet();
        float x1 = match.GoatX(true), x2 = match.GoatX(false);
        match.HoldRates(9, 9, 120);
        // The positions are compared exactly, since a difference of 0 must add nothing at all over
        // 120 frames.
        Assert.Equal((x1, x2), (match.GoatX(true), match.GoatX(false)));
        Assert.Equal(0f, match.Manager.currentPushStatus);
        Assert.Equal((0f, 0f), (match.Screen.player1BarSide!.FillAmount, match.Screen.player2BarSide!.FillAmount));
    }

    [Theory]
    [InlineData(8, 4, 4f)]
    [InlineData(3, 9, -6f)]
    public void TheContinuousPushSlidesBothGoatsAtTheRateDifferencePerSecond(int rate1, int rate2, float unitsPerSecond)
    {
        using var match = new GoatMatch();
        match.Meet();
        // Eight units of room on the left let the pair slide 6 units that way in the second case
        // without ending the round.
        match.PlaceNearEdge(true, 8f);
        float x1 = match.GoatX(true), x2 = match.GoatX(false);
        match.HoldRates(rate1, rate2, 60);
        Assert.Equal(unitsPerSecond, match.GoatX(true) - x1, 2);
        Assert.Equal(unitsPerSecond, match.GoatX(false) - x2, 2);
    }

    [Theory]
    [InlineData(12, 0, true)]
    [InlineData(0, 12, false)]
    public void AGoatPushedPastItsEdgeGivesTheOtherThePointAndTheNextRoundStartsOnThePosts(int rate1, int rate2, bool playerOneScores)
    {
        using var match = new GoatMatch();
        match.Meet();
        // The goat that will lose is placed one unit inside its own edge. At 12 units per second
        // that takes about five frames, well within the limit of 120.
        match.PlaceNearEdge(!playerOneScores, 1f);
        Assert.True(match.Host.StepUntil(() => { match.HoldRates(rate1, rate2, 1); return !match.Manager.isTurnActive; }, 120));
        Assert.Equal(playerOneScores ? (1, 0) : (0, 1), (match.Manager.player1Score, match.Manager.player2Score));
        Assert.Equal(playerOneScores ? "1" : "0", match.Screen.player1Score!.Text);
        Assert.Equal(playerOneScores ? "0" : "1", match.Screen.player2Score!.Text);

        // The goats need a moment to get back to their posts after a point, so the positions are
        // read 0.6 seconds later.
        match.Host.StepSeconds(0.6f);
        Assert.Equal(match.Post(true).X, match.GoatX(true), 3);
        Assert.Equal(match.Post(false).X, match.GoatX(false), 3);
        match.StartRound();
        Assert.False(match.Manager.isPlayersConnected);
        // A goat shares its post's x and y but sits one unit lower in z.
        Assert.Equal(match.Post(true) - new System.Numerics.Vector3(0, 0, 1), match.Goat(true).Transform.Position);
    }

    [Fact]
    public void ThePushBarFillsTheSideTheGoatsArePushedTowardAndAFullBarShovesBothOneUnit()
    {
        using var match = new GoatMatch(pushBar: true);
        match.Meet();
        match.PlaceNearEdge(true, 8f);
        float x1 = match.GoatX(true), x2 = match.GoatX(false);
        // The difference is 2 - 7 = -5, so ten frames bring the status to -50 hundredths of the
        // threshold. Negative means toward player 1's edge, which fills player 1's side by half.
        match.HoldRates(2, 7, 10);
        Assert.Equal(-0.5f, match.Manager.currentPushStatus / match.Manager.pushStatusTreshold, 3);
        Assert.Equal(0.5f, match.Screen.player1BarSide!.FillAmount, 3);
        Assert.Equal(0f, match.Screen.player2BarSide!.FillAmount);
        // A partly filled bar moves nothing; the goats wait for the full one.
        Assert.Equal(x1, match.GoatX(true));

        // Ten more frames reach the full threshold, which empties the bar at once. The shove
        // itself takes time, so 40 frames at equal rates let it finish without starting another.
        match.HoldRates(2, 7, 10);
        Assert.Equal(0f, match.Manager.currentPushStatus);
        Assert.Equal(0f, match.Screen.player1BarSide.FillAmount);
        match.HoldRates(0, 0, 40);
        Assert.Equal(x1 - 1f, match.GoatX(true), 4);
        Assert.Equal(x2 - 1f, match.GoatX(false), 4);
    }

    [Fact]
    public void ShovesThatFollowEachOtherCloselyStillMoveTheGoatsAWholeUnitEach()
    {
        using var match = new GoatMatch(pushBar: true);
        match.Meet();
        match.PlaceNearEdge(false, 9f);
        float x1 = match.GoatX(true);
        // A lead of 20 fills the bar every 5 frames, so 15 frames give three shoves. Each starts
        // before the one before it has ended, and the total must still be 3 units, not less.
        match.HoldRates(20, 0, 15);
        match.HoldRates(0, 0, 60);
        Assert.Equal(x1 + 3f, match.GoatX(true), 4);
    }

    [Fact]
    public void AShovePastTheEdgeIsAPointSixTenthsOfASecondLater()
    {
        using var match = new GoatMatch(pushBar: true);
        match.Meet();
        match.PlaceNearEdge(false, 0.5f);
        // A lead of 10 fills the bar on the tenth frame, and the one unit shove carries player 2's
        // goat half a unit past its edge.
        match.HoldRates(10, 0, 10);
        // After 33 frames, 0.55 seconds, the point is still pending and the round is still on;
        // four frames later, at about 0.62 seconds, it has been given.
        match.HoldRates(0, 0, 33);
        Assert.Equal(0, match.Manager.player1Score);
        Assert.True(match.Manager.isTurnActive);
        match.HoldRates(0, 0, 4);
        Assert.Equal(1, match.Manager.player1Score);
    }

    [Fact]
    public void ShovesInQuickSuccessionPastTheEdgeGiveOnePoint()
    {
        using var match = new GoatMatch(pushBar: true);
        match.Meet();
        match.PlaceNearEdge(false, 0.5f);
        // A lead of 30 fills the bar several times in 20 frames, so more than one shove ends past
        // the edge. Only one of them may score.
        match.HoldRates(30, 0, 20);
        match.HoldRates(0, 0, 60);
        Assert.Equal((1, 0), (match.Manager.player1Score, match.Manager.player2Score));
    }

    [Fact]
    public void ARoundStartsWithAnEmptyPushBarWhateverTheLastRoundLeft()
    {
        using var match = new GoatMatch(pushBar: true);
        match.Meet();
        // Eight frames at a lead of 9 leave the bar at 72 hundredths, full enough to notice if it
        // carried over but short of a shove.
        match.HoldRates(9, 0, 8);
        Assert.True(match.Manager.currentPushStatus > 50f);
        match.Manager.PlayerScored(match.Player(false));
        Assert.False(match.Screen.pushBar!.ActiveSelf);
        match.StartRound();
        Assert.Equal(0f, match.Manager.currentPushStatus);
        Assert.Equal(0f, match.Screen.player2BarSide!.FillAmount);
    }

    [Fact]
    public void ThePushBarStandsStillWhileThePauseMenuIsUp()
    {
        using var match = new GoatMatch(pushBar: true);
        match.Meet();
        match.HoldRates(6, 0, 3);
        float status = match.Manager.currentPushStatus, x1 = match.GoatX(true);
        match.Screen.PauseButtonPressed();
        // Without the pause these 120 frames would fill the bar about seven times.
        match.HoldRates(6, 0, 120);
        Assert.Equal(status, match.Manager.currentPushStatus);
        Assert.Equal(x1, match.GoatX(true));
        match.Screen.PauseButtonPressed();
        // One frame after resuming the status must rise again, which shows the pause held the bar
        // and did not switch it off.
        match.HoldRates(6, 0, 1);
        Assert.True(match.Manager.currentPushStatus > status);
    }
}
