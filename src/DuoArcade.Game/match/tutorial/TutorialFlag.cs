namespace DuoArcade.Game.Match.Tutorial;

/// <summary>A stored "tutorial closed" flag: one key per game, and one flag serves both players of that game.</summary>
public sealed record TutorialFlag(string Key)
{
    public static readonly TutorialFlag RobotBattle = new("IsRobotBattleTutorialClosed");
    public static readonly TutorialFlag PushEm = new("IsPushEmTutorialClosed");
    public static readonly TutorialFlag Freekick = new("IsFreekickTutorialClosed");
    public static readonly TutorialFlag Golf = new("isGolfTutorialClosed");
    public static readonly TutorialFlag Tanks = new("IsTanksTutorialClosed");
    public static readonly TutorialFlag Drift = new("IsDriftTutorialClosed");
    public static readonly TutorialFlag Soccer = new("IsSoccerTutorialClosed");
}
