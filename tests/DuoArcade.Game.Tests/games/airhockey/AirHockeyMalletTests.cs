/*
 * Plays air hockey matches through simulated touches and frame steps, and checks how the mallets
 * respond. Each test builds its own AirHockeyMatch, turns world positions into screen points,
 * sends them to Host and steps frames before reading positions, since input shows its effect only
 * after a step. Player 1 has the left half and player 2 the right. The last two tests give player
 * 2 to the bot and place the puck with Park.
 */
using System.Numerics;

namespace DuoArcade.Game.Tests.Games.AirHockey;

public class AirHockeyMalletTests
{
    [Fact]
    public void MalletsStartOneAndAHalfUnitsInsideTheirEdges()
    {
        using var match = new AirHockeyMatch();
        Assert.Equal(match.Geometry.screenLeftPoint + 1.5f, match.Player1.Transform.Position.X, 3);
        Assert.Equal(match.Geometry.screenRightPoint - 1.5f, match.Player2.Transform.Position.X, 3);
    }

    /// <summary>
    /// The mallet is held 1.5 units ahead of the finger towards the opponent, so a finger at -0.05
    /// aims player 1's mallet at 1.45.
    /// </summary>
    [Theory]
    [InlineData(true, -0.05f, 1.45f)]
    [InlineData(false, 0.05f, -1.45f)]
    public void AFingerAtTheCentreLinePutsTheMalletOneAndAHalfUnitsIntoTheOtherHalf(bool playerOne, float fingerX, float malletX)
    {
        using var match = new AirHockeyMatch();
        var mallet = playerOne ? match.Player1 : match.Player2;
        // The finger first lands in the player's own half and only then moves to the centre line,
        // so the touch belongs to that player's mallet.
        var start = match.ScreenPoint(playerOne ? -5 : 5, 0);
        match.Host.TouchDown(1, start.X, start.Y);
        match.Host.Step();
        for (int i = 0; i < 40; i++)
        {
            var p = match.ScreenPoint(fingerX, 1f);
            // The tiny sideways wobble makes each frame a real move. A finger that rests does not
            // pull the mallet on, and it would stop short of its target.
            match.Host.TouchMove(1, p.X + i % 2 * 0.01f, p.Y);
            match.Host.Step();
        }
        Assert.InRange(mallet.Transform.Position.X, malletX - 0.03f, malletX + 0.03f);
        Assert.InRange(mallet.Transform.Position.Y, 0.97f, 1.03f);
    }

    [Fact]
    public void TheMalletEasesMostOfTheWayToTheFingerEachFrame()
    {
        using var match = new AirHockeyMatch();
        var mallet = match.Player1;
        var p = match.ScreenPoint(-6, 0);
        match.Host.TouchDown(1, p.X, p.Y);
        match.Host.Step();
        float startX = mallet.Transform.Position.X;
        var to = match.ScreenPoint(-4, 0);
        match.Host.TouchMove(1, to.X, to.Y);
        match.Host.Step(2);
        // The distance from the start to the target, which is the finger's -4 plus the 1.5 lead,
        // so -2.5.
        float gap = -4f + 1.5f - startX;
        // One move covers 50/60 of the gap, five sixths. The second frame adds nothing because the
        // finger has not moved again.
        Assert.Equal(startX + gap * 50f / 60f, mallet.Transform.Position.X, 2);
        // Player 1's touch removes only that player's tutorial hand.
        Assert.Null(match.Manager.tutorial!.player1TutorialHand);
        Assert.NotNull(match.Manager.tutorial!.player2TutorialHand);
    }

    [Fact]
    public void ARestingFingerLeavesTheMalletAndTheOtherHalfNeverMovesIt()
    {
        using var match = new AirHockeyMatch();
        var p = match.ScreenPoint(4, 0);
        match.Host.TouchDown(1, p.X, p.Y);
        match.Host.Step();
        var to = match.ScreenPoint(4, -3f);
        match.Host.TouchMove(1, to.X, to.Y);
        match.Host.Step(8);
        Assert.Equal(0f, match.Player1.Transform.Position.Y, 3);
        // Eight frames after a single move the mallet has still gone only five sixths of the way
        // to -3, which is -2.5.
        Assert.Equal(-3f * 50f / 60f, match.Player2.Transform.Position.Y, 2);
    }

    [Fact]
    public void AStillMalletStaysSlowWhileTheOtherPlayerMoves()
    {
        using var match = new AirHockeyMatch();
        var mine = match.ScreenPoint(-5, 0);
        match.Host.TouchDown(1, mine.X, mine.Y);
        var theirs = match.ScreenPoint(5, -3);
        match.Host.TouchDown(2, theirs.X, theirs.Y);
        match.Host.Step();
        // The second finger climbs half a unit per frame from -3 to 3, while the first stays down
        // without moving.
        for (int i = 1; i <= 12; i++)
        {
            var p = match.ScreenPoint(5, -3 + i * 0.5f);
            match.Host.TouchMove(2, p.X, p.Y);
            match.Host.Step();
            Assert.Equal(0f, match.Player1.posDifference, 3);
        }
        // Shows that the moving mallet did register the half-unit steps, so the zeros above are
        // not merely a value that is never updated.
        Assert.True(match.Player2.posDifference >= 0.49f);
    }

    [Fact]
    public void AFreshFingerStartsItsOwnMeasurement()
    {
        using var match = new AirHockeyMatch();
        var mallet = match.Player1;
        match.Shared.DragWorld(new Vector2(-6, -3), new Vector2(-6, -2.9f), frames: 2, finger: 1);
        // The new finger lands about 7 units from where the first one ended. Measuring from the
        // old position would give a huge difference, whereas its own move is only 0.1.
        var far = match.ScreenPoint(-2, 3);
        match.Host.TouchDown(2, far.X, far.Y);
        match.Host.Step();
        var move = match.ScreenPoint(-2, 3.1f);
        match.Host.TouchMove(2, move.X, move.Y);
        for (int i = 0; i < 3; i++)
        {
            match.Host.Step();
            Assert.InRange(mallet.posDifference, 0f, 0.2f);
        }
    }

    [Fact]
    public void PausingFreezesTheMallets()
    {
        using var match = new AirHockeyMatch();
        // The pause comes before the touch, so both the press and the drag arrive while the match
        // is halted.
        match.Screen.PauseButtonPressed();
        var p = match.ScreenPoint(-5, 0);
        match.Host.TouchDown(1, p.X, p.Y);
        match.Host.Step();
        var to = match.ScreenPoint(-5, 3f);
        match.Host.TouchMove(1, to.X, to.Y);
        match.Host.Step(3);
        Assert.Equal(0f, match.Player1.Transform.Position.Y, 3);
    }

    [Fact]
    public void TheBotGoesBehindThePuckInItsHalfAndHoversOnTheGuardLineOtherwise()
    {
        using var match = new AirHockeyMatch(withBot: true);
        Assert.Null(match.Manager.tutorial!.player2TutorialHand);
        Assert.NotNull(match.Manager.tutorial!.player1TutorialHand);
        var bot = match.Player2;
        var rates = new List<float>();
        for (int i = 0; i < 240; i++)
        {
            // The puck is put back before each frame so that it stays in player 1's half for the
            // whole run.
            match.Park(new Vector2(-4, 2));
            match.Host.Step();
            rates.Add(bot.botDifficulty);
        }
        Assert.All(rates, r => Assert.InRange(r, 1f, 3f));
        // With the puck in the other half, the bot waits halfway to its own edge and follows only
        // the puck's height.
        Assert.Equal(match.Geometry.screenRightPoint / 2, bot.Transform.Position.X, 1);
        Assert.Equal(2f, bot.Transform.Position.Y, 1);

        rates.Clear();
        // Without its collider the puck cannot be struck, so the bot can settle in place behind
        // it.
        match.Puck.ballCol!.Enabled = false;
        for (int i = 0; i < 120; i++)
        {
            match.Park(new Vector2(3, -1));
            match.Host.Step();
            rates.Add(bot.botDifficulty);
        }
        // With the puck in its own half the bot's rate lies between 5 and 8, against 1 to 3 while
        // guarding.
        Assert.All(rates, r => Assert.InRange(r, 5f, 8f));
        // The bot settles one unit to the right of the puck at 3, between it and its own goal.
        Assert.Equal(4f, bot.Transform.Position.X, 1);
        Assert.Equal(-1f, bot.Transform.Position.Y, 1);
    }

    [Fact]
    public void TheBotDrivesAPuckRestingInItsHalfTowardsPlayerOnesGoal()
    {
        using var match = new AirHockeyMatch(withBot: true);
        match.WaitForLaunch();
        // Parked once after the launch and then left free, so any speed it gains comes from play.
        match.Park(new Vector2(3, 1));
        // Negative X points to player 1's side. The puck must pass 10 units per second that way
        // within 120 frames.
        Assert.True(match.Host.StepUntil(() => match.Puck.ballRB!.Velocity.X < -10f, 120));
    }
}
