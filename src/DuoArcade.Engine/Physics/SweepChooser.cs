using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// Chooses the bodies that the library sweeps (continuous collision) in the coming step. Sweeping keeps fast bodies from
/// passing through thin walls, but the library then sweeps a swept body against every collider near it, and each of
/// those tests costs time and allocates; in a crowd of fast bodies that is most of them, every step.
/// <para>
/// A dynamic body that moves more than half its own half-thickness per library step is fast for its size; a slower one
/// cannot pass through anything and is never swept. A fast body is swept unless this step is provably harmless for it:
/// the step is one library step, nothing it touches now can turn it fast enough (the solver changes a velocity only
/// through contacts that close at the start of the step, and by at most what their closing speed, bounciness and masses
/// allow), no swept body can reach it (a swept hit turns it mid-step), and along its path
/// it meets nothing thin at the pair's speed. Static and kinematic colliders count as infinitely thin; another dynamic
/// body adds half its own half-thickness, which is the approach two unswept bodies already reach when both are just
/// below their own limit. A kinematic body is swept against dynamic bodies while it is faster than half the thinnest
/// dynamic body's half-thickness.
/// </para>
/// </summary>
internal sealed class SweepChooser
{
    /// <summary>Gap under which two shapes count as touching already.</summary>
    private const float TouchMargin = Settings.LinearSlop;

    /// <summary>Keeps a split body a rounding error below its limit, so the split step never finds it fast again.</summary>
    private const float SplitMargin = 1.001f;

    private readonly PhysicsWorld _physics;
    private readonly World _world;
    private readonly BodyRegistry _bodies;
    private readonly BroadPhaseQueryCallback _candidate;
    private readonly List<(PhysicsBody Body, PhysicsBody Other)> _meetings = new();
    private PhysicsBody _host = null!;
    private Fixture _fixture = null!;
    private AABB _box;
    private Vector2 _centre;
    private float _radius;
    private bool _round;
    private float _h;
    private float _dt;
    private float _kick;

    public SweepChooser(PhysicsWorld physics, World world, BodyRegistry bodies)
    {
        _physics = physics;
        _world = world;
        _bodies = bodies;
        _candidate = Candidate;
    }

    /// <summary>
    /// Sets the bodies' sweep flags for a step of <paramref name="dt"/> cut into library steps of <paramref name="h"/>.
    /// <paramref name="split"/> is the number of equal parts of a longer step that this one is, chosen again for each
    /// part: a body fast for the whole step is then looked at even when it is slow in this part, since a contact may
    /// make it fast again.
    /// </summary>
    public void Choose(float h, float dt, int split = 1)
    {
        var all = _bodies.All;
        float thinnestDynamic = float.PositiveInfinity;
        float farthest = 0f;
        for (int i = 0; i < all.Count; i++)
        {
            var host = all[i];
            if (host.Body.BodyType == BodyType.Dynamic) thinnestDynamic = MathF.Min(thinnestDynamic, host.MinExtent);
            MeasureReach(host, dt);
            farthest = MathF.Max(farthest, host.StepReach);
        }
        _h = h;
        _dt = dt;
        bool substepped = h < dt;
        for (int i = 0; i < all.Count; i++)
        {
            var host = all[i];
            var body = host.Body;
            var rb = host.Rigidbody;
            if (rb == null || body.BodyType == BodyType.Static)
            {
                body.IgnoreCCD = true;
                continue;
            }
            float travel = body.LinearVelocity.Length() * h + MathF.Abs(body.AngularVelocity) * h * host.MaxReach;
            host.Risk = travel / (0.5f * host.MinExtent);
            if (body.BodyType == BodyType.Kinematic) body.IgnoreCCD = !(travel > 0.5f * thinnestDynamic);
            else body.IsBullet = rb.ContinuousCollision || (host.Risk * split > 1f && (substepped || Endangered(host, farthest)));
        }
        SweepThoseMetBySweptBodies();
        _meetings.Clear();
        _host = null!;
        _fixture = null!;
    }

    /// <summary>
    /// How many equal library steps the step of <paramref name="dt"/> needs so that none of the bodies swept only for
    /// their speed moves more than half its half-thickness in one of them, after <see cref="Choose"/> for the whole step;
    /// 1 when no body is swept for speed alone, and more than <paramref name="most"/> when splitting would take more.
    /// </summary>
    public int StepsInsteadOfSweeps(float dt, int most)
    {
        var all = _bodies.All;
        int steps = 1;
        for (int i = 0; i < all.Count && steps <= most; i++)
        {
            var host = all[i];
            var body = host.Body;
            var rb = host.Rigidbody;
            if (rb == null || rb.ContinuousCollision || body.BodyType != BodyType.Dynamic || !body.IsBullet) continue;
            float travel = body.LinearVelocity.Length() * dt + MathF.Abs(body.AngularVelocity) * dt * host.MaxReach;
            float ratio = MathF.Max(host.Risk, travel / (0.5f * host.MinExtent)) * SplitMargin;
            steps = float.IsFinite(ratio) ? Math.Max(steps, (int)MathF.Min(MathF.Ceiling(ratio), most + 1)) : most + 1;
        }
        return steps;
    }

    /// <summary>
    /// How far any point of the body can get from where it is now by the end of the step: its speed, what its forces and
    /// gravity add to it, and its turn carrying its farthest point around the centre of mass.
    /// </summary>
    private void MeasureReach(PhysicsBody host, float dt)
    {
        var body = host.Body;
        var rb = host.Rigidbody;
        host.SpeedGain = 0f;
        host.TurnReach = 0f;
        host.StepReach = 0f;
        if (rb == null || body.BodyType == BodyType.Static) return;
        if (body.BodyType == BodyType.Dynamic)
        {
            float invMass = body.Mass > 0 ? 1f / body.Mass : 0f;
            host.SpeedGain = (rb.PendingForce.Length() * invMass + _physics.Gravity.Length() * MathF.Abs(rb.GravityScale)) * dt;
        }
        host.TurnReach = MathF.Abs(body.AngularVelocity) * (host.MaxReach + body.LocalCenter.Length());
        host.StepReach = (body.LinearVelocity.Length() + host.SpeedGain + host.TurnReach) * dt;
    }

    /// <summary>
    /// Whether the fast body could be turned fast enough by what it touches, or pass through something along its path.
    /// Every collider in reach is looked at, so that <see cref="PhysicsBody.Risk"/> ends as the worst of them.
    /// </summary>
    private bool Endangered(PhysicsBody host, float farthest)
    {
        _host = host;
        _kick = 0f;
        host.Risk = 0f;
        var body = host.Body;
        body.GetTransform(out Transform xf);
        var fixtures = body.FixtureList;
        for (int f = 0; f < fixtures.Count; f++)
        {
            _fixture = fixtures[f];
            if (_fixture.IsSensor) continue;
            var shape = _fixture.Shape;
            _box = SweepGeometry.Box(shape, -1, ref xf);
            bool single = shape.ChildCount == 1;
            _radius = single ? SweepGeometry.BoundingCircle(shape, 0, ref xf, out _centre) : float.PositiveInfinity;
            _round = single && shape is CircleShape;
            var query = SweepGeometry.Grown(_box, host.StepReach + farthest);
            _world.ContactManager.BroadPhase.Query(_candidate, ref query);
        }
        return host.Risk > 1f;
    }

    private bool Candidate(int proxyId)
    {
        var proxy = _world.ContactManager.BroadPhase.GetProxy(proxyId);
        var other = proxy.Fixture;
        var otherBody = other.Body;
        var body = _host.Body;
        if (otherBody == body || other.IsSensor) return true;
        if ((_fixture.CollidesWith & other.CollisionCategories) == 0 || (_fixture.CollisionCategories & other.CollidesWith) == 0) return true;

        var otherHost = otherBody.Tag as PhysicsBody;
        var relative = body.LinearVelocity - otherBody.LinearVelocity;
        float drift = _host.SpeedGain + _host.TurnReach + (otherHost != null ? otherHost.SpeedGain + otherHost.TurnReach : 0f);
        otherBody.GetTransform(out Transform xf);
        var shape = other.Shape;
        var box = SweepGeometry.Box(shape, proxy.ChildIndex, ref xf);
        var path = SweepGeometry.Swept(_box, relative * _dt, drift * _dt);
        if (!AABB.TestOverlap(ref path, ref box)) return true;
        float radius = SweepGeometry.BoundingCircle(shape, proxy.ChildIndex, ref xf, out var centre);
        float meetAt = _radius + radius + drift * _dt;
        if (float.IsFinite(meetAt) && SweepGeometry.ClosestApproach(_centre - centre, relative, _dt) > meetAt) return true;

        if (TouchesClosing(shape, proxy.ChildIndex, ref xf, box, radius, centre, relative, drift))
        {
            Kicked(other, otherBody, relative.Length() + drift);
            return true;
        }
        float spin = MathF.Abs(body.AngularVelocity) * _host.MaxReach + MathF.Abs(otherBody.AngularVelocity) * (otherHost?.MaxReach ?? 0f);
        float travel = (relative.Length() + spin) * _h;
        float thickness = _host.MinExtent + (otherBody.BodyType == BodyType.Dynamic && otherHost != null ? otherHost.MinExtent : 0f);
        _host.Risk = MathF.Max(_host.Risk, travel / (0.5f * thickness));
        if (otherHost != null && otherBody.BodyType != BodyType.Static) _meetings.Add((_host, otherHost));
        return true;
    }

    /// <summary>
    /// Adds what a closing contact can change the body's velocity by in one library step: at most (1 + bounciness) times
    /// the closing speed, shared by the masses (all of it against a static or kinematic body), added over all its contacts.
    /// </summary>
    private void Kicked(Fixture other, Body otherBody, float closing)
    {
        var body = _host.Body;
        float share = otherBody.BodyType == BodyType.Dynamic ? otherBody.Mass / (body.Mass + otherBody.Mass) : 1f;
        if (!float.IsFinite(share)) share = 1f;
        _kick += (1f + MathF.Max(_fixture.Restitution, other.Restitution)) * share * closing;
        float travel = (body.LinearVelocity.Length() + _host.SpeedGain + _host.TurnReach + _kick) * _h;
        _host.Risk = MathF.Max(_host.Risk, travel / (0.5f * _host.MinExtent));
    }

    /// <summary>
    /// Whether the two may be touching now with a contact that the solver would push on. Only a round body against a circle
    /// or a segment is known to be opening (moving apart faster than its forces and turns could change); anything else
    /// that touches counts as closing.
    /// </summary>
    private bool TouchesClosing(Shape shape, int child, ref Transform xf, AABB box, float radius, Vector2 centre, Vector2 relative, float drift)
    {
        var near = SweepGeometry.Grown(_box, TouchMargin);
        if (!AABB.TestOverlap(ref near, ref box)) return false;
        if (float.IsFinite(_radius + radius) && (_centre - centre).Length() > _radius + radius + TouchMargin) return false;
        if (!_round || !SweepGeometry.NearestFeature(shape, child, ref xf, _centre, out var nearest)) return true;
        var apart = _centre - nearest;
        float opening = apart.X * relative.X + apart.Y * relative.Y;
        return !(opening > apart.Length() * drift);
    }

    /// <summary>A fast body that a swept body can reach this step is swept too: the hit may send it anywhere.</summary>
    private void SweepThoseMetBySweptBodies()
    {
        bool changed = true;
        while (changed)
        {
            changed = false;
            foreach (var (host, other) in _meetings)
            {
                if (host.Body.IsBullet || !IsSwept(other.Body)) continue;
                host.Body.IsBullet = true;
                changed = true;
            }
        }
    }

    private static bool IsSwept(Body body) =>
        body.BodyType == BodyType.Dynamic ? body.IsBullet : body.BodyType == BodyType.Kinematic && !body.IgnoreCCD;
}
