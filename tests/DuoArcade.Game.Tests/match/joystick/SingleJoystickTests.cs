/*
 * Drives a SingleJoystick with injected touches and checks the direction it reports, where its
 * knob and base go, and how its pictures fade. Build places the joystick on a canvas, and Pixel
 * turns canvas points into the screen pixels that the host's touch calls take. A touch has an
 * effect once the host steps, so each injected touch is followed by a step before anything is
 * read. Canvas Y grows downwards while screen and direction Y grow upwards, which flips the sign
 * of vertical offsets.
 */
using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Match.Joystick;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Tests.Match.Joystick;

public class SingleJoystickTests
{
    private const float Size = 300f;

    /// <summary>A 300-unit joystick centred at canvas (480, 700) on a 1920×1080 screen (one canvas unit per pixel).</summary>
    private static SingleJoystick Build(HeadlessHost host, bool fixedPosition = false)
    {
        SingleJoystick? joystick = null;
        host.Runtime.Build(() =>
        {
            var canvas = new UiKit(host.Runtime).Canvas("Canvas", 0);
            joystick = JoystickKit.Build(host.Runtime, canvas.Transform, "Joystick", true, Vector2.Zero, new Vector2(480, 700), Size, fixedPosition);
        });
        // The joystick gets one frame to set itself up before a test touches it or records its
        // starting bounds.
        host.Step();
        return joystick!;
    }

    /// <summary>Screen pixels (y up) of a canvas point.</summary>
    private static Vector2 Pixel(HeadlessHost host, Vector2 canvas) => CanvasSpace.CanvasToScreen(host.Runtime.Screen, canvas);

    private static readonly Vector2 Centre = new(480, 700);

    /// <summary>
    /// Offsets are divided by the half size of 150: -75 gives -0.5, and 149.9 is just inside the
    /// edge and rounds to 1. The corner press would have length 1.41, so it is normalised to 0.7071
    /// on each axis. An offset of -149.9 in canvas Y is a press above the centre and gives +1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(149.9f, 0f, 1f, 0f)]
    [InlineData(-75f, 0f, -0.5f, 0f)]
    [InlineData(0f, -149.9f, 0f, 1f)]
    [InlineData(149.9f, 149.9f, 0.7071f, -0.7071f)]
    public void APressGivesTheDirectionFromTheCentreWithLengthAtMostOne(float dx, float dy, float x, float y)
    {
        using var host = TestGame.WithServices();
        var joystick = Build(host);
        var p = Pixel(host, Centre + new Vector2(dx, dy));
        host.TouchDown(0, p.X, p.Y);
        host.Step();
        var direction = joystick.GetInputDirection();
        Assert.Equal(x, direction.X, 2);
        Assert.Equal(y, direction.Y, 2);
        Assert.Equal(0f, direction.Z);
    }

    [Fact]
    public void TheKnobMovesAtMostAQuarterOfTheBaseFromTheCentre()
    {
        using var host = TestGame.WithServices();
        var joystick = Build(host);
        var p = Pixel(host, Centre + new Vector2(149.9f, 0));
        host.TouchDown(0, p.X, p.Y);
        host.Step();
        var knob = joystick.joystickKnobImage!.RectTransform.AnchoredPosition;
        // A press at the edge moves the knob 300 / 4 = 75 units, half as far as the finger. The
        // comparison has no decimals because the press is at 149.9 and not at 150.
        Assert.Equal(Size / 4f, knob.X, 0);
        Assert.Equal(0f, knob.Y, 3);
    }

    /// <summary>
    /// The finger ends 300 units from the centre, twice the radius. A movable base travels the same
    /// 300 units and a fixed one stays, yet both must report a full direction of 1.
    /// </summary>
    [Theory]
    [InlineData(false, Size)]
    [InlineData(true, 0f)]
    public void AFarDragGivesFullDirectionAndPullsAMovableBaseAlong(bool fixedPosition, float baseMoves)
    {
        using var host = TestGame.WithServices();
        var joystick = Build(host, fixedPosition);
        var rect = joystick.relatedRectTransform!;
        // The bounds are read before the touch, because the base moves during the drag and the
        // test needs the difference.
        float before = rect.CanvasBounds.MidX;
        var down = Pixel(host, Centre);
        host.TouchDown(0, down.X, down.Y);
        host.Step();
        var far = Pixel(host, Centre + new Vector2(Size, 0));
        host.TouchMove(0, far.X, far.Y);
        host.Step();
        Assert.Equal(1f, joystick.inputVector.X, 3);
        Assert.Equal(0f, joystick.inputVector.Y, 3);
        Assert.Equal(baseMoves, rect.CanvasBounds.MidX - before, 1);
    }

    [Fact]
    public void AMovableBaseStaysOnScreen()
    {
        using var host = TestGame.WithServices();
        var joystick = Build(host);
        var down = Pixel(host, Centre);
        host.TouchDown(0, down.X, down.Y);
        host.Step();
        // The finger walks down and to the right in steps of 200 from (480, 700) to (2880, 3100),
        // far beyond the 1920 by 1080 screen. The base follows it frame by frame and has to stop
        // at both edges.
        for (float x = Centre.X; x < 3000f; x += 200f)
        {
            var p = Pixel(host, new Vector2(x, Centre.Y + (x - Centre.X)));
            host.TouchMove(0, p.X, p.Y);
            host.Step();
        }
        var bounds = joystick.relatedRectTransform!.CanvasBounds;
        // The edges of the base are compared, not its centre: the whole picture has to stay
        // visible, so the centre can get no further than (1770, 930).
        Assert.Equal(1920f, bounds.Right, 1);
        Assert.Equal(1080f, bounds.Bottom, 1);
    }

    [Fact]
    public void ReleasingAnywhereSnapsBackToTheStartWithNoDirection()
    {
        using var host = TestGame.WithServices();
        var joystick = Build(host);
        var rect = joystick.relatedRectTransform!;
        var start = rect.CanvasBounds;
        var down = Pixel(host, Centre);
        host.TouchDown(0, down.X, down.Y);
        host.Step();
        var far = Pixel(host, Centre + new Vector2(500, -200));
        host.TouchMove(0, far.X, far.Y);
        host.Step();
        // Without this check the test would also pass if the drag had never moved the base, and
        // the snap back would prove nothing.
        Assert.NotEqual(start, rect.CanvasBounds);
        // The finger lifts far outside the place where the base started, so the release must reach
        // the joystick wherever the finger is.
        host.TouchUp(0, far.X, far.Y);
        host.Step();
        Assert.Equal(Vector3.Zero, joystick.GetInputDirection());
        Assert.Equal(Vector2.Zero, joystick.joystickKnobImage!.RectTransform.AnchoredPosition);
        Assert.Equal(start, rect.CanvasBounds);
    }

    [Fact]
    public void SettingUpDoesNotMoveTheBase()
    {
        using var host = TestGame.WithServices();
        var joystick = Build(host);
        var bounds = joystick.relatedRectTransform!.CanvasBounds;
        Assert.Equal(Centre.X, bounds.MidX, 2);
        Assert.Equal(Centre.Y, bounds.MidY, 2);
        // The stored start position is the lower right corner of the base, (480 + 150, 700 + 150)
        // = (630, 850), not its centre.
        Assert.Equal(new Vector2(Centre.X + Size / 2, Centre.Y + Size / 2), joystick.bgImageStartPosition);
    }

    [Fact]
    public void PressingFadesToHalfAndReleasingBackToFull()
    {
        using var host = TestGame.WithServices();
        var joystick = Build(host);
        var p = Pixel(host, Centre);
        host.TouchDown(0, p.X, p.Y);
        // The fade runs over time, so the test waits 0.55 s with the finger held down before it
        // reads the alpha.
        host.StepSeconds(0.55f);
        Assert.Equal(0.5f, joystick.bgImage!.Color.A, 2);
        Assert.Equal(0.5f, joystick.joystickKnobImage!.Color.A, 2);
        host.TouchUp(0, p.X, p.Y);
        host.StepSeconds(0.55f);
        Assert.Equal(1f, joystick.bgImage.Color.A, 2);
    }

    [Fact]
    public void AJoystickWithoutPicturesSaysSoAndIgnoresFingers()
    {
        using var host = TestGame.WithServices();
        SingleJoystick? joystick = null;
        host.Runtime.Build(() =>
        {
            var canvas = new UiKit(host.Runtime).Canvas("Canvas", 0);
            var go = host.Runtime.CreateObject("Bare", canvas.Transform);
            // The object gets a rectangle but neither of the two images, so set-up has to log both
            // messages and the direction has to stay zero instead of failing on a null picture.
            go.AddComponent<RectTransform>();
            joystick = go.AddComponent<SingleJoystick>();
        });
        host.Step();
        Assert.Contains(host.LogLines, l => l.Contains("There is no joystick image attached to this script."));
        Assert.Contains(host.LogLines, l => l.Contains("There is no joystick handle image attached to this script."));
        Assert.Equal(Vector3.Zero, joystick!.GetInputDirection());
    }
}
