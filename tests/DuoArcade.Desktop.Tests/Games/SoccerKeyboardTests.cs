/*
 * Drives a real soccer scene headlessly with one player's VirtualFinger and watches both
 * characters. Every simulated frame feeds the finger a direction plus the joystick it should lean,
 * then steps the host, so input always arrives before the game update that reads it. The other
 * player gets no input and serves as the control: nothing of theirs may move.
 */
using System.Numerics;
using DuoArcade.Desktop.Input;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Storage;
using DuoArcade.Game;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Soccer;

namespace DuoArcade.Desktop.Tests.Games;

/// <summary>Soccer played with the keys: each player's keys lean that player's joystick and run their character.</summary>
public class SoccerKeyboardTests
{
    /// <summary>
    /// The host and the finger must be given the same size, since the finger works in that screen's
    /// pixels.
    /// </summary>
    private const int W = 1920, H = 1080;

    /// <summary>
    /// The press argument stays false: in this game the direction keys alone have to work the
    /// stick.
    /// </summary>
    private static void Frame(HeadlessHost host, VirtualFinger finger, Vector2 direction)
    {
        finger.SetStyle(host.Input, GameApp.FingerStyleFor(SoccerScene.Name));
        finger.Update(host.Input, direction, false, W, H, HeadlessHost.FrameSeconds, stick: GameApp.FingerStick(host.Runtime, finger.Player));
        host.Step();
    }

    [Theory]
    [InlineData(1, 0f, 1f)]
    [InlineData(2, -1f, 0f)]
    [InlineData(1, 1f, -1f)]
    public void HeldMoveKeysLeanTheirPlayersJoystickAndLettingGoStopsIt(int player, float x, float y)
    {
        var store = new MemoryStore();
        // Set before the scene loads, with bots off, so that the other character has no reason to
        // move by itself.
        store.SetInt(PlayerprefsManager.PlayingWithBotsKey, 0);
        using var host = new HeadlessHost(new RuntimeOptions { Store = store, ScreenWidth = W, ScreenHeight = H });
        GameApp.RegisterScenes(host.Runtime);
        host.LoadScene(SoccerScene.Name);
        host.Step();
        var manager = SoccerGameManager.Instance!;
        // Movement is measured only once the turn is ready; the wait is limited to 300 frames.
        host.StepUntil(() => manager.isTurnReady, 60 * 5);
        var mine = player == 1 ? manager.player1! : manager.player2!;
        var theirs = player == 1 ? manager.player2! : manager.player1!;
        var finger = new VirtualFinger(player);
        var start = mine.Transform.Position;
        var still = theirs.Transform.Position;

        for (int i = 0; i < 60; i++) Frame(host, finger, new Vector2(x, y));
        var lean = mine.relatedNewJoystick!.GetInputDirection();
        // The stick reports a unit direction, so the diagonal (1, -1) is expected as about (0.71,
        // -0.71).
        Assert.Equal(Vector2.Normalize(new Vector2(x, y)).X, lean.X, 2);
        Assert.Equal(Vector2.Normalize(new Vector2(x, y)).Y, lean.Y, 2);
        // The range bounds the distance run in 60 frames, so a change of running speed will show
        // up here.
        Assert.InRange(Vector3.Distance(start, mine.Transform.Position), 2f, 2.6f);
        Assert.Equal(Vector3.Zero, theirs.relatedNewJoystick!.GetInputDirection());
        Assert.Equal(still, theirs.Transform.Position);

        Frame(host, finger, Vector2.Zero);
        // One more frame after the release, before the stick is read as centred.
        host.Step();
        Assert.Equal(Vector3.Zero, mine.relatedNewJoystick.GetInputDirection());
        Assert.False(finger.IsDown);
    }
}
