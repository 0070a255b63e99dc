using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Match.Kit;

/// <summary>
/// One game as the app sees it. Each game folder holds one descriptor; the app finds every descriptor by itself,
/// so adding a game edits nothing outside its folder. What every game must supply is abstract; the rest has a
/// harmless default.
/// </summary>
public abstract class GameDescriptor
{
    /// <summary>The catalogue entry this game plays.</summary>
    public abstract GameType Type { get; }

    /// <summary>Builds the game's scene: its objects, sizes, colours and references.</summary>
    public abstract void BuildScene(Runtime runtime);

    /// <summary>The scene name the game type maps to; a game with two scenes overrides it in its second descriptor.</summary>
    public virtual string SceneName => GameScenes.SceneOf(Type) ?? Type.ToString();

    /// <summary>The tutorial hand of the game, when it teaches its gesture with a hand.</summary>
    public virtual HandRow? HandRow => null;

    /// <summary>The stored "tutorial closed" flag, when the game has instruction panels.</summary>
    public virtual TutorialFlag? TutorialFlag => null;

    /// <summary>How keyboard and gamepad fingers behave in the game.</summary>
    public virtual FingerStyle FingerStyle => FingerStyle.PressToTouch;

    /// <summary>The player 1 of a recorded preview clip; null leaves player 1 idle.</summary>
    public virtual IPreviewPlayer? CreatePreviewPlayer() => null;
}
