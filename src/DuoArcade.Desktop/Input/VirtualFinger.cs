using System.Numerics;
using DuoArcade.Engine.Input;

namespace DuoArcade.Desktop.Input;

/// <summary>
/// A touch driven by keys or a gamepad, one per player, kept inside that player's half of the view.
/// Moving puts the finger down (games that follow moving fingers react at once) and it lifts after
/// <see cref="IdleLiftSeconds"/> without input. The press key lifts a finger that is already down and
/// puts it down again on the next frame, so every press is a fresh touch: a tap when released at once,
/// a hold or a drag while kept down; releasing the press lifts the finger.
/// </summary>
internal sealed class VirtualFinger
{
    public const float IdleLiftSeconds = 1.5f;

    /// <summary>Speed at full deflection, in view heights per second.</summary>
    public const float SpeedViewHeightsPerSecond = 0.9f;

    private Vector2 _normalized;
    private bool _placed;
    private bool _pressWasHeld;
    private bool _downNextFrame;
    private float _idleSeconds;

    public VirtualFinger(int player)
    {
        Player = player;
        FingerId = FingerIdFor(player);
    }

    public static int FingerIdFor(int player) => 2000 + player;

    public int Player { get; }
    public int FingerId { get; }

    /// <summary>Where the finger is, in view pixels (origin bottom-left), as of the last update.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The finger touches the screen (or is about to again after a press).</summary>
    public bool IsDown { get; private set; }

    public bool IsPressed { get; private set; }

    public bool InUse => IsDown || _downNextFrame;

    /// <summary>
    /// Advances one rendered frame: <paramref name="direction"/> is the stick or key direction (each axis −1..1,
    /// y up), <paramref name="pressHeld"/> whether the press key or button is held.
    /// </summary>
    public void Update(InputState input, Vector2 direction, bool pressHeld, int viewWidth, int viewHeight, float dt)
    {
        viewWidth = Math.Max(1, viewWidth);
        viewHeight = Math.Max(1, viewHeight);
        if (!_placed)
        {
            _normalized = new Vector2(Player == 1 ? 0.25f : 0.75f, 0.5f);
            _placed = true;
        }

        if (_downNextFrame)
        {
            _downNextFrame = false;
            IsDown = true;
            input.InjectTouchDown(FingerId, Position);
        }

        bool moving = direction.LengthSquared() > 1e-6f;
        if (moving)
        {
            if (direction.LengthSquared() > 1f) direction = Vector2.Normalize(direction);
            float step = SpeedViewHeightsPerSecond * viewHeight * dt;
            _normalized += new Vector2(direction.X * step / viewWidth, direction.Y * step / viewHeight);
        }
        Position = Confine(viewWidth, viewHeight);
        _normalized = new Vector2(Position.X / viewWidth, Position.Y / viewHeight);

        if (pressHeld && !_pressWasHeld) Press(input);
        else if (!pressHeld && _pressWasHeld) Release(input);
        _pressWasHeld = pressHeld;

        if (moving && !InUse)
        {
            IsDown = true;
            input.InjectTouchDown(FingerId, Position);
        }
        else if (moving && IsDown)
        {
            input.InjectTouchMove(FingerId, Position);
        }

        _idleSeconds = moving || pressHeld ? 0f : _idleSeconds + dt;
        // The tolerance keeps a sum of frame times that is 1.5 s on paper from falling just short in floats.
        if (IsDown && _idleSeconds >= IdleLiftSeconds - 1e-4f) Lift(input);
    }

    /// <summary>Lifts the finger at once (the window lost focus, the device went away).</summary>
    public void Cancel(InputState input)
    {
        if (IsDown) input.InjectTouchCancel(FingerId);
        IsDown = false;
        IsPressed = false;
        _downNextFrame = false;
        _pressWasHeld = false;
        _idleSeconds = 0f;
    }

    private void Press(InputState input)
    {
        IsPressed = true;
        if (IsDown)
        {
            Lift(input);
            _downNextFrame = true;
            return;
        }
        IsDown = true;
        input.InjectTouchDown(FingerId, Position);
    }

    private void Release(InputState input)
    {
        IsPressed = false;
        if (IsDown) Lift(input);
    }

    private void Lift(InputState input)
    {
        IsDown = false;
        input.InjectTouchUp(FingerId, Position);
    }

    private Vector2 Confine(int viewWidth, int viewHeight)
    {
        var (minX, maxX) = PlayerHalf.XRange(Player, viewWidth);
        return new Vector2(Math.Clamp(_normalized.X * viewWidth, minX, maxX),
                           Math.Clamp(_normalized.Y * viewHeight, 0f, viewHeight - 1f));
    }
}
