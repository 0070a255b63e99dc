using System.Numerics;
using DuoArcade.Desktop.Input;
using DuoArcade.Desktop.Tests.Audio;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.Storage;
using DuoArcade.Game;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.MathDuel;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Desktop.Tests.Input;

// The math duel's match controller is a process-wide single instance.
[Collection(GameInstancesCollection.Name)]
public class JumpToButtonsTests
{
    private const int W = 1920, H = 1080;
    private const float Dt = HeadlessHost.FrameSeconds;

    // A 2 × 2 grid of buttons in player 1's half, 300 pixels apart, its middle where the finger starts.
    private static readonly Vector2[] Grid =
    {
        new(330, 690), new(630, 690),
        new(330, 390), new(630, 390),
    };

    [Theory]
    [InlineData(480f, 540f, 0f, 1f, 0)]     // from the middle, up lands on a top button
    [InlineData(480f, 540f, 1f, 0f, 1)]     // and right on a right one
    [InlineData(330f, 690f, 1f, 0f, 1)]     // top-left, right: top-right
    [InlineData(330f, 690f, 0f, -1f, 2)]    // top-left, down: bottom-left
    [InlineData(330f, 690f, 1f, -1f, 3)]    // top-left, down-right: bottom-right
    [InlineData(630f, 690f, 1f, 0f, -1)]    // top-right, right: nothing further, stay
    [InlineData(630f, 390f, 0f, -1f, -1)]   // bottom-right, down: stay
    [InlineData(900f, 100f, 1f, 0f, 3)]     // off every button with none ahead: the nearest
    public void APushJumpsToTheNearestButtonAheadPreferringTheStraightLine(float x, float y, float dx, float dy, int expected)
    {
        Assert.Equal(expected, ButtonHop.Next(new Vector2(x, y), new Vector2(dx, dy), Grid));
    }

    [Fact]
    public void APushJumpsOnceThenAgainOnlyAfterTheRepeatDelayAndTheRingNeverTouches()
    {
        using var host = new HeadlessHost();
        var finger = new VirtualFinger(1);
        finger.SetStyle(host.Input, FingerStyle.JumpToButtons);
        var buttons = new[] { new Vector2(100, 540), new Vector2(300, 540), new Vector2(500, 540), new Vector2(700, 540) };
        var visited = new List<Vector2>();
        int frames = (int)MathF.Ceiling((VirtualFinger.JumpRepeatDelaySeconds + VirtualFinger.JumpRepeatSeconds) / Dt) + 1;
        for (int i = 0; i < frames; i++)
        {
            finger.Update(host.Input, -Vector2.UnitX, false, W, H, Dt, buttons: buttons);
            host.Step();
            if (visited.Count == 0 || Vector2.Distance(visited[^1], finger.Position) > 0.5f) visited.Add(Round(finger.Position));
            Assert.Empty(host.Input.Touches);
        }
        Assert.Equal(new[] { buttons[1], buttons[0] }, visited);
        Assert.True(finger.ShowsRing);

        // Let go and push the other way: the next button at once.
        finger.Update(host.Input, Vector2.Zero, false, W, H, Dt, buttons: buttons);
        finger.Update(host.Input, Vector2.UnitX, false, W, H, Dt, buttons: buttons);
        Assert.Equal(buttons[1], Round(finger.Position));
    }

    private static Vector2 Round(Vector2 p) => new(MathF.Round(p.X), MathF.Round(p.Y));

    [Fact]
    public void WithNoButtonShownTheRingMovesFreely()
    {
        using var host = new HeadlessHost();
        var finger = new VirtualFinger(2);
        finger.SetStyle(host.Input, FingerStyle.JumpToButtons);
        var start = new Vector2(W * 0.75f, H * 0.5f);
        for (int i = 0; i < 20; i++) finger.Update(host.Input, Vector2.UnitY, false, W, H, Dt, buttons: Array.Empty<Vector2>());
        Assert.True(finger.Position.Y > start.Y + 100f);
        Assert.Equal(start.X, finger.Position.X, 1);
    }

    /// <summary>The math duel, headless, with the keyboard fingers as the window drives them.</summary>
    private sealed class KeyboardMatch : IDisposable
    {
        private readonly List<Vector2> _buttons = new();

        public KeyboardMatch(bool withBot)
        {
            var store = new MemoryStore();
            if (withBot) store.SetInt(PlayerprefsManager.PlayingWithBotsKey, 1);
            Host = new HeadlessHost(new RuntimeOptions { Store = store, ScreenWidth = W, ScreenHeight = H });
            GameApp.RegisterScenes(Host.Runtime);
            Host.LoadScene(MathScene.Name);
            Assert.Equal(FingerStyle.JumpToButtons, GameApp.FingerStyleFor(MathScene.Name));
            foreach (var f in Fingers) f.SetStyle(Host.Input, FingerStyle.JumpToButtons);
            Assert.True(Host.StepUntil(() => MathGameManager.Instance!.isQuestionShown, 60 * 6));
            Host.StepSeconds(0.5f);   // the tiles settle after popping in
        }

        public HeadlessHost Host { get; }
        public VirtualFinger[] Fingers { get; } = { new(1), new(2) };
        public MathGameManager Manager => MathGameManager.Instance!;

        public List<Vector2> Buttons(int player)
        {
            ButtonTargets.Collect(Host.Runtime, player == 1, _buttons);
            return _buttons;
        }

        /// <summary>One frame of one player's keys: a direction and the press key.</summary>
        public void Keys(int player, Vector2 direction, bool press = false)
        {
            var f = Fingers[player - 1];
            f.Update(Host.Input, direction, press, W, H, Dt, buttons: direction == Vector2.Zero ? null : Buttons(player));
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void EachKeyboardFingerReachesOnlyItsOwnPlayersFourTilesAndAPressAnswersForThatPlayer()
    {
        using var match = new KeyboardMatch(withBot: false);
        var own1 = match.Buttons(1).ToList();
        var own2 = match.Buttons(2).ToList();
        Assert.Equal(6, own1.Count);   // four tiles, the sound toggle and the pause button across the middle
        Assert.Equal(6, own2.Count);   // four tiles, the music toggle and the pause button
        Assert.All(own1, p => Assert.True(p.X < W / 2f));
        Assert.All(own2, p => Assert.True(p.X > W / 2f));

        var visited = new HashSet<Vector2>();
        foreach (var push in new[] { Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY })
        {
            match.Keys(2, push);
            match.Keys(2, Vector2.Zero);
            visited.Add(match.Fingers[1].Position);
        }
        Assert.All(visited, p => Assert.Contains(own2, b => Vector2.Distance(b, p) < 0.5f));
        Assert.True(visited.Count >= 4);

        // Player 2 jumps onto a tile and presses: player 2 has answered; player 1 has not.
        match.Keys(2, Vector2.Zero, press: true);
        match.Keys(2, Vector2.Zero);
        match.Host.Step();
        Assert.True(match.Manager.player2!.isPlayerAnswered);
        Assert.False(match.Manager.player1!.isPlayerAnswered);
    }

    [Fact]
    public void AgainstTheComputerPlayerTwosFingerFindsNoTileToJumpTo()
    {
        using var match = new KeyboardMatch(withBot: true);
        Assert.Equal(4, match.Buttons(1).Count(p => p.Y < H * 0.9f));
        Assert.DoesNotContain(match.Buttons(2), p => p.Y < H * 0.9f);
    }

    [Fact]
    public void UnderThePausePanelTheTilesAreOutOfReach()
    {
        using var match = new KeyboardMatch(withBot: false);
        var tiles = match.Buttons(1).Where(p => p.Y < H * 0.9f).ToList();
        Assert.Equal(4, tiles.Count);
        MathGameManager.Instance!.inGameUIManager!.PauseButtonPressed();
        match.Host.Step();
        var reachable = match.Buttons(1);
        Assert.Equal(2, reachable.Count);   // Resume, and Home across the middle
        Assert.DoesNotContain(reachable, p => tiles.Any(t => Vector2.Distance(t, p) < 1f));
    }
}
