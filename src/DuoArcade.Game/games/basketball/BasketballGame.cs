using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Basketball;

/// <summary>Basketball: pull back and release to throw at the other side's hoop, turns alternating, first to 3.</summary>
public sealed class BasketballGame : GameDescriptor
{
    public override GameType Type => GameType.Basket;
    public override void BuildScene(Runtime runtime) => BasketballScene.Build(runtime);
    public override HandRow HandRow => HandRows.BasketBall;
    public override FingerStyle FingerStyle => FingerStyle.PressToTouch;
    public override IPreviewPlayer CreatePreviewPlayer() => new BasketballPreviewPlayer();
}
