/*
 * Runs the preview's automatic player against the bot for 480 frames, stepping it before the host
 * each time, and expects at least four throws from both sides together and no exceptions.
 */
using DuoArcade.Game.Games.KnifeHit;

namespace DuoArcade.Game.Tests.Games.KnifeHit;

public class KnifeHitPreviewTests
{
    [Fact]
    public void ThePreviewsPlayerOneThrowsAtItsTurnsAgainstTheBot()
    {
        using var match = new KnifeHitMatch(withBot: true, playerOneFirst: true);
        var player = new KnifeHitGame().CreatePreviewPlayer();
        for (int i = 0; i < 60 * 8; i++)
        {
            player.Step(match.Host.Runtime);
            match.Host.Step();
        }
        Assert.True(match.Shared.SoundCount("knifeThrow") >= 4);
        Assert.Equal(0, match.Host.Runtime.ExceptionCount);
    }
}
