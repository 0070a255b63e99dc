/*
 * Plays the tower defence scene against the bot for 480 frames, stepping the preview player before
 * the host in each one, and checks that units were sent into at least two lanes without an
 * exception.
 */
using DuoArcade.Game.Games.TD;

namespace DuoArcade.Game.Tests.Games.TD;

public class TDPreviewTests
{
    [Fact]
    public void ThePreviewsPlayerOneSendsUnitsIntoTheLanesAgainstTheBot()
    {
        using var match = new TDMatch(withBot: true);
        var player = new TDGame().CreatePreviewPlayer();
        var lanes = new HashSet<TDSinglePath>();
        for (int i = 0; i < 60 * 8; i++)
        {
            player.Step(match.Host.Runtime);
            match.Host.Step();
            foreach (var unit in match.Units(true)) lanes.Add(unit.relatedPath!);
        }
        Assert.True(match.Manager.player1CurCharacter >= 5);
        Assert.True(lanes.Count >= 2);
        Assert.Equal(0, match.Host.Runtime.ExceptionCount);
    }
}
