/*
 * Drives the Soccer joysticks with simulated touches and reads back their direction, knob, place
 * and transparency. Touches are given in screen pixels, so the tests ask SoccerMatch for a stick's
 * centre and reach and build their points from those. A touch takes effect when the host is
 * stepped, which is why a Step follows each change that matters. The numbers given to the touch
 * calls identify fingers, so two can be down at once.
 */
using System.Numerics;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Match.Joystick;

namespace DuoArcade.Game.Tests.Games.Soccer;

/// <summary>The joystick as the Soccer players use it: pressed, dragged and released in their own half.</summary>
public class SoccerJoystickTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.9f, 0f, 0.9f, 0f)]
    [InlineData(0f, 0.9f, 0f, 0.9f)]
    [InlineData(-0.5f, 0f, -0.5f, 0f)]
    [InlineData(0.6f, -0.6f, 0.6f, -0.6f)]
    public void APressGivesTheDirectionFromTheCentre(float reachesX, float reachesY, float x, float y)
    {
        using var m = new SoccerMatch();
        var c = m.Centre(m.Joystick1);
        float r = m.Reach(m.Joystick1);
        // The offset is a fraction of the reach and should come back unchanged. Even (0.6, -0.6)
        // has a length of only 0.85, so no case touches the limit of 1.
        m.Host.TouchDown(1, c.X + reachesX * r, c.Y + reachesY * r);
        m.Host.Step();
        var d = m.Joystick1.GetInputDirection();
        Assert.Equal(x, d.X, 2);
        Assert.Equal(y, d.Y, 2);
    }

    [Fact]
    public void ReleasingAnywhereStopsTheJoystickAndCentresTheKnob()
    {
        using var m = new SoccerMatch();
        var c = m.Centre(m.Joystick1);
        m.Host.TouchDown(1, c.X, c.Y);
        m.Host.Step();
        // Three reaches out is far enough to drag the whole joystick along, so the final check on
        // its centre proves that the release brought it home.
        m.Host.TouchMove(1, c.X + 3 * m.Reach(m.Joystick1), c.Y + 40);
        m.Host.Step();
        m.Host.TouchUp(1, c.X + 300, c.Y + 300);
        m.Host.Step();
        Assert.Equal(Vector3.Zero, m.Joystick1.GetInputDirection());
        Assert.Equal(Vector2.Zero, m.Joystick1.joystickKnobImage!.RectTransform.AnchoredPosition);
        Assert.Equal(c, m.Centre(m.Joystick1));
    }

    [Fact]
    public void AFullLeanRunsTheCharacterAboutTwoAndAHalfUnitsASecondAndEndsItsTutorial()
    {
        using var m = new SoccerMatch();
        m.WaitForKickOff();
        float start = m.Player1.Transform.Position.Y;
        var c = m.Centre(m.Joystick1);
        // A press on the centre gives no direction, so the run begins with the move to full reach.
        m.Host.TouchDown(1, c.X, c.Y);
        m.Host.Step();
        m.Host.TouchMove(1, c.X, c.Y + m.Reach(m.Joystick1));
        m.Host.StepSeconds(1f);
        Assert.InRange(m.Player1.Transform.Position.Y - start, 2.3f, 2.6f);
        Assert.True(m.Tutorial.isPlayer1EndedTutorial);
        Assert.False(m.Tutorial.isPlayer2EndedTutorial);
    }

    [Fact]
    public void ASecondFingerOnAHeldJoystickIsIgnored()
    {
        using var m = new SoccerMatch();
        var c = m.Centre(m.Joystick1);
        float r = m.Reach(m.Joystick1);
        m.Host.TouchDown(1, c.X + 0.9f * r, c.Y);
        m.Host.Step();
        // The second finger lands on the opposite side. If it took over, X would read -0.9 instead
        // of 0.9.
        m.Host.TouchDown(2, c.X - 0.9f * r, c.Y);
        m.Host.Step();
        Assert.Equal(0.9f, m.Joystick1.GetInputDirection().X, 2);
        // Moving and lifting the ignored finger must not disturb the first one either. Only
        // lifting finger 1 stops the stick.
        m.Host.TouchMove(2, c.X, c.Y + r);
        m.Host.TouchUp(2, c.X, c.Y + r);
        m.Host.Step();
        Assert.Equal(0.9f, m.Joystick1.GetInputDirection().X, 2);
        m.Host.TouchUp(1, c.X + r, c.Y);
        m.Host.Step();
        Assert.Equal(Vector3.Zero, m.Joystick1.GetInputDirection());
    }

    [Fact]
    public void ADraggedJoystickFollowsTheFingerButStopsAtTheMiddle()
    {
        using var m = new SoccerMatch();
        var c = m.Centre(m.Joystick1);
        m.Host.TouchDown(1, c.X, c.Y);
        m.Host.Step();
        // Small moves of 40 pixels, each with its own step, carry the finger well past the middle
        // at 960.
        for (float x = c.X; x < 1800; x += 40)
        {
            m.Host.TouchMove(1, x, c.Y);
            m.Host.Step();
        }
        var bounds = m.Joystick1.bgImage!.RectTransform.CanvasBounds;
        float middle = CanvasSpace.ScreenSize(m.Host.Runtime.Screen).X / 2;
        // The right edge has to come to rest at the middle: up to 1 unit short of it, and over it
        // by no more than rounding.
        Assert.InRange(bounds.Right, middle - 1f, middle + 0.01f);
        Assert.Equal(1f, m.Joystick1.GetInputDirection().X, 2);
    }

    [Fact]
    public void AFingerFromTheOtherHalfCannotTakeAJoystick()
    {
        using var m = new SoccerMatch();
        var c1 = m.Centre(m.Joystick1);
        // The finger goes down at x = 1400, in the right half of the 1920 wide screen, and only
        // then slides over joystick 1. The last move would read as a full lean to the right if the
        // stick had accepted it.
        m.Host.TouchDown(5, 1400, c1.Y);
        m.Host.Step();
        m.Host.TouchMove(5, c1.X, c1.Y);
        m.Host.Step();
        m.Host.TouchMove(5, c1.X + m.Reach(m.Joystick1), c1.Y);
        m.Host.Step();
        Assert.Equal(Vector3.Zero, m.Joystick1.GetInputDirection());
        Assert.Equal(Vector3.Zero, m.Joystick2.GetInputDirection());
    }

    [Fact]
    public void AJoystickFadesWhileTheBallIsUnderItAndComesBackWhenItLeaves()
    {
        using var m = new SoccerMatch();
        m.WaitForKickOff();
        var seeThrough = m.Joystick1.GetComponent<SeeThroughJoystick>()!;
        var group = seeThrough.group!;
        var camera = m.Host.Runtime.MainCamera!;
        var centre = m.Centre(m.Joystick1);
        // The joystick lives on the screen and the ball in the world, so its centre is converted
        // to find where the ball must lie to be under it.
        var under = camera.ScreenToWorldPoint(new Vector3(centre, 0));

        m.Shoot(new Vector2(under.X, under.Y), Vector2.Zero);
        // Half a second gives the fade time to finish before the alpha is compared.
        m.Host.StepSeconds(0.5f);
        Assert.True(seeThrough.IsCovering);
        Assert.Equal(SeeThroughJoystick.ClearAlpha, group.Alpha, 0.01f);
        Assert.Equal(1f, m.Joystick2.GetComponent<SeeThroughJoystick>()!.group!.Alpha, 0.01f);

        m.Shoot(Vector2.Zero, Vector2.Zero);
        m.Host.StepSeconds(0.5f);
        Assert.False(seeThrough.IsCovering);
        Assert.Equal(1f, group.Alpha, 0.01f);
    }
}
