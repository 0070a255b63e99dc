/*
 * Exercises shells, tanks and tiles of a tanks match by running its simulation forward. A test
 * opens a TanksMatch, calls Flatten, fires a shell from a chosen point at a chosen velocity, and
 * steps the host until a condition holds or a time has passed. It then reads the scores, sounds,
 * screen and tile counts. Scores sit in the manager and run to 5, so some tests write them
 * directly to start one point from the end. Two helpers at the bottom aim above a tank and strip
 * the column under it.
 */
using System.Numerics;
using DuoArcade.Engine.Physics;
using DuoArcade.Game.Games.Tanks;
using DuoArcade.Game.Match.Effects;

namespace DuoArcade.Game.Tests.Games.Tanks;

public class TanksShellTests
{
    [Fact]
    public void AShellFiredInOneRoundThatLandsInTheNextStillScores()
    {
        using var match = new TanksMatch();
        match.Flatten();
        // The shell starts 4 units above its target at a speed of only 2, so it is still in the
        // air when the next line scores for the other side.
        var shell = match.Fire(match.Player1, Above(match.Player2, 4f), new Vector2(0f, -2f));
        match.Manager.PlayerScored(match.Player2);
        // Zeroed after PlayerScored, so that whatever wind the new round brings cannot carry the
        // shell off its straight drop.
        match.Manager.windDirection = 0f;
        Assert.Equal(1, match.Manager.player2Score);
        Assert.True(match.Host.StepUntil(() => shell.isBallReachedTarget, 120));
        Assert.Equal(1, match.Manager.player1Score);
        Assert.Equal("1", match.Screen.player1Score!.Text);
    }

    [Fact]
    public void AfterTheEndNoHitAndNoFallChangesTheMatch()
    {
        using var match = new TanksMatch();
        match.Flatten();
        // One short of the winning 5, so the PlayerScored call below ends the match while the late
        // shell is flying.
        match.Manager.player2Score = 4;
        var late = match.Fire(match.Player1, Above(match.Player2, 4f), new Vector2(0f, -2f));
        match.Manager.PlayerScored(match.Player2);
        Assert.True(match.Manager.isGameEnd);
        match.Host.StepSeconds(1.5f);
        Assert.False(late.isBallReachedTarget);
        Assert.False(late.isDeactivated);
        // The winner loses its ground here. In a running match such a fall would hand the win to
        // player 1, but now the tank only drops and the score stays (0, 5).
        ClearColumn(match, match.Player2);
        match.Host.StepSeconds(2f);
        Assert.True(match.Player2.isFalling);
        Assert.True(match.Player2.Transform.Position.Y < match.Geometry.screenBottomPoint);
        Assert.Equal((0, 5), (match.Manager.player1Score, match.Manager.player2Score));
        Assert.Equal(2, ((DuoArcade.Game.Match.IMatchReport)match.Manager).Winner);
        Assert.Equal(1, match.SoundCount("gameWon"));
        Assert.True(match.Screen.player2WonText!.ActiveSelf);
        Assert.False(match.Screen.player1WonText!.ActiveSelf);
    }

    [Fact]
    public void AHitOnItsOwnTankCrashesAndSoundsButScoresNothingAndTheShellFliesOn()
    {
        using var match = new TanksMatch();
        match.Flatten();
        // Counts taken before the shot, so that the checks below measure a rise and not an
        // absolute number.
        int crashes = match.SoundCount("pushCharacterCrash"), scores = match.SoundCount("golfScore");
        var shell = match.Fire(match.Player1, Above(match.Player1, 2.5f), new Vector2(0f, -4f));
        Assert.True(match.Host.StepUntil(() => match.SoundCount("pushCharacterCrash") > crashes, 90));
        Assert.NotEmpty(match.Host.Runtime.Scenes.FindAll<CrashEffect>());
        // The score sound plays for a hit on the shooter's own tank too, so it is no sign that a
        // point was given.
        Assert.True(match.SoundCount("golfScore") > scores);
        Assert.Equal((0, 0), (match.Manager.player1Score, match.Manager.player2Score));
        Assert.False(shell.isDeactivated);
        Assert.Equal(BodyType2D.Dynamic, shell.ballRb!.BodyType);
        // The shell was fired downwards at 4. An upward velocity three steps after the crash shows
        // that it bounced and kept flying.
        match.Host.Step(3);
        Assert.True(shell.ballRb.Velocity.Y > 0f);
    }

    [Fact]
    public void EachTileHitRemovesExactlyOneTileAndRepeatedHitsDigThroughAColumn()
    {
        using var match = new TanksMatch();
        match.Flatten();
        var part = match.Landscape.tanksEnvironmentSingleParts[5];
        var column = part.partParent;
        for (int hit = 1; hit <= 3; hit++)
        {
            int before = part.TileCount;
            // Read afresh on each pass because the top sinks as tiles go. The value is in the
            // column's local space, so the aim point 1.5 above it has to go through TransformPoint
            // before Fire can use it.
            var top = match.Landscape.ColumnTop(part)!.Value;
            var seam = column.TransformPoint(new Vector3(0f, top + 1.5f, 0f));
            var shell = match.Fire(match.Player1, new Vector2(seam.X, seam.Y), new Vector2(0f, -8f));
            Assert.True(match.Host.StepUntil(() => shell.isDeactivated, 90));
            // One more step lets the removal show in the counts before they are read.
            match.Host.Step();
            Assert.Equal(before - 1, part.TileCount);
            // The tile must leave the column's children as well as the part's own count; the two
            // stay equal.
            Assert.Equal(before - 1, column.ChildCount);
            Assert.Equal((0, 0), (match.Manager.player1Score, match.Manager.player2Score));
            match.Host.StepSeconds(1.4f);
        }
    }

    [Fact]
    public void ATankSettlesOntoWhatIsLeftOfItsColumnAndFallsAndLosesWithNoneLeft()
    {
        using var match = new TanksMatch();
        match.Flatten();
        var tank = match.Player2;
        var part = match.Landscape.PartOf(tank.Transform.Parent!)!;
        float rest = tank.Transform.LocalPosition.Y;
        // ToList takes a snapshot, so destroying tiles cannot disturb the list being walked. Only
        // the top tiles go, which lowers the tank by exactly one TileSize.
        foreach (var tile in part.topParts.ToList()) match.Landscape.DestroyTile(tile.GameObject);
        match.Host.StepSeconds(0.5f);
        Assert.Equal(rest - TanksArt.TileSize, tank.Transform.LocalPosition.Y, 3);
        Assert.False(match.Manager.isGameEnd);

        ClearColumn(match, tank);
        Assert.True(match.Host.StepUntil(() => match.Manager.isGameEnd, 60 * 3));
        Assert.True(tank.isFalling);
        // Falling is worth the whole match and not one point: player 1 goes from 0 straight to 5.
        Assert.Equal((5, 0), (match.Manager.player1Score, match.Manager.player2Score));
        Assert.Equal(1, ((DuoArcade.Game.Match.IMatchReport)match.Manager).Winner);
        match.Host.StepSeconds(0.6f);
        // The bars follow the opponent's score. Player 2's is full because player 1 has 5, and
        // player 1's is empty because player 2 has 0.
        Assert.Equal(1f, match.Screen.player2HealthBar!.FillAmount, 3);
        Assert.Equal(0f, match.Screen.player1HealthBar!.FillAmount, 3);
        match.Host.StepSeconds(3f);
        // By now the fall must be over: a further second may not move the tank.
        float restY = tank.Transform.Position.Y;
        match.Host.StepSeconds(1f);
        Assert.Equal(restY, tank.Transform.Position.Y, 3);
    }

    [Fact]
    public void TheWindPushesAFlyingShellOnlyWhileTimeRuns()
    {
        using var match = new TanksMatch();
        match.Flatten();
        match.Manager.windDirection = 3f;
        var shell = match.Fire(match.Player1, new Vector2(0f, 3f), new Vector2(0f, 6f));
        match.Host.StepSeconds(0.5f);
        float pushed = shell.ballRb!.Velocity.X;
        Assert.InRange(pushed, 1f, 3f);
        match.Screen.PauseButtonPressed();
        match.Host.Step(30);
        match.Screen.PauseButtonPressed();
        match.Host.Step();
        // The 0.2 allowance covers the single step run after resuming. Wind acting through the 30
        // paused steps would push the speed past it.
        Assert.InRange(shell.ballRb.Velocity.X, pushed, pushed + 0.2f);
    }

    [Fact]
    public void AnUnscoredShellIsGoneSevenAndAHalfSecondsAfterFiring()
    {
        using var match = new TanksMatch();
        match.Flatten();
        // Starts at rest far below the field, so it meets nothing and only its age can remove it.
        var shell = match.Fire(match.Player1, new Vector2(0f, -30f), new Vector2(0f, 0f));
        Assert.Contains(shell.GameObject, match.Manager.spawnedBalls);
        // The checks at 7.3 and 7.6 seconds bracket the 7.5 second lifetime.
        match.Host.StepSeconds(7.3f);
        Assert.True(shell.IsAlive);
        match.Host.StepSeconds(0.3f);
        Assert.False(shell.IsAlive);
        Assert.DoesNotContain(shell.GameObject, match.Manager.spawnedBalls);
    }

    private static Vector2 Above(TanksPlayerController tank, float height)
    {
        var p = tank.Transform.Position;
        return new Vector2(p.X, p.Y + height);
    }

    /// <summary>
    /// Removes both the top and the body tiles under a tank. The tank must still be parented to its
    /// column, because the part is looked up through that parent.
    /// </summary>
    private static void ClearColumn(TanksMatch match, TanksPlayerController tank)
    {
        var part = match.Landscape.PartOf(tank.Transform.Parent!)!;
        foreach (var tile in part.topParts.Concat(part.bodyParts).ToList()) match.Landscape.DestroyTile(tile.GameObject);
    }
}
