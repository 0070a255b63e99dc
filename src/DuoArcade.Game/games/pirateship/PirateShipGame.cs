using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.PirateShip;

/// <summary>Pirate ship: two cannons, ships of both fleets sailing past, 30 seconds to sink more of the other's.</summary>
public sealed class PirateShipGame : GameDescriptor
{
    public override GameType Type => GameType.PirateShip;
    public override void BuildScene(Runtime runtime) => PirateShipScene.Build(runtime);
    public override HandRow HandRow => HandRows.PirateShip;
    public override FingerStyle FingerStyle => FingerStyle.PressToTouch;
    public override IPreviewPlayer CreatePreviewPlayer() => new PirateShipPreviewPlayer();
}
