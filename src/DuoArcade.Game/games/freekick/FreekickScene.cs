using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Freekick;

/// <summary>
/// Builds the "FreekickGame" scene: the pitch inside four solid walls, a goal at each end (a scoring back net
/// between two side bars), the aim markers, a wall of three defenders before each goal, the two shooters, the ball
/// and dot templates, the instruction panels and the screen.
/// </summary>
public static class FreekickScene
{
    public const string Name = "FreekickGame";

    /// <summary>How far the defenders stand in front of their goal line, and how far apart they stand.</summary>
    public const float DefenderDistance = 3f;
    public const float DefenderSpacing = 1.2f;

    /// <summary>How far in front of its goal the marker floats.</summary>
    public const float MarkerDistance = 0.55f;

    private const float PanelScale = 0.8f;

    private static readonly PhysicsMaterial2D WallMaterial = new(bounciness: 0.6f, friction: 0.2f);
    private static readonly PhysicsMaterial2D BallMaterial = new(bounciness: 0.6f, friction: 0.2f);
    private static readonly PhysicsMaterial2D FrameMaterial = new(bounciness: 0.4f, friction: 0.2f);

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, FreekickColors.GrassDeep);
        var size = SceneKit.WorldSize(rt);
        var art = new FreekickArt(rt, size.X, size.Y);

        var pitch = rt.CreateObject("Pitch").AddComponent<SpriteRenderer>();
        pitch.Sprite = art.Pitch;
        pitch.SortingOrder = -100;

        var manager = rt.CreateObject("FreekickGameManager").AddComponent<FreekickGameManager>();
        SceneKit.AssignWalls(manager, SceneKit.Walls(rt, triggers: false, material: WallMaterial));
        Goal(rt, art, size, true);
        Goal(rt, art, size, false);
        manager.player1Target = Marker(rt, art, size, true);
        manager.player2Target = Marker(rt, art, size, false);
        manager.player1 = Player(rt, art, size, true);
        manager.player2 = Player(rt, art, size, false);
        manager.freekickBallPrefab = BallTemplate(art);
        manager.dotPrefab = TrajectoryDots.Dot("FreekickDot", art.Dot, 17);
        manager.dotsParent = rt.CreateObject("Dots");
        manager.tutorial = Tutorial(rt);
        manager.inGameUIManager = SceneKit.Screen<FreekickInGameUIManager>(rt, ScreenParts.TurnGame);
    }

    /// <summary>
    /// A goal on the player's edge: the back net tagged "Target" and named after its owner fills the mouth, and the
    /// side bars beside it are plain frame, so only a ball that enters the mouth scores.
    /// </summary>
    private static void Goal(Runtime rt, FreekickArt art, Vector2 size, bool isPlayerOne)
    {
        float edge = (isPlayerOne ? -1f : 1f) * size.X / 2f;
        float inward = isPlayerOne ? 1f : -1f;
        float depth = FreekickArt.GoalDepth, height = FreekickArt.GoalHeight, bar = FreekickArt.GoalBar;
        var goal = rt.CreateObject(isPlayerOne ? "Player1Goal" : "Player2Goal");
        goal.Transform.Position = new Vector3(edge + inward * depth / 2f, 0f, 0f);
        var picture = goal.AddComponent<SpriteRenderer>();
        picture.Sprite = art.Goal;
        picture.FlipX = !isPlayerOne;
        picture.SortingOrder = 5;

        float netDepth = depth - bar;
        var net = goal.CreateChild(isPlayerOne ? "Player1Base" : "Player2Base");
        net.Tag = "Target";
        net.Transform.LocalPosition = new Vector3(-inward * bar / 2f, 0f, 0f);
        var netBox = net.AddComponent<BoxCollider2D>();
        netBox.Size = new Vector2(netDepth, height - 2f * bar);
        netBox.SharedMaterial = FrameMaterial;
        foreach (float side in new[] { 1f, -1f })
        {
            var sideBar = goal.CreateChild("Post");
            sideBar.Transform.LocalPosition = new Vector3(0f, side * (height - bar) / 2f, 0f);
            var box = sideBar.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(depth, bar);
            box.SharedMaterial = FrameMaterial;
        }
    }

    /// <summary>The marker over a goal, hidden until that goal is attacked.</summary>
    private static GameObject Marker(Runtime rt, FreekickArt art, Vector2 size, bool overPlayerOnesGoal)
    {
        float edge = (overPlayerOnesGoal ? -1f : 1f) * size.X / 2f;
        float inward = overPlayerOnesGoal ? 1f : -1f;
        var marker = rt.CreateObject(overPlayerOnesGoal ? "Player1Target" : "Player2Target");
        marker.Transform.Position = new Vector3(edge + inward * (FreekickArt.GoalDepth + MarkerDistance), 0f, 0f);
        var sprite = marker.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Marker(overPlayerOnesGoal);
        sprite.SortingOrder = 30;
        marker.SetActive(false);
        return marker;
    }

    private static FreekickPlayerController Player(Runtime rt, FreekickArt art, Vector2 size, bool isPlayerOne)
    {
        var go = rt.CreateObject(isPlayerOne ? "Player1" : "Player2");
        var controller = go.AddComponent<FreekickPlayerController>();
        controller.isPlayerOne = isPlayerOne;
        controller.playerObstacles = DefenderWall(rt, art, size, isPlayerOne);
        return controller;
    }

    /// <summary>
    /// Three defenders in a column before the player's goal, under an unrotated parent so their tweens move them in
    /// world terms; each faces the attacker, so its right direction runs along the goal line.
    /// </summary>
    private static GameObject DefenderWall(Runtime rt, FreekickArt art, Vector2 size, bool isPlayerOne)
    {
        var wall = rt.CreateObject(isPlayerOne ? "Player1Obstacles" : "Player2Obstacles");
        float x = (isPlayerOne ? -1f : 1f) * (size.X / 2f - DefenderDistance);
        for (int i = -1; i <= 1; i++)
        {
            var defender = wall.CreateChild("Defender");
            defender.Transform.LocalPosition = new Vector3(x, i * DefenderSpacing, 0f);
            defender.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? -90f : 90f);
            var body = defender.AddComponent<Rigidbody2D>();
            body.BodyType = BodyType2D.Kinematic;
            var box = defender.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(FreekickArt.DefenderSpan, FreekickArt.DefenderDepth * 0.8f);
            box.SharedMaterial = FrameMaterial;
            var sprite = defender.AddComponent<SpriteRenderer>();
            sprite.Sprite = art.Defender(isPlayerOne);
            sprite.SortingOrder = 12;
            var obstacle = defender.AddComponent<FreekickObstacle>();
            obstacle.leftArm = Arm(defender, art, isPlayerOne, true);
            obstacle.rightArm = Arm(defender, art, isPlayerOne, false);
        }
        return wall;
    }

    private static GameObject Arm(GameObject defender, FreekickArt art, bool isPlayerOne, bool isLeft)
    {
        var arm = defender.CreateChild(isLeft ? "LeftArm" : "RightArm");
        float shoulder = FreekickArt.DefenderSpan / 2f - 0.08f;
        arm.Transform.LocalPosition = new Vector3(isLeft ? -shoulder : shoulder, 0.02f, 0f);
        arm.Transform.LocalRotation = Angles.AboutZ(isLeft ? 35f : -35f);
        var sprite = arm.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Arm(isPlayerOne, isLeft);
        sprite.SortingOrder = 11;
        return arm;
    }

    /// <summary>
    /// The ball with its arrow and its kicker: a dynamic-to-be body of mass 1 without gravity or drag (so the dots
    /// show its flight exactly), held kinematic until the kick. The kicker has no collider.
    /// </summary>
    private static Template BallTemplate(FreekickArt art) => new("FreekickBall", (rt, parent) =>
    {
        var go = rt.CreateObject("Ball", parent);
        go.Tag = "Ball";
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        body.GravityScale = 0f;
        body.UseAutoMass = false;
        body.Mass = 1f;
        body.LinearDrag = 0f;
        body.ContinuousCollision = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = FreekickArt.BallDiameter / 2f;
        circle.SharedMaterial = BallMaterial;
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        trail.StartWidth = FreekickArt.BallDiameter * 0.6f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.White.WithAlpha(0.45f);
        trail.EndColor = Color.White.WithAlpha(0f);
        trail.SortingOrder = 19;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Ball;
        sprite.SortingOrder = 20;

        var arrow = go.CreateChild("DirectionArrow");
        var arrowSprite = arrow.AddComponent<SpriteRenderer>();
        arrowSprite.SortingOrder = 18;
        arrow.SetActive(false);

        var kicker = go.CreateChild("Aburjin");
        var figure = kicker.CreateChild("Figure");
        figure.Transform.LocalPosition = new Vector3(-(FreekickArt.BallDiameter / 2f + FreekickArt.KickerLength / 2f + 0.05f), 0f, 0f);
        var figureSprite = figure.AddComponent<SpriteRenderer>();
        figureSprite.SortingOrder = 21;

        var ball = go.AddComponent<FreekickBall>();
        ball.ballRb = body;
        ball.col = circle;
        ball.directionArrow = arrow;
        ball.aburjin = kicker;
        ball.onOwnerKnown = isPlayerOne =>
        {
            arrowSprite.Sprite = art.Arrow(isPlayerOne);
            figureSprite.Sprite = art.Kicker(isPlayerOne);
        };
        return go;
    });


    /// <summary>Each player's panel in their half, clear of the scores; turned to face its player at a table.</summary>
    private static FreekickTutorial Tutorial(Runtime rt)
    {
        var kit = new UiKit(rt);
        var canvas = kit.Canvas("FreekickTutorialCanvas", 20);
        bool tableMode = PlayerprefsManager.ReadTableMode(rt);
        var p1 = Panel(kit, canvas, true, tableMode);
        var p2 = Panel(kit, canvas, false, tableMode);
        return rt.CreateObject("FreekickTutorial").AddComponent<FreekickTutorial>(t =>
        {
            t.player1TutorialElements = p1.Root;
            t.player2TutorialElements = p2.Root;
            t.isTableMode = tableMode;
        });
    }

    private static TutorialPanel Panel(UiKit kit, UICanvas canvas, bool isPlayerOne, bool tableMode)
    {
        var anchor = FreekickTutorial.PanelAnchor(isPlayerOne, tableMode, low: true);
        var panel = TutorialPanelKit.Build(kit, canvas.Transform, isPlayerOne ? "Player1Panel" : "Player2Panel", isPlayerOne,
            "Tap to set the angle", "Tap again to curl and shoot", anchor);
        if (tableMode) panel.Root.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 90f : -90f);
        panel.Root.Transform.LocalScale = new Vector3(PanelScale, PanelScale, 1f);
        return panel;
    }
}
