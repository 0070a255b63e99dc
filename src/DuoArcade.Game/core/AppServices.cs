using DuoArcade.Engine.Core;

namespace DuoArcade.Game.Core;

/// <summary>
/// Builds the persistent root with the app-wide services. Every scene calls it first, so a scene started on its
/// own works; when the root already exists the new copy removes itself.
/// </summary>
public static class AppServices
{
    public static void Build(Runtime runtime)
    {
        if (SingleInstance.Exists(StaticsParent.Instance) && StaticsParent.Instance!.Runtime == runtime) return;
        var root = runtime.CreateObject("StaticsParent");
        root.AddComponent<StaticsParent>();
        root.CreateChild("PlayerprefsManager").AddComponent<PlayerprefsManager>();
        root.CreateChild("GameManager").AddComponent<GameManager>();
        root.CreateChild("GameResources").AddComponent<GameResources>();
        root.CreateChild("LanguageLocalization").AddComponent<LanguageLocalization>();
        root.CreateChild("SoundManager").AddComponent<SoundManager>();
        root.CreateChild("AdsManager").AddComponent<AdsManager>();
        root.CreateChild("AnalyticsManager").AddComponent<AnalyticsManager>();
    }
}
