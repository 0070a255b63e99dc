namespace DuoArcade.Game.Match.Kit;

/// <summary>What a pull-to-aim gesture did this frame.</summary>
public enum PullEvent
{
    None,
    Started,
    Dragged,
    Released,

    /// <summary>The finger was cancelled or lost, or the game paused: no shot.</summary>
    Abandoned,
}
