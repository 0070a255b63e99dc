using System.Numerics;
using DuoArcade.Desktop.Input;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Input;

namespace DuoArcade.Desktop.Tests.Input;

public class VirtualFingerTests
{
    private const int W = 1920, H = 1080;
    private const float Dt = HeadlessHost.FrameSeconds;

    private static IEnumerable<Touch> TouchesOf(HeadlessHost host, VirtualFinger f) =>
        host.Input.Touches.Where(t => t.FingerId == f.FingerId);

    private static void Frame(HeadlessHost host, VirtualFinger f, Vector2 direction, bool press = false)
    {
        f.Update(host.Input, direction, press, W, H, Dt);
        host.Step();
    }

    [Theory]
    [InlineData(1, 1f, 0f)]    // player 1 pushing right stops before the middle
    [InlineData(1, -1f, 1f)]   // and into the top-left corner
    [InlineData(2, -1f, 0f)]   // player 2 pushing left stops at the middle
    [InlineData(2, 1f, -1f)]   // and into the bottom-right corner
    public void AVirtualFingerNeverLeavesItsPlayersHalf(int player, float dx, float dy)
    {
        using var host = new HeadlessHost();
        var finger = new VirtualFinger(player);
        for (int i = 0; i < 240; i++)
        {
            Frame(host, finger, new Vector2(dx, dy));
            foreach (var t in TouchesOf(host, finger))
            {
                Assert.Equal(player == 1, t.Position.X < W / 2f);
                Assert.InRange(t.Position.X, 0, W - 1);
                Assert.InRange(t.Position.Y, 0, H - 1);
            }
        }
        Assert.True(finger.IsDown);
    }

    [Fact]
    public void MovingPutsTheFingerDownAndItLiftsAfterBeingIdle()
    {
        using var host = new HeadlessHost();
        var finger = new VirtualFinger(1);
        Frame(host, finger, Vector2.UnitY);
        Assert.Equal(TouchPhase.Began, TouchesOf(host, finger).Single().Phase);
        Frame(host, finger, Vector2.UnitY);
        Assert.Equal(TouchPhase.Moved, TouchesOf(host, finger).Single().Phase);

        int idleFrames = (int)MathF.Ceiling(VirtualFinger.IdleLiftSeconds / Dt);
        for (int i = 0; i < idleFrames - 1; i++) Frame(host, finger, Vector2.Zero);
        Assert.Equal(TouchPhase.Stationary, TouchesOf(host, finger).Single().Phase);
        Frame(host, finger, Vector2.Zero);
        Assert.Equal(TouchPhase.Ended, TouchesOf(host, finger).Single().Phase);
        Assert.False(finger.InUse);
    }

    [Fact]
    public void PressingWhileMovingStartsAFreshTouchThatEndsOnRelease()
    {
        using var host = new HeadlessHost();
        var finger = new VirtualFinger(2);
        Frame(host, finger, Vector2.UnitX);
        Frame(host, finger, Vector2.Zero, press: true);
        Assert.Equal(TouchPhase.Ended, TouchesOf(host, finger).Single().Phase);
        Frame(host, finger, Vector2.Zero, press: true);
        Assert.Equal(TouchPhase.Began, TouchesOf(host, finger).Single().Phase);
        for (int i = 0; i < 200; i++) Frame(host, finger, Vector2.Zero, press: true);
        Assert.Equal(TouchPhase.Stationary, TouchesOf(host, finger).Single().Phase);
        Frame(host, finger, Vector2.Zero);
        Assert.Equal(TouchPhase.Ended, TouchesOf(host, finger).Single().Phase);
    }

    [Fact]
    public void AQuickPressIsATapAtTheFingersPlace()
    {
        using var host = new HeadlessHost();
        var finger = new VirtualFinger(1);
        Frame(host, finger, Vector2.Zero, press: true);
        var began = TouchesOf(host, finger).Single();
        Frame(host, finger, Vector2.Zero);
        var ended = TouchesOf(host, finger).Single();
        Assert.Equal((TouchPhase.Began, TouchPhase.Ended), (began.Phase, ended.Phase));
        Assert.Equal(new Vector2(W * 0.25f, H * 0.5f), began.Position);
        Assert.Equal(began.Position, ended.Position);
    }

    [Fact]
    public void CancelLiftsAHeldFinger()
    {
        using var host = new HeadlessHost();
        var finger = new VirtualFinger(1);
        Frame(host, finger, Vector2.Zero, press: true);
        finger.Cancel(host.Input);
        host.Step();
        Assert.Equal(TouchPhase.Canceled, TouchesOf(host, finger).Single().Phase);
        Assert.False(finger.InUse);
    }

    [Theory]
    [InlineData(1920, 1, 959f, 2, 961f)]
    [InlineData(1921, 1, 960f, 2, 961f)]
    public void TheHalvesMeetAtTheMiddleWithoutOverlapAndThePixelOnItBelongsToNobody(int width, int p1, float p1Max, int p2, float p2Min)
    {
        Assert.Equal(p1Max, PlayerHalf.XRange(p1, width).Max);
        Assert.Equal(p2Min, PlayerHalf.XRange(p2, width).Min);
    }
}
