using System.Numerics;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.SoccerStars;

/// <summary>
/// The Soccer stars screen: the shared in-game screen with its "Your Turn" and "Goal!" banners. A turn banner stands
/// in the half of the pitch (upper or lower) away from the disc to play, so it never hides the ring.
/// </summary>
public sealed class SoccerStarsInGameUIManager : InGameUIManager
{
    /// <summary>How far down the screen (0 top, 1 bottom) the banner stands above or below the middle.</summary>
    public float upperBannerHeight = 0.28f;
    public float lowerBannerHeight = 0.72f;

    /// <summary>Moves the player's turn banner to the other side of the middle from <paramref name="pawnY"/> (world units).</summary>
    public void PlaceTurnBanner(bool isFirstPlayer, float pawnY)
    {
        if (PlayerprefsManager.ReadTableMode(Runtime)) return;
        var rect = (isFirstPlayer ? player1TurnText : player2TurnText)?.GetComponent<RectTransform>();
        if (rect == null) return;
        float height = pawnY > 0f ? lowerBannerHeight : upperBannerHeight;
        rect.AnchorMin = new Vector2(rect.AnchorMin.X, height);
        rect.AnchorMax = new Vector2(rect.AnchorMax.X, height);
    }
}
