/*
 * Runs the match with a bot as player 2 and watches which lanes its units enter and when. The bot
 * acts on its own while the host is stepped, so the tests only arrange lanes, pending choices,
 * pauses or the end of the match, and then look at the units on the field.
 */
namespace DuoArcade.Game.Tests.Games.TD;

public class TDBotTests
{
    [Fact]
    public void TheBotSendsAUnitAboutEverySecond()
    {
        using var match = new TDMatch(withBot: true);
        match.Host.StepSeconds(6f);
        Assert.InRange(match.Units(false).Count, 3, 6);
        Assert.Empty(match.Units(true));
    }

    [Fact]
    public void TheBotAnswersPlayerOnesPendingLane()
    {
        using var match = new TDMatch(withBot: true);
        match.StepUntil(() => match.Units(false).Count == 1, 3f);
        // A lane the bot has not just used, so that repeating its last choice cannot pass for an
        // answer.
        var pending = match.Manager.paths.First(p => p != match.Units(false)[0].relatedPath);
        match.Player(true).canSpawnCharacter = true;
        match.Player(true).ActivateSelectedPath(pending);
        match.StepUntil(() => match.Units(false).Count == 2, 3f);
        // Player 2's units walk towards lower x, so the one with the highest x entered last.
        Assert.Same(pending, match.Units(false).OrderBy(u => u.Transform.LocalPosition.X).Last().relatedPath);
    }

    [Fact]
    public void TheBotLooksElsewhereWhileItsLaneIsTaken()
    {
        using var match = new TDMatch(withBot: true);
        for (int lane = 0; lane < 2; lane++)
        {
            var blocker = match.Place(true, lane, 0, match.StartX(false) - 0.3f);
            // A stopped blocker stays in the bot's entry area, which leaves lane 2 as the only
            // open one.
            blocker.currentMoveDirection = DuoArcade.Game.Games.TD.TDMoveDirection.Stopped;
        }
        match.Host.StepSeconds(5f);
        Assert.NotEmpty(match.Units(false));
        Assert.All(match.Units(false).Where(u => !u.isLinkedToOther), u => Assert.Same(match.Lane(2), u.relatedPath));
        Assert.DoesNotContain(match.Host.LogLines, l => l.Contains("Exception"));
    }

    [Fact]
    public void TheBotWaitsWhilePausedAndStopsWhenTheMatchEnds()
    {
        using var match = new TDMatch(withBot: true);
        match.Screen.PauseButtonPressed();
        match.Host.StepSeconds(4f);
        Assert.Empty(match.Units(false));
        Assert.Equal(0, match.Shared.SoundCount("tdPathSelect"));
        match.Screen.PauseButtonPressed();
        match.StepUntil(() => match.Units(false).Count == 1, 3f);

        match.Manager.GameEnd(true);
        // Taken after GameEnd, so any path sound from here on would come from a bot still running.
        int sounds = match.Shared.SoundCount("tdPathSelect");
        match.Host.StepSeconds(4f);
        Assert.Single(match.Units(false));
        Assert.Equal(sounds, match.Shared.SoundCount("tdPathSelect"));
        Assert.Null(match.Player(false).botCoroutine);
    }
}
