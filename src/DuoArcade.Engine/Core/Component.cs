using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Timing;

namespace DuoArcade.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Lifecycle, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component exists on an active object (after the scene or template that made it is fully built);</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled and active in the hierarchy;</item>
/// <item><see cref="Start"/> once, before its first <see cref="FixedUpdate"/> or <see cref="Update"/>;</item>
/// <item>every frame: <see cref="FixedUpdate"/> (0..n times, each followed by a physics step and the contact callbacks),
/// then <see cref="Update"/>, routines, tweens, <see cref="LateUpdate"/>, end-of-frame routines;</item>
/// <item><see cref="OnDisable"/> when disabled or deactivated (its routines stop);</item>
/// <item><see cref="OnDestroy"/> when its object is removed at the end of the frame.</item>
/// </list>
/// Only the callbacks a subclass overrides are ever called, so plain data components cost nothing per frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    internal bool _awoken;
    internal bool _started;
    internal bool _enabledCalled;
    internal bool _destroyedCalled;
    internal readonly List<Routine> _routines = new();

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached");

    public Transform Transform => GameObject.Transform;

    public Runtime Runtime => GameObject.Runtime;

    /// <summary>Time of the engine this component lives in.</summary>
    protected GameTime Time => Runtime.Time;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    /// <summary>Disabled components get no frame callbacks; their routines stop.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Runtime.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject != null && !_gameObject.IsDestroyed && _gameObject.ActiveInHierarchy;

    /// <summary>False once the object is destroyed (or the engine disposed).</summary>
    public bool IsAlive => _gameObject != null && _gameObject.IsAlive && !_destroyedCalled;

    internal void Bind(GameObject go) => _gameObject = go;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a routine owned by this component; it is resumed each frame until it ends or is stopped.</summary>
    public Routine StartRoutine(IEnumerator<object?> steps) => Runtime.Routines.Start(this, steps);

    /// <summary>Stops a routine started by this component; a null or finished handle is ignored.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        for (int i = _routines.Count - 1; i >= 0; i--) _routines[i].Stop();
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>A solid contact began; called after the physics step that made it.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    /// <summary>This object's collider or the other one is a trigger and they began to overlap.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
}
