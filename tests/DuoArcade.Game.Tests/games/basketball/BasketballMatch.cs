using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Basketball;

namespace DuoArcade.Game.Tests.Games.Basketball;

/// <summary>The Basketball scene on the shared match host, with the shooters, the hoops and set throws at hand.</summary>
internal sealed class BasketballMatch : IDisposable
{
    private readonly MatchHost _match;

    public BasketballMatch(bool withBot = false, MemoryStore? store = null, int seed = 1, int width = 1920, int height = 1080) =>
        _match = new MatchHost(BasketballScene.Name, withBot, store, width, height, seed);

    public HeadlessHost Host => _match.Host;
    public BasketballGameManager Manager => BasketballGameManager.Instance!;
    public BasketballInGameUIManager Screen => Manager.inGameUIManager!;
    public GameResources Geometry => _match.Geometry;

    public BasketballPlayerController Player(bool isPlayerOne) => isPlayerOne ? Manager.player1! : Manager.player2!;

    public BasketballPlayerController Shooter => Player(Manager.isPlayerOneTurn);

    public BasketBall Ball => Shooter.spawnedBall!;

    public int SoundCount(string prefix) => _match.SoundCount(prefix);

    public Vector2 ScreenPoint(float x, float y) => _match.ScreenPoint(x, y);

    public Vector2 ScreenPoint(Vector2 world) => _match.ScreenPoint(world.X, world.Y);

    /// <summary>Makes it <paramref name="isPlayerOne"/>'s turn with a fresh ball, whoever the draw chose.</summary>
    public BasketBall TurnOf(bool isPlayerOne)
    {
        if (Manager.isPlayerOneTurn != isPlayerOne)
        {
            if (Shooter.spawnedBall != null) Host.Runtime.Destroy(Shooter.spawnedBall.GameObject);
            Manager.StartTurn();
            Host.Step();
        }
        return Ball;
    }

    /// <summary>The centre of the rim of <paramref name="isPlayerOne"/>'s hoop, in the world.</summary>
    public Vector2 RimCentre(bool isPlayerOne)
    {
        float inward = isPlayerOne ? 1f : -1f;
        float edge = -inward * Geometry.screenWidth / 2f;
        float front = edge + inward * (BasketballArt.BoardInset + BasketballArt.BoardThickness);
        return new Vector2(front + inward * (BasketballArt.RimBack + BasketballArt.RimReach) / 2f, BasketballArt.RimY);
    }

    /// <summary>The turn's ball thrown from <paramref name="from"/> at <paramref name="velocity"/>, as the shooter's release does.</summary>
    public BasketBall Throw(Vector2 from, Vector2 velocity)
    {
        var ball = Ball;
        ball.Transform.Position = new Vector3(from, 0f);
        Host.Step();
        Shooter.ApplyForce(velocity);
        return ball;
    }

    /// <summary>A press at one world point, a pull to another over some frames, and the release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int finger = 8) => _match.DragWorld(from, to, finger: finger);

    public void Dispose() => _match.Dispose();
}
