/*
 * Filters the menu's game grid by category. Start sorts the active games of the catalogue into a
 * sport and a casual list, then selects "All"; later taps arrive through GameCategoryTabPressed,
 * which restyles the captions and switches the buttons in MainMenuUIManager.mainMenuGamebuttons on
 * or off. The buttons belong to the manager and are hidden here, not destroyed, so changing tabs
 * needs no rebuilding.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Menu;

using Game = DuoArcade.Game.Core.Game;

/// <summary>The All / Sport / Casual tabs over the grid: the selected caption stands out and the grid shows only its games.</summary>
public sealed class GameCategoryTabs : Component
{
    public MainMenuUIManager? mainMenuUIManager;
    public UILabel? allGamesTab;
    public UILabel? sportGamesTab;
    public UILabel? casualGamesTab;
    public Color activeTabColor = Color.White;
    public Color inactiveTabColor = new(1f, 1f, 1f, 0.6f);
    public int activeTabSize = 52;
    public int inactiveTabSize = 40;
    public List<Game> sportGames = new();
    public List<Game> casualGames = new();

    /// <summary>Shown over the grid while the chosen tab has no game to show.</summary>
    public GameObject? emptyTabNotice;

    /// <summary>Raised after a tab was chosen, with its name (the tab pills follow it).</summary>
    public event Action<string>? TabSelected;

    protected override void Start()
    {
        // Both lists must be filled before a tab is applied, because the filter looks games up in
        // them.
        SetSportGames();
        SetCasualGames();
        GameCategoryTabPressed("All");
    }

    public void SetSportGames() => Fill(sportGames, GameCategory.Sport);

    public void SetCasualGames() => Fill(casualGames, GameCategory.Casual);

    public void GameCategoryTabPressed(string tab)
    {
        if (tab is not ("All" or "Sport" or "Casual")) return;
        // Null stands for "no filter", which keeps the "All" tab apart from a category whose list
        // is empty: the first shows everything, the second nothing.
        List<Game>? shown = tab == "All" ? null : tab == "Sport" ? sportGames : casualGames;
        Caption(allGamesTab, tab == "All");
        Caption(sportGamesTab, tab == "Sport");
        Caption(casualGamesTab, tab == "Casual");
        int visible = 0;
        if (mainMenuUIManager != null)
        {
            foreach (var button in mainMenuUIManager.mainMenuGamebuttons)
            {
                if (!button.IsAlive) continue;
                // A button without a game passes under "All" but fails a category tab.
                bool on = shown == null || (button.thisGame != null && shown.Contains(button.thisGame));
                button.GameObject.SetActive(on);
                if (on) visible++;
            }
        }
        // The count also stays 0 when there is no manager or no button yet, so the notice appears
        // then too.
        emptyTabNotice?.SetActive(visible == 0);
        TabSelected?.Invoke(tab);
    }

    private void Caption(UILabel? label, bool active)
    {
        if (label == null) return;
        label.Color = active ? activeTabColor : inactiveTabColor;
        label.FontSize = active ? activeTabSize : inactiveTabSize;
    }

    private static void Fill(List<Game> list, GameCategory category)
    {
        // Clearing first lets the list be refilled without duplicates; without a catalogue it ends
        // up empty.
        list.Clear();
        var catalogue = GameManager.Instance?.games?.games;
        if (catalogue == null) return;
        foreach (var game in catalogue)
            if (game.isActive && game.gameCategory == category) list.Add(game);
    }
}
