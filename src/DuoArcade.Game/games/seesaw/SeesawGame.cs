using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Seesaw;

/// <summary>Seesaw: shells blast weighted blocks about a tilting seesaw; the side whose end rests in its red zone loses.</summary>
public sealed class SeesawGame : GameDescriptor
{
    public override GameType Type => GameType.Seesaw;
    public override void BuildScene(Runtime runtime) => SeesawScene.Build(runtime);
    public override HandRow HandRow => HandRows.Seesaw;
    public override FingerStyle FingerStyle => FingerStyle.PressToTouch;
    public override IPreviewPlayer CreatePreviewPlayer() => new SeesawPreviewPlayer();
}
