namespace DuoArcade.Engine.Core;

/// <summary>
/// A node of the scene tree: a name, a tag, a physics layer, an active flag, a <see cref="Transform"/>
/// and an ordered list of components. Objects are made through <see cref="Runtime.CreateObject"/> or
/// <see cref="CreateChild"/>, and removed with <see cref="Runtime.Destroy(GameObject)"/> (deferred to the end of the frame).
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal GameObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The engine instance this object lives in.</summary>
    public Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer 0..31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>True when the object kept across scene loads (it or an ancestor was marked persistent).</summary>
    public bool IsPersistent => Transform.Root.GameObject._persistentRoot;

    internal bool _persistentRoot;

    /// <summary>True once <see cref="Runtime.Destroy(GameObject)"/> was asked for, even before the removal happens.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>False once the object is destroyed or its engine was disposed: "this object no longer counts".</summary>
    public bool IsAlive => !IsDestroyed && !Runtime.IsDisposed;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its ancestors active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Makes a new child object under this one (at local origin).</summary>
    public GameObject CreateChild(string name) => Runtime.CreateObject(name, Transform);

    /// <summary>Shows or hides the object and its subtree; enable/disable callbacks run at once.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) Runtime.Lifecycle.HierarchyActivationChanged(this, nowActive);
    }

    /// <summary>Adds a component. Outside a scene build it is awakened (and enabled) at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds a component and lets the caller set it up before it awakes.</summary>
    public T AddComponent<T>(Action<T> setup) where T : Component, new()
    {
        var c = new T();
        c.Bind(this);
        setup(c);
        _components.Add(c);
        Runtime.Lifecycle.ComponentAdded(c);
        return c;
    }

    private void Attach(Component c)
    {
        c.Bind(this);
        _components.Add(c);
        Runtime.Lifecycle.ComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t) list.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public override string ToString() => $"GameObject({Name})";
}
