using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Storage;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Tanks;

namespace DuoArcade.Game.Tests.Games.Tanks;

/// <summary>The Tanks scene on the shared match host, with the Tanks pieces at hand and a few ways to stage a shot.</summary>
internal sealed class TanksMatch : IDisposable
{
    private readonly MatchHost _match;

    public TanksMatch(bool withBot = false, int width = 1920, int height = 1080, MemoryStore? store = null, int seed = 1) =>
        _match = new MatchHost(TanksScene.Name, withBot, store, width, height, seed);

    public HeadlessHost Host => _match.Host;
    public MemoryStore Store => _match.Store;
    public TanksGameManager Manager => TanksGameManager.Instance!;
    public TanksPlayerController Player1 => Manager.player1!;
    public TanksPlayerController Player2 => Manager.player2!;
    public TanksPlayerController Tank(bool isPlayerOne) => isPlayerOne ? Player1 : Player2;
    public TanksEnviromentManager Landscape => Manager.tanksEnvironmentManager!;
    public TanksInGameManager Screen => Manager.inGameUIManager!;
    public TanksTutorial Tutorial => Manager.tutorial!;
    public GameResources Geometry => _match.Geometry;

    public int SoundCount(string prefix) => _match.SoundCount(prefix);

    /// <summary>A tap low in the player's half, away from every screen control.</summary>
    public void TapHalf(bool isPlayerOne, int finger = 7)
    {
        var p = HalfPoint(isPlayerOne);
        Host.Tap(p.X, p.Y, finger);
    }

    public Vector2 HalfPoint(bool isPlayerOne)
    {
        var screen = Host.Runtime.Screen;
        return new Vector2(screen.Width * (isPlayerOne ? 0.3f : 0.7f), screen.Height * 0.2f);
    }

    /// <summary>Lets the first columns' bounce finish, then lays every column at height 0 and calms the wind.</summary>
    public void Flatten()
    {
        Host.StepSeconds(0.6f);
        foreach (var part in Landscape.tanksEnvironmentSingleParts)
        {
            part.partParent.KillTweens();
            part.partParent.LocalPosition = part.partParent.LocalPosition with { Y = 0f };
        }
        Manager.windDirection = 0f;
        Host.Step();
    }

    /// <summary>A new shell of <paramref name="tank"/> sent from a world point with a velocity (the tank's own loaded shell stays).</summary>
    public TanksBall Fire(TanksPlayerController tank, Vector2 from, Vector2 velocity)
    {
        var go = Manager.tanksBall!.Instantiate(Host.Runtime, new Vector3(from, -1f), Quaternion.Identity);
        Manager.NewBall(go);
        var shell = go.GetComponent<TanksBall>()!;
        shell.relatedPlayercontroller = tank;
        shell.AddForce(velocity);
        return shell;
    }

    /// <summary>A shell dropped onto the middle of a tank's turret from just above it.</summary>
    public TanksBall DropOn(TanksPlayerController shooter, TanksPlayerController target)
    {
        var p = target.Transform.Position;
        return Fire(shooter, new Vector2(p.X, p.Y + 2f), new Vector2(0f, -6f));
    }

    public void Dispose() => _match.Dispose();
}
