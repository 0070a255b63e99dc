using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Drift;

/// <summary>Drift: two armed buggies that drive and fire by themselves; each player steers by holding the top or bottom of their half.</summary>
public sealed class DriftGame : GameDescriptor
{
    public override GameType Type => GameType.Drift;
    public override void BuildScene(Runtime runtime) => DriftScene.Build(runtime);
    public override TutorialFlag? TutorialFlag => Match.Tutorial.TutorialFlag.Drift;
    public override FingerStyle FingerStyle => FingerStyle.HoldUpOrDown;
    public override IPreviewPlayer CreatePreviewPlayer() => new DriftPreviewPlayer();
}
