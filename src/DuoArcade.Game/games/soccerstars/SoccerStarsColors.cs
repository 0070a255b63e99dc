/*
 * Holds the fixed colours that the pitch, net, ring and aiming-line code share, so a change here
 * recolours each drawing that reads them.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.SoccerStars;

/// <summary>The colours of the Soccer stars pitch, goals, ball and aim.</summary>
public static class SoccerStarsColors
{
    public static readonly Color Grass = Color.FromHex("#43A857");
    public static readonly Color GrassDeep = Color.FromHex("#2F8A45");
    public static readonly Color Line = new(1f, 1f, 1f, 0.82f);
    public static readonly Color Net = new(1f, 1f, 1f, 0.55f);
    public static readonly Color NetShade = new(0.05f, 0.12f, 0.08f, 0.45f);
    public static readonly Color Post = Color.FromHex("#F4F7FB");
    public static readonly Color Ball = Color.FromHex("#FBFBF8");
    public static readonly Color BallPatch = Color.FromHex("#23283A");
    public static readonly Color Ring = Color.FromHex("#FFE066");
    /// <summary>
    /// The tint at no pull; the pawn's arrow blends from it to AimStrong by pull / fullPull, so 2
    /// out of 4 gives the halfway colour.
    /// </summary>
    public static readonly Color AimWeak = Color.FromHex("#FFFFFF");
    public static readonly Color AimStrong = Color.FromHex("#FFB020");
}
