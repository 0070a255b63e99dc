using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Match.Kit;

/// <summary>
/// What the ball games build their ball from: the ball object with a body no gravity pulls, a round collider that
/// stays off until the game first throws the ball, and its picture above a trail that fades out behind it.
/// </summary>
public static class BallParts
{
    /// <summary>
    /// A ball object named and tagged "Ball" (the tag the goals and pieces look for) with a body of
    /// <paramref name="type"/> that no gravity pulls; the game sets the rest of the body.
    /// </summary>
    public static Rigidbody2D Body(Runtime rt, BodyType2D type)
    {
        var go = rt.CreateObject("Ball");
        go.Tag = "Ball";
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        body.GravityScale = 0f;
        return body;
    }

    /// <summary>The ball's round collider, off until the game first throws the ball.</summary>
    public static CircleCollider2D Collider(GameObject ball, float radius, PhysicsMaterial2D material)
    {
        var circle = ball.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.SharedMaterial = material;
        circle.Enabled = false;
        return circle;
    }

    /// <summary>
    /// The ball's picture at <paramref name="order"/> over a trail one order below it: the trail lasts
    /// <paramref name="seconds"/>, is <paramref name="width"/> wide at the ball and narrows to nothing, and fades from
    /// <paramref name="color"/> at <paramref name="alpha"/> to clear.
    /// </summary>
    public static TrailRenderer PictureWithTrail(GameObject ball, Sprite sprite, int order, float seconds, float width,
        Color color, float alpha)
    {
        var trail = ball.AddComponent<TrailRenderer>();
        trail.Time = seconds;
        trail.StartWidth = width;
        trail.EndWidth = 0f;
        trail.StartColor = color.WithAlpha(alpha);
        trail.EndColor = color.WithAlpha(0f);
        trail.SortingOrder = order - 1;
        var picture = ball.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = order;
        return trail;
    }
}
