using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.PirateShip;

/// <summary>
/// The colours of the Pirate ship sea, forts and fleets. The fleets keep their own colours (green for player 1's,
/// red for player 2's); each fort flies its fleet's flag beside its player's colour so the link reads at a glance.
/// </summary>
public static class PirateShipColors
{
    public static readonly Color SeaTop = Color.FromHex("#3BB3E6");
    public static readonly Color SeaBottom = Color.FromHex("#1C78C2");
    public static readonly Color Wave = new(1f, 1f, 1f, 0.22f);
    public static readonly Color Foam = new(1f, 1f, 1f, 0.85f);
    public static readonly Color Sand = Color.FromHex("#F4D58D");
    public static readonly Color SandDeep = Color.FromHex("#E2B866");
    public static readonly Color Stone = Color.FromHex("#B7BDC9");
    public static readonly Color StoneDark = Color.FromHex("#7E8799");
    public static readonly Color Iron = Color.FromHex("#2B3245");
    public static readonly Color Wood = Color.FromHex("#9A6232");
    public static readonly Color WoodDark = Color.FromHex("#6B3F1D");
    public static readonly Color Deck = Color.FromHex("#C98B4E");
    public static readonly Color GreenFleet = Color.FromHex("#34C759");
    public static readonly Color GreenFleetDark = Color.FromHex("#1E8E3E");
    public static readonly Color RedFleet = Color.FromHex("#FF4D4D");
    public static readonly Color RedFleetDark = Color.FromHex("#B3262B");
    /// <summary>The floating points: a light green and a light red that stand out on the blue water.</summary>
    public static readonly Color PointGained = Color.FromHex("#A6FF7A");
    public static readonly Color PointLost = Color.FromHex("#FF6B6B");
    public static readonly Color Sail = Color.FromHex("#FFF8EC");

    public static Color Fleet(bool isPlayerOnesFleet) => isPlayerOnesFleet ? GreenFleet : RedFleet;
    public static Color FleetDark(bool isPlayerOnesFleet) => isPlayerOnesFleet ? GreenFleetDark : RedFleetDark;
}
