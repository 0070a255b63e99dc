using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Timing;

/// <summary>
/// Runs routines: a new routine runs at once up to its first wait; afterwards it is resumed after
/// <c>Update</c> (or at the end of the frame for <see cref="WaitForEndOfFrame"/>), never twice in one frame.
/// A yielded iterator runs as a nested routine; a yielded <see cref="IAwaitable"/> is waited for.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _active = new();
    private readonly List<Routine> _buffer = new();

    internal RoutineScheduler(Runtime runtime) => _runtime = runtime;

    public int ActiveCount => _active.Count;

    internal Routine Start(Component owner, IEnumerator<object?> steps)
    {
        var r = new Routine(owner, steps);
        if (!owner.IsActiveAndEnabled)
        {
            _runtime.Log.Warn($"Routine not started: {owner.GetType().Name} on '{owner.GameObject.Name}' is inactive");
            r.Stop();
            return r;
        }
        owner._routines.Add(r);
        _active.Add(r);
        Advance(r);
        return r;
    }

    internal void ResumeAfterUpdate() => Resume(endOfFrame: false);

    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        _buffer.Clear();
        _buffer.AddRange(_active);
        foreach (var r in _buffer)
        {
            if (!r.IsRunning) continue;
            if (r.EndOfFrame != endOfFrame) continue;
            if (!endOfFrame && r.YieldedOnFrame == _runtime.Time.FrameCount) continue;
            if (!Ready(r)) continue;
            Advance(r);
        }
        _active.RemoveAll(static r => !r.IsRunning);
    }

    private bool Ready(Routine r)
    {
        try
        {
            switch (r.Waiting)
            {
                case null: return true;
                case WaitForSeconds: return _runtime.Time.TimeSinceStart >= r.WaitUntilTime;
                case WaitForRealSeconds: return _runtime.Time.UnscaledTime >= r.WaitUntilTime;
                case WaitForEndOfFrame: return true;
                case WaitUntil u: return u.Condition();
                case WaitWhile w: return !w.Condition();
                case IAwaitable a: return a.IsDone;
                default: return true;
            }
        }
        catch (Exception e)
        {
            _runtime.ReportException(e, $"routine wait of {r.Owner.GetType().Name} on '{r.Owner.GameObject.Name}'");
            r.Stop();
            return false;
        }
    }

    private void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                _runtime.ReportException(e, $"routine of {r.Owner.GetType().Name} on '{r.Owner.GameObject.Name}'");
                r.Stop();
                return;
            }
            // The step may have stopped its own routine, e.g. by switching its object off.
            if (!r.IsRunning) return;
            if (!moved)
            {
                r.Stack.Pop().Dispose();
                if (r.Stack.Count == 0) { r.Stop(); return; }
                continue; // the parent goes on at once
            }
            var current = top.Current;
            if (current is IEnumerator<object?> nested) { r.Stack.Push(nested); continue; }
            SetWait(r, current);
            return;
        }
    }

    private void SetWait(Routine r, object? wait)
    {
        r.Waiting = wait;
        r.EndOfFrame = wait is WaitForEndOfFrame;
        // A wait begun between frames (by a host or a test) may resume in the very next frame.
        r.YieldedOnFrame = _runtime.Time.InFrame ? _runtime.Time.FrameCount : _runtime.Time.FrameCount - 1;
        if (wait is WaitForSeconds s) r.WaitUntilTime = _runtime.Time.TimeSinceStart + s.Seconds;
        else if (wait is WaitForRealSeconds rs) r.WaitUntilTime = _runtime.Time.UnscaledTime + rs.Seconds;
    }
}
