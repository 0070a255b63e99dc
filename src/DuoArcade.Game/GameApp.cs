using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Tennis;
using DuoArcade.Game.Match;
using DuoArcade.Game.Menu;

namespace DuoArcade.Game;

/// <summary>The game as the hosts see it: its scenes and the scene it starts with.</summary>
public static class GameApp
{
    public const string FirstScene = GameScenes.MainMenu;

    /// <summary>Registers every scene of the game with <paramref name="runtime"/>.</summary>
    public static void RegisterScenes(Runtime runtime)
    {
        runtime.Scenes.Register(GameScenes.MainMenu, MainMenuScene.Build);
        runtime.Scenes.Register(TennisScene.Name, TennisScene.Build);
    }

    /// <summary>The window lost focus: a running match pauses as its pause button would.</summary>
    public static void OnFocusLost(Runtime runtime)
    {
        foreach (var screen in runtime.Scenes.FindAll<InGameUIManager>()) screen.PauseFromOutside();
    }
}
