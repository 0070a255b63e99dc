using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Tweens;

/// <summary>
/// Kicks a transform's local position, scale or rotation by a vector and lets it swing back: an oscillation of
/// <c>vibrato</c> full swings whose size shrinks linearly to nothing, so it ends exactly where it started.
/// Elasticity (0..1) is how far each swing goes past the start on the other side.
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly Transform _transform;
    private readonly PunchChannel _channel;
    private readonly Vector3 _punch;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private Vector3 _startVector;
    private Quaternion _startRotation;

    public PunchTween(Transform transform, PunchChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(transform, duration)
    {
        _transform = transform;
        _channel = channel;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = float.IsFinite(elasticity) ? Math.Clamp(elasticity, 0f, 1f) : 1f;
    }

    protected override Ease? PreferredEase => Ease.Linear;

    protected override bool CanIncrement => false;

    protected override void Capture()
    {
        _startVector = _channel == PunchChannel.Position ? _transform.LocalPosition : _transform.LocalScale;
        _startRotation = _transform.LocalRotation;
    }

    protected override float Distance() => _punch.Length();

    protected override void Apply(float progress)
    {
        var offset = _punch * Swing(progress);
        switch (_channel)
        {
            case PunchChannel.Position: _transform.LocalPosition = _startVector + offset; break;
            case PunchChannel.Scale: _transform.LocalScale = _startVector + offset; break;
            default: _transform.LocalRotation = _startRotation * Angles.FromEuler(offset); break;
        }
    }

    private float Swing(float t)
    {
        if (t <= 0f || t >= 1f) return 0f;
        float wave = MathF.Sin(t * _vibrato * 2f * MathF.PI);
        if (wave < 0f) wave *= _elasticity;
        return wave * (1f - t);
    }
}
