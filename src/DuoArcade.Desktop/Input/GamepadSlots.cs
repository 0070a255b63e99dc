using System.Numerics;
using DuoArcade.Engine.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace DuoArcade.Desktop.Input;

/// <summary>Open gamepads: the first one connected plays player 1, the second player 2.</summary>
internal sealed unsafe class GamepadSlots : IDisposable
{
    private const float DeadZone = 0.25f;

    private readonly Log _log;
    private readonly SDL_Gamepad*[] _pads = new SDL_Gamepad*[2];
    private readonly bool[] _backWasHeld = new bool[2];
    private readonly HashSet<SDL_JoystickID> _ignored = new();

    public GamepadSlots(Log log) => _log = log;

    public void Added(SDL_JoystickID id)
    {
        for (int i = 0; i < _pads.Length; i++)
            if (_pads[i] != null && SDL_GetGamepadID(_pads[i]) == id) return;
        int slot = 0;
        while (slot < _pads.Length && _pads[slot] != null) slot++;
        if (slot == _pads.Length)
        {
            if (_ignored.Add(id)) _log.Info("A further gamepad is ignored: both players already have one");
            return;
        }
        var pad = SDL_OpenGamepad(id);
        if (pad == null)
        {
            _log.Warn($"Gamepad could not be opened: {SDL_GetError()}");
            return;
        }
        _pads[slot] = pad;
        _log.Info($"Gamepad \"{SDL_GetGamepadName(pad)}\" plays player {slot + 1}");
    }

    /// <summary>Closes a removed pad; returns the player it served (0 when none).</summary>
    public int Removed(SDL_JoystickID id)
    {
        _ignored.Remove(id);
        for (int i = 0; i < _pads.Length; i++)
        {
            if (_pads[i] == null || SDL_GetGamepadID(_pads[i]) != id) continue;
            SDL_CloseGamepad(_pads[i]);
            _pads[i] = null;
            _log.Info($"Gamepad of player {i + 1} removed");
            return i + 1;
        }
        return 0;
    }

    /// <summary>Left stick or d-pad of the pad of <paramref name="player"/>, y up; zero without a pad.</summary>
    public Vector2 Direction(int player)
    {
        var pad = _pads[player - 1];
        if (pad == null) return Vector2.Zero;
        var stick = new Vector2(Axis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX), -Axis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY));
        if (stick.Length() < DeadZone) stick = Vector2.Zero;
        float x = (Held(pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT) ? 1 : 0) - (Held(pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT) ? 1 : 0);
        float y = (Held(pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP) ? 1 : 0) - (Held(pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN) ? 1 : 0);
        return stick + new Vector2(x, y);
    }

    /// <summary>The player that the pad <paramref name="id"/> plays (0 when it is not one of the open pads).</summary>
    public int PlayerOf(SDL_JoystickID id)
    {
        for (int i = 0; i < _pads.Length; i++)
            if (_pads[i] != null && SDL_GetGamepadID(_pads[i]) == id) return i + 1;
        return 0;
    }

    /// <summary>The button that presses the virtual finger: the bottom face button (A on most pads).</summary>
    public static bool IsPressButton(byte button) => button == (byte)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH;

    public bool PressHeld(int player)
    {
        var pad = _pads[player - 1];
        return pad != null && Held(pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH);
    }

    /// <summary>True once when any pad's Back button goes down.</summary>
    public bool BackPressed()
    {
        bool pressed = false;
        for (int i = 0; i < _pads.Length; i++)
        {
            bool held = _pads[i] != null && Held(_pads[i], SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK);
            if (held && !_backWasHeld[i]) pressed = true;
            _backWasHeld[i] = held;
        }
        return pressed;
    }

    private static float Axis(SDL_Gamepad* pad, SDL_GamepadAxis axis) => Math.Clamp(SDL_GetGamepadAxis(pad, axis) / 32767f, -1f, 1f);

    private static bool Held(SDL_Gamepad* pad, SDL_GamepadButton button) => SDL_GetGamepadButton(pad, button);

    public void Dispose()
    {
        for (int i = 0; i < _pads.Length; i++)
        {
            if (_pads[i] != null) SDL_CloseGamepad(_pads[i]);
            _pads[i] = null;
        }
    }
}
