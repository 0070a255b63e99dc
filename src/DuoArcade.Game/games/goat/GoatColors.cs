/*
 * Fixed colours for the meadow and the goats, each parsed from its hex string once, when the class
 * is initialised. Several form gradient pairs in GoatPictures, so changing one shifts the whole
 * blend. Player colours come from Palette instead.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.Goat;

/// <summary>The colours of the Goat meadow and goats.</summary>
public static class GoatColors
{
    public static readonly Color SkyTop = Color.FromHex("#7FC8F8");
    public static readonly Color SkyLow = Color.FromHex("#D8F1FF");
    public static readonly Color Sun = Color.FromHex("#FFD95A");
    public static readonly Color Cloud = Color.FromHex("#FFFFFF");
    public static readonly Color CloudShade = Color.FromHex("#CFE6F5");
    public static readonly Color HillFar = Color.FromHex("#A9DB8A");
    public static readonly Color HillNear = Color.FromHex("#8FD16B");
    public static readonly Color Grass = Color.FromHex("#6DB24A");
    /// <summary>
    /// Also tints the grass clumps, at 0.45 alpha, besides ending the grass gradient.
    /// </summary>
    public static readonly Color GrassDeep = Color.FromHex("#4E8F35");
    public static readonly Color Path = Color.FromHex("#E3C08A");
    public static readonly Color PathDeep = Color.FromHex("#C79D62");
    public static readonly Color Flower = Color.FromHex("#FFF3B0");
    public static readonly Color Fur = Color.FromHex("#FFF6E5");
    /// <summary>
    /// Ends the body and head gradients and fills the legs, ear and beard.
    /// </summary>
    public static readonly Color FurShade = Color.FromHex("#E6D5BC");
    public static readonly Color Hoof = Color.FromHex("#5B4A3A");
    public static readonly Color Nose = Color.FromHex("#F4A9A8");
    public static readonly Color Dust = Color.FromHex("#E8D2A6");
}
