/*
 * Assembles the match in code: the backdrop, the manager, then the objects the manager's fields
 * refer to. Both cannons share one ball template, and the environment manager gets two ship
 * templates per fleet, all four using one splash. Templates hold a building function, so balls,
 * ships and splashes come into being only when instantiated during play. Sorting orders decide
 * what covers what across these separately built objects.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Text;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;
using A = DuoArcade.Game.Games.PirateShip.PirateShipArt;

namespace DuoArcade.Game.Games.PirateShip;

/// <summary>
/// Builds the "PirateShipGame" scene: the swaying sea between two shores, a cannon on a fort near each side edge,
/// the cannonball and ship templates (two rigs per fleet), the ship traffic, the tutorial and the screen with the
/// match timer.
/// </summary>
public static class PirateShipScene
{
    public const string Name = "PirateShipGame";

    private const int SeaOrder = -100, ShoreOrder = -90, WakeOrder = 1, HullOrder = 2, SailOrder = 3, FlagOrder = 4;
    /// <summary>
    /// Forts cover passing ships. The ball lies under the barrel and turret because it is created
    /// at the turret's centre and should appear to come out from beneath them.
    /// </summary>
    private const int FortOrder = 8, PennantOrder = 9, BallOrder = 10, BarrelOrder = 11, TurretOrder = 12;
    /// <summary>
    /// Half the drawn diameter, so the collider matches the visible ball.
    /// </summary>
    private const float BallRadius = A.BallDiameter / 2f;

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, PirateShipColors.SeaBottom);
        var size = SceneKit.WorldSize(rt);
        // The sea is made wider than the screen by the overhang on both sides, so its sway does
        // not bare an edge.
        var art = new PirateShipArt(rt, size.X + 2 * A.SeaOverhang, size.Y);

        var sea = rt.CreateObject("Sea");
        var seaPicture = sea.AddComponent<SpriteRenderer>();
        seaPicture.Sprite = art.Sea;
        seaPicture.SortingOrder = SeaOrder;
        sea.AddComponent<PirateShipSea>(s => s.currRenderer = seaPicture);
        // Half the shore's width puts its outer side on the screen edge, and 0.05 more pushes it
        // just past, so no strip of sea shows there.
        Shore(rt, art.LeftShore, -size.X / 2 + A.ShoreWidth / 2 - 0.05f);
        Shore(rt, art.RightShore, size.X / 2 - A.ShoreWidth / 2 + 0.05f);

        var manager = rt.CreateObject("PirateShipGameManager").AddComponent<PirateShipGameManager>();
        var ball = BallTemplate(art);
        manager.player1 = Cannon(rt, art, ball, true, size);
        manager.player2 = Cannon(rt, art, ball, false, size);
        manager.environmentManager = Environment(rt, art);
        manager.tutorial = rt.CreateObject("PirateShipTutorial").AddComponent<PirateShipTutorial>();
        // The manager runs its match timer through this screen; if the field stayed null,
        // StartTurn would end the match at once.
        var screen = SceneKit.Screen<PirateShipInGameUIManager>(rt, ScreenParts.Default);
        screen.turnCountDownText = TimerLabel(rt, screen);
        manager.inGameUIManager = screen;
    }

    private static void Shore(Runtime rt, Sprite sprite, float x)
    {
        var shore = rt.CreateObject("Shore").AddComponent<SpriteRenderer>();
        shore.Sprite = sprite;
        shore.SortingOrder = ShoreOrder;
        shore.Transform.Position = new Vector3(x, 0f, 0f);
    }

    /// <summary>A fort with the fleet's pennant, and on it the turning cannon: turret, barrel pivot and barrel.</summary>
    private static PirateShipPlayerController Cannon(Runtime rt, PirateShipArt art, Template ball, bool isPlayerOne, Vector2 size)
    {
        // The 2.5 matches the controller's edgeInset, from which Awake places the turret. Change
        // both together or the turret leaves its fort. A width of 16 gives -5.5 and 5.5.
        float x = isPlayerOne ? -size.X / 2 + 2.5f : size.X / 2 - 2.5f;
        var fort = rt.CreateObject(isPlayerOne ? "Fort1" : "Fort2");
        fort.Transform.Position = new Vector3(x, 0f, 0f);
        var fortPicture = fort.AddComponent<SpriteRenderer>();
        fortPicture.Sprite = art.Fort(isPlayerOne);
        fortPicture.SortingOrder = FortOrder;
        // The pennant hangs on the fort, not the turret, so it stays upright while the cannon
        // turns.
        var pennant = fort.CreateChild("FleetPennant").AddComponent<SpriteRenderer>();
        pennant.Sprite = art.Pennant(isPlayerOne);
        pennant.SortingOrder = PennantOrder;
        pennant.Transform.LocalPosition = new Vector3(isPlayerOne ? -0.55f : 0.55f, 0.95f, 0f);

        var turret = fort.CreateChild(isPlayerOne ? "Player1" : "Player2");
        var turretPicture = turret.AddComponent<SpriteRenderer>();
        turretPicture.Sprite = art.Turret(isPlayerOne);
        turretPicture.SortingOrder = TurretOrder;
        // The controller squashes this pivot while charging, so the barrel changes shape and the
        // turret disc, its parent, does not.
        var pivot = turret.CreateChild("Cannon");
        var barrel = pivot.CreateChild("Barrel").AddComponent<SpriteRenderer>();
        barrel.Sprite = art.Barrel(isPlayerOne);
        barrel.SortingOrder = BarrelOrder;
        // Player 2 fires along the opposite of the turret's right axis, so the barrel picture is
        // turned to point left at zero rotation.
        if (!isPlayerOne) barrel.Transform.LocalRotation = Angles.AboutZ(180f);
        return turret.AddComponent<PirateShipPlayerController>(c =>
        {
            // Awake reads the side through RestX to choose the screen edge, so it has to be set
            // before Awake runs.
            c.isPlayerOne = isPlayerOne;
            c.ball = ball;
            c.cannon = pivot;
        });
    }

    /// <summary>
    /// One template serves both cannons: a ball learns its owner and direction from the Init call
    /// in Fire.
    /// </summary>
    private static Template BallTemplate(PirateShipArt art) => new("PirateShipBall", (rt, parent) =>
    {
        var go = rt.CreateObject("PirateShipBall", parent);
        go.Tag = "Ball";
        var rb = go.AddComponent<Rigidbody2D>();
        // With no gravity and no drag, nothing slows or bends the ball's flight between contacts.
        rb.GravityScale = 0f;
        rb.LinearDrag = 0f;
        rb.AngularDrag = 0f;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = BallRadius;
        // A trigger reports overlaps without a physical bounce or push.
        circle.IsTrigger = true;
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.18f;
        trail.StartWidth = A.BallDiameter * 0.6f;
        trail.EndWidth = 0f;
        trail.SortingOrder = BallOrder - 1;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = art.Ball;
        picture.SortingOrder = BallOrder;
        go.AddComponent<PirateShipBall>(b =>
        {
            b.ballRb = rb;
            b.ballCollider = circle;
            b.trail = trail;
        });
        return go;
    });

    /// <summary>
    /// Green ships are player 1's fleet and red ships player 2's; the bot hunts the green list and
    /// the preview player the red one. Each array holds the two-sail rig first, then the
    /// single-sail one.
    /// </summary>
    private static PirateShipEnvironmentManager Environment(Runtime rt, PirateShipArt art)
    {
        var environment = rt.CreateObject("PirateShipEnvironmentManager").AddComponent<PirateShipEnvironmentManager>();
        environment.shipsParent = environment.GameObject.CreateChild("Ships").Transform;
        var splash = SplashTemplate(art);
        environment.greenShipPrefabs = new[] { ShipTemplate(art, splash, true, twoSails: true), ShipTemplate(art, splash, true, twoSails: false) };
        environment.redShipPrefabs = new[] { ShipTemplate(art, splash, false, twoSails: true), ShipTemplate(art, splash, false, twoSails: false) };
        return environment;
    }

    /// <summary>
    /// A ship seen from above, bow down: its parts (hull, sails, stern flag; the first four shrink as it sinks), the wake
    /// behind it and a solid box the cannonballs find.
    /// </summary>
    private static Template ShipTemplate(PirateShipArt art, Template splash, bool isPlayerOnesFleet, bool twoSails) =>
        new(isPlayerOnesFleet ? "GreenShip" : "RedShip", (rt, parent) =>
        {
            var go = rt.CreateObject(isPlayerOnesFleet ? "GreenShip" : "RedShip", parent);
            go.Tag = "Target";
            var rb = go.AddComponent<Rigidbody2D>();
            // A kinematic body is moved by its velocity and not by forces, so hits cannot knock
            // the ship off course.
            rb.BodyType = BodyType2D.Kinematic;
            var box = go.AddComponent<BoxCollider2D>();
            // The box is slightly smaller than the hull, so a ball has to overlap the drawn ship a
            // little before it counts as touching.
            box.Size = new Vector2(A.HullWidth * 0.95f, A.HullLength * 0.92f);
            // The bow points down, so positive y is astern. The wake hangs on the ship itself,
            // outside the parts holder, and is handed over separately.
            var wake = Part(go, "Wake", art.Wake, new Vector2(0f, A.HullLength * 0.55f), WakeOrder);
            var parts = go.CreateChild("Parts");
            Part(parts, "Hull", art.Hull(isPlayerOnesFleet), Vector2.Zero, HullOrder);
            if (twoSails)
            {
                Part(parts, "MainSail", art.Sail(isPlayerOnesFleet), new Vector2(0f, 0.1f), SailOrder);
                Part(parts, "ForeSail", art.Sail(isPlayerOnesFleet), new Vector2(0f, -0.45f), SailOrder, 0.78f);
            }
            else
            {
                Part(parts, "MainSail", art.Sail(isPlayerOnesFleet), new Vector2(0f, -0.15f), SailOrder, 1.05f);
            }
            Part(parts, "Flag", art.Flag(isPlayerOnesFleet), new Vector2(0f, A.HullLength * 0.36f), FlagOrder);
            go.AddComponent<PirateShip>(s =>
            {
                s.partsParent = parts.Transform;
                s.deadEffect = splash;
                s.shipCollider = box;
                s.wake = wake.GameObject;
            });
            return go;
        });

    /// <summary>
    /// Adds a picture as a child, with position and uniform scale relative to its parent; at the
    /// default scale the sprite keeps its own size.
    /// </summary>
    private static SpriteRenderer Part(GameObject parent, string name, Sprite sprite, Vector2 position, int order, float scale = 1f)
    {
        var part = parent.CreateChild(name).AddComponent<SpriteRenderer>();
        part.Sprite = sprite;
        part.SortingOrder = order;
        part.Transform.LocalPosition = new Vector3(position, 0f);
        part.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return part;
    }

    /// <summary>
    /// The splash shares the hull's order, which puts it above wakes and below the sails of ships
    /// nearby.
    /// </summary>
    private static Template SplashTemplate(PirateShipArt art) => new("ShipSplash", (rt, parent) =>
    {
        var go = rt.CreateObject("ShipSplash", parent);
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = art.Splash;
        picture.SortingOrder = HullOrder;
        go.AddComponent<PirateShipSplash>(s => s.picture = picture);
        return go;
    });

    /// <summary>The match timer on a dark pill under the pause button; digit and pill are one object, hidden until play starts.</summary>
    private static UILabel TimerLabel(Runtime rt, PirateShipInGameUIManager screen)
    {
        var kit = new UiKit(rt);
        var root = screen.thisRectTransform!.Transform;
        // The corner radius of 42 is half the height of 84, which makes the ends fully round.
        var pill = kit.Face(root, "TurnCountDownText", Palette.Ink.WithAlpha(0.5f), new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(170f, 84f), 42f, shadow: false);
        // The label sits on the pill's own object, so hiding the label's object hides both.
        var label = pill.GameObject.AddComponent<UILabel>();
        // The countdown writes the real number before it shows the label, so this text is only a
        // starting value.
        label.Text = "30";
        label.FontSize = 60f;
        label.Color = Color.White;
        label.Alignment = TextAlignment.MiddleCenter;
        label.RaycastTarget = false;
        // Taking the pause panel's place among the siblings puts the timer before the panel, so an
        // open pause panel is drawn over it.
        if (screen.pausePanel != null) pill.Transform.SetSiblingIndex(screen.pausePanel.Transform.GetSiblingIndex());
        label.GameObject.SetActive(false);
        return label;
    }
}
