namespace DuoArcade.Engine.Core;

/// <summary>
/// The "one instance per process" rule: a copy created while a live instance exists removes its
/// whole object at once and does nothing else; otherwise it becomes the instance. An instance whose
/// object was removed (or whose engine was disposed) no longer counts.
/// </summary>
public static class SingleInstance
{
    /// <returns>True when <paramref name="candidate"/> is now the instance; false when it removed itself.</returns>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        if (instance != null && instance != candidate && instance.IsAlive)
        {
            candidate.Runtime.Destroy(candidate.GameObject);
            return false;
        }
        instance = candidate;
        return true;
    }

    /// <summary>True when <paramref name="instance"/> refers to a live component.</summary>
    public static bool Exists<T>(T? instance) where T : Component => instance != null && instance.IsAlive;
}
