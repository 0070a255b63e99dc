using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.Golf;

/// <summary>
/// The towers a match draws from: a stone pillar and a castle at random heights, a low hill and a tall spire at fixed
/// heights. Each is one kinematic body whose outline is its collider, with the cup notched into its top: the cup's
/// floor carries the "Target" trigger, and the flag is the cup's first child. Every resting height keeps the cup
/// inside the screen, above the golfers' reach floor and with the flag under the score pills.
/// </summary>
public static class GolfTowers
{
    public const float CupHalfWidth = 0.42f;
    public const float CupDepth = 0.55f;

    /// <summary>The "Target" trigger: a band across the cup's floor that a ball resting in the cup overlaps.</summary>
    public const float TargetHeight = 0.26f;

    public const float Bounciness = 0.35f, Friction = 0.5f;
    public const int TowerOrder = 0, FlagOrder = 2;

    public static readonly GolfTowerShape[] Shapes =
    {
        new("Pillar", GolfTowerStyle.Pillar, WithCup(
            new Vector2[] { new(-1.15f, -12f), new(-1.15f, -0.45f), new(-1.35f, -0.45f), new(-1.35f, 0f) }), false, 0f, -2.6f, 0.8f),
        new("Hill", GolfTowerStyle.Hill, WithCup(
            new Vector2[] { new(-3.9f, -6f), new(-3.6f, -3f), new(-3.1f, -1.5f), new(-2.45f, -0.45f), new(-1.9f, -0.08f), new(-1.5f, 0f) }), true, -3f, -3f, -3f),
        new("Spire", GolfTowerStyle.Spire, WithCup(
            new Vector2[] { new(-0.62f, -12f), new(-0.62f, -0.55f), new(-0.88f, -0.3f), new(-0.88f, 0f) }), true, 1.2f, 1.2f, 1.2f),
        new("Castle", GolfTowerStyle.Castle, WithCup(
            new Vector2[] { new(-1.55f, -12f), new(-1.55f, 0.7f), new(-0.98f, 0.7f), new(-0.98f, 0f) }), false, 0f, -2.4f, 0.2f),
    };

    /// <summary>One template per tower shape.</summary>
    public static List<Template> Templates(GolfArt art) => Shapes.Select(s => Template(s, art)).ToList();

    /// <summary>
    /// The outline from the left side's points (bottom up to the cup's left rim), the cup, and the right side mirrored
    /// back down.
    /// </summary>
    private static Vector2[] WithCup(Vector2[] left)
    {
        var points = new List<Vector2>(left)
        {
            new(-CupHalfWidth, 0f),
            new(-CupHalfWidth, -CupDepth),
            new(CupHalfWidth, -CupDepth),
            new(CupHalfWidth, 0f),
        };
        points.AddRange(left.Reverse().Select(p => new Vector2(-p.X, p.Y)));
        return points.ToArray();
    }

    private static Template Template(GolfTowerShape shape, GolfArt art) => new(shape.Name + "Tower", (rt, parent) =>
    {
        var tower = rt.CreateObject(shape.Name + "Tower", parent);
        tower.Tag = "Tower";
        var body = tower.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        body.GravityScale = 0f;
        var outline = tower.AddComponent<PolygonCollider2D>();
        outline.Points = shape.Outline;
        outline.SharedMaterial = new PhysicsMaterial2D { Bounciness = Bounciness, Friction = Friction };
        var picture = tower.CreateChild("Picture").AddComponent<SpriteRenderer>();
        picture.Sprite = art.Tower(shape);
        picture.SortingOrder = TowerOrder;

        var cup = tower.CreateChild("Target");
        cup.Tag = "Target";
        cup.Transform.LocalPosition = new Vector3(0f, -CupDepth, 0f);
        var flag = cup.CreateChild("Flag").AddComponent<SpriteRenderer>();
        flag.Sprite = art.Flag;
        flag.SortingOrder = FlagOrder;
        var trigger = cup.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(2f * CupHalfWidth, TargetHeight);
        trigger.Offset = new Vector2(0f, TargetHeight / 2f);

        tower.AddComponent<GolfBuilding>(b =>
        {
            b.target = cup;
            b.isFixedY = shape.IsFixedY;
            b.fixedYPos = shape.FixedY;
            b.minY = shape.MinY;
            b.maxY = shape.MaxY;
        });
        return tower;
    });
}
