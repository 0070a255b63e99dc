using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.UI;

/// <summary>
/// One finger as the interface sees it, handed to the pointer handlers. The same instance follows a finger from
/// press to release; read what you need inside the handler.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The touch's finger id (the mouse is one finger; each player's finger has its own id).</summary>
    public int FingerId { get; internal set; }

    /// <summary>Where the finger is, in canvas units (origin top-left, y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the finger is, in screen pixels (origin bottom-left, y up).</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Movement since the previous event of this finger, in canvas units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Movement since the previous event of this finger, in screen pixels (y up).</summary>
    public Vector2 ScreenDelta { get; internal set; }

    /// <summary>Where the finger went down, in canvas units.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Where the finger went down, in screen pixels.</summary>
    public Vector2 PressScreenPosition { get; internal set; }

    /// <summary>True once the finger moved past the drag threshold onto a drag handler.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The object whose handler took the press, if any.</summary>
    public GameObject? PressedObject { get; internal set; }

    /// <summary>The object under the finger when the event was raised.</summary>
    public GameObject? HoveredObject { get; internal set; }
}
