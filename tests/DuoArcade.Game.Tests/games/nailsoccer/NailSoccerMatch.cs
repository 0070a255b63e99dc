using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.NailSoccer;

namespace DuoArcade.Game.Tests.Games.NailSoccer;

/// <summary>The Nail soccer scene on the shared match host, with its pieces and the moves a test needs at hand.</summary>
internal sealed class NailSoccerMatch : IDisposable
{
    private readonly MatchHost _match;

    public NailSoccerMatch(bool withBot = false, int width = 1920, int height = 1080, int seed = 1) =>
        _match = new MatchHost(NailSoccerScene.Name, withBot, width: width, height: height, seed: seed);

    public HeadlessHost Host => _match.Host;
    public MatchHost Shared => _match;
    public NailSoccerGameManager Manager => NailSoccerGameManager.Instance!;
    public NailSoccerPlayerController Player1 => Manager.player1!;
    public NailSoccerPlayerController Player2 => Manager.player2!;
    public NailSoccerBall Ball => Manager.nailSoccerBall!;
    public NailSoccerInGameUIManager Screen => Manager.inGameUIManager!;
    public GameResources Geometry => _match.Geometry;

    public NailSoccerPlayerController Player(bool isPlayerOne) => isPlayerOne ? Player1 : Player2;

    /// <summary>Passes turns (as a kick that scores nothing does) until it is <paramref name="isPlayerOne"/>'s.</summary>
    public void GiveTurnTo(bool isPlayerOne)
    {
        if (Manager.isPlayerOneTurn != isPlayerOne) Manager.PlayerFailedMoveToNextTurn();
        Assert.Equal(isPlayerOne, Manager.isPlayerOneTurn);
        Assert.True(Manager.isTurnReady);
    }

    /// <summary>A press at a world point in the player's half, a drag by <paramref name="pull"/> and the release.</summary>
    public void Pull(bool isPlayerOne, Vector2 pull, int frames = 6, int? finger = null)
    {
        var from = new Vector2(isPlayerOne ? -4f : 4f, 0f);
        _match.DragWorld(from, from + pull, frames, finger: finger ?? (isPlayerOne ? 11 : 12));
    }

    /// <summary>Puts the ball at a world point, at rest.</summary>
    public void PlaceBall(float x, float y)
    {
        Ball.Transform.Position = new Vector3(x, y, 0);
        Ball.ballRb!.Velocity = Vector2.Zero;
    }

    /// <summary>Kicks the ball from just in front of a goal's mouth straight into it, as the side to play.</summary>
    public void ShootAtGoal(bool intoLeftGoal)
    {
        float x = intoLeftGoal ? Geometry.screenLeftPoint + 1.3f : Geometry.screenRightPoint - 1.3f;
        PlaceBall(x, 0.4f);
        var player = Player(Manager.isPlayerOneTurn);
        player.forceDirection = new Vector2(intoLeftGoal ? -1f : 1f, 0f);
        player.touchDistance = 3f;
        player.ApplyForce();
    }

    public int SoundCount(string prefix) => _match.SoundCount(prefix);

    public void Dispose() => _match.Dispose();
}
