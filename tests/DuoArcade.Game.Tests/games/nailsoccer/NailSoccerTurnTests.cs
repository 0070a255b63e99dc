/*
 * Covers what surrounds a kick: the drawn pin formations, the passing of turns and the ways a ball
 * that scores nothing is brought to an end. A pull opens a kick, isTurnReady stays false while the
 * ball is in play, and it turns true again with the other side to move. That happens when the ball
 * rests, when ten seconds run out or when it leaves the field. Formation spacing is worked out
 * from the layout data alone, without a running match.
 */
using System.Numerics;
using DuoArcade.Game.Games.NailSoccer;

namespace DuoArcade.Game.Tests.Games.NailSoccer;

public class NailSoccerTurnTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EachSideShowsExactlyOneOfItsFormationsForTheWholeMatch(int seed)
    {
        using var match = new NailSoccerMatch(seed: seed);
        foreach (var parent in new[] { match.Manager.player1FormationsParent!, match.Manager.player2FormationsParent! })
        {
            // All layouts exist as children of the side's parent and the draw leaves one active,
            // so the full child count is checked next to the single visible one.
            var shown = parent.Transform.Children.Where(c => c.GameObject.ActiveSelf).ToList();
            Assert.Single(shown);
            Assert.Equal(NailSoccerFormations.All.Count, parent.Transform.Children.Count);
        }
    }

    [Fact]
    public void ASideWithoutFormationsIsLeftBareInsteadOfFailingTheDraw()
    {
        using var match = new NailSoccerMatch();
        // An empty object stands in for player one's parent, so the draw has nothing to choose
        // from. It must not throw, and player two's side must still end with one formation.
        match.Manager.player1FormationsParent = match.Host.Runtime.CreateObject("NoFormations");
        match.Manager.ArrangePlayerFormations();
        Assert.Equal(0, match.Host.Runtime.ExceptionCount);
        Assert.Single(match.Manager.player2FormationsParent!.Transform.Children, c => c.GameObject.ActiveSelf);
    }

    /// <summary>From a 4:3 screen to a wide phone: every pin inside the walls, clear of the centre spot and the goal mouths, and apart enough for the ball.</summary>
    [Theory]
    [InlineData(4f / 3f)]
    [InlineData(16f / 9f)]
    [InlineData(2340f / 1080f)]
    public void EveryFormationLeavesTheCentreTheGoalsAndTheWallsClearOnEveryScreen(float aspect)
    {
        // The field is 10 units high, so its half width is 5 times the aspect: about 6.67 at 4:3
        // and 8.89 at 16:9.
        float half = 5f * aspect;
        // The ball grows and shrinks with the aspect, taking 16:9 as 1: on 4:3 it has 0.75 of the
        // diameter, on the wide phone about 1.22.
        float ball = NailSoccerArt.BallDiameter * aspect / (16f / 9f);
        foreach (var layout in NailSoccerFormations.All)
            foreach (bool isPlayerOne in new[] { true, false })
            {
                var pins = layout.Select(p => NailSoccerFormations.WorldPoint(p, half, isPlayerOne)).ToList();
                foreach (var pin in pins)
                {
                    Assert.True(pin.Length() > 1.2f + ball / 2, $"{pin} crowds the centre spot");
                    // The room from the pin's centre to the wall must hold the pin's radius and a
                    // whole ball diameter, or the ball could not pass between them.
                    Assert.True(5f - MathF.Abs(pin.Y) > NailSoccerArt.PinRadius + ball, $"{pin} shuts the ball from the wall");
                    Assert.True(half - MathF.Abs(pin.X) > NailSoccerArt.PinRadius + ball, $"{pin} shuts the ball from the end wall");
                    // This is the point of the nearer goal's mouth closest to the pin: x lies on
                    // the goal line and y is clamped to the mouth, so a pin above the mouth is
                    // measured to its upper corner.
                    var goalLine = new Vector2(MathF.Sign(pin.X) * (half - NailSoccerArt.GoalDepth), Math.Clamp(pin.Y, -NailSoccerArt.GoalMouth / 2, NailSoccerArt.GoalMouth / 2));
                    Assert.True(Vector2.Distance(pin, goalLine) > 1f, $"{pin} blocks a goal mouth");
                }
                // Starting j at i + 1 compares each pair once and no pin with itself. The gap is
                // taken edge to edge, so both radii come off the distance, and 1.2 ball diameters
                // must remain.
                for (int i = 0; i < pins.Count; i++)
                    for (int j = i + 1; j < pins.Count; j++)
                        Assert.True(Vector2.Distance(pins[i], pins[j]) - 2 * NailSoccerArt.PinRadius > ball * 1.2f, $"{pins[i]} and {pins[j]} leave the ball no way between");
            }
    }

    [Fact]
    public void TurnsAlternateAndABallThatRestsStaysWhereItStopped()
    {
        using var match = new NailSoccerMatch();
        // The opening side is read, not assumed, and the two isMyTurn flags must agree with it.
        bool first = match.Manager.isPlayerOneTurn;
        Assert.True(match.Player(first).isMyTurn);
        Assert.False(match.Player(!first).isMyTurn);

        match.GiveTurnTo(true);
        // The drag is about 1.58 units long, so the ball leaves at about 7.9, mostly upwards, and
        // meets a wall before it rests.
        match.Pull(true, new Vector2(-0.5f, -1.5f));
        Assert.False(match.Manager.isTurnReady);
        Assert.True(match.Host.StepUntil(() => match.Manager.isTurnReady, 60 * 12));
        Assert.False(match.Manager.isPlayerOneTurn);
        Assert.True(match.Player2.isMyTurn);
        Assert.False(match.Player1.isMyTurn);
        Assert.Equal(Vector2.Zero, match.Ball.ballRb!.Velocity);
        var rest = match.Ball.Transform.Position;
        // Resting over a unit from the centre tells a ball left in place from one put back at the
        // centre.
        Assert.True(rest.Length() > 1f);
        match.Host.StepSeconds(1f);
        Assert.Equal(rest.X, match.Ball.Transform.Position.X, 3);
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
        Assert.True(match.SoundCount("tennisBallCollideWithWalls") > 0);
    }

    [Fact]
    public void ABallThatNeverComesToRestIsStoppedAfterTenSecondsAndTheTurnPasses()
    {
        using var match = new NailSoccerMatch();
        match.GiveTurnTo(true);
        // A speed cannot fall below -1, so the ball never counts as resting and the time limit
        // alone can end the kick.
        match.Ball.restSpeed = -1f;
        match.Pull(true, new Vector2(0, 1f));
        match.Host.StepSeconds(9.5f);
        Assert.False(match.Manager.isTurnReady);
        // The kick is still in play at 9.5 seconds and must end within the next 60 frames, which
        // brackets the ten second limit.
        Assert.True(match.Host.StepUntil(() => match.Manager.isTurnReady, 60));
        Assert.False(match.Manager.isPlayerOneTurn);
        Assert.False(match.Ball.IsKickInPlay);
        Assert.Equal(Vector2.Zero, match.Ball.ballRb!.Velocity);
    }

    [Fact]
    public void ABallFlungOutOfTheFieldGoesBackToTheCentreAndTheTurnPasses()
    {
        using var match = new NailSoccerMatch();
        match.GiveTurnTo(true);
        // A real kick comes first, because the turn can pass only from a kick in play; the ball is
        // then moved beyond the right and top edges.
        match.Pull(true, new Vector2(0, 1f));
        var r = match.Geometry;
        match.Ball.Transform.Position = new Vector3(r.screenRightPoint + 3f, r.screenTopPoint + 2f, 0);
        // One second is far below the ten second limit, so leaving the field must be what ends the
        // kick.
        Assert.True(match.Host.StepUntil(() => match.Manager.isTurnReady, 60));
        Assert.Equal(Vector3.Zero, match.Ball.Transform.Position);
        Assert.False(match.Manager.isPlayerOneTurn);
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
    }

    [Fact]
    public void EachPersonsTurnShowsTheirBannerAndHandUntilTheirFirstPress()
    {
        using var match = new NailSoccerMatch();
        match.GiveTurnTo(true);
        match.Host.StepSeconds(0.5f);
        Assert.True(match.Screen.player1TurnText!.ActiveSelf);
        var tutorial = match.Manager.tutorial!;
        Assert.NotNull(tutorial.Hand(true));
        // At 0.2 units this pull is too short to kick, so the press by itself ends the tutorial
        // and the turn stays with player one.
        match.Pull(true, new Vector2(-0.2f, 0));
        Assert.Null(tutorial.Hand(true));
        Assert.True(tutorial.isPlayer1EndedTutorial);

        match.Manager.PlayerFailedMoveToNextTurn();
        match.Host.StepSeconds(0.5f);
        Assert.True(match.Screen.player2TurnText!.ActiveSelf);
        Assert.NotNull(tutorial.Hand(false));
        match.Manager.PlayerFailedMoveToNextTurn();
        // Player one has the turn again, but the hand stays away since that player's tutorial has
        // ended.
        Assert.Null(tutorial.Hand(true));
    }
}
