/*
 * Holds the fixed tints that OloPictures draws with and OloScene passes to the scene setup and
 * particle presets, so pictures and effects match.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.Olo;

/// <summary>The colours of the Olo ice table, its target areas and its discs.</summary>
public static class OloColors
{
    public static readonly Color Ice = Color.FromHex("#BFEFF7");
    public static readonly Color IceDeep = Color.FromHex("#7FD6E6");
    public static readonly Color Frost = new(1f, 1f, 1f, 0.55f);
    /// <summary>
    /// Used for both the darkening towards the table's edge and the ice chips, so a change shows in
    /// both.
    /// </summary>
    public static readonly Color Rim = Color.FromHex("#4FB3C8");
    public static readonly Color Line = new(1f, 1f, 1f, 0.8f);
    public static readonly Color Highlight = Color.FromHex("#FFE066");
    public static readonly Color Counted = Color.FromHex("#FFD23F");
    public static readonly Color Stone = Color.FromHex("#F4F7FB");
}
