/*
 * Follows the aiming hints through a golf match: each player's panel names the current step, hides
 * once the shot is made and returns with the next ball. Closing a panel writes a flag to the
 * store, and a second match on the same store checks that it is read back. Against the bot, player
 * 2's panel stays hidden.
 */
using DuoArcade.Engine.Storage;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Tests.Games.Golf;

public class GolfTutorialTests
{
    private const string GolfTutorialKey = "isGolfTutorialClosed";

    [Fact]
    public void ThePanelsNameEachPlayersStepAndClosingOneStoresTheFlagForLaterMatches()
    {
        var store = new MemoryStore();
        // The block disposes the first match before the second starts, so the store is what
        // carries the flag across.
        using (var match = new GolfMatch(store: store))
        {
            Assert.True(match.Tutorial.IsShown(true));
            Assert.True(match.Tutorial.IsShown(false));
            Assert.Equal("1- Direction Arrow", match.Tutorial.player1Header!.Text);
            match.WaitForTurn();
            match.TapHalf(true);
            Assert.Equal("2- Speed Bar", match.Tutorial.player1Header.Text);
            Assert.Equal("Tap to Set Speed", match.Tutorial.player1Info!.Text);
            Assert.Equal("1- Direction Arrow", match.Tutorial.player2Header!.Text);
            match.TapHalf(true);
            Assert.False(match.Tutorial.IsShown(true));
            // The delay lets player 1 get a new ball, which brings the panel back at its first
            // step.
            match.Host.StepSeconds(1.5f);
            Assert.True(match.Tutorial.IsShown(true));
            Assert.Equal("1- Direction Arrow", match.Tutorial.player1Header.Text);

            var close = match.Tutorial.Panel(false)!.GetComponentInChildren<UIButton>()!;
            var bounds = close.GetComponent<RectTransform>()!.CanvasBounds;
            // Taps are given in screen pixels, so the button's centre has to be converted from
            // canvas units.
            var pixel = CanvasSpace.CanvasToScreen(match.Host.Runtime.Screen, new System.Numerics.Vector2(bounds.MidX, bounds.MidY));
            match.Host.Tap(pixel.X, pixel.Y);
            // The button lies in player 2's half, yet its tap must not also fix the angle. The
            // ordinary tap further down shows that aiming still works.
            Assert.Equal(AimPhase.Angle, match.Player2.currentPhase);
            Assert.Equal(1, store.GetInt(GolfTutorialKey));
            Assert.Null(match.Tutorial.Panel(false));
            match.TapHalf(false);
            Assert.Equal(AimPhase.Speed, match.Player2.currentPhase);
            // Closing one panel does not hide the other player's during this match; the stored
            // flag takes effect for both in the next one.
            Assert.True(match.Tutorial.IsShown(true));
        }
        using var again = new GolfMatch(store: store);
        Assert.False(again.Tutorial.IsShown(true));
        Assert.False(again.Tutorial.IsShown(false));
        again.WaitForTurn();
        again.TapHalf(true);
        Assert.False(again.Tutorial.IsShown(true));
    }

    [Fact]
    public void AgainstTheBotOnlyPlayerOnesPanelShows()
    {
        using var match = new GolfMatch(withBot: true);
        Assert.True(match.Tutorial.IsShown(true));
        Assert.False(match.Tutorial.IsShown(false));
        Assert.True(match.Host.StepUntil(() => match.Player2.currentPhase == AimPhase.Speed, 60 * 6));
        Assert.False(match.Tutorial.IsShown(false));
    }
}
