using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Pool;

namespace DuoArcade.Game.Tests.Games.Pool;

/// <summary>
/// The Pool scene on the shared match host, with helpers that set a table up: park the balls a test does not need
/// off the table (still counted in their group), put the others where the test wants them, and shoot as a player
/// would, with a drag back from a press.
/// </summary>
internal sealed class PoolMatch : IDisposable
{
    private readonly MatchHost _match;

    public PoolMatch(bool withBot = false, int width = 1920, int height = 1080, MemoryStore? store = null, int seed = 1)
    {
        _match = new MatchHost(PoolScene.Name, withBot, store, width, height, seed);
        Host.Step();
    }

    public HeadlessHost Host => _match.Host;
    public MatchHost Match => _match;
    public PoolGameManager Manager => PoolGameManager.Instance!;
    public PoolBallsManager Balls => Manager.poolBallsManager!;
    public PoolPlayerController Player => Manager.player!;
    public PoolBall Cue => Balls.playerBall!;
    public PoolBall Eight => Balls.eightBall!;
    public PoolInGameUIManager Screen => Manager.inGameUIManager!;
    public PoolTable Table => Cue.table!;
    public float R => Table.BallRadius;

    public PoolBall Lined(int i = 0) => Balls.linedBalls[i];
    public PoolBall Clean(int i = 0) => Balls.cleanBalls[i];

    /// <summary>Starts a fresh turn for the given player (no foul pending unless the test set one).</summary>
    public void TurnOf(bool isPlayerOne)
    {
        Manager.isPlayerOneTurn = isPlayerOne;
        Manager.StartTurn();
        Host.Step();
    }

    /// <summary>Every object ball leaves the table without being potted: still in its group, out of the way.</summary>
    public void ClearTable()
    {
        int i = 0;
        foreach (var ball in Balls.balls)
        {
            if (ball.isPlayerBall) continue;
            ball.DeactivateBall();
            ball.Transform.Position = new Vector3(-60 - i++, 40, 0);
        }
    }

    /// <summary>Puts a ball in play at a spot on the table, at rest.</summary>
    public PoolBall Put(PoolBall ball, float x, float y)
    {
        ball.RestoreSize();
        ball.ActivateBall();
        ball.Transform.Position = new Vector3(Table.Centre.X + x, Table.Centre.Y + y, 0);
        return ball;
    }

    /// <summary>Empties a group as if all of it (but the last <paramref name="keep"/>) had been potted.</summary>
    public void ClearGroup(List<PoolBall> group, int keep = 0)
    {
        foreach (var ball in group.Take(group.Count - keep).ToList())
        {
            ball.DeactivateBall();
            ball.inTheHole = true;
            ball.Transform.Position = new Vector3(-80, 40, 0);
            group.Remove(ball);
        }
    }

    /// <summary>A shot as a player makes it: press beside the table, pull back from the aim over some frames, release.</summary>
    public void Shoot(Vector2 direction, float pull, int finger = 8)
    {
        var from = new Vector2(Table.Centre.X, Table.Bottom + 1f);
        _match.DragWorld(from, from - Vector2.Normalize(direction) * pull, 6, finger);
    }

    /// <summary>Shoots the cue ball at a point (table coordinates) with the given pull.</summary>
    public void ShootAt(float x, float y, float pull)
    {
        var target = new Vector2(Table.Centre.X + x, Table.Centre.Y + y);
        Shoot(target - Cue.Position2, pull);
    }

    /// <summary>Steps until the next turn has started (or the match ended); false when it never came.</summary>
    public bool WaitForNextTurn(int maxFrames = 60 * 30) =>
        Host.StepUntil(() => Player.isTurnReady || Manager.isGameEnd, maxFrames);

    /// <summary>A body at rest: no velocity and dynamic.</summary>
    public static bool IsInPlay(PoolBall ball) => ball.ballRb!.BodyType == BodyType2D.Dynamic && ball.ballCol!.Enabled;

    public Vector2 ScreenPoint(float x, float y) => _match.ScreenPoint(x, y);

    public int SoundCount(string prefix) => _match.SoundCount(prefix);

    public void Dispose() => _match.Dispose();
}
