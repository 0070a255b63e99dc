/*
 * Covers the menu's game grid, its category tabs and the catalogue that feeds them. Several tests
 * start a MenuHost, swap in a short list made with Entry through UseCatalogue, press tabs by name
 * and compare what Visible returns. Others look at the full catalogue the menu starts with, or
 * call GameCatalogue.Create with no menu at all. The layout tests read rectangles and positions
 * instead, and rely on the grid filling two rows in catalogue order.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Menu;

namespace DuoArcade.Game.Tests.Menu;

using Game = DuoArcade.Game.Core.Game;

public class GameGridTests
{
    /// <summary>
    /// The type's own name supplies both the text and the clip file name, with .webp added for the
    /// clip, the same form that the catalogue test below expects of GameURL.
    /// </summary>
    private static Game Entry(GameType type, GameCategory category, bool active = true) =>
        new(type, category, type.ToString(), null, type + ".webp", active);

    /// <summary>
    /// Sport and casual games alternate, so a filter that kept a run of neighbours or changed the
    /// order would give a different list.
    /// </summary>
    private static readonly Game[] Mixed =
    {
        Entry(GameType.Tennis, GameCategory.Sport),
        Entry(GameType.Math, GameCategory.Casual),
        Entry(GameType.Pool, GameCategory.Sport),
        Entry(GameType.KnifeHit, GameCategory.Casual),
        Entry(GameType.Golf, GameCategory.Sport),
    };

    /// <summary>
    /// Keeps the order of the button list, so the result also shows whether the games are in
    /// catalogue order.
    /// </summary>
    private static GameType[] Visible(MenuHost menu) =>
        menu.Menu.mainMenuGamebuttons.Where(b => b.GameObject.ActiveSelf).Select(b => b.gameType).ToArray();

    [Fact]
    public void InactiveEntriesGetNoButtonAndTheRestKeepCatalogueOrderInTwoRows()
    {
        using var menu = new MenuHost();
        menu.UseCatalogue(
            Entry(GameType.Tennis, GameCategory.Sport),
            Entry(GameType.Pool, GameCategory.Sport, active: false),
            Entry(GameType.Math, GameCategory.Casual),
            Entry(GameType.Golf, GameCategory.Sport),
            Entry(GameType.Drift, GameCategory.Casual, active: false),
            Entry(GameType.Tanks, GameCategory.Casual));

        var buttons = menu.Menu.mainMenuGamebuttons;
        // Compares the whole button list instead of Visible, since an inactive game must have no
        // button at all, not merely a hidden one.
        Assert.Equal(new[] { GameType.Tennis, GameType.Math, GameType.Golf, GameType.Tanks }, buttons.Select(b => b.gameType));
        // Cells fill downwards before they go right: games 0 and 1 share the first column and game
        // 2 starts the second one at the top. Canvas y grows downwards here, so the lower cell has
        // the larger Top.
        var rects = buttons.Select(b => b.GameObject.GetComponent<Engine.UI.RectTransform>()!.CanvasBounds).ToArray();
        Assert.Equal(rects[0].Left, rects[1].Left, 2);
        Assert.True(rects[1].Top > rects[0].Bottom, "the second game sits below the first");
        Assert.Equal(rects[0].Top, rects[2].Top, 2);
        Assert.True(rects[2].Left > rects[0].Right, "the third game starts the next column");
    }

    [Fact]
    public void CellsAreTwoRowsHighAndWiderByTheIconRatio()
    {
        using var menu = new MenuHost();
        var m = menu.Menu;
        var grid = m.gridLayoutGroup!;

        // Half of the parent's height once both paddings and one gap are taken off. With a height
        // of 500, a spacing of 20 and paddings of 10 and 10 this is (500 - 40) * 0.5 = 230.
        float expectedHeight = (m.gamesParent!.Height - (grid.Spacing.X + grid.Padding.Top + grid.Padding.Bottom)) * 0.5f;

        // Despite its name, gameIconWidth holds the cell's height; the width is that value times
        // the ratio below, so a height of 230 gives a width of about 329.24.
        Assert.Equal(expectedHeight, m.gameIconWidth, 3);
        Assert.Equal(m.gameIconWidth, grid.CellSize.Y, 3);
        Assert.Equal(m.gameIconWidth * 1.431472f, grid.CellSize.X, 3);
    }

    [Fact]
    public void AtStartEveryActiveGameIsShownAndAllIsTheSelectedTab()
    {
        using var menu = new MenuHost();
        var tabs = menu.Tabs;
        var active = GameManager.Instance!.games!.games.Where(g => g.isActive).Select(g => g.gameType);

        Assert.Equal(active, Visible(menu));
        Assert.Equal(tabs.activeTabColor, tabs.allGamesTab!.Color);
        Assert.Equal(tabs.activeTabSize, tabs.allGamesTab.FontSize);
        Assert.Equal(tabs.inactiveTabColor, tabs.sportGamesTab!.Color);
        Assert.Equal(tabs.inactiveTabSize, tabs.casualGamesTab!.FontSize);
    }

    [Theory]
    [InlineData("Sport", new[] { GameType.Tennis, GameType.Pool, GameType.Golf })]
    [InlineData("Casual", new[] { GameType.Math, GameType.KnifeHit })]
    [InlineData("All", new[] { GameType.Tennis, GameType.Math, GameType.Pool, GameType.KnifeHit, GameType.Golf })]
    public void ATabShowsItsGamesInCatalogueOrder(string tab, GameType[] shown)
    {
        using var menu = new MenuHost();
        menu.UseCatalogue(Mixed);

        // Casual is pressed first so that the tab under test has to replace an earlier filter; for
        // All this shows that hidden games come back. In the Casual row the same tab is simply
        // pressed twice.
        menu.Tabs.GameCategoryTabPressed("Casual");
        menu.Tabs.GameCategoryTabPressed(tab);

        Assert.Equal(shown, Visible(menu));
        var selected = tab switch { "Sport" => menu.Tabs.sportGamesTab, "Casual" => menu.Tabs.casualGamesTab, _ => menu.Tabs.allGamesTab };
        Assert.Equal(menu.Tabs.activeTabColor, selected!.Color);
        Assert.Equal(menu.Tabs.activeTabSize, selected.FontSize);
    }

    [Fact]
    public void AnUnknownTabChangesNothing()
    {
        using var menu = new MenuHost();
        menu.UseCatalogue(Mixed);
        menu.Tabs.GameCategoryTabPressed("Sport");

        menu.Tabs.GameCategoryTabPressed("Puzzle");

        // Sport was selected before, so finding both its games and its tab colour unchanged shows
        // that an unknown name neither filters the grid nor falls back to All.
        Assert.Equal(new[] { GameType.Tennis, GameType.Pool, GameType.Golf }, Visible(menu));
        Assert.Equal(menu.Tabs.activeTabColor, menu.Tabs.sportGamesTab!.Color);
    }

    [Fact]
    public void TheCatalogueHoldsEveryGameOnceWithTennisFirstAndOnlyRegisteredScenesActive()
    {
        // The delegate tells the catalogue whether a scene is registered. Accepting just
        // TennisGame must leave Tennis as the one active entry, while the other games stay listed
        // as inactive.
        var catalogue = GameCatalogue.Create(scene => scene == "TennisGame").games;

        // Both sides are sorted, so a missing or doubled game fails the check wherever it stands
        // in the catalogue.
        Assert.Equal(Enum.GetValues<GameType>().Order(), catalogue.Select(g => g.gameType).Order());
        Assert.Equal(GameType.Tennis, catalogue[0].gameType);
        Assert.Equal(new[] { GameType.Tennis }, catalogue.Where(g => g.isActive).Select(g => g.gameType));
        Assert.All(catalogue, g => Assert.Equal(g.gameType + ".webp", g.GameURL));
    }

    [Fact]
    public void EveryGameHasItsOwnPicture()
    {
        using var menu = new MenuHost();
        var pictures = GameManager.Instance!.games!.games.Select(g => g.GameImage).ToList();

        Assert.All(pictures, Assert.NotNull);
        // The counts differ as soon as two games share a picture, because Distinct drops the
        // second one.
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    [Theory]
    [InlineData(0.2f, 10)]
    [InlineData(1.5f, 30)]
    [InlineData(3f, 4)]
    public void AGridThatFitsTheWindowSettlesWhereItSlidInAfterAnyDrag(float dragAfter, int dragFrames)
    {
        // Plays the same timeline in a fresh menu, with or without the drag, and returns where the
        // grid comes to rest. The drag takes one step after the touch goes down and one per move,
        // so the other branch runs dragFrames + 1 steps to stay level. With dragFrames 10 that is
        // 11 steps, and the finger goes from x 900 to 980.
        float Rest(bool drag)
        {
            using var menu = new MenuHost();
            menu.UseCatalogue(Entry(GameType.Tennis, GameCategory.Sport), Entry(GameType.Math, GameCategory.Casual));
            menu.Host.StepSeconds(dragAfter);
            if (drag)
            {
                menu.Host.TouchDown(5, 900, 600);
                menu.Host.Step();
                for (int i = 1; i <= dragFrames; i++) { menu.Host.TouchMove(5, 900 + i * 8, 600); menu.Host.Step(); }
                menu.Host.TouchUp(5, 900 + dragFrames * 8, 600);
            }
            else
            {
                menu.Host.Step(dragFrames + 1);
            }
            menu.Host.StepSeconds(4f);
            return menu.Menu.gamesParent!.AnchoredPosition.X;
        }
        // The undisturbed run supplies the expected position, so the test needs no fixed
        // coordinate and still holds if the layout changes.
        Assert.Equal(Rest(drag: false), Rest(drag: true), 1);
    }

    [Fact]
    public void AGridLongerThanTheWindowScrolls()
    {
        using var menu = new MenuHost();
        var scroll = menu.Menu.gamesWindow!.GetComponent<DuoArcade.Engine.UI.ScrollArea>()!;
        // A single game leaves the grid narrower than the window, which must turn horizontal
        // scrolling off. The step after each change of catalogue lets the menu update before the
        // flag is read.
        menu.UseCatalogue(Entry(GameType.Tennis, GameCategory.Sport));
        menu.Host.Step();
        Assert.False(scroll.Horizontal);
        menu.UseCatalogue(Enum.GetValues<GameType>().Select(t => Entry(t, GameCategory.Sport)).ToArray());
        menu.Host.Step();
        Assert.True(scroll.Horizontal);
    }

    [Fact]
    public void ATabWithNoGamesSaysMoreAreComing()
    {
        using var menu = new MenuHost();
        // Math is a casual game but inactive, so the Casual tab has nothing to show even though
        // the catalogue has an entry in that category.
        menu.UseCatalogue(Entry(GameType.Tennis, GameCategory.Sport), Entry(GameType.Math, GameCategory.Casual, active: false));
        var notice = menu.Tabs.emptyTabNotice!;
        menu.Tabs.GameCategoryTabPressed("Casual");
        Assert.True(notice.ActiveSelf);
        menu.Tabs.GameCategoryTabPressed("Sport");
        Assert.False(notice.ActiveSelf);
        menu.Tabs.GameCategoryTabPressed("All");
        Assert.False(notice.ActiveSelf);
    }
}
