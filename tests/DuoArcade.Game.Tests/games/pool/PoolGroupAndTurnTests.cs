/*
 * Checks how the first pot assigns the groups, who keeps the turn, and how the labels and glowing
 * balls follow the turn holder. Some tests play real shots and wait for the next turn; others call
 * BallInTheHole or set the pot flags, then call BallStoppedMoveToNextTurn to get the decision
 * without physics. Player 1's side is the one stored, and player 2's is its opposite.
 */
using System.Numerics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Games.Pool;

namespace DuoArcade.Game.Tests.Games.Pool;

public class PoolGroupAndTurnTests
{
    /// <summary>The cue ball below a ball that sits in front of the top middle pocket, and a straight shot up into it.</summary>
    private static void PotIntoTopMiddle(PoolMatch match, PoolBall ball)
    {
        // Everything is parked first, then Put brings back just the ball to be potted, so nothing
        // else can be touched or potted.
        match.ClearTable();
        match.Put(match.Cue, 0, 1f);
        match.Put(ball, 0, match.Table.HalfHeight - 0.6f);
        match.Host.Step();
        match.Shoot(Vector2.UnitY, 1.5f);
    }

    [Fact]
    public void TheFirstPotGivesTheShooterThatGroupAndKeepsTheTurn()
    {
        using var match = new PoolMatch();
        match.TurnOf(true);
        // Fetched before the shot, since the potted ball is removed from the list that Lined()
        // reads.
        var lined = match.Lined();
        PotIntoTopMiddle(match, lined);
        Assert.True(match.WaitForNextTurn());

        Assert.True(lined.inTheHole);
        Assert.DoesNotContain(lined, match.Balls.linedBalls);
        Assert.Equal(PlayerSide.Lined, match.Player.firstPlayerSide);
        Assert.False(match.Balls.isFault);
        Assert.True(match.Manager.isPlayerOneTurn);
        Assert.Equal(1, match.SoundCount("golfScore"));
    }

    /// <summary>
    /// The shooter gets the group of the potted ball. When player 2 pots a lined ball, player 1
    /// therefore ends up on Clean.
    /// </summary>
    [Theory]
    [InlineData(true, true, PlayerSide.Lined)]
    [InlineData(true, false, PlayerSide.Clean)]
    [InlineData(false, true, PlayerSide.Clean)]
    [InlineData(false, false, PlayerSide.Lined)]
    public void PlayerOnesGroupFollowsWhoPottedWhat(bool playerOneShoots, bool pottedLined, PlayerSide playerOneSide)
    {
        using var match = new PoolMatch();
        match.TurnOf(playerOneShoots);
        match.Balls.BallInTheHole(pottedLined ? match.Lined() : match.Clean());
        Assert.Equal(playerOneSide, match.Player.firstPlayerSide);
        // ShooterGroup must return the live list itself and not an equal copy, and it follows the
        // turn holder, not player 1.
        Assert.Same(pottedLined ? match.Balls.linedBalls : match.Balls.cleanBalls, match.Balls.ShooterGroup());
    }

    [Fact]
    public void OnAnOpenTableTheFirstOfTwoPotsDecidesTheGroupAndTheShooterKeepsTheTurn()
    {
        using var match = new PoolMatch();
        match.TurnOf(true);
        // No collision happens here, so the contact is set by hand; the turn decision then sees a
        // shot that touched a ball.
        match.Player.isTouchedAnyBall = true;
        match.Balls.BallInTheHole(match.Lined());
        // The groups are settled by the pot before this one, so the clean ball must neither switch
        // the side nor cost the turn.
        match.Balls.BallInTheHole(match.Clean());
        Assert.Equal(PlayerSide.Lined, match.Player.firstPlayerSide);
        match.Manager.BallStoppedMoveToNextTurn();
        Assert.True(match.Manager.isPlayerOneTurn);
    }

    /// <summary>
    /// Player 1 shoots on Clean, so the clean flag stands for an own pot and the lined flag for an
    /// opponent's. Potting only an opponent's ball loses the turn just as potting nothing does.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void WithGroupsSetTheShooterKeepsTheTurnOnlyForAnOwnPot(bool ownPotted, bool opponentPotted, bool keeps)
    {
        using var match = new PoolMatch();
        match.TurnOf(true);
        match.Player.firstPlayerSide = PlayerSide.Clean;
        match.Player.isTouchedAnyBall = true;
        match.Balls.isCleanBallEnteredHole = ownPotted;
        match.Balls.isLinedBallEnteredHole = opponentPotted;
        match.Manager.BallStoppedMoveToNextTurn();
        Assert.Equal(keeps, match.Manager.isPlayerOneTurn);
    }

    [Fact]
    public void AShotThatTouchesNothingPassesTheTurnWithoutAFoulOrAPanel()
    {
        using var match = new PoolMatch();
        match.TurnOf(true);
        match.Player.firstPlayerSide = PlayerSide.Lined;
        match.ClearTable();
        match.Put(match.Cue, -3f, 0f);
        match.Put(match.Lined(), 4f, 2f);
        match.Host.Step();
        // The cue ball leaves (-3, 0) downward at a fifth of full pull, away from the lined ball
        // up at (4, 2), so it comes to rest without touching it.
        match.Shoot(new Vector2(0.3f, -1f), 0.8f);
        Assert.True(match.WaitForNextTurn());
        Assert.False(match.Player.isTouchedAnyBall);
        Assert.False(match.Manager.isPlayerOneTurn);
        Assert.False(match.Balls.isFault);
        Assert.False(match.Screen.faultPanel!.ActiveSelf);
        Assert.True(PoolMatch.IsInPlay(match.Cue));
    }

    [Fact]
    public void TheTurnLabelsShowTheTurnHolderWhiteOnAnOpenTableThenInTheGroupsColour()
    {
        using var match = new PoolMatch();
        match.TurnOf(true);
        Assert.True(match.Screen.player1Turn!.GameObject.ActiveSelf);
        Assert.False(match.Screen.player2Turn!.GameObject.ActiveSelf);
        // The label gets 0.6 seconds to reach its final colour before it is read.
        match.Host.StepSeconds(0.6f);
        AssertColour(Color.White, match.Screen.player1Turn.Color);
        Assert.Equal("Open table", match.Screen.player1Group!.Text);

        PotIntoTopMiddle(match, match.Clean());
        // During the shot that assigned the groups the label keeps its colour.
        match.Host.StepSeconds(0.15f);
        // Confirms that the shot is still running; otherwise the unchanged colour would prove
        // nothing.
        Assert.False(match.Player.isTurnReady);
        AssertColour(Color.White, match.Screen.player1Turn.Color);
        Assert.True(match.WaitForNextTurn());
        match.Host.StepSeconds(0.6f);
        AssertColour(match.Manager.cleanBallColor, match.Screen.player1Turn.Color);
        Assert.Equal("Solids", match.Screen.player1Group.Text);

        // Player 1 took the clean balls, so player 2's label must show the other group without
        // player 2 having potted anything.
        match.TurnOf(false);
        match.Host.StepSeconds(0.6f);
        AssertColour(match.Manager.linedBallColor, match.Screen.player2Turn.Color);
        Assert.Equal("Stripes", match.Screen.player2Group!.Text);
        Assert.False(match.Screen.player1Turn.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Compares to three decimals and leaves alpha out, so a label that is fading would still
    /// match.
    /// </summary>
    private static void AssertColour(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
    }

    [Fact]
    public void OnceTheGroupsAreSetTheTurnHoldersBallsPulseAndTheEightNever()
    {
        using var match = new PoolMatch();
        // The side is set before the turn starts, because the start of the turn decides which
        // balls pulse.
        match.Player.firstPlayerSide = PlayerSide.Lined;
        match.TurnOf(true);
        match.Host.StepSeconds(0.3f);
        Assert.All(match.Balls.linedBalls, b => Assert.NotNull(b.glowCoroutine));
        Assert.All(match.Balls.cleanBalls, b => Assert.Null(b.glowCoroutine));
        Assert.Null(match.Eight.glowCoroutine);
        match.Shoot(Vector2.UnitX, 2f);
        // Taking the shot must stop the pulse at once, not when the turn passes.
        Assert.All(match.Balls.linedBalls, b => Assert.Null(b.glowCoroutine));
    }

    [Fact]
    public void EachTurnStartsWithTheWhistleAndTheFirstTurnGoesToEitherPlayer()
    {
        var firsts = new HashSet<bool>();
        // The seeds are fixed, so the result repeats from run to run. Two entries in the set mean
        // that each player began at least once.
        for (int seed = 1; seed <= 8; seed++)
        {
            // Each match is disposed before the next is built, which matters because the manager
            // is found through a static Instance.
            using var match = new PoolMatch(seed: seed);
            firsts.Add(match.Manager.isPlayerOneTurn);
            // The PoolMatch constructor has already stepped one frame, and that is enough for the
            // first turn to start and sound its whistle once.
            Assert.Equal(1, match.SoundCount("whsitle"));
            Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
        }
        Assert.Equal(2, firsts.Count);
    }
}
