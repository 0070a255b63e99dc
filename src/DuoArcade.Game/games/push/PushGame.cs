using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Push;

/// <summary>Push: hold to charge the way your spinning character faces; push the other off the arena; first to 5.</summary>
public sealed class PushGame : GameDescriptor
{
    public override GameType Type => GameType.Push;
    public override void BuildScene(Runtime runtime) => PushScene.Build(runtime);
    public override TutorialFlag TutorialFlag => TutorialFlag.PushEm;
    public override FingerStyle FingerStyle => FingerStyle.PressToTouch;
    public override IPreviewPlayer CreatePreviewPlayer() => new PushPreviewPlayer();
}
