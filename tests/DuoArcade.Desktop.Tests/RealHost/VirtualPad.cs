using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace DuoArcade.Desktop.Tests.RealHost;

/// <summary>A gamepad that SDL itself believes in: a virtual joystick with a gamepad's axes and buttons, attached at run time.</summary>
internal sealed unsafe class VirtualPad : IDisposable
{
    private const int Axes = 6;
    private const int Buttons = 15;

    private readonly SDL_Joystick* _joystick;
    private readonly IntPtr _name;
    private bool _attached = true;

    public VirtualPad(string name)
    {
        _name = Marshal.StringToCoTaskMemUTF8(name);
        SDL_INIT_INTERFACE(out SDL_VirtualJoystickDesc desc);
        desc.type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD;
        desc.naxes = Axes;
        desc.nbuttons = Buttons;
        desc.axis_mask = (1u << Axes) - 1;
        desc.button_mask = (1u << Buttons) - 1;
        desc.name = (byte*)_name;
        Id = SDL_AttachVirtualJoystick(&desc);
        if (Id == 0) throw new InvalidOperationException("virtual pad: " + SDL_GetError());
        _joystick = SDL_OpenJoystick(Id);
    }

    public SDL_JoystickID Id { get; }

    /// <summary>The left stick, each axis −1..1 (y down, as pads report it).</summary>
    public void Stick(float x, float y)
    {
        SDL_SetJoystickVirtualAxis(_joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, (short)(x * 32767));
        SDL_SetJoystickVirtualAxis(_joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, (short)(y * 32767));
    }

    public void Button(SDL_GamepadButton button, bool down) => SDL_SetJoystickVirtualButton(_joystick, (int)button, down);

    /// <summary>Pulls the pad out.</summary>
    public void Detach()
    {
        if (!_attached) return;
        _attached = false;
        SDL_CloseJoystick(_joystick);
        SDL_DetachVirtualJoystick(Id);
    }

    public void Dispose()
    {
        Detach();
        Marshal.FreeCoTaskMem(_name);
    }
}
