namespace DuoArcade.Game.Match;

/// <summary>How play starts, at the beginning of a match and again after each point.</summary>
public enum MatchStart
{
    /// <summary>The shared 3, 2, 1 countdown, then <c>CountdownFinished</c>.</summary>
    Countdown,

    /// <summary><c>StartTurn</c> at once.</summary>
    Turn,
}
