/*
 * Assembles the menu screen in code and wires it to one MainMenuUIManager. Build creates the
 * services, camera and canvas, adds the manager, then lets the private helpers and MenuPanels
 * create the pieces, storing in the manager the references it works with. The manager has to exist
 * first because button handlers are bound to its methods while the pieces are built. The cards
 * themselves are not made here: GameGrid stores their template, and the manager's Start fills the
 * grid from the catalogue.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Text;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Screen;
using DuoArcade.Game.Menu.Art;

namespace DuoArcade.Game.Menu;

/// <summary>Builds the "MainMenu" scene: backdrop, title, tabs, the sliding grid of games, the player choice and the panels.</summary>
public static class MainMenuScene
{
    /// <summary>
    /// GridTop and GridHeight place both the scroll window and the empty-tab notice, so a change
    /// here moves the two together.
    /// </summary>
    public const float GridTop = 306f;
    public const float GridHeight = 560f;
    public static readonly UIPadding GridPadding = new(250f, 60f, 22f, 22f);
    public static readonly Vector2 GridSpacing = new(34f, 34f);

    private static readonly Vector2 TopLeft = new(0f, 0f);
    private static readonly Vector2 TopCentre = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 BottomCentre = new(0.5f, 1f);

    public static void Build(Runtime rt)
    {
        // The services are built before anything that might look them up.
        AppServices.Build(rt);
        var camera = rt.CreateObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#6FB7FF");
        camera.Transform.Position = new Vector3(0, 0, -10);

        var kit = new UiKit(rt);
        var art = new MenuArt(rt);
        var canvas = kit.Canvas("MenuCanvas", 0);
        var root = canvas.Transform;
        // Added ahead of the helpers below, which take the manager as an argument and hand its
        // methods to the buttons they create.
        var menu = canvas.GameObject.AddComponent<MainMenuUIManager>();
        menu.constantURL = GameApp.PreviewBaseAddress;
        menu.storePageURL = GameApp.Deployment.storePageURL;
        menu.privacyPolicyURL = GameApp.Deployment.privacyPolicyURL;

        var backdrop = kit.Fill(root, "Backdrop").GameObject.AddComponent<UIImage>();
        backdrop.Sprite = art.Backdrop;
        backdrop.RaycastTarget = false;

        Header(kit, art, root, menu);
        GameGrid(kit, root, menu);
        Tabs(kit, root, menu);
        PlayerChoice(kit, root, menu);

        menu.gameEntrancePanel = MenuPanels.GameEntrance(kit, art, root, menu);
        // The two icons are written straight into the manager's fields, where CheckSoundStatus
        // later swaps their sprites to match the stored mute state.
        menu.settingsPanel = MenuPanels.Settings(kit, art, root, menu, out menu.soundImage, out menu.musicImage);
        menu.rateUsPanel = MenuPanels.RateUs(kit, art, root, menu);
        menu.privacyReader = PrivacyReader.Build(kit, art, root);
        menu.quitGamePanel = MenuPanels.QuitGame(kit, root, menu);
        menu.loadingPanel = MenuPanels.Loading(kit, art, root, out menu.loadingText);
    }

    private static void Header(UiKit kit, MenuArt art, Transform root, MainMenuUIManager menu)
    {
        kit.Image(root, "Emblem", art.Emblem, TopLeft, new Vector2(56, 36), new Vector2(MenuArt.EmblemSize));
        var title = kit.Label(root, "Title", "Duo Arcade", TopLeft, new Vector2(222, 50), new Vector2(760, 120), 104, Color.White,
            TextAlignment.MiddleLeft, translate: false, wrap: false);
        title.AutoSize = false;
        kit.RoundIconButton(root, "SettingsButton", art.Gear, TopRight, new Vector2(-56, 48), 116, menu.SettingsPanelButtonPressed, out var gear);
        // The manager's Start keeps this transform turning without end.
        menu.settingsButton = gear.Transform;
    }

    private static void GameGrid(UiKit kit, Transform root, MainMenuUIManager menu)
    {
        var window = kit.Rect(root, "GamesWindow", TopLeft, new Vector2(0, GridTop), new Vector2(0, GridHeight));
        // The anchors run across the full width at the top edge, so the width of 0 set below means
        // "as wide as the parent", while the height is a fixed 560.
        window.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        window.Pivot = TopLeft;
        window.SizeDelta = new Vector2(0, GridHeight);
        window.AnchoredPosition = new Vector2(0, GridTop);
        var scroll = window.GameObject.AddComponent<ScrollArea>();
        // Just the starting value: KeepGridSlidable in the manager switches horizontal scrolling
        // off while the columns fit the window.
        scroll.Horizontal = true;
        scroll.Vertical = false;
        window.GameObject.AddComponent<UIClip>();
        menu.gamesWindow = window;

        var content = window.CreateChild("GamesParent");
        // Stretched vertically and pinned left, the content takes its height from the window.
        // ArrangeGameButtons reads that height to size the cards, and KeepGridSlidable sets the
        // width.
        content.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        content.Pivot = new Vector2(0f, 0.5f);
        // A first width of one screen at a height of 1080: an aspect of 16:9 gives 1920. The
        // manager replaces it once it knows how much room the columns need.
        content.SizeDelta = new Vector2(1080f * kit.Runtime.Screen.Aspect, 0);
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.GameObject.AddComponent<GridLayout>();
        // ArrangeGameButtons halves the free height to get the card height, so another row count
        // would need another factor there.
        grid.Rows = 2;
        grid.Padding = GridPadding;
        grid.Spacing = GridSpacing;
        scroll.Content = content;
        menu.gamesParent = content;
        menu.gridLayoutGroup = grid;
        // Stored as a template; the manager instantiates it once per active game.
        menu.mainMenuGameButton = GameButtonTemplate.Create();
    }

    private static void Tabs(UiKit kit, Transform root, MainMenuUIManager menu)
    {
        var bar = kit.Face(root, "CategoryTabs", Palette.Ink.WithAlpha(0.28f), TopCentre, new Vector2(0, 196), new Vector2(780, 92), 46, shadow: false);
        var tabs = bar.GameObject.AddComponent<GameCategoryTabs>();
        tabs.mainMenuUIManager = menu;
        tabs.activeTabColor = Palette.Ink;
        tabs.inactiveTabColor = Color.White;
        tabs.activeTabSize = 44;
        tabs.inactiveTabSize = 36;
        // The pill is created before the tab cells, so it precedes them among the bar's children,
        // and it is moved rather than recreated when the tab changes.
        var highlight = kit.Face(bar.Transform, "SelectedTab", Palette.Paper, new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(248, 76), 38);
        highlight.RectTransform.Pivot = new Vector2(0f, 0.5f);
        string[] names = { "All", "Sport", "Casual" };
        var captions = new UILabel[3];
        for (int i = 0; i < names.Length; i++)
        {
            // A fresh variable per pass gives each handler its own name. Capturing i instead would
            // share one variable, which stands at 3 after the loop and lies outside the array.
            string tab = names[i];
            // The cells start at 8, 264 and 520: a step of 256 for a width of 248 leaves gaps of
            // 8. The highlight uses the same 8 and 256, so both places must change together.
            var cell = kit.Rect(bar.Transform, tab + "Tab", new Vector2(0f, 0.5f), new Vector2(8 + i * 256, 0), new Vector2(248, 76), new Vector2(0f, 0.5f));
            var hit = cell.GameObject.AddComponent<UIShape>();
            // Shape and shadow are fully clear, so the cell gives the button its 248 by 76 area
            // without covering the highlight.
            hit.Color = Color.Clear;
            hit.ShadowColor = Color.Clear;
            var button = cell.GameObject.AddComponent<UIButton>();
            button.OnClick.AddListener(() =>
            {
                SoundManager.Instance?.PlaySound(SoundTypes.ButtonClick);
                tabs.GameCategoryTabPressed(tab);
            });
            captions[i] = kit.Label(cell.Transform, "Caption", tab, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 72), 40, Color.White, wrap: false);
            // With automatic sizing off, the caption keeps the font size that GameCategoryTabs
            // assigns to mark the active tab.
            captions[i].AutoSize = false;
        }
        // The indices follow the order of names: All, Sport, Casual.
        tabs.allGamesTab = captions[0];
        tabs.sportGamesTab = captions[1];
        tabs.casualGamesTab = captions[2];
        // The vertical offset is 306 + 280 - 60 = 526: the middle of the grid window less half the
        // notice's height of 120.
        var notice = kit.Face(root, "EmptyTabNotice", Palette.Ink.WithAlpha(0.28f), TopCentre, new Vector2(0, GridTop + GridHeight / 2 - 60), new Vector2(900, 120), 60, shadow: false);
        kit.Label(notice.Transform, "Text", "More games coming soon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 100), 50, Color.White);
        notice.GameObject.SetActive(false);
        tabs.emptyTabNotice = notice.GameObject;
        // Moves the pill under the chosen tab; "Casual" has index 2 and gives 8 + 512 = 520.
        // IndexOf would return -1 for an unknown name, but GameCategoryTabPressed returns before
        // raising the event for one.
        tabs.TabSelected += tab => highlight.RectTransform.AnchoredPosition = new Vector2(8 + Array.IndexOf(names, tab) * 256, 0);
    }

    private static void PlayerChoice(UiKit kit, Transform root, MainMenuUIManager menu)
    {
        var size = new Vector2(400, 124);
        // The glow is 34 larger than the button both ways, 434 by 158, which leaves a rim of 17
        // around it once the two share a centre.
        var glow = new Vector2(size.X + 34, size.Y + 34);
        menu.onePlayerButtonBg = kit.Face(root, "OnePlayerButtonBg", Palette.Sun, BottomCentre, new Vector2(-250, -128), glow, glow.Y * 0.5f, shadow: false);
        menu.twoPlayerButtonBg = kit.Face(root, "TwoPlayerButtonBg", Palette.Sun, BottomCentre, new Vector2(250, -128), glow, glow.Y * 0.5f, shadow: false);
        // The glows and the buttons below use the same offsets, so all four need the same pivot;
        // HighlightPlayers then fades one glow in and the other out.
        PinCentre(menu.onePlayerButtonBg.RectTransform);
        PinCentre(menu.twoPlayerButtonBg.RectTransform);
        var one = kit.Button(root, "OnePlayerButton", "1 Player", null, Palette.Player1, BottomCentre, new Vector2(-250, -128), size, menu.OnePlayerButtonPressed);
        var two = kit.Button(root, "TwoPlayersButton", "2 Players", null, Palette.Player2, BottomCentre, new Vector2(250, -128), size, menu.TwoPlayerButtonPressed);
        PinCentre(one.GetComponent<RectTransform>()!);
        PinCentre(two.GetComponent<RectTransform>()!);
    }

    /// <summary>Bottom-anchored pieces are placed by their centre, so a glow and its button share one point.</summary>
    private static void PinCentre(RectTransform rect) => rect.Pivot = new Vector2(0.5f, 0.5f);
}
