using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Games.Olo;

/// <summary>
/// Builds the "OloGame" scene: the ice table inside four solid walls, the two target areas around the centre (player
/// 1's below and left of it, player 2's above and right, clear of the score labels), a throwing spot near each side
/// edge, the two disc templates and the screen.
/// </summary>
public static class OloScene
{
    public const string Name = "OloGame";

    /// <summary>The centre of player 1's area at the 16:9 layout; player 2's is its mirror through the centre.</summary>
    public static readonly Vector2 Area1Centre = new(-1.7f, -2.1f);

    private const float WallBounciness = 0.6f;
    private const float DiscBounciness = 0.5f;
    private const float Friction = 0.15f;

    /// <summary>
    /// Mass times drag is 0.8, so a throw at 200 × d (one 0.02 s step of force) slides about 5 d before it rests: a
    /// short flick sends a disc across the table, and the bot's throws (its aim divided by 1 to 7) land around its area,
    /// those divided by 4 to 6 in it, instead of all falling short of it.
    /// </summary>
    private const float DiscMass = 0.25f;
    private const float DiscDrag = 3.2f;

    /// <summary>How far a thrown disc slides per world unit of swipe, on an empty table.</summary>
    public const float SlidePerSwipe = 200f * 0.02f / (DiscMass * DiscDrag);

    /// <summary>The grab area's radius at disc scale 1, well beyond the disc so that a finger (or the keyboard ring) finds it at once.</summary>
    private const float GrabRadius = 1.8f;

    /// <summary>Players at the ends: player 1's score pill sits above the middle on their side, clear of both areas.</summary>
    private static readonly Vector2 TableScorePosition = new(-300, -300);

    private const int TableOrder = -100, AreaOrder = -60, IdentifierOrder = -55, SpotOrder = -40, DiscOrder = 10, CountedOrder = 11;

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, OloColors.IceDeep);
        var size = SceneKit.WorldSize(rt);
        var art = new OloArt(rt, size.X, size.Y);

        var table = rt.CreateObject("Table").AddComponent<SpriteRenderer>();
        table.Sprite = art.Table;
        table.SortingOrder = TableOrder;

        var manager = rt.CreateObject("OloGameManager").AddComponent<OloGameManager>();
        var wallMaterial = new PhysicsMaterial2D { Bounciness = WallBounciness, Friction = Friction };
        SceneKit.AssignWalls(manager, SceneKit.Walls(rt, triggers: false, withTop: true, material: wallMaterial));

        var areas = rt.CreateObject("Areas");
        manager.areasParent = areas;
        manager.player1AreaCol = Area(areas, art, true);
        manager.player2AreaCol = Area(areas, art, false);

        var discMaterial = new PhysicsMaterial2D { Bounciness = DiscBounciness, Friction = Friction };
        manager.player1BallPrefab = new Template("Player1Disc", (runtime, parent) => Disc(runtime, parent, art, true, discMaterial));
        manager.player2BallPrefab = new Template("Player2Disc", (runtime, parent) => Disc(runtime, parent, art, false, discMaterial));
        manager.player1 = Player(rt, art, size, true);
        manager.player2 = Player(rt, art, size, false);
        manager.iceChips = ParticlePresets.Sparks(manager.GameObject, OloColors.Rim, 0f, "IceChips");
        manager.iceChips.EmitAngle = 160f;
        manager.countSparkles = ParticlePresets.Sparks(manager.GameObject, OloColors.Counted, 0f, "CountSparkles");
        manager.countSparkles.EmitAngle = 360f;
        manager.tutorial = rt.CreateObject("OloTutorial").AddComponent<OloTutorial>();
        manager.inGameUIManager = SceneKit.Screen<OloInGameUIManager>(rt, ScreenParts.TurnGame with { TableScorePosition = TableScorePosition });
    }

    /// <summary>A target area: a trigger circle on the area layer with its picture and its tutorial highlight.</summary>
    private static Collider2D Area(GameObject parent, OloArt art, bool isPlayerOne)
    {
        var go = parent.CreateChild(isPlayerOne ? "Player1Area" : "Player2Area");
        go.Layer = OloGameManager.AreaLayer;
        var centre = isPlayerOne ? Area1Centre : -Area1Centre;
        go.Transform.LocalPosition = new Vector3(centre, 0);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = OloArt.AreaRadius;
        circle.IsTrigger = true;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = isPlayerOne ? art.Area1 : art.Area2;
        picture.SortingOrder = AreaOrder;

        var identifier = go.CreateChild("AreaIdentifier");
        var image = identifier.AddComponent<SpriteRenderer>();
        image.Sprite = art.Identifier;
        image.SortingOrder = IdentifierOrder;
        identifier.SetActive(false);

        var place = go.AddComponent<OloTruePlace>();
        place.isFirstPlayer = isPlayerOne;
        place.areaIdentifier = identifier;
        place.identifierImage = image;
        return circle;
    }

    /// <summary>A player's controller on its throwing spot, half-way up its side edge, with the spot's glow.</summary>
    private static OloPlayerController Player(Runtime rt, OloArt art, Vector2 size, bool isPlayerOne)
    {
        var go = rt.CreateObject(isPlayerOne ? "Player1" : "Player2");
        var controller = go.AddComponent<OloPlayerController>();
        controller.isPlayerOne = isPlayerOne;
        float half = size.X / 2;
        go.Transform.Position = new Vector3(isPlayerOne ? -half + controller.edgeInset : half - controller.edgeInset, 0, 0);
        var spot = go.CreateChild("ThrowSpot").AddComponent<SpriteRenderer>();
        spot.Sprite = isPlayerOne ? art.Spot1 : art.Spot2;
        spot.SortingOrder = SpotOrder;
        spot.GameObject.SetActive(false);
        controller.throwSpot = spot.GameObject;
        return controller;
    }

    /// <summary>
    /// A disc: a dynamic body tagged "Player" that slides and slows on the ice, its picture and counted ring as
    /// children, and its grab area (a trigger on the touch layer that adds no mass).
    /// </summary>
    private static GameObject Disc(Runtime rt, Transform? parent, OloArt art, bool isPlayerOne, PhysicsMaterial2D material)
    {
        var go = rt.CreateObject(isPlayerOne ? "Player1Disc" : "Player2Disc", parent);
        go.Tag = "Player";
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Mass = DiscMass;
        body.LinearDrag = DiscDrag;
        body.ContinuousCollision = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = OloArt.DiscDiameter / 2;
        circle.SharedMaterial = material;

        var face = go.CreateChild("Face").AddComponent<SpriteRenderer>();
        face.Sprite = isPlayerOne ? art.Disc1 : art.Disc2;
        face.SortingOrder = DiscOrder;

        var counted = go.CreateChild("TruePosImage").AddComponent<SpriteRenderer>();
        counted.Sprite = art.Counted;
        counted.SortingOrder = CountedOrder;

        var detect = go.CreateChild("DetectArea");
        detect.Layer = OloGameManager.GrabLayer;
        var grab = detect.AddComponent<CircleCollider2D>();
        grab.Radius = GrabRadius;
        grab.IsTrigger = true;
        grab.Density = 0f;

        var ball = go.AddComponent<OloSingleBall>();
        ball.ballRb = body;
        ball.ballImage = face;
        ball.truePosImage = counted.GameObject;
        ball.detectArea = detect;
        ball.isBelingToFirstPlayer = isPlayerOne;
        return go;
    }
}
