using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Diagnostics;
using nkast.Aether.Physics2D.Dynamics;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// The 2D physics world of one engine. Each fixed step the runtime calls, in order: the components' <c>FixedUpdate</c>,
/// one physics step (bodies follow moved transforms, forces and gravity act, the solver runs, transforms take the new
/// poses; contacts are only collected), then the contact callbacks (<see cref="Component.OnCollisionEnter2D"/>,
/// <see cref="Component.OnTriggerEnter2D"/> and their exits) on every enabled component of both objects. Because the
/// callbacks come after the solver, a velocity set in one is the velocity the body keeps. Solid contacts need a dynamic
/// body on one side; a trigger reports any other collider it overlaps unless both are static.
/// Queries (<see cref="Raycast"/>, <see cref="OverlapCircle"/>, …) see the colliders where their transforms are now, on
/// the layers of their mask. A ray is a line of sight, so it passes through triggers unless told otherwise; an overlap
/// test asks what is at a place, so it finds triggers too unless told otherwise.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Layer mask that selects every layer.</summary>
    public const int AllLayers = -1;

    public const float MinBounceThreshold = 0.001f;
    public const float MaxBounceThreshold = 1f;
    public const float MinMaxTranslation = 0.25f;
    public const float MaxMaxTranslation = 100f;

    private readonly Runtime _runtime;
    private readonly World _world;
    private readonly BounceTopUp _bounce = new();
    private readonly ContactTracker _contacts;
    private readonly PhysicsQueries _queries;
    private readonly TriggerScanner _triggers;
    private readonly StepRunner _runner;
    private readonly nkast.Aether.Physics2D.Dynamics.PreSolveDelegate _preSolve;
    private Vector2 _gravity = new(0f, -9.81f);
    private float _maxTranslation = MaxMaxTranslation;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        // Gravity is applied per body (it has a scale), so the library's own stays zero.
        _world = new World(nkast.Aether.Physics2D.Common.Vector2.Zero);
        _contacts = new ContactTracker(runtime);
        _world.ContactManager.BeginContact = _contacts.OnBegin;
        _world.ContactManager.EndContact = _contacts.OnEnd;
        // Trigger overlaps are found by the trigger scanner, so the solver never pairs a trigger.
        _world.ContactManager.ContactFilter = static (a, b) => !a.IsSensor && !b.IsSensor;
        _preSolve = _bounce.OnPreSolve;
        var overlap = new ShapeOverlap();
        _triggers = new TriggerScanner(this, _world, _contacts, overlap);
        Layers = new LayerMatrix();
        Bodies = new BodyRegistry(this, _world, _triggers);
        Joints = new JointRegistry(_world);
        _queries = new PhysicsQueries(_world, overlap);
        _runner = new StepRunner(this, _world, Bodies, Joints, _bounce, _triggers);
    }

    /// <summary>Acceleration of every dynamic body, times its gravity scale (default (0, −9.81)).</summary>
    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            if (AetherMath.IsFinite(value)) _gravity = value;
            else Log.Warn($"Ignored a non-finite gravity {value}");
        }
    }

    /// <summary>
    /// Slowest approach speed at which bouncy surfaces bounce (0.001 to 1, default 1); slower contacts just stop.
    /// Values outside the range are clamped to it.
    /// </summary>
    public float BounceThreshold
    {
        get => _bounce.Threshold;
        set
        {
            _bounce.Threshold = InRange(value, MinBounceThreshold, MaxBounceThreshold, MaxBounceThreshold, nameof(BounceThreshold));
            _world.ContactManager.PreSolve = _bounce.Active ? _preSolve : null;
        }
    }

    /// <summary>
    /// Longest distance a body may travel in one step (0.25 to 100, default 100): a body never goes faster than this
    /// divided by the fixed step. Values outside the range are clamped to it.
    /// </summary>
    public float MaxTranslation
    {
        get => _maxTranslation;
        set => _maxTranslation = InRange(value, MinMaxTranslation, MaxMaxTranslation, MaxMaxTranslation, nameof(MaxTranslation));
    }

    /// <summary>Bodies in the simulation (rigidbodies and static colliders).</summary>
    public int BodyCount => Bodies.All.Count;

    /// <summary>Collider pairs touching now or still owed an exit callback.</summary>
    public int ContactPairCount => _contacts.PairCount;

    /// <summary>Library steps the last physics step was cut into (more than 1 only while a body is very fast).</summary>
    public int LastSubsteps => _runner.LastSubsteps;

    /// <summary>Stops (or, with false, restores) contacts between layers <paramref name="a"/> and <paramref name="b"/>.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (!ValidLayer(a) || !ValidLayer(b)) return;
        if (Layers.Set(a, b, !ignore)) Bodies.RefilterAll();
    }

    public bool GetIgnoreLayerCollision(int a, int b) => ValidLayer(a) && ValidLayer(b) && !Layers.Collide(a, b);

    /// <summary>Mask of the layers that <paramref name="layer"/> collides with (bit n = layer n).</summary>
    public int GetLayerCollisionMask(int layer) => ValidLayer(layer) ? Layers.MaskOf(layer) : 0;

    /// <summary>
    /// First collider along a ray from <paramref name="origin"/>, up to <paramref name="distance"/> (unlimited by default),
    /// on the layers of <paramref name="layerMask"/>. Triggers are skipped unless <paramref name="includeTriggers"/>; a
    /// collider that contains the origin is not hit. <see cref="RaycastHit2D.Fraction"/> is the hit distance over the
    /// ray's length. A zero direction or distance hits nothing.
    /// </summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false)
    {
        SyncTransforms();
        return _queries.Raycast(origin, direction, distance, layerMask, includeTriggers);
    }

    /// <summary>Every collider along the ray, nearest first, written into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = false)
    {
        SyncTransforms();
        return _queries.RaycastAll(origin, direction, distance, results, layerMask, includeTriggers);
    }

    /// <summary>A collider that contains <paramref name="point"/>, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers, bool includeTriggers = true)
    {
        SyncTransforms();
        return _queries.OverlapPoint(point, layerMask, includeTriggers);
    }

    /// <summary>Every collider that contains <paramref name="point"/>, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        SyncTransforms();
        return _queries.OverlapPointAll(point, results, layerMask, includeTriggers);
    }

    /// <summary>A collider that overlaps the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = AllLayers, bool includeTriggers = true)
    {
        SyncTransforms();
        return _queries.OverlapCircle(centre, radius, layerMask, includeTriggers, null);
    }

    /// <summary>Every collider that overlaps the circle, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapCircleAll(Vector2 centre, float radius, List<Collider2D> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        SyncTransforms();
        _queries.OverlapCircle(centre, radius, layerMask, includeTriggers, results);
        return results.Count;
    }

    /// <summary>A collider that overlaps the box of <paramref name="size"/> centred on <paramref name="centre"/>, turned by <paramref name="angleDegrees"/>, or null.</summary>
    public Collider2D? OverlapBox(Vector2 centre, Vector2 size, float angleDegrees = 0f, int layerMask = AllLayers, bool includeTriggers = true)
    {
        SyncTransforms();
        return _queries.OverlapBox(centre, size, angleDegrees, layerMask, includeTriggers, null);
    }

    /// <summary>Every collider that overlaps the box, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapBoxAll(Vector2 centre, Vector2 size, List<Collider2D> results, float angleDegrees = 0f, int layerMask = AllLayers, bool includeTriggers = true)
    {
        SyncTransforms();
        _queries.OverlapBox(centre, size, angleDegrees, layerMask, includeTriggers, results);
        return results.Count;
    }

    /// <summary>Moves every body whose transform the game moved since the last step to where its transform is.</summary>
    public void SyncTransforms()
    {
        var all = Bodies.All;
        for (int i = 0; i < all.Count; i++)
            if (!all[i].IsDestroyed) Bodies.SyncFromTransform(all[i]);
    }

    /// <summary>One step of <paramref name="dt"/> game seconds; contacts are collected, not delivered.</summary>
    internal void Step(float dt)
    {
        _runner.Step(dt);
        StepNumber++;
    }

    /// <summary>Counts the steps; the next step to run has this number.</summary>
    internal int StepNumber { get; private set; }

    /// <summary>Delivers the contacts collected during the last step to the objects' components.</summary>
    internal void DeliverContacts() => _contacts.Deliver();

    internal BodyRegistry Bodies { get; }

    internal JointRegistry Joints { get; }

    internal LayerMatrix Layers { get; }

    internal Log Log => _runtime.Log;

    private bool ValidLayer(int layer)
    {
        if (layer is >= 0 and < LayerMatrix.LayerCount) return true;
        Log.Warn($"Layer {layer} is outside 0..31; ignored");
        return false;
    }

    private float InRange(float value, float min, float max, float fallback, string what)
    {
        if (!float.IsFinite(value))
        {
            Log.Warn($"{what} {value} is not a number; using {fallback}");
            return fallback;
        }
        if (value >= min && value <= max) return value;
        float clamped = Math.Clamp(value, min, max);
        Log.Warn($"{what} {value} is outside {min}..{max}; using {clamped}");
        return clamped;
    }
}
