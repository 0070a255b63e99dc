/*
 * Checks how PlayerTouches shares the screen's fingers between two players. The tests inject
 * touches in pixels into a turn-based fixture match, step once so that they become the frame's
 * input, and then query the runtime for one side; true means the left player.
 */
using DuoArcade.Engine.Input;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Tests.Match;

namespace DuoArcade.Game.Tests.Match.Kit;

public class PlayerTouchesTests
{
    private static MatchHost Fixture() => new(FixtureGame.TurnScene, extra: new FixtureGame(Game.Match.MatchStart.Turn));

    /// <summary>
    /// The screen is 1920 pixels wide, so x = 960 is the middle line and belongs to neither side. A
    /// null owner makes both comparisons below false, so both queries must come back empty.
    /// </summary>
    [Theory]
    [InlineData(100f, true)]
    [InlineData(959f, true)]
    [InlineData(960f, null)]
    [InlineData(961f, false)]
    [InlineData(1900f, false)]
    public void ATouchBelongsToTheHalfItLiesInAndTheMiddleToNobody(float x, bool? owner)
    {
        using var match = Fixture();
        match.Host.TouchDown(1, x, 300);
        match.Host.Step();
        var rt = match.Host.Runtime;
        Assert.Equal(owner == true, PlayerTouches.TryGetBegan(rt, true, out _));
        Assert.Equal(owner == false, PlayerTouches.TryGetBegan(rt, false, out _));
    }

    [Fact]
    public void EachPlayerSeesOnlyTheFingersOfTheirOwnHalf()
    {
        using var match = Fixture();
        match.Host.TouchDown(1, 200, 300);
        match.Host.TouchDown(2, 1700, 300);
        match.Host.TouchDown(3, 1800, 600);
        match.Host.Step();
        var rt = match.Host.Runtime;
        var left = new List<int>();
        foreach (var t in PlayerTouches.In(rt, true)) left.Add(t.FingerId);
        var right = new List<int>();
        // The right side also passes a phase filter; both fingers went down in this frame, so
        // Began keeps them both.
        foreach (var t in PlayerTouches.In(rt, false, TouchPhase.Began)) right.Add(t.FingerId);
        Assert.Equal(new[] { 1 }, left);
        Assert.Equal(new[] { 2, 3 }, right);
    }

    [Fact]
    public void APressOnAScreenControlIsNotAPlayersPress()
    {
        using var match = Fixture();
        var pause = match.Host.Runtime.Scenes.FindAll<DuoArcade.Engine.UI.UIButton>().First(b => b.Name == "PauseButton");
        var bounds = pause.GetComponent<DuoArcade.Engine.UI.RectTransform>()!.CanvasBounds;
        // The press lands 30 units left of the button's middle but still on the button. The left
        // player is the one asked about below.
        var pixel = DuoArcade.Engine.UI.CanvasSpace.CanvasToScreen(match.Host.Runtime.Screen, new System.Numerics.Vector2(bounds.MidX - 30, bounds.MidY));
        match.Host.TouchDown(1, pixel.X, pixel.Y);
        match.Host.Step();
        Assert.False(PlayerTouches.TryGetBegan(match.Host.Runtime, true, out _));
        // Shows that the press was refused because it lies on the interface, and not because the
        // touch failed to arrive.
        Assert.True(PlayerTouches.IsOverInterface(match.Host.Runtime, match.Host.Runtime.Input.Touches[0]));
    }
}
