namespace DuoArcade.Engine.Input;

/// <summary>
/// The fingers that belong to one player wherever they are: each player's keyboard and gamepad finger has a fixed
/// id. Every other touch (the mouse, a real finger) belongs to whoever uses it.
/// </summary>
public static class PlayerFingers
{
    private const int VirtualBase = 2000;

    /// <summary>The id of player 1's or player 2's virtual finger.</summary>
    public static int VirtualFingerId(int player) => VirtualBase + player;

    /// <summary>1 or 2 for that player's virtual finger; 0 for any other touch.</summary>
    public static int OwnerOf(int fingerId) => fingerId - VirtualBase is var p && p is 1 or 2 ? p : 0;
}
