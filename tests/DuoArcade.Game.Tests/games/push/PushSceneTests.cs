/*
 * Checks the Push scene as it stands when a match opens: layout, instruction panels and background
 * waves. The layout is measured against the visible area at three screen shapes. The panel tests
 * follow a stored flag that decides whether the instructions appear, and one shares a MemoryStore
 * between two matches to see it carried over. PushMatch has already run 0.3 seconds when a test
 * gets it, so the opening whistle has sounded.
 */
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Games.Push;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Tests.Games.Push;

public class PushSceneTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2340, 1080)]
    public void TheArenaTheCharactersAndTheRocksStandOnTheScreen(int width, int height)
    {
        using var match = new PushMatch(width: width, height: height);
        var r = match.Shared.Geometry;
        float halfWidth = PushArt.ArenaHalfStraight + PushArt.ArenaRadius;
        // The arena is centred on x = 0, so its half width, the straight part plus the rounded
        // end, has to fit on both sides.
        Assert.True(halfWidth < r.screenRightPoint && -halfWidth > r.screenLeftPoint);
        Assert.True(PushArt.ArenaRadius + PushArt.CliffDepth < r.screenTopPoint);
        foreach (bool playerOne in new[] { true, false })
        {
            var p = match.Player(playerOne).Transform.Position;
            Assert.True(playerOne ? p.X < 0 : p.X > 0);
            // The mask has only the arena layer's bit set, so the character's own collider at that
            // point cannot satisfy the check.
            Assert.NotNull(match.Host.Runtime.Physics.OverlapPoint(new System.Numerics.Vector2(p.X, p.Y), 1 << PushPlayerController.ArenaLayer));
        }
        Assert.Equal(PushScene.RockPositions.Length, match.Manager.rocks.Count);
        foreach (var at in PushScene.RockPositions)
            Assert.NotNull(match.Host.Runtime.Physics.OverlapPoint(at, 1 << PushPlayerController.ArenaLayer));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheFirstMatchShowsPlayerOnesPanelAndPlayerTwosOnlyAgainstAPerson(bool withBot, bool player2Shown)
    {
        using var match = new PushMatch(withBot: withBot);
        var tutorial = match.Manager.tutorial!;
        Assert.True(tutorial.IsShown(true));
        // Against the bot nobody reads player 2's panel, so only player 1's is shown; the round is
        // ready to play even with panels open.
        Assert.Equal(player2Shown, tutorial.IsShown(false));
        Assert.Equal(1, match.Whistles);
        Assert.True(match.Manager.isTurnReady);
    }

    [Fact]
    public void ClosingEitherPanelKeepsBothAwayInLaterMatches()
    {
        // Both matches use this store, and the first is disposed before the second begins, so the
        // stored flag is the only link between them.
        var store = new MemoryStore();
        using (var first = new PushMatch(store: store))
        {
            first.Manager.tutorial!.Player1ClosedTutorial();
            first.Host.Step();
            Assert.False(first.Manager.tutorial.IsShown(true));
            // Closing one panel leaves the other open in the current match, yet it already sets
            // the flag that hides both next time.
            Assert.True(first.Manager.tutorial.IsShown(false));
            Assert.Equal(1, first.Shared.SoundCount("buttonClick"));
        }
        Assert.Equal(1, store.GetInt(TutorialFlag.PushEm.Key));
        using var second = new PushMatch(store: store);
        Assert.False(second.Manager.tutorial!.IsShown(true));
        Assert.False(second.Manager.tutorial.IsShown(false));
    }

    [Fact]
    public void TheGameOverPanelIsNotCoveredByAnOpenInstructionPanel()
    {
        using var match = new PushMatch();
        // The match ends with both panels still open and nobody closing them, so the end itself
        // has to take them away.
        match.Manager.GameEnd(true);
        match.Host.Step();
        Assert.False(match.Manager.tutorial!.IsShown(true));
        Assert.False(match.Manager.tutorial.IsShown(false));
    }

    [Fact]
    public void TheWavesWidenFromTheMiddleOneRingAtATime()
    {
        using var match = new PushMatch();
        var waves = match.Host.Runtime.Scenes.FindAll<CircleWaveGenerator>().Single();
        match.Host.StepSeconds(7f);
        // After more than seven seconds only one ring may exist as a child, so old rings have to
        // be gone before a new one adds up.
        Assert.Equal(1, waves.Transform.ChildCount);
        Assert.NotNull(waves.lastSpawnedWave);
    }
}
