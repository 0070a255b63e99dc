using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;

namespace DuoArcade.Game.Match.Screen;

/// <summary>
/// The back key (Escape, a device's or a gamepad's Back) and P pause a running match and resume it, as the pause
/// button does; they do nothing once the match is over.
/// </summary>
public sealed class PauseKeys : Component
{
    public InGameUIManager? screen;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (screen == null || !(input.BackPressed || input.WasKeyPressed(Key.P))) return;
        if (screen.currentPanel == InGamePanels.GameOver) return;
        screen.PauseButtonPressed();
    }
}
