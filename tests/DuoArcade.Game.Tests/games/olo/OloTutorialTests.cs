/*
 * Follows the Olo tutorial, a moving hand and a pulsing area highlight, through a player's first
 * turn and the later ones. The tutorial object is asked for each player's hand, which is null when
 * none is shown, while the highlight is reached through the OloTruePlace on that player's area.
 */
using System.Numerics;

namespace DuoArcade.Game.Tests.Games.Olo;

public class OloTutorialTests
{
    [Fact]
    public void EachPlayersHandAndAreaHighlightShowOnTheirTurnsUntilTheirFirstThrow()
    {
        using var match = new OloMatch();
        match.GiveTurnTo(true);
        var tutorial = match.Manager.tutorial!;
        var place = match.Manager.player1AreaCol!.GetComponent<DuoArcade.Game.Games.Olo.OloTruePlace>()!;
        var hand = tutorial.Hand(true)!;
        // Compared to one decimal only, because GiveTurnTo ends with a step and the hand may
        // already have moved a little.
        Assert.Equal(match.Player1.Transform.Position.X, hand.Transform.Position.X, 1);
        Assert.True(place.areaIdentifier!.ActiveSelf);
        match.Host.StepSeconds(0.3f);
        // On its way from the throwing spot towards a tenth of the width left of the centre, near the bottom.
        Assert.True(hand.Transform.Position.X > match.Player1.Transform.Position.X + 0.2f);
        Assert.True(hand.Transform.Position.Y < match.Player1.Transform.Position.Y);
        // The highlight's alpha swings between half and full, so it is checked as a range at two
        // moments instead of as one value.
        Assert.InRange(place.identifierImage!.Color.A, 0.5f, 0.95f);
        match.Host.StepSeconds(0.5f);
        Assert.InRange(place.identifierImage.Color.A, 0.5f, 1f);

        match.Flick(true, new Vector2(2f, 0f));
        // The hand goes as soon as the flick is released, before the throw has been counted.
        Assert.Null(tutorial.Hand(true));
        Assert.True(tutorial.isPlayer1EndedTutorial);
        Assert.False(place.areaIdentifier.ActiveSelf);
        match.WaitForCount();
        Assert.NotNull(tutorial.Hand(false));

        // Player two's turn is passed with an empty throw, which brings player one's second turn,
        // where the tutorial must stay away.
        match.GiveTurnTo(true);
        Assert.Null(tutorial.Hand(true));
        Assert.False(place.areaIdentifier.ActiveSelf);
    }

    [Fact]
    public void AgainstTheBotOnlyPlayerOnesHandIsShown()
    {
        using var match = new OloMatch(withBot: true);
        // Player one throws without force here, so the turn checked is the bot's own first one.
        match.GiveTurnTo(false);
        Assert.Null(match.Manager.tutorial!.Hand(false));
        var place = match.Manager.player2AreaCol!.GetComponent<DuoArcade.Game.Games.Olo.OloTruePlace>()!;
        Assert.False(place.areaIdentifier!.ActiveSelf);
    }
}
