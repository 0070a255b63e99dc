using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Core;

/// <summary>
/// The catalogue as authored: every game in menu order with its name, category, picture and preview clip.
/// A game is active once its scene exists, so a game appears in the menu the day its scene is registered.
/// </summary>
public static class GameCatalogue
{
    private static readonly (GameType Type, GameCategory Category, string Name)[] Entries =
    {
        (GameType.Tennis, GameCategory.Sport, "Tennis"),
        (GameType.AirHockey, GameCategory.Sport, "Air Hockey"),
        (GameType.PinBall, GameCategory.Casual, "Pinball"),
        (GameType.RobotBattle, GameCategory.Casual, "Robot Battle"),
        (GameType.Math, GameCategory.Casual, "Math Duel"),
        (GameType.KnifeHit, GameCategory.Casual, "Knife Hit"),
        (GameType.Basket, GameCategory.Sport, "Basketball"),
        (GameType.Soccer, GameCategory.Sport, "Soccer"),
        (GameType.Goat, GameCategory.Casual, "Goat Fight"),
        (GameType.Goat2, GameCategory.Casual, "Goat Rush"),
        (GameType.Push, GameCategory.Casual, "Push"),
        (GameType.Pool, GameCategory.Sport, "Pool"),
        (GameType.SoccerStars, GameCategory.Sport, "Soccer Stars"),
        (GameType.Freekick, GameCategory.Sport, "Free Kick"),
        (GameType.NailSoccer, GameCategory.Sport, "Nail Soccer"),
        (GameType.OloGame, GameCategory.Casual, "Olo"),
        (GameType.TrafficRun, GameCategory.Casual, "Traffic Run"),
        (GameType.Tanks, GameCategory.Casual, "Tanks"),
        (GameType.Drift, GameCategory.Casual, "Drift"),
        (GameType.Golf, GameCategory.Sport, "Golf"),
        (GameType.Seesaw, GameCategory.Casual, "Seesaw"),
        (GameType.TD, GameCategory.Casual, "Tower Defence"),
        (GameType.PirateShip, GameCategory.Casual, "Pirate Ship"),
    };

    /// <summary>Every game, none active and without pictures (for checks that need only names and order).</summary>
    public static Games Create() => Create(_ => false);

    /// <summary>
    /// Every game; a game is active when <paramref name="sceneExists"/> says its scene is there, and its picture
    /// comes from <paramref name="picture"/> when given.
    /// </summary>
    public static Games Create(Func<string, bool> sceneExists, Func<GameType, Sprite?>? picture = null) =>
        new(Entries.Select(e =>
        {
            string? scene = GameScenes.SceneOf(e.Type);
            return new Game(e.Type, e.Category, e.Name, picture?.Invoke(e.Type), e.Type + ".webp", scene != null && sceneExists(scene));
        }));
}
