/*
 * Each tracked PhysicsBody ties one simulation body to a transform and to the colliders whose
 * fixtures it carries. A collider joins the nearest linked rigidbody on its own object or an
 * ancestor, and otherwise gets a static body of its own that goes when it is detached. PrepareStep
 * runs before the simulation step and pushes game changes into the bodies, and WriteBack runs
 * after it and copies simulated poses out. The Seen and Written poses on each body let the two
 * directions tell a move by the game from one by the simulation.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// Keeps the simulation's bodies and fixtures in line with the components: creates and removes them as
/// rigidbodies and colliders are enabled, disabled or destroyed, moves bodies whose transform the game moved, rebuilds
/// fixtures whose size, layer or material changed, and writes the simulated poses back to the transforms.
/// </summary>
internal sealed class BodyRegistry
{
    private readonly PhysicsWorld _physics;
    private readonly World _world;
    private readonly ShapeBuilder _shapes;
    private readonly TriggerScanner _triggers;
    private readonly List<PhysicsBody> _bodies = new();
    /// <summary>
    /// Copy of a body's collider list, needed because Detach removes entries from the list that
    /// would otherwise be walked.
    /// </summary>
    private readonly List<Collider2D> _scratch = new();
    private int _nextColliderId = 1;

    public BodyRegistry(PhysicsWorld physics, World world, TriggerScanner triggers)
    {
        _physics = physics;
        _world = world;
        _triggers = triggers;
        _shapes = new ShapeBuilder(physics);
    }

    /// <summary>Every body in the world: rigidbodies and the static bodies of colliders without one.</summary>
    public List<PhysicsBody> All => _bodies;

    /// <summary>
    /// Creates the body at the transform's pose, then pulls in active colliders below it that so
    /// far sat on static bodies or on a rigidbody further up. The link is handed over first, since
    /// the search for a host only accepts rigidbodies that have one.
    /// </summary>
    public void AddRigidbody(Rigidbody2D rb)
    {
        if (rb.Link != null || rb.GameObject.IsDestroyed) return;
        var t = rb.Transform;
        var body = _world.CreateBody(Plane(t.Position).ToAether(), AetherMath.AngleAboutZ(t.Rotation), Rigidbody2D.ToAether(rb.BodyType));
        var link = Track(new PhysicsBody(body, t, rb));
        rb.Configure(link);
        RehomeColliders(rb.GameObject.GetComponentsInChildren<Collider2D>(includeInactive: false));
    }

    public void RemoveRigidbody(Rigidbody2D rb)
    {
        var link = rb.Link;
        if (link == null) return;
        // Unlinking comes first so that the Attach calls below no longer find this rigidbody and
        // settle on an ancestor's body or a static one.
        rb.Unlink();
        _scratch.Clear();
        _scratch.AddRange(link.Colliders);
        foreach (var c in _scratch) Detach(c);
        Untrack(link);
        foreach (var c in _scratch)
            if (c.IsActiveAndEnabled && c.Host == null) Attach(c);
        _scratch.Clear();
    }

    public void AddCollider(Collider2D c)
    {
        if (c.Host != null || c.GameObject.IsDestroyed) return;
        Attach(c);
    }

    public void RemoveCollider(Collider2D c)
    {
        if (c.Host != null) Detach(c);
    }

    /// <summary>Builds the collider's fixtures again (after a change of size, offset, flag or scale).</summary>
    public void Rebuild(Collider2D c)
    {
        var host = c.Host;
        if (host == null) return;
        // The trigger scanner's membership is decided in Attach and Detach, so a changed flag
        // needs the full round trip and not just new fixtures.
        if (c.IsTrigger != c.BuiltAsTrigger)
        {
            Detach(c);
            Attach(c);
            return;
        }
        // Fixtures are placed relative to the body, so the body must stand at its current
        // transform before the mapping is taken.
        SyncFromTransform(host);
        RemoveFixtures(c);
        BuildFixtures(c, host);
        host.Rigidbody?.ApplyMass();
    }

    /// <summary>Friction, bounciness, trigger flag and layer filter of the collider's fixtures.</summary>
    public void ApplySurface(Collider2D c)
    {
        // The collider's own material wins, then the one of its rigidbody, then the defaults.
        var material = c.SharedMaterial ?? c.Host?.Rigidbody?.SharedMaterial;
        float friction = material?.Friction ?? PhysicsMaterial2D.DefaultFriction;
        float bounciness = material?.Bounciness ?? 0f;
        int layer = LayerOf(c);
        // One bit per layer: layer 3 gives 1 << 3 = 8.
        var category = (Category)(1 << layer);
        var collidesWith = (Category)_physics.Layers.MaskOf(layer);
        foreach (var f in c.Fixtures)
        {
            f.IsSensor = c.IsTrigger;
            f.Friction = friction;
            f.Restitution = bounciness;
            if (f.CollisionCategories != category) f.CollisionCategories = category;
            if (f.CollidesWith != collidesWith) f.CollidesWith = collidesWith;
        }
        // Keeps the raw layer, not the corrected one. RefreshCollider compares against the raw
        // value, so storing 0 for an object on layer 40 would reapply the surface on each step.
        c.BuiltLayer = c.GameObject.Layer;
        c.BuiltMaterial = material;
        c.BuiltMaterialVersion = material?.Version ?? 0;
    }

    /// <summary>Applies a changed collision matrix to every fixture.</summary>
    public void RefilterAll()
    {
        foreach (var host in _bodies)
            foreach (var c in host.Colliders) ApplySurface(c);
    }

    /// <summary>Moves a body and its object at once (no sweep: what lies between is skipped).</summary>
    public void Teleport(PhysicsBody host, Vector2 position, float angle)
    {
        host.Body.SetTransform(position.ToAether(), angle);
        host.TeleportedForStep = _physics.StepNumber;
        if (host.Body.BodyType == BodyType.Dynamic) host.Body.Awake = true;
        WriteTransform(host);
    }

    /// <summary>
    /// Before a step: drops bodies and colliders of destroyed objects (so nothing reaches them any more), teleports bodies
    /// whose transform the game moved, and rebuilds fixtures whose scale, layer or material changed.
    /// </summary>
    public void PrepareStep()
    {
        // Runs backwards because Untrack fills the freed slot with the last body. With five
        // bodies, dropping index 2 moves body 4 there, and body 4 has already been visited.
        for (int i = _bodies.Count - 1; i >= 0; i--)
        {
            var host = _bodies[i];
            if (host.IsDestroyed)
            {
                DropDestroyed(host);
                continue;
            }
            // Has to precede the collider checks, which compare mappings relative to the body's
            // pose.
            SyncFromTransform(host);
            var colliders = host.Colliders;
            for (int k = colliders.Count - 1; k >= 0; k--)
            {
                var c = colliders[k];
                if (c.GameObject.IsDestroyed) Detach(c);
                else RefreshCollider(c, host);
            }
        }
    }

    /// <summary>Moves the body to its transform when the game moved the transform since the body last matched it.</summary>
    public void SyncFromTransform(PhysicsBody host)
    {
        var t = host.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        // An exact comparison suffices because WriteTransform stores what the transform reads
        // back, not what was written to it.
        if (position == host.SeenPosition && rotation == host.SeenRotation) return;
        host.SeenPosition = position;
        host.SeenRotation = rotation;
        host.Body.SetTransform(Plane(position).ToAether(), AetherMath.AngleAboutZ(rotation));
        host.TeleportedForStep = _physics.StepNumber;
        // Marks the new pose as already written, so WriteBack leaves the transform alone unless
        // the step itself moves the body.
        host.WrittenPosition = host.Position;
        host.WrittenAngle = host.Body.Rotation;
        if (host.Body.BodyType == BodyType.Dynamic) host.Body.Awake = true;
    }

    /// <summary>After a step: every moving body's transform takes the body's pose.</summary>
    public void WriteBack()
    {
        foreach (var host in _bodies)
        {
            if (host.Rigidbody == null || host.Body.BodyType == BodyType.Static) continue;
            if (host.Position == host.WrittenPosition && host.Body.Rotation == host.WrittenAngle) continue;
            WriteTransform(host);
        }
    }

    private void WriteTransform(PhysicsBody host)
    {
        var t = host.Transform;
        var p = host.Body.Position;
        // The simulation is flat, so the depth of the object is kept.
        t.Position = new Vector3(p.X, p.Y, t.Position.Z);
        t.Rotation = AetherMath.WithAngleAboutZ(t.Rotation, host.Body.Rotation);
        // A child's transform reads back with rounding; what it reads is what counts as "not moved by the game".
        host.SeenPosition = t.Position;
        host.SeenRotation = t.Rotation;
        host.WrittenPosition = host.Position;
        host.WrittenAngle = host.Body.Rotation;
    }

    private void RefreshCollider(Collider2D c, PhysicsBody host)
    {
        // The version check spares unmoved colliders the matrix work. A changed version alone does
        // not force a rebuild: if body and child collider both shift by 5 units, the mapping
        // between them stays the same and the fixtures remain valid.
        int version = c.Transform.Version;
        if (version != c.BuiltTransformVersion)
        {
            c.BuiltTransformVersion = version;
            if (!SameMapping(Mapping(c, host), c.BuiltMapping))
            {
                RemoveFixtures(c);
                BuildFixtures(c, host);
                host.Rigidbody?.ApplyMass();
                // BuildFixtures has already applied the surface.
                return;
            }
        }
        var material = c.SharedMaterial ?? host.Rigidbody?.SharedMaterial;
        if (c.GameObject.Layer != c.BuiltLayer || material != c.BuiltMaterial || (material?.Version ?? 0) != c.BuiltMaterialVersion)
            ApplySurface(c);
    }

    private void Attach(Collider2D c)
    {
        var host = FindRigidbodyHost(c.Transform);
        if (host == null)
        {
            var t = c.Transform;
            var body = _world.CreateBody(Plane(t.Position).ToAether(), AetherMath.AngleAboutZ(t.Rotation), BodyType.Static);
            host = Track(new PhysicsBody(body, t, null));
        }
        else SyncFromTransform(host);
        // The id is given on the first attach and survives later moves between bodies; 0 means
        // none yet.
        if (c.Id == 0) c.Id = _nextColliderId++;
        // List entry and Host must be set before BuildFixtures, which measures the body through
        // its collider list and looks up the fallback material through Host.
        host.Colliders.Add(c);
        c.Host = host;
        c.BuiltAsTrigger = c.IsTrigger;
        BuildFixtures(c, host);
        if (c.BuiltAsTrigger) _triggers.Add(c);
        host.Rigidbody?.ApplyMass();
    }

    private void Detach(Collider2D c)
    {
        var host = c.Host;
        if (host == null) return;
        _triggers.Remove(c);
        // Needs Host to reach the body, so it runs before Host is cleared.
        RemoveFixtures(c);
        host.Colliders.Remove(c);
        c.Host = null;
        if (host.Rigidbody == null) Untrack(host);
        else host.Rigidbody.ApplyMass();
    }

    private void DropDestroyed(PhysicsBody host)
    {
        _scratch.Clear();
        _scratch.AddRange(host.Colliders);
        foreach (var c in _scratch) Detach(c);
        _scratch.Clear();
        // A static body was already untracked when its only collider was detached.
        if (host.Rigidbody != null)
        {
            host.Rigidbody.Unlink();
            Untrack(host);
        }
    }

    private void RehomeColliders(List<Collider2D> colliders)
    {
        foreach (var c in colliders)
        {
            if (c.Host == null || !c.IsActiveAndEnabled) continue;
            if (FindRigidbodyHost(c.Transform) == c.Host) continue;
            Detach(c);
            Attach(c);
        }
    }

    /// <summary>
    /// Starts at the collider's own object and walks up. Rigidbodies without a link are passed
    /// over, so the search continues above them.
    /// </summary>
    private static PhysicsBody? FindRigidbodyHost(Transform start)
    {
        for (var t = start; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody2D>();
            if (rb?.Link != null) return rb.Link;
        }
        return null;
    }

    private void BuildFixtures(Collider2D c, PhysicsBody host)
    {
        c.BuiltMapping = Mapping(c, host);
        c.BuiltTransformVersion = c.Transform.Version;
        _shapes.Build(c, host.Body, c.BuiltMapping);
        ApplySurface(c);
        MeasureExtent(host);
    }

    /// <summary>
    /// Smallest half thickness and largest reach over the body's fixtures. With no fixtures they
    /// are infinity and 0.
    /// </summary>
    private static void MeasureExtent(PhysicsBody host)
    {
        float extent = float.PositiveInfinity;
        float reach = 0f;
        foreach (var c in host.Colliders)
            foreach (var f in c.Fixtures)
            {
                extent = MathF.Min(extent, ShapeBuilder.HalfThickness(f.Shape));
                reach = MathF.Max(reach, ShapeBuilder.Reach(f.Shape));
            }
        host.MinExtent = extent;
        host.MaxReach = reach;
    }

    private static void RemoveFixtures(Collider2D c)
    {
        var host = c.Host;
        if (host == null) return;
        foreach (var f in c.Fixtures) host.Body.Remove(f);
        c.Fixtures.Clear();
        MeasureExtent(host);
    }

    /// <summary>From the collider's local space to its body's local space (the collider's scale included).</summary>
    private static Matrix3x2 Mapping(Collider2D c, PhysicsBody host)
    {
        // Drops z from the world matrix, then undoes the body's position and rotation. For a body
        // at (3, 0) turned 90 degrees, a collider origin at (3, 2) becomes (0, 2) and then (2, 0).
        var m = c.Transform.LocalToWorld;
        var toWorld = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        var p = host.Body.Position;
        return toWorld * Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateRotation(-host.Body.Rotation);
    }

    /// <summary>
    /// Compares with the mapping the fixtures were built from, so small drifts add up and cause a
    /// rebuild once an element is off by 1e-4 or more.
    /// </summary>
    private static bool SameMapping(Matrix3x2 a, Matrix3x2 b)
    {
        const float eps = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < eps && MathF.Abs(a.M12 - b.M12) < eps
            && MathF.Abs(a.M21 - b.M21) < eps && MathF.Abs(a.M22 - b.M22) < eps
            && MathF.Abs(a.M31 - b.M31) < eps && MathF.Abs(a.M32 - b.M32) < eps;
    }

    private int LayerOf(Collider2D c)
    {
        // The layer becomes a shift count, and C# wraps those at 32, so an unchecked 33 would
        // collide as layer 1. The warning appears once per collider.
        int layer = c.GameObject.Layer;
        if (layer is >= 0 and < LayerMatrix.LayerCount) return layer;
        if (!c.LayerWarned)
        {
            c.LayerWarned = true;
            _physics.Log.Warn($"Layer {layer} of '{c.GameObject.Name}' is outside 0..31; it collides as layer 0");
        }
        return 0;
    }

    private PhysicsBody Track(PhysicsBody host)
    {
        host.Index = _bodies.Count;
        // Seeding both poses keeps a new body from counting as moved by the game or by the
        // simulation.
        host.SeenPosition = host.Transform.Position;
        host.SeenRotation = host.Transform.Rotation;
        host.WrittenPosition = host.Position;
        host.WrittenAngle = host.Body.Rotation;
        _bodies.Add(host);
        return host;
    }

    /// <summary>
    /// Removes in constant time by moving the last body into the gap, so the order of the list is
    /// not stable. A second call does nothing because Index is then -1.
    /// </summary>
    private void Untrack(PhysicsBody host)
    {
        int i = host.Index;
        if (i < 0) return;
        int last = _bodies.Count - 1;
        _bodies[i] = _bodies[last];
        _bodies[i].Index = i;
        _bodies.RemoveAt(last);
        // Comes after the swap, which would otherwise give a body that was itself last its old
        // index back.
        host.Index = -1;
        _world.Remove(host.Body);
    }

    private static Vector2 Plane(Vector3 v) => new(v.X, v.Y);
}
