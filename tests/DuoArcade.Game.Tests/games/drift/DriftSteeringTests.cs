/*
 * Plays the drift game on a headless host through DriftMatch and checks how held fingers turn the
 * cars, which sound loops and wheel angles go with that, and how the cars start, gain speed and
 * stay inside the arena. Each test builds its own match, and the using declaration disposes it at
 * the end. Tests about play call WaitForStart first, because fingers do nothing until the
 * countdown is over. Input goes in through Hold, Lift or a raw touch, time passes when the host is
 * stepped, and the asserts then read the cars' state.
 */
using System.Numerics;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Drift;

namespace DuoArcade.Game.Tests.Games.Drift;

public class DriftSteeringTests
{
    /// <summary>Degrees the car turned over <paramref name="frames"/> frames of the given fingers held.</summary>
    private static float Turned(DriftMatch match, DriftPlayerController car, int frames)
    {
        // The result is signed and not wrapped: a left turn is positive and a right turn negative.
        // Measuring steps the whole match, so the other car and the sounds move on by the same
        // frames.
        float before = car.playerRB!.Rotation;
        match.Host.Step(frames);
        return car.playerRB.Rotation - before;
    }

    [Theory]
    [InlineData(true, 0.25f, 0.8f, 2f)]     // player 1, upper quarter: left
    [InlineData(true, 0.25f, 0.2f, -2f)]    // player 1, lower quarter: right
    [InlineData(true, 0.1f, 0.5f, 2f)]      // exactly half height counts as the upper quarter
    [InlineData(false, 0.75f, 0.8f, -2f)]   // player 2, upper quarter: right
    [InlineData(false, 0.75f, 0.2f, 2f)]    // player 2, lower quarter: left
    [InlineData(false, 0.9f, 0.5f, -2f)]
    public void AHeldFingerTurnsItsOwnCarTwoDegreesAFrameByItsQuarter(bool isPlayerOne, float x, float y, float perFrame)
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        match.Hold(1, x, y);
        float own = Turned(match, match.Car(isPlayerOne), 10);
        // At 2 degrees a frame, ten frames give 20 degrees, positive for left and negative for
        // right.
        Assert.Equal(10 * perFrame, own, 2);
        Assert.Equal(perFrame > 0 ? TurnState.Left : TurnState.Right, match.Car(isPlayerOne).currentTurnState);
        // The finger is still down here, so if it also reached the other car, five frames would
        // show up as 10 degrees instead of 0.
        Assert.Equal(0f, Turned(match, match.Car(!isPlayerOne), 5), 3);
    }

    /// <summary>
    /// Turns add up by finger: one finger gives 20 degrees over ten frames, while two, at x 0.2 and
    /// 0.25, give 40.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EachFingerInAQuarterAddsItsTurn(int fingers)
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        // The ids must differ, or the second hold would not count as another finger.
        for (int f = 0; f < fingers; f++) match.Hold(10 + f, 0.2f + 0.05f * f, 0.7f);
        Assert.Equal(fingers * 2f * 10, Turned(match, match.Car1, 10), 2);
    }

    [Fact]
    public void FingersInBothQuartersCancelOutAndLeaveTheWheelsStraightWhileTheCarDrifts()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        match.Hold(1, 0.2f, 0.8f);
        match.Hold(2, 0.3f, 0.2f);
        // The upper finger's +2 and the lower finger's -2 sum to zero each frame. The state
        // follows that sum and reads Idle, while the drift loop follows the fact that fingers are
        // down.
        Assert.Equal(0f, Turned(match, match.Car1, 10), 3);
        Assert.Equal(TurnState.Idle, match.Car1.currentTurnState);
        Assert.True(match.IsPlaying(SoundTypes.BuggyPlayer1Drift));
    }

    /// <summary>
    /// With both players holding a quarter each, neither car hears the other's finger: its drift loop starts once,
    /// the engine loops do not come back, and its front wheels settle at the steering angle.
    /// </summary>
    [Fact]
    public void BothPlayersHoldingRestartNoLoopAndTheWheelsSettle()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        match.Hold(1, 0.25f, 0.8f);
        match.Hold(2, 0.75f, 0.2f);
        match.Host.Step(2);
        int Started() => match.SoundCount("buggyPlayer");
        // The count is taken after the holds have had two frames to start their loops, so a loop
        // started again during the next 60 frames would raise it.
        int before = Started();
        match.Host.Step(60);
        Assert.Equal(before, Started());
        Assert.True(match.IsPlaying(SoundTypes.BuggyPlayer1Drift));
        Assert.True(match.IsPlaying(SoundTypes.BuggyPlayer2Drift));
        Assert.False(match.IsPlaying(SoundTypes.BuggyPlayer1Throttle));
        Assert.False(match.IsPlaying(SoundTypes.BuggyPlayer2Throttle));
        // Player 1 holds the upper quarter and player 2 the lower one. Both of these mean left, so
        // the wheels of both cars settle at +20 rather than at opposite angles.
        Assert.Equal(20f, match.Car1.leftFront!.LocalEulerAngles.Z, 1);
        Assert.Equal(20f, match.Car1.rightFront!.LocalEulerAngles.Z, 1);
        Assert.Equal(20f, match.Car2.leftFront!.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void LettingGoRunsTheEngineLoopAndStraightensTheWheels()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        match.Hold(1, 0.25f, 0.2f);
        match.Host.Step(20);
        // The angle comes back in the range 0 to 360, so a right steer of 20 degrees may read as
        // 340 and has to be normalized before it is compared with -20.
        Assert.Equal(-20f, NormalizedZ(match.Car1.leftFront!.LocalEulerAngles.Z), 1);
        match.Lift(1, 0.25f, 0.2f);
        match.Host.Step(20);
        Assert.True(match.IsPlaying(SoundTypes.BuggyPlayer1Throttle));
        Assert.False(match.IsPlaying(SoundTypes.BuggyPlayer1Drift));
        Assert.Equal(TurnState.Idle, match.Car1.currentTurnState);
        Assert.Equal(0f, NormalizedZ(match.Car1.leftFront!.LocalEulerAngles.Z), 1);
    }

    [Fact]
    public void AFingerOnAScreenButtonNeverSteersButStillDrifts()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        var sound = match.Host.Runtime.Scenes.FindAll<DuoArcade.Engine.UI.UIButton>().First(b => b.Name == "SoundButton");
        var bounds = sound.GetComponent<DuoArcade.Engine.UI.RectTransform>()!.CanvasBounds;
        var pixel = DuoArcade.Engine.UI.CanvasSpace.CanvasToScreen(match.Host.Runtime.Screen, new Vector2(bounds.MidX, bounds.MidY));
        // Guards the test itself: if the button lay in player 2's half, car 1 would stay straight
        // for the wrong reason.
        Assert.True(pixel.X < match.Host.Runtime.Screen.Width / 2f);
        match.Host.TouchDown(1, pixel.X, pixel.Y);
        // The touch stays down, so the drift loop is expected even though the button keeps it from
        // turning the car.
        Assert.Equal(0f, Turned(match, match.Car1, 10), 3);
        Assert.True(match.IsPlaying(SoundTypes.BuggyPlayer1Drift));
    }

    [Fact]
    public void TheSteeringPanelLetsFingersThroughHidesWhileSteeringAndReturnsWhenTheFingerLifts()
    {
        using var match = new DriftMatch();
        var tutorial = match.Manager.tutorial!;
        match.WaitForStart();
        Assert.True(tutorial.isPlayer1TutorialActive);
        Assert.Equal(1f, tutorial.player1TutorialElements!.Alpha);
        // The middle of player 1's panel, which lies in the lower quarter: the car still turns right.
        match.Hold(1, 0.25f, 0.25f);
        Assert.Equal(-20f, Turned(match, match.Car1, 10), 2);
        Assert.False(tutorial.isPlayer1TutorialActive);
        match.Lift(1, 0.25f, 0.25f);
        match.Host.Step(20);
        Assert.True(tutorial.isPlayer1TutorialActive);
        // The count is two because the panel was shown at the start and again after the finger
        // lifted.
        Assert.Equal(2, tutorial.player1TutorialSeeCount);
        // Player 2's panel is judged by its own fingers, and none touched that half.
        Assert.True(tutorial.isPlayer2TutorialActive);
    }

    [Fact]
    public void BeforeTheCountdownEndsTheCarsStandStillAndFingersDoNothing()
    {
        using var match = new DriftMatch();
        // There is no WaitForStart here on purpose: the finger goes down during the countdown and
        // stays held for the two seconds, which end before play begins.
        match.Hold(1, 0.25f, 0.8f);
        match.Host.StepSeconds(2f);
        Assert.Equal(0f, match.Car1.playerRB!.Rotation, 3);
        Assert.Equal(Vector2.Zero, match.Car1.playerRB.Velocity);
        Assert.Null(match.Car1.spawnedBullet);
    }

    [Fact]
    public void OnceStartedACarIsPushedAlongItsNose()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        // Heading 0 points the nose up the Y axis, so the push must show in Y while X stays near
        // zero.
        match.Place(match.Car1, -4f, -4f, 0f);
        match.Host.StepSeconds(1.6f);
        var v = match.Car1.playerRB!.Velocity;
        Assert.InRange(v.Y, 3.8f, 5f);
        Assert.InRange(MathF.Abs(v.X), 0f, 0.05f);
    }

    [Fact]
    public void AtTopSpeedACarIsNoLongerPushedAndSlidesOnWhereverItPoints()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        // Heading 90 points the nose to the left while the speed is set straight up. Any push
        // would therefore appear as sideways speed, and X staying at 0 shows there was none.
        match.Place(match.Car1, -4f, 0f, 90f);
        match.Car1.playerRB!.Velocity = new Vector2(0f, 5.5f);
        match.Host.Step(6);
        var v = match.Car1.playerRB.Velocity;
        // The lower bound allows for a small loss of speed while the car slides.
        Assert.InRange(v.Y, 5f, 5.5f);
        Assert.Equal(0f, v.X, 3);
    }

    [Fact]
    public void InTheFourByThreeScreenTheCarsKeepTheirSmallerScaleThroughTheStart()
    {
        using var match = new DriftMatch(width: 1440, height: 1080);
        Assert.Equal(0.75f, match.Car1.RestScale.X, 3);
        // Four seconds carry the match through its start, where an animation that ended at a scale
        // of 1 instead of RestScale would be caught.
        match.Host.StepSeconds(4f);
        Assert.Equal(0.75f, match.Car1.Transform.LocalScale.X, 3);
        Assert.Equal(0.75f, match.Car2.Transform.LocalScale.Y, 3);
    }

    [Fact]
    public void TheCarsStartInsideTheirEdgesFacingAlongThem()
    {
        using var match = new DriftMatch();
        Assert.Equal(match.Geometry.screenLeftPoint + 1f, match.Car1.Transform.Position.X, 3);
        Assert.Equal(match.Geometry.screenRightPoint - 1f, match.Car2.Transform.Position.X, 3);
        // Rounding removes the tiny remainders that a half turn leaves in the direction, so the
        // vectors can be compared exactly.
        Assert.Equal(new Vector2(0, 1), Round(match.Car1.Forward));
        Assert.Equal(new Vector2(0, -1), Round(match.Car2.Forward));
    }

    [Theory]
    [InlineData(false, 1.75f)]
    [InlineData(true, 1.3f)]
    public void TheArenaEndsAtTheFootOfTheStandThatCarriesTheScores(bool tableMode, float stand)
    {
        var store = new DuoArcade.Engine.Storage.MemoryStore();
        // Table mode has to be in the store before the match is built, because the arena is
        // checked without any step in between.
        if (tableMode) store.SetInt(PlayerprefsManager.TableModeKey, 1);
        using var match = new DriftMatch(store: store);
        Assert.Equal(match.Geometry.screenTopPoint - stand, match.ArenaTop, 3);
        var bottom = match.Manager.bottomWall!.Transform;
        // The wall's position is its centre, so half its height is added to reach the inner face,
        // which must lie on the screen's bottom edge.
        Assert.Equal(match.Geometry.screenBottomPoint, bottom.Position.Y + bottom.LocalScale.Y / 2f, 3);
        match.WaitForStart();
        // The car starts 1.5 units below the top and faces straight at it, so the range check
        // afterwards shows whether the edge holds it.
        match.Place(match.Car1, -4f, match.ArenaTop - 1.5f, 0f);
        match.Host.StepSeconds(1.5f);
        Assert.InRange(match.Car1.Transform.Position.Y, 0f, match.ArenaTop);
    }

    [Fact]
    public void ACarPushedOutOfTheArenaComesBackToItsStart()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        match.Place(match.Car2, match.Geometry.screenRightPoint + 4f, 0f, 180f);
        match.Host.Step(2);
        // Two frames are enough for the return. The tolerance is one decimal, since the car may
        // already be moving again.
        Assert.Equal(match.Geometry.screenRightPoint - 1f, match.Car2.Transform.Position.X, 1);
    }

    /// <summary>
    /// Maps 0 to 360 onto -180 to 180: 340 becomes -20, while 20 and exactly 180 stay as they are.
    /// </summary>
    private static float NormalizedZ(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
