using nkast.Aether.Physics2D.Dynamics;
using Transform = nkast.Aether.Physics2D.Common.Transform;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// Finds trigger overlaps itself after each library step instead of leaving them to the library: the library tests
/// trigger contacts with a routine that allocates on every step, and it never pairs a kinematic body with a static one.
/// Here a trigger reports every collider it overlaps on another body, unless both bodies are static and whatever the
/// two body types; layers filter as for solid contacts. Overlaps of bodies that are both at rest (asleep or static, and
/// not moved by the game since the last step) are kept as they were.
/// </summary>
internal sealed class TriggerScanner
{
    private readonly PhysicsWorld _physics;
    private readonly World _world;
    private readonly ContactTracker _contacts;
    private readonly ShapeOverlap _overlap;
    private readonly List<Collider2D> _triggers = new();
    private readonly List<ContactPair> _active = new();
    private readonly QueryReportFixtureDelegate _candidate;
    private int _scan;
    private Collider2D _trigger = null!;
    private Fixture _fixture = null!;
    private int _child;

    public TriggerScanner(PhysicsWorld physics, World world, ContactTracker contacts, ShapeOverlap overlap)
    {
        _physics = physics;
        _world = world;
        _contacts = contacts;
        _overlap = overlap;
        _candidate = Candidate;
    }

    public void Add(Collider2D trigger) => _triggers.Add(trigger);

    /// <summary>The collider left the world: every overlap it was part of ends now.</summary>
    public void Remove(Collider2D collider)
    {
        if (collider.BuiltAsTrigger) _triggers.Remove(collider);
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var pair = _active[i];
            if (pair.A != collider && pair.B != collider) continue;
            RemoveActive(i);
            _contacts.EndTrigger(pair);
        }
    }

    public void Scan()
    {
        if (_triggers.Count == 0) return;
        _scan++;
        for (int t = 0; t < _triggers.Count; t++)
        {
            _trigger = _triggers[t];
            var fixtures = _trigger.Fixtures;
            for (int f = 0; f < fixtures.Count; f++)
            {
                _fixture = fixtures[f];
                // The fixture's own box is not refreshed when a static body is moved; the shape's box always is right.
                _fixture.Body.GetTransform(out Transform xf);
                var shape = _fixture.Shape;
                for (_child = 0; _child < shape.ChildCount; _child++)
                {
                    shape.ComputeAABB(out var box, ref xf, _child);
                    _world.QueryAABB(_candidate, ref box);
                }
            }
        }
        _trigger = null!;
        _fixture = null!;
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var pair = _active[i];
            if (pair.TriggerScan == _scan) continue;
            RemoveActive(i);
            _contacts.EndTrigger(pair);
        }
    }

    private bool Candidate(Fixture other)
    {
        var own = _fixture;
        if (other.Body == own.Body || other.Tag is not Collider2D collider || collider == _trigger) return true;
        if (collider.BuiltAsTrigger && collider.Id < _trigger.Id) return true;
        var a = own.Body;
        var b = other.Body;
        if (a.BodyType == BodyType.Static && b.BodyType == BodyType.Static) return true;
        if ((own.CollidesWith & other.CollisionCategories) == 0 || (own.CollisionCategories & other.CollidesWith) == 0) return true;

        var known = _contacts.FindTrigger(_trigger, collider);
        if (known != null && known.TriggerScan == _scan) return true;
        bool moving = Moving(a) || Moving(b);
        if (!moving)
        {
            if (known != null && known.Touching > 0) known.TriggerScan = _scan;
            return true;
        }
        if (!Touches(other)) return true;
        var pair = _contacts.BeginTrigger(_trigger, collider);
        pair.TriggerScan = _scan;
        if (!pair.TriggerActive)
        {
            pair.TriggerActive = true;
            _active.Add(pair);
        }
        return true;
    }

    /// <summary>Awake and able to move, or teleported by the game since the last step.</summary>
    private bool Moving(Body body) =>
        (body.Awake && body.BodyType != BodyType.Static)
        || (body.Tag is PhysicsBody host && host.TeleportedForStep == _physics.StepNumber);

    private bool Touches(Fixture other)
    {
        _fixture.Body.GetTransform(out Transform xfA);
        other.Body.GetTransform(out Transform xfB);
        var shape = other.Shape;
        for (int child = 0; child < shape.ChildCount; child++)
            if (_overlap.Test(_fixture.Shape, _child, ref xfA, shape, child, ref xfB)) return true;
        return false;
    }

    private void RemoveActive(int i)
    {
        _active[i].TriggerActive = false;
        int last = _active.Count - 1;
        _active[i] = _active[last];
        _active.RemoveAt(last);
    }
}
