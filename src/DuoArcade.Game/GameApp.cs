using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Menu;

namespace DuoArcade.Game;

/// <summary>The game as the hosts see it: its scenes and the scene it starts with.</summary>
public static class GameApp
{
    public const string FirstScene = GameScenes.MainMenu;

    /// <summary>The deployment settings the host loaded at start (addresses, service identifiers).</summary>
    public static DeploymentSettings Deployment { get; set; } = new();

    /// <summary>The path under which the game's own preview server offers the clips; a clip's address is the base followed by its file name.</summary>
    public const string PreviewClipPath = "/GameGifs/";

    private static volatile string? _ownPreviewServerAddress;

    /// <summary>
    /// Base address of the preview server the host runs itself ("http://127.0.0.1:port/GameGifs/"), once it listens.
    /// The host starts that server on a worker thread and sets this from there, so the first frames never wait for it.
    /// </summary>
    public static string? OwnPreviewServerAddress
    {
        get => _ownPreviewServerAddress;
        set => _ownPreviewServerAddress = value;
    }

    /// <summary>Where the preview clips come from: the configured address, else the host's own server.</summary>
    public static string PreviewBaseAddress => Deployment.PreviewBaseAddress(OwnPreviewServerAddress);

    /// <summary>Registers every scene of the game with <paramref name="runtime"/>.</summary>
    public static void RegisterScenes(Runtime runtime)
    {
        runtime.Scenes.Register(GameScenes.MainMenu, MainMenuScene.Build);
        foreach (var game in GameDescriptors.All) Register(runtime, game);
        runtime.Scenes.Register(Match.Gallery.EffectsGalleryScene.Name, Match.Gallery.EffectsGalleryScene.Build);
    }

    /// <summary>Registers one game's scene (the hosts' games, and games that tests write for themselves).</summary>
    public static void Register(Runtime runtime, GameDescriptor game) => runtime.Scenes.Register(game.SceneName, game.BuildScene);

    /// <summary>
    /// How keyboard and gamepad fingers behave in <paramref name="sceneName"/>: the game's own choice; the menu is
    /// pressed, not followed; other scenes follow the finger.
    /// </summary>
    public static FingerStyle FingerStyleFor(string? sceneName) =>
        GameDescriptors.ForScene(sceneName)?.FingerStyle
        ?? (sceneName == GameScenes.MainMenu ? FingerStyle.PressToTouch : FingerStyle.Follow);

    /// <summary>Whether <paramref name="player"/>'s virtual finger may leave its half in the active scene now.</summary>
    public static bool FingerRoamsWholeView(Runtime runtime, int player)
    {
        foreach (var reach in runtime.Scenes.FindAll<IFingerReach>())
            if (reach.RoamsWholeView(player)) return true;
        return false;
    }

    /// <summary>The centre and full-deflection reach (view pixels) of <paramref name="player"/>'s on-screen stick, when the scene has one.</summary>
    public static (Vector2 Centre, float Reach)? FingerStick(Runtime runtime, int player)
    {
        foreach (var stick in runtime.Scenes.FindAll<IFingerStick>())
            if (stick.TryGetStick(player, out var centre, out float reach)) return (centre, reach);
        return null;
    }

    /// <summary>The window lost focus: a running match pauses as its pause button would.</summary>
    public static void OnFocusLost(Runtime runtime)
    {
        foreach (var screen in runtime.Scenes.FindAll<InGameUIManager>()) screen.PauseFromOutside();
    }
}
