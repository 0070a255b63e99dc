/*
 * Draws one filled shape straight onto the canvas, without a sprite. The renderer-facing
 * properties give its order, depth and visibility, and Draw reads the transform afresh on each
 * call, so movement and scaling need no notification.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using SkiaSharp;
using Color = DuoArcade.Engine.Rendering.Color;

namespace DuoArcade.Desktop.Scenes;

/// <summary>A plain coloured rectangle or circle in world units, for the host's own test and benchmark scenes.</summary>
internal sealed class DiagnosticShape : Component, IDrawable
{
    private readonly SKPaint _paint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };

    public ShapeKind Kind { get; set; } = ShapeKind.Rectangle;

    public float Width { get; set; } = 1f;

    public float Height { get; set; } = 1f;

    public Color Color
    {
        get => _color;
        set
        {
            // The paint holds its own copy of the colour, so both change together and Draw
            // converts nothing.
            _color = value;
            _paint.Color = value.ToSKColor();
        }
    }

    private Color _color = Color.White;

    public DrawSpace Space => DrawSpace.World;

    public int SortingLayer => 0;

    public int SortingOrder { get; set; }

    public float Depth => Transform.Position.Z;

    public bool IsVisible => IsActiveAndEnabled && _color.A > 0;

    public void Draw(SKCanvas canvas, in DrawContext context)
    {
        // The position is the shape's centre: DrawOval takes centre and radii, DrawRect the
        // corner. Width 2 at scale 1.5 gives w = 3, from p.X - 1.5 to p.X + 1.5. Rotation is not
        // read.
        var p = Transform.Position;
        var s = Transform.LossyScale;
        float w = Width * s.X, h = Height * s.Y;
        if (Kind == ShapeKind.Circle) canvas.DrawOval(p.X, p.Y, w * 0.5f, h * 0.5f, _paint);
        else canvas.DrawRect(p.X - w * 0.5f, p.Y - h * 0.5f, w, h, _paint);
    }

    /// <summary>
    /// The paint wraps native memory owned by this component, so it must not draw after this.
    /// </summary>
    protected override void OnDestroy() => _paint.Dispose();
}
