using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// One physics step of the world: the game's forces, per-body gravity, frozen axes and swept moves around the
/// library's own step, with the world's speed limit applied.
/// <para>
/// Speed limit: the library clamps every body to a translation of 2 units per step (a compile-time constant) and
/// keeps the clamped velocity, so a 1000 units/s body at a 0.005 s step leaves at 400. The world's own limit
/// (<see cref="PhysicsWorld.MaxTranslation"/>, 0.25 to 100 units per step) must be the one that counts. Below 2 a plain
/// velocity clamp before and after the step does it. Above 2 the step is cut into equal sub-steps, just enough that no
/// body goes near the library's clamp in any of them (nor near its clamp of a quarter turn per step); sub-steps are
/// only taken while something is that fast, so a normal scene still costs one library step per step. Forces and
/// gravity act in every sub-step; drag, swept moves and frozen axes are settled once per step.
/// </para>
/// <para>
/// Sweeps: a sweep costs time and allocates inside the library, while a shorter library step makes a body slower for
/// its size. So when one library step would sweep bodies only because they are fast for their size, and at most
/// four library steps would make all of them safe, the step is cut into that many and the sweeps are chosen again
/// before each part with the velocities of that moment, so a body that a collision makes faster is swept in the next.
/// </para>
/// </summary>
internal sealed class StepRunner
{
    /// <summary>Share of the library's per-step translation and rotation clamps a sub-step may use.</summary>
    private const float ClampMargin = 0.9f;

    private const int MaxSubsteps = 64;

    /// <summary>Most library steps a step is cut into to spare the sweeps of bodies that are only fast for their size.</summary>
    private const int MaxSplitInsteadOfSweeps = 4;

    private readonly PhysicsWorld _physics;
    private readonly World _world;
    private readonly BodyRegistry _bodies;
    private readonly JointRegistry _joints;
    private readonly BounceTopUp _bounce;
    private readonly TriggerScanner _triggers;
    private readonly SweepChooser _sweeps;

    public StepRunner(PhysicsWorld physics, World world, BodyRegistry bodies, JointRegistry joints, BounceTopUp bounce, TriggerScanner triggers)
    {
        _joints = joints;
        _physics = physics;
        _world = world;
        _bodies = bodies;
        _bounce = bounce;
        _triggers = triggers;
        _sweeps = new SweepChooser(physics, world, bodies);
    }

    /// <summary>Library steps taken by the last step (1 unless a body was very fast).</summary>
    public int LastSubsteps { get; private set; }

    public void Step(float dt)
    {
        if (!(dt > 0) || !float.IsFinite(dt)) return;
        _bodies.PrepareStep();
        _joints.Prepare();
        float maxSpeed = _physics.MaxTranslation / dt;
        int substeps = 1;
        var all = _bodies.All;
        for (int i = 0; i < all.Count; i++)
        {
            var host = all[i];
            if (host.Rigidbody == null || host.Body.BodyType == BodyType.Static) continue;
            substeps = Math.Max(substeps, Prepare(host, host.Rigidbody, dt, maxSpeed));
        }
        substeps = Math.Min(substeps, MaxSubsteps);
        float h = dt / substeps;
        _sweeps.Choose(h, dt);
        int split = 1;
        if (substeps == 1)
        {
            split = _sweeps.StepsInsteadOfSweeps(dt, MaxSplitInsteadOfSweeps);
            if (split > MaxSplitInsteadOfSweeps) split = 1;
            substeps = split;
            h = dt / split;
        }
        LastSubsteps = substeps;
        for (int s = 0; s < substeps; s++)
        {
            if (split > 1) _sweeps.Choose(h, h, split);
            ApplyForces();
            _world.Step(h);
            if (_bounce.Active) _bounce.Apply();
            AfterSubstep(maxSpeed);
            _triggers.Scan();
        }
        Finish(dt);
        _bodies.WriteBack();
    }

    /// <summary>Sets up a moving body for the step; returns how many sub-steps its speed needs.</summary>
    private int Prepare(PhysicsBody host, Rigidbody2D rb, float dt, float maxSpeed)
    {
        var body = host.Body;
        host.Moving = false;
        host.Turning = false;
        if (rb.HasMoveTarget)
        {
            rb.HasMoveTarget = false;
            host.Moving = true;
            host.MoveTarget = rb.MoveTarget;
            host.SavedVelocity = body.LinearVelocity.ToNumerics();
            host.MoveVelocity = (rb.MoveTarget - body.Position.ToNumerics()) / dt;
            body.LinearVelocity = host.MoveVelocity.ToAether();
        }
        if (rb.HasRotationTarget)
        {
            rb.HasRotationTarget = false;
            host.Turning = true;
            host.TurnTarget = body.Rotation + ShortestTurn(rb.RotationTarget - body.Rotation);
            host.SavedAngularVelocity = body.AngularVelocity;
            host.TurnVelocity = (host.TurnTarget - body.Rotation) / dt;
            body.AngularVelocity = host.TurnVelocity;
        }
        var constraints = rb.Constraints;
        if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            host.FrozenPosition = body.Position.ToNumerics();
            SetFrozenVelocity(body, constraints);
        }
        if (!host.Moving) ClampSpeed(body, maxSpeed);

        float speed = body.LinearVelocity.ToNumerics().Length();
        if (body.BodyType == BodyType.Dynamic)
        {
            float invMass = body.Mass > 0 ? 1f / body.Mass : 0f;
            speed += (rb.PendingForce.Length() * invMass + _physics.Gravity.Length() * MathF.Abs(rb.GravityScale)) * dt;
        }
        if (!host.Moving) speed = MathF.Min(speed, maxSpeed);
        float turn = MathF.Abs(body.AngularVelocity) * dt;
        int linear = (int)MathF.Ceiling(speed * dt / (Settings.MaxTranslation * ClampMargin));
        int angular = (int)MathF.Ceiling(turn / (Settings.MaxRotation * ClampMargin));
        return Math.Max(linear, angular);
    }

    private void ApplyForces()
    {
        var gravity = _physics.Gravity;
        var all = _bodies.All;
        for (int i = 0; i < all.Count; i++)
        {
            var host = all[i];
            var rb = host.Rigidbody;
            var body = host.Body;
            if (rb == null || body.BodyType != BodyType.Dynamic) continue;
            var force = rb.PendingForce;
            bool pushed = force != Vector2.Zero || rb.PendingTorque != 0;
            if (!pushed && !body.Awake) continue;
            force += gravity * (rb.GravityScale * body.Mass);
            var constraints = rb.Constraints;
            if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0) force = Frozen(force, constraints);
            if (force != Vector2.Zero)
            {
                var f = force.ToAether();
                body.ApplyForce(ref f);
            }
            if (rb.PendingTorque != 0 && !body.FixedRotation) body.ApplyTorque(rb.PendingTorque);
        }
    }

    private void AfterSubstep(float maxSpeed)
    {
        var all = _bodies.All;
        for (int i = 0; i < all.Count; i++)
        {
            var host = all[i];
            var rb = host.Rigidbody;
            var body = host.Body;
            if (rb == null || body.BodyType == BodyType.Static) continue;
            var constraints = rb.Constraints;
            if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0) HoldFrozenAxes(host, constraints);
            if (!host.Moving) ClampSpeed(body, maxSpeed);
        }
    }

    private void Finish(float dt)
    {
        var all = _bodies.All;
        for (int i = 0; i < all.Count; i++)
        {
            var host = all[i];
            var rb = host.Rigidbody;
            if (rb == null) continue;
            rb.PendingForce = Vector2.Zero;
            rb.PendingTorque = 0;
            var body = host.Body;
            if (host.Moving)
            {
                host.Moving = false;
                if (body.BodyType == BodyType.Kinematic)
                {
                    body.SetTransform(host.MoveTarget.ToAether(), body.Rotation);
                    body.LinearVelocity = host.SavedVelocity.ToAether();
                }
                else body.LinearVelocity = (host.SavedVelocity + body.LinearVelocity.ToNumerics() - host.MoveVelocity).ToAether();
            }
            if (host.Turning)
            {
                host.Turning = false;
                if (body.BodyType == BodyType.Kinematic)
                {
                    body.SetTransform(body.Position, host.TurnTarget);
                    body.AngularVelocity = host.SavedAngularVelocity;
                }
                else body.AngularVelocity = host.SavedAngularVelocity + body.AngularVelocity - host.TurnVelocity;
            }
            if (body.BodyType == BodyType.Dynamic && body.Awake) ApplyDrag(body, rb, dt);
        }
    }

    private static void ApplyDrag(Body body, Rigidbody2D rb, float dt)
    {
        if (rb.LinearDrag > 0) body.LinearVelocity *= 1f / (1f + dt * rb.LinearDrag);
        if (rb.AngularDrag > 0 && body.AngularVelocity != 0) body.AngularVelocity *= 1f / (1f + dt * rb.AngularDrag);
    }

    private static void HoldFrozenAxes(PhysicsBody host, RigidbodyConstraints2D constraints)
    {
        var body = host.Body;
        var p = body.Position;
        var held = new AVector2(
            (constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? host.FrozenPosition.X : p.X,
            (constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? host.FrozenPosition.Y : p.Y);
        if (held != p) body.SetTransform(ref held, body.Rotation);
        SetFrozenVelocity(body, constraints);
    }

    private static void SetFrozenVelocity(Body body, RigidbodyConstraints2D constraints)
    {
        var v = body.LinearVelocity.ToNumerics();
        var frozen = Frozen(v, constraints);
        if (frozen != v) body.LinearVelocity = frozen.ToAether();
    }

    private static Vector2 Frozen(Vector2 v, RigidbodyConstraints2D constraints) => new(
        (constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? 0 : v.X,
        (constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? 0 : v.Y);

    private static void ClampSpeed(Body body, float maxSpeed)
    {
        var v = body.LinearVelocity;
        float sq = v.X * v.X + v.Y * v.Y;
        if (sq <= maxSpeed * maxSpeed) return;
        body.LinearVelocity = v * (maxSpeed / MathF.Sqrt(sq));
    }

    /// <summary>The same turn in (−π, π]: a target given in 0..360 degrees never sends a body the long way round.</summary>
    private static float ShortestTurn(float radians)
    {
        float turn = MathF.IEEERemainder(radians, 2 * MathF.PI);
        return turn <= -MathF.PI ? turn + 2 * MathF.PI : turn;
    }
}
