/*
 * Checks how the pool bot picks and plays a shot. One test lets the bot play a whole turn through
 * the host, one asks PoolBotShot.Find directly, and one calls ChooseBotShot and reads the pull it
 * leaves in touchDifference. All three clear the table first and put back just the balls they
 * need, so the possible shots are known.
 */
using System.Numerics;
using DuoArcade.Game.Games.Pool;

namespace DuoArcade.Game.Tests.Games.Pool;

public class PoolBotTests
{
    /// <summary>
    /// The drag, rolling friction and speed per unit of pull that Find takes. Friction and speed
    /// grow with the table's scale, and full-power speed is divided by the longest pull, so half
    /// that pull gives half the speed.
    /// </summary>
    private static (float, float, float) Cloth(PoolMatch match) =>
        (PoolScene.BallLinearDrag, match.Cue.rollingFriction * match.Table.Scale, PoolScene.FullPowerSpeed * match.Table.Scale / PoolPlayerController.MaxPull);

    [Fact]
    public void WithAStraightShotOpenTheBotPotsItsBallAndKeepsTheTurn()
    {
        using var match = new PoolMatch(withBot: true);
        match.ClearTable();
        // Player 1 gets the clean balls, which leaves the lined ones to the bot.
        match.Player.firstPlayerSide = PlayerSide.Clean;
        // Without aim error the shot depends on the choice alone.
        match.Player.botAimError = 0f;
        var own = match.Lined();
        match.Put(match.Cue, 0.3f, -1f);
        match.Put(own, 0, match.Table.HalfHeight - 1.2f);
        match.TurnOf(false);
        // isTurnReady drops once the bot has shot.
        Assert.True(match.Host.StepUntil(() => !match.Player.isTurnReady, 60 * 5));
        Assert.True(match.WaitForNextTurn());
        Assert.True(own.inTheHole);
        Assert.False(match.Balls.isFault);
        Assert.False(match.Manager.isPlayerOneTurn);
    }

    [Fact]
    public void ABallInTheWayRulesThatPocketOut()
    {
        using var match = new PoolMatch();
        match.ClearTable();
        var target = match.Put(match.Lined(0), 0, 1.5f);
        var blocker = match.Put(match.Lined(1), 0, 0.6f);
        match.Put(match.Cue, 0, -0.8f);
        var shot = new PoolBotShot();
        var (drag, friction, perPull) = Cloth(match);
        var only = new List<PoolBall> { target };
        // The only pocket in reach lies straight up, through the blocker.
        Assert.False(shot.Find(match.Cue, only, match.Balls.balls, match.Table, drag, friction, perPull, 4f));
        // Taken out of play and moved far off the table, the ball can block neither by its state
        // nor by its place.
        blocker.DeactivateBall();
        blocker.Transform.Position = new Vector3(-60, 40, 0);
        Assert.True(shot.Find(match.Cue, only, match.Balls.balls, match.Table, drag, friction, perPull, 4f));
        // Within about 3 degrees of the vertical.
        Assert.True(MathF.Abs(Vector2.Normalize(shot.AimPoint - match.Cue.Position2).X) < 0.05f);
        Assert.InRange(shot.Pull, 0.2f, 4f);
    }

    [Fact]
    public void OnAnOpenTableTheBotsPocketShotsNeverPlayTheEight()
    {
        using var match = new PoolMatch(withBot: true);
        match.ClearTable();
        match.Put(match.Cue, -2f, 0);
        match.Put(match.Eight, 0, match.Table.HalfHeight - 1f);
        match.Put(match.Clean(), 2f, -1f);
        match.TurnOf(false);
        match.Player.ChooseBotShot();
        // Equality would mean a shot aimed straight at the eight, which sits near the top cushion
        // as a tempting target.
        Assert.NotEqual(match.Eight.Position2 - match.Cue.Position2, match.Player.touchDifference);
        var toClean = Vector2.Normalize(match.Clean().Position2 - match.Cue.Position2);
        // Up to about 26 degrees off is accepted, as potting a ball seldom means hitting it full
        // on.
        Assert.True(Vector2.Dot(Vector2.Normalize(match.Player.touchDifference), toClean) > 0.9f);
    }
}
