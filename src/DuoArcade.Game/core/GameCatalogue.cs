namespace DuoArcade.Game.Core;

/// <summary>
/// The catalogue as authored: every game in menu order with its name, category and preview clip.
/// A game is active once its scene exists.
/// </summary>
public static class GameCatalogue
{
    public static Games Create() => new(new[]
    {
        new Game(GameType.Tennis, GameCategory.Sport, "Tennis", null, "Tennis.webp", true),
    });
}
