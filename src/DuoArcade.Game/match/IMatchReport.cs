namespace DuoArcade.Game.Match;

/// <summary>What a running match tells the hosts (the simulator, benchmarks): scores and the result.</summary>
public interface IMatchReport
{
    int Player1Points { get; }
    int Player2Points { get; }
    bool IsOver { get; }
    /// <summary>1 or 2 once won, 0 for a draw, null while undecided.</summary>
    int? Winner { get; }
}
