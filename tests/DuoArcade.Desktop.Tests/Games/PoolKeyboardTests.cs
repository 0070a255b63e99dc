using System.Numerics;
using DuoArcade.Desktop.Input;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Storage;
using DuoArcade.Game;
using DuoArcade.Game.Games.Pool;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Desktop.Tests.Games;

/// <summary>Pool played with the keys: the turn holder's ring crosses the table and its press, drag and release shoot.</summary>
public class PoolKeyboardTests
{
    private const int W = 1920, H = 1080;

    private static void Frame(HeadlessHost host, VirtualFinger finger, Vector2 direction, bool press)
    {
        finger.RoamsWholeView = GameApp.FingerRoamsWholeView(host.Runtime, finger.Player);
        finger.Update(host.Input, direction, press, W, H, HeadlessHost.FrameSeconds);
        host.Step();
    }

    [Fact]
    public void PlayerTwosKeysReachIntoTheLeftHalfAndShootWhilePlayerOnesDoNothing()
    {
        using var host = new HeadlessHost(new RuntimeOptions { Store = new MemoryStore(), ScreenWidth = W, ScreenHeight = H });
        GameApp.RegisterScenes(host.Runtime);
        host.LoadScene(PoolScene.Name);
        host.Step(2);
        var manager = PoolGameManager.Instance!;
        manager.isPlayerOneTurn = false;
        manager.StartTurn();
        var mine = new VirtualFinger(2);
        var theirs = new VirtualFinger(1);
        mine.SetStyle(host.Input, GameApp.FingerStyleFor(PoolScene.Name));
        theirs.SetStyle(host.Input, GameApp.FingerStyleFor(PoolScene.Name));

        // Player 1 presses and drags in their half: no shot on player 2's turn.
        Frame(host, theirs, Vector2.Zero, press: true);
        for (int i = 0; i < 20; i++) Frame(host, theirs, new Vector2(-1, 0), press: true);
        Frame(host, theirs, Vector2.Zero, press: false);
        Assert.True(manager.player!.isTurnReady);

        // Player 2's ring travels left past the middle, then presses and pulls back to the right.
        for (int i = 0; i < 90; i++) Frame(host, mine, new Vector2(-1, 0), press: false);
        Assert.True(mine.Position.X < W / 2f);
        Frame(host, mine, Vector2.Zero, press: true);
        for (int i = 0; i < 25; i++) Frame(host, mine, new Vector2(1, 0), press: true);
        Frame(host, mine, Vector2.Zero, press: false);
        Assert.False(manager.player.isTurnReady);
        host.Step(3);
        Assert.True(manager.player.playerBall!.ballRb!.Velocity.X < 0f);
    }
}
