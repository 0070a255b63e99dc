/*
 * Keeps ids unique among the fingers held: an id is either assigned in _ids or waiting in _free,
 * and _next grows only when none is waiting.
 */
namespace DuoArcade.Desktop.Input;

/// <summary>Gives each real finger on a touch device a small engine finger id from <see cref="FirstId"/> up, reusing freed ids.</summary>
internal sealed class TouchIdMap
{
    public const int FirstId = 1000;

    private readonly Dictionary<(ulong Device, ulong Finger), int> _ids = new();
    private readonly SortedSet<int> _free = new();
    private int _next = FirstId;

    public int Acquire(ulong device, ulong finger)
    {
        if (_ids.TryGetValue((device, finger), out int id)) return id;
        if (_free.Count > 0)
        {
            // Lowest first: with 1000 and 1001 assigned, releasing 1000 gives the next new finger
            // 1000, not 1002.
            id = _free.Min;
            _free.Remove(id);
        }
        else id = _next++;
        _ids[(device, finger)] = id;
        return id;
    }

    public bool TryGet(ulong device, ulong finger, out int id) => _ids.TryGetValue((device, finger), out id);

    public void Release(ulong device, ulong finger)
    {
        if (_ids.Remove((device, finger), out int id)) _free.Add(id);
    }

    public IEnumerable<int> ActiveIds => _ids.Values;

    /// <summary>
    /// Frees the ids without resetting _next, so numbers already handed out come back through
    /// _free.
    /// </summary>
    public void Clear()
    {
        foreach (var id in _ids.Values) _free.Add(id);
        _ids.Clear();
    }
}
