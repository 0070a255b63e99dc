using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Freekick;

namespace DuoArcade.Game.Tests.Games.Freekick;

/// <summary>The Free kick scene on the shared match host, with the shooters, the turn's ball and set shots at hand.</summary>
internal sealed class FreekickMatch : IDisposable
{
    private readonly MatchHost _match;

    public FreekickMatch(bool withBot = false, MemoryStore? store = null, int seed = 1, int width = 1920, int height = 1080) =>
        _match = new MatchHost(FreekickScene.Name, withBot, store, width, height, seed);

    public HeadlessHost Host => _match.Host;
    public MemoryStore Store => _match.Store;
    public FreekickGameManager Manager => FreekickGameManager.Instance!;
    public FreekickInGameUIManager Screen => Manager.inGameUIManager!;
    public GameResources Geometry => _match.Geometry;

    public FreekickPlayerController Player(bool isPlayerOne) => isPlayerOne ? Manager.player1! : Manager.player2!;

    public FreekickPlayerController Shooter => Player(Manager.isPlayerOneTurn);

    public FreekickBall Ball => Shooter.spawnedBall!;

    public int SoundCount(string prefix) => _match.SoundCount(prefix);

    /// <summary>Makes it <paramref name="isPlayerOne"/>'s turn with a fresh ball, whoever the draw chose.</summary>
    public FreekickBall TurnOf(bool isPlayerOne)
    {
        if (Manager.isPlayerOneTurn != isPlayerOne)
        {
            if (Shooter.spawnedBall != null) Host.Runtime.Destroy(Shooter.spawnedBall.GameObject);
            Manager.StartTurn();
            Host.Step();
        }
        return Ball;
    }

    /// <summary>Tap at a world point (down one frame, up the next).</summary>
    public void TapWorld(float x, float y) => _match.TapWorld(x, y);

    /// <summary>A tap in the middle of a player's half, clear of the panels and the ball.</summary>
    public void TapHalf(bool isPlayerOne) => TapWorld((isPlayerOne ? -1f : 1f) * Geometry.screenWidth / 4f, 0f);

    /// <summary>
    /// A set shot: the turn's ball at <paramref name="from"/>, the angle and bend fixed as given (as the two taps fix
    /// whatever the swings show), then kicked.
    /// </summary>
    public FreekickBall Kick(Vector2 from, float angle, float bend)
    {
        var ball = Ball;
        ball.Transform.Position = new Vector3(from, 0f);
        Host.Step();
        ball.currentAngle = angle;
        ball.ActivateDirectionPhase(false);
        ball.ActivateCurveBar(true);
        ball.currentCurve = bend;
        ball.ActivateCurveBar(false);
        Shooter.currentPhase = FreekickPhase.Idle;
        Shooter.ApplyForce();
        return ball;
    }

    public void Dispose() => _match.Dispose();
}
