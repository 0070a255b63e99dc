using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>Pinball: a two-ended table, two flippers at each end held up from the top or bottom of a half, first to 5.</summary>
public sealed class PinBallGame : GameDescriptor
{
    public override GameType Type => GameType.PinBall;
    public override void BuildScene(Runtime runtime) => PinBallScene.Build(runtime);
    /// <summary>Keys hold the finger at the top or bottom of the half; while a panel is up they jump between its buttons.</summary>
    public override FingerStyle FingerStyle =>
        PinBallGameManager.Instance is { IsAlive: true, inGameUIManager.currentPanel: not InGamePanels.None } ? FingerStyle.JumpToButtons : FingerStyle.HoldUpOrDown;
    public override IPreviewPlayer CreatePreviewPlayer() => new PinBallPreviewPlayer();
}
