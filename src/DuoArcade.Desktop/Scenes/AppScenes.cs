using DuoArcade.Engine.Core;
using DuoArcade.Game;

namespace DuoArcade.Desktop.Scenes;

/// <summary>Registers every scene a host can start and picks the one to start with.</summary>
internal static class AppScenes
{
    public static void RegisterAll(Runtime runtime)
    {
        GameApp.RegisterScenes(runtime);
        HostScenes.Register(runtime);
    }

    /// <summary>The scene asked for, else the game's first scene, else the first registered one; null (and an error) for an unknown name.</summary>
    public static string? Choose(Runtime runtime, string? requested, out string? error)
    {
        error = null;
        if (requested != null)
        {
            if (runtime.Scenes.IsRegistered(requested)) return requested;
            error = $"Unknown scene \"{requested}\"; known scenes: {string.Join(", ", runtime.Scenes.RegisteredScenes)}";
            return null;
        }
        return runtime.Scenes.IsRegistered(GameApp.FirstScene) ? GameApp.FirstScene : runtime.Scenes.RegisteredScenes[0];
    }
}
