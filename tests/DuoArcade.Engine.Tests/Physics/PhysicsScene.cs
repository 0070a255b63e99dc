/*
 * Wraps a Runtime so that physics tests advance in a known number of fixed steps and can place
 * simple shapes with one call. Time moves only through Step, which StepSeconds also uses, so a
 * test can change objects between steps and know which step sees the change. Gravity is off unless
 * asked for. The owner must dispose the scene, which disposes the runtime.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;

namespace DuoArcade.Engine.Tests.Physics;

/// <summary>A bare engine stepped one fixed physics step per tick, with helpers to place bodies and walls.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene(float fixedStep = 0.02f, bool gravity = false)
    {
        Runtime = new Runtime();
        Runtime.Time.FixedDeltaTime = fixedStep;
        if (!gravity) Physics.Gravity = Vector2.Zero;
    }

    public Runtime Runtime { get; }

    public PhysicsWorld Physics => Runtime.Physics;

    public float FixedStep => Runtime.Time.FixedDeltaTime;

    /// <summary>Runs <paramref name="steps"/> frames of exactly one fixed step each.</summary>
    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++) Runtime.Tick(FixedStep);
    }

    /// <summary>
    /// Rounds because a quotient such as 0.6 / 0.02 can land just below 30 in floating point, and a
    /// bare cast would then lose a step.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FixedStep));

    public GameObject Object(string name, Vector2 position, int layer = 0)
    {
        var go = Runtime.CreateObject(name);
        go.Transform.Position = new Vector3(position, 0);
        // The layer is set before the callers add a collider or body, so those components start
        // out on the right layer.
        go.Layer = layer;
        return go;
    }

    /// <summary>A dynamic circle of radius 0.25 (mass 1) moving at <paramref name="velocity"/>.</summary>
    public Rigidbody2D Ball(Vector2 position, Vector2 velocity = default, float bounciness = 0f, string name = "Ball", int layer = 0)
    {
        var go = Object(name, position, layer);
        go.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = 0.25f;
            c.SharedMaterial = new PhysicsMaterial2D(bounciness, 0f);
        });
        return go.AddComponent<Rigidbody2D>(rb =>
        {
            rb.Velocity = velocity;
            // Zero angular drag lets a spin keep its speed, which the tests that expect exactly 90
            // degrees after a second at 90 degrees per second depend on.
            rb.AngularDrag = 0;
        });
    }

    /// <summary>A static box without a rigidbody.</summary>
    public BoxCollider2D Wall(Vector2 position, Vector2 size, float bounciness = 0f, string name = "Wall", int layer = 0, bool trigger = false)
    {
        var go = Object(name, position, layer);
        return go.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = size;
            c.IsTrigger = trigger;
            c.SharedMaterial = new PhysicsMaterial2D(bounciness, 0f);
        });
    }

    public void Dispose() => Runtime.Dispose();

    /// <summary>
    /// The bound is inclusive, and a NaN result fails because its comparison is false.
    /// </summary>
    public static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected} ± {tolerance}, got {actual}");

    /// <summary>
    /// Compares the straight-line distance, so the errors of both axes count together against the
    /// tolerance.
    /// </summary>
    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected} ± {tolerance}, got {actual}");
}
