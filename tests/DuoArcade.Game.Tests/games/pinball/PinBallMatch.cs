using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.PinBall;

namespace DuoArcade.Game.Tests.Games.PinBall;

/// <summary>The Pinball scene on the shared match host, with the Pinball pieces at hand.</summary>
internal sealed class PinBallMatch : IDisposable
{
    private readonly MatchHost _match;

    public PinBallMatch(bool withBot = false, int width = 1920, int height = 1080, int seed = 1) =>
        _match = new MatchHost(PinBallScene.Name, withBot, width: width, height: height, seed: seed);

    public HeadlessHost Host => _match.Host;
    public MatchHost Shared => _match;
    public PinBallGameManager Manager => PinBallGameManager.Instance!;
    public PinBallSingleBall Ball => Manager.ball!;
    public PinBallPlayerController Player1 => Manager.player1!;
    public PinBallPlayerController Player2 => Manager.player2!;
    public PinBallInGameUIManager Screen => Manager.inGameUIManager!;
    public GameResources Geometry => _match.Geometry;

    /// <summary>Runs the first launch (grow, spin, throw) so the ball is in play and the flippers listen.</summary>
    public void WaitForLaunch() => Assert.True(Host.StepUntil(() => Manager.isTurnReady && Ball.isBallActive, 240));

    /// <summary>The first launch, then the ball out of play, so that nothing drains while a test holds its fingers.</summary>
    public void WaitForLaunchAndPark()
    {
        WaitForLaunch();
        Ball.DeactivateBall();
    }

    /// <summary>Puts the ball at a world point with the given velocity.</summary>
    public void Shoot(Vector2 at, Vector2 velocity)
    {
        Ball.ballRB!.Position = at;
        Ball.ballRB.Velocity = velocity;
    }

    /// <summary>A finger held at a share of the screen's width and height (0..1 from the bottom-left).</summary>
    public void Hold(int finger, float xShare, float yShare)
    {
        var screen = Host.Runtime.Screen;
        Host.TouchDown(finger, screen.Width * xShare, screen.Height * yShare);
        Host.Step();
        Host.TouchMove(finger, screen.Width * xShare, screen.Height * yShare);
        Host.Step(6);
    }

    public void MoveTo(int finger, float xShare, float yShare)
    {
        var screen = Host.Runtime.Screen;
        Host.TouchMove(finger, screen.Width * xShare, screen.Height * yShare);
        Host.Step(6);
    }

    public void Lift(int finger, float xShare, float yShare)
    {
        var screen = Host.Runtime.Screen;
        Host.TouchUp(finger, screen.Width * xShare, screen.Height * yShare);
        Host.Step(6);
    }

    /// <summary>Drops the ball into a target (once it is in play) and waits for the point to count.</summary>
    public void ScoreInto(bool leftTarget)
    {
        // A parked ball is thrown again by hand; otherwise the round's own launch brings it into play.
        bool launched = Host.StepUntil(() => Manager.isTurnReady && Ball.isBallActive, 120);
        int before = Manager.player1Score + Manager.player2Score;
        float x = (PinBallLayout.EndInner - 0.4f) * Manager.TableScale;
        Shoot(new Vector2(leftTarget ? -x : x, 0), Vector2.Zero);
        if (!launched) Ball.ThrowBall(Vector2.Zero);
        Assert.True(Host.StepUntil(() => Manager.player1Score + Manager.player2Score > before, 120));
    }

    public void Dispose() => _match.Dispose();
}
