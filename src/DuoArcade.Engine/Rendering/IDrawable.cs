using SkiaSharp;

namespace DuoArcade.Engine.Rendering;

/// <summary>Where a drawable's coordinates live.</summary>
public enum DrawSpace
{
    /// <summary>World units, drawn through the main camera.</summary>
    World,
    /// <summary>The screen canvas (reference 1920×1080, y down), drawn over the world.</summary>
    Screen,
}

/// <summary>
/// Anything that adds to the frame. Enabled components implementing it are listed in
/// <see cref="Core.Runtime.Drawables"/>; the renderer sorts world drawables by sorting layer, then order,
/// then depth (farther first), and screen drawables by <see cref="SortingOrder"/>, and calls <see cref="Draw"/>.
/// </summary>
public interface IDrawable
{
    DrawSpace Space { get; }
    int SortingLayer { get; }
    int SortingOrder { get; }
    /// <summary>World z; larger z is farther from the camera and drawn first.</summary>
    float Depth { get; }
    /// <summary>Whether there is anything to draw now (the object is active, the colour is not fully clear…).</summary>
    bool IsVisible { get; }
    /// <summary>Draws into <paramref name="canvas"/>, whose matrix already maps this drawable's space to the target.</summary>
    void Draw(SKCanvas canvas, in DrawContext context);
}
