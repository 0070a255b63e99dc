/*
 * Checks where the entrance panel takes a game's preview clip from: the address in the menu's
 * constantURL if it has one, otherwise GameApp.OwnPreviewServerAddress as it stands when the panel
 * opens. Each test sets that process-wide address itself and puts it back to null in a finally
 * block, so a failed assertion does not leave it behind.
 */
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Tests.Menu;

using Game = DuoArcade.Game.Core.Game;

/// <summary>The game's own clip server starts on a worker thread and may listen only after the menu was built.</summary>
[Collection(GameAppStatics.Name)]
public class LatePreviewServerTests
{
    private static Game Tennis => GameManager.Instance!.games!.games.First(g => g.gameType == GameType.Tennis);

    [Fact]
    public void AMenuBuiltBeforeTheOwnServerListensTakesTheClipFromItOnceItDoes()
    {
        // A file address of the previews folder takes the server's place, so nothing has to
        // listen. The separator at the end lets the clip name be appended directly.
        var ownServer = new Uri(Path.Combine(AppContext.BaseDirectory, "assets", "previews") + Path.DirectorySeparatorChar).AbsoluteUri;
        GameApp.OwnPreviewServerAddress = null;
        try
        {
            using var menu = new MenuHost();
            // Shows that the menu found no address while it was being built, so the clip below can
            // only come from the address set afterwards.
            Assert.Equal("", menu.Menu.constantURL);

            GameApp.OwnPreviewServerAddress = ownServer;
            menu.Menu.OpenGameEntrancePanel(Tennis);

            Assert.Equal(ownServer + "Tennis.webp", menu.Menu.gameEntrancePanel!.currentGameVideoPlayer!.Url);
        }
        finally
        {
            GameApp.OwnPreviewServerAddress = null;
        }
    }

    [Fact]
    public void AnAddressTheMenuWasGivenWinsOverTheOwnServer()
    {
        GameApp.OwnPreviewServerAddress = "http://127.0.0.1:9/GameGifs/";
        try
        {
            using var menu = new MenuHost();
            // The own server's address was there before the menu was built, yet this later value
            // must still decide the clip's address.
            menu.Menu.constantURL = "https://clips.example/GameGifs/";

            menu.Menu.OpenGameEntrancePanel(Tennis);

            Assert.Equal("https://clips.example/GameGifs/Tennis.webp", menu.Menu.gameEntrancePanel!.currentGameVideoPlayer!.Url);
        }
        finally
        {
            GameApp.OwnPreviewServerAddress = null;
        }
    }
}

/// <summary>Tests that change <see cref="GameApp"/>'s process-wide values run alone, so no other menu sees them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameAppStatics
{
    public const string Name = "GameApp statics";
}
