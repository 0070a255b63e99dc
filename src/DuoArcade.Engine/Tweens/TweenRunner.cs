using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Engine.Tweens;

/// <summary>
/// Runs every tween of one engine, once per frame after the routines (game-time tweens by the scaled frame time,
/// real-time ones by the real frame time). A tween made here starts playing in the next tween phase. The shortcuts
/// on <see cref="TransformTweenExtensions"/> and <see cref="TargetTweenExtensions"/> come here too.
/// </summary>
public sealed class TweenRunner
{
    private readonly Runtime _runtime;
    private readonly List<Tween> _active = new();

    internal TweenRunner(Runtime runtime) => _runtime = runtime;

    /// <summary>Ease given to new tweens that set none (punches and texts play linearly unless told).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens that are neither finished nor killed.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _active)
                if (!t.IsDone) n++;
            return n;
        }
    }

    public Tween Move(Transform transform, Vector3 to, float duration) => TransformTo(transform, TransformChannel.Position, to, duration);
    public Tween MoveX(Transform transform, float x, float duration) => Axis(transform, TransformChannel.PositionX, x, duration);
    public Tween MoveY(Transform transform, float y, float duration) => Axis(transform, TransformChannel.PositionY, y, duration);
    public Tween MoveZ(Transform transform, float z, float duration) => Axis(transform, TransformChannel.PositionZ, z, duration);
    public Tween LocalMove(Transform transform, Vector3 to, float duration) => TransformTo(transform, TransformChannel.LocalPosition, to, duration);
    public Tween LocalMoveX(Transform transform, float x, float duration) => Axis(transform, TransformChannel.LocalPositionX, x, duration);
    public Tween LocalMoveY(Transform transform, float y, float duration) => Axis(transform, TransformChannel.LocalPositionY, y, duration);
    public Tween LocalMoveZ(Transform transform, float z, float duration) => Axis(transform, TransformChannel.LocalPositionZ, z, duration);

    /// <summary>Tweens the local scale.</summary>
    public Tween Scale(Transform transform, Vector3 to, float duration) => TransformTo(transform, TransformChannel.Scale, to, duration);

    /// <summary>Tweens the local scale to (<paramref name="to"/>, <paramref name="to"/>, <paramref name="to"/>).</summary>
    public Tween Scale(Transform transform, float to, float duration) => TransformTo(transform, TransformChannel.Scale, new Vector3(to), duration);
    public Tween ScaleX(Transform transform, float x, float duration) => Axis(transform, TransformChannel.ScaleX, x, duration);
    public Tween ScaleY(Transform transform, float y, float duration) => Axis(transform, TransformChannel.ScaleY, y, duration);
    public Tween ScaleZ(Transform transform, float z, float duration) => Axis(transform, TransformChannel.ScaleZ, z, duration);

    /// <summary>Turns to world Euler angles (degrees); <see cref="RotateMode.FastBeyond360"/> turns through every degree of a target beyond 360.</summary>
    public Tween Rotate(Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        transform == null ? Missing("rotate") : Add(new RotateTween(transform, euler, duration, mode, local: false));

    /// <summary>Turns to local Euler angles (degrees).</summary>
    public Tween LocalRotate(Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        transform == null ? Missing("local rotate") : Add(new RotateTween(transform, euler, duration, mode, local: true));

    /// <summary>Turns by Euler degrees about the transform's own axes, adding to its rotation; loops of kind incremental keep adding.</summary>
    public Tween RotateBy(Transform transform, Vector3 euler, float duration) =>
        transform == null ? Missing("rotate by") : Add(new RotateByTween(transform, euler, duration));

    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="axis"/> (in the transform's own frame), adding to the rotation.</summary>
    public Tween RotateBy(Transform transform, Vector3 axis, float degrees, float duration) =>
        transform == null ? Missing("rotate by") : Add(new RotateByTween(transform, axis, degrees, duration));

    /// <summary>Turns by <paramref name="degrees"/> about the viewing axis (z), adding to the rotation.</summary>
    public Tween RotateBy(Transform transform, float degrees, float duration) => RotateBy(transform, new Vector3(0, 0, degrees), duration);

    /// <summary>Kicks the local rotation by <paramref name="punch"/> degrees; it swings <paramref name="vibrato"/> times and settles back at the start.</summary>
    public Tween PunchRotation(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, PunchChannel.Rotation, punch, duration, vibrato, elasticity);

    /// <summary>Kicks the local scale by <paramref name="punch"/> and swings back to the start.</summary>
    public Tween PunchScale(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, PunchChannel.Scale, punch, duration, vibrato, elasticity);

    /// <summary>Kicks the local position by <paramref name="punch"/> and swings back to the start.</summary>
    public Tween PunchPosition(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, PunchChannel.Position, punch, duration, vibrato, elasticity);

    /// <summary>Fades an opacity (sprite, image, label, fading group) to <paramref name="alpha"/>.</summary>
    public Tween Fade(IAlphaTarget target, float alpha, float duration) =>
        target == null ? Missing("fade") : Add(new FloatTween(target, alpha, duration));

    /// <summary>Blends a colour, alpha included, to <paramref name="color"/>.</summary>
    public Tween Color(IColorTarget target, Color color, float duration) =>
        target == null ? Missing("colour") : Add(new ColorTween(target, color, duration));

    /// <summary>Tweens a fill amount (0..1).</summary>
    public Tween Fill(IFillTarget target, float amount, float duration) =>
        target == null ? Missing("fill") : Add(new FloatTween(target, amount, duration));

    /// <summary>
    /// Reveals <paramref name="text"/> left to right over the current text. With <paramref name="scramble"/> the
    /// characters not yet revealed are random ones from the mode's set (or <paramref name="scrambleChars"/> for
    /// <see cref="ScrambleMode.Custom"/>), drawn from the engine's random source. Plays linearly unless told.
    /// </summary>
    public Tween Text(ITextTarget target, string text, float duration, bool richText = true,
        ScrambleMode scramble = ScrambleMode.None, string? scrambleChars = null) =>
        target == null ? Missing("text")
            : Add(new TextTween(target, text ?? "", duration, richText, scramble, scrambleChars, _runtime.Random));

    /// <summary>Tweens any number through a getter and a setter; <see cref="Tween.SetTarget"/> ties it to an object.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        getter == null || setter == null ? Missing("value") : Add(new FloatTween(getter, setter, end, duration));

    /// <summary>Tweens any vector through a getter and a setter.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        getter == null || setter == null ? Missing("vector") : Add(new VectorTween(getter, setter, end, duration));

    /// <summary>Tweens any 2D vector through a getter and a setter.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        getter == null || setter == null
            ? Missing("vector")
            : Add(new VectorTween(() => new Vector3(getter(), 0), v => setter(new Vector2(v.X, v.Y)), new Vector3(end, 0), duration));

    /// <summary>
    /// Stops every tween on <paramref name="target"/>: those made for it, and for a <see cref="GameObject"/> also
    /// those of its transform and its components. With <paramref name="complete"/> each first jumps to its end
    /// and calls back. Returns how many were stopped.
    /// </summary>
    public int Kill(object? target, bool complete = false)
    {
        if (target == null) return 0;
        int count = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.IsDone || !Matches(t, target)) continue;
            t.Kill(complete);
            count++;
        }
        return count;
    }

    /// <summary>Stops every tween of the engine.</summary>
    public int KillAll(bool complete = false)
    {
        int count = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            if (_active[i].IsDone) continue;
            _active[i].Kill(complete);
            count++;
        }
        return count;
    }

    /// <summary>True when a tween on <paramref name="target"/> (as for <see cref="Kill"/>) is still running.</summary>
    public bool IsTweening(object? target)
    {
        if (target == null) return false;
        foreach (var t in _active)
            if (!t.IsDone && Matches(t, target)) return true;
        return false;
    }

    /// <summary>Advances tweens: game-time ones by <paramref name="scaledDt"/>, real-time ones by <paramref name="unscaledDt"/>.</summary>
    internal void Update(float scaledDt, float unscaledDt)
    {
        // Tweens made during this pass (by completion callbacks) wait for the next frame.
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _active[i];
            if (t.IsDone) continue;
            try { t.Advance(t.IsUnscaled ? unscaledDt : scaledDt); }
            catch (Exception e)
            {
                Report(t, e);
                t.Kill();
            }
        }
        _active.RemoveAll(static t => t.IsDone);
    }

    /// <summary>Drops tweens whose targets no longer exist.</summary>
    internal void KillDead()
    {
        foreach (var t in _active)
            if (!t.TargetAlive) t.Kill();
        _active.RemoveAll(static t => t.IsDone);
    }

    internal void Report(Tween tween, Exception e) => _runtime.ReportException(e, $"tween of {tween.Describe()}");

    internal void Warn(string line) => _runtime.Log.Warn(line);

    private static bool Matches(Tween t, object target) =>
        ReferenceEquals(t.Target, target) || (target is GameObject go && t.Owner == go);

    private Tween TransformTo(Transform transform, TransformChannel channel, Vector3 to, float duration) =>
        transform == null ? Missing(channel.ToString()) : Add(new TransformTween(transform, channel, to, duration));

    private Tween Axis(Transform transform, TransformChannel channel, float to, float duration) =>
        TransformTo(transform, channel, new Vector3(to, 0, 0), duration);

    private Tween Punch(Transform transform, PunchChannel channel, Vector3 punch, float duration, int vibrato, float elasticity) =>
        transform == null ? Missing("punch") : Add(new PunchTween(transform, channel, punch, duration, vibrato, elasticity));

    private Tween Add(Tween tween)
    {
        tween.Attach(this);
        _active.Add(tween);
        return tween;
    }

    private Tween Missing(string kind)
    {
        Warn($"A {kind} tween was asked for without a target; nothing moves");
        var t = new NullTween();
        t.Attach(this);
        t.Kill();
        return t;
    }
}
