/*
 * Checks which finger style GameApp picks for a scene name, and that the tutorial tips of a press
 * game name the right key for each player.
 */
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Tests.Match.Kit;

public class FingerStyleTests
{
    /// <summary>
    /// EffectsGallery and a null scene both expect Follow, so a host with no game scene loaded
    /// still gets a usable style.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", FingerStyle.PressToTouch)]
    [InlineData("TennisGame", FingerStyle.Follow)]
    [InlineData("MathGame", FingerStyle.JumpToButtons)]
    [InlineData("AirHockeyGame", FingerStyle.Follow)]
    [InlineData("KnifeHitGame", FingerStyle.PressToTouch)]
    [InlineData("DriftGame", FingerStyle.HoldUpOrDown)]
    [InlineData("SoccerGame", FingerStyle.Stick)]
    [InlineData("EffectsGallery", FingerStyle.Follow)]
    [InlineData(null, FingerStyle.Follow)]
    public void EachSceneTellsTheHostHowKeyboardFingersBehave(string? scene, FingerStyle expected) =>
        Assert.Equal(expected, GameApp.FingerStyleFor(scene));

    [Fact]
    public void APressedGamesTutorialTipNamesThePlayersPressKey()
    {
        using var match = new MatchHost("KnifeHitGame");
        var hands = match.Host.Runtime.Scenes.FindAll<DuoArcade.Game.Match.Tutorial.HandOverlay>().Single();
        var tips = new[] { hands.player1TutorialTip, hands.player2TutorialTip }.Where(t => t != null).ToList();
        // Either tip may be null and is filtered out above; this stops the loop from passing with
        // nothing to check.
        Assert.NotEmpty(tips);
        foreach (var tip in tips)
        {
            string text = tip!.GetComponent<DuoArcade.Engine.Rendering.WorldText>()!.Text;
            // Player one presses Space and player two Enter, so the ending depends on which
            // player's field holds the tip.
            Assert.EndsWith(tip == hands.player1TutorialTip ? "· Space" : "· Enter", text);
        }
    }
}
