namespace DuoArcade.Game.Match.Kit;

/// <summary>
/// A scene piece that lets a player's keyboard and gamepad finger leave that player's half: in a game played on
/// one shared field, the player whose turn it is may reach all of it.
/// </summary>
public interface IFingerReach
{
    /// <summary>Whether <paramref name="player"/>'s (1 or 2) virtual finger may roam the whole view now.</summary>
    bool RoamsWholeView(int player);
}
