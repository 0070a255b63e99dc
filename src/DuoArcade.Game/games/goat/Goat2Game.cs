using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Goat;

/// <summary>Goat, push-bar variant: once the goats meet, the tapping advantage fills a bar and each full bar shoves both one unit.</summary>
public sealed class Goat2Game : GameDescriptor
{
    public override GameType Type => GameType.Goat2;
    public override void BuildScene(Runtime runtime) => GoatScene.Build(runtime, isGoatGameTwo: true);
    public override HandRow HandRow => HandRows.Goat;
    public override FingerStyle FingerStyle => FingerStyle.PressToTouch;
    public override IPreviewPlayer CreatePreviewPlayer() => new GoatPreviewPlayer();
}
