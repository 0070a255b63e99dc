/*
 * Names the fixed colours that RobotBattlePictures paints with, apart from the player colours and
 * a few accents, which come from Palette. Many are pairs of a light tone and its Deep partner,
 * used as the two ends of a gradient to give a piece its volume.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.RobotBattle;

/// <summary>The colours of the Robot battle arena, pads, turret and knives.</summary>
public static class RobotBattleColors
{
    public static readonly Color Water = Color.FromHex("#2EC4C7");
    public static readonly Color WaterDeep = Color.FromHex("#15838F");
    public static readonly Color Ripple = new(1f, 1f, 1f, 0.22f);
    public static readonly Color Foam = new(1f, 1f, 1f, 0.85f);
    public static readonly Color Pad = Color.FromHex("#E9EEF5");
    public static readonly Color PadDeep = Color.FromHex("#B8C3D4");
    public static readonly Color Metal = Color.FromHex("#5B6782");
    public static readonly Color MetalDeep = Color.FromHex("#37405A");
    public static readonly Color Steel = Color.FromHex("#E4EAF2");
    public static readonly Color SteelDeep = Color.FromHex("#9AA6BA");
    public static readonly Color Visor = Color.FromHex("#1F2A44");
    public static readonly Color Glow = Color.FromHex("#9BF6FF");
    public static readonly Color Hazard = Color.FromHex("#FFC93C");
    /// <summary>
    /// Neither player's colour, so the turret's knives can be told from theirs.
    /// </summary>
    public static readonly Color TurretHandle = Color.FromHex("#FF8A3D");
}
