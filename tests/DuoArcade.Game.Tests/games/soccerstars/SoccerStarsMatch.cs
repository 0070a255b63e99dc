using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.SoccerStars;

namespace DuoArcade.Game.Tests.Games.SoccerStars;

/// <summary>The Soccer stars scene on the shared match host, with its pieces and the moves a test needs at hand.</summary>
internal sealed class SoccerStarsMatch : IDisposable
{
    private readonly MatchHost _match;

    public SoccerStarsMatch(bool withBot = false, int width = 1920, int height = 1080, int seed = 1) =>
        _match = new MatchHost(SoccerStarsScene.Name, withBot, width: width, height: height, seed: seed);

    public HeadlessHost Host => _match.Host;
    public MatchHost Shared => _match;
    public SoccerStarsGameManager Manager => SoccerStarsGameManager.Instance!;
    public SoccerStarsPlayerController Player1 => Manager.player1!;
    public SoccerStarsPlayerController Player2 => Manager.player2!;
    public SoccerStarsBall Ball => Manager.soccerStarsBall!;
    public SoccerStarsInGameUIManager Screen => Manager.inGameUIManager!;
    public GameResources Geometry => _match.Geometry;

    public SoccerStarsPlayerController Team(bool isPlayerOne) => isPlayerOne ? Player1 : Player2;

    /// <summary>Passes turns (as a kick that scores nothing does) until it is <paramref name="isPlayerOne"/>'s.</summary>
    public void GiveTurnTo(bool isPlayerOne)
    {
        if (Manager.isPlayerOneTurn != isPlayerOne) Manager.PlayerFailedMoveToNextTurn();
        Assert.Equal(isPlayerOne, Manager.isPlayerOneTurn);
        Assert.True(Manager.isTurnReady);
    }

    /// <summary>A press at a world point in the player's half, a pull by <paramref name="pull"/> and the release.</summary>
    public void Pull(bool isPlayerOne, Vector2 pull, int frames = 6)
    {
        var from = new Vector2(isPlayerOne ? -4f : 4f, 0f);
        _match.DragWorld(from, from + pull, frames, finger: isPlayerOne ? 11 : 12);
    }

    /// <summary>Kicks the designated disc of the side to play hard towards its own corner, far from both goals.</summary>
    public void KickSomewhere(bool isPlayerOne) => Pull(isPlayerOne, new Vector2(0, 2f));

    /// <summary>The disc's world position in its formation.</summary>
    public Vector3 StartOf(SoccerStarsPawn pawn) => pawn.Transform.Parent!.Position + pawn.initialPosition;

    /// <summary>Sends the ball at a goal from just in front of its mouth, clear of the keeper.</summary>
    public void ShootAtGoal(bool intoLeftGoal)
    {
        float x = intoLeftGoal ? Geometry.screenLeftPoint + 1.25f : Geometry.screenRightPoint - 1.25f;
        Ball.Transform.Position = new Vector3(x, 0.9f, Ball.Transform.Position.Z);
        Ball.ballRb!.Velocity = new Vector2(intoLeftGoal ? -12f : 12f, 0);
    }

    public int SoundCount(string prefix) => _match.SoundCount(prefix);

    public void Dispose() => _match.Dispose();
}
