/*
 * Checks how a Seesaw turn runs: aiming by drag, firing on release, the shell's end, and the
 * handover to the other player. Each test builds its own SeesawMatch, clears the blocks so that
 * none stands in a shell's path, and gives a turn before it acts. Input goes either through Drag
 * and the host's touches or straight to the shell and turret. Time moves only when the host is
 * stepped, so results are read after stepping. Manager.isTurnReady tells whether a shot may still
 * be made.
 */
using System.Numerics;
using DuoArcade.Game.Games.Seesaw;

namespace DuoArcade.Game.Tests.Games.Seesaw;

public class SeesawTurnTests
{
    /// <summary>A drag that starts just behind the turret (away from the field) and ends a little further back.</summary>
    private static (Vector2 From, Vector2 To) BehindTurret(SeesawMatch match, bool isPlayerOne)
    {
        // With back = (-1, 0.6) for player one, the drag runs from t + (-0.5, 0.3) to t + (-1.2,
        // 0.72). Player two gets the mirror image in X. Both points stay above the turret and on
        // its outer side, so a shot away from the finger goes inward and down.
        var t = match.TurretPoint(isPlayerOne);
        var back = new Vector2(isPlayerOne ? -1f : 1f, 0.6f);
        return (t + back * 0.5f, t + back * 1.2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADragInTheOwnHalfAimsAwayFromTheFingerAndTheReleaseFires(bool isPlayerOne)
    {
        using var match = new SeesawMatch();
        match.ClearBlocks();
        match.GiveTurnTo(isPlayerOne);
        // Held before the drag, so the checks below stay on this shell whatever spawnedBall refers
        // to later.
        var shell = match.Turret(isPlayerOne).spawnedBall!;
        int shots = match.SoundCount("basketBallShoot");
        var (from, to) = BehindTurret(match, isPlayerOne);
        match.Drag(from, to);
        Assert.True(shell.isAmmoFired);
        Assert.False(match.Manager.isTurnReady);
        Assert.Equal(shots + 1, match.SoundCount("basketBallShoot"));
        // A shot exactly opposite to the finger would have the direction (0.86, -0.51) for player
        // one, about (21, -13) at speed 25. The limits below leave room around that, and the
        // length may be off by 1.
        var v = shell.ammoRB!.Velocity;
        Assert.True(isPlayerOne ? v.X > 10f : v.X < -10f, $"the shell flies into the field: {v}");
        Assert.True(v.Y < 0f, $"and down, away from the finger above: {v}");
        Assert.Equal(25f, v.Length(), 1f);
    }

    [Fact]
    public void AReleaseInTheOtherHalfFiresNothingAndTheTurnStaysOpen()
    {
        using var match = new SeesawMatch();
        match.ClearBlocks();
        match.GiveTurnTo(true);
        var shell = match.Player1.spawnedBall!;
        // The drag starts in player one's half and ends at x = 2 in the other, so it is the place
        // of release that cancels the shot.
        match.Drag(match.TurretPoint(true) + new Vector2(-1f, 0.5f), new Vector2(2f, 0f));
        Assert.False(shell.isAmmoFired);
        Assert.True(match.Manager.isTurnReady);
        // A proper drag afterwards shows that the cancelled one left the same shell loaded and the
        // turn usable.
        var (from, to) = BehindTurret(match, true);
        match.Drag(from, to);
        Assert.True(shell.isAmmoFired);
    }

    [Fact]
    public void TheOtherPlayersFingerNeitherBlocksNorFiresThisTurret()
    {
        using var match = new SeesawMatch();
        match.ClearBlocks();
        match.GiveTurnTo(true);
        var shell = match.Player1.spawnedBall!;
        var other = match.ScreenPoint(new Vector2(4f, 0f));
        match.Host.TouchDown(20, other.X, other.Y);
        // A step between down and up lets the game see the finger held for a frame before it
        // lifts.
        match.Host.Step();
        match.Host.TouchUp(20, other.X, other.Y);
        match.Host.Step();
        Assert.False(shell.isAmmoFired);

        // Finger 21 is never lifted, so it is still down while the drag below aims and releases.
        match.Host.TouchDown(21, other.X, other.Y);
        match.Host.Step();
        var (from, to) = BehindTurret(match, true);
        match.Drag(from, to);
        Assert.True(shell.isAmmoFired, "a finger resting in the other half does not count as this player's second finger");
    }

    [Fact]
    public void ASecondOwnFingerFiresNothing()
    {
        using var match = new SeesawMatch();
        match.ClearBlocks();
        match.GiveTurnTo(true);
        var shell = match.Player1.spawnedBall!;
        // This point is on player one's own side, and finger 30 stays down through the whole drag.
        // That makes the dragging finger one of two in the same half, which must block the shot.
        var extra = match.ScreenPoint(new Vector2(-2f, -3f));
        match.Host.TouchDown(30, extra.X, extra.Y);
        match.Host.Step();
        var (from, to) = BehindTurret(match, true);
        match.Drag(from, to);
        Assert.False(shell.isAmmoFired);
        Assert.True(match.Manager.isTurnReady);
    }

    [Fact]
    public void AFingerOnTheTurretItselfKeepsTheAimFinite()
    {
        using var match = new SeesawMatch();
        match.ClearBlocks();
        match.GiveTurnTo(true);
        var before = match.Player1.projectile!.Rotation;
        // With the touch exactly on the turret the aim vector has zero length, and normalizing it
        // would give NaN. The barrel must then keep its rotation, and the fire direction must
        // still be a unit vector.
        match.Player1.validTouchPos = match.TurretPoint(true);
        match.Player1.LookAtDestionation();
        Assert.Equal(before, match.Player1.projectile.Rotation);
        var d = match.Player1.FireDirection();
        Assert.True(float.IsFinite(d.X) && float.IsFinite(d.Y));
        Assert.Equal(1f, d.Length(), 3);
    }

    [Fact]
    public void AShellLeavingTheFieldPassesTheTurnAtOnceAndAStruckOneAfterItsFade()
    {
        using var match = new SeesawMatch();
        match.ClearBlocks();
        match.GiveTurnTo(true);
        var shell = match.Player1.spawnedBall!;
        // Fired outward from player one's side, the shell soon leaves the field without hitting
        // anything. FireAmmo is called directly here, so the test closes the turn itself on the
        // next line.
        shell.FireAmmo(new Vector2(-1f, 0.2f), 25f);
        match.Manager.isTurnReady = false;
        Assert.True(match.Host.StepUntil(() => match.Manager.isTurnReady, 60));
        Assert.False(match.Manager.isPlayerOneTurn);
        Assert.False(shell.IsAlive);

        var second = match.Player2.spawnedBall!;
        // This one flies inward and down so that it strikes something and explodes instead of
        // leaving.
        second.FireAmmo(new Vector2(-1f, -0.5f), 25f);
        match.Manager.isTurnReady = false;
        Assert.True(match.Host.StepUntil(() => second.isAmmoExploded, 90));
        // The turn must still be closed 0.8 seconds after the explosion and open within 30 further
        // steps, which pins the handover to the end of the fade.
        match.Host.StepSeconds(0.8f);
        Assert.False(match.Manager.isTurnReady);
        Assert.True(match.Host.StepUntil(() => match.Manager.isTurnReady, 30));
        Assert.True(match.Manager.isPlayerOneTurn);
        Assert.True(match.SoundCount("buggyShoot") >= 2);
    }

    [Fact]
    public void AShellStillFlyingWhenTheMatchEndsHandsNoTurnOver()
    {
        using var match = new SeesawMatch();
        match.ClearBlocks();
        match.GiveTurnTo(true);
        var (from, to) = BehindTurret(match, true);
        match.Drag(from, to);
        match.Manager.GameEnd(true, false);
        // Counted after GameEnd, so whistles up to that point don't matter and only a later
        // handover could raise the number.
        int whistles = match.SoundCount("whsitle");
        match.Host.StepSeconds(3f);
        Assert.Equal(whistles, match.SoundCount("whsitle"));
        Assert.False(match.Manager.isTurnReady);
        // No shell is left, so the fired one did finish its flight during the wait, and no new one
        // was loaded for a next turn.
        Assert.Empty(match.Host.Runtime.Scenes.FindAll<SeesawAmmo>());
    }

    [Fact]
    public void TheBlastPushesNearbyBlocksAwayAndOneRightUnderItStraightUp()
    {
        using var match = new SeesawMatch();
        match.ClearBlocks();
        var near = match.PlaceBlock(0, new Vector2(2f, 2f));
        var under = match.PlaceBlock(0, new Vector2(0f, 2f));
        var far = match.PlaceBlock(0, new Vector2(-4f, 2f));
        // Without gravity the blocks hold still, so any speed measured later comes from the blast.
        foreach (var b in new[] { near, under, far }) b.blockRB!.GravityScale = 0f;
        // The blocks' startup freeze has to run out first, or the blast could not be seen in their
        // velocity.
        match.Host.StepSeconds(SeesawBlock.StartupFreezeSeconds + 0.1f);
        match.GiveTurnTo(true);
        var shell = match.Player1.spawnedBall!;
        // Detached from its parent, the shell can be put at a world point. It then sits 2 units
        // from near, exactly on under, and 4 units from far, which is beyond the blast's reach.
        shell.Transform.SetParent(null);
        shell.Transform.Position = new System.Numerics.Vector3(0f, 2f, 0f);
        match.Host.Step();
        shell.StartRoutine(shell.Explode());
        match.Host.Step(2);
        Assert.True(near.blockRB!.Velocity.X > 0.5f, $"{near.blockRB.Velocity}");
        // The offset from blast to block is zero here, so there is no direction to push along. The
        // block must go up, and X must not become NaN.
        Assert.True(under.blockRB!.Velocity.Y > 0.5f && float.IsFinite(under.blockRB.Velocity.X), $"{under.blockRB.Velocity}");
        Assert.Equal(0f, far.blockRB!.Velocity.Length(), 3);
    }

    [Fact]
    public void TheBotFiresAlongItsBarrelAfterOneToThreeAndAHalfSecondsAndNeverAfterTheEnd()
    {
        using var match = new SeesawMatch(withBot: true);
        match.ClearBlocks();
        match.GiveTurnTo(false);
        var shell = match.Player2.spawnedBall!;
        // Read before the shot, as the direction the barrel has while the bot waits. The shell's
        // normalized velocity must match it to one decimal.
        var expected = match.Player2.FireDirection();
        match.Host.StepSeconds(1.4f);
        Assert.False(shell.isAmmoFired);
        Assert.True(match.Host.StepUntil(() => shell.isAmmoFired, 150));
        var v = Vector2.Normalize(shell.ammoRB!.Velocity);
        Assert.Equal(expected.X, v.X, 1);
        Assert.Equal(expected.Y, v.Y, 1);

        // The first shell must be gone before the next turn is given, so that spawnedBall is a
        // fresh one.
        Assert.True(match.Host.StepUntil(() => !shell.IsAlive, 120));
        match.GiveTurnTo(false);
        var late = match.Player2.spawnedBall!;
        match.Manager.GameEnd(true, false);
        // Four seconds is longer than the bot's longest wait, so a shot still pending after the
        // end would show.
        match.Host.StepSeconds(4f);
        Assert.False(late.isAmmoFired);
    }

    [Fact]
    public void EachTurnWhistlesAndShowsTheHandUntilThePlayersFirstPressButNeverForTheBot()
    {
        using var match = new SeesawMatch(withBot: true);
        match.ClearBlocks();
        match.GiveTurnTo(true);
        Assert.NotNull(match.Tutorial.Hand(true));
        var (from, to) = BehindTurret(match, true);
        match.Drag(from, to);
        Assert.Null(match.Tutorial.Hand(true));
        match.GiveTurnTo(false);
        Assert.Null(match.Tutorial.Hand(false));
        // Player one's second turn: the hand was dismissed by the press in the first and must not
        // come back.
        match.GiveTurnTo(true);
        Assert.Null(match.Tutorial.Hand(true));
        Assert.True(match.SoundCount("whsitle") >= 3);
    }
}
