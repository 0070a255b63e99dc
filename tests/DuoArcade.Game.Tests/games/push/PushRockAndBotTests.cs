/*
 * Checks the spring rocks and the bot that plays player 2 in Push. The rock tests bring a
 * character onto a rock, by driving or by placing it there, and follow the kick, the fade and the
 * return in the next round. The bot tests place the two characters by hand and look at what the
 * bot's ray finds. The last one plays whole matches against a scripted player to measure the bot's
 * strength.
 */
using System.Numerics;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Games.Push;

namespace DuoArcade.Game.Tests.Games.Push;

public class PushRockAndBotTests
{
    /// <summary>Drives player 1 into rock 1 (below the middle) from straight above it.</summary>
    private static void DriveIntoRock(PushMatch match)
    {
        var rock = PushScene.RockPositions[1];
        match.Place(true, rock + new Vector2(0f, 1.4f));
        match.Face(true, -Vector2.UnitY);
        match.Hold(true);
        // The wait ends at the launch or after 90 frames, and its result is not checked here, so
        // callers have to assert isSpringLaunched themselves.
        match.Host.StepUntil(() => match.Rock(1).isSpringLaunched, 90);
        // Lifting the finger stops the drive, which would otherwise push the character back down
        // against the kick.
        match.Release(true);
    }

    [Fact]
    public void TouchingARockFiresItsSpringOnceKicksTheCharacterAwayAndTheRockIsGoneForTheRound()
    {
        using var match = new PushMatch();
        var rock = match.Rock(1);
        DriveIntoRock(match);
        Assert.True(rock.isSpringLaunched);
        Assert.True(match.Shared.SoundCount("pushSpring") >= 1);
        // The character came from straight above, so away from the rock means upwards, a positive
        // Y velocity.
        Assert.True(match.Player(true).playerRB!.Velocity.Y > 3f);
        // After 0.7 seconds the launch has played out: the collider is off, the rock is
        // transparent and the spring is twice its initial width.
        match.Host.StepSeconds(0.7f);
        Assert.False(rock.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(0f, rock.GetComponent<SpriteRenderer>()!.Color.A, 2);
        Assert.Equal(2f * rock.springInitialXScale, rock.spring!.LocalScale.X, 3);

        int springs = match.Shared.SoundCount("pushSpring");
        // A spent rock must ignore both players, so the sound count taken just before may not
        // grow.
        rock.PlayerTouchedSpring(match.Player(true));
        rock.PlayerTouchedSpring(match.Player(false));
        Assert.Equal(springs, match.Shared.SoundCount("pushSpring"));

        // Starting a turn brings the rock back: launch flag, collider, colour and spring width all
        // return to their initial state.
        match.Manager.StartTurn();
        match.Host.StepSeconds(0.1f);
        Assert.False(rock.isSpringLaunched);
        Assert.True(rock.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(1f, rock.GetComponent<SpriteRenderer>()!.Color.A, 2);
        Assert.Equal(rock.springInitialXScale, rock.spring!.LocalScale.X, 3);
    }

    /// <summary>A character exactly on the rock's centre has no "away": it is sent back the way it faced from, never by NaN.</summary>
    [Fact]
    public void AKickFromTheRocksVeryCentreSendsTheCharacterBack()
    {
        using var match = new PushMatch();
        var rock = match.Rock(0);
        match.Place(true, new Vector2(rock.Transform.Position.X, rock.Transform.Position.Y));
        match.Face(true, Vector2.UnitX);
        // With both centres equal the offset is zero, and normalising it would give NaN. The kick
        // falls back to the reverse of the facing, so a character facing (1, 0) is sent along (-1,
        // 0).
        var away = rock.Kick(match.Player(true));
        Assert.Equal(-1f, away.X, 4);
        Assert.Equal(0f, away.Y, 4);
        var v = match.Player(true).playerRB!.Velocity;
        Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y));
    }

    [Theory]
    [InlineData(1.0f)]
    [InlineData(1.6f)]
    [InlineData(6f)]
    public void TheBotChargesWhenItsRivalLiesAheadEvenPressedAgainstIt(float distance)
    {
        using var match = new PushMatch(withBot: true);
        match.Place(false, new Vector2(2f, 0f));
        match.Face(false, -Vector2.UnitX);
        // The bot stands at x = 2 facing left, so the distances put the rival at x = 1, 0.4 and
        // -4, all straight ahead.
        match.Place(true, new Vector2(2f - distance, 0f));
        match.Face(true, Vector2.UnitY);
        match.Host.Step(2);
        Assert.True(match.Player(false).isMoving);
        Assert.Equal(match.Player(true).Transform, match.Player(false).botRaycast!.Value.Transform);
    }

    [Fact]
    public void TheBotSpinsWhileNothingLiesAhead()
    {
        using var match = new PushMatch(withBot: true);
        match.Place(false, new Vector2(2f, 0f));
        // The bot faces right with its rival behind it on the left, so the ray finds nothing and
        // the bot goes on spinning.
        match.Face(false, Vector2.UnitX);
        match.Place(true, new Vector2(-2f, 0f));
        match.Host.Step(2);
        Assert.False(match.Player(false).isMoving);
        Assert.Null(match.Player(false).botRaycast);
    }

    /// <summary>
    /// Players who charge the bot whenever they face it, each keeping to the middle by their own measure: the bot
    /// plays to win (it takes points off every one of them) but some of them beat it.
    /// </summary>
    [Fact]
    public void TheBotPlaysToWinButCanBeBeaten()
    {
        int wins = 0;
        // Ten matches are played, with radii from 1.5 to 6 in steps of 0.5.
        for (float safeRadius = 1.5f; safeRadius <= 6.01f; safeRadius += 0.5f)
        {
            using var match = new PushMatch(withBot: true);
            var player = new PushPreviewPlayer { safeRadius = safeRadius };
            // A match gets at most 18,000 frames, five minutes at 60 a second; one still undecided
            // by then does not count as a win.
            for (int i = 0; i < 60 * 300 && !match.Manager.isGameEnd; i++)
            {
                player.Step(match.Host.Runtime);
                match.Host.Step();
            }
            Assert.Equal(0, match.Host.Runtime.ExceptionCount);
            Assert.True(match.Manager.player2Score > 0);
            if (match.Manager.isGameEnd && match.Manager.player1Score >= 5) wins++;
        }
        // Of the ten matches at least one must be won and at least one not, so a bot that is
        // unbeatable or hopeless fails.
        Assert.InRange(wins, 1, 9);
    }
}
