using DuoArcade.Engine.Core;
using SkiaSharp;

namespace DuoArcade.Engine.Rendering;

/// <summary>
/// Base of the components that draw in world space. While enabled on an active object it is listed in
/// <see cref="Runtime.Drawables"/>; each frame the <see cref="FrameRenderer"/> sorts it by
/// <see cref="SortingLayer"/>, <see cref="SortingOrder"/>, then <see cref="Depth"/> (the object's world z,
/// larger drawn first) and calls <see cref="Draw"/> with the canvas in world units (y up).
/// Subclasses draw in the object's local space after <see cref="PushLocalSpace"/>.
/// </summary>
public abstract class Renderer : Component, IDrawable
{
    public DrawSpace Space => DrawSpace.World;

    /// <summary>Coarse draw group; higher layers are drawn over lower ones.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Order inside the layer; higher is drawn later (on top).</summary>
    public int SortingOrder { get; set; }

    public float Depth => Transform.Position.Z;

    public bool IsVisible => IsActiveAndEnabled && HasContent;

    /// <summary>Whether this renderer has anything to draw now (a picture, a visible colour…).</summary>
    protected abstract bool HasContent { get; }

    public abstract void Draw(SKCanvas canvas, in DrawContext context);

    /// <summary>Saves the canvas and concatenates the object's local-to-world matrix (position, z rotation, scale).</summary>
    protected int PushLocalSpace(SKCanvas canvas)
    {
        int count = canvas.Save();
        var m = Transform.LocalToWorld;
        var local = new SKMatrix(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0, 0, 1);
        canvas.Concat(in local);
        return count;
    }
}
