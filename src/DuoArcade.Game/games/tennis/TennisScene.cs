/*
 * Assembles the Tennis match from engine objects and wires them to the manager, through which the
 * ball, paddles and tutorial find each other at run time. Build sets up the scene first, since the
 * world size it then reads decides the size of the art. The helpers each return the controller
 * component of the object they make, and Build stores it on the manager. Nothing moves yet: the
 * ball waits for the manager to launch it when the countdown ends.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Games.Tennis;

/// <summary>Builds the "TennisGame" scene: the court, four edge triggers, two paddles, the ball and the screen.</summary>
public static class TennisScene
{
    public const string Name = "TennisGame";

    private const float PaddleBounciness = 1f;

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, TennisColors.CourtDeep);
        var size = SceneKit.WorldSize(rt);
        var art = new TennisArt(rt, size.X, size.Y);

        var court = rt.CreateObject("Court").AddComponent<SpriteRenderer>();
        court.Sprite = art.Court;
        court.SortingOrder = -100;

        var manager = rt.CreateObject("TennisGameManager").AddComponent<TennisGameManager>();
        // The walls are triggers, so physics does not bounce the ball off them:
        // TennisBall.OnTriggerEnter2D reverses it at the top and bottom and gives a point at the
        // left and right.
        SceneKit.AssignWalls(manager, SceneKit.Walls(rt, triggers: true));
        manager.player1 = Paddle(rt, art, true);
        manager.player2 = Paddle(rt, art, false);
        manager.ball = Ball(rt, art);
        manager.tutorial = rt.CreateObject("TennisTutorial").AddComponent<TennisTutorial>();
        manager.inGameUIManager = SceneKit.Screen<TennisInGameUIManager>(rt, ScreenParts.Default);
    }

    private static TennisPlayerController Paddle(Runtime rt, TennisArt art, bool isPlayerOne)
    {
        var paddle = rt.CreateObject(isPlayerOne ? "Player1" : "Player2");
        var body = paddle.AddComponent<Rigidbody2D>();
        // The controller sets the paddle's position directly, so the body is kinematic and a hit
        // does not push it away.
        body.BodyType = BodyType2D.Kinematic;
        var box = paddle.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(TennisArt.PaddleWidth, TennisArt.PaddleHeight);
        // With no friction, a moving paddle does not drag the ball sideways; spin comes from the
        // controller's call to BallSpinned.
        box.SharedMaterial = new PhysicsMaterial2D { Bounciness = PaddleBounciness, Friction = 0f };
        var sprite = paddle.AddComponent<SpriteRenderer>();
        sprite.Sprite = isPlayerOne ? art.Paddle1 : art.Paddle2;
        sprite.SortingOrder = 10;
        var controller = paddle.AddComponent<TennisPlayerController>();
        controller.isPlayerOne = isPlayerOne;
        controller.hitSparks = HitSparks(paddle, isPlayerOne);
        return controller;
    }

    /// <summary>Bright sparks thrown from the paddle's court side when the ball strikes it.</summary>
    private static ParticleEmitter HitSparks(GameObject paddle, bool isPlayerOne)
    {
        var sparks = ParticlePresets.Sparks(paddle, TennisColors.Ball, isPlayerOne ? 0f : 180f);
        // Half a paddle width towards the court. A hit later changes only the height of the
        // emitter, so this x offset stays in force.
        sparks.Transform.LocalPosition = new Vector3(isPlayerOne ? TennisArt.PaddleWidth / 2 : -TennisArt.PaddleWidth / 2, 0, 0);
        return sparks;
    }

    private static TennisBall Ball(Runtime rt, TennisArt art)
    {
        var go = rt.CreateObject("Ball");
        // The paddle ignores collisions with objects that lack this tag, so without it there would
        // be no hit sound, sparks or spin.
        go.Tag = "Ball";
        go.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        var body = go.AddComponent<Rigidbody2D>();
        // Kinematic until BallFirstForce makes it dynamic; StopForPoint returns it to this state
        // after a point.
        body.BodyType = BodyType2D.Kinematic;
        body.GravityScale = 0f;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = TennisArt.BallDiameter / 2f;
        circle.SharedMaterial = new PhysicsMaterial2D { Bounciness = 1f, Friction = 0f };
        var trail = go.AddComponent<TrailRenderer>();
        // At the launch speed of 12 units a second, 0.22 s leaves a tail of about 2.6 units.
        trail.Time = 0.22f;
        trail.StartWidth = TennisArt.BallDiameter * 0.7f;
        trail.EndWidth = 0f;
        trail.StartColor = TennisColors.Ball.WithAlpha(0.75f);
        trail.EndColor = TennisColors.Ball.WithAlpha(0f);
        // One below the ball's 20 and above the paddles' 10, so the tail passes over a paddle but
        // under the ball.
        trail.SortingOrder = 19;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Ball;
        sprite.SortingOrder = 20;
        var ball = go.AddComponent<TennisBall>();
        ball.ballRB = body;
        ball.tail = trail;
        ball.pointBurst = ParticlePresets.Confetti(rt, "PointBurst");
        return ball;
    }
}
