namespace DuoArcade.Game.Match.Kit;

/// <summary>How a keyboard or gamepad player's virtual finger behaves in a scene.</summary>
public enum FingerStyle
{
    /// <summary>Moving puts the finger down and drags it: for games that follow a finger (paddles, mallets).</summary>
    Follow,

    /// <summary>The move keys only move the ring; the press key puts the finger down, holds it and lifts it: for tap and pull games.</summary>
    PressToTouch,

    /// <summary>
    /// The move keys jump the ring to the next button of the player's half in that direction and the press key taps
    /// it: for games played on a few big buttons. Where the half shows no button (a panel covers them) the ring moves
    /// as in <see cref="PressToTouch"/>.
    /// </summary>
    JumpToButtons,

    /// <summary>
    /// Up held puts the finger down at three quarters of the view height, Down held at one quarter, in the middle of
    /// the player's half; letting go lifts it: for games steered by holding the top or bottom of a half.
    /// </summary>
    HoldUpOrDown,

    /// <summary>
    /// Holding a direction puts the finger down on the centre of the player's on-screen stick (an
    /// <see cref="IFingerStick"/>) and leans it that way, as far as the direction's length; letting go lifts it at once.
    /// The press key does nothing: for games steered with a joystick.
    /// </summary>
    Stick,
}
