/*
 * Exercises the preview clip of the game entrance panel on a headless main menu: a clip that
 * plays, a folder without clips, an address that fails, and a close during preparation. Each test
 * builds its own MenuHost, sets constantURL before opening the panel, then steps frames until the
 * state it waits for appears. Tennis is read through the GameManager singleton, so the host has to
 * exist first.
 */
using DuoArcade.Game.Core;
using DuoArcade.Game.Menu;

namespace DuoArcade.Game.Tests.Menu;

using Game = DuoArcade.Game.Core.Game;

public class PreviewPanelTests
{
    /// <summary>
    /// Resolved against the test binaries' directory, so the clips have to be present in the build
    /// output.
    /// </summary>
    private static readonly string ShippedClips = Path.Combine(AppContext.BaseDirectory, "assets", "previews");

    /// <summary>A clip base address naming a local folder, as a deployment may configure one (the game's own server is the desktop host's).</summary>
    private static string FolderAddress(string folder) => new Uri(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar).AbsoluteUri;

    private static Game Tennis => GameManager.Instance!.games!.games.First(g => g.gameType == GameType.Tennis);

    /// <summary>Steps frames while the clip travels on its worker; false when <paramref name="condition"/> never held.</summary>
    private static bool StepWhileLoading(MenuHost menu, Func<bool> condition)
    {
        // At most 1000 rounds with a 10 ms sleep, so at least ten seconds of real time before
        // giving up; the sleep gives the worker time, and the step advances the engine.
        for (int i = 0; i < 1000; i++)
        {
            if (condition()) return true;
            Thread.Sleep(10);
            menu.Host.Step();
        }
        // Covers a state reached only by the final step.
        return condition();
    }

    /// <summary>
    /// Counts over the host's whole log, so the number accumulates across openings.
    /// </summary>
    private static int FailureLines(MenuHost menu) => menu.Host.LogLines.Count(l => l.Contains("could not be prepared"));

    [Fact]
    public void AServedClipPlaysInThePanelOverTheDimmedPicture()
    {
        using var menu = new MenuHost();
        menu.Menu.constantURL = FolderAddress(ShippedClips);
        var panel = menu.Menu.gameEntrancePanel!;

        menu.Menu.OpenGameEntrancePanel(Tennis);

        Assert.Equal(FolderAddress(ShippedClips) + "Tennis.webp", panel.currentGameVideoPlayer!.Url);
        Assert.True(StepWhileLoading(menu, () => panel.currentGameVideoPlayer.IsPlaying));
        // Gives the alphas 0.6 seconds of engine time to settle at 0.2 for the picture and 1 for
        // the clip.
        menu.Host.StepSeconds(0.6f);
        Assert.Equal(0.2f, panel.gameImage!.Color.A, 3);
        Assert.Equal(1f, panel.videoPlayerRawImage!.Color.A, 3);
        Assert.NotNull(panel.videoPlayerRawImage.Texture);
        Assert.Equal(1f, panel.thisPanel!.Alpha);
    }

    [Fact]
    public void AMissingClipLeavesThePictureAndPlayStillLaunches()
    {
        var empty = Directory.CreateTempSubdirectory("duoarcade-noclips-").FullName;
        try
        {
            using var menu = new MenuHost();
            menu.Menu.constantURL = FolderAddress(empty);
            var panel = menu.Menu.gameEntrancePanel!;

            menu.Menu.OpenGameEntrancePanel(Tennis);
            // Waiting for the error first makes the alphas below describe the panel after the
            // failure.
            Assert.True(StepWhileLoading(menu, () => panel.currentGameVideoPlayer!.Error != null));
            menu.Host.StepSeconds(1f);

            Assert.Equal(1f, panel.gameImage!.Color.A, 3);
            Assert.Equal(0f, panel.videoPlayerRawImage!.Color.A, 3);
            panel.PlayButtonPressed();
            Assert.True(menu.Host.Runtime.Scenes.IsLoadPending);
            Assert.Equal(1, menu.Prefs.GetGamePlayCount(GameType.Tennis));
        }
        finally
        {
            // The host is disposed on leaving the try block, before its clip folder is deleted.
            Directory.Delete(empty, recursive: true);
        }
    }

    [Fact]
    public void AnUnreachableAddressLogsOneLinePerOpeningAndNothingThrows()
    {
        using var menu = new MenuHost();
        menu.Menu.constantURL = "http://127.0.0.1:1/GameGifs/";
        var panel = menu.Menu.gameEntrancePanel!;

        menu.Menu.OpenGameEntrancePanel(Tennis);
        Assert.True(StepWhileLoading(menu, () => FailureLines(menu) == 1));
        menu.Menu.OpenGameEntrancePanel(Tennis);
        Assert.True(StepWhileLoading(menu, () => FailureLines(menu) == 2));
        menu.Host.StepSeconds(0.5f);

        // Checked again after half a second more, so a late extra line would fail the test.
        Assert.Equal(2, FailureLines(menu));
        Assert.Equal(0, menu.Host.Runtime.ExceptionCount);
        Assert.Equal(1f, panel.gameImage!.Color.A, 3);
    }

    [Fact]
    public void ClosingDuringPreparationLeavesNothingRunning()
    {
        using var menu = new MenuHost();
        menu.Menu.constantURL = FolderAddress(ShippedClips);
        var panel = menu.Menu.gameEntrancePanel!;
        var player = panel.currentGameVideoPlayer!;

        menu.Menu.OpenGameEntrancePanel(Tennis);
        // No frame has been stepped yet, so preparation has to begin within the open call itself.
        Assert.True(player.IsPreparing);
        panel.CloseButtonPressed();
        menu.Host.Step(2);

        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(player.IsPreparing);
        // The background task may outlive IsPreparing; once it ends, further steps show that its
        // result starts no playback.
        Assert.True(StepWhileLoading(menu, () => player.BackgroundTaskCount == 0));
        menu.Host.StepSeconds(0.5f);
        Assert.False(player.IsPlaying);
        Assert.Null(panel.videoPlayerRawImage!.Texture);
        Assert.Equal(0, menu.Host.Runtime.ExceptionCount);
    }
}
