/*
 * Schedule attaches the component, whose Start launches a routine that waits out the delay and
 * then hands the object to Runtime.Destroy.
 */
using DuoArcade.Engine.Timing;

namespace DuoArcade.Engine.Core;

/// <summary>Removes its object after a number of game seconds (what <c>Destroy(go, seconds)</c> attaches).</summary>
internal sealed class DelayedDestroyer : Component
{
    private float _seconds;

    public static void Schedule(Runtime runtime, GameObject go, float seconds)
    {
        if (go.IsDestroyed) return;
        if (seconds <= 0) { runtime.Destroy(go); return; }
        // The setup delegate runs before the component can awake, so Start finds the delay stored.
        go.AddComponent<DelayedDestroyer>(d => d._seconds = seconds);
    }

    protected internal override void Start() => StartRoutine(RemoveLater());

    private IEnumerator<object?> RemoveLater()
    {
        yield return new WaitForSeconds(_seconds);
        Runtime.Destroy(GameObject);
    }
}
