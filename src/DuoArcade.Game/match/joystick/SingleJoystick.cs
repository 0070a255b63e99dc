using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Tweens;
using DuoArcade.Engine.UI;

namespace DuoArcade.Game.Match.Joystick;

/// <summary>
/// An on-screen joystick for one player: a round base (this object's picture) with a knob (its first child's
/// picture). Pressing and dragging on it gives a direction of length at most 1 (y up); the knob follows the finger
/// up to a quarter of the base's size from the centre. A movable joystick follows a finger that drags well outside
/// it, staying on screen, and springs back to where it started when released.
/// </summary>
public sealed class SingleJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float FadeSeconds = 0.5f;
    public const float PressedAlpha = 0.5f;

    public bool joystickStaysInFixedPosition;
    public int joystickHandleDistance = 4;
    public UIImage? bgImage;
    public UIImage? joystickKnobImage;
    public Vector3 inputVector;
    public Vector3 unNormalizedInput;
    public Vector3[] fourCornersArray = new Vector3[4];
    public Vector2 bgImageStartPosition;
    public RectTransform? relatedRectTransform;
    public Vector2 initialPos;

    private bool _ready;

    protected override void Start()
    {
        bgImage ??= GetComponent<UIImage>();
        if (joystickKnobImage == null && Transform.ChildCount > 0) joystickKnobImage = Transform.GetChild(0).GameObject.GetComponent<UIImage>();
        if (bgImage == null) Runtime.Log.Warn("There is no joystick image attached to this script.");
        if (joystickKnobImage == null) Runtime.Log.Warn("There is no joystick handle image attached to this script.");
        if (bgImage != null && joystickKnobImage != null) PivotOnLowerRightCorner(bgImage.RectTransform);
        relatedRectTransform = GetComponent<RectTransform>();
        initialPos = relatedRectTransform?.AnchoredPosition ?? Vector2.Zero;
        _ready = bgImage != null && joystickKnobImage != null;
    }

    /// <summary>Fades the joystick to half opacity, then reads the press as a drag.</summary>
    public void OnPointerDown(PointerEventData pointer)
    {
        if (!_ready) return;
        ChangeAlpha(true);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (!_ready || bgImage == null) return;
        var rect = bgImage.RectTransform;
        if (!rect.CanvasToLocal(pointer.Position, out var local)) return;
        float width = rect.Width, height = rect.Height;
        if (width <= 0f || height <= 0f) return;
        // With the pivot on the lower-right corner, a point on the base gives x in [-1, 0] and y in [0, 1] (y up).
        float x = local.X / width, y = -local.Y / height;
        inputVector = new Vector3(2f * x + 1f, 2f * y - 1f, 0f);
        unNormalizedInput = inputVector;
        if (inputVector.Length() > 1f) inputVector = Vector3.Normalize(inputVector);
        PlaceKnob(width, height);
        if (!joystickStaysInFixedPosition && unNormalizedInput.Length() > 1.5f * inputVector.Length()) FollowFinger(rect, pointer.Delta);
    }

    /// <summary>Back to full opacity, back to where it started, no direction, knob in the centre.</summary>
    public void OnPointerUp(PointerEventData pointer)
    {
        if (!_ready) return;
        ChangeAlpha(false);
        if (relatedRectTransform != null) relatedRectTransform.AnchoredPosition = initialPos;
        inputVector = Vector3.Zero;
        if (joystickKnobImage != null) joystickKnobImage.RectTransform.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Fades base and knob to half opacity (<paramref name="isDecrease"/>) or back to full.</summary>
    public void ChangeAlpha(bool isDecrease)
    {
        float alpha = isDecrease ? PressedAlpha : 1f;
        foreach (var image in new[] { bgImage, joystickKnobImage })
        {
            if (image is not { IsAlive: true }) continue;
            image.KillTweens();
            Runtime.Tweens.Fade(image, alpha, FadeSeconds);
        }
    }

    /// <summary>The direction now: length at most 1, y up, z always 0.</summary>
    public Vector3 GetInputDirection() => new(inputVector.X, inputVector.Y, 0f);

    private void PlaceKnob(float width, float height)
    {
        if (joystickKnobImage == null) return;
        float distance = Math.Max(1, joystickHandleDistance);
        joystickKnobImage.RectTransform.AnchoredPosition = new Vector2(inputVector.X * width / distance, -inputVector.Y * height / distance);
    }

    /// <summary>Moves the base by the finger's movement, keeping the whole base on screen.</summary>
    private void FollowFinger(RectTransform rect, Vector2 delta)
    {
        var bounds = rect.CanvasBounds;
        var screen = CanvasSpace.ScreenSize(Runtime.Screen);
        var corner = new Vector2(bounds.Right, bounds.Bottom);
        var moved = new Vector2(
            Math.Clamp(corner.X + delta.X, bounds.Width, screen.X),
            Math.Clamp(corner.Y + delta.Y, bounds.Height, screen.Y));
        rect.AnchoredPosition += moved - corner;
    }

    /// <summary>Moves the pivot to the lower-right corner without moving the base, and records that corner.</summary>
    private void PivotOnLowerRightCorner(RectTransform rect)
    {
        rect.Transform.SetAsLastSibling();
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        for (int i = 0; i < 4; i++) fourCornersArray[i] = new Vector3(corners[i], 0f);
        bgImageStartPosition = corners[2];
        var lowerRight = new Vector2(1f, 1f);
        var shift = (lowerRight - rect.Pivot) * rect.Size;
        rect.Pivot = lowerRight;
        rect.AnchoredPosition += shift;
    }
}
