/*
 * Lets FreekickPreviewPlayer act for player 1 against the bot for 40 seconds of frames, and checks
 * that it closes its panel and kicks without raising an exception.
 */
using DuoArcade.Game.Games.Freekick;

namespace DuoArcade.Game.Tests.Games.Freekick;

public class FreekickPreviewTests
{
    [Fact]
    public void ThePreviewPlayerClosesItsPanelAndTakesItsShots()
    {
        using var match = new FreekickMatch(withBot: true, seed: 3);
        var player = new FreekickPreviewPlayer();
        int kicks = 0;
        bool wasReady = false;
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            player.Step(match.Host.Runtime);
            match.Host.Step();
            bool ready = match.Manager.isTurnReady && match.Manager.isPlayerOneTurn;
            // A kick is counted on the frame where player 1's turn stops being ready with the
            // phase at Idle.
            if (wasReady && !ready && match.Player(true).currentPhase == FreekickPhase.Idle) kicks++;
            wasReady = ready;
        }
        Assert.Null(match.Manager.tutorial!.Panel(true));
        Assert.True(kicks >= 2, $"player 1 kicked {kicks} times");
        Assert.Equal(0, match.Host.Runtime.ExceptionCount);
    }
}
