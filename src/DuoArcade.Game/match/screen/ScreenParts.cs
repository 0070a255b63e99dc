using System.Numerics;

namespace DuoArcade.Game.Match.Screen;

/// <summary>
/// Which parts of the shared in-game screen a game shows. Every screen has the pause and toggle buttons and the
/// pause and game-over panels; the rest is per game.
/// </summary>
public sealed record ScreenParts
{
    /// <summary>The two score pills.</summary>
    public bool Scores { get; init; } = true;

    /// <summary>The countdown digit.</summary>
    public bool Countdown { get; init; } = true;

    /// <summary>A "Your Turn" banner in each player's half.</summary>
    public bool TurnBanners { get; init; }

    /// <summary>A banner in the middle for a point; its English key (translated when shown), such as "Goal!".</summary>
    public string? ScoredBanner { get; init; }

    /// <summary>
    /// Where player 1's score pill sits when the players sit at the ends, in canvas units from the centre; player 2's
    /// is turned half round the centre from it. A game whose play crosses the middle moves the pills out of its way.
    /// </summary>
    public Vector2 TableScorePosition { get; init; } = new(-260, 0);

    /// <summary>A health bar per player that fills as the opponent scores.</summary>
    public bool HealthBars { get; init; }

    /// <summary>Score pills and countdown: the Tennis screen.</summary>
    public static readonly ScreenParts Default = new();

    /// <summary>A turn game: scores, no countdown.</summary>
    public static readonly ScreenParts TurnGame = new() { Countdown = false };
}
