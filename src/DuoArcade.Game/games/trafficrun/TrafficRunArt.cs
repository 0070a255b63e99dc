/*
 * Makes the sprites for lanes, vehicles and runners in the constructor and offers them as
 * read-only properties. Three helpers, one for each kind, work out the picture size and pair a
 * TrafficRunPictures method with a cache key. ArtCache gets that key with the pixels per unit, so
 * a picture that differs in any way needs a key of its own. The public sizes are world units and
 * leave out the margin round a vehicle.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.TrafficRun;

/// <summary>The Traffic run sprites, made once per resolution.</summary>
public sealed class TrafficRunArt
{
    /// <summary>
    /// Equals the default singlePathWidth of TrafficRunEnvironmentManager, which spaces the lane
    /// slots; if the two differ, lanes overlap or leave gaps.
    /// </summary>
    public const float LaneWidth = 1.5f;
    public const float LaneHeight = 10.2f;
    public const float RunnerSize = 1.25f;
    public const float RunnerRadius = 0.38f;
    private const float Margin = 0.12f;

    public static readonly (float Width, float Length) CarSize = (0.86f, 1.5f);
    public static readonly (float Width, float Length) TruckSize = (1f, 2.3f);
    public static readonly (float Width, float Length) BusSize = (1.04f, 2.6f);

    public TrafficRunArt(Runtime runtime, float startAreaWidth)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        Road = Lane(ppu, "trafficrun.road", (c, w, h) => TrafficRunPictures.Road(c, w, h, false));
        YellowRoad = Lane(ppu, "trafficrun.road.yellow", (c, w, h) => TrafficRunPictures.Road(c, w, h, true));
        Pavement = Lane(ppu, "trafficrun.pavement", TrafficRunPictures.Pavement);
        Park = Lane(ppu, "trafficrun.park", TrafficRunPictures.Park);
        // The width is part of the key because it varies with the caller: 17.78 and 13.33 must not
        // share one picture.
        StartArea = ArtCache.Get($"trafficrun.start.{startAreaWidth:F2}", ppu, p =>
            SpriteFactory.Create("traffic run start", startAreaWidth, LaneHeight, p, (c, _) => TrafficRunPictures.StartArea(c, startAreaWidth, LaneHeight), opaque: true));
        CarColours = new[] { Match.Palette.Mint, Match.Palette.Player1Light, Match.Palette.Grape, Match.Palette.Player2Light };
        // Cars and CarColours share their index, so Cars[2] is painted in CarColours[2].
        Cars = new Sprite[CarColours.Length];
        for (int i = 0; i < Cars.Length; i++)
        {
            // A copy for each pass: the drawing lambda may run later, and a captured i would by
            // then have moved on.
            var colour = CarColours[i];
            Cars[i] = Vehicle(ppu, $"trafficrun.car{i}", CarSize, (c, w, h) => TrafficRunPictures.Car(c, w, h, Margin, colour, false));
        }
        Taxi = Vehicle(ppu, "trafficrun.taxi", CarSize, (c, w, h) => TrafficRunPictures.Car(c, w, h, Margin, TrafficRunColors.Taxi, true));
        Truck = Vehicle(ppu, "trafficrun.truck", TruckSize, (c, w, h) => TrafficRunPictures.Truck(c, w, h, Margin));
        Bus = Vehicle(ppu, "trafficrun.bus", BusSize, (c, w, h) => TrafficRunPictures.Bus(c, w, h, Margin));
        Runner1 = Runner(ppu, true, false);
        Runner1Jump = Runner(ppu, true, true);
        Runner2 = Runner(ppu, false, false);
        Runner2Jump = Runner(ppu, false, true);
    }

    public Sprite Road { get; }
    public Sprite YellowRoad { get; }
    public Sprite Pavement { get; }
    public Sprite Park { get; }
    public Sprite StartArea { get; }
    public Color[] CarColours { get; }
    public Sprite[] Cars { get; }
    public Sprite Taxi { get; }
    public Sprite Truck { get; }
    public Sprite Bus { get; }
    public Sprite Runner1 { get; }
    public Sprite Runner1Jump { get; }
    public Sprite Runner2 { get; }
    public Sprite Runner2Jump { get; }

    /// <summary>
    /// Lanes share one size, so the callback's own size argument is ignored. They are created as
    /// opaque, so a lane picture has to cover its whole rectangle.
    /// </summary>
    private static Sprite Lane(float ppu, string key, Action<SkiaSharp.SKCanvas, float, float> draw) =>
        ArtCache.Get(key, ppu, p => SpriteFactory.Create(key, LaneWidth, LaneHeight, p, (c, _) => draw(c, LaneWidth, LaneHeight), opaque: true));

    private static Sprite Vehicle(float ppu, string key, (float Width, float Length) size, Action<SkiaSharp.SKCanvas, float, float> draw)
    {
        // The margin is added on both sides: a car of 0.86 by 1.5 gets a picture of 1.1 by 1.74.
        float w = size.Width + 2 * Margin, h = size.Length + 2 * Margin;
        return ArtCache.Get(key, ppu, p => SpriteFactory.Create(key, w, h, p, (c, _) => draw(c, w, h)));
    }

    /// <summary>
    /// Here the margin is passed on but not added, so the picture stays RunnerSize square. The keys
    /// run from runner1 and runner1.jump to runner2.jump, one for each player and pose.
    /// </summary>
    private static Sprite Runner(float ppu, bool isPlayerOne, bool jumping) =>
        ArtCache.Get($"trafficrun.runner{(isPlayerOne ? 1 : 2)}{(jumping ? ".jump" : "")}", ppu, p =>
            SpriteFactory.Create("traffic runner", RunnerSize, RunnerSize, p, (c, _) => TrafficRunPictures.Runner(c, RunnerSize, Margin, isPlayerOne, jumping)));
}
