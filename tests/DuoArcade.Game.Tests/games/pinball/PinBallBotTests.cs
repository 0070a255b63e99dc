/*
 * Checks when the pinball bot, which plays player two, raises its flippers and when it leaves them
 * alone. Each test waits for the launch, places the ball with Shoot and steps a few frames so the
 * bot can react to where it is.
 */
using System.Numerics;

namespace DuoArcade.Game.Tests.Games.PinBall;

public class PinBallBotTests
{
    /// <summary>The bot flips the flipper on the ball's side of the middle line when the ball comes in front of its flippers, and holds it 0.2 to 0.5 game seconds.</summary>
    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(-0.6f, true)]
    public void TheBotFlipsTheFlipperOnTheBallsSide(float y, bool expectLeft)
    {
        using var match = new PinBallMatch(withBot: true);
        match.WaitForLaunch();
        // Player two faces left, so their left flipper is the lower one: y = -0.6 expects the left
        // pad and y = 0.6 the right.
        var pad = expectLeft ? match.Player2.leftPad! : match.Player2.rightPad!;
        var other = expectLeft ? match.Player2.rightPad! : match.Player2.leftPad!;
        match.Shoot(new Vector2(match.Player2.leftPad!.Transform.Position.X - 0.5f, y), Vector2.Zero);
        match.Host.Step(2);
        Assert.True(pad.isPadActivated);
        Assert.False(other.isPadActivated);
        Assert.NotNull(match.Player2.botCoroutine);
        // With the ball out of play the bot has no reason to flip again once this hold ends.
        match.Ball.DeactivateBall();
        // At double speed 0.26 seconds are 0.52 game seconds, just past the longest hold of 0.5.
        match.Host.StepSeconds(0.26f);
        Assert.False(pad.isPadActivated);
        Assert.Null(match.Player2.botCoroutine);
    }

    [Fact]
    public void TheBotLeavesItsFlippersDownWhileTheBallIsFarAway()
    {
        using var match = new PinBallMatch(withBot: true);
        match.WaitForLaunch();
        // Far up in player one's half, well away from the bot's flippers.
        match.Shoot(new Vector2(-3f, 3.5f), Vector2.Zero);
        match.Host.Step(5);
        Assert.False(match.Player2.leftPad!.isPadActivated || match.Player2.rightPad!.isPadActivated);
    }

    [Fact]
    public void PlayerOnesFingerNeverMovesTheBotsFlippersAndAFingerInTheBotsHalfDoesNothing()
    {
        using var match = new PinBallMatch(withBot: true);
        match.WaitForLaunch();
        match.Shoot(new Vector2(-3f, 3.5f), Vector2.Zero);
        // In a match between two people this touch would raise player two's right flipper.
        match.Hold(1, 0.8f, 0.8f);
        Assert.False(match.Player2.leftPad!.isPadActivated || match.Player2.rightPad!.isPadActivated);
        Assert.False(match.Player1.leftPad!.isPadActivated || match.Player1.rightPad!.isPadActivated);
    }
}
