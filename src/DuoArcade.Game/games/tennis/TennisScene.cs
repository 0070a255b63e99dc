using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Games.Tennis;

/// <summary>Builds the "TennisGame" scene: the court, four edge triggers, two paddles, the ball and the screen.</summary>
public static class TennisScene
{
    public const string Name = "TennisGame";

    private const float WallThickness = 1f;
    private const float PaddleBounciness = 1f;

    public static void Build(Runtime rt)
    {
        AppServices.Build(rt);
        var camera = rt.CreateObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = GameResources.CameraHalfHeight;
        camera.BackgroundColor = Palette.CourtDeep;
        camera.Transform.Position = new Vector3(0, 0, -10);

        float height = 2f * GameResources.CameraHalfHeight;
        float width = height * rt.Screen.Aspect;
        var art = new TennisArt(rt, width, height);

        var court = rt.CreateObject("Court").AddComponent<SpriteRenderer>();
        court.Sprite = art.Court;
        court.SortingOrder = -100;

        var manager = rt.CreateObject("TennisGameManager").AddComponent<TennisGameManager>();
        manager.topWall = Wall(rt, "Top", new Vector3(0, height / 2 + WallThickness / 2, 0), new Vector3(width + 4, WallThickness, 1));
        manager.bottomWall = Wall(rt, "Bottom", new Vector3(0, -height / 2 - WallThickness / 2, 0), new Vector3(width + 4, WallThickness, 1));
        manager.leftWall = Wall(rt, "Left", new Vector3(-width / 2 - WallThickness / 2, 0, 0), new Vector3(WallThickness, height + 4, 1));
        manager.rightWall = Wall(rt, "Right", new Vector3(width / 2 + WallThickness / 2, 0, 0), new Vector3(WallThickness, height + 4, 1));

        manager.player1 = Paddle(rt, art, true);
        manager.player2 = Paddle(rt, art, false);
        manager.ball = Ball(rt, art);
        manager.tutorial = rt.CreateObject("TennisTutorial").AddComponent<TennisTutorial>();

        var screen = rt.CreateObject("TennisInGameUIManager").AddComponent<TennisInGameUIManager>();
        InGameScreen.Build(rt, screen);
        manager.inGameUIManager = screen;
    }

    private static GameObject Wall(Runtime rt, string name, Vector3 position, Vector3 scale)
    {
        var wall = rt.CreateObject(name);
        wall.Tag = "Wall";
        wall.Transform.Position = position;
        wall.Transform.LocalScale = scale;
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = Vector2.One;
        box.IsTrigger = true;
        return wall;
    }

    private static TennisPlayerController Paddle(Runtime rt, TennisArt art, bool isPlayerOne)
    {
        var paddle = rt.CreateObject(isPlayerOne ? "Player1" : "Player2");
        var body = paddle.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        var box = paddle.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(TennisArt.PaddleWidth, TennisArt.PaddleHeight);
        box.SharedMaterial = new PhysicsMaterial2D { Bounciness = PaddleBounciness, Friction = 0f };
        var sprite = paddle.AddComponent<SpriteRenderer>();
        sprite.Sprite = isPlayerOne ? art.Paddle1 : art.Paddle2;
        sprite.SortingOrder = 10;
        var controller = paddle.AddComponent<TennisPlayerController>();
        controller.isPlayerOne = isPlayerOne;
        controller.hitSparks = HitSparks(paddle, isPlayerOne);
        return controller;
    }

    /// <summary>A burst of bright sparks from the paddle's court side when the ball strikes it.</summary>
    private static ParticleEmitter HitSparks(GameObject paddle, bool isPlayerOne)
    {
        var go = paddle.CreateChild("HitSparks");
        go.Transform.LocalPosition = new Vector3(isPlayerOne ? TennisArt.PaddleWidth / 2 : -TennisArt.PaddleWidth / 2, 0, 0);
        var sparks = go.AddComponent<ParticleEmitter>();
        sparks.PlayOnAwake = false;
        sparks.Loop = false;
        sparks.RateOverTime = 0;
        sparks.MaxParticles = 48;
        sparks.SimulationSpace = SimulationSpace.World;
        sparks.StartLifetime = new ValueRange(0.2f, 0.45f);
        sparks.StartSpeed = new ValueRange(2.5f, 6f);
        sparks.StartSize = new ValueRange(0.07f, 0.16f);
        sparks.EmitDirection = isPlayerOne ? 0f : 180f;
        sparks.EmitAngle = 130f;
        sparks.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.35f, Palette.Ball), (1f, Palette.Ball.WithAlpha(0f)));
        sparks.SizeOverLifetime = FloatCurve.Linear(1f, 0.3f);
        sparks.SortingOrder = 30;
        return sparks;
    }

    /// <summary>Confetti at the edge where a point is won, coloured at the moment of the point.</summary>
    private static ParticleEmitter PointBurst(Runtime rt)
    {
        var burst = rt.CreateObject("PointBurst").AddComponent<ParticleEmitter>();
        burst.PlayOnAwake = false;
        burst.Loop = false;
        burst.RateOverTime = 0;
        burst.MaxParticles = 80;
        burst.SimulationSpace = SimulationSpace.World;
        burst.StartLifetime = new ValueRange(0.5f, 1.1f);
        burst.StartSpeed = new ValueRange(3f, 9f);
        burst.StartSize = new ValueRange(0.12f, 0.28f);
        burst.EmitAngle = 140f;
        burst.GravityModifier = 0.35f;
        burst.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));
        burst.SortingOrder = 40;
        return burst;
    }

    private static TennisBall Ball(Runtime rt, TennisArt art)
    {
        var go = rt.CreateObject("Ball");
        go.Tag = "Ball";
        go.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        body.GravityScale = 0f;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = TennisArt.BallDiameter / 2f;
        circle.SharedMaterial = new PhysicsMaterial2D { Bounciness = 1f, Friction = 0f };
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.22f;
        trail.StartWidth = TennisArt.BallDiameter * 0.7f;
        trail.EndWidth = 0f;
        trail.StartColor = Palette.Ball.WithAlpha(0.75f);
        trail.EndColor = Palette.Ball.WithAlpha(0f);
        trail.SortingOrder = 19;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Ball;
        sprite.SortingOrder = 20;
        var ball = go.AddComponent<TennisBall>();
        ball.ballRB = body;
        ball.tail = trail;
        ball.pointBurst = PointBurst(rt);
        return ball;
    }
}
