using DuoArcade.Engine.Audio;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Platform;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Storage;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Engine.UI;

namespace DuoArcade.Engine.Core;

/// <summary>
/// One running engine: the scene tree and every subsystem. A host calls <see cref="Tick"/> once per rendered
/// frame, which runs, in order: input snapshot → starts → fixed steps (each: <c>FixedUpdate</c>, one physics
/// step, contact callbacks) → <c>Update</c> → routines → tweens → <c>LateUpdate</c> → end-of-frame routines →
/// deferred destroys → a pending scene load. Drawing is separate: the host then renders <see cref="Drawables"/>.
/// </summary>
public sealed class Runtime : IDisposable
{
    private readonly List<GameObject> _pendingDestroy = new();
    private readonly List<Component> _pendingComponentDestroy = new();
    private readonly List<GameObject> _destroyBuffer = new();

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Log = options.Log ?? new Log();
        Random = new GameRandom(options.Seed);
        Store = options.Store ?? new MemoryStore();
        Platform = options.Platform ?? new HeadlessPlatform();
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight, options.PixelDensity);
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Audio = new AudioMixer(this, options.SilentAudio);
        IsRealTime = options.RealTime;
        UI = new UIEvents(this);
    }

    public Log Log { get; }

    /// <summary>Whether the engine runs in front of a player at the clock's pace (see <see cref="RuntimeOptions.RealTime"/>).</summary>
    public bool IsRealTime { get; }
    public GameTime Time { get; }
    public GameRandom Random { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public InputState Input { get; }
    public PhysicsWorld Physics { get; }
    public TweenRunner Tweens { get; }
    public AudioMixer Audio { get; }

    /// <summary>Touch delivery to the screen interface and the "is the pointer over the interface" test.</summary>
    public UIEvents UI { get; }
    public IKeyValueStore Store { get; }
    public IPlatformServices Platform { get; }

    /// <summary>Size of the game view in pixels; its aspect is fixed when the engine starts.</summary>
    public ScreenInfo Screen { get; }

    /// <summary>Everything that draws this frame (enabled renderers, canvases); the renderer sorts it.</summary>
    public List<IDrawable> Drawables { get; } = new();

    /// <summary>The camera that renders the world and converts touches; set by the first enabled camera.</summary>
    public Camera? MainCamera { get; internal set; }

    internal Lifecycle Lifecycle { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>Exceptions caught inside frame callbacks so far (none escapes a frame).</summary>
    public int ExceptionCount { get; private set; }

    public string? FirstExceptionMessage { get; private set; }

    /// <summary>Makes an object at the root of the active scene, or under <paramref name="parent"/>.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name);
        Scenes.ObjectCreated(go);
        if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    /// <summary>Builds objects with awakening held back until the whole tree is wired.</summary>
    public void Build(Action build)
    {
        Lifecycle.BeginBuild();
        try { build(); }
        finally { Lifecycle.EndBuild(); }
    }

    /// <summary>Marks an object (and its subtree) for removal at the end of the frame. Safe to call twice.</summary>
    public void Destroy(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        MarkDestroyed(go.Transform);
        _pendingDestroy.Add(go);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void Destroy(Component? component)
    {
        if (component == null || component._destroyedCalled || _pendingComponentDestroy.Contains(component)) return;
        _pendingComponentDestroy.Add(component);
    }

    /// <summary>Marks an object (and its subtree) for removal after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(GameObject go, float seconds) => DelayedDestroyer.Schedule(this, go, seconds);

    private static void MarkDestroyed(Transform t)
    {
        t.GameObject.IsDestroyed = true;
        foreach (var c in t.Children) MarkDestroyed(c);
    }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real seconds.</summary>
    public void Tick(float realDeltaSeconds)
    {
        if (IsDisposed) return;
        Input.BeginFrame();
        Time.BeginFrame(realDeltaSeconds);
        Lifecycle.RunStarts();

        int steps = 0;
        float fixedDt = Time.FixedDeltaTime;
        while (Time.Accumulator >= fixedDt - 1e-7 && steps < Time.MaxFixedStepsPerFrame)
        {
            Time.InFixedStep = true;
            Lifecycle.RunFixedUpdate();
            try { Physics.Step(fixedDt); }
            catch (Exception e) { ReportException(e, "physics step"); }
            Time.InFixedStep = false;
            try { Physics.DeliverContacts(); }
            catch (Exception e) { ReportException(e, "contact callbacks"); }
            Time.AdvanceFixed();
            Time.Accumulator -= fixedDt;
            steps++;
            Lifecycle.RunStarts();
            fixedDt = Time.FixedDeltaTime;
        }
        if (steps == Time.MaxFixedStepsPerFrame && Time.Accumulator > fixedDt) Time.Accumulator = fixedDt;
        Time.InFixedStep = false;

        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        Routines.ResumeAfterUpdate();
        try { Tweens.Update(Time.FrameDeltaTime, Time.UnscaledDeltaTime); }
        catch (Exception e) { ReportException(e, "tweens"); }
        Lifecycle.RunLateUpdate();
        Routines.ResumeEndOfFrame();
        try { Audio.Advance(Time.UnscaledDeltaTime); }
        catch (Exception e) { ReportException(e, "audio"); }
        FlushDestroyed();
        Scenes.ApplyPendingLoad();
        Time.EndFrame();
    }

    /// <summary>Carries out the removals asked for so far.</summary>
    internal void FlushDestroyed()
    {
        while (_pendingDestroy.Count > 0 || _pendingComponentDestroy.Count > 0)
        {
            if (_pendingComponentDestroy.Count > 0)
            {
                var comps = _pendingComponentDestroy.ToArray();
                _pendingComponentDestroy.Clear();
                foreach (var c in comps)
                {
                    if (c._destroyedCalled) continue;
                    Lifecycle.Destroyed(c);
                    c.GameObject.RemoveComponent(c);
                }
            }
            _destroyBuffer.Clear();
            _destroyBuffer.AddRange(_pendingDestroy);
            _pendingDestroy.Clear();
            foreach (var go in _destroyBuffer) Remove(go.Transform);
        }
    }

    private void Remove(Transform t)
    {
        for (int i = t.ChildCount - 1; i >= 0; i--) Remove(t.GetChild(i));
        foreach (var c in t.GameObject.Components) Lifecycle.Destroyed(c);
        if (t.Parent == null) Scenes.RootRemoved(t);
        else t.DetachFromParent();
        if (MainCamera != null && MainCamera.GameObject == t.GameObject) MainCamera = null;
    }

    internal void SceneUnloaded() => Tweens.KillDead();

    /// <summary>Logs and counts an exception caught inside the frame.</summary>
    public void ReportException(Exception e, string where)
    {
        ExceptionCount++;
        FirstExceptionMessage ??= $"{where}: {e.GetType().Name}: {e.Message}";
        // One line, as every log line is: the frames of the stack follow each other after " | ".
        var frames = (e.StackTrace ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Log.Error($"Exception in {where}: {e.GetType().Name}: {e.Message} | {string.Join(" | ", frames)}");
    }

    /// <summary>Ends the engine: every object stops counting as alive (single instances are released).</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Audio.Dispose();
    }
}
