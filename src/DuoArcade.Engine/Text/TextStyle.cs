using DuoArcade.Engine.Rendering;

namespace DuoArcade.Engine.Text;

/// <summary>How a piece of text looks: size in the drawing space's units, colour, placement, wrapping.</summary>
/// <param name="Size">Font size (em) in the units of the space it is drawn in.</param>
/// <param name="Color">Fill colour; its alpha fades the text.</param>
/// <param name="Alignment">Where the text block sits inside its box.</param>
/// <param name="Wrap">Break lines at word boundaries (anywhere in Chinese, Japanese and Korean) to fit the box width.</param>
/// <param name="Bold">The bold face of each font (the regular one when false).</param>
/// <param name="LineSpacing">Distance between baselines as a multiple of <paramref name="Size"/>.</param>
/// <param name="ShrinkToFit">Lower the size (down to <paramref name="MinSize"/>) until the text fits its box.</param>
/// <param name="MinSize">Smallest size that shrinking may reach; 0 means a quarter of <paramref name="Size"/>.</param>
public readonly record struct TextStyle(
    float Size,
    Color Color,
    TextAlignment Alignment = TextAlignment.MiddleCenter,
    bool Wrap = false,
    bool Bold = true,
    float LineSpacing = 1.15f,
    bool ShrinkToFit = false,
    float MinSize = 0f);
