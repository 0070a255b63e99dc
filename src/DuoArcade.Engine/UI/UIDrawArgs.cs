using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Engine.UI;

/// <summary>What an element needs while it draws: the opacity and tint of its groups and pressed buttons, and a paint to reuse.</summary>
/// <param name="Alpha">Product of the fading groups above the element (0..1).</param>
/// <param name="Tint">Colour multiplied into the element's own (a held button darkens its subtree).</param>
/// <param name="Paint">A paint shared by the canvas, reset before each element; do not keep it.</param>
/// <param name="PixelsPerUnit">Device pixels per canvas unit.</param>
public readonly record struct UIDrawArgs(float Alpha, Color Tint, SKPaint Paint, float PixelsPerUnit)
{
    /// <summary>The element colour as it must appear: tinted and faded.</summary>
    public Color Apply(Color color) => new(color.R * Tint.R, color.G * Tint.G, color.B * Tint.B, color.A * Tint.A * Alpha);
}
