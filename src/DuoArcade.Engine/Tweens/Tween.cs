using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;

namespace DuoArcade.Engine.Tweens;

/// <summary>
/// One animation of a value towards an end value, made by <see cref="TweenRunner"/> (or the <c>Tween…</c>
/// extension methods). It plays from the first tween phase after it was made (the same frame when made in
/// <c>Update</c> or a routine). Setters chain: <c>t.TweenMoveY(2, 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo)</c>.
/// Once its delay is over, the start values are read (on that first played frame), then every frame the eased
/// progress of the current pass is applied. It keeps playing while its object is inactive; it stops without
/// callbacks once its target object or component is destroyed. A routine can <c>yield return</c> a tween to wait
/// until it is done (finished or killed).
/// </summary>
public abstract class Tween : IAwaitable
{
    private float _durationOrSpeed;
    private float _duration;
    private float _delayLeft;
    private int _loops = 1;
    private LoopType _loopType;
    private Ease _ease;
    private Func<float, float>? _curve;
    private bool _speedBased;
    private bool _started;
    private bool _paused;
    private double _position;
    private Action? _onComplete;
    private TweenRunner? _runner;

    protected Tween(object? target, float duration)
    {
        Target = target;
        _durationOrSpeed = duration;
        Owner = OwnerOf(target);
    }

    /// <summary>The object this tween drives (a transform, a sprite, …); <see cref="TweenRunner.Kill"/> finds tweens by it.</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds of one pass (known once the tween has started when it is speed-based).</summary>
    public float Duration => _started ? _duration : _speedBased ? float.NaN : _durationOrSpeed;

    public Ease Ease => _ease;

    /// <summary>Total passes; −1 plays without end.</summary>
    public int Loops => _loops;

    public LoopType LoopType => _loopType;

    /// <summary>Passes fully played so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>True when it follows real time instead of game time.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>True while it is neither finished, killed nor paused.</summary>
    public bool IsPlaying => !IsDone && !_paused;

    /// <summary>True once it finished or was killed; routines waiting on it resume.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when it reached its end (played out, or killed with completion).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True when end values are offsets from the start values instead of absolute ones.</summary>
    protected bool IsRelative { get; private set; }

    internal GameObject? Owner { get; private set; }

    /// <summary>Sets the easing curve of every pass (default: the runner's <see cref="TweenRunner.DefaultEase"/>).</summary>
    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        _curve = null;
        return this;
    }

    /// <summary>Uses a custom curve mapping 0..1 to progress instead of a named ease.</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        _curve = curve;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> passes in all (−1: endless; 0 or 1: once).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        _loopType = type;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting (once, not before every loop).</summary>
    public Tween SetDelay(float seconds)
    {
        if (!_started) _delayLeft = float.IsFinite(seconds) && seconds > 0 ? seconds : 0f;
        return this;
    }

    /// <summary>Reads the duration given at creation as a speed: units of the value per second.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (!_started) _speedBased = speedBased;
        return this;
    }

    /// <summary>Follows real time (<paramref name="unscaled"/> true), so a time scale of 0 does not stop it.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Treats the end value as an offset added to the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (!_started) IsRelative = relative;
        return this;
    }

    /// <summary>Names the object this tween belongs to, so that killing that object's tweens stops it too.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        Owner = OwnerOf(target);
        return this;
    }

    /// <summary>Runs <paramref name="action"/> once, when the last pass ends (or on a kill with completion).</summary>
    public Tween OnComplete(Action? action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Stops advancing until <see cref="Play"/>.</summary>
    public Tween Pause()
    {
        _paused = true;
        return this;
    }

    public Tween Play()
    {
        _paused = false;
        return this;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and runs its completion callback. Safe to call twice.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone) return;
        if (complete && TargetAlive)
        {
            try
            {
                StartIfNeeded();
                ApplyEnd();
            }
            catch (Exception e)
            {
                _runner?.Report(this, e);
                IsDone = true;
                return;
            }
            Finish();
            return;
        }
        IsDone = true;
    }

    internal void Attach(TweenRunner runner)
    {
        _runner = runner;
        _ease = PreferredEase ?? runner.DefaultEase;
        if (!float.IsFinite(_durationOrSpeed) || _durationOrSpeed < 0)
        {
            runner.Warn($"Tween of {Describe()} got duration {_durationOrSpeed}; it jumps to its end instead");
            _durationOrSpeed = 0;
        }
    }

    internal bool TargetAlive => Target is Component c ? c.IsAlive : Owner == null || Owner.IsAlive;

    /// <summary>Advances by <paramref name="dt"/> seconds of its own clock.</summary>
    internal void Advance(float dt)
    {
        if (IsDone || _paused) return;
        if (!TargetAlive) { IsDone = true; return; }
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0) return;
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        StartIfNeeded();
        _position += dt;
        if (_loops > 0 && (_duration <= 0 || _position >= _duration * _loops))
        {
            ApplyEnd();
            Finish();
            return;
        }
        if (_duration <= 0)
        {
            // An endless zero-length tween just holds its end.
            ApplyAt(Math.Max(0, CompletedLoops), 1f);
            return;
        }
        int loop = (int)Math.Floor(_position / _duration);
        float fraction = (float)((_position - loop * (double)_duration) / _duration);
        CompletedLoops = loop;
        ApplyAt(loop, fraction);
    }

    private void StartIfNeeded()
    {
        if (_started) return;
        _started = true;
        Capture();
        _duration = _durationOrSpeed;
        if (_speedBased)
        {
            float speed = _durationOrSpeed;
            float distance = Distance();
            _duration = speed > 0 ? distance / speed : 0f;
            if (!(speed > 0) && distance > 0) _runner?.Warn($"Speed-based tween of {Describe()} got speed {speed}; it jumps to its end instead");
        }
    }

    private void ApplyEnd()
    {
        int last = _loops > 0 ? _loops - 1 : CompletedLoops;
        CompletedLoops = _loops > 0 ? _loops : CompletedLoops + 1;
        ApplyAt(last, 1f);
    }

    private void ApplyAt(int loop, float fraction)
    {
        float t = _loopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - fraction : fraction;
        float eased = _curve != null ? _curve(t) : Easing.Evaluate(_ease, t);
        float offset = _loopType == LoopType.Incremental && CanIncrement ? loop : 0f;
        Apply(offset + eased);
    }

    private void Finish()
    {
        IsDone = true;
        IsComplete = true;
        var done = _onComplete;
        _onComplete = null;
        if (done == null) return;
        try { done(); }
        catch (Exception e) { _runner?.Report(this, e); }
    }

    /// <summary>Reads the start values from the target; called once, on the first played frame.</summary>
    protected abstract void Capture();

    /// <summary>Sets the target to start + (end − start) × <paramref name="progress"/>; incremental loops pass progress beyond 1.</summary>
    protected abstract void Apply(float progress);

    /// <summary>How far the value travels in one pass, for speed-based tweens.</summary>
    protected abstract float Distance();

    /// <summary>The ease of this kind when none is set; null takes the runner's default.</summary>
    protected virtual Ease? PreferredEase => null;

    /// <summary>False for kinds that cannot add passes up (texts, punches); their incremental loops restart.</summary>
    protected virtual bool CanIncrement => true;

    internal string Describe() => Target switch
    {
        null => GetType().Name,
        Transform t => $"'{t.GameObject.Name}'",
        Component c when c.IsAlive => $"{c.GetType().Name} on '{c.GameObject.Name}'",
        GameObject go => $"'{go.Name}'",
        _ => Target.GetType().Name,
    };

    private static GameObject? OwnerOf(object? target) => target switch
    {
        Transform t => t.GameObject,
        Component c => c.IsAlive ? c.GameObject : null,
        GameObject go => go,
        _ => null,
    };
}
