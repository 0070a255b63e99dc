/*
 * Build stores the collider, body and mapping in fields, then hands the builder to the collider's
 * AddShapes, so the public Add methods work only while Build is running. Each of them maps its
 * points into body space, decides whether the result is usable, and ends in Attach, which creates
 * the fixture and records it on the collider. Polygons are welded, turned counter-clockwise and,
 * when concave or too large, split into several fixtures. The static HalfThickness and Reach use
 * none of that state and measure finished shapes.
 */
using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using NVector2 = System.Numerics.Vector2;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// Turns a collider's shape (in its own object's space) into fixtures on the body it belongs to. Points go through
/// the collider's world matrix, so its object's scale, rotation and offset from the body are all taken into account.
/// A shape too small for the solver is replaced by a tiny one, with one log line per collider.
/// </summary>
internal sealed class ShapeBuilder
{
    /// <summary>Smallest size a shape keeps; below it the solver cannot resolve contacts reliably.</summary>
    public const float MinExtent = 0.01f;

    /// <summary>
    /// Applied after mapping, so it is a body-space distance: at scale 0.1, local points 0.04 apart
    /// end up 0.004 apart and merge.
    /// </summary>
    private const float WeldDistance = 0.005f;

    private readonly PhysicsWorld _world;
    /// <summary>
    /// Scratch list that MapWelded refills for each outline; whatever must outlive the call is
    /// copied out by ToVertices.
    /// </summary>
    private readonly List<NVector2> _points = new();
    private Collider2D _collider = null!;
    private Body _body = null!;
    private Matrix3x2 _toBody;

    public ShapeBuilder(PhysicsWorld world) => _world = world;

    /// <summary>Creates the fixtures of <paramref name="collider"/> on <paramref name="body"/>, mapping its points with <paramref name="toBody"/>.</summary>
    public void Build(Collider2D collider, Body body, Matrix3x2 toBody)
    {
        _collider = collider;
        _body = body;
        _toBody = toBody;
        try
        {
            collider.AddShapes(this);
        }
        catch (Exception e)
        {
            // An outline the library cannot split (it crosses itself, say) still gets a body, just a tiny one.
            foreach (var f in collider.Fixtures) body.Remove(f);
            // Cleared only after the loop, which is still enumerating this list while it removes
            // pieces attached before the exception.
            collider.Fixtures.Clear();
            if (!collider.SizeWarned)
            {
                collider.SizeWarned = true;
                _world.Log.Warn($"{collider.GetType().Name} on '{collider.GameObject.Name}' has an unusable outline ({e.Message}); it collides as a {MinExtent}-unit shape");
            }
            // The offset is passed in local space because AttachTinyBox does the mapping itself.
            AttachTinyBox(collider.Offset);
        }
        _collider = null!;
        _body = null!;
    }

    /// <summary>Larger of the two axis scales of the current mapping (a circle stays round under uneven scale).</summary>
    private float RadiusScale => MathF.Max(
        MathF.Sqrt(_toBody.M11 * _toBody.M11 + _toBody.M12 * _toBody.M12),
        MathF.Sqrt(_toBody.M21 * _toBody.M21 + _toBody.M22 * _toBody.M22));

    public void AddCircle(NVector2 center, float radius)
    {
        float r = MathF.Abs(radius) * RadiusScale;
        var c = NVector2.Transform(center, _toBody);
        // Written as a negated comparison so that a NaN radius also counts as too small.
        if (!(r >= MinExtent) || !AetherMath.IsFinite(c))
        {
            WarnSize();
            r = MinExtent;
            if (!AetherMath.IsFinite(c)) c = NVector2.Zero;
        }
        var shape = new CircleShape(r, _collider.Density) { Position = c.ToAether() };
        Attach(shape);
    }

    /// <summary>
    /// A negative width or height only reverses the corner order, which AddPolygon corrects.
    /// </summary>
    public void AddBox(NVector2 center, NVector2 size)
    {
        var h = size * 0.5f;
        Span<NVector2> corners = stackalloc NVector2[4];
        corners[0] = center + new NVector2(-h.X, -h.Y);
        corners[1] = center + new NVector2(h.X, -h.Y);
        corners[2] = center + new NVector2(h.X, h.Y);
        corners[3] = center + new NVector2(-h.X, h.Y);
        AddPolygon(corners);
    }

    public void AddPolygon(ReadOnlySpan<NVector2> localPoints)
    {
        MapWelded(localPoints, closed: true);
        float area = SignedArea(_points);
        // The area floor is 0.01 × 0.01 = 0.0001, so a 1 × 0.01 strip passes, while nearly
        // collinear points do not. The negated test also rejects a NaN area.
        if (_points.Count < 3 || !(MathF.Abs(area) >= MinExtent * MinExtent))
        {
            WarnSize();
            AttachTinyBox(Centre(localPoints));
            return;
        }
        // A mirroring scale or a clockwise outline gives a negative area; reversing makes the
        // order counter-clockwise, as the library's polygons expect.
        if (area < 0) _points.Reverse();
        var vertices = ToVertices();
        if (vertices.Count <= Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            Attach(new PolygonShape(vertices, _collider.Density));
            return;
        }
        foreach (var piece in Partition(vertices))
            Attach(new PolygonShape(piece, _collider.Density));
    }

    public void AddChain(ReadOnlySpan<NVector2> localPoints)
    {
        // Left open, so an outline whose last point repeats its first keeps both and the chain
        // still closes visually.
        MapWelded(localPoints, closed: false);
        if (_points.Count < 2)
        {
            WarnSize();
            var start = localPoints.Length > 0 ? NVector2.Transform(localPoints[0], _toBody) : NVector2.Zero;
            if (!AetherMath.IsFinite(start)) start = NVector2.Zero;
            Attach(new EdgeShape(start.ToAether(), (start + new NVector2(MinExtent, 0)).ToAether()));
            return;
        }
        if (_points.Count == 2)
        {
            Attach(new EdgeShape(_points[0].ToAether(), _points[1].ToAether()));
            return;
        }
        Attach(new ChainShape(ToVertices(), false));
    }

    /// <summary>Half the thinnest width of a fixture's shape (an edge counts as its skin only).</summary>
    public static float HalfThickness(Shape shape)
    {
        switch (shape)
        {
            case CircleShape circle:
                return circle.Radius;
            case PolygonShape polygon:
                {
                    var vertices = polygon.Vertices;
                    var normals = polygon.Normals;
                    var centre = vertices.GetCentroid();
                    // Finds the smallest distance from the centroid to an edge line, along that
                    // edge's outward normal. A 2 × 1 box gives 0.5, 1, 0.5 and 1, so 0.5 plus the
                    // skin radius is returned.
                    float least = float.PositiveInfinity;
                    for (int i = 0; i < vertices.Count; i++)
                    {
                        var d = vertices[i] - centre;
                        least = MathF.Min(least, d.X * normals[i].X + d.Y * normals[i].Y);
                    }
                    return MathF.Max(least, 0f) + polygon.Radius;
                }
            default:
                return shape.Radius;
        }
    }

    /// <summary>Distance from the body origin to the farthest point of a fixture's shape.</summary>
    public static float Reach(Shape shape)
    {
        switch (shape)
        {
            case CircleShape circle:
                return circle.Position.Length() + circle.Radius;
            case PolygonShape polygon:
                return FarthestOf(polygon.Vertices) + polygon.Radius;
            case ChainShape chain:
                return FarthestOf(chain.Vertices);
            case EdgeShape edge:
                return MathF.Max(edge.Vertex1.Length(), edge.Vertex2.Length());
            default:
                return 0f;
        }
    }

    /// <summary>
    /// Checking vertices is enough, since the farthest point of a straight edge from the origin is
    /// one of its ends.
    /// </summary>
    private static float FarthestOf(Vertices vertices)
    {
        float far = 0f;
        foreach (var v in vertices) far = MathF.Max(far, v.Length());
        return far;
    }

    private Vertices ToVertices()
    {
        var vertices = new Vertices(_points.Count);
        foreach (var p in _points) vertices.Add(p.ToAether());
        return vertices;
    }

    private static List<Vertices> Partition(Vertices vertices)
    {
        try
        {
            var pieces = Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
            // A partition is taken only if it is non-empty and each piece has between 3 and the
            // library's maximum number of vertices; otherwise ear clipping runs, and an exception
            // from that reaches Build's catch.
            if (pieces.Count > 0 && pieces.TrueForAll(p => p.Count >= 3 && p.Count <= Settings.MaxPolygonVertices)) return pieces;
        }
        catch (Exception)
        {
            // Falls through to ear clipping, which accepts the shapes this partition rejects.
        }
        return Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip, true, 0.001f, true);
    }

    private void AttachTinyBox(NVector2 localCentre)
    {
        var c = NVector2.Transform(localCentre, _toBody);
        if (!AetherMath.IsFinite(c)) c = NVector2.Zero;
        // The half size is added after mapping, so the object's scale cannot shrink the box again.
        float h = MinExtent * 0.5f;
        var box = new Vertices(4)
        {
            new(c.X - h, c.Y - h), new(c.X + h, c.Y - h), new(c.X + h, c.Y + h), new(c.X - h, c.Y + h),
        };
        Attach(new PolygonShape(box, _collider.Density));
    }

    private void MapWelded(ReadOnlySpan<NVector2> localPoints, bool closed)
    {
        _points.Clear();
        foreach (var p in localPoints)
        {
            var q = NVector2.Transform(p, _toBody);
            if (!AetherMath.IsFinite(q)) continue;
            // Compares with the last point kept, not the last one read: x values 0, 0.003 and
            // 0.006 leave 0 and 0.006, so a run of close points cannot vanish entirely.
            if (_points.Count > 0 && NVector2.Distance(_points[^1], q) < WeldDistance) continue;
            _points.Add(q);
        }
        if (closed && _points.Count > 1 && NVector2.Distance(_points[0], _points[^1]) < WeldDistance) _points.RemoveAt(_points.Count - 1);
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise order: the unit square from (0,0) through (1,0)
    /// adds 0 + 1 + 1 + 0, halved to 1. An empty list gives 0.
    /// </summary>
    private static float SignedArea(List<NVector2> points)
    {
        float sum = 0;
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum * 0.5f;
    }

    /// <summary>
    /// Averages the finite points in local space, leaving the mapping to AttachTinyBox.
    /// </summary>
    private static NVector2 Centre(ReadOnlySpan<NVector2> points)
    {
        var sum = NVector2.Zero;
        int n = 0;
        foreach (var p in points)
        {
            if (!AetherMath.IsFinite(p)) continue;
            sum += p;
            n++;
        }
        return n == 0 ? NVector2.Zero : sum / n;
    }

    /// <summary>
    /// Shares its flag with Build's catch, so a collider that has logged either message stays quiet
    /// afterwards.
    /// </summary>
    private void WarnSize()
    {
        if (_collider.SizeWarned) return;
        _collider.SizeWarned = true;
        _world.Log.Warn($"{_collider.GetType().Name} on '{_collider.GameObject.Name}' has no usable size; it collides as a {MinExtent}-unit shape");
    }

    private void Attach(Shape shape)
    {
        var fixture = _body.CreateFixture(shape);
        // The tag leads from a fixture back to its collider, and the list lets Build undo a partly
        // built shape.
        fixture.Tag = _collider;
        _collider.Fixtures.Add(fixture);
    }
}
