namespace DuoArcade.Game.Core;

/// <summary>The catalogue: the games in menu order.</summary>
public sealed class Games
{
    public Games(IEnumerable<Game> entries) => games = entries.ToList();

    public List<Game> games;
}
