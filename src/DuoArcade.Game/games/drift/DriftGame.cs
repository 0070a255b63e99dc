using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Drift;

/// <summary>Drift: two armed buggies that drive and fire by themselves; each player steers by holding the top or bottom of their half.</summary>
public sealed class DriftGame : GameDescriptor
{
    public override GameType Type => GameType.Drift;
    public override void BuildScene(Runtime runtime) => DriftScene.Build(runtime);
    public override TutorialFlag? TutorialFlag => Match.Tutorial.TutorialFlag.Drift;

    /// <summary>
    /// Keys hold the finger in a quarter to steer; while the pause or game-over panel is up they jump between its buttons
    /// and press them instead.
    /// </summary>
    public override FingerStyle FingerStyle =>
        DriftGameManager.Instance is { IsAlive: true, inGameUIManager.currentPanel: not InGamePanels.None } ? FingerStyle.JumpToButtons : FingerStyle.HoldUpOrDown;

    public override IPreviewPlayer CreatePreviewPlayer() => new DriftPreviewPlayer();
}
