using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.AirHockey;

namespace DuoArcade.Game.Tests.Games.AirHockey;

/// <summary>The Air hockey scene on the shared match host, with the Air hockey pieces at hand.</summary>
internal sealed class AirHockeyMatch : IDisposable
{
    private readonly MatchHost _match;

    public AirHockeyMatch(bool withBot = false, int width = 1920, int height = 1080) =>
        _match = new MatchHost(AirHockeyScene.Name, withBot, width: width, height: height);

    public HeadlessHost Host => _match.Host;
    public AirHockeyGameManager Manager => AirHockeyGameManager.Instance!;
    public AirHockeyBall Puck => Manager.ball!;
    public AirHockeyPlayerController Player1 => Manager.player1!;
    public AirHockeyPlayerController Player2 => Manager.player2!;
    public AirHocketInGameUIManager Screen => Manager.inGameUIManager!;
    public GameResources Geometry => _match.Geometry;
    public MatchHost Shared => _match;

    /// <summary>Runs the countdown and the launch wait so the puck is in play.</summary>
    public void WaitForLaunch() => Host.StepSeconds(4.2f);

    /// <summary>Puts the puck at a world point with the given velocity.</summary>
    public void Shoot(Vector2 from, Vector2 velocity)
    {
        Puck.Transform.Position = new Vector3(from, 0);
        Puck.ballRB!.Velocity = velocity;
    }

    /// <summary>Holds the puck still at a world point.</summary>
    public void Park(Vector2 at) => Shoot(at, Vector2.Zero);

    public Vector2 ScreenPoint(float x, float y) => _match.ScreenPoint(x, y);

    public Vector2 PuckPosition => new(Puck.Transform.Position.X, Puck.Transform.Position.Y);

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public void Dispose() => _match.Dispose();
}
