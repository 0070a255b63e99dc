using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.TrafficRun;

namespace DuoArcade.Game.Tests.Games.TrafficRun;

/// <summary>The Traffic run scene on the shared match host, with the runners, the band and a stand-in vehicle at hand.</summary>
internal sealed class TrafficRunMatch : IDisposable
{
    private readonly MatchHost _match;

    public TrafficRunMatch(bool withBot = false, int seed = 1, int width = 1920, int height = 1080) =>
        _match = new MatchHost(TrafficRunScene.Name, withBot, seed: seed, width: width, height: height);

    public HeadlessHost Host => _match.Host;
    public MatchHost Shared => _match;
    public TrafficRunGameManager Manager => TrafficRunGameManager.Instance!;
    public TrafficRunEnvironmentManager Band => Manager.environmentManager!;
    public TrafficRunPlayerController Runner(bool playerOne) => playerOne ? Manager.player1! : Manager.player2!;
    public TrafficRunInGameUIManager Screen => Manager.inGameUIManager!;
    public GameResources Geometry => _match.Geometry;
    public float ViewX => Band.ViewX;

    /// <summary>Runs the countdown: play is on.</summary>
    public void StartPlay()
    {
        Assert.True(Host.StepUntil(() => Manager.isTurnReady, 60 * 5));
    }

    /// <summary>A tap in the middle of a player's half.</summary>
    public void TapHalf(bool playerOne, int finger = 5)
    {
        var screen = Host.Runtime.Screen;
        Host.Tap(screen.Width * (playerOne ? 0.25f : 0.75f), screen.Height * 0.5f, finger);
    }

    /// <summary>Every vehicle on the band now.</summary>
    public int VehiclesDriving => Band.PlacedPaths.Sum(p => p.Driving.Count);

    /// <summary>A vehicle standing at a world point: a trigger tagged "Knife", as the lanes' vehicles are.</summary>
    public GameObject StandInVehicle(Vector2 at)
    {
        var go = Host.Runtime.CreateObject("StandInVehicle");
        go.Tag = "Knife";
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.9f, 1.4f);
        box.IsTrigger = true;
        return go;
    }

    public Vector2 ButtonPoint(string name)
    {
        var button = Host.Runtime.Scenes.FindAll<UIButton>().First(b => b.Name == name);
        var bounds = button.GetComponent<RectTransform>()!.CanvasBounds;
        return CanvasSpace.CanvasToScreen(Host.Runtime.Screen, new Vector2(bounds.MidX, bounds.MidY));
    }

    public void Dispose() => _match.Dispose();
}
