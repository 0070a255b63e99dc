namespace DuoArcade.Engine.Tweens;

/// <summary>How a rotation tween to absolute Euler angles travels.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target orientation (never more than half a turn).</summary>
    Fast,

    /// <summary>Interpolates each Euler angle from its current value to the target, so a target of 1080 makes three full turns.</summary>
    FastBeyond360,
}
