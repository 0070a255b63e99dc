using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Tennis;

namespace DuoArcade.Game.Tests.Games.Tennis;

/// <summary>The Tennis scene on the shared match host, with the Tennis pieces at hand.</summary>
internal sealed class TennisMatch : IDisposable
{
    private readonly MatchHost _match;

    public TennisMatch(bool withBot = false, int width = 1920, int height = 1080, MemoryStore? store = null) =>
        _match = new MatchHost(TennisScene.Name, withBot, store, width, height);

    public HeadlessHost Host => _match.Host;
    public MemoryStore Store => _match.Store;
    public TennisGameManager Manager => TennisGameManager.Instance!;
    public TennisBall Ball => Manager.ball!;
    public TennisInGameUIManager Screen => Manager.inGameUIManager!;
    public GameResources Geometry => _match.Geometry;

    /// <summary>Runs the countdown and the launch pause so the ball is in play.</summary>
    public void WaitForServe() => Host.StepSeconds(4.2f);

    /// <summary>Sends the ball at the given world point with the given velocity.</summary>
    public void Shoot(Vector2 from, Vector2 velocity)
    {
        Ball.Transform.Position = new Vector3(from, 0);
        Ball.ballRB!.Velocity = velocity;
    }

    public Vector2 ScreenPoint(float x, float y) => _match.ScreenPoint(x, y);

    public void Dispose() => _match.Dispose();
}
