using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Seesaw;

namespace DuoArcade.Game.Tests.Games.Seesaw;

/// <summary>The Seesaw scene on the shared match host, with its pieces at hand and ways to stage blocks, turns and tilts.</summary>
internal sealed class SeesawMatch : IDisposable
{
    private readonly MatchHost _match;

    public SeesawMatch(bool withBot = false, int width = 1920, int height = 1080, int seed = 1) =>
        _match = new MatchHost(SeesawScene.Name, withBot, null, width, height, seed);

    public HeadlessHost Host => _match.Host;
    public SeesawGameManager Manager => SeesawGameManager.Instance!;
    public SeesawPlayerController Player1 => Manager.player1!;
    public SeesawPlayerController Player2 => Manager.player2!;
    public SeesawPlayerController Turret(bool isPlayerOne) => isPlayerOne ? Player1 : Player2;
    public SeesawBoard Board => Manager.board!;
    public SeesawEnvironmentManager Supply => Manager.environmentManager!;
    public SeesawTutorial Tutorial => Manager.tutorial!;
    public SeesawInGameUIManager Screen => Manager.inGameUIManager!;
    public GameResources Geometry => _match.Geometry;

    public SeesawRedzone Zone(bool isPlayerOne) =>
        Host.Runtime.Scenes.FindAll<SeesawRedzone>().Single(z => z.isPlayerOne == isPlayerOne);

    public int SoundCount(string prefix) => _match.SoundCount(prefix);

    public Vector2 ScreenPoint(Vector2 world) => _match.ScreenPoint(world.X, world.Y);

    /// <summary>Stops the supply and removes every block, so that a test places its own.</summary>
    public void ClearBlocks()
    {
        Supply.Enabled = false;
        foreach (var block in Host.Runtime.Scenes.FindAll<SeesawBlock>()) Host.Runtime.Destroy(block.GameObject);
        Host.Step();
    }

    /// <summary>Stops the board's weighing, so that a test's own tilt holds.</summary>
    public void HoldWeighing() => Board.StopAllRoutines();

    /// <summary>A block of the scene's kind <paramref name="kind"/> (0 small 1 kg, 1 medium 2 kg, 2 big 3 kg) at a world point.</summary>
    public SeesawBlock PlaceBlock(int kind, Vector2 at)
    {
        var go = Supply.blocks[kind].Instantiate(Host.Runtime, new Vector3(at, 0f), Quaternion.Identity, Supply.blocksParent);
        return go.GetComponent<SeesawBlock>()!;
    }

    /// <summary>Makes it <paramref name="isPlayerOne"/>'s turn with a loaded shell, however the first turn fell.</summary>
    public void GiveTurnTo(bool isPlayerOne)
    {
        if (Manager.isPlayerOneTurn == isPlayerOne && Manager.isTurnReady) return;
        var shell = Manager.CurrentPlayer?.spawnedBall;
        if (shell != null) Host.Runtime.Destroy(shell.GameObject);
        Manager.isPlayerOneTurn = !isPlayerOne;
        Manager.StartTurn();
        Host.Step();
    }

    /// <summary>A drag in screen pixels by one finger: down, moves over some frames, up.</summary>
    public void Drag(Vector2 fromWorld, Vector2 toWorld, int finger = 8, bool release = true, int frames = 6)
    {
        var a = ScreenPoint(fromWorld);
        var b = ScreenPoint(toWorld);
        Host.TouchDown(finger, a.X, a.Y);
        Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)frames);
            Host.TouchMove(finger, p.X, p.Y);
            Host.Step();
        }
        if (!release) return;
        Host.TouchUp(finger, b.X, b.Y);
        Host.Step();
    }

    public Vector2 TurretPoint(bool isPlayerOne)
    {
        var p = Turret(isPlayerOne).Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    public void Dispose() => _match.Dispose();
}
