using DuoArcade.Engine.Core;

namespace DuoArcade.Game.Games.Soccer;

/// <summary>A goal's net (tag "SoccerKeep"): the ball touching it scores for the side that does not defend it.</summary>
public sealed class SoccerKeep : Component
{
    /// <summary>The goal player 1 defends (the left one).</summary>
    public bool isPlayer1Keep;
}
