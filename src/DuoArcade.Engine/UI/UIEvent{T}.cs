using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.UI;

/// <summary>A list of listeners taking one value, called in the order they were added; a failing listener is logged and the others still run.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = [];
    private readonly Component _owner;
    private readonly string _name;
    private bool _changed;

    /// <summary>An event of <paramref name="owner"/> named <paramref name="name"/> (the name shows in error reports).</summary>
    public UIEvent(Component owner, string name)
    {
        _owner = owner;
        _name = name;
    }

    public int Count => _listeners.Count;

    public void AddListener(Action<T> listener) { _listeners.Add(listener); _changed = true; }

    public void RemoveListener(Action<T> listener) { _changed |= _listeners.Remove(listener); }

    public void RemoveAllListeners() { _listeners.Clear(); _changed = true; }

    /// <summary>Calls every listener with <paramref name="value"/>.</summary>
    public void Invoke(T value)
    {
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        foreach (var listener in _snapshot)
        {
            try { listener(value); }
            catch (Exception e) { Report(e); }
        }
    }

    private void Report(Exception e) => _owner.Runtime.ReportException(e, $"{_owner.GetType().Name}.{_name} on '{_owner.Name}'");
}
