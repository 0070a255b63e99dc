using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Golf;

/// <summary>
/// Builds the "GolfGame" scene: the sky over the course, solid ground and sides (no top), a golfer in each bottom
/// corner, the ball and tower templates, the confetti of a point, the phase panels and the screen with the scores.
/// </summary>
public static class GolfScene
{
    public const string Name = "GolfGame";

    public const float BallBounciness = 0.5f, BallFriction = 0.4f;
    public const float GroundBounciness = 0.45f;
    private const float PanelScale = 0.85f;

    /// <summary>Under the in-game screen, so that the pause and game-over panels cover the phase panels.</summary>
    private const int TutorialCanvasOrder = 5;
    private const int SkyOrder = -100, BallOrder = 20;

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, GolfColors.SkyTop);
        var size = SceneKit.WorldSize(rt);
        var art = new GolfArt(rt, size);

        var sky = rt.CreateObject("Sky").AddComponent<SpriteRenderer>();
        sky.Sprite = art.Sky;
        sky.SortingOrder = SkyOrder;

        var manager = rt.CreateObject("GolfGameManager").AddComponent<GolfGameManager>();
        Bounds(rt, manager);
        manager.player1 = GolfGolferBuilder.Build(rt, art, true);
        manager.player2 = GolfGolferBuilder.Build(rt, art, false);
        manager.golfBall = BallTemplate(art);
        manager.golfBuildings = GolfTowers.Templates(art);
        manager.scoreBurst = ScoreBurst(rt, art);

        manager.inGameUIManager = SceneKit.Screen<GolfInGameUIManager>(rt, ScreenParts.TurnGame);
        manager.tutorial = Tutorial(rt);
    }

    /// <summary>
    /// Solid sides and ground the balls bounce off, and no top: a high ball comes back down. The ground's face is the top
    /// of the course's grass strip, a little above the screen's bottom edge.
    /// </summary>
    private static void Bounds(Runtime rt, GolfGameManager manager)
    {
        var material = new PhysicsMaterial2D { Bounciness = GroundBounciness, Friction = 0.5f };
        var walls = SceneKit.Walls(rt, triggers: false, withTop: false, material: material);
        SceneKit.AssignWalls(manager, walls);
        var ground = walls.Bottom.GetComponent<BoxCollider2D>();
        if (ground != null) ground.Offset = new Vector2(0f, GolfArt.GroundHeight / walls.Bottom.Transform.LocalScale.Y);
    }

    /// <summary>A golf ball: the body and its collider on the ball itself, solid from the start; the picture on a child; a trail.</summary>
    private static Template BallTemplate(GolfArt art) => new("GolfBall", (rt, parent) =>
    {
        var go = rt.CreateObject("GolfBall", parent);
        go.Tag = "Ball";
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        body.GravityScale = 0f;
        body.AngularDrag = 0.5f;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = GolfArt.BallRadius;
        circle.SharedMaterial = new PhysicsMaterial2D { Bounciness = BallBounciness, Friction = BallFriction };
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.35f;
        trail.StartWidth = GolfArt.BallRadius * 1.5f;
        trail.EndWidth = 0f;
        trail.SortingOrder = BallOrder - 1;
        var picture = go.CreateChild("Picture");
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Ball;
        sprite.SortingOrder = BallOrder;
        go.AddComponent<GolfBall>(b =>
        {
            b.ballRb = body;
            b.ballCol = circle;
            b.picture = picture;
            b.trail = trail;
        });
        return go;
    });

    /// <summary>Confetti thrown up out of the cup when a ball drops in.</summary>
    private static ParticleEmitter ScoreBurst(Runtime rt, GolfArt art)
    {
        var burst = ParticlePresets.Confetti(rt, "ScoreBurst");
        burst.Sprite = art.Spark;
        burst.EmitDirection = 90f;
        burst.EmitAngle = 70f;
        burst.StartRotation = new ValueRange(0f, 180f);
        burst.AngularVelocity = new ValueRange(-360f, 360f);
        return burst;
    }

    /// <summary>
    /// Each player's phase panel high in their half, clear of the golfer, its arrow and the tower; turned to face the
    /// player at a table. Only its close button catches fingers: a tap on the card still aims.
    /// </summary>
    private static GolfTutorial Tutorial(Runtime rt)
    {
        var kit = new UiKit(rt);
        var canvas = kit.Canvas("GolfTutorialCanvas", TutorialCanvasOrder);
        bool tableMode = PlayerprefsManager.ReadTableMode(rt);
        var p1 = Panel(kit, canvas, true, tableMode);
        var p2 = Panel(kit, canvas, false, tableMode);
        return rt.CreateObject("GolfTutorial").AddComponent<GolfTutorial>(t =>
        {
            t.player1TutorialElements = p1.Root;
            t.player2TutorialElements = p2.Root;
            (t.player1Header, t.player1Info) = (p1.Header, p1.Info);
            (t.player2Header, t.player2Info) = (p2.Header, p2.Info);
        });
    }

    private static TutorialPanel Panel(UiKit kit, UICanvas canvas, bool isPlayerOne, bool tableMode)
    {
        var anchor = tableMode ? new Vector2(isPlayerOne ? 0.2f : 0.8f, 0.45f) : new Vector2(isPlayerOne ? 0.26f : 0.74f, 0.36f);
        var panel = TutorialPanelKit.Build(kit, canvas.Transform, isPlayerOne ? "Player1Panel" : "Player2Panel", isPlayerOne,
            "1- Direction Arrow", "Tap to Stop Arrow to Set Direction", anchor, translate: false);
        if (tableMode) panel.Root.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 90f : -90f);
        panel.Root.Transform.LocalScale = new Vector3(PanelScale, PanelScale, 1f);
        var card = panel.Root.GetComponent<UIShape>();
        if (card != null) card.RaycastTarget = false;
        return panel;
    }
}
