namespace DuoArcade.Game.Match;

/// <summary>What the in-game screen asks of its match controller: the scores it shows and the end of its countdown.</summary>
public interface IMatchFlow : IMatchReport
{
    int GameEndingScore { get; }

    /// <summary>The countdown has run out: play starts.</summary>
    void CountdownFinished();
}
