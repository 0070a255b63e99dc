using System.Numerics;
using DuoArcade.Desktop.Hosting;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Input;
using DuoArcade.Game.Match.Kit;
using SDL;
using static SDL.SDL3;

namespace DuoArcade.Desktop.Input;

/// <summary>
/// Turns the window's devices into engine input: the left mouse button is finger 0, each real finger on a
/// touch device its own touch (ids from 1000), keys become engine keys (Escape and AC Back are the back key),
/// and keys and gamepads steer one virtual finger per player in the scene's finger style.
/// </summary>
internal sealed unsafe class DeviceInput : IDisposable
{
    public const int MouseFingerId = 0;

    private readonly InputState _input;
    private readonly TouchIdMap _touchIds = new();
    private readonly HashSet<Key> _heldKeys = new();
    private readonly GamepadSlots _pads;
    // Per player: the press key or button went down since the last update (a tap between two frames counts).
    private readonly bool[] _pressStarted = new bool[2];
    private readonly List<Vector2>[] _buttons = { new(), new() };
    private bool _mouseDown;

    public DeviceInput(InputState input, Log log)
    {
        _input = input;
        _pads = new GamepadSlots(log);
        Fingers = new[] { new VirtualFinger(1), new VirtualFinger(2) };
    }

    public IReadOnlyList<VirtualFinger> Fingers { get; }

    /// <summary>A player's gamepad went away since the host last asked (it pauses a running match, as focus loss does).</summary>
    public bool PadLost { get; set; }

    /// <summary>Where the game view sits in the drawable area, and device pixels per window point.</summary>
    public ViewRect View { get; set; } = new(0, 0, 1, 1);

    public float PixelScale { get; set; } = 1f;

    /// <summary>The window's drawable area in device pixels (touch positions arrive as fractions of it).</summary>
    public Vector2 DrawableSize { get; set; } = Vector2.One;

    /// <summary>Handles one SDL event that concerns input; returns false when it was not an input event.</summary>
    public bool Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                Key(e.key);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                MouseButton(e.button);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (e.motion.which == SDL_TOUCH_MOUSEID) return true;
                var pointer = ToView(e.motion.x * PixelScale, e.motion.y * PixelScale);
                if (_mouseDown) _input.InjectTouchMove(MouseFingerId, View.ClampToView(pointer));
                _input.HoverPosition = _mouseDown || !View.Contains(e.motion.x * PixelScale, e.motion.y * PixelScale) ? null : pointer;
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                _input.HoverPosition = null;
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Finger((SDL_EventType)e.type, e.tfinger);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                _pads.Added(e.gdevice.which);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN:
                if (GamepadSlots.IsPressButton(e.gbutton.button)) NotePress(_pads.PlayerOf(e.gbutton.which));
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                int player = _pads.Removed(e.gdevice.which);
                if (player > 0)
                {
                    Fingers[player - 1].Cancel(_input);
                    PadLost = true;
                }
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Moves the virtual fingers for this frame in the active scene's <paramref name="style"/> (call once per
    /// frame before the engine ticks). In <see cref="FingerStyle.JumpToButtons"/>, <paramref name="collectButtons"/>
    /// lists a player's buttons (player, into) while that player pushes a direction; <paramref name="roamsWholeView"/>
    /// tells which player's finger may leave its half now (none when null); in <see cref="FingerStyle.Stick"/>,
    /// <paramref name="stickOf"/> tells where a player's stick is.
    /// </summary>
    public void UpdateVirtualFingers(float dt, FingerStyle style, Action<int, List<Vector2>>? collectButtons = null,
        Func<int, bool>? roamsWholeView = null, Func<int, (Vector2 Centre, float Reach)?>? stickOf = null)
    {
        if (_pads.BackPressed()) _input.InjectBack();
        foreach (var f in Fingers)
        {
            f.SetStyle(_input, style);
            f.RoamsWholeView = roamsWholeView?.Invoke(f.Player) ?? false;
            var direction = PlayerControls.Direction(f.Player, _heldKeys) + _pads.Direction(f.Player);
            bool press = PlayerControls.PressHeld(f.Player, _heldKeys) || _pads.PressHeld(f.Player);
            var buttons = _buttons[f.Player - 1];
            buttons.Clear();
            if (style == FingerStyle.JumpToButtons && direction != Vector2.Zero) collectButtons?.Invoke(f.Player, buttons);
            var stick = style == FingerStyle.Stick ? stickOf?.Invoke(f.Player) : null;
            f.Update(_input, direction, press, View.Width, View.Height, dt, _pressStarted[f.Player - 1], buttons, stick);
            _pressStarted[f.Player - 1] = false;
        }
    }

    /// <summary>Lifts every finger and key: the window lost focus, so nothing may stay held.</summary>
    public void ReleaseAll()
    {
        _input.ReleaseAll();
        foreach (var f in Fingers) f.Cancel(_input);
        _heldKeys.Clear();
        Array.Clear(_pressStarted);
        _touchIds.Clear();
        _mouseDown = false;
    }

    private void Key(in SDL_KeyboardEvent key)
    {
        if (key.scancode == SDL_Scancode.SDL_SCANCODE_AC_BACK)
        {
            if (key.down && !key.repeat) _input.InjectBack();
            return;
        }
        var k = KeyMap.ToKey(key.scancode);
        if (k == Engine.Input.Key.None || key.repeat) return;
        if (key.down)
        {
            _heldKeys.Add(k);
            _input.InjectKeyDown(k);
            NotePress(PlayerControls.PressKeyPlayer(k));
        }
        else
        {
            _heldKeys.Remove(k);
            _input.InjectKeyUp(k);
        }
    }

    private void NotePress(int player)
    {
        if (player > 0) _pressStarted[player - 1] = true;
    }

    private void MouseButton(in SDL_MouseButtonEvent button)
    {
        if (button.button != SDL_BUTTON_LEFT || button.which == SDL_TOUCH_MOUSEID) return;
        float x = button.x * PixelScale, y = button.y * PixelScale;
        if (button.down)
        {
            if (_mouseDown || !View.Contains(x, y)) return;
            _mouseDown = true;
            _input.InjectTouchDown(MouseFingerId, ToView(x, y));
        }
        else if (_mouseDown)
        {
            _mouseDown = false;
            _input.InjectTouchUp(MouseFingerId, View.ClampToView(ToView(x, y)));
        }
    }

    private void Finger(SDL_EventType type, in SDL_TouchFingerEvent f)
    {
        _input.UsesTouchScreen = true;
        ulong device = (ulong)f.touchID, finger = (ulong)f.fingerID;
        float x = f.x * DrawableSize.X, y = f.y * DrawableSize.Y;
        var position = ToView(x, y);
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                if (!View.Contains(x, y)) return;
                _input.InjectTouchDown(_touchIds.Acquire(device, finger), position);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                if (_touchIds.TryGet(device, finger, out int moved)) _input.InjectTouchMove(moved, View.ClampToView(position));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                if (!_touchIds.TryGet(device, finger, out int up)) return;
                _input.InjectTouchUp(up, View.ClampToView(position));
                _touchIds.Release(device, finger);
                break;
            default:
                if (!_touchIds.TryGet(device, finger, out int canceled)) return;
                _input.InjectTouchCancel(canceled);
                _touchIds.Release(device, finger);
                break;
        }
    }

    private Vector2 ToView(float drawableX, float drawableY) => View.ToViewPixels(drawableX, drawableY);

    public void Dispose() => _pads.Dispose();
}
