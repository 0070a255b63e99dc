/*
 * Checks that held fingers raise and lower the right pinball flippers, and that a flipper turns to
 * its two angles correctly. Most tests launch once, because the flippers do not listen before
 * that, and then park the ball so no point interrupts them. Hold, MoveTo and Lift take shares of
 * the screen and run six frames after the touch, enough for a full swing to finish before the
 * angle is read.
 */
using DuoArcade.Game.Games.PinBall;

namespace DuoArcade.Game.Tests.Games.PinBall;

public class PinBallFlipperTests
{
    /// <summary>Which flipper a held finger raises: player 1's upper quarter is their left flipper, player 2's their right one.</summary>
    [Theory]
    [InlineData(0.25f, 0.75f, true, true)]
    [InlineData(0.25f, 0.25f, true, false)]
    [InlineData(0.75f, 0.75f, false, false)]
    [InlineData(0.75f, 0.25f, false, true)]
    public void AHeldFingerRaisesTheFlipperOfItsQuarterAndLiftingLowersIt(float x, float y, bool isPlayerOne, bool isLeft)
    {
        using var match = new PinBallMatch();
        match.WaitForLaunchAndPark();
        var player = isPlayerOne ? match.Player1 : match.Player2;
        var other = isPlayerOne ? match.Player2 : match.Player1;
        var pad = isLeft ? player.leftPad! : player.rightPad!;
        // The same player's second flipper, which must stay down; this shows that the quarter
        // counts and not just the half.
        var still = isLeft ? player.rightPad! : player.leftPad!;
        match.Hold(1, x, y);
        Assert.True(pad.isPadActivated);
        Assert.Equal(pad.activatedAngle, pad.Angle, 1);
        Assert.False(still.isPadActivated);
        Assert.False(other.leftPad!.isPadActivated || other.rightPad!.isPadActivated);
        Assert.Equal(1, match.Shared.SoundCount("pushSpring"));
        match.Host.Step(30);
        // The spring sounds when the flipper goes up and is not repeated during thirty more frames
        // of holding.
        Assert.Equal(1, match.Shared.SoundCount("pushSpring"));
        match.Lift(1, x, y);
        Assert.False(pad.isPadActivated);
        Assert.Equal(pad.defaultRot, pad.Angle, 1);
    }

    [Fact]
    public void TheRestingAndRaisedAnglesAreSixtyDegreesApartTurningEachFlipperTowardsTheTable()
    {
        using var match = new PinBallMatch();
        foreach (var (pad, expectedRest) in new[]
                 {
                     (match.Player1.leftPad!, 240f), (match.Player1.rightPad!, 120f),
                     (match.Player2.leftPad!, 60f), (match.Player2.rightPad!, 300f),
                 })
        {
            Assert.Equal(expectedRest, pad.defaultRot, 2);
            // A left flipper turns up by 60 degrees and a right one down by 60. Player one's go
            // from 240 to 300 and from 120 to 60, player two's from 60 to 120 and from 300 to 240.
            Assert.Equal(PinBallLayout.Wrap(expectedRest + (pad.isLeftPad ? 60f : -60f)), pad.activatedAngle, 2);
        }
    }

    [Fact]
    public void AFingerThatSlidesToTheOtherQuarterLowersTheFlipperItLeft()
    {
        using var match = new PinBallMatch();
        match.WaitForLaunchAndPark();
        match.Hold(1, 0.2f, 0.8f);
        Assert.True(match.Player1.leftPad!.isPadActivated);
        // The finger never lifts, so the flipper it leaves has to drop because of the position
        // alone.
        match.MoveTo(1, 0.2f, 0.2f);
        Assert.False(match.Player1.leftPad.isPadActivated);
        Assert.True(match.Player1.rightPad!.isPadActivated);
    }

    [Fact]
    public void ACancelledFingerLowersItsFlipper()
    {
        using var match = new PinBallMatch();
        match.WaitForLaunchAndPark();
        match.Hold(1, 0.2f, 0.8f);
        // A cancel ends the touch without a release, and must not leave the flipper stuck up.
        match.Host.Input.InjectTouchCancel(1);
        match.Host.Step(6);
        Assert.False(match.Player1.leftPad!.isPadActivated);
        Assert.Equal(match.Player1.leftPad.defaultRot, match.Player1.leftPad.Angle, 1);
    }

    [Fact]
    public void ASecondFingerInTheSameQuarterKeepsTheFlipperUpWhenTheFirstLifts()
    {
        using var match = new PinBallMatch();
        match.WaitForLaunchAndPark();
        match.Hold(1, 0.2f, 0.8f);
        // Both fingers are in the upper left quarter, so the flipper depends on whether one is
        // still there, not on which one raised it.
        match.Hold(2, 0.3f, 0.9f);
        match.Lift(1, 0.2f, 0.8f);
        Assert.True(match.Player1.leftPad!.isPadActivated);
        match.Lift(2, 0.3f, 0.9f);
        Assert.False(match.Player1.leftPad.isPadActivated);
    }

    [Fact]
    public void APointDoesNotReleaseTheOtherPlayersHeldFlipper()
    {
        using var match = new PinBallMatch();
        match.WaitForLaunchAndPark();
        match.Hold(1, 0.8f, 0.8f);
        Assert.True(match.Player2.rightPad!.isPadActivated);
        // The ball in the left target scores for player two, whose own finger is down, and the
        // hold has to last through the point and the frames after it.
        match.ScoreInto(leftTarget: true);
        match.Host.Step(10);
        Assert.True(match.Player2.rightPad.isPadActivated);
        Assert.Equal(1, match.Manager.player2Score);
    }

    /// <summary>A flipper authored so that its raised angle lies across 0/360 still reaches it and comes back, by the short way.</summary>
    [Theory]
    [InlineData(true, 330f, 30f)]
    [InlineData(false, 20f, 320f)]
    public void AFlipperWhoseAnglesStraddleZeroSettlesOnBoth(bool isLeftPad, float rest, float raised)
    {
        using var match = new PinBallMatch();
        match.WaitForLaunchAndPark();
        var pad = match.Player1.leftPad!;
        pad.isLeftPad = isLeftPad;
        // The body's rotation is set along with the rest angle, so the pad starts at rest and does
        // not first have to travel there.
        pad.ballRB!.Rotation = rest;
        pad.defaultRot = rest;
        pad.activatedAngle = raised;
        match.Hold(1, 0.2f, 0.8f);
        Assert.Equal(raised, pad.Angle, 1);
        float unwrapped = pad.ballRB.Rotation;
        match.Host.Step(30);
        // Compares the raw rotation, because Angle would look the same after a whole extra turn; a
        // raised flipper must stand still and not keep circling.
        Assert.Equal(unwrapped, pad.ballRB.Rotation, 1);
        match.Lift(1, 0.2f, 0.8f);
        Assert.Equal(rest, pad.Angle, 1);
    }

    [Fact]
    public void AFullSwingTakesAboutFourFramesAtDoubleSpeed()
    {
        using var match = new PinBallMatch();
        match.WaitForLaunchAndPark();
        var pad = match.Player1.leftPad!;
        var screen = match.Host.Runtime.Screen;
        // The touch is made by hand here, since Hold runs six frames at once and the swing would
        // be over before it could be measured.
        match.Host.TouchDown(1, screen.Width * 0.2f, screen.Height * 0.8f);
        match.Host.Step();
        match.Host.TouchMove(1, screen.Width * 0.2f, screen.Height * 0.8f);
        match.Host.Step();
        Assert.True(pad.isPadActivated);
        match.Host.Step(3);
        // Three frames on, 35 to 55 of the 60 degrees are done, so the swing is neither instant
        // nor slow; two more frames finish it.
        Assert.InRange(PinBallPad.DeltaAngle(pad.defaultRot, pad.Angle), 35f, 55f);
        match.Host.Step(2);
        Assert.Equal(pad.activatedAngle, pad.Angle, 1);
    }

    [Fact]
    public void NoFlipperListensBeforeTheFirstLaunchOrWhilePaused()
    {
        using var match = new PinBallMatch();
        match.Hold(1, 0.2f, 0.8f);
        Assert.False(match.Manager.isTurnReady);
        Assert.False(match.Player1.leftPad!.isPadActivated);
        // Lifted before the launch, so the later hold starts as a fresh touch.
        match.Lift(1, 0.2f, 0.8f);
        match.WaitForLaunchAndPark();
        match.Screen.PauseButtonPressed();
        match.Hold(1, 0.2f, 0.8f);
        Assert.False(match.Player1.leftPad.isPadActivated);
    }
}
