using System.Numerics;

namespace DuoArcade.Engine.Input;

/// <summary>
/// Touches, the primary pointer, the back key and keyboard keys as seen by one frame. Hosts and tests
/// inject raw events at any time; <see cref="BeginFrame"/> turns them into this frame's snapshot:
/// a finger that went down is <see cref="TouchPhase.Began"/> for one frame, then Moved or Stationary,
/// and Ended (or Canceled) for one frame after it lifts — also when it went down and up between two frames.
/// A finger id appears at most once per frame: going down again in the frame it lifts, it begins in the next.
/// Each finger's events keep their order; a finger that waits holds back no other finger.
/// Touches are listed in the order their fingers went down. Nothing here knows devices.
/// </summary>
public sealed class InputState
{
    private readonly Queue<RawEvent> _events = new();
    private readonly List<Finger> _fingers = new();
    private readonly HashSet<int> _waitingFingers = new();
    private readonly List<Touch> _touches = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly HashSet<Key> _rawHeld = new();
    private readonly HashSet<Key> _rawPressed = new();
    private readonly HashSet<Key> _rawReleased = new();
    private bool _rawBack;

    private enum RawKind { Down, Move, Up, Cancel }

    private readonly record struct RawEvent(RawKind Kind, int Id, Vector2 Position);

    private sealed class Finger
    {
        public int Id;
        public Vector2 Position, LastReported;
        public bool Began, Lifted, Canceled, EndReported;
    }

    /// <summary>This frame's touches, in the order their fingers went down.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>The back key (Escape, or a device's back button) was pressed since the last frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Where a mouse pointer rests over the view without pressing (pixels, origin bottom-left), or null; buttons under it show a highlight.</summary>
    public Vector2? HoverPosition { get; set; }

    /// <summary>Whether a touch screen is in use (the host sets it once a real finger has touched), so hints can name keys otherwise.</summary>
    public bool UsesTouchScreen { get; set; }

    /// <summary>The primary pointer: the earliest finger still listed this frame.</summary>
    public bool PointerHeld => _touches.Count > 0 && _touches[0].Phase is not (TouchPhase.Ended or TouchPhase.Canceled);

    public bool PointerDown => _touches.Count > 0 && _touches[0].Phase == TouchPhase.Began;

    public bool PointerUp => _touches.Count > 0 && _touches[0].Phase is TouchPhase.Ended or TouchPhase.Canceled;

    public Vector2 PointerPosition { get; private set; }

    public bool IsKeyHeld(Key key) => _held.Contains(key);

    public bool WasKeyPressed(Key key) => _pressed.Contains(key);

    public bool WasKeyReleased(Key key) => _released.Contains(key);

    // Injection (hosts and tests) --------------------------------------------------------------

    public void InjectTouchDown(int id, Vector2 position) => _events.Enqueue(new(RawKind.Down, id, position));

    public void InjectTouchMove(int id, Vector2 position) => _events.Enqueue(new(RawKind.Move, id, position));

    public void InjectTouchUp(int id, Vector2 position) => _events.Enqueue(new(RawKind.Up, id, position));

    public void InjectTouchCancel(int id) => _events.Enqueue(new(RawKind.Cancel, id, default));

    public void InjectKeyDown(Key key)
    {
        if (_rawHeld.Add(key)) _rawPressed.Add(key);
        if (key == Key.Escape) _rawBack = true;
    }

    public void InjectKeyUp(Key key)
    {
        if (_rawHeld.Remove(key)) _rawReleased.Add(key);
    }

    public void InjectBack() => _rawBack = true;

    /// <summary>Lifts every finger and key (e.g. when the window loses focus).</summary>
    public void ReleaseAll()
    {
        foreach (var f in _fingers) _events.Enqueue(new(RawKind.Cancel, f.Id, default));
        foreach (var k in _rawHeld.ToArray()) InjectKeyUp(k);
    }

    /// <summary>True while the finger <paramref name="id"/> is down (as injected so far).</summary>
    public bool IsFingerDown(int id) => _fingers.Exists(f => f.Id == id && !f.Lifted);

    /// <summary>Turns the injected events into this frame's snapshot.</summary>
    internal void BeginFrame()
    {
        _fingers.RemoveAll(static f => f.EndReported);
        foreach (var f in _fingers) { f.Began = false; f.LastReported = f.Position; }

        // A finger that goes down and up between two frames is Began this frame and Ended the next:
        // its lift, and every later event of that finger, wait for the next frame in their order. Likewise a
        // finger put down again in the frame it lifts waits, so no frame lists one finger twice. Other fingers
        // go on: one player's quick tap never holds back the other player's touch.
        _waitingFingers.Clear();
        for (int pending = _events.Count; pending > 0; pending--)
        {
            var e = _events.Dequeue();
            var f = _fingers.Find(x => x.Id == e.Id && !x.Lifted);
            if (_waitingFingers.Contains(e.Id)
                || (e.Kind is RawKind.Up or RawKind.Cancel && f is { Began: true })
                || (e.Kind == RawKind.Down && f == null && _fingers.Exists(x => x.Id == e.Id)))
            {
                _waitingFingers.Add(e.Id);
                _events.Enqueue(e);
                continue;
            }
            switch (e.Kind)
            {
                case RawKind.Down:
                    if (f != null) { f.Position = e.Position; break; }
                    _fingers.Add(new Finger { Id = e.Id, Position = e.Position, LastReported = e.Position, Began = true });
                    break;
                case RawKind.Move:
                    if (f != null) f.Position = e.Position;
                    break;
                case RawKind.Up:
                    if (f == null) break;
                    f.Position = e.Position;
                    f.Lifted = true;
                    break;
                case RawKind.Cancel:
                    if (f == null) break;
                    f.Lifted = true;
                    f.Canceled = true;
                    break;
            }
        }

        _touches.Clear();
        foreach (var f in _fingers)
        {
            var delta = f.Position - f.LastReported;
            TouchPhase phase = f.Began ? TouchPhase.Began
                : f.Lifted ? (f.Canceled ? TouchPhase.Canceled : TouchPhase.Ended)
                : delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
            if (f.Lifted) f.EndReported = true;
            _touches.Add(new Touch(f.Id, f.Position, f.Began ? Vector2.Zero : delta, phase));
        }
        if (_touches.Count > 0) PointerPosition = _touches[0].Position;

        _held.Clear(); _held.UnionWith(_rawHeld);
        _pressed.Clear(); _pressed.UnionWith(_rawPressed); _rawPressed.Clear();
        _released.Clear(); _released.UnionWith(_rawReleased); _rawReleased.Clear();
        BackPressed = _rawBack; _rawBack = false;
    }
}
