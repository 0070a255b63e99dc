using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Engine.UI;

/// <summary>
/// Makes its object's rectangle a button: a tap (down and up on it without dragging) calls the listeners of
/// <see cref="OnClick"/> in the order they were added. While a finger holds it the whole subtree shrinks towards
/// <see cref="PressedScale"/> and darkens by <see cref="PressedTint"/>; released, it springs back (on real time, so
/// it also works while the game is paused). The press shows in drawing only; the rectangle and the transform are
/// untouched. Something on the object or below it must catch fingers (an image, a shape).
/// </summary>
public sealed class UIButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IInteractable
{
    private const float Stiffness = 900f;
    private const float PressDamping = 60f;
    private const float ReleaseDamping = 27f;
    private const float MaxStep = 1f / 120f;

    private int _fingersHolding;
    private float _amount;
    private float _velocity;
    private float _hover;

    /// <summary>Seconds the hover highlight takes to come in or go.</summary>
    private const float HoverSeconds = 0.1f;

    public UIButton() => OnClick = new UIEvent(this, nameof(OnClick));

    /// <summary>Called, in order, on each click.</summary>
    public UIEvent OnClick { get; }

    /// <summary>A non-interactable button is still drawn and still catches fingers, but does not press or click.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Scale of the subtree while held.</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>Colour multiplied into the subtree while held.</summary>
    public Color PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f);

    /// <summary>Scale of the subtree while a resting mouse pointer is over it.</summary>
    public float HoverScale { get; set; } = 1.05f;

    /// <summary>Whether a resting mouse pointer is over the button (set by the event dispatcher).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>How far the hover highlight is in: 0 at rest, 1 fully shown.</summary>
    public float HoverAmount => _hover;

    /// <summary>Whether a finger holds the button now.</summary>
    public bool IsPressed => _fingersHolding > 0;

    /// <summary>How far the press feedback is in: 0 at rest, 1 fully pressed (it overshoots slightly when springing back).</summary>
    public float PressAmount => _amount;

    /// <summary>Clicks the button from code, as a tap would (nothing happens when it is not interactable).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled && FadingGroup.AllowsInteraction(Transform))
            OnClick.Invoke();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer) => _fingersHolding++;

    void IPointerUpHandler.OnPointerUp(PointerEventData pointer) => _fingersHolding = Math.Max(0, _fingersHolding - 1);

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer) => Click();

    internal Color PressedTintNow => Color.Lerp(Color.White, PressedTint, Math.Clamp(_amount, 0f, 1f));

    /// <summary>The canvas-space scaling about the rectangle's centre that the press applies now.</summary>
    internal Matrix3x2 PressedScaling(RectTransform rect)
    {
        float s = 1f + (HoverScale - 1f) * _hover - (1f - PressedScale) * _amount;
        var r = rect.Rect;
        var centre = Vector2.Transform(new Vector2(r.MidX, r.MidY), rect.LocalToCanvas);
        return Matrix3x2.CreateScale(s, centre);
    }

    protected internal override void Update()
    {
        float hoverTarget = IsHovered && _fingersHolding == 0 ? 1f : 0f;
        if (_hover != hoverTarget)
        {
            float step = Time.UnscaledDeltaTime / HoverSeconds;
            _hover = hoverTarget > _hover ? MathF.Min(hoverTarget, _hover + step) : MathF.Max(hoverTarget, _hover - step);
        }
        float target = _fingersHolding > 0 ? 1f : 0f;
        if (_amount == target && _velocity == 0f) return;
        // Pressing settles without overshoot; releasing is underdamped so the button visibly springs back.
        float damping = target > 0f ? PressDamping : ReleaseDamping;
        float dt = Time.UnscaledDeltaTime;
        while (dt > 0f)
        {
            float step = MathF.Min(dt, MaxStep);
            _velocity += ((target - _amount) * Stiffness - _velocity * damping) * step;
            _amount += _velocity * step;
            dt -= step;
        }
        if (MathF.Abs(_amount - target) < 1e-3f && MathF.Abs(_velocity) < 1e-2f)
        {
            _amount = target;
            _velocity = 0f;
        }
    }

    protected internal override void OnDisable()
    {
        _fingersHolding = 0;
        IsHovered = false;
        _hover = 0f;
        _amount = 0f;
        _velocity = 0f;
    }
}
