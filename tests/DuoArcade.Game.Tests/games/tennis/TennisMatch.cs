using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Tennis;

namespace DuoArcade.Game.Tests.Games.Tennis;

/// <summary>A Tennis scene in a headless engine, with helpers to drive it the way players do.</summary>
internal sealed class TennisMatch : IDisposable
{
    public TennisMatch(bool withBot = false, int width = 1920, int height = 1080, MemoryStore? store = null)
    {
        Store = store ?? new MemoryStore();
        if (withBot) Store.SetInt("IsPlayingWithBots", 1);
        Host = TestGame.Create(Store, width: width, height: height);
        Host.LoadScene(TennisScene.Name);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public MemoryStore Store { get; }
    public TennisGameManager Manager => TennisGameManager.Instance!;
    public TennisBall Ball => Manager.ball!;
    public TennisInGameUIManager Screen => Manager.inGameUIManager!;
    public GameResources Geometry => GameResources.Instance!;

    /// <summary>Runs the countdown and the launch pause so the ball is in play.</summary>
    public void WaitForServe() => Host.StepSeconds(4.2f);

    /// <summary>Sends the ball at the given world point with the given velocity.</summary>
    public void Shoot(Vector2 from, Vector2 velocity)
    {
        Ball.Transform.Position = new Vector3(from, 0);
        Ball.ballRB!.Velocity = velocity;
    }

    /// <summary>Pixel position of a world point on this screen.</summary>
    public Vector2 ScreenPoint(float x, float y)
    {
        var p = Host.Runtime.MainCamera!.WorldToScreenPoint(new Vector3(x, y, 0));
        return new Vector2(p.X, p.Y);
    }

    public void Dispose() => Host.Dispose();
}
