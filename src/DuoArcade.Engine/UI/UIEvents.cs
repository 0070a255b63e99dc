using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;

namespace DuoArcade.Engine.UI;

/// <summary>
/// Delivers the touches of one engine to the interface, each finger on its own (two players can hold two buttons).
/// Once per frame, during the <c>Update</c> phase (driven by the first enabled <see cref="UICanvas"/>):
/// <list type="bullet">
/// <item>a finger that goes down hits the topmost element under it (canvases by sorting order, then hierarchy order);
/// from there the press, release, click and drag handlers are looked up on that object and its ancestors
/// (a label inside a button presses the button), and <see cref="IPointerDownHandler.OnPointerDown"/> is raised;</item>
/// <item>once the finger has moved <see cref="DragThresholdPixels"/> from where it went down, the drag handler gets
/// <see cref="IBeginDragHandler.OnBeginDrag"/>, then <see cref="IDragHandler.OnDrag"/> in every frame it moves; when
/// that handler is on another object than the pressed one (a button inside a scroll area) the pressed object
/// gets its release at once and no click follows;</item>
/// <item>when the finger lifts, the pressed object gets <see cref="IPointerUpHandler.OnPointerUp"/>, a drag ends, and
/// <see cref="IPointerClickHandler.OnPointerClick"/> follows when the finger lifted over the same clickable object
/// without dragging.</item>
/// </list>
/// Handlers that are disabled, not <see cref="IInteractable.Interactable"/> or under a non-interactable
/// <see cref="FadingGroup"/> get no press, click or drag start; releases and drag ends always reach the handler that had the press.
/// </summary>
public sealed class UIEvents
{
    private readonly Runtime _runtime;
    private readonly List<UICanvas> _canvases = new();
    private readonly List<Pointer> _pointers = new();
    private readonly Stack<Pointer> _spare = new();
    private bool _orderDirty;
    private int _registrations;
    private long _processedFrame = -1;

    internal UIEvents(Runtime runtime) => _runtime = runtime;

    /// <summary>How far (screen pixels) a finger must move from where it went down before a drag begins.</summary>
    public float DragThresholdPixels { get; set; } = 10f;

    /// <summary>Enabled canvases, in drawing order (the last one is on top).</summary>
    public IReadOnlyList<UICanvas> Canvases
    {
        get { SortCanvases(); return _canvases; }
    }

    /// <summary>Whether any interface element that catches fingers lies under a screen pixel (origin bottom-left, y up).</summary>
    public bool IsPointerOverUI(Vector2 screenPixel) => Raycast(screenPixel) != null;

    /// <summary>Whether the finger <paramref name="fingerId"/> of this frame is over the interface.</summary>
    public bool IsPointerOverUI(int fingerId)
    {
        foreach (var touch in _runtime.Input.Touches)
            if (touch.FingerId == fingerId) return IsPointerOverUI(touch.Position);
        return false;
    }

    /// <summary>The topmost element (or scroll area) under a screen pixel, or null.</summary>
    public Component? Raycast(Vector2 screenPixel)
    {
        SortCanvases();
        var point = CanvasSpace.ScreenToCanvas(_runtime.Screen, screenPixel);
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = UIRaycaster.Raycast(_canvases[i], point);
            if (hit != null) return hit;
        }
        return null;
    }

    internal void Register(UICanvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.RegistrationIndex = _registrations++;
        _canvases.Add(canvas);
        _orderDirty = true;
    }

    internal void Unregister(UICanvas canvas) => _canvases.Remove(canvas);

    internal void CanvasOrderChanged() => _orderDirty = true;

    private void SortCanvases()
    {
        if (!_orderDirty) return;
        _orderDirty = false;
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _canvases[j])) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = c;
        }
    }

    private static bool Before(UICanvas a, UICanvas b) =>
        a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.RegistrationIndex < b.RegistrationIndex);

    /// <summary>Handles this frame's touches; later calls in the same frame do nothing.</summary>
    internal void ProcessFrame()
    {
        long frame = _runtime.Time.FrameCount;
        if (frame == _processedFrame) return;
        _processedFrame = frame;

        foreach (var p in _pointers) p.Seen = false;
        var touches = _runtime.Input.Touches;
        for (int i = 0; i < touches.Count; i++) Handle(touches[i]);
        for (int i = _pointers.Count - 1; i >= 0; i--)
        {
            var p = _pointers[i];
            if (p.Seen) continue;
            // A finger whose end this dispatcher never saw (no canvas was enabled then) is treated as cancelled.
            Release(p, canceled: true);
        }
        UpdateHover();
    }

    private UIButton? _hovered;

    /// <summary>The button under a resting mouse pointer shows its highlight; any other stops showing it.</summary>
    private void UpdateHover()
    {
        var position = _runtime.Input.HoverPosition;
        UIButton? now = null;
        if (position is Vector2 at && _runtime.Input.TouchCount == 0)
        {
            for (var t = Raycast(at)?.Transform; t != null && now == null; t = t.Parent)
                now = t.GameObject.GetComponent<UIButton>();
        }
        if (now is { Interactable: false }) now = null;
        if (ReferenceEquals(now, _hovered)) return;
        if (_hovered is { IsAlive: true }) _hovered.IsHovered = false;
        _hovered = now;
        if (now != null) now.IsHovered = true;
    }

    private void Handle(Touch touch)
    {
        var p = Find(touch.FingerId);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (p != null) Release(p, canceled: true);
                Press(touch);
                break;
            case TouchPhase.Moved:
                if (p == null) return;
                p.Seen = true;
                Move(p, touch.Position);
                break;
            case TouchPhase.Stationary:
                if (p != null) p.Seen = true;
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                if (p == null) return;
                Move(p, touch.Position);
                Release(p, touch.Phase == TouchPhase.Canceled);
                break;
        }
    }

    private Pointer? Find(int fingerId)
    {
        foreach (var p in _pointers)
            if (p.Data.FingerId == fingerId) return p;
        return null;
    }

    private void Press(Touch touch)
    {
        var p = _spare.Count > 0 ? _spare.Pop() : new Pointer();
        p.Reset();
        p.Seen = true;
        var d = p.Data;
        d.FingerId = touch.FingerId;
        Place(d, touch.Position);
        d.Delta = Vector2.Zero;
        d.ScreenDelta = Vector2.Zero;
        d.PressPosition = d.Position;
        d.PressScreenPosition = d.ScreenPosition;
        _pointers.Add(p);

        var hit = Raycast(touch.Position);
        d.HoveredObject = hit?.GameObject;
        if (hit == null) return;
        var down = FindHandler<IPointerDownHandler>(hit.GameObject);
        p.Up = FindHandler<IPointerUpHandler>(hit.GameObject);
        p.Click = FindHandler<IPointerClickHandler>(hit.GameObject);
        p.Drag = FindHandler<IDragHandler>(hit.GameObject) ?? FindHandler<IBeginDragHandler>(hit.GameObject);
        d.PressedObject = (down ?? p.Click ?? p.Up)?.GameObject;
        if (down != null && CanAct(down)) Deliver(down, d, static (c, e) => ((IPointerDownHandler)c).OnPointerDown(e), "OnPointerDown");
    }

    private void Move(Pointer p, Vector2 screen)
    {
        var d = p.Data;
        var before = d.Position;
        var beforeScreen = d.ScreenPosition;
        Place(d, screen);
        d.Delta = d.Position - before;
        d.ScreenDelta = d.ScreenPosition - beforeScreen;
        if (d.Delta == Vector2.Zero) return;

        if (!d.IsDragging && p.Drag != null && Vector2.Distance(d.ScreenPosition, d.PressScreenPosition) >= DragThresholdPixels)
            BeginDrag(p);
        if (d.IsDragging && p.Drag is IDragHandler && Alive(p.Drag))
            Deliver(p.Drag, d, static (c, e) => ((IDragHandler)c).OnDrag(e), "OnDrag");
    }

    private void BeginDrag(Pointer p)
    {
        var d = p.Data;
        var drag = p.Drag!;
        if (!CanAct(drag)) { p.Drag = null; return; }
        if (drag.GameObject != d.PressedObject) SendUp(p);
        p.Click = null;
        d.IsDragging = true;
        if (drag is IBeginDragHandler) Deliver(drag, d, static (c, e) => ((IBeginDragHandler)c).OnBeginDrag(e), "OnBeginDrag");
    }

    private void Release(Pointer p, bool canceled)
    {
        var d = p.Data;
        SendUp(p);
        if (d.IsDragging && p.Drag is IEndDragHandler && Alive(p.Drag))
            Deliver(p.Drag, d, static (c, e) => ((IEndDragHandler)c).OnEndDrag(e), "OnEndDrag");
        else if (!canceled && !d.IsDragging && p.Click != null)
        {
            var hit = Raycast(d.ScreenPosition);
            d.HoveredObject = hit?.GameObject;
            if (hit != null && FindHandler<IPointerClickHandler>(hit.GameObject) == p.Click && CanAct(p.Click))
                Deliver(p.Click, d, static (c, e) => ((IPointerClickHandler)c).OnPointerClick(e), "OnPointerClick");
        }
        d.IsDragging = false;
        _pointers.Remove(p);
        p.Reset();
        _spare.Push(p);
    }

    private void SendUp(Pointer p)
    {
        var up = p.Up;
        p.Up = null;
        if (up != null && Alive(up)) Deliver(up, p.Data, static (c, e) => ((IPointerUpHandler)c).OnPointerUp(e), "OnPointerUp");
    }

    private void Place(PointerEventData d, Vector2 screen)
    {
        d.ScreenPosition = screen;
        d.Position = CanvasSpace.ScreenToCanvas(_runtime.Screen, screen);
    }

    private static Component? FindHandler<T>(GameObject go) where T : class
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return comps[i];
            if (t.GameObject.GetComponent<UICanvas>() != null) break;
        }
        return null;
    }

    private static bool Alive(Component c) => c.IsAlive && c.IsActiveAndEnabled;

    private static bool CanAct(Component c) =>
        Alive(c) && c is not IInteractable { Interactable: false } && FadingGroup.AllowsInteraction(c.Transform);

    private void Deliver(Component handler, PointerEventData data, Action<Component, PointerEventData> call, string what)
    {
        try { call(handler, data); }
        catch (Exception e) { _runtime.ReportException(e, $"{handler.GetType().Name}.{what} on '{handler.GameObject.Name}'"); }
    }

    private sealed class Pointer
    {
        public readonly PointerEventData Data = new();
        public Component? Up, Click, Drag;
        public bool Seen;

        public void Reset()
        {
            Up = Click = Drag = null;
            Seen = false;
            Data.IsDragging = false;
            Data.PressedObject = null;
            Data.HoveredObject = null;
        }
    }
}
