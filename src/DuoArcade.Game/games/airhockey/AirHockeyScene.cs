using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Games.AirHockey;

/// <summary>
/// Builds the "AirHockeyGame" scene: the rink, solid top and bottom boards, a goal mouth in each end with solid
/// boards beside it, two mallets, the puck and the screen.
/// </summary>
public static class AirHockeyScene
{
    public const string Name = "AirHockeyGame";

    /// <summary>The name of the solid boards beside each goal mouth.</summary>
    public const string CornerName = "Corner";

    /// <summary>Share of the screen height the goal mouths take.</summary>
    public const float GoalShare = 0.4f;

    private const float PuckBounciness = 0.9f;
    private const float PuckDrag = 0.2f;

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, AirHockeyColors.RailDeep);
        var size = SceneKit.WorldSize(rt);
        float goalHeight = size.Y * GoalShare;
        var art = new AirHockeyArt(rt, size.X, size.Y, goalHeight);

        var rink = rt.CreateObject("Rink").AddComponent<SpriteRenderer>();
        rink.Sprite = art.Rink;
        rink.SortingOrder = -100;

        var manager = rt.CreateObject("AirHockeyGameManager").AddComponent<AirHockeyGameManager>();
        SceneKit.AssignWalls(manager, Boards(rt, size, goalHeight));
        manager.player1 = Mallet(rt, art, true);
        manager.player2 = Mallet(rt, art, false);
        manager.ball = Puck(rt, art);
        manager.tutorial = rt.CreateObject("AirHockeyTutorial").AddComponent<AirHockeyTutorial>();
        manager.inGameUIManager = SceneKit.Screen<AirHocketInGameUIManager>(rt, ScreenParts.Default);
    }

    /// <summary>
    /// Solid boards along the top and bottom; at each end a goal trigger ("Left" is player 1's goal, "Right" player
    /// 2's) with a solid board above and below it. The boards beside a goal are its children, so the match's
    /// <c>PositionScreenBounds</c> moves them with it.
    /// </summary>
    private static EdgeWalls Boards(Runtime rt, Vector2 size, float goalHeight)
    {
        float w = size.X, h = size.Y, t = SceneKit.WallThickness;
        var top = Board(rt, "Top", new Vector3(0, h / 2 + t / 2, 0), new Vector2(w + 4, t));
        var bottom = Board(rt, "Bottom", new Vector3(0, -h / 2 - t / 2, 0), new Vector2(w + 4, t));
        return new EdgeWalls(top, bottom, Goal(rt, "Left", -w / 2 - t / 2, h, goalHeight), Goal(rt, "Right", w / 2 + t / 2, h, goalHeight));
    }

    private static GameObject Goal(Runtime rt, string name, float x, float h, float goalHeight)
    {
        float t = SceneKit.WallThickness;
        var goal = rt.CreateObject(name);
        goal.Tag = "Wall";
        goal.Transform.Position = new Vector3(x, 0, 0);
        var mouth = goal.AddComponent<BoxCollider2D>();
        mouth.Size = new Vector2(t, goalHeight);
        mouth.IsTrigger = true;
        float boardLength = (h - goalHeight) / 2 + 2;
        foreach (float side in new[] { 1f, -1f })
        {
            var corner = goal.CreateChild(CornerName);
            corner.Tag = "Wall";
            corner.Transform.LocalPosition = new Vector3(0, side * (goalHeight / 2 + boardLength / 2), 0);
            corner.AddComponent<BoxCollider2D>().Size = new Vector2(t, boardLength);
        }
        return goal;
    }

    private static GameObject Board(Runtime rt, string name, Vector3 position, Vector2 size)
    {
        var board = rt.CreateObject(name);
        board.Tag = "Wall";
        board.Transform.Position = position;
        board.AddComponent<BoxCollider2D>().Size = size;
        return board;
    }

    private static AirHockeyPlayerController Mallet(Runtime rt, AirHockeyArt art, bool isPlayerOne)
    {
        var mallet = rt.CreateObject(isPlayerOne ? "Player1" : "Player2");
        mallet.Tag = "Player";
        var body = mallet.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        var circle = mallet.AddComponent<CircleCollider2D>();
        circle.Radius = AirHockeyArt.MalletRadius;
        circle.SharedMaterial = new PhysicsMaterial2D { Bounciness = 1f, Friction = 0f };
        var sprite = mallet.AddComponent<SpriteRenderer>();
        sprite.Sprite = isPlayerOne ? art.Mallet1 : art.Mallet2;
        sprite.SortingOrder = 10;
        var controller = mallet.AddComponent<AirHockeyPlayerController>();
        controller.isPlayerOne = isPlayerOne;
        controller.playerRb = body;
        controller.hitSparks = ParticlePresets.Sparks(mallet, AirHockeyColors.PuckGlow, isPlayerOne ? 0f : 180f);
        return controller;
    }

    private static AirHockeyBall Puck(Runtime rt, AirHockeyArt art)
    {
        var body = BallParts.Body(rt, BodyType2D.Kinematic);
        var go = body.GameObject;
        body.LinearDrag = PuckDrag;
        body.ContinuousCollision = true;
        // Off until the first launch has grown the puck from nothing.
        var circle = BallParts.Collider(go, AirHockeyArt.PuckRadius, new PhysicsMaterial2D { Bounciness = PuckBounciness, Friction = 0f });
        var trail = BallParts.PictureWithTrail(go, art.Puck, 20, 0.2f, AirHockeyArt.PuckRadius * 1.4f, AirHockeyColors.PuckGlow, 0.6f);
        var ball = go.AddComponent<AirHockeyBall>();
        ball.ballRB = body;
        ball.ballCol = circle;
        ball.tail = trail;
        ball.pointBurst = ParticlePresets.Confetti(rt, "PointBurst");
        go.Transform.LocalScale = Vector3.Zero;
        return ball;
    }
}
