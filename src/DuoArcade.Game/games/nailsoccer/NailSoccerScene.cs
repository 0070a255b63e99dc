using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Games.NailSoccer;

/// <summary>
/// Builds the "NailSoccerGame" scene: the board inside four solid walls, a goal set into each end wall, every pin
/// formation of each side (the match shows one of each), the ball on the centre spot with its aiming arrow, the
/// marker the computer aims at, and the screen with its turn and goal banners.
/// </summary>
public static class NailSoccerScene
{
    public const string Name = "NailSoccerGame";

    private const float WallBounciness = 0.8f;
    private const float PinBounciness = 0.8f;
    private const float FrameBounciness = 0.6f;
    private const float BallBounciness = 0.8f;
    private const float Friction = 0.1f;
    private const float BallMass = 0.5f;
    private const float BallDrag = 1.1f;

    /// <summary>
    /// Where player 1's score pill stands when the players sit at the ends: on the halfway line under the buttons,
    /// where no pin stands, instead of across the centre where every kick starts.
    /// </summary>
    private static readonly Vector2 TableScorePosition = new(-70, 300);

    private const int BoardOrder = -100, GoalOrder = -50, PinOrder = 5, ArrowOrder = 8, BallTrailOrder = 14, BallOrder = 15;

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, NailSoccerColors.BoardDeep);
        var size = SceneKit.WorldSize(rt);
        var art = new NailSoccerArt(rt, size.X, size.Y);

        var board = rt.CreateObject("Board").AddComponent<SpriteRenderer>();
        board.Sprite = art.Board;
        board.SortingOrder = BoardOrder;

        var manager = rt.CreateObject("NailSoccerGameManager").AddComponent<NailSoccerGameManager>();
        var wallMaterial = new PhysicsMaterial2D { Bounciness = WallBounciness, Friction = Friction };
        SceneKit.AssignWalls(manager, SceneKit.Walls(rt, triggers: false, withTop: true, material: wallMaterial));
        EndGoal.Build(rt, size, isLeft: true, NailSoccerArt.Shape, art.Goal1, GoalOrder, FrameBounciness, Friction);
        EndGoal.Build(rt, size, isLeft: false, NailSoccerArt.Shape, art.Goal2, GoalOrder, FrameBounciness, Friction);
        var target = rt.CreateObject("Player1Target");
        target.Transform.Position = new Vector3(-size.X / 2 + NailSoccerArt.GoalDepth, 0, 0);
        manager.player1Target = target.Transform;
        manager.player1FormationsParent = Formations(rt, art, size, true);
        manager.player2FormationsParent = Formations(rt, art, size, false);
        manager.player1 = Player(rt, true);
        manager.player2 = Player(rt, false);
        manager.nailSoccerBall = Ball(rt, art);
        manager.goalBurst = ParticlePresets.Confetti(rt, "GoalBurst");
        manager.tutorial = rt.CreateObject("NailSoccerTutorial").AddComponent<NailSoccerTutorial>();
        manager.inGameUIManager = SceneKit.Screen<NailSoccerInGameUIManager>(rt,
            ScreenParts.TurnGame with { TurnBanners = true, ScoredBanner = "Goal!", TableScorePosition = TableScorePosition });
    }

    /// <summary>A side's formations parent: one child per layout, each holding its pins; the match shows one of them.</summary>
    private static GameObject Formations(Runtime rt, NailSoccerArt art, Vector2 size, bool isPlayerOne)
    {
        var parent = rt.CreateObject(isPlayerOne ? "Player1Formations" : "Player2Formations");
        var material = new PhysicsMaterial2D { Bounciness = PinBounciness, Friction = Friction };
        int number = 1;
        foreach (var layout in NailSoccerFormations.All)
        {
            var formation = parent.CreateChild($"Formation{number++}");
            foreach (var pin in layout)
            {
                var go = formation.CreateChild("Pin");
                go.Tag = "Pin";
                var p = NailSoccerFormations.WorldPoint(pin, size.X / 2, isPlayerOne);
                go.Transform.Position = new Vector3(p, 0);
                var circle = go.AddComponent<CircleCollider2D>();
                circle.Radius = NailSoccerArt.PinRadius;
                circle.SharedMaterial = material;
                var sprite = go.AddComponent<SpriteRenderer>();
                sprite.Sprite = art.Pin(isPlayerOne);
                sprite.SortingOrder = PinOrder;
            }
        }
        return parent;
    }

    private static NailSoccerPlayerController Player(Runtime rt, bool isPlayerOne)
    {
        var controller = rt.CreateObject(isPlayerOne ? "Player1" : "Player2").AddComponent<NailSoccerPlayerController>();
        controller.isPlayerOne = isPlayerOne;
        return controller;
    }

    /// <summary>The ball: a body that never turns (its picture spins instead, so the arrow on it aims true), with a trail and the arrow.</summary>
    private static NailSoccerBall Ball(Runtime rt, NailSoccerArt art)
    {
        var go = rt.CreateObject("Ball");
        go.Tag = "Ball";
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Mass = BallMass;
        body.LinearDrag = BallDrag;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        body.ContinuousCollision = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = NailSoccerArt.BallDiameter / 2;
        circle.SharedMaterial = new PhysicsMaterial2D { Bounciness = BallBounciness, Friction = Friction };
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.3f;
        trail.StartWidth = NailSoccerArt.BallDiameter * 0.7f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.White.WithAlpha(0.6f);
        trail.EndColor = Color.White.WithAlpha(0f);
        trail.SortingOrder = BallTrailOrder;
        var image = go.CreateChild("BallImage").AddComponent<SpriteRenderer>();
        image.Sprite = art.Ball;
        image.SortingOrder = BallOrder;

        var (arrow, top) = AimArrowKit.Build(go, art.Chevron, art.ArrowHead, NailSoccerArt.ArrowWidth, ArrowOrder);

        var ball = go.AddComponent<NailSoccerBall>();
        ball.ballRb = body;
        ball.ballImage = image;
        ball.col = circle;
        ball.ballTail = trail;
        ball.directionArrow = arrow;
        ball.directionArrowTop = top;
        ball.ActivateArrow(false);
        return ball;
    }
}
