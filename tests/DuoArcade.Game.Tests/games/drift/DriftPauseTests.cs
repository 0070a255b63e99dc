/*
 * Checks what pausing does to engine loops, steering and the countdown, and how the game's finger
 * style follows the open panel. PauseButtonPressed is a toggle, so each test calls it once to
 * pause and again to resume, stepping the host in between to let a wrongly running loop or timer
 * show itself.
 */
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Drift;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Tests.Games.Drift;

public class DriftPauseTests
{
    private static readonly SoundTypes[] Loops =
        { SoundTypes.BuggyPlayer1Drift, SoundTypes.BuggyPlayer2Drift, SoundTypes.BuggyPlayer1Throttle, SoundTypes.BuggyPlayer2Throttle };

    [Fact]
    public void PausingSilencesAllFourLoopsAndTheHeldFingersDoNotBringThemBack()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        // Player 1's finger stays down through the pause: car 1 plays its drift loop while the
        // untouched car 2 plays throttle.
        match.Hold(1, 0.25f, 0.8f);
        match.Host.Step(5);
        Assert.True(match.IsPlaying(SoundTypes.BuggyPlayer1Drift));
        Assert.True(match.IsPlaying(SoundTypes.BuggyPlayer2Throttle));
        float heading = match.Car1.playerRB!.Rotation;

        match.Screen.PauseButtonPressed();
        // A held finger would turn the car during these 60 frames if steering still ran.
        match.Host.Step(60);
        Assert.All(Loops, loop => Assert.False(match.IsPlaying(loop)));
        Assert.Equal(heading, match.Car1.playerRB.Rotation, 3);

        match.Screen.PauseButtonPressed();
        match.Host.Step(2);
        Assert.True(match.IsPlaying(SoundTypes.BuggyPlayer1Drift));
        Assert.True(match.IsPlaying(SoundTypes.BuggyPlayer2Throttle));
    }

    [Fact]
    public void PausingDuringTheCountdownSilencesTheEnginesAndHoldsTheDigit()
    {
        using var match = new DriftMatch();
        match.Host.StepSeconds(1.2f);
        Assert.True(match.IsPlaying(SoundTypes.BuggyPlayer1Throttle));
        string digit = match.Screen.countdownText!.Text;
        match.Screen.PauseButtonPressed();
        match.Host.StepSeconds(5f);
        Assert.All(Loops, loop => Assert.False(match.IsPlaying(loop)));
        Assert.Equal(digit, match.Screen.countdownText.Text);
        Assert.False(match.Manager.isTurnReady);
        match.Screen.PauseButtonPressed();
        // 1.2 s before the pause plus 2.2 s after it pass the countdown's end, so it resumes where
        // it stopped and does not start over.
        match.Host.StepSeconds(2.2f);
        Assert.True(match.Manager.isTurnReady);
    }

    [Fact]
    public void KeysHoldAQuarterWhileDrivingAndJumpBetweenThePanelsButtons()
    {
        using var match = new DriftMatch();
        var game = new DriftGame();
        match.WaitForStart();
        Assert.Equal(FingerStyle.HoldUpOrDown, game.FingerStyle);
        match.Screen.PauseButtonPressed();
        Assert.Equal(FingerStyle.JumpToButtons, game.FingerStyle);
        match.Screen.PauseButtonPressed();
        Assert.Equal(FingerStyle.HoldUpOrDown, game.FingerStyle);
        // The fifth point opens the end panel, which needs button jumping just as the pause panel
        // does.
        match.Manager.player1Score = 4;
        match.Manager.PlayerShot(match.Car2);
        Assert.Equal(FingerStyle.JumpToButtons, game.FingerStyle);
    }
}
