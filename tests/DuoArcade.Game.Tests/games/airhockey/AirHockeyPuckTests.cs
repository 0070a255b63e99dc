/*
 * Steps a live match to pin down how the puck is launched, struck by mallets, brought back to the
 * centre and bounced off the boards. Most tests wait for the launch first, because until then the
 * puck's collider is off, then place the puck with Shoot or Park and step the host until its
 * velocity shows the result. Two theories call the static StrikeDirection and LaunchDirection
 * directly and need no match.
 */
using System.Numerics;
using DuoArcade.Engine.Physics;
using DuoArcade.Game.Games.AirHockey;

namespace DuoArcade.Game.Tests.Games.AirHockey;

public class AirHockeyPuckTests
{
    [Fact]
    public void TheLaunchGrowsThePuckAtTheCentreThenShootsItAtTheFirstSpeed()
    {
        using var match = new AirHockeyMatch();
        // The turn becomes ready before the puck is shot: the collider is still off here, and the
        // velocity stays zero until the next wait ends.
        Assert.True(match.Host.StepUntil(() => match.Manager.isTurnReady, 60 * 4));
        Assert.False(match.Puck.ballCol!.Enabled);
        Assert.Equal(BodyType2D.Dynamic, match.Puck.ballRB!.BodyType);
        Assert.Equal(15f, match.Puck.defaultForceMultiplier, 3);
        Assert.True(match.Host.StepUntil(() => match.Puck.ballRB.Velocity != Vector2.Zero, 70));
        Assert.True(match.Puck.ballCol.Enabled);
        Assert.Equal(10f, match.Puck.ballRB.Velocity.Length(), 1);
        // At speed 10 the puck covers about 0.17 units in a sixtieth of a second, so 0.3 leaves
        // room for the first movement but not for a launch from elsewhere.
        Assert.InRange(match.PuckPosition.Length(), 0f, 0.3f);
        Assert.Equal(1f, match.Puck.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void MalletsPassThroughThePuckDuringTheLaunchWait()
    {
        using var match = new AirHockeyMatch();
        Assert.True(match.Host.StepUntil(() => match.Manager.isTurnReady, 60 * 4));
        var start = match.ScreenPoint(-3, 0);
        match.Host.TouchDown(1, start.X, start.Y);
        match.Host.Step();
        // Twenty moves of 0.2 take the finger from X -3 to X 1, dragging the mallet across the
        // puck at the centre.
        for (int i = 1; i <= 20; i++)
        {
            var p = match.ScreenPoint(-3 + i * 0.2f, 0);
            match.Host.TouchMove(1, p.X, p.Y);
            match.Host.Step();
            Assert.Equal(Vector2.Zero, match.Puck.ballRB!.Velocity);
            Assert.Equal(0f, match.PuckPosition.Length(), 3);
        }
        // Shows that the mallet did cross the centre; had it lagged behind, an untouched puck
        // would prove nothing.
        Assert.True(match.Player1.Transform.Position.X > 0.5f);
        Assert.DoesNotContain(match.Host.SoundsStarted, s => s.StartsWith("tennisBallcollideWithStick"));
    }

    /// <summary>
    /// Sweeping the finger 0.1 a step gives a strike of 15; sweeping it 0.7 a step gives 22.5, one
    /// and a half times as much.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 15f)]
    [InlineData(0.7f, 22.5f)]
    public void AStrikeSendsThePuckStraightAwayFromTheMalletsCentreFasterAfterAQuickMove(float fingerStep, float speed)
    {
        using var match = new AirHockeyMatch();
        match.WaitForLaunch();
        var mallet = match.Player1;
        var finger = new Vector2(-7.5f, 0.4f);
        var start = match.ScreenPoint(finger.X, finger.Y);
        match.Host.TouchDown(1, start.X, start.Y);
        match.Host.Step();
        // Twenty moves that shift Y by at most 0.001 hold the finger almost still, so the sweep
        // starts from rest and the jump at touch-down cannot pass for a quick move.
        for (int i = 0; i < 20; i++)
        {
            var p = match.ScreenPoint(finger.X, finger.Y + i % 2 * 0.001f);
            match.Host.TouchMove(1, p.X, p.Y);
            match.Host.Step();
        }
        var malletAt = Vector2.Zero;
        var puckAt = Vector2.Zero;
        bool struck = false;
        for (int i = 0; i < 120 && !struck; i++)
        {
            // Parking the puck before each step clears its velocity, so a speed above 1 after the
            // step can only come from a strike in that step.
            match.Park(new Vector2(-2, 0));
            finger += new Vector2(fingerStep, 0);
            var p = match.ScreenPoint(finger.X, finger.Y);
            match.Host.TouchMove(1, p.X, p.Y);
            match.Host.Step();
            struck = match.Puck.ballRB!.Velocity.Length() > 1f;
            // Both centres are read in the same step as the strike, because the expected direction
            // is the line between them at contact.
            malletAt = AirHockeyMatch.Flat(mallet.Transform.Position);
            puckAt = match.PuckPosition;
        }
        Assert.True(struck);
        var v = match.Puck.ballRB!.Velocity;
        Assert.Equal(speed, v.Length(), 1);
        Assert.True(Vector2.Dot(Vector2.Normalize(v), Vector2.Normalize(puckAt - malletAt)) > 0.99f);
        // The mallet comes from the left at Y 0.4 and the puck lies at Y 0, so the line between
        // the centres points right and down.
        Assert.True(v.X > 0 && v.Y < 0);
        Assert.Contains(match.Host.SoundsStarted, s => s.StartsWith("tennisBallcollideWithStick"));
    }

    [Fact]
    public void APuckMeetingAStillMalletLeavesAtTheSlowStrikeSpeedWhateverItsOwnSpeed()
    {
        using var match = new AirHockeyMatch();
        match.WaitForLaunch();
        var mallet = AirHockeyMatch.Flat(match.Player1.Transform.Position);
        // The velocity is the offset (3, 1) times about -6.67, which aims the puck at the mallet's
        // centre at a speed of about 21.
        match.Shoot(mallet + new Vector2(3, 1), new Vector2(-20, -6.67f));
        Assert.True(match.Host.StepUntil(() => match.Puck.ballRB!.Velocity.X > 0, 30));
        var v = match.Puck.ballRB!.Velocity;
        Assert.Equal(15f, v.Length(), 1);
        Assert.True(Vector2.Dot(Vector2.Normalize(v), Vector2.Normalize(match.PuckPosition - mallet)) > 0.99f);
    }

    /// <summary>
    /// From (0, 0) to (-3, 4) the length is 5, giving (-0.6, 0.8) even for player one, whose goal
    /// to attack lies the other way. Coinciding centres have no direction, so player one gets +X
    /// and player two -X; a gap of 0.000001 counts as coinciding.
    /// </summary>
    [Theory]
    [InlineData(true, 2f, 1f, 2f, 1f, 1f, 0f)]
    [InlineData(false, 2f, 1f, 2f, 1f, -1f, 0f)]
    [InlineData(true, 0f, 0f, -3f, 4f, -0.6f, 0.8f)]
    [InlineData(false, 1f, 1f, 1f, 1.000001f, -1f, 0f)]
    public void AStrikeGoesFromTheMalletsCentreThroughThePucksAndTowardsTheOtherGoalWhenTheyCoincide(
        bool playerOne, float mx, float my, float px, float py, float ex, float ey)
    {
        var d = AirHockeyPlayerController.StrikeDirection(new Vector2(mx, my), new Vector2(px, py), playerOne);
        Assert.Equal(ex, d.X, 4);
        Assert.Equal(ey, d.Y, 4);
    }

    /// <summary>
    /// The draw (0.3, -0.4) has length 0.5 and becomes (0.6, -0.8). A zero draw cannot be
    /// normalised and must give (1, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(0.3f, -0.4f, 0.6f, -0.8f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    public void TheLaunchDirectionIsAUnitVectorEvenForADrawOfZero(float x, float y, float ex, float ey)
    {
        var d = AirHockeyBall.LaunchDirection(new Vector2(x, y));
        Assert.Equal(ex, d.X, 4);
        Assert.Equal(ey, d.Y, 4);
    }

    [Fact]
    public void APuckFarBeyondAnEdgeIsBackAtTheCentreWithinHalfASecondWithNoPoint()
    {
        using var match = new AirHockeyMatch();
        match.WaitForLaunch();
        // The puck is left at rest 15 units above the top edge, so it cannot drift back by itself.
        match.Park(new Vector2(2, match.Geometry.screenTopPoint + 15));
        match.Host.StepSeconds(0.5f);
        Assert.InRange(match.PuckPosition.Length(), 0f, 0.01f);
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
    }

    [Fact]
    public void APuckPushedIntoABoardDuringPlayIsBackAtTheCentreWithinHalfASecondWithNoPoint()
    {
        using var match = new AirHockeyMatch();
        match.WaitForLaunch();
        // A kinematic body is not pushed out by contacts, so the return to the centre must come
        // from the game and not from the physics solver.
        match.Puck.ballRB!.BodyType = BodyType2D.Kinematic;
        match.Park(new Vector2(-3, match.Geometry.screenTopPoint + 0.6f));
        match.Host.StepSeconds(0.5f);
        Assert.InRange(match.PuckPosition.Length(), 0f, 0.01f);
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
    }

    [Fact]
    public void TheTopAndBottomBoardsBounceThePuckWithTheWallSound()
    {
        using var match = new AirHockeyMatch();
        match.WaitForLaunch();
        // The puck starts 1.5 below the top edge and rises at 10, so the flip of its Y velocity
        // within 30 steps marks the bounce.
        match.Shoot(new Vector2(1, match.Geometry.screenTopPoint - 1.5f), new Vector2(2, 10));
        Assert.True(match.Host.StepUntil(() => match.Puck.ballRB!.Velocity.Y < 0, 30));
        Assert.Contains(match.Host.SoundsStarted, s => s.StartsWith("tennisBallCollideWithWalls"));
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
    }

    [Fact]
    public void TheBoardsBesideAGoalMouthBounceThePuckWithoutAPoint()
    {
        using var match = new AirHockeyMatch();
        match.WaitForLaunch();
        // One unit below the top edge the puck meets the board beside the mouth; the scoring tests
        // shoot at Y 0.3 to enter the goal.
        float y = match.Geometry.screenTopPoint - 1f;
        match.Shoot(new Vector2(match.Geometry.screenRightPoint - 1.5f, y), new Vector2(10, 0));
        Assert.True(match.Host.StepUntil(() => match.Puck.ballRB!.Velocity.X < 0, 30));
        Assert.Contains(match.Host.SoundsStarted, s => s.StartsWith("tennisBallCollideWithWalls"));
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
    }
}
