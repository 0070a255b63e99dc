using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Match.Gallery;

/// <summary>Leaves the gallery for the main menu on its close button or the back key (Escape).</summary>
public sealed class GalleryClose : Component
{
    protected override void Update()
    {
        if (Runtime.Input.BackPressed) Close();
    }

    public void Close()
    {
        if (Runtime.Scenes.IsLoadPending) return;
        SoundManager.Instance?.PlaySound(SoundTypes.ButtonClick);
        Runtime.Scenes.LoadScene(GameScenes.MainMenu);
    }
}
