/*
 * Checks which players have a tip object when a match opens and that both are gone once a question
 * is up, with the flags for bot and preview deciding who gets one.
 */
namespace DuoArcade.Game.Tests.Games.MathDuel;

public class MathTutorialTests
{
    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, true, false)]    // the computer reads no tip
    [InlineData(false, true, false, false)]   // a recorded preview shows none
    public void EachPlayerReadsWhatToDoDuringTheFirstCountdownUntilTheFirstQuestion(bool withBot, bool tutorialsOff, bool tip1, bool tip2)
    {
        using var match = new MathMatch(withBot: withBot, tutorialsOff: tutorialsOff);
        var tutorial = match.Manager.tutorial!;
        Assert.Equal(tip1, tutorial.player1Tip != null);
        Assert.Equal(tip2, tutorial.player2Tip != null);
        match.WaitForQuestion();
        match.Host.Step();
        Assert.Null(tutorial.player1Tip);
        Assert.Null(tutorial.player2Tip);
        // A right answer brings on another question, so a tip that came back with a later one
        // would be caught.
        match.TapTile(true, match.RightIndex(true));
        match.WaitForNextQuestion();
        Assert.Null(tutorial.player1Tip);
    }
}
