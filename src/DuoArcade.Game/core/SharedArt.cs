using DuoArcade.Game.Match.Effects;

namespace DuoArcade.Game.Core;

/// <summary>Fills the shared pictures and templates of <see cref="GameResources"/>.</summary>
internal static class SharedArt
{
    public static void Apply(GameResources resources)
    {
        EffectTemplates.Apply(resources);
    }
}
