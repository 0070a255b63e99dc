using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Match.Kit;

/// <summary>
/// One side of a turn-based kicking game played on one shared field: a human's press–drag–release kick with its
/// arrow. On the side's own turn the press may come anywhere, by the mouse or any real finger, but never by the other
/// player's own keyboard or gamepad finger; each press forgets the last drag, and a release kicks only past
/// <see cref="kickThreshold"/>. Nothing is read while paused. The game says what the arrow is and what the kick does.
/// </summary>
public abstract class PullKickPlayer : Component
{
    public bool isPlayerOne;
    public bool isMyTurn;
    public bool isTouchStarted;
    public Vector2 touchStartingPos;
    public Vector2 touchCurrentPos;
    public float touchDistance;
    public Vector2 forceDirection;
    public float sign;
    public float angle;

    /// <summary>A release with a drag of this length or less kicks nothing.</summary>
    public float kickThreshold = 0.5f;

    /// <summary>The drag gesture; its <see cref="PullAim.maxLength"/> caps the kick.</summary>
    protected PullAim Aim { get; } = new();

    protected override void Awake() => Aim.accepts = IsOwnTouch;

    /// <summary>The arrow's turn for aiming along <paramref name="v1"/> (an arrow along <paramref name="v2"/> at rotation 0).</summary>
    public float GetAngle(Vector2 v1, Vector2 v2)
    {
        sign = v1.X * v2.Y - v1.Y * v2.X >= 0f ? 1f : -1f;
        float turn = AimMath.GetAngle(v1, v2);
        angle = -turn;
        return turn;
    }

    /// <summary>The kick by the drag just released.</summary>
    public abstract void ApplyForce();

    /// <summary>Shows or hides the aiming arrow.</summary>
    protected abstract void ShowArrow(bool isShown);

    /// <summary>Turns the arrow by <paramref name="turn"/> and stretches it for a drag of <paramref name="length"/>.</summary>
    protected abstract void AnimateArrow(float turn, float length);

    /// <summary>A press, before the drag starts (the tutorial hand goes).</summary>
    protected abstract void Pressed();

    /// <summary>The finger was lost or the game paused: the drag under way ends without a kick.</summary>
    protected abstract void Abandoned();

    /// <summary>Reads this frame's drag; call it on the side's own turn, when a human plays it.</summary>
    protected void ReadPull()
    {
        switch (Aim.Update(Runtime, null, GameManager.Instance?.isGamePaused ?? false))
        {
            case PullEvent.Started: StartDrag(); break;
            case PullEvent.Dragged: FollowDrag(); break;
            case PullEvent.Released: Release(); break;
            case PullEvent.Abandoned: Abandoned(); break;
        }
    }

    /// <summary>Any touch but the other player's own finger (the mouse and real fingers serve whoever's turn it is).</summary>
    private bool IsOwnTouch(Touch touch)
    {
        int owner = PlayerFingers.OwnerOf(touch.FingerId);
        return owner == 0 || owner == (isPlayerOne ? 1 : 2);
    }

    /// <summary>A press: everything of the last drag is forgotten, so a press and release kicks only by its own drag.</summary>
    private void StartDrag()
    {
        Pressed();
        touchStartingPos = touchCurrentPos = Aim.StartPoint;
        forceDirection = Vector2.Zero;
        touchDistance = 0f;
        isTouchStarted = true;
        ShowArrow(true);
        AnimateArrow(0f, 0f);
    }

    private void FollowDrag()
    {
        touchCurrentPos = Aim.CurrentPoint;
        forceDirection = Aim.Pull;
        touchDistance = Aim.Length;
        AnimateArrow(GetAngle(Aim.Direction, Vector2.UnitY), touchDistance);
    }

    private void Release()
    {
        FollowDrag();
        ShowArrow(false);
        bool kicks = isTouchStarted && touchDistance > kickThreshold;
        isTouchStarted = false;
        if (kicks) ApplyForce();
    }
}
