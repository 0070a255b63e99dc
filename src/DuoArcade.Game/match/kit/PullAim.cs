using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;

namespace DuoArcade.Game.Match.Kit;

/// <summary>
/// Press, drag back, release: the aiming gesture of the flick and slingshot games. It follows the one finger that
/// started the drag (a touch that begins on a screen control never starts one), measures the pull from the press
/// point back to the finger, capped at <see cref="maxLength"/>, and forgets everything at each press, so a quick
/// press and release never reuses the last shot. A cancelled or lost finger, or a pause, abandons the drag.
/// </summary>
public sealed class PullAim
{
    /// <summary>The longest pull that counts.</summary>
    public float maxLength = 4f;

    /// <summary>Direction of a pull that has no length yet.</summary>
    public Vector2 fallbackDirection = Vector2.UnitY;

    /// <summary>
    /// A touch this refuses never starts a drag (a game whose turn holder may touch anywhere refuses the other
    /// player's own finger); null accepts every touch.
    /// </summary>
    public Predicate<Touch>? accepts;

    private int _fingerId;

    public bool IsAiming { get; private set; }

    /// <summary>Where the finger went down, in world units.</summary>
    public Vector2 StartPoint { get; private set; }

    /// <summary>Where the finger is now, in world units.</summary>
    public Vector2 CurrentPoint { get; private set; }

    /// <summary>From the finger back to the press point: the way the piece is sent.</summary>
    public Vector2 Pull => StartPoint - CurrentPoint;

    /// <summary>The pull's length, at most <see cref="maxLength"/>.</summary>
    public float Length => MathF.Min(Pull.Length(), maxLength);

    /// <summary>The pull's unit direction, or <see cref="fallbackDirection"/> before the finger has moved.</summary>
    public Vector2 Direction => AimMath.NormalizeOr(Pull, fallbackDirection);

    /// <summary>
    /// Reads this frame's touches: a new drag may start in <paramref name="isPlayerOne"/>'s half (anywhere when null).
    /// </summary>
    public PullEvent Update(Runtime runtime, bool? isPlayerOne, bool isPaused = false)
    {
        if (isPaused) return IsAiming ? Abandon() : PullEvent.None;
        return IsAiming ? Follow(runtime) : TryStart(runtime, isPlayerOne);
    }

    /// <summary>Drops the drag under way (the turn passed, the match ended).</summary>
    public void Cancel() => IsAiming = false;

    private PullEvent TryStart(Runtime runtime, bool? isPlayerOne)
    {
        foreach (var touch in runtime.Input.Touches)
        {
            if (touch.Phase != TouchPhase.Began) continue;
            if (isPlayerOne is bool side && !PlayerTouches.IsMine(runtime, touch, side)) continue;
            if (PlayerTouches.IsOverInterface(runtime, touch)) continue;
            if (accepts != null && !accepts(touch)) continue;
            _fingerId = touch.FingerId;
            StartPoint = CurrentPoint = PlayerTouches.WorldPoint(runtime, touch);
            IsAiming = true;
            return PullEvent.Started;
        }
        return PullEvent.None;
    }

    private PullEvent Follow(Runtime runtime)
    {
        foreach (var touch in runtime.Input.Touches)
        {
            if (touch.FingerId != _fingerId) continue;
            if (touch.Phase == TouchPhase.Canceled) return Abandon();
            CurrentPoint = PlayerTouches.WorldPoint(runtime, touch);
            if (touch.Phase != TouchPhase.Ended) return PullEvent.Dragged;
            IsAiming = false;
            return PullEvent.Released;
        }
        return Abandon();
    }

    private PullEvent Abandon()
    {
        IsAiming = false;
        return PullEvent.Abandoned;
    }
}
