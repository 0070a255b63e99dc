/*
 * Gathers the fixed colours that the Drift pictures are painted with, and derives the tracer
 * colour from the shared player palette. The fields are set once, from hex strings or from channel
 * values between 0 and 1. Several serve more than one shape, so a change can show up in places the
 * field's name does not suggest.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Drift;

/// <summary>The colours of the Drift arena, its buggies and pickups.</summary>
public static class DriftColors
{
    public static readonly Color Sand = Color.FromHex("#EBD3A4");
    public static readonly Color SandDeep = Color.FromHex("#D9B77F");
    public static readonly Color SandGrain = Color.FromHex("#B8925C");
    public static readonly Color Rubber = Color.FromHex("#3A3128");
    /// <summary>
    /// White at 0.42 opacity, so whatever is painted beneath shows through.
    /// </summary>
    public static readonly Color Paint = new(1f, 1f, 1f, 0.42f);
    public static readonly Color KerbDark = Color.FromHex("#39404F");
    public static readonly Color KerbLight = Color.FromHex("#F4EFE4");
    public static readonly Color Stand = Color.FromHex("#656E84");
    public static readonly Color StandLight = Color.FromHex("#7C859B");

    public static readonly Color Tyre = Color.FromHex("#26272D");
    public static readonly Color TyreGroove = Color.FromHex("#4A4C55");
    /// <summary>
    /// Besides the roll cage, this colours the bumpers, the shade of the cockpit and the gun's tip,
    /// rim and centre bolt.
    /// </summary>
    public static readonly Color Cage = Color.FromHex("#232A3B");
    public static readonly Color Gun = Color.FromHex("#3D4452");
    public static readonly Color GunLight = Color.FromHex("#7D8799");
    public static readonly Color Headlight = Color.FromHex("#FFF3B0");
    public static readonly Color Wreck = Color.FromHex("#4B4B52");

    public static readonly Color Flash = Color.FromHex("#FFE27A");
    public static readonly Color FlashHot = Color.FromHex("#FFFFFF");
    public static readonly Color Heart = Color.FromHex("#FF5C8A");
    public static readonly Color HealthRing = Color.FromHex("#27C49A");
    /// <summary>
    /// Also the colour of the boost aura under a car, which fades it from 0.65 opacity to nothing.
    /// </summary>
    public static readonly Color Bolt = Color.FromHex("#FFC93C");
    /// <summary>
    /// Also outlines the bolt icon, which ties the icon to its badge.
    /// </summary>
    public static readonly Color SpeedRing = Color.FromHex("#FF8A3D");
    public static readonly Color CloudShadow = new(0.18f, 0.12f, 0.06f, 0.11f);
    public static readonly Color Dust = new(1f, 0.97f, 0.9f, 0.32f);
    public static readonly Color Smoke = Color.FromHex("#5C5A60");

    /// <summary>The glowing tail of a player's bullets.</summary>
    public static Color Tracer(bool isPlayerOne) => (isPlayerOne ? Palette.Player1Light : Palette.Player2Light).WithAlpha(0.85f);
}
