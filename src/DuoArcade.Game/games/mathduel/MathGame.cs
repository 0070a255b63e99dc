using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.MathDuel;

/// <summary>The math duel: the same sum for both, four answer tiles each, the first right tap scores, first to 5.</summary>
public sealed class MathGame : GameDescriptor
{
    public override GameType Type => GameType.Math;
    public override void BuildScene(Runtime runtime) => MathScene.Build(runtime);
    public override FingerStyle FingerStyle => FingerStyle.JumpToButtons;
    public override IPreviewPlayer CreatePreviewPlayer() => new MathPreviewPlayer();
}
