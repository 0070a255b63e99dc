/*
 * Checks the goat field on three screen widths, the meeting of the two goats, and the scripted
 * player used for previews. The tests build a GoatMatch, which hosts the scene headlessly, and
 * read goat positions against the edges in its Geometry. Time passes only when the host is
 * stepped, so a test has to drive the frames itself until isPlayersConnected turns true.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Games.Goat;

namespace DuoArcade.Game.Tests.Games.Goat;

public class GoatFieldTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2340, 1080)]
    public void BothGoatsStartWhollyOnTheScreenAndMeetInTheMiddle(int width, int height)
    {
        using var match = new GoatMatch(width: width, height: height);
        var r = match.Geometry;
        foreach (bool playerOne in new[] { true, false })
        {
            var sprite = match.Goat(playerOne).GetComponent<SpriteRenderer>()!;
            float half = sprite.WorldSize.X / 2f;
            Assert.InRange(match.GoatX(playerOne) - half, r.screenLeftPoint, r.screenRightPoint);
            Assert.InRange(match.GoatX(playerOne) + half, r.screenLeftPoint, r.screenRightPoint);
        }
        // Meet holds both rates at 30, so neither goat gains on the other and the midpoint has to
        // stay within half a unit of x = 0.
        match.Meet();
        Assert.InRange((match.GoatX(true) + match.GoatX(false)) / 2f, -0.5f, 0.5f);
    }

    [Fact]
    public void GoatsThatMissTheirTriggerStillStopAtEachOtherAndMeet()
    {
        using var match = new GoatMatch();
        // With both colliders off no trigger can report the contact, so the meeting has to come
        // from the goats' distance alone.
        foreach (bool playerOne in new[] { true, false })
            match.Goat(playerOne).GetComponent<DuoArcade.Engine.Physics.Collider2D>()!.Enabled = false;
        match.StartRound();
        // The condition itself steps a frame through HoldRates, because the rates must be set
        // again before that frame runs. Player 2 stays at 0, so only player 1's goat closes the
        // gap.
        Assert.True(match.Host.StepUntil(() => { match.HoldRates(30, 0, 1); return match.Manager.isPlayersConnected; }, 120));
        Assert.Equal(match.Player(true).contactDistance, match.GoatX(false) - match.GoatX(true), 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePreviewsPlayerOneRunsItsGoatIntoTheBots(bool pushBar)
    {
        using var match = new GoatMatch(pushBar, withBot: true);
        var player = (pushBar ? (DuoArcade.Game.Match.Kit.GameDescriptor)new Goat2Game() : new GoatGame()).CreatePreviewPlayer()!;
        // The preview player acts before the host steps, so its input is there for that frame. The
        // limit is 8 seconds, or 480 frames.
        for (int i = 0; i < 60 * 8 && !match.Manager.isPlayersConnected; i++)
        {
            player.Step(match.Host.Runtime);
            match.Host.Step();
        }
        Assert.True(match.Manager.isPlayersConnected);
        Assert.Equal(0, match.Host.Runtime.ExceptionCount);
    }
}
