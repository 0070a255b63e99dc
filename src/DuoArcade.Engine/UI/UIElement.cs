using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;
using SkiaSharp;

namespace DuoArcade.Engine.UI;

/// <summary>
/// Something an interface object draws inside its <see cref="UI.RectTransform"/> (added when missing). Elements are
/// drawn by the <see cref="UICanvas"/> above them in hierarchy order (later siblings on top, children over their
/// parent); an element that is a <see cref="RaycastTarget"/> catches fingers and counts for the hit test.
/// Its colour multiplies the picture; fading sets the colour's alpha.
/// </summary>
public abstract class UIElement : Component, IColorTarget, IHitTarget
{
    private RectTransform? _rect;

    /// <summary>Tint of the element; white draws the picture as it is.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the element catches fingers (true by default except for labels).</summary>
    public virtual bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform
    {
        get
        {
            if (_rect == null || !_rect.IsAlive) _rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
            return _rect;
        }
    }

    /// <summary>Whether a canvas point hits the element (its rectangle by default).</summary>
    public virtual bool Hit(Vector2 canvasPoint) => RectTransform.ContainsCanvasPoint(canvasPoint);

    /// <summary>Draws the element; the canvas is already in the rectangle's own space (pivot at the origin, y down).</summary>
    protected internal abstract void OnDraw(SKCanvas canvas, SKRect rect, in UIDrawArgs args);

    /// <summary>
    /// Adds what the element draws, besides its colour and rectangle, to <paramref name="hash"/>, so a kept picture of
    /// it (<see cref="UICache"/>) knows when to draw it again; false when its picture changes by itself.
    /// </summary>
    internal virtual bool AddContentKey(ref HashCode hash) => false;

    protected internal override void Awake() => _ = RectTransform;
}
