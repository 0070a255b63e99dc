using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NVector2 = System.Numerics.Vector2;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// Gives a bounce to contacts that meet slower than the simulation's fixed restitution threshold (1 unit/s, a
/// compile-time constant of the library) but at least as fast as the world's <see cref="PhysicsWorld.BounceThreshold"/>.
/// The solver treats such contacts as inelastic; before it runs, each one's approach speed is noted, and after the step
/// an impulse along the normal brings the separation speed up to bounciness × approach speed, as the solver would have.
/// </summary>
internal sealed class BounceTopUp
{
    /// <summary>The library's own threshold: contacts at least this fast already bounce.</summary>
    public const float LibraryThreshold = Settings.VelocityThreshold;

    private readonly List<Pending> _pending = new();

    /// <summary>Lowest approach speed that bounces.</summary>
    public float Threshold { get; set; } = LibraryThreshold;

    public bool Active => Threshold < LibraryThreshold;

    /// <summary>Runs inside the step for each contact about to be solved.</summary>
    public void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (!contact.IsTouching || !contact.Enabled || contact.Manifold.PointCount == 0) return;
        if (contact.FixtureA.IsSensor || contact.FixtureB.IsSensor) return;
        float restitution = contact.Restitution;
        if (restitution <= 0) return;
        var a = contact.FixtureA.Body;
        var b = contact.FixtureB.Body;
        if (a.BodyType != BodyType.Dynamic && b.BodyType != BodyType.Dynamic) return;
        contact.GetWorldManifold(out var n, out FixedArray2<AVector2> points);
        var normal = n.ToNumerics();
        var point = points[0].ToNumerics();
        if (contact.Manifold.PointCount > 1) point = (point + points[1].ToNumerics()) * 0.5f;
        float approach = -NVector2.Dot(PointVelocity(b, point) - PointVelocity(a, point), normal);
        if (approach < Threshold || approach >= LibraryThreshold) return;
        _pending.Add(new Pending(a, b, point, normal, restitution * approach));
    }

    /// <summary>After the step: pushes the bodies apart until they separate at the noted speed.</summary>
    public void Apply()
    {
        foreach (var p in _pending)
        {
            float separation = NVector2.Dot(PointVelocity(p.B, p.Point) - PointVelocity(p.A, p.Point), p.Normal);
            if (separation >= p.TargetSpeed) continue;
            var ra = p.Point - p.A.WorldCenter.ToNumerics();
            var rb = p.Point - p.B.WorldCenter.ToNumerics();
            float k = InverseMass(p.A) + InverseMass(p.B)
                + Square(AetherMath.Cross(ra, p.Normal)) * InverseInertia(p.A)
                + Square(AetherMath.Cross(rb, p.Normal)) * InverseInertia(p.B);
            if (k <= 0) continue;
            var impulse = (p.Normal * ((p.TargetSpeed - separation) / k)).ToAether();
            var at = p.Point.ToAether();
            p.B.ApplyLinearImpulse(ref impulse, ref at);
            var opposite = -impulse;
            p.A.ApplyLinearImpulse(ref opposite, ref at);
        }
        _pending.Clear();
    }

    private static NVector2 PointVelocity(Body body, NVector2 point) =>
        body.LinearVelocity.ToNumerics() + AetherMath.CrossScalar(body.AngularVelocity, point - body.WorldCenter.ToNumerics());

    private static float InverseMass(Body body) => body.BodyType == BodyType.Dynamic && body.Mass > 0 ? 1f / body.Mass : 0f;

    private static float InverseInertia(Body body)
    {
        if (body.BodyType != BodyType.Dynamic || body.FixedRotation) return 0f;
        var c = body.LocalCenter;
        float aboutCentre = body.Inertia - body.Mass * (c.X * c.X + c.Y * c.Y);
        return aboutCentre > 0 ? 1f / aboutCentre : 0f;
    }

    private static float Square(float x) => x * x;

    private readonly record struct Pending(Body A, Body B, NVector2 Point, NVector2 Normal, float TargetSpeed);
}
