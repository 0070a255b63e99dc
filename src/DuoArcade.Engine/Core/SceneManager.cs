namespace DuoArcade.Engine.Core;

/// <summary>
/// Scene definitions by name, the root objects of the active scene and of the persistent set,
/// and scene loading, which always happens at the end of the frame in which it was asked for.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action<Runtime>> _definitions = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();
    private readonly List<Transform> _roots = new();
    private readonly List<Transform> _persistentRoots = new();
    private string? _pending;

    internal SceneManager(Runtime runtime) => _runtime = runtime;

    /// <summary>Name of the scene now loaded ("" before the first load).</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Number of scene loads carried out so far.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Names of every scene loaded, in order.</summary>
    public List<string> LoadHistory { get; } = new();

    public IReadOnlyList<string> RegisteredScenes => _order;

    public IReadOnlyList<Transform> Roots => _roots;

    public IReadOnlyList<Transform> PersistentRoots => _persistentRoots;

    public bool IsLoadPending => _pending != null;

    /// <summary>Adds (or replaces) the definition that builds the scene <paramref name="name"/>.</summary>
    public void Register(string name, Action<Runtime> build)
    {
        if (!_definitions.ContainsKey(name)) _order.Add(name);
        _definitions[name] = build;
    }

    public bool IsRegistered(string name) => _definitions.ContainsKey(name);

    /// <summary>Asks for <paramref name="name"/> to replace the current scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!_definitions.ContainsKey(name))
        {
            _runtime.Log.Error($"Scene \"{name}\" is not registered; load ignored");
            return;
        }
        if (_pending != null && _pending != name)
            _runtime.Log.Warn($"Scene \"{_pending}\" was already asked for this frame; \"{name}\" replaces it");
        _pending = name;
    }

    /// <summary>Keeps <paramref name="go"/> (moved to the root if needed) across scene loads.</summary>
    public void KeepAcrossLoads(GameObject go)
    {
        if (go.Transform.Parent != null) go.Transform.SetParent(null);
        go._persistentRoot = true;
        _roots.Remove(go.Transform);
        if (!_persistentRoots.Contains(go.Transform)) _persistentRoots.Add(go.Transform);
    }

    /// <summary>Finds the first active object of the given name in the active and persistent trees.</summary>
    public GameObject? Find(string name)
    {
        foreach (var r in _roots) { var f = Find(r, name); if (f != null) return f; }
        foreach (var r in _persistentRoots) { var f = Find(r, name); if (f != null) return f; }
        return null;
    }

    private static GameObject? Find(Transform t, string name)
    {
        if (!t.GameObject.ActiveSelf || t.GameObject.IsDestroyed) return null;
        if (t.GameObject.Name == name) return t.GameObject;
        foreach (var c in t.Children) { var f = Find(c, name); if (f != null) return f; }
        return null;
    }

    /// <summary>All components of type <typeparamref name="T"/> on active objects, in tree order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var r in _roots) list.AddRange(r.GameObject.GetComponentsInChildren<T>());
        foreach (var r in _persistentRoots) list.AddRange(r.GameObject.GetComponentsInChildren<T>());
        return list;
    }

    internal void ObjectCreated(GameObject go)
    {
        if (go.Transform.Parent == null) _roots.Add(go.Transform);
    }

    internal void ParentChanged(Transform t)
    {
        if (t.Parent == null)
        {
            if (t.GameObject._persistentRoot) { if (!_persistentRoots.Contains(t)) _persistentRoots.Add(t); }
            else if (!_roots.Contains(t)) _roots.Add(t);
        }
        else
        {
            _roots.Remove(t);
            _persistentRoots.Remove(t);
            t.GameObject._persistentRoot = false;
        }
    }

    internal void RootRemoved(Transform t)
    {
        _roots.Remove(t);
        _persistentRoots.Remove(t);
    }

    internal int RootIndex(Transform t)
    {
        int i = _roots.IndexOf(t);
        return i >= 0 ? i : _persistentRoots.IndexOf(t);
    }

    /// <summary>Carries out a pending load: removes every non-persistent object, then builds the new scene.</summary>
    internal void ApplyPendingLoad()
    {
        if (_pending == null) return;
        string name = _pending;
        _pending = null;
        foreach (var root in _roots.ToArray()) _runtime.Destroy(root.GameObject);
        _runtime.FlushDestroyed();
        _runtime.SceneUnloaded();
        ActiveSceneName = name;
        LoadCount++;
        LoadHistory.Add(name);
        _runtime.Log.Info($"Scene \"{name}\" loaded");
        _runtime.Lifecycle.BeginBuild();
        try { _definitions[name](_runtime); }
        catch (Exception e) { _runtime.ReportException(e, $"building scene \"{name}\""); }
        finally { _runtime.Lifecycle.EndBuild(); }
    }
}
