/*
 * Checks the timing of the robot bot's throws, what stops them and whether a person can win.
 * Throws are noticed from outside, by a change in lastBullettime or in the match's throw count.
 * The first tests fix the conditions and step a set time; the last plays full matches with a
 * simple aiming player.
 */
using System.Numerics;

namespace DuoArcade.Game.Tests.Games.RobotBattle;

public class RobotBattleBotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheBotThrowsAtRandomIntervalsOfAQuarterSecondToTwoSeconds(int seed)
    {
        using var match = new RobotBattleMatch(withBot: true, seed: seed);
        match.Untouchable(true);
        var bot = match.Player(false);
        var times = new List<float>();
        float last = bot.lastBullettime;
        for (int i = 0; i < 60 * 20; i++)
        {
            match.Host.Step();
            // The assignment inside Add records the new time and moves the reference on, so one
            // throw is counted once.
            if (bot.lastBullettime != last) times.Add(last = bot.lastBullettime);
        }
        // Twenty seconds at the longest accepted gap of 2.1 give at least 9 throws, and at a
        // quarter second at most 80.
        Assert.InRange(times.Count, 9, 80);
        // The limits are slightly wider than 0.25 and 2 seconds because a throw can only happen on
        // a frame.
        for (int i = 1; i < times.Count; i++) Assert.InRange(times[i] - times[i - 1], 0.24f, 2.1f);
    }

    /// <summary>A bot throw that falls due once the round has stopped (a robot is falling) or the match is over is dropped.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABotThrowDueAfterTheRoundStoppedOrTheMatchEndedIsDropped(bool matchOver)
    {
        using var match = new RobotBattleMatch(withBot: true);
        var bot = match.Player(false);
        // Waiting for the coroutine makes sure a throw is already pending when the round or the
        // match is stopped.
        match.Host.StepUntil(() => bot.botCoroutine != null, 30);
        int throws = match.Throws;
        if (matchOver) match.Manager.GameEnd(true);
        else match.Manager.isTurnReady = false;
        // The wait outlasts the longest interval of 2 seconds, so the pending throw must have come
        // due.
        match.Host.StepSeconds(2.2f);
        Assert.Equal(throws, match.Throws);
        Assert.Null(bot.lastBulletSpawned);
    }

    [Fact]
    public void APlayersFingerOnTheirPanelDoesNotHoldTheBotBack()
    {
        using var match = new RobotBattleMatch(withBot: true);
        match.Untouchable(true);
        var panel = match.PanelPoint(true);
        match.Host.TouchDown(3, panel.X, panel.Y);
        match.Host.StepSeconds(4.5f);
        // With at most 2 seconds between throws, 4.5 seconds leave room for two, even while the
        // finger stays down.
        Assert.True(match.Throws >= 2);
        Assert.Null(match.Player(true).lastBulletSpawned);
    }

    [Fact]
    public void APlayerWhoTimesTheThrowsBeatsTheBot()
    {
        int wins = 0;
        for (int seed = 1; seed <= 3; seed++)
        {
            using var match = new RobotBattleMatch(withBot: true, seed: seed, turretThrows: true);
            var me = match.Player(true);
            var other = match.Player(false).Transform.Position;
            for (int i = 0; i < 60 * 240 && !match.Manager.isGameEnd; i++)
            {
                var p = me.Transform.Position;
                var to = Vector2.Normalize(new Vector2(other.X - p.X, other.Y - p.Y));
                // A dot product above 0.999 means the robot points within about 2.6 degrees of its
                // rival. Tapping takes the place of the plain step in that pass.
                if (me.CanAct && Vector2.Dot(me.Facing, to) > 0.999f) match.TapHalf(true);
                else match.Host.Step();
            }
            Assert.True(match.Manager.isGameEnd);
            if (match.Manager.player1Score >= 5) wins++;
        }
        // Two wins out of three seeds are enough, so one unlucky run does not fail the test.
        Assert.True(wins >= 2);
    }
}
