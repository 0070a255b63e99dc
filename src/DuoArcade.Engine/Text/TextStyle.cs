using DuoArcade.Engine.Rendering;

namespace DuoArcade.Engine.Text;

/// <summary>How a piece of text looks: size in the drawing space's units, colour, placement, wrapping.</summary>
public readonly record struct TextStyle(
    float Size,
    Color Color,
    TextAlignment Alignment = TextAlignment.MiddleCenter,
    bool Wrap = false,
    bool Bold = true,
    float LineSpacing = 1.15f);
