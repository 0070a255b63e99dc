using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.KnifeHit;

/// <summary>Knife hit: the throwers take turns at a turning wooden target; hitting a stuck knife gives the other a point; first to 5.</summary>
public sealed class KnifeHitGame : GameDescriptor
{
    public override GameType Type => GameType.KnifeHit;
    public override void BuildScene(Runtime runtime) => KnifeHitScene.Build(runtime);
    public override HandRow HandRow => HandRows.Knifehit;
    public override FingerStyle FingerStyle => FingerStyle.PressToTouch;
    public override IPreviewPlayer CreatePreviewPlayer() => new KnifeHitPreviewPlayer();
}
