using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Soccer;

/// <summary>Soccer: two characters steered with on-screen joysticks push a ball into the other goal, first to 3.</summary>
public sealed class SoccerGame : GameDescriptor
{
    public override GameType Type => GameType.Soccer;
    public override void BuildScene(Runtime runtime) => SoccerScene.Build(runtime);
    public override TutorialFlag? TutorialFlag => Match.Tutorial.TutorialFlag.Soccer;

    /// <summary>
    /// Keys and sticks lean the player's joystick; while the pause or game-over panel is up they jump between its
    /// buttons and press them instead.
    /// </summary>
    public override IPreviewPlayer CreatePreviewPlayer() => new SoccerPreviewPlayer();

    public override FingerStyle FingerStyle =>
        SoccerGameManager.Instance is { IsAlive: true, inGameUIManager.currentPanel: not InGamePanels.None } ? FingerStyle.JumpToButtons : FingerStyle.Stick;
}
