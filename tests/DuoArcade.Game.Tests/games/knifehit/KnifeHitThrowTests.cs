/*
 * Follows a single knife from hand to table: who starts, which taps launch it, how fast it flies,
 * and how sticking or leaving the field passes the turn. Most tests fix the starter through
 * KnifeHitMatch and throw by tapping that player's half. A knife is fetched from spawnedKnife
 * before the throw, because the field is emptied by it. Sound counts tell whether a throw or crash
 * took place.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Games.KnifeHit;

namespace DuoArcade.Game.Tests.Games.KnifeHit;

public class KnifeHitThrowTests
{
    [Fact]
    public void ThrowersStandOneUnitInsideTheirEdgesWithTheFirstKnifeInHand()
    {
        // Null keeps the starter the scene drew itself, so the checks are written for whichever
        // side that is.
        using var match = new KnifeHitMatch(playerOneFirst: null);
        Assert.Equal(match.Geometry.screenLeftPoint + 1f, match.Player(true).Transform.Position.X, 3);
        Assert.Equal(match.Geometry.screenRightPoint - 1f, match.Player(false).Transform.Position.X, 3);
        bool first = match.Manager.isPlayerOneTurn;
        Assert.NotNull(match.Player(first).spawnedKnife);
        Assert.Null(match.Player(!first).spawnedKnife);
        Assert.True(match.Player(first).isMyTurn);
        Assert.False(match.Player(!first).isMyTurn);
    }

    [Fact]
    public void EachSideThrowsFirstAboutHalfTheTime()
    {
        int playerOneFirst = 0;
        for (int seed = 1; seed <= 20; seed++)
        {
            using var match = new KnifeHitMatch(playerOneFirst: null, seed: seed);
            if (match.Manager.isPlayerOneTurn) playerOneFirst++;
        }
        // The band of 4 to 16 out of 20 leaves room for uneven draws but fails if one side nearly
        // always starts.
        Assert.InRange(playerOneFirst, 4, 16);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstKnifeSticksInTheBareTableTurnsWithItAndPassesTheTurn(bool playerOne)
    {
        using var match = new KnifeHitMatch(playerOneFirst: playerOne);
        var knife = match.Player(playerOne).spawnedKnife!;
        match.Throw(playerOne);
        Assert.Equal(1, match.StuckKnives);
        // Being a child of the table's knife holder is what makes the stuck knife turn with it.
        Assert.Same(match.Table.knifesParent!.Transform, knife.Transform.Parent);
        Assert.Equal(1, match.Shared.SoundCount("knifeThrow"));
        Assert.Equal(1, match.Shared.SoundCount("knifeScore"));
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
        Assert.True(match.Player(!playerOne).isMyTurn);
        Assert.NotNull(match.Player(!playerOne).spawnedKnife);

        float radius = match.Table.WorldRadius;
        // The table is centred on the world origin, so the length of the position is the distance
        // from its centre. The knife's middle may lie up to 0.9 units outside the rim.
        float fromCentre = new Vector2(knife.Transform.Position.X, knife.Transform.Position.Y).Length();
        Assert.InRange(fromCentre, radius, radius + 1.8f / 2f);

        var before = knife.Transform.Position;
        float tableBefore = match.Table.Transform.EulerAngles.Z;
        match.Host.StepSeconds(0.5f);
        Assert.NotEqual(tableBefore, match.Table.Transform.EulerAngles.Z);
        Assert.NotEqual(before, knife.Transform.Position);
        float after = new Vector2(knife.Transform.Position.X, knife.Transform.Position.Y).Length();
        // The position has changed but the distance has not, so the knife circled the centre
        // rigidly and did not slide.
        Assert.Equal(fromCentre, after, 2);
    }

    [Fact]
    public void TheKnifeFliesAtThreeTimesItsDistanceToTheTable()
    {
        using var match = new KnifeHitMatch(playerOneFirst: true);
        var knife = match.Player(true).spawnedKnife!;
        // The table's centre is at X 0, so the absolute X is the distance. A knife 7 units away
        // would fly at 21 units a second.
        float d = MathF.Abs(knife.Transform.Position.X);
        match.TapHalf(true);
        match.Host.Step();
        Assert.Equal(3f * d, knife.GetComponent<Knife>()!.knifeRB!.Velocity.X, 1);
    }

    [Fact]
    public void ATapInTheWrongHalfOrOnAButtonThrowsNothing()
    {
        using var match = new KnifeHitMatch(playerOneFirst: true);
        match.TapHalf(false);
        match.Host.Step(3);
        var sound = match.ButtonPoint("SoundButton");
        // The button must lie in player 1's own half; otherwise the tap would be ignored for being
        // on the wrong side and prove nothing about buttons.
        Assert.True(sound.X < match.Host.Runtime.Screen.Width / 2f);
        match.Host.Tap(sound.X, sound.Y, 4);
        match.Host.Step(3);
        Assert.True(match.Player(true).isMyTurn);
        Assert.NotNull(match.Player(true).spawnedKnife);
        Assert.Equal(0, match.Shared.SoundCount("knifeThrow"));
    }

    [Fact]
    public void AnOpponentsRestingFingerDoesNotBlockTheThrower()
    {
        using var match = new KnifeHitMatch(playerOneFirst: true);
        // Finger 1 stays down in player 2's half while player 1 taps with another finger, so
        // touches have to be told apart by finger and side.
        var rest = match.Shared.ScreenPoint(5, 2);
        match.Host.TouchDown(1, rest.X, rest.Y);
        match.Host.Step(10);
        match.Throw(true);
        Assert.Equal(1, match.Shared.SoundCount("knifeThrow"));
        Assert.True(match.Player(false).isMyTurn);
        Assert.Null(match.Player(true).spawnedKnife);
    }

    [Fact]
    public void PausedTapsThrowNothing()
    {
        using var match = new KnifeHitMatch(playerOneFirst: true);
        match.Screen.PauseButtonPressed();
        match.TapHalf(true);
        match.Host.Step(3);
        Assert.NotNull(match.Player(true).spawnedKnife);
        Assert.Equal(0, match.Shared.SoundCount("knifeThrow"));
    }

    [Fact]
    public void TheKnifeInHandIgnoresAStuckKnifeSweepingOverIt()
    {
        using var match = new KnifeHitMatch(playerOneFirst: true);
        match.Throw(true);
        var waiting = match.Player(false).spawnedKnife!;
        var stuck = match.Table.knifesParent!.Transform.GetChild(0);
        // The waiting knife is put right on the stuck one, and the table goes on swinging for
        // three seconds. Contact must have no effect on a knife that has not been thrown: no
        // crash, no sticking, no change of parent or turn.
        waiting.Transform.Position = stuck.Position;
        match.Host.StepSeconds(3f);
        Assert.Same(waiting, match.Player(false).spawnedKnife);
        Assert.Same(match.Player(false).Transform, waiting.Transform.Parent);
        Assert.False(waiting.GetComponent<Knife>()!.isCompleted);
        Assert.Equal(1, match.StuckKnives);
        Assert.Equal(0, match.Shared.SoundCount("knifeCrash"));
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
        Assert.True(match.Player(false).isMyTurn);
    }

    [Fact]
    public void AKnifeThatLeavesTheFieldWithoutMeetingAnythingPassesTheTurnWithNoPoint()
    {
        using var match = new KnifeHitMatch(playerOneFirst: true);
        var knife = match.Player(true).spawnedKnife!;
        match.TapHalf(true);
        match.Host.Step();
        // The launched knife is moved 3 units above the screen, past anything it could hit. It
        // must then be destroyed and the turn passed on, or the match would wait for it forever.
        knife.Transform.Position = new Vector3(0, match.Geometry.screenTopPoint + 3, 0);
        match.Host.Step(2);
        Assert.False(knife.IsAlive);
        Assert.True(match.Player(false).isMyTurn);
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
    }

    [Fact]
    public void TheHandHintShowsAtEachTurnUntilThatPlayersFirstThrowAndReturnsInANewMatch()
    {
        using var match = new KnifeHitMatch(playerOneFirst: true);
        var tutorial = match.Manager.tutorial!;
        Assert.NotNull(tutorial.Hand(true));
        match.Throw(true);
        Assert.Null(tutorial.Hand(true));
        Assert.NotNull(tutorial.Hand(false));
        match.Throw(false);
        Assert.Null(tutorial.Hand(false));
        // This is player 1's second turn, and the hint stays away because that player has already
        // thrown in this match.
        Assert.True(match.Player(true).isMyTurn);
        Assert.Null(tutorial.Hand(true));

        match.Screen.RematchButtonPressed();
        match.Host.Step(2);
        // The rematch brings a new manager, so the tutorial is read from Instance again and not
        // from the local variable. Either side may start, so the hint is looked up for whoever has
        // the turn.
        Assert.NotNull(KnifeHitGameManager.Instance!.tutorial!.Hand(KnifeHitGameManager.Instance.isPlayerOneTurn));
    }
}
