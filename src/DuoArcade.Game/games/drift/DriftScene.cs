/*
 * Assembles the Drift match in a single pass through Build, which creates the manager and then
 * fills in the objects it refers to. Both cars are made at once, while bullets and boosters are
 * handed over as templates whose functions build a new object per copy from the sprites of one
 * shared DriftArt. The stand height is chosen once and given to the art, the manager and the
 * booster places, so all three agree on where the arena ends. Tags and child positions set here
 * are a contract with DriftPlayerController, which recognises bullets, cars and boosters by tag
 * and takes its muzzle and look-ahead box from child transforms.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Drift;

/// <summary>
/// Builds the "DriftGame" scene: the sandy arena inside four solid walls, two armed buggies, the bullet and booster
/// templates with the booster places, the drifting decoration, the steering panels and the screen with health bars.
/// </summary>
public static class DriftScene
{
    public const string Name = "DriftGame";

    /// <summary>The car's slide: at top speed a sideways drift fades over about a second.</summary>
    private const float CarDrag = 0.8f;
    /// <summary>
    /// Damps only spin picked up from knocks: steering writes the body's rotation directly and
    /// gives it no angular velocity.
    /// </summary>
    private const float CarAngularDrag = 8f;
    /// <summary>
    /// Width and length of the car's collider. The nose is half the length ahead of the centre, at
    /// 0.68, and the fire point and look-ahead box are placed beyond it.
    /// </summary>
    private static readonly Vector2 CarBox = new(1.0f, 1.36f);
    /// <summary>
    /// Sideways and lengthwise distance of a wheel from the car's centre; the signs come from the
    /// spots table in Car, and the skid marks reuse it for the rear pair.
    /// </summary>
    private static readonly Vector2 WheelSpot = new(0.42f, 0.4f);
    /// <summary>
    /// Must stay beyond the nose by more than a bullet's radius, or a shot would start inside its
    /// own car: 0.95 - 0.1 leaves the bullet's rear edge at 0.85, clear of the nose at 0.68.
    /// </summary>
    private const float FirePointAhead = 0.95f;
    /// <summary>
    /// Opposite corners of the bot's look-ahead box, in the car's own units. At scale 1 they give a
    /// box 1.1 wide and 1.8 long, centred 1.7 ahead; it begins 0.12 beyond the nose and is slightly
    /// wider than the car. A longer box makes the bot turn earlier.
    /// </summary>
    private static readonly Vector2 LookAheadNear = new(-0.55f, 0.8f);
    private static readonly Vector2 LookAheadFar = new(0.55f, 2.6f);
    private const float BulletRadius = 0.1f;
    /// <summary>
    /// A twentieth of the car's mass, so at equal speed a bullet carries a twentieth of its
    /// momentum.
    /// </summary>
    private const float BulletMass = 0.05f;
    private const float BoosterTrigger = 0.8f;

    /// <summary>The stand along the top that carries the score pills, health bars and buttons (lower at a table, where only the buttons sit there).</summary>
    private const float StandHeight = 1.75f;
    private const float TableStandHeight = 1.3f;

    /// <summary>Where boosters appear, as fractions of the arena's half-width and half-height: away from both start boxes.</summary>
    private static readonly Vector2[] BoosterPlaces =
    {
        new(-0.45f, 0.55f), new(0.45f, 0.55f), new(-0.45f, -0.55f), new(0.45f, -0.55f),
        new(0f, 0.6f), new(0f, -0.6f), new(-0.2f, 0.2f), new(0.2f, 0.2f),
    };

    /// <summary>
    /// Higher orders draw on top. Dust, skid marks and cloud shadows lie between the floor and the
    /// boosters, so a cloud darkens the marks but passes beneath the cars.
    /// </summary>
    private const int FloorOrder = -100;
    private const int DustOrder = -90;
    private const int SkidOrder = -80;
    private const int CloudOrder = -60;
    /// <summary>
    /// The booster's icon uses this order plus one, so the next value up is taken too.
    /// </summary>
    private const int BoosterOrder = 0;
    /// <summary>
    /// From here up to the flash the values stack one car: the aura lies beneath the wheels, the
    /// wheels beneath the body, and the gun and its flash on top.
    /// </summary>
    private const int AuraOrder = 8;
    private const int WheelOrder = 9;
    private const int BodyOrder = 10;
    private const int GunOrder = 12;
    private const int FlashOrder = 13;
    private const int BulletOrder = 20;

    /// <summary>Under the cars: a fresh tracer hangs back over its own car's gun, hidden there.</summary>
    private const int TracerOrder = 7;

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, DriftColors.SandDeep);
        var size = SceneKit.WorldSize(rt);
        // The table setting is read while building, so a later change does not move the stand of a
        // scene that already exists.
        float stand = PlayerprefsManager.ReadTableMode(rt) ? TableStandHeight : StandHeight;
        var art = new DriftArt(rt, size.X, size.Y, stand);

        var floor = rt.CreateObject("Arena").AddComponent<SpriteRenderer>();
        floor.Sprite = art.Floor;
        floor.SortingOrder = FloorOrder;

        var manager = rt.CreateObject("DriftGameManager").AddComponent<DriftGameManager>();
        // Lowers the top edge that the preview player steers by: it subtracts this inset from the
        // screen's top point.
        manager.arenaTopInset = stand;
        // The walls have to be solid. The bot's wall check leaves triggers out, so trigger walls
        // would be invisible to it and would not stop a car either.
        SceneKit.AssignWalls(manager, SceneKit.Walls(rt, triggers: false, material: new PhysicsMaterial2D { Bounciness = 0.25f, Friction = 0.05f }));
        manager.player1 = Car(rt, art, true);
        manager.player2 = Car(rt, art, false);
        manager.driftCarBullet = BulletTemplate(art);
        // Each template fixes its own booster type, and the car that touches a copy reads that
        // type to choose between health and faster fire.
        manager.boosters = new List<Template> { BoosterTemplate(art, DriftBoosterTypes.Health), BoosterTemplate(art, DriftBoosterTypes.Speed) };
        manager.boosterPositionsParent = Places(rt, size, stand);
        Decoration(rt, art);
        manager.tutorial = Tutorial(rt);
        manager.inGameUIManager = SceneKit.Screen<DriftInGameUIManager>(rt, new ScreenParts { HealthBars = true });
    }

    /// <summary>A buggy: a dynamic body that slides, its body, four tyres, the gun and its effects.</summary>
    private static DriftPlayerController Car(Runtime rt, DriftArt art, bool isPlayerOne)
    {
        var car = rt.CreateObject(isPlayerOne ? "Player1" : "Player2");
        // The bot's wall check skips this tag, so it does not swerve away from the other car as if
        // it were a wall.
        car.Tag = "Player";
        // Only a provisional place: the controller's Start moves the car to its side of the screen
        // when GameResources is available, keeping the depth of -1.
        car.Transform.Position = new Vector3(0, 0, -1);
        // At 0 degrees the nose points up and at 180 down, so the cars begin facing opposite ways.
        // The heading has to be set here because neither Start nor ResetPlayer changes it.
        car.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 0f : 180f);
        var rb = car.AddComponent<Rigidbody2D>();
        // The forward push is a force, so a heavier car would gain speed more slowly unless
        // moveSpeed rose with the mass.
        rb.Mass = 1f;
        rb.GravityScale = 0f;
        rb.LinearDrag = CarDrag;
        rb.AngularDrag = CarAngularDrag;
        var box = car.AddComponent<BoxCollider2D>();
        box.Size = CarBox;
        box.SharedMaterial = new PhysicsMaterial2D { Bounciness = 0.3f, Friction = 0.1f };

        // Spots, names and the assignments further down share one index order: left-front,
        // right-front, left-back, right-back. Reordering one alone would make the wrong wheels
        // steer. Index 0, for example, is (-1, 1) times WheelSpot, which is (-0.42, 0.4).
        var wheels = new Transform[4];
        var spots = new[] { new Vector2(-1, 1), new Vector2(1, 1), new Vector2(-1, -1), new Vector2(1, -1) };
        string[] names = { "LeftFront", "RightFront", "LeftBack", "RightBack" };
        for (int i = 0; i < 4; i++)
            wheels[i] = Picture(car, names[i], art.Wheel, new Vector2(spots[i].X * WheelSpot.X, spots[i].Y * WheelSpot.Y), WheelOrder).Transform;
        var body = Picture(car, "Body", art.BodyOf(isPlayerOne), Vector2.Zero, BodyOrder);
        var gun = Picture(car, "Gun", art.Gun, new Vector2(0, 0.19f), GunOrder);
        // The flash and the aura are created visible; the controller's Start hides both until a
        // shot or a speed boost shows them.
        var flash = Picture(car, "MuzzleFlash", art.MuzzleFlash, new Vector2(0, 0.7f), FlashOrder);
        var aura = Picture(car, "BoostAura", art.BoostAura, Vector2.Zero, AuraOrder);
        var firePoint = car.CreateChild("FirePoint").Transform;
        firePoint.LocalPosition = new Vector3(0, FirePointAhead, 0);
        // Both corners must be direct children of the car: the bot takes the box's centre from
        // their world positions but its size from their local positions times the car's scale.
        var cornerA = car.CreateChild("LookAheadA").Transform;
        cornerA.LocalPosition = new Vector3(LookAheadNear, 0);
        var cornerB = car.CreateChild("LookAheadB").Transform;
        cornerB.LocalPosition = new Vector3(LookAheadFar, 0);

        // The references are filled in through the callback because the controller's Start already
        // uses them, collecting the tyre renderers and hiding the flash and the aura.
        return car.AddComponent<DriftPlayerController>(c =>
        {
            c.isPlayerOne = isPlayerOne;
            c.playerRB = rb;
            c.leftFront = wheels[0];
            c.rightFront = wheels[1];
            c.leftBack = wheels[2];
            c.rightBack = wheels[3];
            c.gun = gun.Transform;
            c.body = body;
            c.muzzleFlash = flash;
            c.boostAura = aura.GameObject;
            c.firePoint = firePoint;
            // Both cars get the corners, though only a computer-driven player 2 looks at them.
            c.botOverLapBoxCornerA = cornerA;
            c.botOverLapBoxCornerB = cornerB;
            c.bulletSprite = art.BulletOf(isPlayerOne);
            c.tracerSprite = art.TracerOf(isPlayerOne);
            c.leftSkid = Skid(car, "LeftSkid", -WheelSpot.X);
            c.rightSkid = Skid(car, "RightSkid", WheelSpot.X);
            c.wreckSparks = ParticlePresets.Sparks(car, DriftColors.Flash, 90f, "WreckSparks");
            // Widens the preset's spray to a full circle, so the burst fired by ExplodeCar leaves
            // the wreck in every direction.
            c.wreckSparks.EmitAngle = 360f;
            c.wreckSmoke = Smoke(car, art);
        });
    }

    /// <summary>
    /// Adds a child at a local offset, so the picture moves, turns and scales with its parent.
    /// </summary>
    private static SpriteRenderer Picture(GameObject parent, string name, Sprite sprite, Vector2 at, int order)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A rubber mark behind a rear tyre; it is laid only while the car slides.</summary>
    private static TrailRenderer Skid(GameObject car, string name, float x)
    {
        var go = car.CreateChild(name);
        go.Transform.LocalPosition = new Vector3(x, -WheelSpot.Y, 0);
        var trail = go.AddComponent<TrailRenderer>();
        // Points lie at least 0.12 apart, so 64 of them span 7.56 units or more, while 1.6 s at
        // the controller's default top speed of 5 covers 8. A longer time therefore needs more
        // points as well.
        trail.Time = 1.6f;
        trail.StartWidth = DriftArt.WheelWidth * 0.85f;
        trail.EndWidth = DriftArt.WheelWidth * 0.7f;
        trail.StartColor = DriftColors.Rubber.WithAlpha(0.32f);
        trail.EndColor = DriftColors.Rubber.WithAlpha(0f);
        trail.MinVertexDistance = 0.12f;
        trail.MaxPoints = 64;
        // Starts off; the controller switches it each frame according to the car's sideways speed.
        trail.Emitting = false;
        trail.SortingOrder = SkidOrder;
        return trail;
    }

    /// <summary>Dark smoke that rises from a wreck for a few seconds.</summary>
    private static ParticleEmitter Smoke(GameObject car, DriftArt art)
    {
        var smoke = car.CreateChild("WreckSmoke").AddComponent<ParticleEmitter>();
        // Stays silent until ExplodeCar plays it, then emits for one duration without looping.
        smoke.PlayOnAwake = false;
        smoke.Loop = false;
        smoke.Duration = 4f;
        smoke.RateOverTime = 16f;
        // Leaves headroom: 16 particles a second living at most 1.5 s keep about 24 alive at once.
        smoke.MaxParticles = 48;
        // Released puffs stay where they are in the world instead of turning or moving with the
        // car.
        smoke.SimulationSpace = SimulationSpace.World;
        smoke.Sprite = art.Smoke;
        smoke.StartLifetime = new ValueRange(0.8f, 1.5f);
        smoke.StartSpeed = new ValueRange(0.3f, 0.9f);
        smoke.StartSize = new ValueRange(0.45f, 0.8f);
        smoke.EmitAngle = 360f;
        smoke.ShapeRadius = 0.3f;
        smoke.ColorOverLifetime = new ColorGradient((0f, DriftColors.Smoke.WithAlpha(0.8f)), (1f, DriftColors.Smoke.WithAlpha(0f)));
        smoke.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.8f);
        // Above the bullets at 20, so smoke covers the whole wreck.
        smoke.SortingOrder = 30;
        return smoke;
    }

    /// <summary>
    /// The function runs anew for each shot, so every bullet has its own body, collider and
    /// renderers while the sprites are shared.
    /// </summary>
    private static Template BulletTemplate(DriftArt art) => new("DriftCarBullet", (rt, parent) =>
    {
        var go = rt.CreateObject("DriftCarBullet", parent);
        // Keeps the bot from treating a bullet in its look-ahead box as a wall.
        go.Tag = "Ball";
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        rb.Mass = BulletMass;
        // Without drag or gravity a bullet keeps its speed until it hits something.
        rb.LinearDrag = 0f;
        rb.AngularDrag = 0f;
        // A bullet is only 0.2 across, so a fast one could otherwise step past a thin collider
        // between two physics steps.
        rb.ContinuousCollision = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = BulletRadius;
        circle.SharedMaterial = new PhysicsMaterial2D { Bounciness = 0f, Friction = 0f };
        // Tracer and bullet begin with the same pictures for both players; the firing car, which
        // holds its own pair of sprites, passes itself to the bullet's Init.
        var tracer = Picture(go, "Tracer", art.Tracer1, Vector2.Zero, TracerOrder);
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = art.Bullet1;
        picture.SortingOrder = BulletOrder;
        go.AddComponent<DriftCarBullet>(b =>
        {
            b.bulletRB = rb;
            b.picture = picture;
            b.tracer = tracer;
        });
        return go;
    });

    /// <summary>
    /// Name, badge, icon and type all follow from the one argument, so Health gives an object
    /// called "HealthBooster" with the heart on it.
    /// </summary>
    private static Template BoosterTemplate(DriftArt art, DriftBoosterTypes type) => new(type + "Booster", (rt, parent) =>
    {
        bool health = type == DriftBoosterTypes.Health;
        var go = rt.CreateObject(type + "Booster", parent);
        // The car's trigger handler ignores any collider without this exact tag.
        go.Tag = "Booster";
        var badge = go.AddComponent<SpriteRenderer>();
        badge.Sprite = health ? art.HealthBadge : art.SpeedBadge;
        badge.SortingOrder = BoosterOrder;
        var icon = Picture(go, "Icon", health ? art.Heart : art.Bolt, Vector2.Zero, BoosterOrder + 1);
        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(BoosterTrigger, BoosterTrigger);
        // As a trigger it reports the touch without stopping the car, and the bot does not mistake
        // it for a wall.
        trigger.IsTrigger = true;
        go.AddComponent<DriftBooster>(b =>
        {
            b.boosterType = type;
            b.col = trigger;
            b.icon = icon.Transform;
        });
        return go;
    });

    /// <summary>The booster places, spread over the arena below the stand.</summary>
    private static Transform Places(Runtime rt, Vector2 size, float stand)
    {
        var parent = rt.CreateObject("BoosterPositions");
        // The stand takes height from the top only, so the arena's middle drops by half of it.
        // With a height of 10 and a stand of 1.75, halfHeight is 4.125 and middle is -0.875; a
        // place at 0.6 then lands at y = 1.6, below the arena's top at 3.25.
        float halfHeight = (size.Y - stand) / 2, middle = -stand / 2;
        for (int i = 0; i < BoosterPlaces.Length; i++)
        {
            var place = parent.CreateChild("Place" + (i + 1));
            place.Transform.Position = new Vector3(BoosterPlaces[i].X * size.X / 2, middle + BoosterPlaces[i].Y * halfHeight, 0);
        }
        // The manager receives only the parent, so each child of this object stands for a booster
        // place; anything else put under it would be taken for one as well.
        return parent.Transform;
    }

    /// <summary>Cloud shadows (near, quicker) and dust wisps (far, slower) blown across the arena from the left.</summary>
    private static void Decoration(Runtime rt, DriftArt art)
    {
        var environment = rt.CreateObject("EnvironmentManager");
        var near = environment.CreateChild("Distance0Objects").Transform;
        var far = environment.CreateChild("Distance1Objects").Transform;
        environment.AddComponent<EnvironmentManager>(e =>
        {
            // The near layer holds cloud shadows and the far one dust wisps, and each has its own
            // parent to keep their copies apart.
            e.distance0Objects.Add(DecorationTemplate("CloudShadow", art.Cloud, CloudOrder));
            e.distance1Objects.Add(DecorationTemplate("DustWisp", art.Dust, DustOrder));
            e.distance0ObjectsParent = near;
            e.distance1ObjectsParent = far;
        });
    }

    /// <summary>
    /// Name, sprite and order are captured by the function, so one method serves both layers and
    /// each copy gets its own renderer.
    /// </summary>
    private static Template DecorationTemplate(string name, Sprite sprite, int order) => new(name, (rt, parent) =>
    {
        var go = rt.CreateObject(name, parent);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        go.AddComponent<SingleEnvironment>(s => s.renderer = renderer);
        return go;
    });

    /// <summary>How far down the screen the panels sit (players side by side): clear of the start boxes and the countdown.</summary>
    private const float PanelHeight = 0.75f;

    /// <summary>At a table the turned panels stand nearer the ends, clear of the turned health bars.</summary>
    private const float TablePanelX = 0.2f;

    /// <summary>Each player's steering panel in the middle of their half, facing them at a table; it never catches fingers.</summary>
    private static DriftTutorial Tutorial(Runtime rt)
    {
        var kit = new UiKit(rt);
        var canvas = kit.Canvas("TutorialCanvas", 5);
        // Uses the same setting as Build, so panels and stand are laid out for the same seating.
        bool tableMode = PlayerprefsManager.ReadTableMode(rt);
        var p1 = Panel(kit, canvas.Transform, true, tableMode);
        var p2 = Panel(kit, canvas.Transform, false, tableMode);
        return rt.CreateObject("DriftTutorial").AddComponent<DriftTutorial>(t =>
        {
            t.player1TutorialElements = p1.Group;
            t.player2TutorialElements = p2.Group;
        });
    }

    private static TutorialPanel Panel(UiKit kit, Transform canvas, bool isPlayerOne, bool tableMode)
    {
        // Positions are fractions of the screen. Side by side the panels sit at x 0.25 and 0.75;
        // at a table they move out to 0.2 and 0.8 at half height.
        var panel = TutorialPanelKit.Build(kit, canvas, isPlayerOne ? "Player1Panel" : "Player2Panel", isPlayerOne,
            "Hold the top or bottom of your side to steer", "Your car fires by itself",
            tableMode ? new Vector2(isPlayerOne ? TablePanelX : 1f - TablePanelX, 0.5f) : new Vector2(isPlayerOne ? 0.25f : 0.75f, PanelHeight),
            closable: false);
        // A quarter turn each way, so the two panels face opposite ends of the table.
        if (tableMode) panel.Root.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 90f : -90f);
        // The panel lies in the half where its player steers, and Steer gives no turn for a finger
        // on a screen control, so a panel that caught touches would get in the way of driving.
        if (panel.Group != null) panel.Group.BlocksTouches = false;
        return panel;
    }
}
