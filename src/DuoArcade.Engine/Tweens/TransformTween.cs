/*
 * Interpolates a position or local scale linearly, with the channel deciding which property is
 * read and written. Capture stores the start and the change, and Apply computes start plus change
 * times progress, so Capture must come first. Whole-vector and one-axis channels share this
 * arithmetic, and only Read and the switch in Apply tell them apart.
 */
using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Tweens;

/// <summary>Moves or scales a transform, a whole vector or one axis; a one-axis tween leaves the other axes free.</summary>
internal sealed class TransformTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    /// <summary>
    /// For a one-axis channel the wanted number is expected in X, whichever axis is driven.
    /// </summary>
    private readonly Vector3 _endValue;
    private Vector3 _start;
    private Vector3 _change;

    public TransformTween(Transform transform, TransformChannel channel, Vector3 end, float duration) : base(transform, duration)
    {
        _transform = transform;
        _channel = channel;
        _endValue = end;
    }

    protected override void Capture()
    {
        _start = Read();
        // From X = 2 with an end of 5, a relative tween changes by 5 and ends at 7; an absolute
        // one changes by 3 and ends at 5.
        _change = IsRelative ? _endValue : _endValue - _start;
        // Clears Y and Z so that stray values in the end vector don't lengthen Distance, which
        // measures the whole vector.
        if (IsSingleAxis) _change = new Vector3(_change.X, 0, 0);
    }

    protected override float Distance() => _change.Length();

    protected override void Apply(float progress)
    {
        // Computed from the captured start, not the current value, so repeated calls don't build
        // up error, and progress beyond 1 overshoots the end.
        var value = _start + _change * progress;
        switch (_channel)
        {
            case TransformChannel.Position: _transform.Position = value; break;
            case TransformChannel.LocalPosition: _transform.LocalPosition = value; break;
            case TransformChannel.Scale: _transform.LocalScale = value; break;
            // One-axis cases read the vector again on each call and replace a single component, so
            // changes made to the other axes meanwhile survive. The source is value.X even for Y
            // and Z.
            case TransformChannel.PositionX: _transform.Position = _transform.Position with { X = value.X }; break;
            case TransformChannel.PositionY: _transform.Position = _transform.Position with { Y = value.X }; break;
            case TransformChannel.PositionZ: _transform.Position = _transform.Position with { Z = value.X }; break;
            case TransformChannel.LocalPositionX: _transform.LocalPosition = _transform.LocalPosition with { X = value.X }; break;
            case TransformChannel.LocalPositionY: _transform.LocalPosition = _transform.LocalPosition with { Y = value.X }; break;
            case TransformChannel.LocalPositionZ: _transform.LocalPosition = _transform.LocalPosition with { Z = value.X }; break;
            case TransformChannel.ScaleX: _transform.LocalScale = _transform.LocalScale with { X = value.X }; break;
            case TransformChannel.ScaleY: _transform.LocalScale = _transform.LocalScale with { Y = value.X }; break;
            case TransformChannel.ScaleZ: _transform.LocalScale = _transform.LocalScale with { Z = value.X }; break;
        }
    }

    /// <summary>
    /// Lists the whole-vector channels, so a new channel counts as one-axis unless it is added
    /// here; it also needs a case in Apply and in Read, whose fallback returns the Z scale.
    /// </summary>
    private bool IsSingleAxis => _channel is not (TransformChannel.Position or TransformChannel.LocalPosition or TransformChannel.Scale);

    /// <summary>The driven value; a single axis is carried in X.</summary>
    private Vector3 Read() => _channel switch
    {
        TransformChannel.Position => _transform.Position,
        TransformChannel.LocalPosition => _transform.LocalPosition,
        TransformChannel.Scale => _transform.LocalScale,
        TransformChannel.PositionX => new Vector3(_transform.Position.X, 0, 0),
        TransformChannel.PositionY => new Vector3(_transform.Position.Y, 0, 0),
        TransformChannel.PositionZ => new Vector3(_transform.Position.Z, 0, 0),
        TransformChannel.LocalPositionX => new Vector3(_transform.LocalPosition.X, 0, 0),
        TransformChannel.LocalPositionY => new Vector3(_transform.LocalPosition.Y, 0, 0),
        TransformChannel.LocalPositionZ => new Vector3(_transform.LocalPosition.Z, 0, 0),
        TransformChannel.ScaleX => new Vector3(_transform.LocalScale.X, 0, 0),
        TransformChannel.ScaleY => new Vector3(_transform.LocalScale.Y, 0, 0),
        _ => new Vector3(_transform.LocalScale.Z, 0, 0),
    };
}
