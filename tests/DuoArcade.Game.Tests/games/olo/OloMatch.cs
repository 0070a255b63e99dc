using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Olo;

namespace DuoArcade.Game.Tests.Games.Olo;

/// <summary>The Olo scene on the shared match host, with its pieces and the moves a test needs at hand.</summary>
internal sealed class OloMatch : IDisposable
{
    private readonly MatchHost _match;

    public OloMatch(bool withBot = false, int width = 1920, int height = 1080, int seed = 1) =>
        _match = new MatchHost(OloScene.Name, withBot, width: width, height: height, seed: seed);

    public HeadlessHost Host => _match.Host;
    public MatchHost Shared => _match;
    public OloGameManager Manager => OloGameManager.Instance!;
    public OloPlayerController Player1 => Manager.player1!;
    public OloPlayerController Player2 => Manager.player2!;
    public OloInGameUIManager Screen => Manager.inGameUIManager!;
    public GameResources Geometry => _match.Geometry;

    public OloPlayerController Player(bool isPlayerOne) => isPlayerOne ? Player1 : Player2;

    /// <summary>The disc waiting at the player's spot.</summary>
    public OloSingleBall Disc(bool isPlayerOne) => Player(isPlayerOne).spawnedBall!;

    /// <summary>Passes turns (each a throw without force) until it is <paramref name="isPlayerOne"/>'s.</summary>
    public void GiveTurnTo(bool isPlayerOne)
    {
        if (Manager.isPlayerOneTurn != isPlayerOne)
        {
            var other = Player(!isPlayerOne);
            other.calculatedForce = Vector2.Zero;
            other.CalculateAndApplyForce(false);
            Assert.True(Host.StepUntil(() => Manager.isTurnReady, 60 * 12));
        }
        Assert.Equal(isPlayerOne, Manager.isPlayerOneTurn);
        Assert.True(Player(isPlayerOne).isMyTurn);
        Host.Step();
    }

    /// <summary>A press on the player's waiting disc, a swipe by <paramref name="swipe"/> and the release.</summary>
    public void Flick(bool isPlayerOne, Vector2 swipe, int frames = 6)
    {
        var from = Flat(Disc(isPlayerOne).Transform.Position);
        _match.DragWorld(from, from + swipe, frames, finger: isPlayerOne ? 11 : 12);
    }

    /// <summary>Waits for the throw under way to be counted and the next turn (or the end).</summary>
    public void WaitForCount() =>
        Assert.True(Host.StepUntil(() => Manager.isTurnReady || Manager.isGameEnd, 60 * 12));

    /// <summary>A new resting disc of the player placed at a world point (a fixture for counts).</summary>
    public OloSingleBall PlaceDisc(bool isPlayerOne, Vector2 at)
    {
        var player = Player(isPlayerOne);
        var waiting = player.spawnedBall;
        player.SpawnBall();
        var disc = player.spawnedBall!;
        player.spawnedBall = waiting;
        disc.ApplyForce(Vector2.Zero);
        disc.Transform.Position = new Vector3(at, 0);
        disc.Stop();
        return disc;
    }

    public Vector2 AreaCentre(bool isPlayerOne)
    {
        var (min, max) = OloGameManager.AreaBounds(isPlayerOne ? Manager.player1AreaCol! : Manager.player2AreaCol!);
        return (min + max) / 2;
    }

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    public int SoundCount(string prefix) => _match.SoundCount(prefix);

    public void Dispose() => _match.Dispose();
}
