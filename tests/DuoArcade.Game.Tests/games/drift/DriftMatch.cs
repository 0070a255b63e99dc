using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Drift;

namespace DuoArcade.Game.Tests.Games.Drift;

/// <summary>The Drift scene on the shared match host, with the Drift pieces and a few ways to stage a moment.</summary>
internal sealed class DriftMatch : IDisposable
{
    private readonly MatchHost _match;

    public DriftMatch(bool withBot = false, int width = 1920, int height = 1080, MemoryStore? store = null, int seed = 1) =>
        _match = new MatchHost(DriftScene.Name, withBot, store, width, height, seed);

    public HeadlessHost Host => _match.Host;
    public DriftGameManager Manager => DriftGameManager.Instance!;
    public DriftPlayerController Car1 => Manager.player1!;
    public DriftPlayerController Car2 => Manager.player2!;
    public DriftInGameUIManager Screen => Manager.inGameUIManager!;
    public GameResources Geometry => _match.Geometry;

    public DriftPlayerController Car(bool isPlayerOne) => isPlayerOne ? Car1 : Car2;

    /// <summary>The inner face of the top wall, at the foot of the stand.</summary>
    public float ArenaTop => Manager.topWall!.Transform.Position.Y - Manager.topWall.Transform.LocalScale.Y / 2f;

    /// <summary>Runs the countdown so that the cars drive.</summary>
    public void WaitForStart() => Host.StepSeconds(3.2f);

    /// <summary>A screen point at fractions of the width and height (y up).</summary>
    public Vector2 At(float x, float y) => new(Host.Runtime.Screen.Width * x, Host.Runtime.Screen.Height * y);

    public void Hold(int finger, float x, float y)
    {
        var p = At(x, y);
        Host.TouchDown(finger, p.X, p.Y);
    }

    public void Lift(int finger, float x, float y)
    {
        var p = At(x, y);
        Host.TouchUp(finger, p.X, p.Y);
    }

    /// <summary>Stands a car still at a world point, turned to <paramref name="degrees"/>.</summary>
    public void Place(DriftPlayerController car, float x, float y, float degrees = 0f)
    {
        car.playerRB!.Position = new Vector2(x, y);
        car.playerRB.Rotation = degrees;
        car.playerRB.Velocity = Vector2.Zero;
        car.playerRB.AngularVelocity = 0f;
    }

    /// <summary>Fires a bullet of <paramref name="shooter"/> from a world point along a direction.</summary>
    public DriftCarBullet Shoot(DriftPlayerController shooter, Vector2 from, Vector2 direction)
    {
        var go = Manager.driftCarBullet!.Instantiate(Host.Runtime, new Vector3(from, -1f), Quaternion.Identity);
        var bullet = go.GetComponent<DriftCarBullet>()!;
        bullet.Init(shooter, direction);
        return bullet;
    }

    /// <summary>Puts a booster of <paramref name="type"/> at a world point.</summary>
    public DriftBooster Booster(DriftBoosterTypes type, Vector2 at)
    {
        var template = Manager.boosters.First(t => t.Name.StartsWith(type.ToString(), StringComparison.Ordinal));
        return template.Instantiate(Host.Runtime, new Vector3(at, 0f), Quaternion.Identity).GetComponent<DriftBooster>()!;
    }

    public int Count<T>() where T : class => Host.Runtime.Scenes.FindAll<T>().Count;

    public int ObjectsNamed(string name) => Host.Runtime.Scenes.FindAll<Component>().Select(c => c.GameObject).Distinct().Count(g => g.Name == name && g.IsAlive);

    public int SoundCount(string prefix) => _match.SoundCount(prefix);

    public bool IsPlaying(SoundTypes type) => SoundManager.Instance!.Channel(type)!.IsPlaying;

    public void Dispose() => _match.Dispose();
}
