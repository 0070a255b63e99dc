using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Tanks;

/// <summary>Tanks: two tanks on a landscape of tile columns trade shells through the wind; tap to aim, tap to fire; first to 5.</summary>
public sealed class TanksGame : GameDescriptor
{
    public override GameType Type => GameType.Tanks;
    public override void BuildScene(Runtime runtime) => TanksScene.Build(runtime);
    public override TutorialFlag TutorialFlag => TutorialFlag.Tanks;
    public override IPreviewPlayer CreatePreviewPlayer() => new TanksPreviewPlayer();
}
