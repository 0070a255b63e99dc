/*
 * Measures in frames how long the knife bot waits before throwing, at 60 frames a second.
 * FramesToThrow steps the match until the bot's knife leaves its hand, and the tests vary what the
 * bot sees: a free table, a blocking knife, no collider, or a paused game. Several seeds are run
 * because difficulty and delay differ between matches.
 */
using DuoArcade.Engine.Physics;

namespace DuoArcade.Game.Tests.Games.KnifeHit;

public class KnifeHitBotTests
{
    /// <summary>Frames from the bot's knife being laid out to its throw.</summary>
    private static int FramesToThrow(KnifeHitMatch match, int limit = 60 * 8)
    {
        var bot = match.Player(false);
        Assert.NotNull(bot.spawnedKnife);
        int frames = 0;
        // A throw shows as spawnedKnife turning null. A bot that does not throw returns the limit
        // of 480, which lies outside the ranges the tests accept.
        while (bot.spawnedKnife != null && frames < limit)
        {
            match.Host.Step();
            frames++;
        }
        return frames;
    }

    [Fact]
    public void TheBotNeverThrowsSoonerThanHalfASecondAfterItsKnifeIsLaidOut()
    {
        for (int seed = 1; seed <= 6; seed++)
        {
            using var match = new KnifeHitMatch(withBot: true, playerOneFirst: false, seed: seed);
            Assert.Null(match.Manager.tutorial!.Hand(false));
            Assert.InRange(FramesToThrow(match), 30, 60 * 5 + 10);
        }
    }

    [Fact]
    public void TheBotThrowsAfterThreeSecondsOfLookingWhenAKnifeBlocksTheLine()
    {
        int looked = 0;
        for (int seed = 1; seed <= 6; seed++)
        {
            using var match = new KnifeHitMatch(withBot: true, playerOneFirst: true, seed: seed);
            // Player 1 throws first, then the table is held so that this knife points at the bot.
            match.KnifeFacing(false);
            int frames = FramesToThrow(match);
            // A bot of difficulty 0 does not wait for a clear line, so its seeds are skipped. The
            // counter makes sure at least one seed was really tested.
            if (match.Player(false).botDifficulty < 1) continue;
            looked++;
            Assert.InRange(frames, 60 * 3 + 30, 60 * 5 + 10);
            match.Host.StepSeconds(0.5f);
            Assert.Equal(1, match.Manager.player1Score);
        }
        Assert.True(looked > 0);
    }

    [Fact]
    public void TheBotThrowsWhenItsLookMeetsNothing()
    {
        int looked = 0;
        for (int seed = 1; seed <= 6; seed++)
        {
            using var match = new KnifeHitMatch(withBot: true, playerOneFirst: false, seed: seed);
            // With the table's collider off the bot's look finds nothing, and it must throw within
            // 130 frames instead of waiting on.
            match.Table.GetComponent<CircleCollider2D>()!.Enabled = false;
            int frames = FramesToThrow(match);
            if (match.Player(false).botDifficulty >= 1) looked++;
            Assert.InRange(frames, 30, 60 * 2 + 10);
            Assert.Equal(0, match.Host.Runtime.ExceptionCount);
        }
        Assert.True(looked > 0);
    }

    [Fact]
    public void TheBotWaitsWhilePaused()
    {
        using var match = new KnifeHitMatch(withBot: true, playerOneFirst: false);
        match.Screen.PauseButtonPressed();
        // Eight seconds is longer than the longest wait accepted elsewhere, 310 frames, so an
        // unpaused bot would have thrown.
        match.Host.StepSeconds(8f);
        Assert.NotNull(match.Player(false).spawnedKnife);
        Assert.Equal(0, match.Shared.SoundCount("knifeThrow"));
        match.Screen.PauseButtonPressed();
        Assert.InRange(FramesToThrow(match), 30, 60 * 5 + 10);
    }
}
