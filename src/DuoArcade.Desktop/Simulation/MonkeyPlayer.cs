/*
 * Plays as a small state machine driven by a frame countdown. Step moves a dragging finger, counts
 * down and, at zero, either lifts the finger and rests or calls Begin to draw the next action. All
 * choices come from one private generator, so a run repeats only if Step is called once per frame
 * with the same view sizes.
 */
using System.Numerics;
using DuoArcade.Desktop.Input;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;

namespace DuoArcade.Desktop.Simulation;

/// <summary>
/// A seeded stand-in for a careless player: taps, drags and holds at random places of its own half of the
/// view, with short pauses between them. The same seed gives the same touches, frame for frame.
/// </summary>
internal sealed class MonkeyPlayer
{
    private enum Action { Pause, Tap, Drag, Hold }

    private readonly GameRandom _random;
    private Action _action = Action.Pause;
    private int _framesLeft;
    private bool _down;
    private Vector2 _position;
    private Vector2 _velocity;

    public MonkeyPlayer(int player, int seed)
    {
        Player = player;
        FingerId = VirtualFinger.FingerIdFor(player);
        // Mixing in the player gives two players with the same seed different sequences: seed 1
        // yields 7920 and 7921. A large seed wraps instead of throwing.
        _random = new GameRandom(unchecked(seed * 7919 + player));
        _framesLeft = _random.Range(5, 30);
    }

    public int Player { get; }

    public int FingerId { get; }

    /// <summary>Injects this frame's touch events; call once before each frame.</summary>
    public void Step(InputState input, int viewWidth, int viewHeight)
    {
        if (_down && _action == Action.Drag)
        {
            _position = Confine(_position + _velocity, viewWidth, viewHeight);
            input.InjectTouchMove(FingerId, _position);
        }
        // A count of 1 set in one frame reaches 0 in the next, so the shortest tap goes down in
        // one frame and up in the following one.
        if (--_framesLeft > 0) return;

        if (_down)
        {
            input.InjectTouchUp(FingerId, _position);
            _down = false;
            _action = Action.Pause;
            _framesLeft = _random.Range(3, 30);
            return;
        }
        Begin(input, viewWidth, viewHeight);
    }

    private void Begin(InputState input, int viewWidth, int viewHeight)
    {
        float roll = _random.Range(0f, 1f);
        // One roll splits into 45% tap, 30% drag, 10% hold and 15% pause; 0.8, for example, is a
        // hold.
        _action = roll < 0.45f ? Action.Tap : roll < 0.75f ? Action.Drag : roll < 0.85f ? Action.Hold : Action.Pause;
        var (minX, maxX) = PlayerHalf.XRange(Player, viewWidth);
        // The position is drawn even for a pause, so every action uses up these draws before its
        // own.
        _position = new Vector2(_random.Range(minX, maxX), _random.Range(0f, viewHeight - 1f));
        switch (_action)
        {
            case Action.Tap: _framesLeft = _random.Range(1, 6); break;
            case Action.Drag:
                _framesLeft = _random.Range(10, 46);
                // The velocity is in pixels per frame, not per second: at a view height of 1080 a
                // drag moves at most 32.4 pixels each frame.
                _velocity = _random.InsideUnitCircle() * (viewHeight * 0.03f);
                break;
            case Action.Hold: _framesLeft = _random.Range(30, 121); break;
            default:
                _framesLeft = _random.Range(10, 61);
                // Leaves before the touch goes down, so a pause injects nothing and the next
                // countdown leads back to Begin.
                return;
        }
        _down = true;
        input.InjectTouchDown(FingerId, _position);
    }

    /// <summary>
    /// Keeps a drag inside its player's half. The velocity is left alone, so a finger that meets an
    /// edge slides along it.
    /// </summary>
    private Vector2 Confine(Vector2 p, int viewWidth, int viewHeight)
    {
        var (minX, maxX) = PlayerHalf.XRange(Player, viewWidth);
        return new Vector2(Math.Clamp(p.X, minX, maxX), Math.Clamp(p.Y, 0f, viewHeight - 1f));
    }
}
