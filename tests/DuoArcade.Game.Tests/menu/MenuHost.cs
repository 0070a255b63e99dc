using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;
using DuoArcade.Game.Menu;

namespace DuoArcade.Game.Tests.Menu;

using Game = DuoArcade.Game.Core.Game;

/// <summary>A headless engine showing the main menu, with its store at hand.</summary>
internal sealed class MenuHost : IDisposable
{
    public MenuHost(MemoryStore? store = null)
    {
        Store = store ?? new MemoryStore();
        Host = TestGame.Create(Store);
        Host.LoadScene(GameScenes.MainMenu);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public MemoryStore Store { get; }

    public MainMenuUIManager Menu => Host.Runtime.Scenes.FindAll<MainMenuUIManager>().Single();

    public GameCategoryTabs Tabs => Host.Runtime.Scenes.FindAll<GameCategoryTabs>().Single();

    public PlayerprefsManager Prefs => PlayerprefsManager.Instance!;

    /// <summary>Plays on past the launch, then comes back to the menu as Home does.</summary>
    public void ReturnToMenu()
    {
        Host.StepSeconds(MainMenuUIManager.LaunchGraceSeconds + 0.5f);
        Host.LoadScene(GameScenes.MainMenu);
        Host.Step();
    }

    /// <summary>Gives the menu another catalogue and rebuilds the grid and the tab lists from it.</summary>
    public void UseCatalogue(params Game[] entries)
    {
        GameManager.Instance!.games = new DuoArcade.Game.Core.Games(entries);
        Menu.ArrangeGameButtons();
        Tabs.SetSportGames();
        Tabs.SetCasualGames();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
