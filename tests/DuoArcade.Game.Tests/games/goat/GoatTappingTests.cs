/*
 * Drives the goats with real touches to check how taps become a rate. Landings are gathered in
 * touchCount during a half second window, and the total then becomes currentTouchTreshold, the
 * rate that runs the goat. Because a rate shows only when its window closes, the tests step past
 * at least one window of 30 frames before reading it. Pausing and the countdown must keep taps out
 * of that path.
 */
namespace DuoArcade.Game.Tests.Games.Goat;

public class GoatTappingTests
{
    [Theory]
    [InlineData(3, 0, 1, 0)]
    [InlineData(0, 2, 0, 1)]
    [InlineData(1, 3, 1, 1)]
    public void FingersLandingInOneFrameCountAsOneTapOfTheirOwnHalf(int fingers1, int fingers2, int rate1, int rate2)
    {
        using var match = new GoatMatch();
        match.StartRound();
        // The screen is 1920 wide, so x from 300 falls in player 1's half and x from 1500 in
        // player 2's. The finger ids differ so that no touch replaces another.
        for (int f = 0; f < fingers1; f++) match.Host.TouchDown(20 + f, 300 + f * 40, 500);
        for (int f = 0; f < fingers2; f++) match.Host.TouchDown(40 + f, 1500 + f * 40, 500);
        match.Host.Step();
        int seen1 = 0, seen2 = 0;
        // 45 frames are sure to include the end of a window. The highest rate is kept because the
        // next empty window sets it back to 0.
        for (int i = 0; i < 45; i++)
        {
            match.Host.Step();
            seen1 = Math.Max(seen1, match.Player(true).currentTouchTreshold);
            seen2 = Math.Max(seen2, match.Player(false).currentTouchTreshold);
        }
        Assert.Equal((rate1, rate2), (seen1, seen2));
    }

    [Fact]
    public void TheRateIsTheLastHalfSecondsTapsAndRunsTheGoatAtAThirdOfItPerSecond()
    {
        using var match = new GoatMatch();
        match.StartRound();
        match.Tap(every1: 5, every2: 0, frames: 60);
        // One tap every 5 frames gives 30 / 5 = 6 taps in a window.
        Assert.Equal(6, match.Player(true).currentTouchTreshold);
        float before = match.GoatX(true), other = match.GoatX(false);
        match.Tap(every1: 5, every2: 0, frames: 60);
        // A rate of 6 moves the goat 6 / 3 = 2 units per second, and 60 frames are one second.
        Assert.InRange(match.GoatX(true) - before, 1.8f, 2.2f);
        Assert.Equal(other, match.GoatX(false));
    }

    [Fact]
    public void APlayerWhoStopsTappingStopsTheirGoatAndTheOtherGoatComesAllTheWay()
    {
        using var match = new GoatMatch();
        match.StartRound();
        match.Tap(every1: 3, every2: 3, frames: 60);
        // 31 frames outlast one window, so player 2's rate has had time to drop to 0.
        match.Tap(every1: 3, every2: 0, frames: 31);
        Assert.Equal(0, match.Player(false).currentTouchTreshold);
        float stopped = match.GoatX(false);
        Assert.True(stopped < match.Post(false).X - 0.5f);
        Assert.True(match.Host.StepUntil(() => { match.Tap(3, 0, 1); return match.Manager.isPlayersConnected; }, 60 * 10));
        // The frame they meet, player 1's lead already pushes both a sixth of a unit toward player 2's edge.
        Assert.InRange(match.GoatX(false), stopped, stopped + 0.2f);
        Assert.Equal(1, match.Shared.SoundCount("goatCrashSound"));
    }

    [Fact]
    public void TapsWhileThePauseMenuIsUpCountForNothing()
    {
        using var match = new GoatMatch();
        match.StartRound();
        match.Screen.PauseButtonPressed();
        // Thirty taps a side land during the pause, and none may reach the running count.
        match.Tap(every1: 3, every2: 3, frames: 90);
        Assert.Equal((0, 0), (match.Player(true).touchCount, match.Player(false).touchCount));
        match.Screen.PauseButtonPressed();
        // Waiting longer than a window after resuming would reveal taps that had been kept back
        // and counted late.
        match.Host.StepSeconds(0.6f);
        Assert.Equal((0, 0), (match.Player(true).currentTouchTreshold, match.Player(false).currentTouchTreshold));
    }

    [Fact]
    public void TapsDuringTheCountdownDoNotRunTheGoats()
    {
        using var match = new GoatMatch();
        float start = match.GoatX(true);
        // 120 frames are 2 seconds, so the whole run of taps ends inside the 3 second countdown.
        match.Tap(every1: 3, every2: 3, frames: 120);
        Assert.False(match.Manager.isTurnActive);
        Assert.Equal(start, match.GoatX(true));
        Assert.Equal(0, match.Player(true).currentTouchTreshold);
    }
}
