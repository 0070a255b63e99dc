using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.NailSoccer;

/// <summary>Nail soccer: one ball flicked in turns through a field of pins, first to 3 goals.</summary>
public sealed class NailSoccerGame : GameDescriptor
{
    public override GameType Type => GameType.NailSoccer;
    public override void BuildScene(Runtime runtime) => NailSoccerScene.Build(runtime);
    public override HandRow HandRow => HandRows.NailSoccer;
    public override FingerStyle FingerStyle => FingerStyle.PressToTouch;
    public override IPreviewPlayer CreatePreviewPlayer() => new NailSoccerPreviewPlayer();
}
