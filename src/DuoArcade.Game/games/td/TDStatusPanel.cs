/*
 * Builds one side's status corner in a single pass, then hands the parts that change during play
 * to their owners. The gauge, its shade and the damage text go into the screen's fields for that
 * side, while the life fill and life text go to the side's PlayerStatus. Nothing here updates them
 * later, so a part that is not handed over stays as built.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Text;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Games.TD;

/// <summary>
/// Each side's corner of the screen: the next-unit gauge (the unit's picture filling up from below, its damage on a
/// badge) and the life bar with a heart and the life left. Player 2's corner is the mirror image of player 1's; at a
/// table the numbers turn to face their player. It sits behind the pause and game-over panels.
/// </summary>
public static class TDStatusPanel
{
    private const float GaugeSize = 132f;
    private const float BarLeft = 168f, BarTop = 30f, BarWidth = 340f, BarHeight = 44f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The screen must already have its thisRectTransform, since the panel is parented to it; call
    /// once per side, as each call creates a new panel.
    /// </summary>
    public static void Build(Runtime rt, TDArt art, TDInGameUIManager screen, PlayerStatus status, bool isPlayerOne)
    {
        var kit = new UiKit(rt);
        var root = screen.thisRectTransform!.Transform;
        bool tableMode = PlayerprefsManager.ReadTableMode(rt);
        var corner = new Vector2(isPlayerOne ? 0f : 1f, 0f);
        // Multiplying an x offset by this mirrors it: the panel's 34 becomes -34 for player 2,
        // measured from the right-hand corner, while y offsets stay the same for both.
        float side = isPlayerOne ? 1f : -1f;
        var panel = kit.Rect(root, isPlayerOne ? "Player1Status" : "Player2Status", corner, new Vector2(side * 34f, 22f), new Vector2(BarLeft + BarWidth, GaugeSize + 24f));
        // Taking the pause panel's own place among its siblings pushes that panel one further on,
        // so it is drawn over this one. The second side's call reads the index afresh and lands
        // beneath it too.
        if (screen.pausePanel != null) panel.Transform.SetSiblingIndex(screen.pausePanel.Transform.GetSiblingIndex());
        var t = panel.Transform;
        var colour = Palette.PlayerColor(isPlayerOne);

        var disc = kit.Face(t, "NextUnit", Palette.Paper, corner, Vector2.Zero, new Vector2(GaugeSize), GaugeSize / 2);
        var ring = kit.Face(disc.Transform, "Ring", colour.WithAlpha(0.16f), Centre, Vector2.Zero, new Vector2(GaugeSize - 14f), (GaugeSize - 14f) / 2, shadow: false);
        // The faint shade and the gauge share one size, 132 - 14 - 8 = 110, so the filling picture
        // covers its pale copy exactly.
        var shade = kit.Image(ring.Transform, "Shade", null, Centre, Vector2.Zero, new Vector2(GaugeSize - 8f), Color.White.WithAlpha(0.28f));
        var gauge = kit.Image(ring.Transform, "Gauge", null, Centre, Vector2.Zero, new Vector2(GaugeSize - 8f));
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = ImageFillMethod.Vertical;
        gauge.FillOrigin = FillOrigin.Bottom;
        gauge.FillAmount = 0f;

        var badge = kit.Face(t, "Damage", colour, corner, new Vector2(side * (GaugeSize - 46f), GaugeSize - 30f), new Vector2(92f, 52f), 26f);
        kit.Image(badge.Transform, "Sword", art.Sword, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(40f), pivot: new Vector2(0f, 0.5f));
        var damage = kit.Label(badge.Transform, "DamageText", "1", new Vector2(1f, 0.5f), new Vector2(-12f, -1f), new Vector2(40f, 46f), 38f, Color.White,
            TextAlignment.MiddleCenter, translate: false, wrap: false);
        damage.RectTransform.Pivot = new Vector2(1f, 0.5f);

        var track = kit.Face(t, "LifeBar", Palette.Ink.WithAlpha(0.55f), corner, new Vector2(side * BarLeft, BarTop), new Vector2(BarWidth, BarHeight), BarHeight / 2, shadow: false);
        // Ten units less each way leaves a rim of 5 around the 330 by 34 fill.
        var fill = kit.Image(track.Transform, "Fill", art.LifeFill, Centre, Vector2.Zero, new Vector2(BarWidth - 10f, BarHeight - 10f), colour);
        fill.PreserveAspect = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = ImageFillMethod.Horizontal;
        // The fill is anchored at the bar's outer end, beside the heart, so lost life empties from
        // the end nearest the middle of the screen.
        fill.FillOrigin = isPlayerOne ? FillOrigin.Left : FillOrigin.Right;
        fill.FillAmount = 1f;
        kit.Image(track.Transform, "Heart", art.Heart, new Vector2(isPlayerOne ? 0f : 1f, 0.5f), new Vector2(-side * 14f, 2f), new Vector2(64f));
        var life = kit.Label(track.Transform, "LifeText", "50", Centre, new Vector2(0f, -1f), new Vector2(120f, BarHeight), 34f, Color.White,
            TextAlignment.MiddleCenter, translate: false, wrap: false);

        // Only the two numbers turn, a quarter turn each in opposite directions; the bar and gauge
        // keep their layout.
        if (tableMode)
        {
            damage.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 90f : -90f);
            life.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 90f : -90f);
        }

        if (isPlayerOne)
        {
            screen.player1NexCharImage = gauge;
            screen.player1NexCharShade = shade;
            screen.player1NexCharDamageText = damage;
        }
        else
        {
            screen.player2NexCharImage = gauge;
            screen.player2NexCharShade = shade;
            screen.player2NexCharDamageText = damage;
        }
        status.lifeStatus = fill;
        status.currentLifeText = life;
    }
}
