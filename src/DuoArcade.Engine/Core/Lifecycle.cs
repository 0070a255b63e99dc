/*
 * Turns changes of activation, enabling and removal into component callbacks, and drives the Start
 * and per-frame passes that Runtime.Tick asks for. Additions and activations go through Activate,
 * which awakens once and then enables; Disable undoes the enabling, and Destroyed finishes with
 * OnDestroy. Flags on the component (_awoken, _enabledCalled, _started, _destroyedCalled) record
 * how far it has got. BeginBuild and EndBuild must be paired, since components added between them
 * stay queued until the outermost EndBuild.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Engine.Core;

/// <summary>
/// Calls component callbacks in the documented order and keeps the per-frame lists of the components
/// that override <c>FixedUpdate</c>, <c>Update</c> or <c>LateUpdate</c>. Every callback runs guarded:
/// an exception is logged and counted, and the frame goes on.
/// </summary>
internal sealed class Lifecycle
{
    [Flags]
    private enum Callbacks { None = 0, Fixed = 1, Update = 2, Late = 4 }

    /// <summary>
    /// Static, so all engines in the process share it; CallbacksOf locks it for that reason.
    /// </summary>
    private static readonly Dictionary<Type, Callbacks> Overrides = new();

    private readonly Runtime _runtime;
    private readonly FrameList _fixed = new();
    private readonly FrameList _update = new();
    private readonly FrameList _late = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBuffer = new();
    private readonly List<Component> _awakeQueue = new();
    private int _buildDepth;

    public Lifecycle(Runtime runtime) => _runtime = runtime;

    /// <summary>While a scene or template is being built, awakening waits until the whole tree is wired.</summary>
    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        // Only the outermost build drains the queue: depth 2 to 1 returns here, 1 to 0 goes on.
        if (--_buildDepth > 0) return;
        while (_awakeQueue.Count > 0)
        {
            // Copied because an Awake may run a build of its own, which changes the queue during
            // this walk.
            var batch = _awakeQueue.ToArray();
            _awakeQueue.Clear();
            // Inactive objects leave the queue unawakened; as _awoken stays false, a later
            // activation awakens them through Visit.
            foreach (var c in batch)
                if (!c.GameObject.IsDestroyed && c.GameObject.ActiveInHierarchy) Activate(c);
        }
    }

    public void ComponentAdded(Component c)
    {
        if (_buildDepth > 0) { _awakeQueue.Add(c); return; }
        if (c.GameObject.ActiveInHierarchy) Activate(c);
    }

    public void EnabledChanged(Component c)
    {
        if (!c._awoken || c.GameObject.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) Enable(c); else Disable(c);
    }

    public void HierarchyActivationChanged(GameObject go, bool active)
    {
        if (_buildDepth > 0 && active) return; // awakened when the build ends
        Visit(go.Transform, active);
    }

    private void Visit(Transform t, bool active)
    {
        var go = t.GameObject;
        // A child switched off by its own flag stays inactive under an active parent, so its
        // subtree is skipped.
        if (active && !go.ActiveSelf) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (active) Activate(c); else Disable(c);
        }
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), active);
    }

    private void Activate(Component c)
    {
        if (c.GameObject.IsDestroyed) return;
        if (!c._awoken)
        {
            // Set before the call, so an Awake that toggles activation cannot trigger itself
            // again.
            c._awoken = true;
            Guard(c, static x => x.Awake(), "Awake");
            if (c.GameObject.IsDestroyed) return;
        }
        if (c.Enabled) Enable(c);
    }

    private void Enable(Component c)
    {
        // Awake may already have led here by changing Enabled, so _enabledCalled stops a second
        // registration.
        if (c._enabledCalled || !c.Enabled || !c.IsActiveAndEnabled) return;
        c._enabledCalled = true;
        var cb = CallbacksOf(c.GetType());
        if ((cb & Callbacks.Fixed) != 0) _fixed.Add(c);
        if ((cb & Callbacks.Update) != 0) _update.Add(c);
        if ((cb & Callbacks.Late) != 0) _late.Add(c);
        if (c is IDrawable d) _runtime.Drawables.Add(d);
        // Disabling leaves a waiting entry in the queue, so enabling again before Start must not
        // add another.
        if (!c._started && !_startQueue.Contains(c)) _startQueue.Add(c);
        // Comes after registration, so if OnEnable disables its own component, Disable finds every
        // entry to undo.
        Guard(c, static x => x.OnEnable(), "OnEnable");
    }

    private void Disable(Component c)
    {
        if (!c._enabledCalled) return;
        c._enabledCalled = false;
        _fixed.Remove(c);
        _update.Remove(c);
        _late.Remove(c);
        if (c is IDrawable d) _runtime.Drawables.Remove(d);
        c.StopAllRoutines();
        Guard(c, static x => x.OnDisable(), "OnDisable");
    }

    /// <summary>Removes a component for good: disable, then destroy callbacks.</summary>
    public void Destroyed(Component c)
    {
        Disable(c);
        _startQueue.Remove(c);
        // Catches routines that OnDisable started after Disable had stopped the earlier ones.
        c.StopAllRoutines();
        if (c._awoken && !c._destroyedCalled) Guard(c, static x => x.OnDestroy(), "OnDestroy");
        c._destroyedCalled = true;
    }

    /// <summary>Runs <c>Start</c> for every enabled component that has not started yet.</summary>
    public void RunStarts()
    {
        // Repeats until the queue is empty, so a component enabled by another's Start also starts
        // in this call.
        while (_startQueue.Count > 0)
        {
            _startBuffer.Clear();
            _startBuffer.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (var c in _startBuffer)
            {
                if (c._started || c.GameObject.IsDestroyed) continue;
                if (!c.IsActiveAndEnabled) continue; // starts when it is enabled again
                c._started = true;
                Guard(c, static x => x.Start(), "Start");
            }
        }
    }

    public void RunFixedUpdate() => Run(_fixed, static c => c.FixedUpdate(), "FixedUpdate");
    public void RunUpdate() => Run(_update, static c => c.Update(), "Update");
    public void RunLateUpdate() => Run(_late, static c => c.LateUpdate(), "LateUpdate");

    private void Run(FrameList list, Action<Component> call, string what)
    {
        list.BeginIteration();
        // Count is read anew each pass, so components added meanwhile are reached, but those not
        // yet started are skipped.
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c == null || !c._started || c.GameObject.IsDestroyed) continue;
            Guard(c, call, what);
        }
        list.EndIteration();
    }

    public void Guard(Component c, Action<Component> call, string what)
    {
        try { call(c); }
        catch (Exception e) { _runtime.ReportException(e, $"{c.GetType().Name}.{what} on '{c.GameObject.Name}'"); }
    }

    private static Callbacks CallbacksOf(Type t)
    {
        lock (Overrides)
        {
            if (Overrides.TryGetValue(t, out var cb)) return cb;
            cb = Callbacks.None;
            if (Declares(t, nameof(Component.FixedUpdate))) cb |= Callbacks.Fixed;
            if (Declares(t, nameof(Component.Update))) cb |= Callbacks.Update;
            if (Declares(t, nameof(Component.LateUpdate))) cb |= Callbacks.Late;
            // Overriding Update and LateUpdate, for example, gives 2 | 4 = 6, so Enable fills two
            // lists.
            Overrides[t] = cb;
            return cb;
        }
    }

    private static bool Declares(Type t, string method)
    {
        var m = t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from an intermediate base class counts too, as its declaring type
        // is not Component.
        return m != null && m.DeclaringType != typeof(Component);
    }

    /// <summary>A list that tolerates removal while it is being walked (slots are cleared, then compacted).</summary>
    private sealed class FrameList
    {
        private readonly List<Component?> _items = new();
        private int _iterating;
        private bool _holes;

        public int Count => _items.Count;
        public Component? this[int i] => _items[i];

        public void Add(Component c) => _items.Add(c);

        public void Remove(Component c)
        {
            int i = _items.IndexOf(c);
            if (i < 0) return;
            // With A, B, C and B removing A at index 1, C keeps index 2; shifting would move it to
            // 1 and the walk would miss it.
            if (_iterating > 0) { _items[i] = null; _holes = true; }
            else _items.RemoveAt(i);
        }

        public void BeginIteration() => _iterating++;

        public void EndIteration()
        {
            // Nested walks share the slots, so compaction waits until the outermost one ends.
            if (--_iterating > 0 || !_holes) return;
            _items.RemoveAll(static x => x == null);
            _holes = false;
        }
    }
}
