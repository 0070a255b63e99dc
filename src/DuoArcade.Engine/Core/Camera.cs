using System.Numerics;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Engine.Core;

/// <summary>
/// Orthographic camera looking down −z at the xy plane. Half-height <see cref="OrthographicSize"/> world units
/// (default 5, so the screen is 10 units tall); the aspect is the screen's, fixed at start.
/// Screen coordinates are pixels with the origin at the bottom-left and y up.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.12f, 0.14f, 0.2f, 1f);

    public float Aspect => Runtime.Screen.Aspect;

    public float WorldHeight => OrthographicSize * 2f;

    public float WorldWidth => WorldHeight * Aspect;

    protected internal override void OnEnable()
    {
        if (Runtime.MainCamera == null || !Runtime.MainCamera.IsActiveAndEnabled) Runtime.MainCamera = this;
    }

    protected internal override void OnDisable()
    {
        if (Runtime.MainCamera == this) Runtime.MainCamera = null;
    }

    /// <summary>Screen pixels (z = distance in front of the camera) to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var s = Runtime.Screen;
        float unitsPerPixel = WorldHeight / s.Height;
        var c = Transform.Position;
        float x = c.X + (screen.X - s.Width * 0.5f) * unitsPerPixel;
        float y = c.Y + (screen.Y - s.Height * 0.5f) * unitsPerPixel;
        return new Vector3(x, y, c.Z + screen.Z);
    }

    /// <summary>A world point to screen pixels (origin bottom-left); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = Runtime.Screen;
        float pixelsPerUnit = s.Height / WorldHeight;
        var c = Transform.Position;
        return new Vector3(s.Width * 0.5f + (world.X - c.X) * pixelsPerUnit,
                           s.Height * 0.5f + (world.Y - c.Y) * pixelsPerUnit,
                           world.Z - c.Z);
    }

    /// <summary>Pixels per world unit on the current screen.</summary>
    public float PixelsPerUnit => Runtime.Screen.Height / WorldHeight;
}
