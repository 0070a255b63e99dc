/*
 * Assembles the Traffic run match in one call to Build. The camera and the visible size come
 * first, because the meadow's width and the runners' start are worked out from the left edge of
 * the view. The manager then receives the camera, the environment, both runners, the tips and the
 * screen. Lanes and vehicles are only described here: their templates hold functions that make the
 * objects when run, and the road templates carry the vehicle templates for their traffic.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Games.TrafficRun;

/// <summary>
/// Builds the "TrafficRunGame" scene: the meadow the runners start on (left of the first lane), the lane and vehicle
/// templates of the band, the two runners on the left and the screen without score labels. The tips ride with the view.
/// </summary>
public static class TrafficRunScene
{
    public const string Name = "TrafficRunGame";

    /// <summary>Heights of the two runners: player 1 in the upper half, player 2 in the lower.</summary>
    public const float Runner1Y = 2f, Runner2Y = -2f;

    /// <summary>The runners start at least this far inside the left edge of the view, on a lane slot.</summary>
    public const float StartInset = 2.5f;

    /// <summary>Where vehicles appear and leave, above and below the view.</summary>
    public const float LaneEndY = 7f;

    /// <summary>
    /// Higher orders are drawn on top: runners over vehicles, vehicles over the ground.
    /// </summary>
    private const int GroundOrder = -50, VehicleOrder = 10, RunnerOrder = 20;

    public static void Build(Runtime rt)
    {
        var camera = SceneKit.Begin(rt, TrafficRunColors.Grass);
        var size = SceneKit.WorldSize(rt);
        float left = -size.X / 2f;
        float firstLaneEdge = -TrafficRunArt.LaneWidth / 2f;
        // The meadow runs from one unit outside the view to the first lane, which is centred on x
        // = 0. With a view 18 wide and lanes of 1.5, left is -9, the lane edge -0.75 and the width
        // 9.25.
        float startAreaWidth = firstLaneEdge - (left - 1f);
        var art = new TrafficRunArt(rt, startAreaWidth);

        var start = rt.CreateObject("StartArea").AddComponent<SpriteRenderer>();
        start.Sprite = art.StartArea;
        start.SortingOrder = GroundOrder;
        start.Transform.Position = new Vector3(firstLaneEdge - startAreaWidth / 2f, 0, 0);

        var manager = rt.CreateObject("TrafficRunGameManager").AddComponent<TrafficRunGameManager>();
        manager.mainCam = camera.GameObject;
        manager.environmentManager = Environment(rt, art);
        // Rounds up to a multiple of the lane width, so that hops of one lane end on lane centres
        // and the inset is not less than StartInset. With left = -9 and lanes of 1.5, -6.5 / 1.5 =
        // -4.33 goes up to -4, giving x = -6, four hops from the first lane.
        float startX = TrafficRunArt.LaneWidth * MathF.Ceiling((left + StartInset) / TrafficRunArt.LaneWidth);
        manager.player1 = Runner(rt, art, true, new Vector3(startX, Runner1Y, 0));
        manager.player2 = Runner(rt, art, false, new Vector3(startX, Runner2Y, 0));
        manager.tips = rt.CreateObject("TrafficRunTips", camera.Transform).AddComponent<TrafficRunTips>();
        manager.inGameUIManager = SceneKit.Screen<TrafficRunInGameUIManager>(rt, new ScreenParts { Scores = false });
    }

    private static TrafficRunEnvironmentManager Environment(Runtime rt, TrafficRunArt art)
    {
        var go = rt.CreateObject("TrafficRunEnvironmentManager");
        var environment = go.AddComponent<TrafficRunEnvironmentManager>();
        environment.roadsParent = go.CreateChild("Roads").Transform;
        environment.sidewaysParent = go.CreateChild("Sideways").Transform;
        environment.singlePathWidth = TrafficRunArt.LaneWidth;

        // Vehicle templates come before the lanes because the lanes are handed lists of them. The
        // last number is a trip time, so a larger one means slower traffic.
        var cars = new List<Template>();
        for (int i = 0; i < art.Cars.Length; i++) cars.Add(Vehicle($"Car{i}", art.Cars[i], TrafficRunArt.CarSize, 6f));
        var taxi = Vehicle("Taxi", art.Taxi, TrafficRunArt.CarSize, 5.5f);
        var truck = Vehicle("Truck", art.Truck, TrafficRunArt.TruckSize, 7f);
        var bus = Vehicle("Bus", art.Bus, TrafficRunArt.BusSize, 7.5f);

        environment.roadPrefabs.Add(Lane("Road", art.Road, true, [.. cars, taxi]));
        // Indexes 0 and 2 need at least three pictures in art.Cars; with fewer, building the scene
        // throws.
        environment.roadPrefabs.Add(Lane("MainRoad", art.YellowRoad, true, [cars[0], cars[2], truck, bus]));
        environment.sidewalkPrefabs.Add(Lane("Pavement", art.Pavement, false, []));
        environment.sidewalkPrefabs.Add(Lane("Park", art.Park, false, []));
        return environment;
    }

    /// <summary>A lane: its ground picture and its two end points, above and below the view.</summary>
    private static Template Lane(string name, Sprite ground, bool isRoad, List<Template> vehicles) =>
        new(name, (runtime, parent) =>
        {
            var go = runtime.CreateObject(name, parent);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.Sprite = ground;
            sprite.SortingOrder = GroundOrder;
            var path = go.AddComponent<TrafficRunSinglePath>();
            path.isRoad = isRoad;
            path.vehiclePrefabs = vehicles;
            path.startingPoint = go.CreateChild("StartingPoint").Transform;
            // Both end points are children of the lane, so they move with it and stay 14 units
            // apart.
            path.startingPoint.LocalPosition = new Vector3(0, -LaneEndY, 0);
            path.endingPoint = go.CreateChild("EndingPoint").Transform;
            path.endingPoint.LocalPosition = new Vector3(0, LaneEndY, 0);
            return go;
        });

    /// <summary>A vehicle: a trigger tagged "Knife" a little smaller than its picture, crossing in <paramref name="tripSeconds"/>.</summary>
    private static Template Vehicle(string name, Sprite picture, (float Width, float Length) size, float tripSeconds) =>
        new(name, (runtime, parent) =>
        {
            var go = runtime.CreateObject(name, parent);
            // The runner compares this tag in OnTriggerEnter2D and IsLaneClear; under another tag,
            // vehicles would pass over runners without putting them out.
            go.Tag = "Knife";
            var body = go.AddComponent<Rigidbody2D>();
            body.BodyType = BodyType2D.Kinematic;
            body.GravityScale = 0f;
            var box = go.AddComponent<BoxCollider2D>();
            // Takes 0.04 off each side and 0.06 off each end, so brushing the picture's rim is not
            // a hit.
            box.Size = new Vector2(size.Width - 0.08f, size.Length - 0.12f);
            box.IsTrigger = true;
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.Sprite = picture;
            sprite.SortingOrder = VehicleOrder;
            go.AddComponent<TrafficRunVehicle>().carSpeed = tripSeconds;
            return go;
        });

    private static TrafficRunPlayerController Runner(Runtime rt, TrafficRunArt art, bool isPlayerOne, Vector3 at)
    {
        var go = rt.CreateObject(isPlayerOne ? "Player1" : "Player2");
        go.Transform.Position = at;
        // The runner waits at 0.8 until the countdown ends, when ResetPlayer grows it to 1.
        go.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        body.GravityScale = 0f;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = TrafficRunArt.RunnerRadius;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = isPlayerOne ? art.Runner1 : art.Runner2;
        sprite.SortingOrder = RunnerOrder;
        var stand = isPlayerOne ? art.Runner1 : art.Runner2;
        var jump = isPlayerOne ? art.Runner1Jump : art.Runner2Jump;
        var animator = go.AddComponent<SpriteAnimator>(a =>
        {
            // Three frames at 13 a second last about 0.23 seconds, close to the hop's 0.25 * 0.9 =
            // 0.225; without looping, the runner is left in the standing picture.
            a.Frames = [jump, jump, stand];
            a.FramesPerSecond = 13f;
            a.Loop = false;
            a.PlayOnAwake = false;
            a.Target = sprite;
        });
        var runner = go.AddComponent<TrafficRunPlayerController>();
        runner.isPlayerOne = isPlayerOne;
        // Jump turns this collider off during a hop; were it left unset, vehicles could hit the
        // runner in the air.
        runner.playerCollider = circle;
        runner.playerAnimator = animator;
        return runner;
    }
}
