/*
 * Feeds hand-made SDL events to DeviceInput and reads the touches and keys that the engine's input
 * shows. Events given to Handle are seen after the next host Step, and keys steer the virtual
 * fingers only when UpdateVirtualFingers is called before that Step. Touch events carry fractions
 * of the drawable, mouse events carry window points, and both must end up as view pixels counted
 * from the bottom left. No window or device is opened.
 */
using System.Numerics;
using DuoArcade.Desktop.Hosting;
using DuoArcade.Desktop.Input;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Input;
using DuoArcade.Game.Match.Kit;
using SDL;

namespace DuoArcade.Desktop.Tests.Input;

public sealed class DeviceInputTests : IDisposable
{
    // A 1280x1024 drawable shows the 16:9 view 1280x720 with bars of 152 pixels above and below.
    private readonly HeadlessHost _host = new(new() { ScreenWidth = 1280, ScreenHeight = 720 });
    private readonly DeviceInput _devices;

    public DeviceInputTests()
    {
        // The pixel scale of 2 makes window points differ from drawable pixels, so a mouse
        // position that skips the scaling lands in the wrong place.
        _devices = new DeviceInput(_host.Input, new Log())
        {
            View = Letterbox.Fit(1280, 1024, 16f / 9f),
            DrawableSize = new Vector2(1280, 1024),
            PixelScale = 2f,
        };
    }

    public void Dispose()
    {
        _devices.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// SDL_Event is a union, so filling one member also sets the shared type field that tells the
    /// handler which member to read.
    /// </summary>
    private static SDL_Event Finger(SDL_EventType type, ulong finger, float x, float y) =>
        new() { tfinger = new SDL_TouchFingerEvent { type = type, touchID = (SDL_TouchID)7, fingerID = (SDL_FingerID)finger, x = x, y = y } };

    /// <summary>
    /// The mouse id can be replaced, because SDL marks clicks it makes from touches with a special
    /// id.
    /// </summary>
    private static SDL_Event Button(bool down, float x, float y, SDL_MouseID which = (SDL_MouseID)1) =>
        new() { button = new SDL_MouseButtonEvent { type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, which = which, button = 1, down = down, x = x, y = y } };

    private static SDL_Event Motion(float x, float y) =>
        new() { motion = new SDL_MouseMotionEvent { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, which = (SDL_MouseID)1, x = x, y = y } };

    private static SDL_Event KeyEvent(SDL_Scancode key, bool down) =>
        new() { key = new SDL_KeyboardEvent { type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP, scancode = key, down = down } };

    [Fact]
    public void RealFingersBecomeTouchesInViewPixelsFromTheBottomLeft()
    {
        // The y fraction stands for drawable row 152 + 180 = 332, which is 180 rows below the
        // view's top, so it becomes 720 - 180 = 540. The x is 0.25 * 1280 = 320.
        _devices.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 42, 0.25f, (152f + 180f) / 1024f));
        _devices.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 43, 0.75f, 0.5f));
        _host.Step();
        // The engine sees ids counted from 1000 in order of landing, not SDL's own 42 and 43.
        Assert.Equal(new[] { 1000, 1001 }, _host.Input.Touches.Select(t => t.FingerId));
        Assert.Equal(new Vector2(320, 540), _host.Input.Touches[0].Position);
        Assert.Equal(new Vector2(960, 360), _host.Input.Touches[1].Position);

        _devices.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 42, 0.25f, 0.5f));
        _host.Step();
        // A lifted finger is still listed for this step, with phase Ended, so that the game can
        // react to it.
        Assert.Equal(TouchPhase.Ended, _host.Input.Touches[0].Phase);
    }

    [Fact]
    public void AFingerThatLandsOnABarIsIgnored()
    {
        // 0.05 * 1024 is about row 51, inside the top bar that ends at row 152.
        _devices.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 1, 0.5f, 0.05f));
        _host.Step();
        Assert.Empty(_host.Input.Touches);
    }

    [Fact]
    public void TheLeftMouseButtonIsFingerZeroAndOnlyDragsWhileHeld()
    {
        // Moving the mouse with no button held must not create a touch.
        _devices.Handle(Motion(100, 200));
        _host.Step();
        Assert.Empty(_host.Input.Touches);

        // Window points times the pixel scale of 2: (160, 435.5) is the drawable pixel (320, 871), the view's bottom row.
        _devices.Handle(Button(true, 160, 435.5f));
        _host.Step();
        var down = _host.Input.Touches.Single();
        // The view's bottom edge is row 872, so row 871 gives a y of 1.
        Assert.Equal((DeviceInput.MouseFingerId, TouchPhase.Began, new Vector2(320, 1)), (down.FingerId, down.Phase, down.Position));

        // Dragged onto the bar below the view, the finger stays on the view's edge.
        _devices.Handle(Motion(170, 500));
        _host.Step();
        // Row 500 * 2 = 1000 lies below the view, so y is held at 0 while x still follows to 170 *
        // 2 = 340. A drag that began in the view is not dropped on leaving it.
        Assert.Equal((TouchPhase.Moved, new Vector2(340, 0)), (_host.Input.Touches[0].Phase, _host.Input.Touches[0].Position));
    }

    [Fact]
    public void MouseClicksMadeFromTouchesAreNotCountedTwice()
    {
        // SDL can report one touch both as a finger and as a mouse click; counting the click too
        // would give the game two fingers.
        _devices.Handle(Button(true, 300, 300, SDL3.SDL_TOUCH_MOUSEID));
        _host.Step();
        Assert.Empty(_host.Input.Touches);
    }

    [Fact]
    public void KeysReachTheEngineAndSteerTheVirtualFingers()
    {
        _devices.Handle(KeyEvent(SDL_Scancode.SDL_SCANCODE_W, true));
        _devices.Handle(KeyEvent(SDL_Scancode.SDL_SCANCODE_RIGHT, true));
        // With the Follow style a direction key is enough to put a finger down; no press key is
        // needed.
        _devices.UpdateVirtualFingers(1f / 60f, FingerStyle.Follow);
        _host.Step();
        Assert.True(_host.Input.IsKeyHeld(Key.W));
        var p1 = _host.Input.Touches.Single(t => t.FingerId == VirtualFinger.FingerIdFor(1));
        var p2 = _host.Input.Touches.Single(t => t.FingerId == VirtualFinger.FingerIdFor(2));
        // The fingers start from the middle of their halves, (320, 360) and (960, 360). W raises
        // only player 1's y and Right only player 2's x, so the other coordinate must be
        // unchanged.
        Assert.True(p1.Position.Y > 360 && p1.Position.X == 320);
        Assert.True(p2.Position.X > 960 && p2.Position.Y == 360);
    }

    [Fact]
    public void PressingToTouchOnlyThePressKeyTouchesAndATapBetweenTwoFramesCounts()
    {
        int p1 = VirtualFinger.FingerIdFor(1), p2 = VirtualFinger.FingerIdFor(2);
        _devices.Handle(KeyEvent(SDL_Scancode.SDL_SCANCODE_D, true));
        _devices.Handle(KeyEvent(SDL_Scancode.SDL_SCANCODE_LEFT, true));
        _devices.UpdateVirtualFingers(1f / 60f, FingerStyle.PressToTouch);
        _host.Step();
        // In this style the direction keys move the fingers without touching.
        Assert.Empty(_host.Input.Touches);

        // Space goes down and up before the update, so reading only the current key state would
        // miss the tap. Return stays down for comparison.
        _devices.Handle(KeyEvent(SDL_Scancode.SDL_SCANCODE_SPACE, true));
        _devices.Handle(KeyEvent(SDL_Scancode.SDL_SCANCODE_SPACE, false));
        _devices.Handle(KeyEvent(SDL_Scancode.SDL_SCANCODE_RETURN, true));
        _devices.UpdateVirtualFingers(1f / 60f, FingerStyle.PressToTouch);
        _host.Step();
        Assert.Equal(new[] { (p1, TouchPhase.Began), (p2, TouchPhase.Began) }, _host.Input.Touches.Select(t => (t.FingerId, t.Phase)));

        _devices.UpdateVirtualFingers(1f / 60f, FingerStyle.PressToTouch);
        _host.Step();
        // Player 1's tap ends one frame after it began. Player 2 still holds Return and Left, so
        // that finger goes on dragging.
        Assert.Equal(new[] { (p1, TouchPhase.Ended), (p2, TouchPhase.Moved) }, _host.Input.Touches.Select(t => (t.FingerId, t.Phase)));
    }

    [Fact]
    public void EscapeAndTheDeviceBackKeyAreTheBackKey()
    {
        _devices.Handle(KeyEvent(SDL_Scancode.SDL_SCANCODE_ESCAPE, true));
        _host.Step();
        Assert.True(_host.Input.BackPressed);
        _devices.Handle(KeyEvent(SDL_Scancode.SDL_SCANCODE_AC_BACK, true));
        _host.Step();
        Assert.True(_host.Input.BackPressed);
        _host.Step();
        // A back press lasts for one step, even though neither key was released here.
        Assert.False(_host.Input.BackPressed);
    }

    [Fact]
    public void LosingFocusLiftsEveryFingerAndKey()
    {
        _devices.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 5, 0.5f, 0.5f));
        _devices.Handle(Button(true, 100, 200));
        _devices.Handle(KeyEvent(SDL_Scancode.SDL_SCANCODE_SPACE, true));
        _devices.UpdateVirtualFingers(1f / 60f, FingerStyle.Follow);
        _host.Step();
        // The three are the real finger, the mouse, and player 1's virtual finger, which Space
        // pressed.
        Assert.Equal(3, _host.Input.TouchCount);

        _devices.ReleaseAll();
        // The virtual fingers are updated again to show that Space has been forgotten; a key still
        // counted as held would put the finger back down.
        _devices.UpdateVirtualFingers(1f / 60f, FingerStyle.Follow);
        _host.Step();
        // The phase is Canceled, not Ended, so a game can tell an interruption from a deliberate
        // release.
        Assert.All(_host.Input.Touches, t => Assert.Equal(TouchPhase.Canceled, t.Phase));
        Assert.False(_host.Input.IsKeyHeld(Key.Space));
        _host.Step();
        Assert.Empty(_host.Input.Touches);
    }
}
