/*
 * Checks the cue ball in hand: after a foul the next player, or the bot, puts the ball back on the
 * table before shooting. InHand sets up the foul by dropping the cue ball into a pocket and
 * passing the turn to player 2. The tests then press, move and release a finger in table
 * coordinates, or let the bot act, and watch isFault, which stays true until the ball is placed.
 * The press shows the ball, moves carry it, and a release on a free spot settles the foul.
 */
using System.Numerics;
using DuoArcade.Game.Games.Pool;

namespace DuoArcade.Game.Tests.Games.Pool;

public class PoolCueBallInHandTests
{
    /// <summary>Player 2 starts a turn with the cue ball in hand after player 1 potted it.</summary>
    private static PoolMatch InHand(bool withBot = false)
    {
        var match = new PoolMatch(withBot);
        match.TurnOf(true);
        match.ClearTable();
        // This lined ball at (2, 1) stays on the table as the obstacle that later tests touch.
        match.Put(match.Lined(), 2f, 1f);
        match.Cue.Drop(match.Table.Pockets[0].Centre);
        // Gives the drop time to finish, so the foul is recorded and the ball has shrunk before
        // the turn changes.
        match.Host.StepSeconds(1.1f);
        Assert.True(match.Balls.isFault);
        match.TurnOf(false);
        return match;
    }

    /// <summary>
    /// Coordinates are measured from the table's centre. The step afterwards lets the game read the
    /// touch before the test checks anything.
    /// </summary>
    private static void Press(PoolMatch match, int finger, float x, float y)
    {
        var p = match.ScreenPoint(match.Table.Centre.X + x, match.Table.Centre.Y + y);
        match.Host.TouchDown(finger, p.X, p.Y);
        match.Host.Step();
    }

    private static void MoveTo(PoolMatch match, int finger, float x, float y)
    {
        var p = match.ScreenPoint(match.Table.Centre.X + x, match.Table.Centre.Y + y);
        match.Host.TouchMove(finger, p.X, p.Y);
        match.Host.Step();
    }

    private static void Release(PoolMatch match, int finger, float x, float y)
    {
        var p = match.ScreenPoint(match.Table.Centre.X + x, match.Table.Centre.Y + y);
        match.Host.TouchUp(finger, p.X, p.Y);
        match.Host.Step();
    }

    [Fact]
    public void APottedCueBallShrinksIntoThePocketAndComesBackFullSizeUnderTheFinger()
    {
        using var match = InHand();
        Assert.True(match.Screen.faultPanel!.ActiveSelf);
        // The ball is scaled to nothing in the pocket, so the press has to restore its size as
        // well as its place.
        Assert.Equal(0f, match.Cue.Transform.LocalScale.X, 3);
        Press(match, 5, -2f, -1f);
        Assert.Equal(1f, match.Cue.Transform.LocalScale.X, 3);
        Assert.True(Vector2.Distance(new Vector2(match.Table.Centre.X - 2f, match.Table.Centre.Y - 1f), match.Cue.Position2) < 1e-3f);
        Assert.False(match.Screen.faultPanel.ActiveSelf);
        Assert.True(match.Player.ballCollisionAreaIdentifier!.ActiveSelf);
    }

    [Theory]
    [InlineData("ball")]
    [InlineData("pocket")]
    [InlineData("cushion")]
    public void OverABallAPocketOrACushionTheIndicatorIsRedAndLettingGoThereKeepsTheBallInHand(string over)
    {
        using var match = InHand();
        var t = match.Table;
        // The ball case is 0.1 beside the centre of the lined ball, the pocket case 0.45 below the
        // centre of pocket 4, and the cushion case 0.1 inside the top edge. The table's centre is
        // taken off the pocket because Press adds it again.
        Vector2 spot = over switch
        {
            "ball" => new Vector2(2f + 0.1f, 1f),
            "pocket" => t.Pockets[4].Centre - t.Centre - new Vector2(0, 0.45f),
            _ => new Vector2(1f, t.HalfHeight - 0.1f),
        };
        Press(match, 5, spot.X, spot.Y);
        Assert.Equal(PoolColors.TakenSpot, match.Player.indicatorEdge!.Color);
        Assert.Equal(PoolColors.TakenSpot.WithAlpha(PoolPlayerController.IndicatorOpacity), match.Player.radarColor);
        Release(match, 5, spot.X, spot.Y);
        // Letting go on a taken spot places nothing: the foul stands and the area marker stays for
        // another try.
        Assert.True(match.Balls.isFault);
        Assert.False(PoolMatch.IsInPlay(match.Cue));
        Assert.True(match.Player.ballCollisionAreaIdentifier!.ActiveSelf);

        // Moved on to a free spot and let go there, the ball is in play and the foul settled.
        Press(match, 6, spot.X, spot.Y);
        MoveTo(match, 6, -3f, 0f);
        Assert.Equal(PoolColors.FreeSpot, match.Player.indicatorEdge.Color);
        Release(match, 6, -3f, 0f);
        Assert.False(match.Balls.isFault);
        Assert.True(PoolMatch.IsInPlay(match.Cue));
        Assert.False(match.Player.ballCollisionAreaIdentifier.ActiveSelf);
        Assert.True(Vector2.Distance(new Vector2(t.Centre.X - 3f, t.Centre.Y), match.Cue.Position2) < 1e-3f);
    }

    [Fact]
    public void AFingerOutsideTheTableLeavesTheCueBallWhereItWas()
    {
        using var match = InHand();
        Press(match, 5, -1f, 0.5f);
        var placed = match.Cue.Position2;
        // The finger ends 0.3 beyond the top edge, and the ball must keep the last spot it had on
        // the table.
        MoveTo(match, 5, -1f, match.Table.HalfHeight + 0.3f);
        Assert.Equal(placed, match.Cue.Position2);
        Release(match, 5, -1f, match.Table.HalfHeight + 0.3f);
        // Letting go outside still settles the foul, with the ball at that last spot.
        Assert.False(match.Balls.isFault);
        Assert.Equal(placed, match.Cue.Position2);
    }

    [Fact]
    public void ACancelledFingerPlacesNothingAndAimingStartsOnlyAfterThePlacement()
    {
        using var match = InHand();
        Press(match, 5, -1f, 0.5f);
        // A cancelled touch ends without a release, so the foul must stand even though the finger
        // was over a free spot.
        match.Host.Input.InjectTouchCancel(5);
        match.Host.Step();
        Assert.True(match.Balls.isFault);
        Press(match, 6, -1.5f, 0.5f);
        Release(match, 6, -1.5f, 0.5f);
        Assert.False(match.Balls.isFault);
        Assert.True(match.Player.isTurnReady);
        // A shot goes through only now that the ball is placed; isTurnReady turning false shows
        // that it was taken.
        match.Shoot(Vector2.UnitX, 2f);
        Assert.False(match.Player.isTurnReady);
    }

    [Fact]
    public void ATouchOnTheFaultPanelCarriesTheCueBallButOneOnASoundButtonPlacesNothing()
    {
        using var match = InHand();
        // Pixel position (842, 1004) on a 1920 x 1080 screen.
        var sound = new Vector2(1920 / 2f - 118, 1080 - 76);
        match.Host.Tap(sound.X, sound.Y, 9);
        match.Host.Step(2);
        // The tap belongs to the button, so it neither hides the panel nor brings up the marker.
        Assert.True(match.Balls.isFault);
        Assert.False(match.Player.ballCollisionAreaIdentifier!.ActiveSelf);
        Assert.True(match.Screen.faultPanel!.ActiveSelf);

        Press(match, 5, -1f, 0f);
        Assert.False(match.Screen.faultPanel.ActiveSelf);
        Assert.True(Vector2.Distance(match.Cue.Position2, new Vector2(match.Table.Centre.X - 1f, match.Table.Centre.Y)) < 1e-3f);
    }

    [Fact]
    public void PlacingTheCueBallEndsTheTutorialHandOfThatPlayer()
    {
        using var match = InHand();
        // Asserted first, so that the null after the press proves the press removed the hand.
        Assert.NotNull(match.Manager.tutorial!.Hand(false));
        Press(match, 5, -1f, 0.5f);
        Assert.Null(match.Manager.tutorial.Hand(false));
        Assert.True(match.Manager.tutorial.isPlayer2EndedTutorial);
    }

    [Fact]
    public void TheBotPutsTheCueBallOnTheStartingLineWithoutAPanelAndShoots()
    {
        using var match = InHand(withBot: true);
        Assert.False(match.Screen.faultPanel!.ActiveSelf);
        Assert.Null(match.Manager.tutorial!.Hand(false));
        // Two seconds at 60 frames a second for the bot to place the ball; its shot is awaited
        // separately below.
        Assert.True(match.Host.StepUntil(() => !match.Balls.isFault, 120));
        Assert.Equal(match.Balls.startingLine!.Transform.Position.X, match.Cue.Position2.X, 3);
        Assert.True(PoolMatch.IsInPlay(match.Cue));
        Assert.Equal(1f, match.Cue.Transform.LocalScale.X, 3);
        Assert.True(match.Host.StepUntil(() => !match.Player.isTurnReady, 60 * 5));
        Assert.False(match.Screen.faultPanel.ActiveSelf);
    }

    [Fact]
    public void TheBotsCueBallInHandNeverLandsOnABallOrACushion()
    {
        // Where the bot puts the ball can depend on the random source, so several seeds are tried,
        // each on a fresh match.
        for (int seed = 1; seed <= 6; seed++)
        {
            using var match = InHand(withBot: true);
            var t = match.Table;
            // A wall of balls across the starting line, with one gap.
            var line = match.Balls.startingLine!.Transform.Position.X - t.Centre.X;
            // Every ball but the cue ball can serve as a brick in the wall.
            var rest = match.Balls.balls.Where(b => !b.isPlayerBall).ToList();
            int i = 0;
            // Starts one radius from the bottom cushion and moves up by a diameter plus 0.01, so
            // neighbours don't touch. Balls whose centre would fall between 0.7 and 1.7 are
            // skipped, which leaves the gap; the index still moves on, so a skipped ball isn't
            // used higher up.
            for (float y = -t.HalfHeight + match.R; y < t.HalfHeight - match.R && i < rest.Count; y += 2 * match.R + 0.01f, i++)
                if (MathF.Abs(y - 1.2f) > 0.5f) match.Put(rest[i], line, y);
            // Reseeded after the setup and before the bot acts, so each run starts from a known
            // random state.
            match.Host.Runtime.Random.Reseed(seed);
            Assert.True(match.Host.StepUntil(() => !match.Balls.isFault, 120));
            var cue = match.Cue.Position2;
            // The bot may step aside from the line, but by less than six radii.
            Assert.True(MathF.Abs(cue.X - (t.Centre.X + line)) < 6 * match.R);
            // Skipped balls may be out of play, so they are filtered out. Centres two radii apart
            // are just touching; the small allowance covers rounding.
            foreach (var ball in rest.Where(PoolMatch.IsInPlay))
                Assert.True(Vector2.Distance(ball.Position2, cue) >= 2 * match.R - 1e-3f, $"seed {seed}: on ball {ball.ballNum}");
            // The limits are drawn in by a radius, so the whole ball has to lie clear of the
            // cushions, not just its centre.
            Assert.InRange(cue.Y, t.Bottom + match.R, t.Top - match.R);
        }
    }
}
