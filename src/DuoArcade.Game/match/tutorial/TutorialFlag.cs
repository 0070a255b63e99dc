namespace DuoArcade.Game.Match.Tutorial;

/// <summary>The stored "tutorial closed" flags; one flag serves both players of a game.</summary>
public enum TutorialFlag
{
    RobotBattle,
    PushEm,
    Freekick,
    Golf,
    Tanks,
}
