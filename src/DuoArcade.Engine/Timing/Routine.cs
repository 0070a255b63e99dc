using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Timing;

/// <summary>
/// Handle of a running routine (a resumable sequence written as an iterator). Keep it in a field to
/// stop the routine, or to avoid starting the same one twice (<see cref="IsRunning"/>).
/// A routine is stopped with its owner when the owner is disabled or destroyed.
/// </summary>
public sealed class Routine : IAwaitable
{
    internal readonly Stack<IEnumerator<object?>> Stack = new();
    internal object? Waiting;
    internal double WaitUntilTime;
    internal long YieldedOnFrame;
    internal bool EndOfFrame;

    internal Routine(Component owner, IEnumerator<object?> steps)
    {
        Owner = owner;
        Stack.Push(steps);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public bool IsDone => !IsRunning;

    /// <summary>
    /// Stops the routine; waiting routines see it as done. Safe to call twice. The routine's pending
    /// <c>finally</c> blocks run now, innermost first; one that throws is reported and the outer ones still run.
    /// </summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Owner._routines.Remove(this);
        while (Stack.Count > 0)
        {
            try { Stack.Pop().Dispose(); }
            catch (Exception e) { Owner.Runtime.ReportException(e, $"finally of a routine of {Owner.GetType().Name} on '{Owner.GameObject.Name}'"); }
        }
    }
}
