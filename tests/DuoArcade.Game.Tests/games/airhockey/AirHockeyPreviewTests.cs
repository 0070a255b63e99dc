/*
 * Lets the preview player made by AirHockeyGame drive player one against the bot for 480 steps,
 * requiring at least one strike in the left half and no exceptions.
 */
using DuoArcade.Game.Games.AirHockey;

namespace DuoArcade.Game.Tests.Games.AirHockey;

public class AirHockeyPreviewTests
{
    [Fact]
    public void ThePreviewsPlayerOneStrikesThePuckAgainstTheBot()
    {
        using var match = new AirHockeyMatch(withBot: true);
        var player = new AirHockeyGame().CreatePreviewPlayer();
        int strikes = 0;
        float before = 0;
        for (int i = 0; i < 60 * 8; i++)
        {
            player.Step(match.Host.Runtime);
            match.Host.Step();
            var v = match.Puck.ballRB!.Velocity;
            // Only the step where X speed rises past 5 counts, so one fast run is one strike.
            if (v.X > 5f && before <= 5f && match.Puck.Transform.Position.X < 0) strikes++;
            before = v.X;
        }
        Assert.True(strikes >= 1, $"strikes {strikes}");
        Assert.Equal(0, match.Host.Runtime.ExceptionCount);
    }
}
