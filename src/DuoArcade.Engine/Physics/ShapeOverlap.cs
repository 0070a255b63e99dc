using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace DuoArcade.Engine.Physics;

/// <summary>
/// Whether two placed shapes touch, through the same contact routines the solver uses (so a trigger fires exactly
/// where a solid collider would be met). Unlike the library's own overlap test it allocates nothing: one child edge of
/// a chain is copied into a scratch edge owned by this instance (one per world, so engines may run side by side).
/// </summary>
internal sealed class ShapeOverlap
{
    private readonly EdgeShape _edgeA = new(Vector2.Zero, new Vector2(1, 0));
    private readonly EdgeShape _edgeB = new(Vector2.Zero, new Vector2(1, 0));
    private Manifold _manifold;

    public bool Test(Shape a, int childA, ref Transform xfA, Shape b, int childB, ref Transform xfB)
    {
        a = Child(a, childA, _edgeA);
        b = Child(b, childB, _edgeB);
        switch (a, b)
        {
            case (CircleShape ca, CircleShape cb):
                Collision.CollideCircles(ref _manifold, ca, ref xfA, cb, ref xfB);
                break;
            case (PolygonShape pa, CircleShape cb):
                Collision.CollidePolygonAndCircle(ref _manifold, pa, ref xfA, cb, ref xfB);
                break;
            case (CircleShape ca, PolygonShape pb):
                Collision.CollidePolygonAndCircle(ref _manifold, pb, ref xfB, ca, ref xfA);
                break;
            case (PolygonShape pa, PolygonShape pb):
                Collision.CollidePolygons(ref _manifold, pa, ref xfA, pb, ref xfB);
                break;
            case (EdgeShape ea, CircleShape cb):
                Collision.CollideEdgeAndCircle(ref _manifold, ea, ref xfA, cb, ref xfB);
                break;
            case (CircleShape ca, EdgeShape eb):
                Collision.CollideEdgeAndCircle(ref _manifold, eb, ref xfB, ca, ref xfA);
                break;
            case (EdgeShape ea, PolygonShape pb):
                Collision.CollideEdgeAndPolygon(ref _manifold, ea, ref xfA, pb, ref xfB);
                break;
            case (PolygonShape pa, EdgeShape eb):
                Collision.CollideEdgeAndPolygon(ref _manifold, eb, ref xfB, pa, ref xfA);
                break;
            default:
                return false;
        }
        return _manifold.PointCount > 0;
    }

    private static Shape Child(Shape shape, int child, EdgeShape scratch)
    {
        if (shape is not ChainShape chain) return shape;
        var v = chain.Vertices;
        scratch.Set(v[child], v[child + 1]);
        return scratch;
    }
}
