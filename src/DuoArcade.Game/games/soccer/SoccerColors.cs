/*
 * Supplies the fixed Soccer palette; SoccerArt caches its sprites under keys that name no colour,
 * so these values must stay constant while the game runs.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.Soccer;

/// <summary>The colours of the Soccer pitch, goals, ball and characters.</summary>
public static class SoccerColors
{
    public static readonly Color Grass = Color.FromHex("#55C26A");
    public static readonly Color GrassDeep = Color.FromHex("#3A9F55");
    public static readonly Color Stands = Color.FromHex("#2C7A48");
    /// <summary>
    /// The alpha of 0.85 lets 15% of whatever lies beneath show through, so the visible tint
    /// depends on what was drawn first.
    /// </summary>
    public static readonly Color Line = new(1f, 1f, 1f, 0.85f);
    public static readonly Color Net = new(1f, 1f, 1f, 0.6f);
    /// <summary>
    /// Darkens rather than covers: over pure white, red comes out as 0.04 × 0.4 + 1 × 0.6 = 0.616.
    /// </summary>
    public static readonly Color NetShade = new(0.04f, 0.12f, 0.07f, 0.4f);
    public static readonly Color Post = Color.FromHex("#F7F9FC");
    /// <summary>
    /// SoccerArt passes this just before BallPatch, and both have the same type, so a swapped order
    /// would still compile.
    /// </summary>
    public static readonly Color Ball = Color.FromHex("#FCFCF9");
    public static readonly Color BallPatch = Color.FromHex("#25293B");
    public static readonly Color Skin = Color.FromHex("#F2C29B");
    public static readonly Color Hair = Color.FromHex("#4A3428");
    public static readonly Color Boot = Color.FromHex("#2A2F45");
}
