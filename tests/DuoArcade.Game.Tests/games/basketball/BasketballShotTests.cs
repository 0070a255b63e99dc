/*
 * Follows a thrown ball to the end of its turn: through either hoop, onto the floor or the rim,
 * out of the court, or nowhere at all. Tests set the turn with TurnOf, send the ball off with
 * Throw or DropThrough, and step until the ball is ended or the turn changes, then read scores and
 * sound counts. Further tests check where balls are laid out, how the match ends and how the
 * shooter's own hoop fades.
 */
using System.Numerics;
using DuoArcade.Game.Games.Basketball;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Games.Basketball;

public class BasketballShotTests
{
    /// <summary>The turn's ball dropped straight down through the middle of a hoop.</summary>
    private static Engine.Physics.Rigidbody2D DropThrough(BasketballMatch match, bool hoopOfPlayerOne)
    {
        var rim = match.RimCentre(hoopOfPlayerOne);
        // Starting 1.2 above the middle of the rim and moving straight down, the ball passes the
        // hoop without touching the rim's ends.
        var ball = match.Throw(rim + new Vector2(0f, 1.2f), new Vector2(0f, -1f));
        return ball.ballRb!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABallDroppingThroughTheOtherHoopScoresOnceAndAFloorTouchAfterStartsNoSecondTurn(bool isPlayerOne)
    {
        using var match = new BasketballMatch();
        match.TurnOf(isPlayerOne);
        // Whistles may have sounded before the throw, so later checks compare with this count;
        // exactly one more means one change of turn.
        int whistles = match.SoundCount("whsitle");
        var ball = match.Ball;
        // A player scores in the other player's hoop, hence the negation.
        DropThrough(match, !isPlayerOne);
        Assert.True(match.Host.StepUntil(() => ball.isEnded, 60));
        Assert.Equal(isPlayerOne ? 1 : 0, match.Manager.player1Score);
        Assert.Equal(isPlayerOne ? 0 : 1, match.Manager.player2Score);
        Assert.Equal(1, match.SoundCount("basketScore"));
        Assert.Equal(whistles + 1, match.SoundCount("whsitle"));
        Assert.Equal(!isPlayerOne, match.Manager.isPlayerOneTurn);

        // The ball reaches the floor within this time, as the bounce sound shows, yet neither
        // whistle nor score may change again. By the end the used ball is destroyed.
        match.Host.StepSeconds(1.5f);
        Assert.True(match.SoundCount("basketBallBounce") >= 1);
        Assert.Equal(whistles + 1, match.SoundCount("whsitle"));
        Assert.Equal(1, match.Manager.player1Score + match.Manager.player2Score);
        Assert.False(ball.IsAlive);
    }

    [Fact]
    public void ABallThroughTheShootersOwnHoopNeitherScoresNorStopsThere()
    {
        using var match = new BasketballMatch();
        match.TurnOf(true);
        var ball = match.Ball;
        var body = DropThrough(match, hoopOfPlayerOne: true);
        // Being 1.5 below the rim means the ball has passed right through the hoop.
        Assert.True(match.Host.StepUntil(() => ball.Transform.Position.Y < BasketballArt.RimY - 1.5f, 90));
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
        Assert.Equal(0, match.SoundCount("basketScore"));
        // The ball left at a speed of 1 and must now fall faster than 3, so the net has not caught
        // it.
        Assert.True(body.Velocity.Y < -3f);
        // The shooter's own hoop has its colliders switched off while the target's stay on, which
        // is why the ball goes through without a score.
        Assert.False(match.Player(true).relatedBasketColliders!.ActiveSelf);
        Assert.True(match.Player(false).relatedBasketColliders!.ActiveSelf);
    }

    [Fact]
    public void ABallRisingThroughTheNetScoresNothing()
    {
        using var match = new BasketballMatch();
        match.TurnOf(true);
        var rim = match.RimCentre(false);
        var ball = match.Throw(rim + new Vector2(0f, -1.2f), new Vector2(0f, 4f));
        // Without gravity the ball keeps its speed of 4 and rises 2.4 in 0.6 seconds, from 1.2
        // below the rim to about 1.2 above it. It thus crosses the whole net from below.
        ball.ballRb!.GravityScale = 0f;
        match.Host.StepSeconds(0.6f);
        Assert.True(ball.Transform.Position.Y > rim.Y + 0.5f);
        Assert.Equal(0, match.Manager.player1Score);
        Assert.Equal(0, match.SoundCount("basketScore"));
    }

    [Fact]
    public void AWallTouchEndsTheShotWithoutAPointAndTheOtherSideShoots()
    {
        using var match = new BasketballMatch();
        match.TurnOf(true);
        // The ball is thrown straight down from the left half, so it is stopped by what lies
        // beneath it and not by a side.
        var ball = match.Throw(new Vector2(-3f, -2f), new Vector2(0f, -3f));
        Assert.True(match.Host.StepUntil(() => ball.isEnded, 60));
        Assert.False(match.Manager.isPlayerOneTurn);
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
        Assert.Equal(1, match.SoundCount("basketBallBounce"));
    }

    /// <summary>
    /// Ways a shot can go without a score: hanging motionless, resting on the rim, leaving by the
    /// side, or drifting on without landing.
    /// </summary>
    public enum Settle { StillInTheAir, OnTheRim, LostPastTheSide, NeverLands }

    [Theory]
    [InlineData(Settle.StillInTheAir)]
    [InlineData(Settle.OnTheRim)]
    [InlineData(Settle.LostPastTheSide)]
    [InlineData(Settle.NeverLands)]
    public void ABallThatSettlesGetsLostOrFliesOnEndsTheTurnWithoutAPoint(Settle how)
    {
        using var match = new BasketballMatch();
        match.TurnOf(true);
        var rim = match.RimCentre(false);
        // Player two's hoop reaches left from its board, so subtracting half the rim's length from
        // its centre gives the end nearest the middle of the court.
        float frontRim = rim.X - (BasketballArt.RimReach - BasketballArt.RimBack) / 2f;
        // The rim's radius plus the ball's radius puts the ball on top of the rim, and the extra
        // 0.005 keeps the two from overlapping at the start.
        float onTop = BasketballArt.RimRadius + BasketballArt.BallDiameter / 2f + 0.005f;
        var ball = how switch
        {
            Settle.OnTheRim => match.Throw(new Vector2(frontRim, rim.Y + onTop), Vector2.Zero),
            Settle.LostPastTheSide => match.Throw(new Vector2(0f, 0f), Vector2.Zero),
            _ => match.Throw(new Vector2(-2f, 1f), how == Settle.NeverLands ? new Vector2(0.5f, 0f) : Vector2.Zero),
        };
        // With gravity off, the ball without speed stays where it is, and the one with speed 0.5
        // keeps drifting sideways.
        if (how is Settle.StillInTheAir or Settle.NeverLands) ball.ballRb!.GravityScale = 0f;
        if (how == Settle.LostPastTheSide)
        {
            // A kinematic body ignores gravity, so the ball stays 12 up and moves further out past
            // the right edge instead of falling back into the court.
            ball.ballRb!.BodyType = Engine.Physics.BodyType2D.Kinematic;
            ball.Transform.Position = new Vector3(match.Geometry.screenRightPoint + 3f, 12f, 0f);
            ball.ballRb.Velocity = new Vector2(1f, 0f);
        }
        // A ball at rest or lost must end the turn within 3 seconds. The drifting one never
        // settles and covers only about 4 units in 8 seconds, so it needs the longer limit.
        float limit = how == Settle.NeverLands ? 8.5f : 3f;
        Assert.True(match.Host.StepUntil(() => !match.Manager.isPlayerOneTurn, (int)(60 * limit)), $"still player 1's turn, the ball at {ball.Transform.Position}");
        Assert.True(ball.isEnded);
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
        // Guards the other side: a ball still moving inside the court must not lose its turn
        // early.
        if (how == Settle.NeverLands) Assert.True(match.Host.Runtime.Time.TimeSinceStart > 7.9);
    }

    [Fact]
    public void ABallLaidOutAgainstTheFloorWaitsForItsThrow()
    {
        using var match = new BasketballMatch();
        var ball = match.TurnOf(true);
        float floor = match.Geometry.screenBottomPoint + BasketballArt.FloorHeight;
        ball.Transform.Position = new Vector3(-3f, floor + 0.2f, 0f);
        // Nothing has been thrown, so two seconds near the floor must bring no bounce sound, no
        // end of the turn and no sideways movement.
        match.Host.StepSeconds(2f);
        Assert.True(match.Manager.isPlayerOneTurn);
        Assert.True(match.Manager.isTurnReady);
        Assert.False(ball.isEnded);
        Assert.Equal(0, match.SoundCount("basketBallBounce"));
        Assert.Equal(-3f, ball.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void EachBallIsLaidOutInItsShootersLowerQuarterClearOfTheFloorAndTheWall(int seed)
    {
        using var match = new BasketballMatch(seed: seed);
        var g = match.Geometry;
        float r = BasketballArt.BallDiameter / 2f;
        float floor = g.screenBottomPoint + BasketballArt.FloorHeight;
        // Passing the turn on lays out a new ball for the other side, so eight rounds check both
        // halves several times for each seed.
        for (int i = 0; i < 8; i++)
        {
            var p = match.Ball.Transform.Position;
            // The ball's edge must stay at least 0.5 from the side of the screen, and its centre
            // within the shooter's half.
            if (match.Manager.isPlayerOneTurn) Assert.InRange(p.X, g.screenLeftPoint + 0.5f + r, 0f);
            else Assert.InRange(p.X, 0f, g.screenRightPoint - 0.5f - r);
            Assert.InRange(p.Y, floor + r, 0f);
            match.Manager.PlayerFailedMoveToNextTurn();
        }
    }

    [Fact]
    public void AtTwoAllTheNextBasketWinsAndNothingFollowsTheEnd()
    {
        using var match = new BasketballMatch();
        match.TurnOf(true);
        // The scores are set directly to skip four baskets; the next one makes 3 and wins.
        match.Manager.player1Score = 2;
        match.Manager.player2Score = 2;
        var ball = match.Ball;
        DropThrough(match, hoopOfPlayerOne: false);
        Assert.True(match.Host.StepUntil(() => match.Manager.isGameEnd, 60));
        Assert.Equal(3, match.Manager.player1Score);
        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
        Assert.Equal("Player 1 Won", match.Screen.endGameInfo!.Text);
        Assert.Equal(1, match.SoundCount("gameWon"));
        // Counted after the end, so any whistle in the next three seconds would mean that another
        // turn had begun. Finding the same ball still held by player one confirms that none was
        // laid out.
        int whistles = match.SoundCount("whsitle");
        match.Host.StepSeconds(3f);
        Assert.Equal(whistles, match.SoundCount("whsitle"));
        Assert.Same(ball, match.Player(true).spawnedBall);
    }

    [Fact]
    public void TheShootersOwnHoopFadesToSeeThroughAndTheTargetStaysSolid()
    {
        using var match = new BasketballMatch();
        match.TurnOf(true);
        // The fade takes time, so the colours are read after 0.6 seconds, when the shooter's own
        // hoop and net are down to an alpha of 0.2.
        match.Host.StepSeconds(0.6f);
        Assert.Equal(0.2f, match.Player(true).relatedBasketImage!.Color.A, 2);
        Assert.Equal(0.2f, match.Player(true).relatedBasketNetImage!.Color.A, 2);
        Assert.Equal(1f, match.Player(false).relatedBasketImage!.Color.A, 2);
    }
}
