using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Soccer;
using DuoArcade.Game.Match.Joystick;

namespace DuoArcade.Game.Tests.Games.Soccer;

/// <summary>The Soccer scene on the shared match host, with the Soccer pieces at hand.</summary>
internal sealed class SoccerMatch : IDisposable
{
    private readonly MatchHost _match;

    public SoccerMatch(bool withBot = false, int width = 1920, int height = 1080) =>
        _match = new MatchHost(SoccerScene.Name, withBot, width: width, height: height);

    public HeadlessHost Host => _match.Host;
    public SoccerGameManager Manager => SoccerGameManager.Instance!;
    public SoccerBall Ball => Manager.soccerBall!;
    public SoccerPlayerController Player1 => Manager.player1!;
    public SoccerPlayerController Player2 => Manager.player2!;
    public SingleJoystick Joystick1 => Player1.relatedNewJoystick!;
    public SingleJoystick Joystick2 => Player2.relatedNewJoystick!;
    public SoccerInGameUIManager Screen => Manager.inGameUIManager!;
    public SoccerTutorial Tutorial => Manager.tutorial!;
    public GameResources Geometry => _match.Geometry;
    public MatchHost Shared => _match;

    /// <summary>Runs the countdown, so the ball is live.</summary>
    public void WaitForKickOff() => Host.StepUntil(() => Manager.isTurnReady, 60 * 5);

    /// <summary>Puts the ball at a world point with the given velocity.</summary>
    public void Shoot(Vector2 from, Vector2 velocity)
    {
        Ball.ballRb!.Position = from;
        Ball.Transform.Position = new Vector3(from, 0);
        Ball.ballRb.Velocity = velocity;
    }

    /// <summary>Puts a character at a world point, still.</summary>
    public static void Place(SoccerPlayerController player, Vector2 at)
    {
        player.playerRB!.Velocity = Vector2.Zero;
        player.playerRB.Position = at;
        player.Transform.Position = new Vector3(at, 0);
    }

    /// <summary>The screen pixel of a joystick's centre.</summary>
    public Vector2 Centre(SingleJoystick joystick)
    {
        Assert.True(joystick.TryGetStick(joystick.ownerPlayer, out var centre, out _));
        return centre;
    }

    public float Reach(SingleJoystick joystick)
    {
        Assert.True(joystick.TryGetStick(joystick.ownerPlayer, out _, out float reach));
        return reach;
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public void Dispose() => _match.Dispose();
}
