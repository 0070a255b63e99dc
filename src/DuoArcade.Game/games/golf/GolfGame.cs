using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Golf;

/// <summary>Golf: two golfers shoot at a cup on a tower that rises from below; tap to aim, tap to shoot; first to 5.</summary>
public sealed class GolfGame : GameDescriptor
{
    public override GameType Type => GameType.Golf;
    public override void BuildScene(Runtime runtime) => GolfScene.Build(runtime);
    public override TutorialFlag TutorialFlag => TutorialFlag.Golf;
    public override IPreviewPlayer CreatePreviewPlayer() => new GolfPreviewPlayer();
}
