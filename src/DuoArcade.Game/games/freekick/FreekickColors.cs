/*
 * Holds the fixed colours that the Free kick pictures share, so that a shade is changed in one
 * place. The opaque ones are given as hex values, the see-through ones as components with alpha
 * last. Colours that tell the players apart, such as the goal marker's, come from Palette instead.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.Freekick;

/// <summary>The colours of the Free kick pitch, goals, ball and players.</summary>
public static class FreekickColors
{
    public static readonly Color Grass = Color.FromHex("#45A55A");
    public static readonly Color GrassDeep = Color.FromHex("#2F7F45");
    /// <summary>
    /// White at 6 percent opacity, so it only lightens whatever is drawn beneath it.
    /// </summary>
    public static readonly Color GrassStripe = new(1f, 1f, 1f, 0.06f);
    public static readonly Color Line = new(1f, 1f, 1f, 0.8f);
    public static readonly Color Post = Color.FromHex("#F7F9FC");
    public static readonly Color Net = new(1f, 1f, 1f, 0.55f);
    public static readonly Color NetShade = new(0.05f, 0.12f, 0.08f, 0.28f);
    public static readonly Color Ball = Color.FromHex("#FDFDFD");
    public static readonly Color BallPatch = Color.FromHex("#1F2A36");
    public static readonly Color Skin = Color.FromHex("#F2C39B");
    public static readonly Color Hair = Color.FromHex("#3B2A20");
    public static readonly Color Dot = Color.FromHex("#FFFFFF");
}
