using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Games.Basketball;

/// <summary>
/// Builds the "BasketballGame" scene: the arena with a wooden floor, a floor and two tall side walls (tagged
/// "Wall", the top left open), a hoop at each edge (backboard, two rim circles and a scoring trigger in the net,
/// under and narrower than the rim), the two shooters, the ball and dot templates, the hand hints and the screen.
/// </summary>
public static class BasketballScene
{
    public const string Name = "BasketballGame";

    /// <summary>The side walls reach this far up, so a ball flung high comes down inside the field.</summary>
    public const float SideWallHeight = 40f;

    /// <summary>The scoring trigger: its size, and how far under the rim it sits.</summary>
    public static readonly Vector2 TriggerSize = new(0.5f, 0.22f);
    public const float TriggerDepth = 0.4f;

    /// <summary>
    /// The point the computer aims through, from the rim's centre: a little towards the field, and high enough that
    /// the exact throw really arrives 0.3 above the rim. The physics step adds each step's velocity before it moves
    /// the ball, so after t seconds a thrown ball has fallen ½ × g × step × t further than the parabola it was
    /// aimed along: the point sits that much higher for the computer's 1.5 s flight.
    /// </summary>
    public static readonly Vector2 TopPointOffset = new(0.2f, 0.3f + 0.5f * 9.81f * 2f * 0.02f * 1.5f);

    private static readonly PhysicsMaterial2D WallMaterial = new(bounciness: 0.55f, friction: 0.5f);
    private static readonly PhysicsMaterial2D BallMaterial = new(bounciness: 0.65f, friction: 0.5f);
    private static readonly PhysicsMaterial2D RimMaterial = new(bounciness: 0.45f, friction: 0.3f);
    private static readonly PhysicsMaterial2D BoardMaterial = new(bounciness: 0.6f, friction: 0.3f);

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, BasketballColors.WallBottom);
        var size = SceneKit.WorldSize(rt);
        var art = new BasketballArt(rt, size.X, size.Y);

        var court = rt.CreateObject("Court").AddComponent<SpriteRenderer>();
        court.Sprite = art.Court;
        court.SortingOrder = -100;

        var manager = rt.CreateObject("BasketballGameManager").AddComponent<BasketballGameManager>();
        SceneKit.AssignWalls(manager, Walls(rt));
        manager.player1 = Player(rt, art, size, true, out var topPoint);
        manager.player2 = Player(rt, art, size, false, out _);
        manager.player1TopPoint = topPoint;
        manager.basketBallPrefab = BallTemplate(art);
        manager.dotPrefab = TrajectoryDots.Dot("BasketballDot", art.Dot, 18);
        manager.dotsParent = rt.CreateObject("Dots");
        manager.tutorial = rt.CreateObject("BasketBallTutorial").AddComponent<BasketBallTutorial>();
        manager.inGameUIManager = SceneKit.Screen<BasketballInGameUIManager>(rt, ScreenParts.TurnGame);
    }

    /// <summary>The floor (its face on the painted floor) and two side walls tall enough that nothing is flung over them.</summary>
    private static EdgeWalls Walls(Runtime rt)
    {
        var walls = SceneKit.Walls(rt, triggers: false, withTop: false, material: WallMaterial);
        walls.Bottom.GetComponent<BoxCollider2D>()!.Offset = new Vector2(0f, BasketballArt.FloorHeight);
        foreach (var side in new[] { walls.Left, walls.Right })
        {
            float bottom = side.Transform.Position.Y - side.Transform.LocalScale.Y / 2f;
            side.Transform.LocalScale = side.Transform.LocalScale with { Y = SideWallHeight };
            side.Transform.Position = side.Transform.Position with { Y = bottom + SideWallHeight / 2f };
        }
        return walls;
    }

    private static BasketballPlayerController Player(Runtime rt, BasketballArt art, Vector2 size, bool isPlayerOne, out Transform topPoint)
    {
        var go = rt.CreateObject(isPlayerOne ? "Player1" : "Player2");
        var controller = go.AddComponent<BasketballPlayerController>();
        controller.isPlayerOne = isPlayerOne;
        Basket(rt, art, size, controller, out topPoint);
        return controller;
    }

    /// <summary>
    /// A hoop on the player's edge: the stand behind the ball, the rim and net in front of it, and the colliders that
    /// are on only while the hoop is the target: the board, a small circle at each end of the rim, and the trigger.
    /// </summary>
    private static void Basket(Runtime rt, BasketballArt art, Vector2 size, BasketballPlayerController controller, out Transform topPoint)
    {
        bool isPlayerOne = controller.isPlayerOne;
        float edge = (isPlayerOne ? -1f : 1f) * size.X / 2f;
        float inward = isPlayerOne ? 1f : -1f;
        float floorTop = -size.Y / 2f + BasketballArt.FloorHeight;
        float boardFront = edge + inward * (BasketballArt.BoardInset + BasketballArt.BoardThickness);
        float rimCentre = boardFront + inward * (BasketballArt.RimBack + BasketballArt.RimReach) / 2f;
        float rimY = BasketballArt.RimY;

        var basket = rt.CreateObject(isPlayerOne ? "Player1Basket" : "Player2Basket");
        var stand = basket.CreateChild("Stand").AddComponent<SpriteRenderer>();
        stand.Sprite = art.Stand(isPlayerOne);
        stand.FlipX = !isPlayerOne;
        stand.SortingOrder = 5;
        stand.Transform.Position = new Vector3(edge + inward * BasketballArt.StandWidth / 2f, floorTop + BasketballArt.StandHeight / 2f, 0f);
        var hoop = basket.CreateChild("Hoop").AddComponent<SpriteRenderer>();
        hoop.Sprite = art.Hoop;
        hoop.FlipX = !isPlayerOne;
        hoop.SortingOrder = 25;
        hoop.Transform.Position = new Vector3(boardFront + inward * BasketballArt.HoopWidth / 2f, BasketballArt.HoopCentreY, 0f);

        var colliders = basket.CreateChild(isPlayerOne ? "Player1BasketColliders" : "Player2BasketColliders");
        var board = colliders.CreateChild("Board");
        board.Transform.Position = new Vector3(boardFront - inward * BasketballArt.BoardThickness / 2f,
            rimY + (BasketballArt.BoardAboveRim - BasketballArt.BoardBelowRim) / 2f, 0f);
        var boardBox = board.AddComponent<BoxCollider2D>();
        boardBox.Size = new Vector2(BasketballArt.BoardThickness, BasketballArt.BoardAboveRim + BasketballArt.BoardBelowRim);
        boardBox.SharedMaterial = BoardMaterial;
        foreach (float reach in new[] { BasketballArt.RimBack, BasketballArt.RimReach })
        {
            var rim = colliders.CreateChild("Rim");
            rim.Transform.Position = new Vector3(boardFront + inward * reach, rimY, 0f);
            var circle = rim.AddComponent<CircleCollider2D>();
            circle.Radius = BasketballArt.RimRadius;
            circle.SharedMaterial = RimMaterial;
        }
        var trigger = colliders.CreateChild("BasketScore");
        trigger.Tag = "BasketScore";
        trigger.Transform.Position = new Vector3(rimCentre, rimY - TriggerDepth, 0f);
        var triggerBox = trigger.AddComponent<BoxCollider2D>();
        triggerBox.Size = TriggerSize;
        triggerBox.IsTrigger = true;

        var top = basket.CreateChild(isPlayerOne ? "Player1TopPoint" : "Player2TopPoint");
        top.Transform.Position = new Vector3(rimCentre + inward * TopPointOffset.X, rimY + TopPointOffset.Y, 0f);
        topPoint = top.Transform;

        controller.relatedBasket = basket;
        controller.relatedBasketColliders = colliders;
        controller.relatedBasketImage = stand;
        controller.relatedBasketNetImage = hoop;
    }

    /// <summary>The ball: a dynamic body held by its constraints, without gravity, until the throw sets it free.</summary>
    private static Template BallTemplate(BasketballArt art) => new("BasketBall", (rt, parent) =>
    {
        var go = rt.CreateObject("Ball", parent);
        go.Tag = "Ball";
        var body = go.AddComponent<Rigidbody2D>();
        body.Constraints = RigidbodyConstraints2D.FreezeAll;
        body.GravityScale = 0f;
        body.ContinuousCollision = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = BasketballArt.BallDiameter / 2f;
        circle.SharedMaterial = BallMaterial;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Ball;
        sprite.SortingOrder = 20;
        var ball = go.AddComponent<BasketBall>();
        ball.ballRb = body;
        ball.ballCol = circle;
        ball.ballRenderer = sprite;
        return go;
    });

}
