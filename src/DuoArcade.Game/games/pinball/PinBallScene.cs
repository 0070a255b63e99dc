using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>
/// Builds the "PinBallGame" scene: the table (rails, end walls, the guides into each pair of flippers, the drain
/// targets, bumpers and turning stars), four flippers, the ball, the launcher in the middle and the screen.
/// </summary>
public static class PinBallScene
{
    public const string Name = "PinBallGame";
    public const string TargetTag = "Target";

    private static readonly PhysicsMaterial2D Rubber = new(bounciness: 0.35f, friction: 0.1f);
    private static readonly PhysicsMaterial2D FlipperRubber = new(bounciness: 0.25f, friction: 0.3f);
    private static readonly PhysicsMaterial2D BumperSkin = new(bounciness: 0.8f, friction: 0f);
    private static readonly PhysicsMaterial2D Steel = new(bounciness: 0.2f, friction: 0.15f);

    /// <summary>The ball's mass: with it the launch force of 100 throws the ball at 2.5 units a second and the pull adds 0.125 a frame.</summary>
    public const float BallMass = 0.2f;

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, PinBallColors.Backdrop);
        var art = new PinBallArt(rt);

        var manager = rt.CreateObject("PinBallGameManager").AddComponent<PinBallGameManager>();
        var table = rt.CreateObject("GameArea");
        manager.gameArea = table;
        var field = table.CreateChild("Field").AddComponent<SpriteRenderer>();
        field.Sprite = art.Table;
        field.SortingOrder = -100;

        Walls(table);
        foreach (bool isPlayerOne in new[] { true, false })
        {
            foreach (bool isUpper in new[] { true, false }) Guide(table, isPlayerOne, isUpper);
            Target(table, art, isPlayerOne);
        }
        foreach (var at in PinBallLayout.Bumpers) Bumper(table, art, at);
        foreach (var at in PinBallLayout.Spinners) Spinner(table, art, at);

        manager.player1 = Player(rt, table, art, true);
        manager.player2 = Player(rt, table, art, false);
        manager.ball = Ball(rt, art);
        manager.ballSpawner = Launcher(rt, art);
        manager.tutorial = rt.CreateObject("PinBallTutorial").AddComponent<PinBallTutorial>();
        manager.inGameUIManager = SceneKit.Screen<PinBallInGameUIManager>(rt, ScreenParts.TurnGame with { TableScorePosition = TableScorePosition(rt) });
    }

    /// <summary>Player 1's score pill at a table sits on the solid block above their flippers, off the field the ball crosses.</summary>
    public static readonly Vector2 TableScoreSpot = new(-7.25f, 3.15f);

    private static Vector2 TableScorePosition(Runtime rt)
    {
        float aspect = rt.Screen.Width / (float)Math.Max(1, rt.Screen.Height);
        float scale = 1f / MathF.Max(1f, 16f / 9f / aspect);
        return TableScoreSpot * scale * CanvasUnitsPerWorldUnit;
    }

    /// <summary>The screen canvas is 1080 units high, the view 10 world units.</summary>
    private const float CanvasUnitsPerWorldUnit = 1080f / (2f * Game.Core.GameResources.CameraHalfHeight);

    private static void Walls(GameObject table)
    {
        float w = PinBallLayout.HalfWidth, h = PinBallLayout.HalfHeight, t = 1f;
        Box(table, "Top", new Vector2(0, PinBallLayout.RailInner + t / 2), new Vector2(2 * w + 2, t));
        Box(table, "Bottom", new Vector2(0, -PinBallLayout.RailInner - t / 2), new Vector2(2 * w + 2, t));
        Box(table, "LeftEnd", new Vector2(-PinBallLayout.EndInner - t / 2, 0), new Vector2(t, 2 * h + 2));
        Box(table, "RightEnd", new Vector2(PinBallLayout.EndInner + t / 2, 0), new Vector2(t, 2 * h + 2));
    }

    private static void Box(GameObject table, string name, Vector2 at, Vector2 size)
    {
        var wall = table.CreateChild(name);
        wall.Tag = "Wall";
        wall.Transform.LocalPosition = new Vector3(at, 0);
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.SharedMaterial = Rubber;
    }

    private static void Guide(GameObject table, bool isPlayerOne, bool isUpper)
    {
        var guide = table.CreateChild(isUpper ? "UpperGuide" : "LowerGuide");
        guide.Tag = "Wall";
        var polygon = guide.AddComponent<PolygonCollider2D>();
        polygon.Points = PinBallLayout.GuideBlock(isPlayerOne, isUpper);
        polygon.SharedMaterial = Rubber;
    }

    /// <summary>The drain trigger behind a pair of flippers: "Left" behind player 1's, "Right" behind player 2's, with its glow.</summary>
    private static void Target(GameObject table, PinBallArt art, bool isPlayerOne)
    {
        float side = isPlayerOne ? -1f : 1f;
        var target = table.CreateChild(isPlayerOne ? "Left" : "Right");
        target.Tag = TargetTag;
        float inner = PinBallLayout.TargetInnerX, outer = PinBallLayout.EndInner + 0.5f;
        target.Transform.LocalPosition = new Vector3(side * (inner + outer) / 2, 0, 0);
        var box = target.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(outer - inner, 2 * PinBallLayout.PocketHalfHeight);
        box.IsTrigger = true;

        var glow = table.CreateChild("PocketGlow");
        float pocketInner = MathF.Abs(PinBallLayout.Pivot.X) - 0.6f;
        glow.Transform.LocalPosition = new Vector3(side * (pocketInner + PinBallLayout.EndInner) / 2, 0, 0);
        var sprite = glow.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.PocketGlow;
        sprite.Color = Match.Palette.PlayerColor(isPlayerOne);
        sprite.SortingOrder = -90;
        var light = target.AddComponent<PinBallLight>();
        light.glow = sprite;
        light.restAlpha = 0.15f;
        light.flashSeconds = 1.2f;
    }

    private static void Bumper(GameObject table, PinBallArt art, Vector2 at)
    {
        var bumper = table.CreateChild("Bumper");
        bumper.Tag = "Wall";
        bumper.Transform.LocalPosition = new Vector3(at, 0);
        var circle = bumper.AddComponent<CircleCollider2D>();
        circle.Radius = PinBallLayout.BumperRadius;
        circle.SharedMaterial = BumperSkin;
        var sprite = bumper.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Bumper;
        sprite.SortingOrder = 5;
        var glow = bumper.CreateChild("Glow").AddComponent<SpriteRenderer>();
        glow.Sprite = art.BumperGlow;
        glow.Color = PinBallColors.Lamp;
        glow.SortingOrder = 6;
        var lamp = bumper.AddComponent<PinBallLight>();
        lamp.glow = glow;
        lamp.restAlpha = 0f;
        bumper.AddComponent<PinBallBumper>().lamp = lamp;
    }

    private static void Spinner(GameObject table, PinBallArt art, Vector2 at)
    {
        var spinner = table.CreateChild("Spinner");
        spinner.Tag = "Wall";
        spinner.Transform.LocalPosition = new Vector3(at, 0);
        var body = spinner.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        // A standing star points one arm at the middle: the pull then draws the ball out of the V between its other
        // two arms instead of into it.
        spinner.Transform.LocalRotation = Angles.AboutZ(at.X > 0 ? 180f : 0f);
        float r = PinBallLayout.SpinnerRadius, half = PinBallLayout.SpinnerArmWidth / 2;
        for (int i = 0; i < 3; i++)
        {
            float a = i * 2f * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X) * half;
            var arm = spinner.AddComponent<PolygonCollider2D>();
            arm.Points = new[] { n, d * r + n, d * r - n, -n };
            arm.SharedMaterial = Rubber;
        }
        var sprite = spinner.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Spinner;
        sprite.SortingOrder = 6;
        var obstacle = spinner.AddComponent<PinBallObstacle>();
        // The stars on the middle line turn (no path stays on the line); those in front of the ends stand still.
        obstacle.isRotating = at.X == 0f;
        obstacle.rotationSpeed = at.Y >= 0 ? 1f : -1f;
        obstacle.body = body;
    }

    private static PinBallPlayerController Player(Runtime rt, GameObject table, PinBallArt art, bool isPlayerOne)
    {
        var controller = rt.CreateObject(isPlayerOne ? "Player1" : "Player2").AddComponent<PinBallPlayerController>();
        controller.isPlayerOne = isPlayerOne;
        // Player 1 sits at the left end facing right, so the upper flipper is on their left; player 2 the reverse.
        controller.leftPad = Flipper(table, art, isPlayerOne, isUpper: isPlayerOne, isLeftPad: true);
        controller.rightPad = Flipper(table, art, isPlayerOne, isUpper: !isPlayerOne, isLeftPad: false);
        return controller;
    }

    private static PinBallPad Flipper(GameObject table, PinBallArt art, bool isPlayerOne, bool isUpper, bool isLeftPad)
    {
        var flipper = table.CreateChild(isLeftPad ? "LeftPad" : "RightPad");
        flipper.Tag = "Flipper";
        flipper.Transform.LocalPosition = new Vector3(PinBallLayout.PivotOf(isPlayerOne, isUpper), 0);
        flipper.Transform.LocalRotation = Angles.AboutZ(PinBallLayout.RestAngleOf(isPlayerOne, isUpper));
        var body = flipper.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        float l = PinBallLayout.FlipperLength, rb = PinBallLayout.FlipperBaseRadius, rt = PinBallLayout.FlipperTipRadius;
        var pivotCap = flipper.AddComponent<CircleCollider2D>();
        pivotCap.Radius = rb;
        pivotCap.SharedMaterial = FlipperRubber;
        var tip = flipper.AddComponent<CircleCollider2D>();
        tip.Radius = rt;
        tip.Offset = new Vector2(l, 0);
        tip.SharedMaterial = FlipperRubber;
        var bar = flipper.AddComponent<PolygonCollider2D>();
        bar.Points = new[] { new Vector2(0, rb), new Vector2(0, -rb), new Vector2(l, -rt), new Vector2(l, rt) };
        bar.SharedMaterial = FlipperRubber;
        var sprite = flipper.AddComponent<SpriteRenderer>();
        sprite.Sprite = isPlayerOne ? art.Flipper1 : art.Flipper2;
        sprite.SortingOrder = 10;
        var pad = flipper.AddComponent<PinBallPad>();
        pad.isLeftPad = isLeftPad;
        pad.ballRB = body;
        return pad;
    }

    private static PinBallSingleBall Ball(Runtime rt, PinBallArt art)
    {
        var body = BallParts.Body(rt, BodyType2D.Dynamic);
        var go = body.GameObject;
        go.Layer = PinBallPlayerController.BallLayer;
        go.Transform.LocalScale = Vector3.Zero;
        body.Mass = BallMass;
        // No swept collision: the speed cap lets the ball move at most a quarter unit a step, its own radius, so it
        // cannot pass through a rail, a flipper or a star's arm, and sweeps would allocate in every step.
        body.ContinuousCollision = false;
        // Off until the launcher throws the ball.
        var circle = BallParts.Collider(go, PinBallLayout.BallRadius / PinBallLayout.BallScale, Steel);
        var trail = BallParts.PictureWithTrail(go, art.Ball, 20, 0.12f, PinBallLayout.BallRadius * 1.4f, PinBallColors.Ball, 0.5f);
        var ball = go.AddComponent<PinBallSingleBall>();
        ball.ballRB = body;
        ball.ballCol = circle;
        ball.tail = trail;
        var sparks = ParticlePresets.Sparks(rt.CreateObject("Sparks"), PinBallColors.Spark, 0f, "ContactSparks");
        sparks.EmitAngle = 360f;
        ball.collisionEffectPrefab = sparks;
        return ball;
    }

    private static PinBallSpawner Launcher(Runtime rt, PinBallArt art)
    {
        var go = rt.CreateObject("BallSpawner");
        go.Transform.LocalScale = Vector3.Zero;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Launcher;
        sprite.SortingOrder = 15;
        var spawner = go.AddComponent<PinBallSpawner>();
        spawner.picture = sprite;
        return spawner;
    }
}
