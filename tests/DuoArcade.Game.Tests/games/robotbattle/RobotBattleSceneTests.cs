/*
 * Checks the Robot battle scene as it is set up: where things stand at three screen shapes, when
 * the instruction panels show, and that the preview's player can play it. Each test builds the
 * scene through RobotBattleMatch and looks at it with few or no steps, except the preview test,
 * which runs for 480 steps. What must outlast a match, the record that a panel was closed, travels
 * in a MemoryStore handed to two matches in turn.
 */
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.RobotBattle;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Tests.Games.RobotBattle;

public class RobotBattleSceneTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2340, 1080)]
    public void PadsRobotsAndTurretStandOnTheScreenAndKnivesEndBeyondIt(int width, int height)
    {
        using var match = new RobotBattleMatch(width: width, height: height);
        var r = match.Shared.Geometry;
        foreach (bool playerOne in new[] { true, false })
        {
            var p = match.Player(playerOne).Transform.Position;
            Assert.True(p.X - RobotBattleArt.PadRadius > r.screenLeftPoint && p.X + RobotBattleArt.PadRadius < r.screenRightPoint);
            // Two round pads stay apart when their centres are further from each other than the
            // sum of their radii; the turret's pad is taken to be at x = 0.
            Assert.True(playerOne ? p.X < -RobotBattleArt.TurretPadRadius - RobotBattleArt.PadRadius : p.X > RobotBattleArt.TurretPadRadius + RobotBattleArt.PadRadius);
            // A flight ends 20 units plus the offset from the robot, and the end nearest the
            // middle belongs to a knife thrown straight across it. With an offset of 1 and a robot
            // at x = -6, that end is 20 + 1 - 6 = 15 units from the centre. It must lie further
            // out than a screen corner, and both distances are compared squared.
            float nearestEnd = 20f + match.Player(playerOne).knifeOffset - System.MathF.Abs(p.X);
            Assert.True(nearestEnd * nearestEnd > r.screenRightPoint * r.screenRightPoint + r.screenTopPoint * r.screenTopPoint);
        }
        Assert.Equal(0f, match.Totem.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheFirstMatchShowsPlayerOnesPanelAndPlayerTwosOnlyAgainstAPerson(bool withBot, bool player2Shown)
    {
        using var match = new RobotBattleMatch(withBot: withBot);
        var tutorial = match.Manager.tutorial!;
        Assert.True(tutorial.IsShown(true));
        Assert.Equal(player2Shown, tutorial.IsShown(false));
    }

    [Fact]
    public void PanelsStillOpenWhenTheMatchEndsLeaveTheGameOverPanelClear()
    {
        using var match = new RobotBattleMatch();
        Assert.True(match.Manager.tutorial!.IsShown(true) && match.Manager.tutorial.IsShown(false));
        // The match is ended directly while both panels are still open, and one step is enough for
        // them to go.
        match.Manager.GameEnd(true);
        match.Host.Step();
        Assert.False(match.Manager.tutorial.IsShown(true));
        Assert.False(match.Manager.tutorial.IsShown(false));
    }

    [Fact]
    public void ClosingAPanelKeepsEveryPanelAwayInLaterMatches()
    {
        var store = new MemoryStore();
        // The first match is disposed before the second is built, because the helpers reach the
        // manager through a static Instance.
        using (var first = new RobotBattleMatch(store: store))
        {
            first.Manager.tutorial!.Player2ClosedTutorial();
            first.Host.Step();
            // Player 2's closing leaves player 1's panel open in this match, yet it writes the one
            // flag that keeps both panels away in the next.
            Assert.True(first.Manager.tutorial.IsShown(true));
            Assert.Equal(1, first.Shared.SoundCount("buttonClick"));
        }
        Assert.Equal(1, store.GetInt(TutorialFlag.RobotBattle.Key));
        using var second = new RobotBattleMatch(store: store);
        Assert.False(second.Manager.tutorial!.IsShown(true));
        Assert.False(second.Manager.tutorial.IsShown(false));
    }

    [Fact]
    public void ThePreviewsPlayerOneThrowsAtItsOpponent()
    {
        using var match = new RobotBattleMatch(withBot: true);
        var player = new RobotBattleGame().CreatePreviewPlayer();
        for (int i = 0; i < 60 * 8; i++)
        {
            // The preview player acts before the host steps, so its input is there for that step
            // to handle.
            player.Step(match.Host.Runtime);
            match.Host.Step();
        }
        Assert.NotNull(match.Player(true).lastBulletSpawned);
        Assert.Equal(0, match.Host.Runtime.ExceptionCount);
    }
}
