/*
 * Checks that OwnerOf turns the virtual finger id of player 1 or 2 back into that player, and
 * gives 0 for the other ids tried.
 */
using DuoArcade.Engine.Input;

namespace DuoArcade.Engine.Tests.Input;

public class PlayerFingersTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EachPlayersVirtualFingerIsKnownAsTheirs(int player) =>
        Assert.Equal(player, PlayerFingers.OwnerOf(PlayerFingers.VirtualFingerId(player)));

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(2000)]
    [InlineData(2003)]
    [InlineData(-1)]
    public void AnyOtherTouchBelongsToNoOne(int fingerId) => Assert.Equal(0, PlayerFingers.OwnerOf(fingerId));
}
