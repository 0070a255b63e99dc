using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Goat;

/// <summary>Goat: tap your half as fast as you can to run your goat at the other and push it off its edge; first to 5.</summary>
public sealed class GoatGame : GameDescriptor
{
    public override GameType Type => GameType.Goat;
    public override void BuildScene(Runtime runtime) => GoatScene.Build(runtime, isGoatGameTwo: false);
    public override HandRow HandRow => HandRows.Goat;
    public override FingerStyle FingerStyle => FingerStyle.PressToTouch;
    public override IPreviewPlayer CreatePreviewPlayer() => new GoatPreviewPlayer();
}
