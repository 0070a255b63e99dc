using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.UI;

/// <summary>A list of listeners called in the order they were added; a failing listener is logged and the others still run.</summary>
public sealed class UIEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = [];
    private bool _changed;

    public int Count => _listeners.Count;

    public void AddListener(Action listener) { _listeners.Add(listener); _changed = true; }

    public void RemoveListener(Action listener) { _changed |= _listeners.Remove(listener); }

    public void RemoveAllListeners() { _listeners.Clear(); _changed = true; }

    /// <summary>Calls every listener; exceptions are reported through <paramref name="runtime"/>.</summary>
    public void Invoke(Runtime runtime, string where)
    {
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        foreach (var listener in _snapshot)
        {
            try { listener(); }
            catch (Exception e) { runtime.ReportException(e, where); }
        }
    }
}
