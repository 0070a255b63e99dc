using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Match.Tutorial;

/// <summary>
/// How one game's tutorial hand behaves: the tween speed (world units per second for moves, scale units per second
/// for pulses), the motion, its easing and endless loop kind, the turn about the viewing axis for each player, what
/// happens to a hand that still exists, and whether the player's first action ends the overlay for the match.
/// Where the hand starts and where it heads are the game's own, given when it is shown.
/// </summary>
public sealed record HandRow(float Speed, HandMotion Motion, Ease Ease, LoopType Loops)
{
    /// <summary>Degrees about the viewing axis for player 1's hand.</summary>
    public float Player1Turn { get; init; } = -90f;

    /// <summary>Degrees about the viewing axis for player 2's hand.</summary>
    public float Player2Turn { get; init; } = 90f;

    public ExistingHand Existing { get; init; } = ExistingHand.Replace;

    /// <summary>False for hands shown once per match that a player's action only removes.</summary>
    public bool HasEndedFlags { get; init; } = true;

    /// <summary>Whether player 2's hand also records the template's scale (otherwise only player 1's does).</summary>
    public bool CapturesScaleForBothPlayers { get; init; }

    /// <summary>The hand's scale as a fraction of the template's when it is placed.</summary>
    public float StartScale { get; init; } = 1f;

    /// <summary>A pulse shrinks the hand to this fraction of the recorded template scale.</summary>
    public float PulseScale { get; init; } = 0.5f;
}
