/*
 * Checks the Soccer bot in two ways. The first tests call SoccerPlayerController.BotTarget
 * directly with positions for the bot, ball, goal and field, so no scene is needed. The others run
 * a whole SoccerMatch with the bot as player two and look at its movement, the tutorial, the
 * joystick and the score.
 */
using System.Numerics;
using DuoArcade.Game.Games.Soccer;

namespace DuoArcade.Game.Tests.Games.Soccer;

public class SoccerBotTests
{
    private static readonly Vector2 Field = new(8f, 4.5f);
    private static readonly Vector2 Goal = new(-8.9f, 0f);

    [Theory]
    [InlineData(2f, 0f, 0f, 0f)]
    [InlineData(2f, 1.5f, 0f, 0f)]
    [InlineData(-2f, 0f, 0f, 0f)]
    [InlineData(-1f, 0.2f, 0f, 0f)]
    [InlineData(0f, 3f, 0f, 0f)]
    public void TheBotHeadsForTheBallsBackOrGoesRoundItButNeverPushesItHome(float botX, float botY, float ballX, float ballY)
    {
        var ball = new Vector2(ballX, ballY);
        var target = SoccerPlayerController.BotTarget(new Vector2(botX, botY), ball, Goal, Field);
        var toGoal = Vector2.Normalize(Goal - ball);
        // A negative dot product puts the target on the side of the ball away from the goal. With
        // the ball at (0, 0), toGoal is (-1, 0), so the target's X must be above 0, even for a bot
        // starting at (-2, 0).
        Assert.True(Vector2.Dot(target - ball, toGoal) < 0f, $"target {target} is on the goal side of the ball");
        Assert.True(float.IsFinite(target.X) && float.IsFinite(target.Y));
    }

    [Fact]
    public void ABallAgainstAWallWithNoRoomBehindItIsRunAtStraight()
    {
        // The goal lies down and to the left, so the spot behind the ball would be up and to the
        // right. The ball's Y of 4.7 is already past the field's 4.5, so the ball itself becomes
        // the target.
        var ball = new Vector2(-4.8f, 4.7f);
        Assert.Equal(ball, SoccerPlayerController.BotTarget(new Vector2(-3.5f, 4.55f), ball, new Vector2(-8.9f, -0.8f), Field));
    }

    [Fact]
    public void ABotOnTheBallsCentreGetsAFiniteTarget()
    {
        var target = SoccerPlayerController.BotTarget(Vector2.Zero, Vector2.Zero, Goal, Field);
        Assert.True(float.IsFinite(target.X) && float.IsFinite(target.Y));
    }

    [Fact]
    public void AgainstTheBotOnlyPlayerOnesTutorialShowsAndTheBotSetsOffAtTheKickOff()
    {
        using var m = new SoccerMatch(withBot: true);
        Assert.True(m.Tutorial.isPlayer1TutActivated);
        Assert.False(m.Tutorial.isPlayer2TutActivated);
        Assert.False(m.Tutorial.player2TutorialHandParent!.ActiveSelf);
        m.WaitForKickOff();
        float start = m.Player2.Transform.Position.X;
        m.Host.StepSeconds(0.5f);
        // The bot runs left, toward player one's goal, at 2 to 2.8 units a second.
        Assert.InRange(start - m.Player2.Transform.Position.X, 1f, 1.4f);
    }

    [Fact]
    public void AgainstTheBotPlayerTwosJoystickIsPutAwayAndAFingerThereDoesNotSteerTheBot()
    {
        using var m = new SoccerMatch(withBot: true);
        m.WaitForKickOff();
        Assert.False(m.Joystick2.GameObject.ActiveInHierarchy);
        m.Host.TouchDown(2, 1700, 200);
        m.Host.StepSeconds(0.5f);
        // The ball rests at Y = 0, so the bot's own run keeps it near that line. A finger that
        // steered it would pull it off.
        Assert.InRange(MathF.Abs(m.Player2.Transform.Position.Y), 0f, 0.2f);
    }

    [Fact]
    public void TheBotScoresAgainstAnIdlePlayerWithinAFewMinutes()
    {
        using var m = new SoccerMatch(withBot: true);
        // At sixty steps a second this allows four minutes of play.
        Assert.True(m.Host.StepUntil(() => m.Manager.isGameEnd, 60 * 240));
        Assert.Equal(3, m.Manager.player2Score);
    }
}
