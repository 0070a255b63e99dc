using System.Numerics;
using DuoArcade.Engine.Input;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Desktop.Input;

/// <summary>
/// A touch driven by keys or a gamepad, one per player, kept inside that player's half of the view. It behaves
/// as the scene's <see cref="FingerStyle"/> asks:
/// <list type="bullet">
/// <item><see cref="FingerStyle.Follow"/>: moving puts the finger down (games that follow a moving finger react at
/// once) and it lifts after <see cref="IdleLiftSeconds"/> without input. The press key lifts a finger that is
/// already down and puts it down again, so every press is a fresh touch.</item>
/// <item><see cref="FingerStyle.PressToTouch"/>: moving only moves the ring; the press key puts the finger down
/// where the ring is, moving while it is held drags, and releasing lifts it.</item>
/// <item><see cref="FingerStyle.JumpToButtons"/>: as <see cref="FingerStyle.PressToTouch"/>, but a push of a
/// direction jumps the ring to the next of the buttons it is given (<see cref="ButtonHop"/>), again every
/// <see cref="JumpRepeatSeconds"/> after <see cref="JumpRepeatDelaySeconds"/> while the push is held; given no
/// button, the ring moves freely.</item>
/// <item><see cref="FingerStyle.HoldUpOrDown"/>: holding up puts the finger down at three quarters of the view
/// height, holding down at one quarter, in the middle of the half; switching moves it there at once and letting go
/// lifts it. The press key does nothing.</item>
/// <item><see cref="FingerStyle.Stick"/>: holding a direction puts the finger down on the centre of the player's stick
/// (given to <see cref="Update"/>) and, from the next frame, holds it leaning that way by the direction's length times
/// the stick's reach; letting go lifts it. The press key does nothing.</item>
/// </list>
/// In both, a press released at once is a tap (down one frame, up the next), even when the key went down and up
/// between two frames, and a held direction speeds the ring up to <see cref="MaxSpeedBoost"/> times.
/// </summary>
internal sealed class VirtualFinger
{
    public const float IdleLiftSeconds = 1.5f;

    /// <summary>Speed at full deflection when a direction is first held, in view heights per second.</summary>
    public const float SpeedViewHeightsPerSecond = 0.9f;

    /// <summary>How many times faster the ring moves once a direction is held for <see cref="BoostSeconds"/>.</summary>
    public const float MaxSpeedBoost = 2.5f;

    public const float BoostSeconds = 0.3f;

    /// <summary>How long a direction is held in <see cref="FingerStyle.JumpToButtons"/> before the ring jumps again.</summary>
    public const float JumpRepeatDelaySeconds = 0.4f;

    /// <summary>The time between further jumps while the direction stays held.</summary>
    public const float JumpRepeatSeconds = 0.2f;

    /// <summary>How far a stick must lean up or down before <see cref="FingerStyle.HoldUpOrDown"/> holds the finger there.</summary>
    public const float HoldDeadZone = 0.35f;

    private Vector2 _normalized;
    private Vector2 _lastDirection;
    private bool _placed;
    private bool _pressWasHeld;
    private bool _hovering;
    private float _idleSeconds;
    private float _heldDirectionSeconds;
    private Vector2 _jumpDirection;
    private float _jumpHeldSeconds;

    public VirtualFinger(int player)
    {
        Player = player;
        FingerId = FingerIdFor(player);
    }

    public static int FingerIdFor(int player) => PlayerFingers.VirtualFingerId(player);

    public int Player { get; }
    public int FingerId { get; }

    public FingerStyle Style { get; private set; } = FingerStyle.Follow;

    /// <summary>The scene lets this finger leave its player's half (its player's turn on a shared field).</summary>
    public bool RoamsWholeView { get; set; }

    /// <summary>Where the finger is, in view pixels (origin bottom-left), as of the last update.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The finger touches the screen (as injected so far; the engine may show it a frame later).</summary>
    public bool IsDown { get; private set; }

    /// <summary>The press key holds the finger down, or tapped it since the previous update.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Whether the ring is worth drawing: the finger is down, or its player is steering it in a style where moving does not touch.</summary>
    public bool ShowsRing => IsDown || _hovering;

    /// <summary>
    /// Takes the scene's style. A change lifts a finger that is down (as a cancel, so the new scene sees no
    /// stray tap), and a press key still held from before has to be pressed again.
    /// </summary>
    public void SetStyle(InputState input, FingerStyle style)
    {
        if (style == Style) return;
        Style = style;
        if (IsDown) input.InjectTouchCancel(FingerId);
        IsDown = false;
        IsPressed = false;
        _hovering = false;
        _idleSeconds = 0f;
    }

    /// <summary>
    /// Advances one rendered frame: <paramref name="direction"/> is the stick or key direction (each axis −1..1,
    /// y up), <paramref name="pressHeld"/> whether the press key or button is held, and
    /// <paramref name="pressStarted"/> whether it went down since the last update (it may be up again already), and
    /// <paramref name="buttons"/> the centres (view pixels) of the buttons the ring may jump to in
    /// <see cref="FingerStyle.JumpToButtons"/>.
    /// </summary>
    public void Update(InputState input, Vector2 direction, bool pressHeld, int viewWidth, int viewHeight, float dt, bool pressStarted = false,
        IReadOnlyList<Vector2>? buttons = null, (Vector2 Centre, float Reach)? stick = null)
    {
        viewWidth = Math.Max(1, viewWidth);
        viewHeight = Math.Max(1, viewHeight);
        if (Style == FingerStyle.HoldUpOrDown)
        {
            HoldAtHeight(input, direction.Y, viewWidth, viewHeight);
            return;
        }
        if (Style == FingerStyle.Stick)
        {
            LeanStick(input, direction, stick);
            return;
        }
        if (!_placed)
        {
            _normalized = new Vector2(Player == 1 ? 0.25f : 0.75f, 0.5f);
            _placed = true;
            Position = Confine(viewWidth, viewHeight);
        }

        bool moving = Style == FingerStyle.JumpToButtons && buttons is { Count: > 0 }
            ? Jump(direction, buttons, viewWidth, viewHeight, dt)
            : Steer(direction, viewWidth, viewHeight, dt);
        if (Style != FingerStyle.JumpToButtons || buttons is not { Count: > 0 }) _jumpDirection = Vector2.Zero;
        Position = Confine(viewWidth, viewHeight);
        _normalized = new Vector2(Position.X / viewWidth, Position.Y / viewHeight);

        bool pressed = pressStarted || (pressHeld && !_pressWasHeld);
        if (pressed) Press(input);
        if (!pressHeld && (pressed || _pressWasHeld) && IsDown) Lift(input);
        _pressWasHeld = pressHeld;
        IsPressed = pressed || (pressHeld && IsDown);

        if (Style != FingerStyle.Follow) _hovering |= moving || pressed;
        if (moving && IsDown && !pressed) input.InjectTouchMove(FingerId, Position);
        else if (moving && Style == FingerStyle.Follow && !IsDown && !pressed)
        {
            IsDown = true;
            input.InjectTouchDown(FingerId, Position);
        }

        _idleSeconds = moving || pressHeld ? 0f : _idleSeconds + dt;
        // The tolerance keeps a sum of frame times that is 1.5 s on paper from falling just short in floats.
        if (Style == FingerStyle.Follow && IsDown && _idleSeconds >= IdleLiftSeconds - 1e-4f) Lift(input);
    }

    /// <summary>Lifts the finger at once (the window lost focus, the device went away).</summary>
    public void Cancel(InputState input)
    {
        if (IsDown) input.InjectTouchCancel(FingerId);
        IsDown = false;
        IsPressed = false;
        _pressWasHeld = false;
        _hovering = false;
        _idleSeconds = 0f;
        _heldDirectionSeconds = 0f;
        _jumpDirection = Vector2.Zero;
    }

    /// <summary>
    /// Jumps the ring to the next button when a direction is first pushed (or turned to another) and again while it is
    /// held; true when the ring jumped.
    /// </summary>
    private bool Jump(Vector2 direction, IReadOnlyList<Vector2> buttons, int viewWidth, int viewHeight, float dt)
    {
        if (!(direction.LengthSquared() > 1e-6f))
        {
            _jumpDirection = Vector2.Zero;
            return false;
        }
        var d = Vector2.Normalize(direction);
        if (Vector2.Dot(d, _jumpDirection) < 0.7f)
        {
            _jumpDirection = d;
            _jumpHeldSeconds = 0f;
        }
        else
        {
            _jumpHeldSeconds += dt;
            if (_jumpHeldSeconds < JumpRepeatDelaySeconds) return false;
            _jumpHeldSeconds -= JumpRepeatSeconds;
        }
        int next = ButtonHop.Next(Position, d, buttons);
        if (next < 0) return false;
        _normalized = new Vector2(buttons[next].X / viewWidth, buttons[next].Y / viewHeight);
        Position = Confine(viewWidth, viewHeight);
        return true;
    }

    /// <summary>Holds the finger at the upper or lower quarter the direction leans to, or lifts it when it leans to neither.</summary>
    private void HoldAtHeight(InputState input, float leanY, int viewWidth, int viewHeight)
    {
        IsPressed = false;
        _pressWasHeld = false;
        if (MathF.Abs(leanY) < HoldDeadZone)
        {
            if (IsDown) Lift(input);
            return;
        }
        var (minX, maxX) = PlayerHalf.XRange(Player, viewWidth);
        var target = new Vector2((minX + maxX) * 0.5f, Math.Min(viewHeight - 1f, viewHeight * (leanY > 0 ? 0.75f : 0.25f)));
        bool moved = target != Position;
        Position = target;
        if (!IsDown)
        {
            IsDown = true;
            input.InjectTouchDown(FingerId, Position);
        }
        else if (moved)
        {
            input.InjectTouchMove(FingerId, Position);
        }
    }

    /// <summary>
    /// Puts the finger on the stick's centre when a direction is first held (the stick takes the press there), then holds
    /// it leaning that way; no direction, or no stick, lifts it.
    /// </summary>
    private void LeanStick(InputState input, Vector2 direction, (Vector2 Centre, float Reach)? stick)
    {
        IsPressed = false;
        _pressWasHeld = false;
        if (stick is not { } s || !(direction.LengthSquared() > 1e-6f))
        {
            if (IsDown) Lift(input);
            return;
        }
        if (direction.LengthSquared() > 1f) direction = Vector2.Normalize(direction);
        if (!IsDown)
        {
            Position = s.Centre;
            IsDown = true;
            input.InjectTouchDown(FingerId, Position);
            return;
        }
        var target = s.Centre + direction * s.Reach;
        if (target == Position) return;
        Position = target;
        input.InjectTouchMove(FingerId, Position);
    }

    /// <summary>Moves the ring; true when there was a direction to move in.</summary>
    private bool Steer(Vector2 direction, int viewWidth, int viewHeight, float dt)
    {
        if (!(direction.LengthSquared() > 1e-6f))
        {
            _heldDirectionSeconds = 0f;
            return false;
        }
        if (direction.LengthSquared() > 1f) direction = Vector2.Normalize(direction);
        // Turning back is a fresh, fine movement: the boost is for crossing the screen, not for reversing.
        if (Vector2.Dot(direction, _lastDirection) <= 0f) _heldDirectionSeconds = 0f;
        _lastDirection = direction;
        float boost = 1f + (MaxSpeedBoost - 1f) * Math.Min(1f, _heldDirectionSeconds / BoostSeconds);
        _heldDirectionSeconds += dt;
        float step = SpeedViewHeightsPerSecond * boost * viewHeight * dt;
        _normalized += new Vector2(direction.X * step / viewWidth, direction.Y * step / viewHeight);
        return true;
    }

    private void Press(InputState input)
    {
        // The engine lets a finger put down again as it lifts begin in the next frame: a fresh touch.
        if (IsDown) Lift(input);
        IsDown = true;
        input.InjectTouchDown(FingerId, Position);
    }

    private void Lift(InputState input)
    {
        IsDown = false;
        input.InjectTouchUp(FingerId, Position);
    }

    private Vector2 Confine(int viewWidth, int viewHeight)
    {
        var (minX, maxX) = RoamsWholeView ? (0f, viewWidth - 1f) : PlayerHalf.XRange(Player, viewWidth);
        return new Vector2(Math.Clamp(_normalized.X * viewWidth, minX, maxX),
                           Math.Clamp(_normalized.Y * viewHeight, 0f, viewHeight - 1f));
    }
}
