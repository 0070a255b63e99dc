/*
 * Answers ray casts and point, circle and box overlap tests by letting the simulation world
 * propose fixtures and filtering them in callbacks. A public method stores its query in fields
 * through one of the Begin methods and runs the world's query; the callback then reads those
 * fields and leaves its result in others. Because both sides share that state, one query must end
 * before another starts on the same instance. Accepts applies the same trigger and layer rules to
 * rays and overlaps. Bodies must already match their transforms, which PhysicsWorld sees to by
 * calling SyncTransforms first.
 */
using DuoArcade.Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NVector2 = System.Numerics.Vector2;
using Transform = nkast.Aether.Physics2D.Common.Transform;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// Ray casts and overlap tests against the colliders in the world. The callbacks handed to the simulation are made
/// once and read their query from fields, so a query allocates nothing.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>Length used for a ray of unlimited distance (far beyond any screen).</summary>
    public const float UnlimitedRayLength = 100_000f;

    private readonly World _world;
    private readonly ShapeOverlap _overlapTest;
    private readonly RayCastReportFixtureDelegate _rayFirst;
    private readonly RayCastReportFixtureDelegate _rayAll;
    private readonly QueryReportFixtureDelegate _overlap;
    private readonly CircleShape _circle = new(1f, 1f);
    private PolygonShape? _box;
    private NVector2 _boxSize;

    private int _mask;
    private bool _includeTriggers;
    private float _rayLength;
    private RaycastHit2D? _bestHit;
    private List<RaycastHit2D>? _rayHits;

    /// <summary>
    /// Null between queries and during a point query, so Touches checks _pointQuery before it uses
    /// this.
    /// </summary>
    private Shape? _shape;
    private Transform _shapeTransform;
    private AVector2 _point;
    private bool _pointQuery;
    private Collider2D? _firstOverlap;
    private List<Collider2D>? _overlaps;

    public PhysicsQueries(World world, ShapeOverlap overlapTest)
    {
        _world = world;
        _overlapTest = overlapTest;
        _rayFirst = ReportFirst;
        _rayAll = ReportAll;
        _overlap = ReportOverlap;
    }

    public RaycastHit2D? Raycast(NVector2 origin, NVector2 direction, float distance, int mask, bool includeTriggers)
    {
        if (!BeginRay(origin, direction, distance, mask, includeTriggers, out var end)) return null;
        _bestHit = null;
        _world.RayCast(_rayFirst, origin.ToAether(), end);
        return _bestHit;
    }

    public int RaycastAll(NVector2 origin, NVector2 direction, float distance, List<RaycastHit2D> results, int mask, bool includeTriggers)
    {
        results.Clear();
        if (!BeginRay(origin, direction, distance, mask, includeTriggers, out var end)) return 0;
        _rayHits = results;
        _world.RayCast(_rayAll, origin.ToAether(), end);
        _rayHits = null;
        // The world reports fixtures in no order of distance, so the order is made here.
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    public Collider2D? OverlapPoint(NVector2 point, int mask, bool includeTriggers)
    {
        BeginPoint(point, mask, includeTriggers, null);
        // The small box around the point only picks candidates; Touches makes the exact test.
        return RunOverlap(new AABB(_point, 2 * Epsilon, 2 * Epsilon));
    }

    public int OverlapPointAll(NVector2 point, List<Collider2D> results, int mask, bool includeTriggers)
    {
        BeginPoint(point, mask, includeTriggers, results);
        RunOverlap(new AABB(_point, 2 * Epsilon, 2 * Epsilon));
        return results.Count;
    }

    public Collider2D? OverlapCircle(NVector2 centre, float radius, int mask, bool includeTriggers, List<Collider2D>? results)
    {
        // This exit comes before Begin clears the list, so the list is cleared here; otherwise a
        // caller that reads its count would see old hits.
        if (!float.IsFinite(radius) || !AetherMath.IsFinite(centre)) { results?.Clear(); return null; }
        // A negative radius counts by its size, and zero becomes a tiny circle.
        radius = MathF.Max(Epsilon, MathF.Abs(radius));
        _circle.Radius = radius;
        BeginShape(_circle, new Transform(centre.ToAether(), 0f), mask, includeTriggers, results);
        return RunOverlap(new AABB(centre.ToAether(), 2 * radius, 2 * radius));
    }

    public Collider2D? OverlapBox(NVector2 centre, NVector2 size, float angleDegrees, int mask, bool includeTriggers, List<Collider2D>? results)
    {
        if (!AetherMath.IsFinite(centre) || !AetherMath.IsFinite(size) || !float.IsFinite(angleDegrees)) { results?.Clear(); return null; }
        size = NVector2.Max(NVector2.Abs(size), new NVector2(Epsilon));
        // The polygon is kept until a different size is asked for, so repeated tests with one size
        // build nothing.
        if (_box == null || size != _boxSize)
        {
            var h = size * 0.5f;
            _box = new PolygonShape(new Vertices(4) { new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y) }, 1f);
            _boxSize = size;
        }
        float angle = angleDegrees * Angles.Deg2Rad;
        BeginShape(_box, new Transform(centre.ToAether(), angle), mask, includeTriggers, results);
        // A square as wide as the box's diagonal holds it at any angle: size (3, 4) gives 5, and
        // the 2.5 to each side reaches every corner.
        float reach = size.Length();
        return RunOverlap(new AABB(centre.ToAether(), reach, reach));
    }

    private const float Epsilon = 1e-4f;

    private bool BeginRay(NVector2 origin, NVector2 direction, float distance, int mask, bool includeTriggers, out AVector2 end)
    {
        end = default;
        // Only NaN is refused as a distance; infinity passes and is cut to UnlimitedRayLength
        // below.
        if (!AetherMath.IsFinite(origin) || !AetherMath.IsFinite(direction) || float.IsNaN(distance)) return false;
        float length = direction.Length();
        if (length < 1e-8f || distance <= 0) return false;
        _rayLength = MathF.Min(distance, UnlimitedRayLength);
        _mask = mask;
        _includeTriggers = includeTriggers;
        // Dividing by the length makes the direction's size irrelevant: from (0, 0), direction (0,
        // 5) and distance 3 end at (0, 3).
        end = (origin + direction / length * _rayLength).ToAether();
        return true;
    }

    /// <summary>
    /// Returning -1 makes the world skip the fixture and go on; returning the fraction shortens the
    /// ray to this hit, so later reports can only be nearer and the last one stored is the nearest.
    /// </summary>
    private float ReportFirst(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out var collider)) return -1f;
        _bestHit = new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), fraction * _rayLength, fraction);
        return fraction;
    }

    /// <summary>
    /// Returns 1 to keep the ray at full length, so farther colliders are reported too. A collider
    /// made of several fixtures keeps one entry, its nearest: fractions 0.6 and then 0.4 leave 0.4.
    /// </summary>
    private float ReportAll(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out var collider)) return -1f;
        var hits = _rayHits!;
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider != collider) continue;
            if (fraction < hits[i].Fraction) hits[i] = new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), fraction * _rayLength, fraction);
            return 1f;
        }
        hits.Add(new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), fraction * _rayLength, fraction));
        return 1f;
    }

    private void BeginPoint(NVector2 point, int mask, bool includeTriggers, List<Collider2D>? results)
    {
        // A non-finite point is replaced by a far-off one, so the query still clears the results
        // and runs its normal course without passing NaN to the library.
        _point = AetherMath.IsFinite(point) ? point.ToAether() : new AVector2(float.MaxValue / 4, float.MaxValue / 4);
        _pointQuery = true;
        _shape = null;
        Begin(mask, includeTriggers, results);
    }

    private void BeginShape(Shape shape, Transform transform, int mask, bool includeTriggers, List<Collider2D>? results)
    {
        _pointQuery = false;
        _shape = shape;
        _shapeTransform = transform;
        Begin(mask, includeTriggers, results);
    }

    private void Begin(int mask, bool includeTriggers, List<Collider2D>? results)
    {
        _mask = mask;
        _includeTriggers = includeTriggers;
        _firstOverlap = null;
        _overlaps = results;
        results?.Clear();
    }

    private Collider2D? RunOverlap(AABB box)
    {
        _world.QueryAABB(_overlap, ref box);
        var first = _firstOverlap;
        // Dropping these references keeps a finished query from holding on to a collider or the
        // caller's list.
        _firstOverlap = null;
        _overlaps = null;
        _shape = null;
        return first;
    }

    private bool ReportOverlap(Fixture fixture)
    {
        if (!Accepts(fixture, out var collider)) return true;
        // A collider can own several fixtures; once it is listed, the others skip the exact test.
        if (_overlaps != null && _overlaps.Contains(collider)) return true;
        if (!Touches(fixture)) return true;
        if (_overlaps == null)
        {
            _firstOverlap = collider;
            // False ends the world's query: without a list one match is enough, and it is
            // whichever was reported first, not the closest.
            return false;
        }
        _firstOverlap ??= collider;
        _overlaps.Add(collider);
        return true;
    }

    private bool Touches(Fixture fixture)
    {
        if (_pointQuery) return fixture.TestPoint(ref _point);
        fixture.Body.GetTransform(out var bodyTransform);
        var shape = fixture.Shape;
        // The fixture's shape may have several children, and one that overlaps is enough. The
        // query's circle or box has just child 0.
        for (int child = 0; child < shape.ChildCount; child++)
            if (_overlapTest.Test(_shape!, 0, ref _shapeTransform, shape, child, ref bodyTransform)) return true;
        return false;
    }

    private bool Accepts(Fixture fixture, out Collider2D collider)
    {
        // On a false return the collider stays null, so callers may use it only after true.
        collider = null!;
        if (fixture.Tag is not Collider2D c || c.GameObject.IsDestroyed) return false;
        if (fixture.IsSensor && !_includeTriggers) return false;
        // An out-of-range layer counts as layer 0, since a shift by 32 or more would wrap round to
        // another layer's bit. Mask 5, for example, accepts layers 0 and 2.
        int layer = c.BuiltLayer is >= 0 and < LayerMatrix.LayerCount ? c.BuiltLayer : 0;
        if ((_mask & (1 << layer)) == 0) return false;
        collider = c;
        return true;
    }
}
