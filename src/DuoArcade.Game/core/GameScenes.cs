namespace DuoArcade.Game.Core;

/// <summary>The scene each game type loads, and the menu's scene.</summary>
public static class GameScenes
{
    public const string MainMenu = "MainMenu";

    private static readonly string[] Names =
    {
        "TennisGame", "KnifeHitGame", "OloGame", "PushGame", "SoccerGame", "BasketballGame", "TDGame", "GolfGame",
        "MathGame", "GoatGame", "Goat2Game", "AirHockeyGame", "FreekickGame", "NailSoccerGame", "TanksGame",
        "DriftGame", "PoolGame", "RobotBattleGame", "TrafficRunGame", "PinBallGame", "PirateShipGame",
        "SeesawCrushGame", "SoccerStarsGame",
    };

    /// <summary>The scene name of <paramref name="type"/>, or null for a value outside the catalogue.</summary>
    public static string? SceneOf(GameType type) => (int)type >= 0 && (int)type < Names.Length ? Names[(int)type] : null;
}
