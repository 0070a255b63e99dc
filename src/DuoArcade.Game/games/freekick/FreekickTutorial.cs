using System.Numerics;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Freekick;

/// <summary>
/// The two instruction panels: at each turn start the shooter's panel shows, clear of the turn's ball, and the
/// other's hides, until either player closes theirs; from then on neither shows again, in this match or later ones.
/// </summary>
public sealed class FreekickTutorial : InstructionPanels
{
    /// <summary>Players sit at the ends: the panels stand along the side edges, turned to face them.</summary>
    public bool isTableMode;

    public FreekickTutorial() : base(TutorialFlag.Freekick) { }

    protected override bool IsPlayingWithBots => FreekickGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;

    /// <summary>Where a player's panel is anchored (fractions of the screen, y down): high or low in their half.</summary>
    public static Vector2 PanelAnchor(bool isPlayerOne, bool tableMode, bool low)
    {
        if (tableMode) return new Vector2(isPlayerOne ? 0.14f : 0.86f, low ? 0.72f : 0.28f);
        return new Vector2(isPlayerOne ? 0.25f : 0.75f, low ? 0.8f : 0.3f);
    }

    /// <summary>
    /// The shooter's panel up, on the other side of the half from the ball at <paramref name="ballY"/>, the other's
    /// down; once closed, both stay down.
    /// </summary>
    public void ShowForTurn(bool isPlayerOneTurn, float ballY)
    {
        if (IsClosed)
        {
            Panel(true)?.SetActive(false);
            Panel(false)?.SetActive(false);
            return;
        }
        var rect = Panel(isPlayerOneTurn)?.GetComponent<RectTransform>();
        if (rect != null)
        {
            var anchor = PanelAnchor(isPlayerOneTurn, isTableMode, low: ballY > -0.5f);
            rect.AnchorMin = anchor;
            rect.AnchorMax = anchor;
        }
        ShowTurnTaker(isPlayerOneTurn);
    }
}
