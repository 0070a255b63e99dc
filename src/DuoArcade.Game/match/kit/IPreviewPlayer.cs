using DuoArcade.Engine.Core;

namespace DuoArcade.Game.Match.Kit;

/// <summary>Plays player 1 in a recorded preview clip well enough to look like play; the computer is player 2.</summary>
public interface IPreviewPlayer
{
    /// <summary>Injects this frame's touches; called once before each frame.</summary>
    void Step(Runtime runtime);
}
