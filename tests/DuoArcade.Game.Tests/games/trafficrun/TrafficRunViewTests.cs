/*
 * Checks how the traffic run view scrolls and how runners drop out at its left edge. Some tests
 * call the band's ScrollStep directly with a chosen frame time, which isolates the speed rule. The
 * others start play on a TrafficRunMatch and step its host, so scrolling, elimination and the end
 * screen run together. Where one runner has to outlast the other, its collider is turned off and
 * it is placed ahead before the host steps on.
 */
using DuoArcade.Game.Games.TrafficRun;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Games.TrafficRun;

public class TrafficRunViewTests
{
    [Fact]
    public void TheViewStandsStillThroughTheCountdownThenScrollsAtTheBaseStep()
    {
        using var match = new TrafficRunMatch();
        match.Host.StepSeconds(2.5f);
        Assert.Equal(0f, match.ViewX);
        match.StartPlay();
        float at = match.ViewX;
        match.Host.StepSeconds(1f);
        // Sixty frames at the base step of 0.015 make 0.9 units. The distance must be a little
        // more because the step grows with time, and 0.935 bounds that growth.
        Assert.True(match.ViewX - at is > 0.015f * 60 and < 0.935f, $"moved {match.ViewX - at}");
    }

    [Fact]
    public void TheScrollReachesItsTopStepAfterAbout37SecondsAndGrowsNoMore()
    {
        using var match = new TrafficRunMatch();
        var band = match.Band;
        float step = 0f;
        for (int frame = 0; frame < 60 * 36; frame++) step = band.ScrollStep(1f / 60f, false);
        Assert.InRange(step, 0.040f, 0.0419f);
        // Growth from about 0.015 to at least 0.040 took 36 seconds, so 30 more at that pace would
        // add some 0.02. Staying below 0.04201 shows the cap.
        for (int frame = 0; frame < 60 * 30; frame++) step = band.ScrollStep(1f / 60f, false);
        Assert.InRange(step, 0.0419f, 0.04201f);
    }

    /// <summary>The rules step the view once per frame: the same second of play scrolls as far at any frame rate.</summary>
    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    [InlineData(144)]
    public void TheViewScrollsAsFarInASecondAtAnyFrameRate(int framesPerSecond)
    {
        using var match = new TrafficRunMatch();
        float Second(int fps, bool ahead)
        {
            // Both runs share one band, so the growth it keeps between calls is zeroed for them to
            // start alike.
            match.Band.cameraMoveTresholdWithTime = 0f;
            float moved = 0f;
            for (int i = 0; i < fps; i++) moved += match.Band.ScrollStep(1f / fps, ahead);
            return moved;
        }
        Assert.Equal(Second(60, false), Second(framesPerSecond, false), 2);
        Assert.Equal(Second(60, true), Second(framesPerSecond, true), 2);
        // The catch-up step is 0.1 per frame at 60 frames a second, which makes 6 units in a
        // second.
        Assert.Equal(6f, Second(framesPerSecond, true), 3);
    }

    [Fact]
    public void ARunnerFarAheadMakesTheViewCatchUpAndPushesTheSlowerOneOut()
    {
        using var match = new TrafficRunMatch();
        match.StartPlay();
        var leader = match.Runner(true);
        // Takes the leader out of collisions so that only the scrolling decides who is lost.
        leader.playerCollider!.Enabled = false;
        float at = match.ViewX;
        leader.Transform.Position = leader.Transform.Position with { X = at + 6f };
        match.Host.Step();
        Assert.Equal(0.1f, match.ViewX - at, 3);
        Assert.True(match.Host.StepUntil(() => match.Manager.isGameEnd, 60 * 5));
        Assert.True(match.Runner(false).isPlayerDead);
        Assert.False(leader.isPlayerDead);
        Assert.Equal("Player 1 Won", match.Screen.endGameInfo!.Text);
    }

    [Fact]
    public void ARunnerThatStaysPutIsOvertakenByTheLeftEdgeAndLoses()
    {
        using var match = new TrafficRunMatch();
        match.StartPlay();
        var mover = match.Runner(false);
        mover.playerCollider!.Enabled = false;
        mover.Transform.Position = mover.Transform.Position with { X = match.ViewX + 1f };
        var idle = match.Runner(true);
        Assert.True(match.Host.StepUntil(() => match.Manager.isGameEnd, 60 * 15));
        Assert.True(idle.isPlayerDead);
        // A runner is out only once it is more than one unit beyond the left edge, which lies half
        // a screen width from ViewX.
        Assert.True(idle.Transform.Position.X < match.ViewX - match.Geometry.screenWidth / 2f - 1f);
        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
        Assert.Equal("Player 2 Won", match.Screen.endGameInfo!.Text);
        Assert.Equal(1, match.Shared.SoundCount("pushCharacterCrash"));
        Assert.Equal(1, match.Shared.SoundCount("gameWon"));
        Assert.Equal(0, match.Shared.SoundCount("pushSpring"));
    }

    /// <summary>The rules let the runner handled first lose a tie; runners out in the same frame draw instead.</summary>
    [Fact]
    public void TwoRunnersLeftBehindInTheSameFrameDraw()
    {
        using var match = new TrafficRunMatch();
        match.StartPlay();
        // Neither runner is moved, so the edge passes both in the same frame.
        Assert.True(match.Host.StepUntil(() => match.Manager.isGameEnd, 60 * 15));
        Assert.True(match.Runner(true).isPlayerDead);
        Assert.True(match.Runner(false).isPlayerDead);
        Assert.Equal("Draw Game", match.Screen.endGameInfo!.Text);
        Assert.Equal(0, ((IMatchReport)match.Manager).Winner);
        Assert.Equal(1, match.Shared.SoundCount("gameWon"));
    }

    [Fact]
    public void TheViewStopsWhenTheMatchEnds()
    {
        using var match = new TrafficRunMatch();
        match.StartPlay();
        match.Runner(true).PlayerDead();
        // The manager notices the death while the host steps, so the end is checked after one
        // frame.
        match.Host.Step();
        Assert.True(match.Manager.isGameEnd);
        float at = match.ViewX;
        match.Host.StepSeconds(1f);
        Assert.Equal(at, match.ViewX);
    }
}
