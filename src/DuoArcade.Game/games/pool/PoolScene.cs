using System.Numerics;
using DuoArcade.Engine.Audio;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Games.Pool;

/// <summary>
/// Builds the "PoolGame" scene: the table with its cushions and pocket triggers, the rack of fifteen balls with the
/// eight in the middle, the cue ball with the cue, the guide, the ring and the placement indicator, and the screen.
/// </summary>
public static class PoolScene
{
    public const string Name = "PoolGame";

    /// <summary>Speed of the cue ball after a full-power shot, in world units per game second (table scale 1).</summary>
    public const float FullPowerSpeed = 16f;

    public const float BallBounciness = 0.9f;
    public const float BallFriction = 0.05f;
    public const float BallLinearDrag = 0.5f;

    /// <summary>The frame behind the pockets stands this far beyond the field edge (table scale 1).</summary>
    private const float FrameInset = 0.44f;

    private const int TableOrder = -100;
    private const int GuideOrder = 6;
    private const int IndicatorOrder = 7;
    private const int ShadowOrder = 8;
    private const int RingOrder = 9;
    private const int FaceOrder = 10;
    private const int ShadingOrder = 11;
    private const int CueOrder = 30;

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, PoolColors.Background);
        var world = SceneKit.WorldSize(rt);
        // The table is laid out for 16:9 and shrinks on narrower screens, as the scene's content scale.
        float scale = 1f / MathF.Max(1.7777778f / rt.Screen.Aspect, 1f);
        var table = new PoolTable(scale);
        var art = new PoolArt(rt, table, world);

        var manager = rt.CreateObject("PoolGameManager").AddComponent<PoolGameManager>();
        manager.tableParent = Table(rt, table, art);
        var balls = rt.CreateObject("PoolBallsManager").AddComponent<PoolBallsManager>();
        manager.poolBallsManager = balls;
        TablePoints(rt, table, balls);

        var material = new PhysicsMaterial2D(BallBounciness, BallFriction);
        float mass = PoolPlayerController.MaxPull * PoolPlayerController.ForcePerPull * PoolGameManager.PoolFixedDeltaTime / (FullPowerSpeed * scale);
        var rack = rt.CreateObject("PoolBalls");
        balls.poolBallsParent = rack;
        foreach (var (position, isLined) in table.Rack())
        {
            var ball = Ball(rt, art, table, material, mass, rack.Transform, position, isLined is null ? "EightBall" : "Ball");
            ball.isPlayerBall = false;
            ball.isEightBall = isLined is null;
            ball.isLinedBall = isLined ?? false;
            if (ball.isEightBall) balls.eightBall = ball;
        }
        var cue = Ball(rt, art, table, material, mass, null, table.CueBallStart, "CueBall");
        balls.playerBall = cue;
        manager.player = CueControl(cue, art, table);
        balls.InitSelectedNumbers();

        manager.tutorial = rt.CreateObject("PoolTutorial").AddComponent<PoolTutorial>();
        var screen = SceneKit.Screen<PoolInGameUIManager>(rt, new ScreenParts { Scores = false, Countdown = false });
        PoolScreen.Build(rt, screen, table, world.X);
        manager.inGameUIManager = screen;
    }

    /// <summary>The table picture, the six cushions, the frame behind the pockets and the six pocket triggers.</summary>
    private static GameObject Table(Runtime rt, PoolTable table, PoolArt art)
    {
        var parent = rt.CreateObject("Table");
        var picture = parent.AddComponent<SpriteRenderer>();
        picture.Sprite = art.Table;
        picture.SortingOrder = TableOrder;

        var cushionMaterial = new PhysicsMaterial2D(BallBounciness, BallFriction);
        for (int i = 0; i < table.Cushions.Count; i++)
        {
            var cushion = rt.CreateObject("Cushion" + (i + 1));
            cushion.Tag = "Wall";
            var outline = cushion.AddComponent<PolygonCollider2D>();
            outline.Points = table.Cushions[i];
            outline.SharedMaterial = cushionMaterial;
        }
        Frame(rt, table, cushionMaterial);
        for (int i = 0; i < table.Pockets.Count; i++)
        {
            var pocket = rt.CreateObject("Pocket" + (i + 1));
            pocket.Tag = "PoolHole";
            pocket.Transform.Position = new Vector3(table.Pockets[i].Centre, 0);
            var trigger = pocket.AddComponent<CircleCollider2D>();
            trigger.Radius = table.PocketTriggerRadius;
            trigger.IsTrigger = true;
        }
        return parent;
    }

    /// <summary>Solid walls just behind the pockets, so that a ball which misses a pocket's trigger still stays on the table.</summary>
    private static void Frame(Runtime rt, PoolTable table, PhysicsMaterial2D material)
    {
        float inset = FrameInset * table.Scale, t = 1f;
        float hl = table.HalfLength + inset, hh = table.HalfHeight + inset;
        var c = table.Centre;
        FrameWall(rt, "FrameTop", c + new Vector2(0, hh + t / 2), new Vector2(2 * hl + 2 * t, t), material);
        FrameWall(rt, "FrameBottom", c - new Vector2(0, hh + t / 2), new Vector2(2 * hl + 2 * t, t), material);
        FrameWall(rt, "FrameLeft", c - new Vector2(hl + t / 2, 0), new Vector2(t, 2 * hh + 2 * t), material);
        FrameWall(rt, "FrameRight", c + new Vector2(hl + t / 2, 0), new Vector2(t, 2 * hh + 2 * t), material);
    }

    private static void FrameWall(Runtime rt, string name, Vector2 position, Vector2 size, PhysicsMaterial2D material)
    {
        var wall = rt.CreateObject(name);
        wall.Tag = "Wall";
        wall.Transform.Position = new Vector3(position, 0);
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.SharedMaterial = material;
    }

    /// <summary>The four edges of the playing area and the head string, as the rules read them.</summary>
    private static void TablePoints(Runtime rt, PoolTable table, PoolBallsManager balls)
    {
        balls.tableTopPoint = Point(rt, "TableTopPoint", new Vector2(table.Centre.X, table.Top));
        balls.tableBottomPoint = Point(rt, "TableBottomPoint", new Vector2(table.Centre.X, table.Bottom));
        balls.tableLeftPoint = Point(rt, "TableLeftPoint", new Vector2(table.Left, table.Centre.Y));
        balls.tableRightPoint = Point(rt, "TableRightPoint", new Vector2(table.Right, table.Centre.Y));
        balls.startingLine = Point(rt, "StartingLine", new Vector2(table.HeadStringX, table.Centre.Y));
    }

    private static GameObject Point(Runtime rt, string name, Vector2 at)
    {
        var point = rt.CreateObject(name);
        point.Transform.Position = new Vector3(at, 0);
        return point;
    }

    /// <summary>
    /// A ball: a body that never turns and feels no gravity, its circle, a shadow, a face that turns, a fixed shading,
    /// a pulse ring and its own sound source.
    /// </summary>
    private static PoolBall Ball(Runtime rt, PoolArt art, PoolTable table, PhysicsMaterial2D material, float mass,
        Transform? parent, Vector2 position, string name)
    {
        var go = rt.CreateObject(name, parent);
        go.Tag = "Ball";
        go.Transform.Position = new Vector3(position, 0);
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Mass = mass;
        body.LinearDrag = BallLinearDrag;
        body.AngularDrag = 1f;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = table.BallRadius;
        circle.SharedMaterial = material;

        Picture(go, "Shadow", art.Shadow, ShadowOrder).Transform.LocalPosition = new Vector3(0.035f, -0.06f, 0) * table.Scale;
        var face = Picture(go, "Face", art.CueBallFace, FaceOrder);
        Picture(go, "Shading", art.Shading, ShadingOrder);
        var ring = Picture(go, "Glow", art.Ring, RingOrder);
        ring.Transform.LocalScale = Vector3.Zero;

        var ball = go.AddComponent<PoolBall>();
        ball.ballImage = face;
        ball.ballRb = body;
        ball.ballCol = circle;
        ball.audioSource = go.AddComponent<AudioSource>();
        ball.glowImage = ring;
        ball.art = art;
        ball.table = table;
        return ball;
    }

    private static SpriteRenderer Picture(GameObject ball, string name, Sprite sprite, int order)
    {
        var r = ball.CreateChild(name).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>The cue control on the cue ball: the guide, the cue, the ring and the placement indicator.</summary>
    private static PoolPlayerController CueControl(PoolBall cue, PoolArt art, PoolTable table)
    {
        var go = cue.GameObject;
        var control = go.AddComponent<PoolPlayerController>();
        control.playerBall = cue;
        control.glowImage = cue.glowImage;

        var guide = go.CreateChild("DirectionArrow").AddComponent<SpriteRenderer>();
        guide.Sprite = art.Guide;
        guide.DrawMode = SpriteDrawMode.Tiled;
        guide.Size = new Vector2(PoolArt.GuideWidth, 0f);
        guide.Color = Color.White.WithAlpha(0.75f);
        guide.SortingOrder = GuideOrder;
        float guideScale = PoolArt.GuideUnit * table.Scale;
        guide.Transform.LocalScale = new Vector3(guideScale, guideScale, 1f);
        guide.GameObject.SetActive(false);
        control.directionArrow = guide;

        var stick = go.CreateChild("Cue").AddComponent<SpriteRenderer>();
        stick.Sprite = art.Cue;
        stick.SortingOrder = CueOrder;
        stick.GameObject.SetActive(false);
        control.cueStick = stick;

        var indicator = go.CreateChild("BallCollisionAreaIdentifier");
        var fill = indicator.AddComponent<SpriteRenderer>();
        fill.Sprite = art.Indicator;
        fill.SortingOrder = IndicatorOrder;
        var edge = indicator.CreateChild("Edge").AddComponent<SpriteRenderer>();
        edge.Sprite = art.IndicatorEdge;
        edge.SortingOrder = IndicatorOrder;
        indicator.SetActive(false);
        control.ballCollisionAreaIdentifier = indicator;
        control.indicatorFill = fill;
        control.indicatorEdge = edge;
        return control;
    }
}
