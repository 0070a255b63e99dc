using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;
using DuoArcade.Game.Match.Joystick;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Soccer;

/// <summary>
/// Builds the "SoccerGame" scene: the pitch with solid touchlines and end boards, a net behind each goal line, two
/// characters on their kick-off spots, the ball on the centre spot, a joystick in each player's bottom corner, the
/// circling-hand tutorial over the joysticks and the screen.
/// </summary>
public static class SoccerScene
{
    public const string Name = "SoccerGame";

    /// <summary>Joystick size and the distance of its centre from the bottom and side edges, canvas units.</summary>
    public const float JoystickSize = 300f;
    public const float JoystickInset = 215f;

    /// <summary>How far from the joystick's centre the tutorial's fingertip circles, canvas units.</summary>
    private const float HandRadius = 70f;
    private static readonly Vector2 HandSize = new(HandArt.Aspect * 150f, 150f);

    /// <summary>How far behind the goal line the net starts, so the ball is seen to go in.</summary>
    private const float NetGap = 0.3f;

    private const float WallBounciness = 0.7f;
    private const float BallBounciness = 0.8f;
    private const float CharacterBounciness = 0.3f;
    private const float BallMass = 0.5f;
    private const float BallDrag = 0.8f;
    private const float CharacterMass = 1f;

    /// <summary>Lets a bump's push die out within about a second.</summary>
    private const float CharacterDrag = 3f;

    private const int PitchOrder = -100, CharacterOrder = 10, BallOrder = 15;

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, SoccerColors.Stands);
        var size = SceneKit.WorldSize(rt);
        var art = new SoccerArt(rt, size.X, size.Y);

        var manager = rt.CreateObject("SoccerGameManager").AddComponent<SoccerGameManager>();
        manager.environment = Environment(rt, art, size);
        var joysticks = new UiKit(rt).Canvas("JoystickCanvas", 4);
        manager.player1 = Character(rt, art, size, true, Joystick(rt, joysticks, true));
        manager.player2 = Character(rt, art, size, false, Joystick(rt, joysticks, false));
        manager.soccerBall = Ball(rt, art);
        SeeThrough(manager);
        manager.goalBurst = ParticlePresets.Confetti(rt, "GoalBurst");
        var tutorialCanvas = Tutorial(rt, art, out var tutorial);
        manager.tutorial = tutorial;
        manager.inGameUIManager = SceneKit.Screen<SoccerInGameUIManager>(rt, ScreenParts.Default);
        manager.inGameUIManager.tutorialCanvas = tutorialCanvas;
    }

    /// <summary>Where the kick-off spot of a side lies: halfway between the centre spot and its goal line.</summary>
    public static float KickOffX(float screenWidth, bool isPlayerOne) => (isPlayerOne ? -1f : 1f) * (screenWidth / 2 - SoccerArt.GoalDepth) / 2;

    /// <summary>
    /// The pitch picture, solid touchlines along the top and bottom edges, at each goal line a solid board above and
    /// below the mouth with a round post at its end, and the net behind the mouth: the "SoccerKeep" box that scores.
    /// </summary>
    private static GameObject Environment(Runtime rt, SoccerArt art, Vector2 size)
    {
        var environment = rt.CreateObject("Environment");
        var pitch = environment.CreateChild("Pitch").AddComponent<SpriteRenderer>();
        pitch.Sprite = art.Pitch;
        pitch.SortingOrder = PitchOrder;

        var material = new PhysicsMaterial2D { Bounciness = WallBounciness, Friction = 0f };
        float w = size.X, h = size.Y, t = SceneKit.WallThickness;
        Box(environment, "Top", "Wall", new Vector2(0, h / 2 + t / 2), new Vector2(w + 4, t), material);
        Box(environment, "Bottom", "Wall", new Vector2(0, -h / 2 - t / 2), new Vector2(w + 4, t), material);
        foreach (bool left in new[] { true, false })
        {
            float side = left ? -1f : 1f, line = side * (w / 2 - SoccerArt.GoalDepth);
            float mouth = SoccerArt.GoalMouth / 2, board = h / 2 - mouth + 2f;
            foreach (float up in new[] { 1f, -1f })
            {
                Box(environment, left ? "LeftBoard" : "RightBoard", "Wall", new Vector2(line + side * t / 2, up * (mouth + board / 2)), new Vector2(t, board), material);
                var post = environment.CreateChild("Post");
                post.Tag = "Wall";
                post.Transform.Position = new Vector3(line, up * mouth, 0);
                var circle = post.AddComponent<CircleCollider2D>();
                circle.Radius = SoccerArt.PostRadius;
                circle.SharedMaterial = material;
            }
            float netFront = line + side * NetGap, netBack = side * (w / 2 + t);
            var net = Box(environment, left ? "Player1Keep" : "Player2Keep", "SoccerKeep",
                new Vector2((netFront + netBack) / 2, 0), new Vector2(MathF.Abs(netBack - netFront), 2 * mouth + 2 * SoccerArt.PostRadius), material);
            net.AddComponent<SoccerKeep>().isPlayer1Keep = left;
        }
        return environment;
    }

    private static GameObject Box(GameObject parent, string name, string tag, Vector2 centre, Vector2 size, PhysicsMaterial2D material)
    {
        var box = parent.CreateChild(name);
        box.Tag = tag;
        box.Transform.Position = new Vector3(centre, 0);
        var collider = box.AddComponent<BoxCollider2D>();
        collider.Size = size;
        collider.SharedMaterial = material;
        return box;
    }

    /// <summary>The joysticks sit over the pitch's bottom corners: each fades while the ball or a character is under it.</summary>
    private static void SeeThrough(SoccerGameManager manager)
    {
        var pieces = new[] { manager.soccerBall?.Transform, manager.player1?.Transform, manager.player2?.Transform }.OfType<Transform>().ToArray();
        foreach (var player in new[] { manager.player1, manager.player2 })
        {
            var joystick = player?.relatedNewJoystick;
            if (joystick == null) continue;
            var go = joystick.GameObject;
            go.AddComponent<SeeThroughJoystick>(s =>
            {
                s.group = go.AddComponent<FadingGroup>();
                s.area = go.GetComponent<RectTransform>();
                s.pieces = pieces;
            });
        }
    }

    /// <summary>A player's joystick, centred in the bottom corner of that player's half.</summary>
    private static SingleJoystick Joystick(Runtime rt, UICanvas canvas, bool isPlayerOne)
    {
        var (anchor, position) = JoystickPlace(isPlayerOne);
        return JoystickKit.Build(rt, canvas.Transform, isPlayerOne ? "Player1Joystick" : "Player2Joystick", isPlayerOne, anchor, position, JoystickSize,
            ownedByPlayer: true);
    }

    private static (Vector2 Anchor, Vector2 Position) JoystickPlace(bool isPlayerOne) => isPlayerOne
        ? (new Vector2(0f, 1f), new Vector2(JoystickInset, -JoystickInset))
        : (new Vector2(1f, 1f), new Vector2(-JoystickInset, -JoystickInset));

    private static SoccerPlayerController Character(Runtime rt, SoccerArt art, Vector2 size, bool isPlayerOne, SingleJoystick joystick)
    {
        var go = rt.CreateObject(isPlayerOne ? "Player1" : "Player2");
        go.Tag = "Player";
        go.Transform.Position = new Vector3(KickOffX(size.X, isPlayerOne), 0, 0);
        go.Transform.Rotation = Angles.AboutZ(isPlayerOne ? -90f : 90f);
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Mass = CharacterMass;
        body.LinearDrag = CharacterDrag;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = SoccerArt.CharacterRadius;
        circle.SharedMaterial = new PhysicsMaterial2D { Bounciness = CharacterBounciness, Friction = 0f };
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = isPlayerOne ? art.Character1 : art.Character2;
        sprite.SortingOrder = CharacterOrder;
        var controller = go.AddComponent<SoccerPlayerController>();
        controller.isPlayerOne = isPlayerOne;
        controller.playerRB = body;
        controller.relatedNewJoystick = joystick;
        controller.bumpSparks = ParticlePresets.Sparks(go, Palette.Sun, 0f, "BumpSparks");
        controller.bumpSparks.EmitAngle = 360f;
        return controller;
    }

    private static SoccerBall Ball(Runtime rt, SoccerArt art)
    {
        var body = BallParts.Body(rt, BodyType2D.Kinematic);
        var go = body.GameObject;
        body.Mass = BallMass;
        body.LinearDrag = BallDrag;
        body.AngularDrag = 2f;
        body.ContinuousCollision = true;
        var circle = BallParts.Collider(go, SoccerArt.BallRadius, new PhysicsMaterial2D { Bounciness = BallBounciness, Friction = 0f });
        var trail = BallParts.PictureWithTrail(go, art.Ball, BallOrder, 0.18f, SoccerArt.BallRadius * 1.3f, Color.White, 0.5f);
        var ball = go.AddComponent<SoccerBall>();
        ball.ballRb = body;
        ball.col = circle;
        ball.tail = trail;
        return ball;
    }

    /// <summary>
    /// The tutorial layer, above the joysticks and below the in-game screen: per player a panel in the upper middle of
    /// the half (at a table turned to face the player, near the end, clear of the kick-off spot) and a hand that circles on the joystick. All hidden until shown;
    /// nothing on it catches fingers.
    /// </summary>
    private static GameObject Tutorial(Runtime rt, SoccerArt art, out SoccerTutorial tutorial)
    {
        var kit = new UiKit(rt);
        var canvas = kit.Canvas("TutorialCanvas", 5);
        bool tableMode = PlayerprefsManager.ReadTableMode(rt);
        var parts = new GameObject[6];
        foreach (bool isPlayerOne in new[] { true, false })
        {
            var panel = TutorialPanelKit.Build(kit, canvas.Transform, isPlayerOne ? "Player1Panel" : "Player2Panel", isPlayerOne,
                "Steer with your joystick", "Run into the ball to push it into the other goal",
                tableMode ? new Vector2(isPlayerOne ? 0.125f : 0.875f, 0.4f) : new Vector2(isPlayerOne ? 0.25f : 0.75f, 0.3f), closable: false);
            if (tableMode) panel.Root.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 90f : -90f);
            if (panel.Group != null) panel.Group.BlocksTouches = false;
            panel.Root.SetActive(false);

            var (anchor, position) = JoystickPlace(isPlayerOne);
            var parent = kit.Rect(canvas.Transform, isPlayerOne ? "Player1HandParent" : "Player2HandParent", anchor, position, Vector2.Zero, new Vector2(0.5f, 0.5f));
            var hand = kit.Image(parent.Transform, "Hand", art.Hand, new Vector2(0.5f, 0.5f), new Vector2(HandRadius, 0f), HandSize, pivot: new Vector2(0.5f, 0f));
            hand.RaycastTarget = false;
            parent.GameObject.SetActive(false);
            int i = isPlayerOne ? 0 : 3;
            parts[i] = panel.Root;
            parts[i + 1] = parent.GameObject;
            parts[i + 2] = hand.GameObject;
        }
        tutorial = rt.CreateObject("SoccerTutorial").AddComponent<SoccerTutorial>(t =>
        {
            t.player1TutorialElements = parts[0];
            t.player1TutorialHandParent = parts[1];
            t.player1TutorialHand = parts[2];
            t.player2TutorialElements = parts[3];
            t.player2TutorialHandParent = parts[4];
            t.player2TutorialHand = parts[5];
        });
        return canvas.GameObject;
    }
}
