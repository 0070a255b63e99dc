using DuoArcade.Game.Core;

namespace DuoArcade.Game.Match.Tutorial;

/// <summary>The switch every tutorial overlay consults before it shows itself.</summary>
public static class TutorialOverlays
{
    /// <summary>True while overlays stay hidden (a preview clip is being recorded).</summary>
    public static bool AreOff => PlayerprefsManager.Instance?.AreTutorialsOff ?? false;
}
