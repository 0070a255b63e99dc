using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.PirateShip;
using Ship = DuoArcade.Game.Games.PirateShip.PirateShip;

namespace DuoArcade.Game.Tests.Games.PirateShip;

/// <summary>The Pirate ship scene on the shared match host, with a calm sea on demand and ships placed by hand.</summary>
internal sealed class PirateShipMatch : IDisposable
{
    private readonly MatchHost _match;

    public PirateShipMatch(bool withBot = false, int width = 1920, int height = 1080, int seed = 1) =>
        _match = new MatchHost(PirateShipScene.Name, withBot, width: width, height: height, seed: seed);

    public HeadlessHost Host => _match.Host;
    public PirateShipGameManager Manager => PirateShipGameManager.Instance!;
    public PirateShipEnvironmentManager Sea => Manager.environmentManager!;
    public PirateShipInGameUIManager Screen => Manager.inGameUIManager!;
    public PirateShipPlayerController Player(bool isPlayerOne) => isPlayerOne ? Manager.player1! : Manager.player2!;
    public GameResources Geometry => _match.Geometry;

    /// <summary>Runs the 3, 2, 1 countdown: play is on.</summary>
    public void WaitForPlay() => Host.StepSeconds(3.1f);

    /// <summary>Play on, no more ships and none afloat, so a test's own ships are alone.</summary>
    public void CalmSea()
    {
        WaitForPlay();
        Sea.StopSpawning();
        foreach (var ship in Sea.greenShips.Concat(Sea.redShips).ToList()) Sea.ShipDeprecated(ship);
        Host.Step();
    }

    /// <summary>A ship of one fleet lying still at a world point.</summary>
    public Ship PlaceShip(bool green, Vector2 at)
    {
        Sea.currentShip = green ? 0 : 1;
        var ship = Sea.SpawnShip()!;
        ship.Transform.KillTweens();
        ship.Transform.Position = new Vector3(at, -0.5f);
        Host.Step();
        return ship;
    }

    /// <summary>A ball of the shooter set flying from a world point.</summary>
    public PirateShipBall Shoot(bool byPlayerOne, Vector2 from, Vector2 direction)
    {
        var go = Player(byPlayerOne).ball!.Instantiate(Host.Runtime, new Vector3(from, 0f), Quaternion.Identity);
        var ball = go.GetComponent<PirateShipBall>()!;
        ball.Init(byPlayerOne, direction);
        return ball;
    }

    public int Balls => Host.Runtime.Scenes.FindAll<PirateShipBall>().Count();

    public Vector2 ScreenPoint(float x, float y) => _match.ScreenPoint(x, y);

    public void DragWorld(Vector2 from, Vector2 to, int frames = 6, int finger = 8) => _match.DragWorld(from, to, frames, finger);

    public int SoundCount(string prefix) => _match.SoundCount(prefix);

    public void Dispose() => _match.Dispose();
}
