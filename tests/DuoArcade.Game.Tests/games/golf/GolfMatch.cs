using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Golf;

namespace DuoArcade.Game.Tests.Games.Golf;

/// <summary>The Golf scene on the shared match host, with the Golf pieces at hand and a few ways to stage a shot.</summary>
internal sealed class GolfMatch : IDisposable
{
    private readonly MatchHost _match;

    public GolfMatch(bool withBot = false, int width = 1920, int height = 1080, MemoryStore? store = null, int seed = 1) =>
        _match = new MatchHost(GolfScene.Name, withBot, store, width, height, seed);

    public HeadlessHost Host => _match.Host;
    public MemoryStore Store => _match.Store;
    public GolfGameManager Manager => GolfGameManager.Instance!;
    public GolfPlayerController Player1 => Manager.player1!;
    public GolfPlayerController Player2 => Manager.player2!;
    public GolfPlayerController Golfer(bool isPlayerOne) => isPlayerOne ? Player1 : Player2;
    public GolfInGameUIManager Screen => Manager.inGameUIManager!;
    public GolfTutorial Tutorial => Manager.tutorial!;
    public GameResources Geometry => _match.Geometry;

    public int SoundCount(string prefix) => _match.SoundCount(prefix);

    /// <summary>Steps until the tower has risen and both golfers aim.</summary>
    public void WaitForTurn() => Assert.True(Host.StepUntil(() => Manager.isTurnReady, 60 * 5), "the turn never started");

    /// <summary>A tap low in the player's half, away from every screen control and panel.</summary>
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

    /// <summary>The cup's floor in the world.</summary>
    public Vector3 Cup => Manager.target!.Position;

    /// <summary>A new ball of <paramref name="golfer"/> shot from a world point with a velocity (the golfer's own ball stays on its tee).</summary>
    public GolfBall Shoot(GolfPlayerController golfer, Vector2 from, Vector2 velocity)
    {
        var go = Manager.golfBall!.Instantiate(Host.Runtime, new Vector3(from, -1f), Quaternion.Identity);
        Manager.NewBall(go);
        var ball = go.GetComponent<GolfBall>()!;
        ball.Load(golfer);
        ball.AddForce(velocity);
        return ball;
    }

    /// <summary>A ball of <paramref name="golfer"/> dropped into the cup from <paramref name="height"/> above its rim, <paramref name="dx"/> off its middle.</summary>
    public GolfBall DropInCup(GolfPlayerController golfer, float height = 1f, float dx = 0f)
    {
        var rim = Cup + new Vector3(0f, GolfTowers.CupDepth * Manager.target!.LossyScale.Y, 0f);
        return Shoot(golfer, new Vector2(rim.X + dx, rim.Y + height), new Vector2(0f, -1f));
    }

    /// <summary>Every tower change from now on builds only the named tower.</summary>
    public void OnlyTower(string name)
    {
        var template = Manager.golfBuildings.Single(t => t.Name == name + "Tower");
        Manager.golfBuildings = new List<Template> { template };
    }

    /// <summary>A point for player 1 and the whole tower change after it, until the next turn runs.</summary>
    public void ScoreAndChangeTower()
    {
        Manager.PlayerScored(Player1);
        WaitForTurn();
    }

    public void Dispose() => _match.Dispose();
}
