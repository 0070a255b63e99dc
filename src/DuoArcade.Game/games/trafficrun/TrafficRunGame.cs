using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.TrafficRun;

/// <summary>Traffic run: each tap hops your runner one lane to the right across the traffic; the first runner out loses.</summary>
public sealed class TrafficRunGame : GameDescriptor
{
    public override GameType Type => GameType.TrafficRun;
    public override void BuildScene(Runtime runtime) => TrafficRunScene.Build(runtime);
    public override FingerStyle FingerStyle => FingerStyle.PressToTouch;
    public override IPreviewPlayer CreatePreviewPlayer() => new TrafficRunPreviewPlayer();
}
