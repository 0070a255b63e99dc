using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Tweens;

/// <summary>Tween shortcuts on transforms, played by the transform's own engine: <c>transform.TweenMoveY(2, 0.5f)</c>.</summary>
public static class TransformTweenExtensions
{
    public static Tween TweenMove(this Transform t, Vector3 to, float duration) => Runner(t).Move(t, to, duration);
    public static Tween TweenMoveX(this Transform t, float x, float duration) => Runner(t).MoveX(t, x, duration);
    public static Tween TweenMoveY(this Transform t, float y, float duration) => Runner(t).MoveY(t, y, duration);
    public static Tween TweenMoveZ(this Transform t, float z, float duration) => Runner(t).MoveZ(t, z, duration);
    public static Tween TweenLocalMove(this Transform t, Vector3 to, float duration) => Runner(t).LocalMove(t, to, duration);
    public static Tween TweenLocalMoveX(this Transform t, float x, float duration) => Runner(t).LocalMoveX(t, x, duration);
    public static Tween TweenLocalMoveY(this Transform t, float y, float duration) => Runner(t).LocalMoveY(t, y, duration);
    public static Tween TweenLocalMoveZ(this Transform t, float z, float duration) => Runner(t).LocalMoveZ(t, z, duration);
    public static Tween TweenScale(this Transform t, Vector3 to, float duration) => Runner(t).Scale(t, to, duration);
    public static Tween TweenScale(this Transform t, float to, float duration) => Runner(t).Scale(t, to, duration);
    public static Tween TweenScaleX(this Transform t, float x, float duration) => Runner(t).ScaleX(t, x, duration);
    public static Tween TweenScaleY(this Transform t, float y, float duration) => Runner(t).ScaleY(t, y, duration);
    public static Tween TweenScaleZ(this Transform t, float z, float duration) => Runner(t).ScaleZ(t, z, duration);

    /// <summary>Turns to world Euler angles in degrees.</summary>
    public static Tween TweenRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Runner(t).Rotate(t, euler, duration, mode);

    /// <summary>Turns to local Euler angles in degrees.</summary>
    public static Tween TweenLocalRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Runner(t).LocalRotate(t, euler, duration, mode);

    /// <summary>Turns by Euler degrees about the transform's own axes, adding to its rotation.</summary>
    public static Tween TweenRotateBy(this Transform t, Vector3 euler, float duration) => Runner(t).RotateBy(t, euler, duration);

    /// <summary>Turns by degrees about an axis of its own frame, adding to its rotation.</summary>
    public static Tween TweenRotateBy(this Transform t, Vector3 axis, float degrees, float duration) => Runner(t).RotateBy(t, axis, degrees, duration);

    /// <summary>Turns by degrees about the viewing axis, adding to its rotation.</summary>
    public static Tween TweenRotateBy(this Transform t, float degrees, float duration) => Runner(t).RotateBy(t, degrees, duration);

    public static Tween TweenPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(t).PunchRotation(t, punch, duration, vibrato, elasticity);

    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(t).PunchScale(t, punch, duration, vibrato, elasticity);

    public static Tween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(t).PunchPosition(t, punch, duration, vibrato, elasticity);

    /// <summary>Stops the tweens of this transform; returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Runner(t).Kill(t, complete);

    /// <summary>Stops the tweens of this object: its transform's and its components'.</summary>
    public static int KillTweens(this GameObject go, bool complete = false) => go.Runtime.Tweens.Kill(go, complete);

    private static TweenRunner Runner(Transform t) => t.GameObject.Runtime.Tweens;
}
