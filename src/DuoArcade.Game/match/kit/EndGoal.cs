using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Match.Kit;

/// <summary>The sizes of a goal set into an end wall, in world units: the net's depth, the mouth's width and the posts' radius.</summary>
public readonly record struct GoalShape(float Depth, float Mouth, float PostRadius);

/// <summary>A goal set into an end wall, for the flicking games played on one field seen from above.</summary>
public static class EndGoal
{
    /// <summary>
    /// A goal on the end wall, its object on the goal line: the net is the solid "Target" box reaching back into the
    /// wall; side bars and round posts keep a ball that runs along the wall from scoring through the side netting.
    /// The left goal ("Player1Base") is player 1's.
    /// </summary>
    public static GameObject Build(Runtime rt, Vector2 fieldSize, bool isLeft, GoalShape shape, Sprite picture, int sortingOrder,
        float frameBounciness, float friction)
    {
        float into = isLeft ? 1f : -1f;
        float edge = -into * fieldSize.X / 2;
        var goal = rt.CreateObject(isLeft ? "Player1Base" : "Player2Base");
        goal.Tag = "Target";
        goal.Transform.Position = new Vector3(edge + into * shape.Depth, 0, 0);
        float reach = shape.Depth + SceneKit.WallThickness;
        var net = goal.AddComponent<BoxCollider2D>();
        net.Size = new Vector2(reach, shape.Mouth);
        net.Offset = new Vector2(-into * reach / 2, 0);
        var renderer = goal.AddComponent<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.SortingOrder = sortingOrder;

        var frame = new PhysicsMaterial2D { Bounciness = frameBounciness, Friction = friction };
        foreach (float side in new[] { 1f, -1f })
        {
            float y = side * shape.Mouth / 2;
            var bar = goal.CreateChild(side > 0 ? "TopBar" : "BottomBar");
            bar.Tag = "Wall";
            bar.Transform.LocalPosition = new Vector3(-into * reach / 2, y, 0);
            var box = bar.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(reach, 2 * shape.PostRadius);
            box.SharedMaterial = frame;
            var post = goal.CreateChild(side > 0 ? "TopPost" : "BottomPost");
            post.Tag = "Wall";
            post.Transform.LocalPosition = new Vector3(0, y, 0);
            var circle = post.AddComponent<CircleCollider2D>();
            circle.Radius = shape.PostRadius;
            circle.SharedMaterial = frame;
        }
        return goal;
    }
}
