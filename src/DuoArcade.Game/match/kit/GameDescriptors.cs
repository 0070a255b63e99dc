using System.Reflection;

namespace DuoArcade.Game.Match.Kit;

/// <summary>Every game descriptor of the game assembly, found once, in scene-name order.</summary>
public static class GameDescriptors
{
    private static readonly Lazy<IReadOnlyList<GameDescriptor>> Found = new(Discover);

    public static IReadOnlyList<GameDescriptor> All => Found.Value;

    /// <summary>The descriptor of the game whose scene is <paramref name="sceneName"/>, or null for other scenes.</summary>
    public static GameDescriptor? ForScene(string? sceneName) => All.FirstOrDefault(d => d.SceneName == sceneName);

    private static IReadOnlyList<GameDescriptor> Discover() =>
        typeof(GameDescriptor).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(GameDescriptor)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) != null)
            .Select(t => (GameDescriptor)Activator.CreateInstance(t)!)
            .OrderBy(d => d.SceneName, StringComparer.Ordinal)
            .ToList();
}
