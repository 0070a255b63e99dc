/*
 * Checks how the traffic runners hop, get hit and win. A tap in a player's half moves that runner
 * one lane of 1.5 units to the right, with its collider off until it lands, and a vehicle touching
 * an enabled collider puts the runner out. Most tests call StartPlay first, because taps during
 * the countdown do nothing. Vehicles are placed with StandInVehicle, so a hit does not depend on
 * the random traffic.
 */
using System.Numerics;
using DuoArcade.Game.Games.TrafficRun;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Games.TrafficRun;

public class TrafficRunRunnerTests
{
    [Fact]
    public void ATapHopsTheRunnerOneLaneRightWithTheColliderOffInTheAir()
    {
        using var match = new TrafficRunMatch();
        match.StartPlay();
        var runner = match.Runner(true);
        float from = runner.Transform.Position.X;
        match.TapHalf(true);
        // The collider is checked before any further step, while the runner is still in the air.
        // By 0.3 seconds the hop is over and the collider is back on.
        Assert.False(runner.playerCollider!.Enabled);
        match.Host.StepSeconds(0.3f);
        Assert.Equal(from + 1.5f, runner.Transform.Position.X, 3);
        Assert.True(runner.playerCollider.Enabled);
        Assert.Equal(1f, runner.Transform.LocalScale.X, 2);
        Assert.Equal(1, match.Shared.SoundCount("pushSpring"));
        Assert.Equal(match.Runner(false).Transform.Position.X, from, 3);
    }

    /// <summary>
    /// At 60 frames a second, 2 and 10 frames are about 0.03 and 0.17 seconds, so the second tap is
    /// dropped. 16 frames are about 0.27 seconds, just past the quarter second, and give two hops.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(10, 1)]
    [InlineData(16, 2)]
    public void TapsCloserThanAQuarterSecondMakeOnlyOneHop(int framesBetween, int hops)
    {
        using var match = new TrafficRunMatch();
        match.StartPlay();
        var runner = match.Runner(true);
        float from = runner.Transform.Position.X;
        match.TapHalf(true);
        // framesBetween includes the frame taken by the tap itself, so one fewer is stepped here.
        match.Host.Step(framesBetween - 1);
        match.TapHalf(true);
        match.Host.StepSeconds(0.5f);
        Assert.Equal(from + 1.5f * hops, runner.Transform.Position.X, 3);
    }

    [Fact]
    public void TwoFingersDownInTheSameFrameMakeOneHop()
    {
        using var match = new TrafficRunMatch();
        match.StartPlay();
        var runner = match.Runner(true);
        float from = runner.Transform.Position.X;
        var screen = match.Host.Runtime.Screen;
        // No step runs between the two touches, so both arrive in the same frame. Two hops would
        // end 3 units away instead of 1.5.
        match.Host.TouchDown(1, screen.Width * 0.2f, screen.Height * 0.3f);
        match.Host.TouchDown(2, screen.Width * 0.3f, screen.Height * 0.6f);
        match.Host.StepSeconds(0.5f);
        Assert.Equal(from + 1.5f, runner.Transform.Position.X, 3);
    }

    [Fact]
    public void NoHopBeforePlayStartsOrWhilePaused()
    {
        using var match = new TrafficRunMatch();
        var runner = match.Runner(true);
        float from = runner.Transform.Position.X;
        match.TapHalf(true);
        match.Host.Step(5);
        Assert.Equal(from, runner.Transform.Position.X);
        match.StartPlay();
        match.Screen.PauseButtonPressed();
        match.TapHalf(true);
        match.Host.Step(30);
        Assert.Equal(from, runner.Transform.Position.X);
        // A hop plays this sound, so a count of zero covers both the tap before play and the one
        // during the pause.
        Assert.Equal(0, match.Shared.SoundCount("pushSpring"));
    }

    /// <summary>The rules test "the first touch" for a button: each touch is tested by itself.</summary>
    [Fact]
    public void AFingerOnAButtonDoesNotHopWhileAnotherFingerOnTheRoadDoes()
    {
        using var match = new TrafficRunMatch();
        match.StartPlay();
        var runner = match.Runner(true);
        float from = runner.Transform.Position.X;
        var sound = match.ButtonPoint("SoundButton");
        // The button has to lie in the left half, otherwise a finger on it could not make player
        // one hop anyway and the test would prove nothing.
        Assert.True(sound.X < match.Host.Runtime.Screen.Width / 2f);
        match.Host.Tap(sound.X, sound.Y, 4);
        match.Host.StepSeconds(0.5f);
        Assert.Equal(from, runner.Transform.Position.X, 3);

        // The finger on the button goes down first, so a check of only the first touch would
        // wrongly block the hop from the second finger.
        match.Host.TouchDown(4, sound.X, sound.Y);
        var screen = match.Host.Runtime.Screen;
        match.Host.TouchDown(5, screen.Width * 0.2f, screen.Height * 0.4f);
        match.Host.StepSeconds(0.5f);
        Assert.Equal(from + 1.5f, runner.Transform.Position.X, 3);
    }

    [Fact]
    public void EachPlayerHopsOnlyFromTheirOwnHalf()
    {
        using var match = new TrafficRunMatch();
        match.StartPlay();
        float from = match.Runner(true).Transform.Position.X;
        match.TapHalf(false);
        match.Host.StepSeconds(0.3f);
        Assert.Equal(from, match.Runner(true).Transform.Position.X, 3);
        // Both runners start at the same x, so player one's starting point also serves to measure
        // player two's hop.
        Assert.Equal(from + 1.5f, match.Runner(false).Transform.Position.X, 3);
    }

    [Fact]
    public void AVehicleTouchingAStandingRunnerPutsItOutAndTheOtherWins()
    {
        using var match = new TrafficRunMatch();
        match.StartPlay();
        var runner = match.Runner(false);
        var p = runner.Transform.Position;
        // The vehicle's box is 1.4 high and reaches 0.7 from its centre, so at 0.5 above the
        // runner it covers the runner's position.
        match.StandInVehicle(new Vector2(p.X, p.Y + 0.5f));
        match.Host.Step(3);
        Assert.True(runner.isPlayerDead);
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal("Player 1 Won", match.Screen.endGameInfo!.Text);
        Assert.Equal(1, match.Shared.SoundCount("pushCharacterCrash"));
        // A runner that is out shrinks away, and its scale must have reached zero by the end of
        // this wait.
        match.Host.StepSeconds(0.6f);
        Assert.Equal(0f, runner.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AHoppingRunnerCannotBeHitButLandingOnAVehiclePutsItOut()
    {
        using var match = new TrafficRunMatch();
        match.StartPlay();
        var runner = match.Runner(true);
        var p = runner.Transform.Position;
        match.TapHalf(true);
        // This box is 0.9 wide and covers the take-off point as well as part of the way ahead, so
        // the runner would be hit if its collider were on.
        match.StandInVehicle(new Vector2(p.X + 0.4f, p.Y));
        match.Host.Step(5);
        Assert.False(runner.isPlayerDead);
        // The second vehicle is placed on the landing point while the runner is in the air, so the
        // hit comes when the collider is switched on again.
        match.StandInVehicle(new Vector2(p.X + 1.5f, p.Y));
        match.Host.StepSeconds(0.3f);
        Assert.True(runner.isPlayerDead);
        Assert.Equal("Player 2 Won", match.Screen.endGameInfo!.Text);
    }

    /// <summary>A vehicle, or the left edge, reaching the winner after the end changes nothing and plays nothing.</summary>
    [Fact]
    public void AfterTheEndNoRunnerGoesOutAndNoHopIsMade()
    {
        using var match = new TrafficRunMatch();
        match.StartPlay();
        match.Runner(true).PlayerDead();
        match.Host.Step();
        Assert.True(match.Manager.isGameEnd);
        var winner = match.Runner(false);
        var p = winner.Transform.Position;
        match.StandInVehicle(new Vector2(p.X, p.Y));
        match.TapHalf(false);
        match.Host.StepSeconds(1f);
        // Calling this directly tests the rule without relying on a collision. The crash count of
        // 1 below is from player one going out.
        winner.PlayerDead();
        Assert.False(winner.isPlayerDead);
        Assert.Equal(p.X, winner.Transform.Position.X, 3);
        Assert.Equal(1, match.Shared.SoundCount("pushCharacterCrash"));
        Assert.Equal(0, match.Shared.SoundCount("pushSpring"));
        Assert.Equal(1, match.Shared.SoundCount("gameWon"));
        Assert.Equal("Player 2 Won", match.Screen.endGameInfo!.Text);
        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
    }

    [Fact]
    public void TheCountdownWhistleStartsPlayAndGrowsBothRunners()
    {
        using var match = new TrafficRunMatch();
        // The first countdown sound has already started when the match is built, and two more
        // follow before play is on.
        Assert.Equal(1, match.Shared.SoundCount("countdown"));
        match.StartPlay();
        match.Host.StepSeconds(0.3f);
        Assert.Equal(1f, match.Runner(true).Transform.LocalScale.X, 3);
        Assert.Equal(1f, match.Runner(false).Transform.LocalScale.X, 3);
        Assert.Equal(3, match.Shared.SoundCount("countdown"));
        Assert.Equal(2, match.Shared.SoundCount("whsitle"));
    }

    [Fact]
    public void EachTipGoesAtItsPlayersFirstHopAndTheBotGetsNone()
    {
        // The block disposes of this match before the next one is built, which matters because
        // Manager goes through a single static Instance.
        using (var match = new TrafficRunMatch())
        {
            Assert.NotNull(match.Manager.tips!.player1Tip);
            Assert.NotNull(match.Manager.tips.player2Tip);
            match.StartPlay();
            match.TapHalf(true);
            match.Host.Step();
            // One step after the hop the tip is gone, while the tip of the player who has not
            // hopped remains.
            Assert.Null(match.Manager.tips.player1Tip);
            Assert.NotNull(match.Manager.tips.player2Tip);
        }
        using var withBot = new TrafficRunMatch(withBot: true);
        Assert.NotNull(withBot.Manager.tips!.player1Tip);
        Assert.Null(withBot.Manager.tips.player2Tip);
    }
}
