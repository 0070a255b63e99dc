/*
 * Checks how a drag becomes a cue shot, how interrupted or too short drags are dropped, and how
 * the bot picks and plays its own shot. Tests build a PoolMatch, often through EmptyTable, then
 * either inject single touch events through the host or call Shoot, which performs a whole drag.
 * The host is stepped between events when they must fall in different frames. Results are read
 * from the player controller, the cue ball and the manager, which is reached through a static
 * Instance, so matches live one after another.
 */
using System.Numerics;
using DuoArcade.Engine.Input;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Pool;

namespace DuoArcade.Game.Tests.Games.Pool;

public class PoolCueTests
{
    /// <summary>An empty table, player 1 to shoot, the cue ball on the head string.</summary>
    private static PoolMatch EmptyTable(bool withBot = false)
    {
        // The object balls are parked before the turn starts, and TurnOf(true) replaces whichever
        // first player the seed chose. Parked balls stay in their group lists, so the rules still
        // see full groups.
        var match = new PoolMatch(withBot);
        match.ClearTable();
        match.TurnOf(true);
        return match;
    }

    /// <summary>The cue ball's speed on the first frame it moves after a shot.</summary>
    private static float LaunchSpeed(PoolMatch match)
    {
        // A shot that never launches fails here after 10 frames. Reading the first moving frame
        // leaves almost no time for the ball to slow down or reach a cushion.
        Assert.True(match.Host.StepUntil(() => match.Cue.Speed > 0f, 10));
        return match.Cue.Speed;
    }

    /// <summary>
    /// The second value is min(pull, 4) / 4: a pull of 1 gives 0.25, while 6 and 12 are both cut to
    /// 4 and give 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f)]
    [InlineData(2f, 0.5f)]
    [InlineData(4f, 1f)]
    [InlineData(6f, 1f)]
    [InlineData(12f, 1f)]
    public void ThePullIsCappedAtFourAndSetsTheForce(float pull, float ofFullPower)
    {
        using var match = EmptyTable();
        var from = new Vector2(match.Table.Centre.X, match.Table.Bottom + 1f);
        // Pulling toward negative X must send the ball toward positive X, which the velocity check
        // below confirms.
        var to = from - Vector2.UnitX * pull;
        var a = match.ScreenPoint(from.X, from.Y);
        var b = match.ScreenPoint(to.X, to.Y);
        match.Host.TouchDown(8, a.X, a.Y);
        match.Host.Step();
        match.Host.TouchMove(8, b.X, b.Y);
        match.Host.Step();
        // The cap already applies while the finger is down. The arrow grows 7.5 per unit of capped
        // pull, so a pull of 2 shows 15 and a pull of 12 stops at 30.
        Assert.Equal(MathF.Min(pull, 4f), match.Player.touchDistance, 3);
        Assert.Equal(MathF.Min(pull, 4f) * 7.5f, match.Player.directionArrow!.Size.Y, 3);
        Assert.True(match.Player.cueStick!.GameObject.ActiveSelf);
        match.Host.TouchUp(8, b.X, b.Y);
        match.Host.Step();
        // A full pull of 4 must come to a force of 100, which means 25 for each unit of pull.
        Assert.Equal(100f * ofFullPower, match.Player.touchDistance * PoolPlayerController.ForcePerPull, 2);
        float speed = LaunchSpeed(match);
        // The band is lopsided: the ball may have lost up to 5% of its speed by the time it is
        // read, but may exceed the expected speed by only 1%.
        Assert.InRange(speed / (PoolScene.FullPowerSpeed * ofFullPower), 0.95f, 1.01f);
        Assert.True(match.Cue.ballRb!.Velocity.X > 0f);
        Assert.Equal(PoolGameManager.ShotTimeScale, match.Host.Runtime.Time.TimeScale);
        Assert.Equal(1, match.SoundCount("oloSlide"));
    }

    [Fact]
    public void AReleaseWithinTheDeadZoneShootsNothingAndTheTurnStaysOpen()
    {
        using var match = EmptyTable();
        match.Shoot(Vector2.UnitX, 0.04f);
        match.Host.Step(3);
        Assert.True(match.Player.isTurnReady);
        Assert.Equal(0f, match.Cue.Speed);
        Assert.False(match.Player.isTouchStarted);
        Assert.False(match.Player.directionArrow!.GameObject.ActiveSelf);
        Assert.NotNull(match.Player.glowCoroutine);
        // A second, longer drag proves that the turn was really left usable and not just flagged
        // as ready.
        match.Shoot(Vector2.UnitX, 1f);
        Assert.False(match.Player.isTurnReady);
    }

    [Fact]
    public void AClickOnPauseAfterADeadZoneReleaseShootsNothing()
    {
        using var match = EmptyTable();
        match.Shoot(Vector2.UnitX, 0.03f);
        // The point (960, 1004) relies on the default 1920 by 1080 view of PoolMatch. The tap uses
        // finger 9, so it is not mistaken for the finger 8 that Shoot used.
        var pause = new Vector2(1920 / 2f, 1080 - 76);
        match.Host.Tap(pause.X, pause.Y, 9);
        match.Host.Step(2);
        Assert.True(GameManager.Instance!.isGamePaused);
        // The same call that pauses also resumes. The ten frames after it give a shot held back by
        // the pause the chance to show itself.
        match.Screen.PauseButtonPressed();
        match.Host.Step(10);
        Assert.Equal(0f, match.Cue.Speed);
        Assert.True(match.Player.isTurnReady);
        Assert.Equal(0, match.SoundCount("oloSlide"));
    }

    [Fact]
    public void AReleaseWhilePausedShootsNothingAndLeavesTheTimeFrozen()
    {
        using var match = EmptyTable();
        var a = match.ScreenPoint(0, -2);
        var b = match.ScreenPoint(-3, -2);
        match.Host.TouchDown(8, a.X, a.Y);
        match.Host.Step();
        match.Host.TouchMove(8, b.X, b.Y);
        match.Host.Step();
        // The pause falls between the pull and the release. The pull is 3 units, so without the
        // pause this release would shoot.
        match.Screen.PauseButtonPressed();
        match.Host.TouchUp(8, b.X, b.Y);
        match.Host.Step(3);
        // A shot sets the time scale to ShotTimeScale, so a scale still at 0 shows that the
        // release did not start one.
        Assert.Equal(0f, match.Host.Runtime.Time.TimeScale);
        Assert.True(match.Player.isTurnReady);
        Assert.False(match.Player.directionArrow!.GameObject.ActiveSelf);
        match.Screen.PauseButtonPressed();
        match.Host.Step(10);
        Assert.Equal(1f, match.Host.Runtime.Time.TimeScale);
        Assert.Equal(0f, match.Cue.Speed);
        Assert.True(match.Player.isTurnReady);
    }

    [Fact]
    public void ACancelledFingerAbandonsTheDrag()
    {
        using var match = EmptyTable();
        var a = match.ScreenPoint(0, -2);
        var b = match.ScreenPoint(-3, -2);
        match.Host.TouchDown(8, a.X, a.Y);
        match.Host.Step();
        match.Host.TouchMove(8, b.X, b.Y);
        match.Host.Step();
        // The drag is already 3 units long, so only the cancel, in place of a release, keeps it
        // from becoming a shot.
        match.Host.Input.InjectTouchCancel(8);
        match.Host.Step(5);
        Assert.True(match.Player.isTurnReady);
        Assert.Equal(0f, match.Cue.Speed);
        Assert.False(match.Player.isTouchStarted);
    }

    [Fact]
    public void APressAndReleaseBetweenTwoFramesTakesItsForceFromTheReleasePoint()
    {
        using var match = EmptyTable();
        // This full shot leaves a touchDistance of 4 behind. The next press and release have no
        // frame between them, so a controller that relied on a move event would reuse the old 4
        // instead of the new 1.
        match.Shoot(Vector2.UnitX, 4f);
        Assert.True(match.WaitForNextTurn());
        match.TurnOf(true);
        var a = match.ScreenPoint(0, -2);
        var b = match.ScreenPoint(-1, -2);
        match.Host.TouchDown(8, a.X, a.Y);
        match.Host.TouchUp(8, b.X, b.Y);
        match.Host.Step(2);
        Assert.Equal(1f, match.Player.touchDistance, 2);
        Assert.InRange(LaunchSpeed(match), PoolScene.FullPowerSpeed * 0.25f * 0.95f, PoolScene.FullPowerSpeed * 0.25f * 1.01f);
    }

    [Fact]
    public void AZeroPullOrATargetOnTheCueBallNeverMakesANaN()
    {
        using var match = EmptyTable();
        // A zero vector has no direction, and normalising it would divide by zero; the angle must
        // come out as 0.
        Assert.Equal(0f, match.Player.GetAngle(Vector2.Zero, Vector2.UnitY));
        match.Player.touchStartPos = match.Player.touchEndPos = match.Cue.Position2;
        match.Player.CalculateAndApplyForce(true);
        match.Host.Step(5);
        Assert.True(float.IsFinite(match.Cue.Position2.X) && float.IsFinite(match.Cue.Position2.Y));

        // With player 1 on Clean, the other side plays the lined group. Emptying that group leaves
        // the eight to aim at, and placing it exactly on the cue ball makes the aim a zero vector.
        match.Player.firstPlayerSide = PlayerSide.Clean;
        match.ClearGroup(match.Balls.linedBalls);
        match.Eight.Transform.Position = match.Cue.Transform.Position;
        match.Player.SelectRandomBallToAim();
        Assert.True(float.IsFinite(match.Player.botFinalTouchPos.X) && float.IsFinite(match.Player.botFinalTouchPos.Y));
        Assert.InRange(Vector2.Distance(match.Player.botFinalTouchPos, match.Cue.Position2), 0.5f, 2.5f);
    }

    [Fact]
    public void TheOtherPlayersOwnFingerNeitherTakesNorBlocksTheShot()
    {
        using var match = EmptyTable();
        // Player 2's finger drags 2 units and is never released, so it is still down throughout
        // player 1's shot.
        int theirs = PlayerFingers.VirtualFingerId(2);
        var left = match.ScreenPoint(-5, -2);
        var back = match.ScreenPoint(-7, -2);
        match.Host.TouchDown(theirs, left.X, left.Y);
        match.Host.Step();
        match.Host.TouchMove(theirs, back.X, back.Y);
        match.Host.Step();
        Assert.False(match.Player.isTouchStarted);
        // Player 1's own finger drags from the right half while player 2's finger stays down.
        int mine = PlayerFingers.VirtualFingerId(1);
        var right = match.ScreenPoint(5, -2);
        var pull = match.ScreenPoint(3, -2);
        match.Host.TouchDown(mine, right.X, right.Y);
        match.Host.Step();
        match.Host.TouchMove(mine, pull.X, pull.Y);
        match.Host.Step();
        match.Host.TouchUp(mine, pull.X, pull.Y);
        match.Host.Step();
        Assert.False(match.Player.isTurnReady);
        Assert.True(LaunchSpeed(match) > 0f);
        Assert.True(match.Cue.ballRb!.Velocity.X > 0f);
    }

    /// <summary>
    /// Between two people, the right to roam follows the turn. With a bot, its turn gives that
    /// right to neither finger.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    public void OnlyTheTurnHoldersKeyboardFingerMayReachTheWholeTable(bool withBot, bool playerOneTurn, bool player1Roams, bool player2Roams)
    {
        using var match = new PoolMatch(withBot);
        match.TurnOf(playerOneTurn);
        Assert.Equal(player1Roams, GameApp.FingerRoamsWholeView(match.Host.Runtime, 1));
        Assert.Equal(player2Roams, GameApp.FingerRoamsWholeView(match.Host.Runtime, 2));
        // Dropping the eight ends the match, and with it the turn holder's right to roam.
        match.Eight.Drop(match.Table.Pockets[0].Centre);
        Assert.False(GameApp.FingerRoamsWholeView(match.Host.Runtime, 1) || GameApp.FingerRoamsWholeView(match.Host.Runtime, 2));
    }

    [Fact]
    public void TheTutorialHandSitsOnTheCueBallUntilTheTurnHoldersFirstDrag()
    {
        using var match = EmptyTable();
        var tutorial = match.Manager.tutorial!;
        var hand = tutorial.Hand(true);
        Assert.NotNull(hand);
        Assert.InRange(match.Cue.Position2.X - hand!.Transform.Position.X, -0.05f, 0.05f);
        Assert.Null(tutorial.Hand(false));
        // One shot ends player 1's tutorial for good. It hits nothing on the empty table, so the
        // turn passes and player 2's hand appears; giving the turn back to player 1 must not
        // revive the first hand.
        match.Shoot(Vector2.UnitX, 1f);
        Assert.Null(tutorial.Hand(true));
        Assert.True(tutorial.isPlayer1EndedTutorial);
        Assert.True(match.WaitForNextTurn());
        Assert.NotNull(tutorial.Hand(false));
        match.TurnOf(true);
        Assert.Null(tutorial.Hand(true));
    }

    [Fact]
    public void TheBotNeverGetsAHandAndShootsItsTurnByItself()
    {
        using var match = new PoolMatch(withBot: true);
        // The bot plays as player 2, so this starts its turn. It then has 300 frames to shoot
        // without any touch input.
        match.TurnOf(false);
        Assert.Null(match.Manager.tutorial!.Hand(false));
        Assert.True(match.Host.StepUntil(() => !match.Player.isTurnReady, 60 * 5));
        Assert.True(LaunchSpeed(match) > 0f);
        Assert.InRange(match.Player.touchDistance, 0.3f, 4f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheBotsShotAlwaysReachesTheBallItAimsAt(int seed)
    {
        using var match = new PoolMatch(withBot: true, seed: seed);
        match.ClearTable();
        // Without aim error, a miss can only come from too little force or a wrong direction.
        match.Player.botAimError = 0f;
        match.Player.firstPlayerSide = PlayerSide.Clean;
        match.ClearGroup(match.Balls.linedBalls, keep: 1);
        // The balls lie about 11 units apart, nearly the length of the table, which makes this a
        // demanding case for the bot's choice of force. The kept lined ball is its one legal
        // target.
        match.Put(match.Cue, -5.5f, 0.3f);
        match.Put(match.Lined(), 5.5f, -0.4f);
        match.TurnOf(false);
        Assert.True(match.Host.StepUntil(() => match.Player.isTouchedAnyBall, 60 * 10));
        Assert.False(match.Balls.isFault);
    }

    [Fact]
    public void OnAnOpenTableTheBotMayAimAtAPottedBallButNeverAtTheCueBall()
    {
        using var match = new PoolMatch(withBot: true);
        match.TurnOf(false);
        var targets = new HashSet<PoolBall>();
        // If the choice is even over 15 balls, the chance that 300 draws leave one out is far
        // below one in a million.
        for (int i = 0; i < 300; i++)
        {
            match.Player.SelectRandomBallToAim();
            var aim = match.Player.touchDifference;
            // The aim is an offset from the cue ball, so it is matched to the ball with the
            // nearest offset. The cue ball's own offset is zero, so a near-zero aim would be
            // counted as aiming at it.
            targets.Add(match.Balls.balls.OrderBy(b => Vector2.Distance(b.Position2 - match.Cue.Position2, aim)).First());
        }
        Assert.DoesNotContain(match.Cue, targets);
        Assert.Contains(match.Eight, targets);
        Assert.Equal(15, targets.Count);
    }
}
