using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.Tweens;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Match.Joystick;

/// <summary>
/// An on-screen joystick for one player: a round base (this object's picture) with a knob (its first child's
/// picture). Pressing and dragging on it gives a direction of length at most 1 (y up); the knob follows the finger
/// up to a quarter of the base's size from the centre. A movable joystick follows a finger that drags well outside
/// it, staying on screen, and springs back to where it started when released.
/// <para>
/// A joystick that belongs to a player (<see cref="ownerPlayer"/>) answers only to a finger that went down in that
/// player's half, and a movable one never leaves that half, so the other player's finger can neither start nor steal
/// it. Whoever owns it, it follows one finger at a time: a second finger pressed on it is ignored until the first
/// lifts.
/// </para>
/// </summary>
public sealed class SingleJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IFingerStick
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

    /// <summary>1 or 2: the player whose half the joystick lives in and whose fingers alone move it; 0: any finger.</summary>
    public int ownerPlayer;

    private const int NoFinger = int.MinValue;

    private bool _ready;
    private int _finger = NoFinger;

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
        if (!_ready || _finger != NoFinger || !BeganInOwnHalf(pointer)) return;
        _finger = pointer.FingerId;
        ChangeAlpha(true);
        OnDrag(pointer);
    }

    /// <summary>Whether the finger went down in the owner's half (any finger, for a joystick nobody owns).</summary>
    private bool BeganInOwnHalf(PointerEventData pointer) =>
        ownerPlayer is not (1 or 2) || ScreenHalves.PlayerAt(pointer.PressScreenPosition.X, Runtime.Screen.Width) == ownerPlayer;

    public void OnDrag(PointerEventData pointer)
    {
        if (!_ready || bgImage == null || pointer.FingerId != _finger) return;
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
        if (!_ready || pointer.FingerId != _finger) return;
        Release();
    }

    /// <summary>A joystick switched off lets go of its finger, so it never wakes up leaning.</summary>
    protected override void OnDisable()
    {
        if (_ready && _finger != NoFinger) Release();
    }

    private void Release()
    {
        _finger = NoFinger;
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

    /// <summary>The owner's keyboard finger presses the base's centre; at half the base's width from it the direction is full.</summary>
    public bool TryGetStick(int player, out Vector2 centre, out float reach)
    {
        centre = default;
        reach = 0f;
        if (!_ready || bgImage == null || !IsActiveAndEnabled || player != ownerPlayer) return false;
        var bounds = bgImage.RectTransform.CanvasBounds;
        var screen = Runtime.Screen;
        centre = CanvasSpace.CanvasToScreen(screen, new Vector2((bounds.Left + bounds.Right) / 2f, (bounds.Top + bounds.Bottom) / 2f));
        reach = bounds.Width / 2f / CanvasSpace.UnitsPerPixel(screen);
        return true;
    }

    /// <summary>The direction now: length at most 1, y up, z always 0.</summary>
    public Vector3 GetInputDirection() => new(inputVector.X, inputVector.Y, 0f);

    private void PlaceKnob(float width, float height)
    {
        if (joystickKnobImage == null) return;
        float distance = Math.Max(1, joystickHandleDistance);
        joystickKnobImage.RectTransform.AnchoredPosition = new Vector2(inputVector.X * width / distance, -inputVector.Y * height / distance);
    }

    /// <summary>Moves the base by the finger's movement, keeping the whole base on screen and in its owner's half.</summary>
    private void FollowFinger(RectTransform rect, Vector2 delta)
    {
        var bounds = rect.CanvasBounds;
        var screen = CanvasSpace.ScreenSize(Runtime.Screen);
        var corner = new Vector2(bounds.Right, bounds.Bottom);
        float left = ownerPlayer == 2 ? screen.X / 2 : 0f, right = ownerPlayer == 1 ? screen.X / 2 : screen.X;
        var moved = new Vector2(
            Math.Clamp(corner.X + delta.X, left + bounds.Width, MathF.Max(left + bounds.Width, right)),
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
