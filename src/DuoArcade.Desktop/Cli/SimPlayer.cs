namespace DuoArcade.Desktop.Cli;

/// <summary>Who plays a side in a simulated match.</summary>
internal enum SimPlayer
{
    /// <summary>No input at all.</summary>
    Idle,
    /// <summary>Seeded random taps, drags and holds in that player's half.</summary>
    Monkey,
    /// <summary>The game's own computer opponent (player 2 only).</summary>
    Bot,
}
