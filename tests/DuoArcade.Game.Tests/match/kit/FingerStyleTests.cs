using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Tests.Match.Kit;

public class FingerStyleTests
{
    [Theory]
    [InlineData("MainMenu", FingerStyle.PressToTouch)]
    [InlineData("TennisGame", FingerStyle.Follow)]
    [InlineData("MathGame", FingerStyle.JumpToButtons)]
    [InlineData("AirHockeyGame", FingerStyle.Follow)]
    [InlineData("KnifeHitGame", FingerStyle.PressToTouch)]
    [InlineData("EffectsGallery", FingerStyle.Follow)]
    [InlineData(null, FingerStyle.Follow)]
    public void EachSceneTellsTheHostHowKeyboardFingersBehave(string? scene, FingerStyle expected) =>
        Assert.Equal(expected, GameApp.FingerStyleFor(scene));
}
