using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.UI;

/// <summary>
/// A window (this object's rectangle) onto a larger <see cref="Content"/> rectangle, a direct child, that a finger
/// drags along the enabled axes (horizontal by default). Released, the content glides on with <see cref="Velocity"/>,
/// which decays by <see cref="DecelerationRate"/> per second; at the ends it stops or, when elastic, is pulled
/// past them with growing resistance and springs back within about <see cref="Elasticity"/> seconds.
/// Everything runs on real time in <c>LateUpdate</c>, so scrolling works while the game is paused.
/// The window itself catches fingers, so a drag on a gap between buttons scrolls too, and a drag that starts on a
/// button inside passes to the scroll area. <see cref="OnValueChanged"/> reports <see cref="NormalizedPosition"/>
/// in the frames the content moved. Add a <see cref="UIClip"/> to hide the content outside the window.
/// </summary>
public sealed class ScrollArea : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IInteractable, IHitTarget
{
    private const float StopSpeed = 1f;

    private RectTransform? _content;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private bool _hasPrevious;
    private Vector2 _velocity;

    public ScrollArea() => OnValueChanged = new UIEvent<Vector2>(this, nameof(OnValueChanged));

    /// <summary>The rectangle that moves; by default the first child that has one.</summary>
    public RectTransform? Content
    {
        get
        {
            if (_content is { IsAlive: true }) return _content;
            _content = null;
            for (int i = 0; i < Transform.ChildCount && _content == null; i++)
                _content = Transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            return _content;
        }
        set => _content = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; }

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Roughly the seconds an elastic end takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content glides on after a release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the gliding speed kept after one second (0 stops at once, 1 never slows).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether the window catches fingers where nothing inside it does.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Reports <see cref="NormalizedPosition"/> in each frame the content moved.</summary>
    public UIEvent<Vector2> OnValueChanged { get; }

    /// <summary>Gliding speed of the content in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging { get; private set; }

    /// <summary>0 at the start (left or top) end, 1 at the far end, per axis; 0 when the content fits the window.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var content)) return Vector2.Zero;
            return new Vector2(Normalized(view.Min.X, view.Max.X, content.Min.X, content.Max.X), Normalized(view.Min.Y, view.Max.Y, content.Min.Y, content.Max.Y));
        }
        set
        {
            if (!Bounds(out var view, out var content)) return;
            var move = new Vector2(
                Placed(view.Min.X, view.Max.X, content.Min.X, content.Max.X, value.X),
                Placed(view.Min.Y, view.Max.Y, content.Min.Y, content.Max.Y, value.Y));
            MoveContent(Mask(move));
            _velocity = Vector2.Zero;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>Stops any gliding at once.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    void IBeginDragHandler.OnBeginDrag(PointerEventData pointer)
    {
        var content = Content;
        var view = GetComponent<RectTransform>();
        if (content == null || view == null || !view.CanvasToLocal(pointer.Position, out _pointerStart)) return;
        _contentStart = content.AnchoredPosition;
        _velocity = Vector2.Zero;
        IsDragging = true;
    }

    void IDragHandler.OnDrag(PointerEventData pointer)
    {
        var content = Content;
        var view = GetComponent<RectTransform>();
        if (!IsDragging || content == null || view == null || !view.CanvasToLocal(pointer.Position, out var local)) return;
        var target = _contentStart + Mask(local - _pointerStart);
        MoveContent(target - content.AnchoredPosition);
        if (Movement == ScrollMovement.Unrestricted) return;
        var offset = Mask(OutOfBounds());
        if (offset == Vector2.Zero) return;
        if (Movement == ScrollMovement.Clamped) { MoveContent(offset); return; }
        var size = view.Size;
        var stretched = new Vector2(RubberBand(-offset.X, size.X), RubberBand(-offset.Y, size.Y));
        MoveContent(offset + stretched);
    }

    void IEndDragHandler.OnEndDrag(PointerEventData pointer) => IsDragging = false;

    protected internal override void OnDisable()
    {
        IsDragging = false;
        _velocity = Vector2.Zero;
        _hasPrevious = false;
    }

    protected internal override void LateUpdate()
    {
        var content = Content;
        if (content == null) return;
        float dt = Time.UnscaledDeltaTime;
        if (!IsDragging && dt > 0f) Glide(content, dt);
        var position = content.AnchoredPosition;
        if (IsDragging && Inertia && dt > 0f && _hasPrevious)
            _velocity = Vector2.Lerp(_velocity, (position - _previousPosition) / dt, MathF.Min(1f, dt * 10f));
        if (_hasPrevious && position != _previousPosition)
            OnValueChanged.Invoke(NormalizedPosition);
        _previousPosition = position;
        _hasPrevious = true;
    }

    private void Glide(RectTransform content, float dt)
    {
        var offset = Movement == ScrollMovement.Unrestricted ? Vector2.Zero : Mask(OutOfBounds());
        var position = content.AnchoredPosition;
        var next = position;
        for (int axis = 0; axis < 2; axis++)
        {
            float v = axis == 0 ? _velocity.X : _velocity.Y;
            float p = axis == 0 ? position.X : position.Y;
            float off = axis == 0 ? offset.X : offset.Y;
            if (Movement == ScrollMovement.Elastic && off != 0f)
                p = SpringTowards(p, p + off, ref v, MathF.Max(Elasticity, 1e-3f), dt);
            else if (Inertia)
            {
                v *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                if (MathF.Abs(v) < StopSpeed) v = 0f;
                p += v * dt;
            }
            else v = 0f;
            if (axis == 0) { _velocity.X = v; next.X = p; }
            else { _velocity.Y = v; next.Y = p; }
        }
        _velocity = Mask(_velocity);
        MoveContent(Mask(next - position));
        if (Movement != ScrollMovement.Clamped) return;
        var clamp = Mask(OutOfBounds());
        if (clamp.X != 0f) _velocity.X = 0f;
        if (clamp.Y != 0f) _velocity.Y = 0f;
        MoveContent(clamp);
    }

    /// <summary>How far the content must move to sit inside its ends (the start end when it is smaller than the window).</summary>
    private Vector2 OutOfBounds()
    {
        if (!Bounds(out var view, out var content)) return Vector2.Zero;
        return new Vector2(Offset(view.Min.X, view.Max.X, content.Min.X, content.Max.X), Offset(view.Min.Y, view.Max.Y, content.Min.Y, content.Max.Y));
    }

    private static float Offset(float viewMin, float viewMax, float contentMin, float contentMax)
    {
        if (contentMax - contentMin <= viewMax - viewMin) return viewMin - contentMin;
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0f;
    }

    private static float Normalized(float viewMin, float viewMax, float contentMin, float contentMax)
    {
        float range = (contentMax - contentMin) - (viewMax - viewMin);
        return range <= 1e-4f ? 0f : (viewMin - contentMin) / range;
    }

    private static float Placed(float viewMin, float viewMax, float contentMin, float contentMax, float normalized)
    {
        float range = (contentMax - contentMin) - (viewMax - viewMin);
        if (range <= 1e-4f || float.IsNaN(normalized)) return 0f;
        float wantedMin = viewMin - Math.Clamp(normalized, 0f, 1f) * range;
        return wantedMin - contentMin;
    }

    private static float RubberBand(float overStretch, float viewSize)
    {
        if (overStretch == 0f || viewSize <= 0f) return 0f;
        return (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
    }

    /// <summary>Critically damped approach of <paramref name="target"/>; the classic closed-form step of a spring.</summary>
    private static float SpringTowards(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        if (MathF.Abs(result - target) < 0.01f) { velocity = 0f; return target; }
        return result;
    }

    private bool Bounds(out (Vector2 Min, Vector2 Max) view, out (Vector2 Min, Vector2 Max) content)
    {
        view = default;
        content = default;
        var viewRect = GetComponent<RectTransform>();
        var contentRect = Content;
        if (viewRect == null || contentRect == null) return false;
        var r = viewRect.Rect;
        view = (new Vector2(r.Left, r.Top), new Vector2(r.Right, r.Bottom));
        Span<Vector2> corners = stackalloc Vector2[4];
        contentRect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            if (!viewRect.CanvasToLocal(corner, out var local)) return false;
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        content = (min, max);
        return true;
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    private void MoveContent(Vector2 delta)
    {
        var content = Content;
        if (content == null || delta == Vector2.Zero) return;
        content.AnchoredPosition += delta;
    }
}
