namespace DuoArcade.Game.Match.Kit;

/// <summary>
/// A scene piece that lets a player's keyboard and gamepad finger leave that player's half: in a game played on
/// one shared field, the player whose turn it is may reach all of it.
/// </summary>
public interface IFingerReach
{
    /// <summary>Whether <paramref name="player"/>'s (1 or 2) virtual finger may roam the whole view now.</summary>
    bool RoamsWholeView(int player);

    /// <summary>
    /// The rule of the turn-based games: only the turn holder's finger roams, never after the match ended nor on the
    /// computer's turn (the bot needs none).
    /// </summary>
    static bool TurnHolderRoams(int player, bool isPlayerOneTurn, bool isGameEnd, bool isPlayingWithBots)
    {
        if (isGameEnd || (!isPlayerOneTurn && isPlayingWithBots)) return false;
        return player == (isPlayerOneTurn ? 1 : 2);
    }
}
