using DuoArcade.Engine.Core;

namespace DuoArcade.Game;

/// <summary>The game as the hosts see it: its scenes and the scene it starts with.</summary>
public static class GameApp
{
    public const string FirstScene = "MainMenu";

    /// <summary>Registers every scene of the game with <paramref name="runtime"/>.</summary>
    public static void RegisterScenes(Runtime runtime)
    {
    }
}
