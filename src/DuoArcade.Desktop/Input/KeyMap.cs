/*
 * Translates SDL scancodes to engine keys through a table that is built once, before its first
 * use, and only read afterwards. Two scancodes may share one engine key, and a scancode without an
 * entry becomes Key.None rather than an error.
 */
using DuoArcade.Engine.Input;
using SDL;

namespace DuoArcade.Desktop.Input;

/// <summary>Physical keys (scancodes, so W A S D sit in the same place on every layout) to engine keys.</summary>
internal static class KeyMap
{
    private static readonly Dictionary<SDL_Scancode, Key> Keys = Build();

    public static Key ToKey(SDL_Scancode scancode) => Keys.TryGetValue(scancode, out var k) ? k : Key.None;

    private static Dictionary<SDL_Scancode, Key> Build()
    {
        var map = new Dictionary<SDL_Scancode, Key>();
        // Adding an offset works only while both enums list A to Z consecutively in the same
        // order.
        for (int i = 0; i < 26; i++) map[SDL_Scancode.SDL_SCANCODE_A + i] = Key.A + i;
        // SDL places 0 after 9, so it stays outside the loop below, which runs from 1 (i = 0) to 9
        // (i = 8).
        map[SDL_Scancode.SDL_SCANCODE_0] = Key.Digit0;
        for (int i = 0; i < 9; i++) map[SDL_Scancode.SDL_SCANCODE_1 + i] = Key.Digit1 + i;
        for (int i = 0; i < 12; i++) map[SDL_Scancode.SDL_SCANCODE_F1 + i] = Key.F1 + i;
        map[SDL_Scancode.SDL_SCANCODE_UP] = Key.Up;
        map[SDL_Scancode.SDL_SCANCODE_DOWN] = Key.Down;
        map[SDL_Scancode.SDL_SCANCODE_LEFT] = Key.Left;
        map[SDL_Scancode.SDL_SCANCODE_RIGHT] = Key.Right;
        map[SDL_Scancode.SDL_SCANCODE_SPACE] = Key.Space;
        map[SDL_Scancode.SDL_SCANCODE_RETURN] = Key.Enter;
        // Both Enter keys become one engine key, so either presses for player 2.
        map[SDL_Scancode.SDL_SCANCODE_KP_ENTER] = Key.Enter;
        map[SDL_Scancode.SDL_SCANCODE_ESCAPE] = Key.Escape;
        map[SDL_Scancode.SDL_SCANCODE_TAB] = Key.Tab;
        map[SDL_Scancode.SDL_SCANCODE_BACKSPACE] = Key.Backspace;
        map[SDL_Scancode.SDL_SCANCODE_LSHIFT] = Key.LeftShift;
        map[SDL_Scancode.SDL_SCANCODE_RSHIFT] = Key.RightShift;
        map[SDL_Scancode.SDL_SCANCODE_LCTRL] = Key.LeftControl;
        map[SDL_Scancode.SDL_SCANCODE_RCTRL] = Key.RightControl;
        map[SDL_Scancode.SDL_SCANCODE_LALT] = Key.LeftAlt;
        map[SDL_Scancode.SDL_SCANCODE_RALT] = Key.RightAlt;
        return map;
    }
}
