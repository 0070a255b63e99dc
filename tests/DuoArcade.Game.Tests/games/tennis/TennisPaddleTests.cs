/*
 * Checks how the tennis paddles follow fingers, what the tutorial hands and tips show, and how the
 * bot trails the ball. Touch tests turn world points into screen points with ScreenPoint, put the
 * finger down, step once, then move it and step again. Paddle height and posDifference are read in
 * world units after those steps. The bot tests place the ball by hand instead of waiting for a
 * serve.
 */
using System.Numerics;

namespace DuoArcade.Game.Tests.Games.Tennis;

public class TennisPaddleTests
{
    [Fact]
    public void PaddlesStandOneAndAHalfUnitsInsideTheirEdges()
    {
        using var match = new TennisMatch();
        Assert.Equal(match.Geometry.screenLeftPoint + 1.5f, match.Manager.player1!.Transform.Position.X, 4);
        Assert.Equal(match.Geometry.screenRightPoint - 1.5f, match.Manager.player2!.Transform.Position.X, 4);
    }

    [Fact]
    public void AMovedTouchInTheLeftHalfMovesOnlyPlayerOne()
    {
        using var match = new TennisMatch();
        var p = match.ScreenPoint(-4, 0);
        // The finger goes down in a frame of its own, so the next step sees it move from a known
        // point.
        match.Host.TouchDown(1, p.X, p.Y);
        match.Host.Step();
        var to = match.ScreenPoint(-4, 2.5f);
        match.Host.TouchMove(1, to.X, to.Y);
        match.Host.Step();
        Assert.Equal(2.5f, match.Manager.player1!.Transform.Position.Y, 3);
        Assert.Equal(0f, match.Manager.player2!.Transform.Position.Y, 3);
        // A player's hand goes away with their own first move, so the other player's hand must
        // still be there.
        Assert.Null(match.Manager.tutorial!.player1TutorialHand);
        Assert.NotNull(match.Manager.tutorial!.player2TutorialHand);
    }

    [Fact]
    public void ATouchInTheRightHalfNeverMovesPlayerOneAndARestingFingerLeavesThePaddle()
    {
        using var match = new TennisMatch();
        var p = match.ScreenPoint(4, 0);
        match.Host.TouchDown(1, p.X, p.Y);
        match.Host.Step();
        var to = match.ScreenPoint(4, -3f);
        match.Host.TouchMove(1, to.X, to.Y);
        // The finger moves once and then rests for the remaining steps, and the paddle must hold
        // -3 through them.
        match.Host.Step(5);
        Assert.Equal(0f, match.Manager.player1!.Transform.Position.Y, 3);
        Assert.Equal(-3f, match.Manager.player2!.Transform.Position.Y, 3);
    }

    [Fact]
    public void ThePaddleMeasuresTheFingersMovementOfTheLastFrame()
    {
        using var match = new TennisMatch();
        var paddle = match.Manager.player1!;
        var p = match.ScreenPoint(-4, 0);
        match.Host.TouchDown(1, p.X, p.Y);
        match.Host.Step();
        var a = match.ScreenPoint(-4, 1f);
        match.Host.TouchMove(1, a.X, a.Y);
        match.Host.Step();
        var b = match.ScreenPoint(-4, 1.2f);
        match.Host.TouchMove(1, b.X, b.Y);
        match.Host.Step(2);
        // The finger went from 1 to 1.2, so the reading is 0.2. A value of 1.2 would mean it was
        // measured from where the finger went down.
        Assert.Equal(0.2f, paddle.posDifference, 3);
    }

    [Fact]
    public void TheOtherPlayersMovingFingerGivesAStillPaddleNoSpin()
    {
        using var match = new TennisMatch();
        var paddle = match.Manager.player1!;
        var mine = match.ScreenPoint(-4, 0);
        match.Host.TouchDown(1, mine.X, mine.Y);
        var theirs = match.ScreenPoint(4, -3);
        match.Host.TouchDown(2, theirs.X, theirs.Y);
        match.Host.Step();
        // The right-hand finger climbs half a unit per frame, from -3 to 2, while the left one
        // rests. The check runs in every frame because a wrong reading could last for only one.
        for (int i = 1; i <= 10; i++)
        {
            var p = match.ScreenPoint(4, -3 + i * 0.5f);
            match.Host.TouchMove(2, p.X, p.Y);
            match.Host.Step();
            Assert.Equal(0f, paddle.posDifference, 3);
        }
        Assert.Equal(0f, paddle.Transform.Position.Y, 3);
    }

    [Fact]
    public void EachTutorialHandWearsItsPlayersColourAndATip()
    {
        using var match = new TennisMatch();
        var tutorial = match.Manager.tutorial!;
        var resources = match.Geometry;
        var picture = (bool isPlayerOne) => (isPlayerOne ? tutorial.player1TutorialHand : tutorial.player2TutorialHand)!
            .GetComponent<DuoArcade.Engine.Rendering.SpriteRenderer>()!.Sprite;
        // Player one's sprite is only required to differ from player two's, and both are compared
        // by reference.
        Assert.NotSame(resources.player2TutorialHand, picture(true));
        Assert.Same(resources.player2TutorialHand, picture(false));
        string Tip(bool isPlayerOne) => (isPlayerOne ? tutorial.player1TutorialTip : tutorial.player2TutorialTip)!
            .GetComponent<DuoArcade.Engine.Rendering.WorldText>()!.Text;
        Assert.Equal("Slide up and down to move your paddle · W / S", Tip(true));
        Assert.EndsWith("↑ / ↓", Tip(false));
    }

    [Fact]
    public void WithTutorialsOffNoHandOrTipIsShown()
    {
        var store = new DuoArcade.Engine.Storage.MemoryStore();
        // The setting goes into the store before the match is built, because the hands are checked
        // right after construction without a step.
        store.SetInt(DuoArcade.Game.Core.PlayerprefsManager.TutorialsOffKey, 1);
        using var match = new TennisMatch(store: store);
        var tutorial = match.Manager.tutorial!;
        Assert.Null(tutorial.Hand(true));
        Assert.Null(tutorial.Hand(false));
        Assert.Null(tutorial.player1TutorialTip);
    }

    [Fact]
    public void OnATouchScreenTheTipNamesNoKeys()
    {
        using var match = new TennisMatch();
        // The first tip already exists when this flag is set, so the rematch is needed to get a
        // tip that reflects it. Manager reads the static Instance on each use, so the tip read
        // afterwards comes from the current manager.
        match.Host.Input.UsesTouchScreen = true;
        match.Screen.RematchButtonPressed();
        match.Host.Step(2);
        var tip = match.Manager.tutorial!.player1TutorialTip!.GetComponent<DuoArcade.Engine.Rendering.WorldText>()!.Text;
        Assert.Equal("Slide up and down to move your paddle", tip);
    }

    /// <summary>
    /// The paddle's centre stops half its height, 2.1 / 2 = 1.05, short of the edge at 5 or -5. A
    /// finger at 4.9 therefore gives 3.95, one at -4.99 gives -3.95, and one at 1 is followed
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 5f - 2.1f / 2f)]
    [InlineData(-4.99f, -5f + 2.1f / 2f)]
    [InlineData(1f, 1f)]
    public void APaddleStaysWhollyOnTheCourtWhateverTheFinger(float fingerY, float paddleY)
    {
        using var match = new TennisMatch();
        var p = match.ScreenPoint(-4, 0);
        match.Host.TouchDown(1, p.X, p.Y);
        match.Host.Step();
        var to = match.ScreenPoint(-4, fingerY);
        match.Host.TouchMove(1, to.X, to.Y);
        match.Host.Step();
        Assert.Equal(paddleY, match.Manager.player1!.Transform.Position.Y, 2);
    }

    [Fact]
    public void PausingIgnoresPaddleInput()
    {
        using var match = new TennisMatch();
        // The touch that follows is the kind that moves the paddle in a running match, so a paddle
        // still at 0 shows that the pause held it.
        match.Screen.PauseButtonPressed();
        var p = match.ScreenPoint(-4, 0);
        match.Host.TouchDown(1, p.X, p.Y);
        match.Host.Step();
        var to = match.ScreenPoint(-4, 3f);
        match.Host.TouchMove(1, to.X, to.Y);
        match.Host.Step();
        Assert.Equal(0f, match.Manager.player1!.Transform.Position.Y, 3);
    }

    [Fact]
    public void TheBotFollowsTheBallAndLagsMoreInPlayerOnesHalf()
    {
        using var match = new TennisMatch(withBot: true);
        Assert.Null(match.Manager.tutorial!.player2TutorialHand);
        Assert.NotNull(match.Manager.tutorial!.player1TutorialHand);
        var bot = match.Manager.player2!;
        var ball = match.Ball;
        var rates = new List<float>();
        foreach (float x in new[] { 3f, -3f })
        {
            for (int i = 0; i < 30; i++)
            {
                // The ball is put back before each step, so its half and height stay fixed while
                // the rate is sampled. The first 30 samples belong to the right half and the last
                // 30 to player one's half.
                ball.Transform.Position = new Vector3(x, 4, 0);
                match.Host.Step();
                rates.Add(bot.botDifficulty);
            }
        }
        Assert.All(rates.Take(30), r => Assert.InRange(r, 3f, 8f));
        Assert.All(rates.Skip(30), r => Assert.InRange(r, 1f, 3f));
        Assert.True(bot.Transform.Position.Y > 1f);
    }

    [Fact]
    public void TheBotEasesBehindTheBallAndFallsFurtherBehindWhileTheBallIsInPlayerOnesHalf()
    {
        float Gained(float ballX)
        {
            // Each call builds a fresh match, so both measurements start from the same paddle
            // position. Ten steps end well before the serve, so the ball is not yet in play.
            using var match = new TennisMatch(withBot: true);
            var bot = match.Manager.player2!;
            match.Ball.Transform.Position = new Vector3(ballX, 4, 0);
            match.Host.Step(10);
            return bot.Transform.Position.Y;
        }
        float near = Gained(3f), far = Gained(-3f);
        // Staying under 3.9 shows that the bot has not caught the ball at height 4. The second
        // range depends on the first: if near is 2, far may be at most 1.9.
        Assert.InRange(near, 0.5f, 3.9f);
        Assert.InRange(far, 0.05f, near - 0.1f);
    }
}
